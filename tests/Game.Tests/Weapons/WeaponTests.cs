/*
 * Checks the arithmetic of the weapons: damage, firing period and projectile count by level, skill
 * tables by rank, and the paladin's timed shields. Most cases make a weapon with
 * WeaponArena.Weapon, set its tables, call SetupWeapon with a level and read the getters, with no
 * time passing. Weapons that depend on their hero or on another weapon are made inside
 * WeaponArena.ArmedHero, which hands over the hero and takes back its weapons in slot order. The
 * shield tests also step time through _rig.
 */
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Weapons;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;
using Zandrivel.Game.Effects;
using Zandrivel.Game.Weapons;

public class WeaponTests : IDisposable
{
    private readonly WeaponArena _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// A new object on each read, so a test can change a figure on its copy without disturbing the
    /// others.
    /// </summary>
    private static WeaponInfo Example => new()
    {
        Damage = 10, InscreaseDamage = 2, AttackSpeed = 1.2f, InscreaseAttackSpeed = 0.05f, MaxAttackSpeed = 0.4f,
        BulletAmount = 1, InscreaseBulletAmount = 0.25f,
    };

    /// <summary>
    /// Level 7 gives 10 + 7 * 2 = 24 damage, a period of 1.2 - 7 * 0.05 = 0.85 and 1 + 7 * 0.25 =
    /// 2.75 projectiles, cut to 2. At level 16 the period just reaches MaxAttackSpeed, which is its
    /// lower limit: level 20 would come to 0.2 and stays at 0.4.
    /// </summary>
    [Theory]
    [InlineData(0, 10f, 1.2f, 1)]
    [InlineData(7, 24f, 0.85f, 2)]
    [InlineData(16, 42f, 0.4f, 5)]
    [InlineData(20, 50f, 0.4f, 6)]
    public void Damage_period_and_projectiles_follow_the_level(int level, float damage, float period, int projectiles)
    {
        var weapon = WeaponArena.Weapon<Weapon>(null, Example);
        weapon.SetupWeapon(level);

        Assert.Equal(damage, weapon.GetDamage(), 4);
        Assert.Equal(period, weapon.GetFireRate(), 4);
        Assert.Equal(projectiles, weapon.GetBulletAmount());
    }

    /// <summary>
    /// With a step of 0.4, level 3 gives 2.2 and level 4 gives 2.6, both cut to 2. Rounding to the
    /// nearest would already give 3 at level 4.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 2)]
    [InlineData(5, 3)]
    public void Fractional_projectile_steps_are_truncated(int level, int projectiles)
    {
        var info = Example;
        info.InscreaseBulletAmount = 0.4f;
        var weapon = WeaponArena.Weapon<Weapon>(null, info);
        weapon.SetupWeapon(level);

        Assert.Equal(projectiles, weapon.GetBulletAmount());
    }

    [Fact]
    public void Setup_starts_every_controller_of_the_weapon()
    {
        var weapon = WeaponArena.Weapon<Weapon>(null, Example);
        var a = new GameObject("A").AddComponent<CharacterShooting>();
        var b = new GameObject("B").AddComponent<CharacterShooting>();
        b.DelayShooting = 2f;
        // The controllers have to be in place before SetupWeapon, since that call gives them their
        // parent and sets their first shot.
        weapon.CharacterShooting = [a, b];

        weapon.SetupWeapon(3);

        Assert.Same(weapon, a.WeaponParent);
        Assert.Same(weapon, b.WeaponParent);
        // The first shot waits for the controller's own delay, counted from the moment of setup.
        Assert.Equal(_rig.Host.Time.Time + 2f, b.NextFire, 4);
        Assert.Equal(3, weapon.Level);
    }

