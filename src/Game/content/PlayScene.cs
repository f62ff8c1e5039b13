using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

/// <summary>The battle scene: the camera and the battle's stage controller.</summary>
public static class PlayScene
{
    public static void Build(Host host)
    {
        ArgumentNullException.ThrowIfNull(host);
        SceneCamera.Create();
        new GameObject(nameof(PlayController)).AddComponent<PlayController>();
    }
}
