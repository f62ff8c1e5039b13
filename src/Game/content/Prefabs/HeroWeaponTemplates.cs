using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Art;
using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Effects;
using Zandrivel.Game.Weapons;

/// <summary>
/// Arms a hero template with its weapons from the weapon content, in slot order: the ring of blades, the main
/// weapon and, where the hero has one, the skill weapon, each of the class its row of the hero table names (see
/// <see cref="HeroWeaponKinds"/>). The builders here are the shapes those classes take.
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
    public static void Arm(HeroDefinition hero, int heroId, Player player, WeaponContent weapons)
    {
        ArgumentNullException.ThrowIfNull(hero);
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(weapons);
        var stats = weapons.Heroes[heroId];
        var root = player.Transform;
        player.Weapons.Add(BladeRingTemplate.Build<PlayerSecondaryWeapon>(root, hero.Art, RING_BLADES, stats.Blades));
        var main = HeroWeaponKinds.Main[hero.MainWeapon].Build(new(root, hero, stats, stats.Main));
        if (main is PlayerMainWeapon { RotateObject: null } turning) turning.RotateObject = turning.AddComponent<RotateObject>();
        player.Weapons.Add(main);
        if (hero.SkillWeapon is not { } skillKind || stats.Skill is not { } skill) return;
        player.Weapons.Add(HeroWeaponKinds.Skill[skillKind].Build(new(root, hero, stats, skill)));
    }

    /// <summary>A second ring of blades, the main weapon of its class.</summary>
    internal static T Ring<T>(HeroWeaponKinds.HeroArming arming) where T : Weapon, new() =>
        BladeRingTemplate.Build<T>(arming.Root, arming.Hero.Art, WARRIOR_BLADES, arming.Info, "Main blades");

    /// <summary>A bomb thrower with its charge bar.</summary>
    internal static T Bombs<T>(HeroWeaponKinds.HeroArming arming) where T : Weapon, new()
    {
        var weapon = Gun<T, BoomShooting>(arming, "Skill", BulletTemplates.Bomb(BulletTemplates.Explosion()));
        var boom = (BoomShooting)weapon.CharacterShooting[0];
        boom.BoomSprite = ChargeBar(boom.Transform);
        return weapon;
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
    internal static TWeapon Gun<TWeapon, TShooting>(HeroWeaponKinds.HeroArming arming, string name, GameObject bullet)
        where TWeapon : Weapon, new() where TShooting : CharacterShooting, new()
    {
        var hero = arming.Root;
        var holder = new GameObject(name, hero);
        var weapon = holder.AddComponent<TWeapon>();
        weapon.WeaponInfo = arming.Info;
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
