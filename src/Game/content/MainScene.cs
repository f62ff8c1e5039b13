using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

/// <summary>The main menu scene: the camera and the menu's stage controller.</summary>
public static class MainScene
{
    public static void Build(Host host)
    {
        ArgumentNullException.ThrowIfNull(host);
        SceneCamera.Create();
        new GameObject(nameof(MainController)).AddComponent<MainController>();
    }
}
