using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Art;

namespace Zandrivel.Game.Content;

/// <summary>
/// Arms a hero template with its weapons from the weapon content, in slot order: the ring of blades, the main
/// weapon (a second ring for the Warrior, a shooter of homing shots for the others, the Paladin's with its
/// shields) and the skill weapon of the Mage, the Archer and the Boomer.
/// </summary>
public static class HeroWeaponTemplates
{
    public const int RING_BLADES = 6;
    public const int WARRIOR_BLADES = 3;
    /// <summary>Seconds from the battle start to a gun's first volley, so nothing fires during the fly-in.</summary>
    public const float FIRST_VOLLEY = 0.6f;
    /// <summary>The Boomer's charge bar: beside the hero, in a dark frame, at the scale each bomb starts from.</summary>
    private static readonly Vector3 ChargeBarOffset = new(0.8f, 0f, 0f);
    private const float ChargeBarWidth = 0.5f;
    private const float ChargeBarScale = 0.5f;
    private const float ChargeFrameMargin = 0.12f;
    private const int ChargeBarOrder = HeroTemplates.HeroOrder + 3;

    /// <summary>Adds the weapons of <paramref name="hero"/> to <paramref name="player"/>, a hero template.</summary>
    public static void Arm(HeroArt hero, Player player, WeaponContent weapons)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(weapons);
        var stats = weapons.Heroes[(int)hero];
        var root = player.Transform;
        player.Weapons.Add(BladeRingTemplate.Build<PlayerSecondaryWeapon>(root, hero, RING_BLADES, stats.Blades));
        var main = hero switch
        {
            HeroArt.Warrior => BladeRingTemplate.Build<WarriorWeapon>(root, hero, WARRIOR_BLADES, stats.Main, "Main blades"),
            HeroArt.Paladin => Gun<PaladinWeapon, CharacterShooting>(root, "Main weapon", stats.Main, BulletTemplates.HomingHeroBullet()),
            _ => Gun<PlayerMainWeapon, CharacterShooting>(root, "Main weapon", stats.Main, BulletTemplates.HomingHeroBullet()),
        };
        if (main is PlayerMainWeapon { RotateObject: null } turning) turning.RotateObject = turning.AddComponent<RotateObject>();
        stats.ApplyTables(main);
        player.Weapons.Add(main);
        if (stats.Skill is not { } skill) return;
        Weapon weapon = hero switch
        {
            HeroArt.Mage => Gun<MageWeapon, CharacterShooting>(root, "Skill", skill, BulletTemplates.HomingMagicBullet()),
            HeroArt.Archer => Gun<ArcherWeapon, CharacterShooting>(root, "Skill", skill, BulletTemplates.Arrow()),
            _ => Gun<BoomerWeapon, BoomShooting>(root, "Skill", skill, BulletTemplates.Bomb(BulletTemplates.Explosion())),
        };
        if (weapon.CharacterShooting[0] is BoomShooting boom) boom.BoomSprite = ChargeBar(boom.Transform);
        stats.ApplyTables(weapon);
        player.Weapons.Add(weapon);
    }

    /// <summary>A sliced bar whose height the bomb shooter fills through each period.</summary>
    private static SpriteRenderer ChargeBar(Transform shooter)
    {
        var bar = new GameObject("Charge bar", shooter);
        bar.Transform.LocalPosition = ChargeBarOffset;
        bar.Transform.LocalScale = new Vector3(ChargeBarScale, ChargeBarScale, 1f);
        var renderer = bar.AddComponent<SpriteRenderer>();
        renderer.Sprite = Host.Current.Resources.Load<Sprite>(SpritePaths.Effects.HpBarFill);
        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.Size = new Vector2(ChargeBarWidth, 0f);
        renderer.SortingOrder = ChargeBarOrder;
        var frame = new GameObject("Charge frame", bar.Transform).AddComponent<SpriteRenderer>();
        frame.Sprite = Host.Current.Resources.Load<Sprite>(SpritePaths.Effects.HpBarBack);
        frame.DrawMode = SpriteDrawMode.Sliced;
        frame.Size = new Vector2(ChargeBarWidth + ChargeFrameMargin, BoomShooting.FULL_BAR + ChargeFrameMargin);
        frame.SortingOrder = ChargeBarOrder - 1;
        return renderer;
    }

    /// <summary>A weapon with one gun at the hero's centre, firing <paramref name="bullet"/>.</summary>
    private static TWeapon Gun<TWeapon, TShooting>(Transform hero, string name, WeaponInfo info, GameObject bullet)
        where TWeapon : Weapon, new() where TShooting : CharacterShooting, new()
    {
        var holder = new GameObject(name, hero);
        var weapon = holder.AddComponent<TWeapon>();
        weapon.WeaponInfo = info;
        weapon.InGameTarget = InGameType.ENEMY;
        weapon.Character = hero.GetComponent<Character>();
        var shooting = holder.AddComponent<TShooting>();
        shooting.BulletPrefab = bullet;
        shooting.DelayShooting = FIRST_VOLLEY;
        shooting.Guns = [new GameObject("Gun", holder.Transform).Transform];
        weapon.CharacterShooting = [shooting];
        return weapon;
    }
}
