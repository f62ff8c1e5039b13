using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Battle;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;

/// <summary>
/// The battle scene: the battle camera rig with the hero's movement area under it, the battle's stage controller
/// looking through the camera and moving the hero through that area (with the watch that sends the last enemies to
/// the hero), the battle's effects, the arrows to enemies out of sight, its HUD and, for wide windows, the panels
/// beside the screen.
/// </summary>
public static class PlayScene
{
    public static void Build(Host host, GameContent content)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(content);
        GameLayers.Apply(host.Physics);
        var camera = BattleCameraRig.Build();
        var battle = new GameObject(nameof(PlayController)).AddComponent<PlayController>();
        battle.CameraController = camera;
        battle.AddComponent<Stragglers>();
        EdgeArrowsRig.Build(host.Resources);
        battle.IngameEffect = EffectTemplates.Build(host.Resources);
        battle.PlayerMoving = PlayerMovingRig.Build(content.Hud, camera.Transform);
        battle.UiGamePlay = HudTemplate.Build(content.Hud, content.Palette);
        SidePanelsTemplate.Build(battle.UiGamePlay, content.Hud, content.Palette);
    }
}
