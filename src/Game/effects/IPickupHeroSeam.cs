using Zandrivel.Engine;

namespace Zandrivel.Game;

/// <summary>
/// The hero as the pickups see it. A local seam until the hero class is in; the hero answers it with the same names.
/// </summary>
public interface IPickupHeroSeam
{
    Transform Transform { get; }
    bool IsDead { get; }
    /// <summary>The picture of the first blade of the hero's blade ring; none while it has no blade.</summary>
    Sprite? BladeSprite { get; }
    /// <summary>Turns the pickup into one more ring blade; the pickup's object is used up.</summary>
    void AddBlade(ItemObject item);
    /// <summary>Immune for <paramref name="time"/> seconds, with the shield timer on the HUD.</summary>
    void GetShield(float time);
    /// <summary>The aura: faster weapon rings for a while, with the aura timer on the HUD.</summary>
    void GetAura();
}
