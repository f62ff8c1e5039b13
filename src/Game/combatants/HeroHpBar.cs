using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Combatants;

/// <summary>A small bar under the hero that shows its hit points left.</summary>
public sealed class HeroHpBar : Behaviour
{
    public Player? Player;
    /// <summary>The filled part, sliced; its width is the share of hit points left.</summary>
    public SpriteRenderer? Fill;
    /// <summary>The fill's width at full hit points.</summary>
    public float Width = 1f;

    /// <summary>After every frame, once hits have landed.</summary>
    protected override void LateUpdate()
    {
        if (!Player.IsLive() || !Fill.IsLive()) return;
        var share = Player.MaxHearth > 0f ? Math.Clamp(Player.CurrentHearth / Player.MaxHearth, 0f, 1f) : 0f;
        Fill.Size = new Vector2(Width * share, Fill.Size.Y);
        // the fill shrinks towards the left end of the bar
        Fill.Transform.LocalPosition = new Vector3(-Width * (1f - share) / 2f, 0f, 0f);
    }
}
