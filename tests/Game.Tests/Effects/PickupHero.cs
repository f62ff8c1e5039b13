using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Effects;

/// <summary>A hero that records what the pickups grant it; a blade pickup is used up as the ring takes it.</summary>
internal sealed class PickupHero : Character, IPickupHeroSeam
{
    public readonly List<ItemObject> Blades = new();
    public readonly List<float> Shields = new();
    public int Auras;
    public Sprite? Blade;

    bool IPickupHeroSeam.IsDead => IsDead;
    public Sprite? BladeSprite => Blade;

    public void AddBlade(ItemObject item)
    {
        Blades.Add(item);
        GameObject.Destroy(item.GameObject);
    }

    public void GetShield(float time) => Shields.Add(time);

    public void GetAura() => Auras++;
}
