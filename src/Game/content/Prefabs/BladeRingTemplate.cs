using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Art;
using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;
using Zandrivel.Game.Effects;
using Zandrivel.Game.Weapons;

/// <summary>
/// Builds a hero's ring of blades under a hero template: the turning holder, the weapon of type
/// <typeparamref name="T"/> (the blade ring, or the Warrior's main weapon) and its starting blades, each a trigger
/// with the hero's blade sprite and a shadow.
/// </summary>
public static class BladeRingTemplate
{
    public static readonly Vector2 BladeSize = new(0.25f, 0.7f);
    /// <summary>Where the shadow falls under the blade, in world units whatever way the blade points.</summary>
    public static readonly Vector3 ShadowOffset = new(0.08f, -0.1f, 0f);
    public static readonly Color ShadowTint = new(0f, 0f, 0f, 0.3f);
    /// <summary>Over the enemies they cut, under the hero.</summary>
    public const int BladeOrder = HeroTemplates.HeroOrder - 3;

    public static T Build<T>(Transform hero, string art, int blades, WeaponInfo info, string name = "Blade ring") where T : Weapon, new()
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(blades);
        var holder = new GameObject(name, hero);
        // a live ring takes its blades when it wakes, so it wakes once they are all in place
        holder.SetActive(false);
        var weapon = holder.AddComponent<T>();
        weapon.WeaponInfo = info;
        weapon.InGameTarget = InGameType.ENEMY;
        weapon.Character = hero.GetComponent<Character>();
        var rotate = holder.AddComponent<RotateObject>();
        switch (weapon)
        {
            case PlayerSecondaryWeapon ring: ring.RotateObject = rotate; break;
            case PlayerMainWeapon main: main.RotateObject = rotate; break;
        }
        var sprite = Host.Current.Resources.Load<Sprite>(SpritePaths.Hero(art, HeroPart.Blade));
        var radius = PlayerSecondaryWeapon.RingRadius(blades);
        var slot = PlayerSecondaryWeapon.SlotAngle(blades);
        for (var i = 0; i < blades; i++) AddBlade(holder.Transform, sprite, radius, i * slot);
        holder.SetActive(true);
        return weapon;
    }

    private static void AddBlade(Transform ring, Sprite? sprite, float radius, float angle)
    {
        var go = new GameObject("Blade", ring) { Layer = GameLayers.Blade };
        go.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = BladeSize;
        box.Offset = new Vector2(0f, radius);
        box.IsTrigger = true;
        var blade = go.AddComponent<Blade>();
        blade.InGameTarget = InGameType.ENEMY;

        var visible = new GameObject("Sprite", go.Transform);
        visible.Transform.LocalPosition = new Vector3(0f, radius, 0f);
        blade.SpriteBlade = visible.AddComponent<SpriteRenderer>();
        blade.SpriteBlade.Sprite = sprite;
        blade.SpriteBlade.SortingOrder = BladeOrder;

        // under the sprite, so it follows the blade out when the ring widens and when the blades scatter
        var shadow = new GameObject("Shadow", visible.Transform);
        shadow.Transform.LocalPosition = ShadowOffset;
        shadow.AddComponent<SpriteShadow>();
        blade.Shadow = shadow.AddComponent<SpriteRenderer>();
        blade.Shadow.Sprite = sprite;
        blade.Shadow.Color = ShadowTint;
    }
}