    /// <summary>
    /// Level 2 reads the third entry of each table. Level 9 is past the five entries and gets the
    /// fifth.
    /// </summary>
    [Theory]
    [InlineData(0, 4f, 20f, 2f)]
    [InlineData(2, 8f, 30f, 2.4f)]
    [InlineData(9, 14f, 40f, 3f)]
    public void The_mage_reads_its_tables_at_its_level_and_never_past_the_last_entry(int level, float dps, float slow, float duration)
    {
        var mage = WeaponArena.Weapon<MageWeapon>(null, Example);
        mage.DamagePerSecond = [4, 6, 8, 11, 14];
        mage.SlowRate = [20, 25, 30, 35, 40];
        mage.Duration = [2, 2.2f, 2.4f, 2.7f, 3];
        mage.SetupWeapon(level);

        Assert.Equal(dps, mage.GetDamagePerSecond(), 4);
        Assert.Equal(slow, mage.GetSlowRate(), 4);
        Assert.Equal(duration, mage.GetDuration(), 4);
    }

    [Fact]
    public void An_empty_table_reads_as_zero()
    {
        // A missing table counts as an empty one, and an index below zero reads the first entry,
        // so callers need no check of their own.
        Assert.Equal(0f, SkillValue.At([], 0));
        Assert.Equal(0f, SkillValue.At(null, 3));
        Assert.Equal(5f, SkillValue.At([5, 6], -1));
    }

    /// <summary>
    /// Factories instead of types, because the weapon class is a type argument that has to be fixed
    /// at compile time.
    /// </summary>
    public static TheoryData<Func<Character, WeaponInfo, Weapon>> SkillWeapons => new()
    {
        { (owner, info) => WeaponArena.Weapon<ArcherWeapon>(owner, info) },
        { (owner, info) => WeaponArena.Weapon<BoomerWeapon>(owner, info) },
    };

    [Theory]
    [MemberData(nameof(SkillWeapons))]
    public void Skill_damage_follows_the_main_weapon_and_the_skill_level(Func<Character, WeaponInfo, Weapon> make)
    {
        PlayerMainWeapon main = null!;
        MainWeaponMultiple skill = null!;
        WeaponArena.ArmedHero(hero =>
        {
            main = WeaponArena.Weapon<PlayerMainWeapon>(hero, Example);
            // The skill's own damage is set to 999 so that it would stand out if it ever entered
            // the result.
            skill = (MainWeaponMultiple)make(hero, new WeaponInfo { Damage = 999 });
            skill.MultiDamage = [0.5f, 1f, 2f];
            return [WeaponArena.Weapon<PlayerSecondaryWeapon>(hero, Example), main, skill];
        });

        main.SetupWeapon(0);
        skill.SetupWeapon(0);
        // Skill damage is the main weapon's current damage times the table entry: 10 * 0.5 = 5
        // here, (10 + 5 * 2) * 0.5 = 10 once the main weapon is at level 5, and 20 * 2 = 40 at
        // skill level 2. It is worked out on each call, so raising the main weapon needs no new
        // setup of the skill.
        Assert.Equal(5f, skill.GetDamage(), 4);

        main.SetupWeapon(5);
        Assert.Equal(10f, skill.GetDamage(), 4);

        skill.SetupWeapon(2);
        Assert.Equal(40f, skill.GetDamage(), 4);
    }

    /// <summary>
    /// The skill's own info has a damage of 10 and its multiplier is 1, so only the missing main
    /// weapon can account for the zero.
    /// </summary>
    [Fact]
    public void A_skill_weapon_without_a_main_weapon_deals_nothing()
    {
        ArcherWeapon skill = null!;
        WeaponArena.ArmedHero(hero =>
        {
            skill = WeaponArena.Weapon<ArcherWeapon>(hero, Example);
            skill.MultiDamage = [1f];
            return [skill];
        });

        Assert.Equal(0f, skill.GetDamage());
    }

