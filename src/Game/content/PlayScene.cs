using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

/// <summary>The battle scene: the battle camera rig, the battle's stage controller looking through it, the battle's effects and its HUD.</summary>
public static class PlayScene
{
    public static void Build(Host host)
    {
        ArgumentNullException.ThrowIfNull(host);
        GameLayers.Apply(host.Physics);
        var camera = BattleCameraRig.Build();
        var battle = new GameObject(nameof(PlayController)).AddComponent<PlayController>();
        battle.CameraController = camera;
        battle.IngameEffect = EffectTemplates.Build(host.Resources);
        HudTemplate.Build();
    }
}
