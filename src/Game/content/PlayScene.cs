using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

/// <summary>The battle scene: the battle camera rig and the battle's stage controller.</summary>
public static class PlayScene
{
    public static void Build(Host host)
    {
        ArgumentNullException.ThrowIfNull(host);
        BattleCameraRig.Build();
        new GameObject(nameof(PlayController)).AddComponent<PlayController>();
    }
}