    [Theory]
    [InlineData(1f, 90f)]
    [InlineData(4f, 360f)]
    [InlineData(0f, 0f)]
    public void The_holder_turns_with_the_heros_state(float multi, float speed)
    {
        var main = WeaponArena.Weapon<PlayerMainWeapon>(null, new WeaponInfo { BulletSpeed = 90f });
        main.RotateObject = main.GameObject.AddComponent<RotateObject>();
        main.SetupWeapon(0);
        Assert.Equal(90f, main.RotateObject.Speed);

        // The factor is applied to the weapon's BulletSpeed, so 4 turns 90 into 360 and 0 stops
        // the holder.
        main.ResetWeaponSpeed(multi);

        Assert.Equal(speed, main.RotateObject.Speed);
    }

    [Fact]
    public void The_paladin_shields_its_owner_once_every_countdown_from_creation()
    {
        PaladinWeapon paladin = null!;
        var hero = WeaponArena.ArmedHero(hero =>
        {
            paladin = WeaponArena.Weapon<PaladinWeapon>(hero, Example);
            paladin.Duration = [2f, 3f];
            paladin.CountDown = [1f, 0.5f];
            return [WeaponArena.Weapon<PlayerSecondaryWeapon>(hero, Example), paladin];
        });
        paladin.SetupWeapon(0);

        // These two steps stand on either side of the 1 s countdown: no shield at 0.98 s, and one
        // at 1.04 s that has barely begun to run down.
        _rig.Run(0.98f);
        Assert.False(hero.IsImmortal);
        _rig.Run(0.06f);
        Assert.True(hero.IsImmortal);
        Assert.Equal(2f, hero.TimeImmortal, 1);

        // a shield from elsewhere leaves the countdown alone, and the next one replaces what is left
        hero.GetShield(9f);
        // The next shield is due at about 2 s, within this step. The one from elsewhere would have
        // some 8 s left, so reading 2 shows that the new shield replaces it and the longer one is
        // not kept.
        _rig.Run(1f);
        Assert.Equal(2f, hero.TimeImmortal, 1);

        // a rank beyond the table keeps to its last entry
        paladin.SetSkillRank(7);
        // Rank 7 reads the last entries, a 3 s shield every 0.5 s. One is due by now and has most
        // of its time left, whereas the earlier 2 s shield would be down to about 1.4 s.
        _rig.Run(0.56f);
        Assert.InRange(hero.TimeImmortal, 2.5f, 3f);
    }

    [Theory]
    // rank, main-weapon level, then the shield seconds and the countdown the hero detail shows at that rank
    [InlineData(0, 0, 12f, 2f)]
    [InlineData(0, 4, 12f, 2f)]
    [InlineData(4, 0, 8f, 4f)]
    [InlineData(2, 30, 10f, 3f)]
    public void The_paladins_shields_follow_the_heros_rank_not_the_main_weapons_level(int rank, int mainLevel, float duration, float countDown)
    {
        PaladinWeapon paladin = null!;
        var hero = WeaponArena.ArmedHero(hero =>
        {
            paladin = WeaponArena.Weapon<PaladinWeapon>(hero, Example);
            paladin.Duration = [12f, 11f, 10f, 9f, 8f];
            paladin.CountDown = [2f, 2.5f, 3f, 3.5f, 4f];
            return [WeaponArena.Weapon<PlayerSecondaryWeapon>(hero, Example), paladin];
        });

        // Setting up the player passes both numbers on. They differ in each row but the first, so
        // reading a table by the main weapon's level would show.
        hero.SetupPlayer(new CharacterData { MainLevel = mainLevel, CharacterLevel = rank });

        Assert.Equal(duration, paladin.GetDurationShield());
        Assert.Equal(countDown, paladin.GetTimeCountDownShield());
        _rig.Run(countDown + 0.1f);
        // The run goes 0.1 s past the countdown, so the shield has lost a little of its time; the
        // margin of 0.2 s covers that and the length of a frame.
        Assert.InRange(hero.TimeImmortal, duration - 0.2f, duration);
    }
}
