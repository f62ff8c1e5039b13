using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Combatants;

using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Effects;
using Zandrivel.Game.Weapons;

/// <summary>A hero main weapon that writes down the levels it is set up with; its holder turns at one degree a
/// second per unit of speed, so <see cref="Speed"/> is the hero's speed factor.</summary>
internal sealed class RecordingWeapon : PlayerMainWeapon
{
    public List<int> Levels = new();

    public float Speed => RotateObject!.Speed;

    public override void SetupWeapon(int level)
    {
        Levels.Add(level);
        base.SetupWeapon(level);
    }

    /// <summary>Adds a recording weapon with its holder to <paramref name="slot"/>.</summary>
    public static RecordingWeapon On(GameObject slot)
    {
        var weapon = slot.AddComponent<RecordingWeapon>();
        weapon.WeaponInfo = new WeaponInfo { BulletSpeed = 1f };
        weapon.RotateObject = slot.AddComponent<RotateObject>();
        return weapon;
    }
}

/// <summary>A real blade ring that writes down the levels it is set up with; it turns like <see cref="RecordingWeapon"/>.</summary>
internal sealed class RecordingRing : PlayerSecondaryWeapon
{
    public List<int> Levels = new();

    public float Speed => RotateObject!.Speed;

    public override void SetupWeapon(int level)
    {
        Levels.Add(level);
        base.SetupWeapon(level);
    }

    /// <summary>Adds a ring of <paramref name="blades"/> blades to <paramref name="slot"/>.</summary>
    public static RecordingRing On(GameObject slot, int blades = 6)
    {
        var ring = slot.AddComponent<RecordingRing>();
        ring.WeaponInfo = new WeaponInfo { BulletSpeed = 1f };
        ring.RotateObject = slot.AddComponent<RotateObject>();
        for (var i = 0; i < blades; i++) AddBlade(slot.Transform);
        return ring;
    }

    /// <summary>Gives the live ring exactly <paramref name="blades"/> blades.</summary>
    public void SetBlades(int blades)
    {
        while (ListBlades.Count > blades)
        {
            GameObject.Destroy(ListBlades[^1].GameObject);
            ListBlades.RemoveAt(ListBlades.Count - 1);
        }
        while (ListBlades.Count < blades) ListBlades.Add(AddBlade(Transform));
    }

    private static Blade AddBlade(Transform ring)
    {
        var go = new GameObject("Blade", ring);
        var blade = go.AddComponent<Blade>();
        blade.SpriteBlade = new GameObject("Sprite", go.Transform).AddComponent<SpriteRenderer>();
        blade.SpriteBlade.Transform.LocalPosition = new Vector3(0f, RingRadius(6), 0f);
        return blade;
    }
}
