using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;

/// <summary>
/// The hero's movement object for the battle scene: the movement controller on a trigger that takes the presses
/// starting a drag, on the touch layer so it never pairs with bodies. Put it under the camera rig so the area moves
/// with the view.
/// </summary>
public static class PlayerMovingRig
{
    /// <summary>Covers the view of the tallest screen the game allows (12.8 units across, 21:9), with room to spare.</summary>
    public static readonly Vector2 TouchArea = new(16f, 32f);

    /// <summary>How far the hero's look reaches above its place, helmet and plume included (it stands on that place).</summary>
    public const float LookReachUp = 2.2f;
    /// <summary>How far below its place the hero's feet and hit-point bar reach.</summary>
    public const float LookReachDown = 1.4f;
    /// <summary>How far to either side of its place the hero's look reaches.</summary>
    public const float LookReachSide = 0.7f;

    /// <summary>The movement object; the drag keeps the hero out of the <paramref name="hud"/>'s band at the top.</summary>
    public static PlayerMoving Build(HudLayout hud, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(hud);
        var moving = new GameObject(nameof(PlayerMoving), parent) { Layer = GameLayers.Touch };
        var area = moving.AddComponent<BoxCollider2D>();
        area.IsTrigger = true;
        area.Size = TouchArea;
        var controller = moving.AddComponent<PlayerMoving>();
        controller.TopBandShare = hud.BandHeight / Display.DesignWidth;
        controller.Borders = new Borders { MinXOffset = LookReachSide, MaxXOffset = LookReachSide, MinYOffset = LookReachDown, MaxYOffset = LookReachUp };
        return controller;
    }
}
