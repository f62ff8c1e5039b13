namespace Zandrivel.Game.Tests.Effects;

/// <summary>The hero's blade ring, writing down the blade pickups it takes; each one is used up.</summary>
internal sealed class PickupRing : Weapon, IPlayerBladeRing, IPickupRingSeam
{
    public readonly List<ItemObject> Taken = new();

    public int BladeCount => 6;

    public void AddBlade(ItemObject item)
    {
        Taken.Add(item);
        Zandrivel.Engine.GameObject.Destroy(item.GameObject);
    }

    public override void SetupWeapon(int level) { }
    public void ResetWeaponSpeed(float multi) { }
    public void OnDead() { }
    public void OnResume() { }
    public void ReCaculBladePos() { }
}
