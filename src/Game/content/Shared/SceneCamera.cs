using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

/// <summary>The camera every scene of the game is seen through.</summary>
internal static class SceneCamera
{
    /// <summary>Half the design height in world units, at 100 sprite pixels a unit.</summary>
    public const float OrthographicSize = 6.4f;

    public static Camera Create()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = OrthographicSize;
        camera.Transform.Position = new System.Numerics.Vector3(0, 0, -10);
        return camera;
    }
}
