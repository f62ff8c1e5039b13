/*
 * Checks ShotStock from two sides: the number Needs works out for each shot template, and whether
 * the pool that Fill stocks from it holds up in play. The firing theory builds shipped enemies,
 * fills the pool, lets them shoot for three shot lives and expects no further copy. The other
 * tests put maps together by hand from guns with chosen amounts, periods and delays, so the
 * expected count can be worked out on paper. Needs and Fill must be given the same level, since it
 * changes both how many shots a gun fires and how often.
 */
using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Art.Rigs;
using Zandrivel.Game.Tests.Core;
using Zandrivel.Game.Tests.Weapons;

namespace Zandrivel.Game.Tests.Battle;

using Zandrivel.Game.Battle;
using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Effects;
using Zandrivel.Game.Weapons;

/// <summary>The enemies' shots made ahead for a map: enough that guns firing without pause never need another copy.</summary>
public class ShotStockTests(RigFixture rigs) : IClassFixture<RigFixture>
{
    private static readonly EnemyCatalog Enemies = TestContent.Shipped.Enemies;

    private GameObject MapOf(BattleLayer rig, string id, int count)
    {
        Assert.True(Enemies.TryGet(id, out var stats));
        var template = EnemyTemplates.Build(stats, rigs.Resources);
        // Copies of an inactive template start inactive, so no enemy acts before the stock is
        // filled.
        template.SetActive(false);
        var map = new GameObject("Map");
        for (var i = 0; i < count; i++)
        {
            var enemy = rig.Host.Instantiate(template, map.Transform);
            // spread out, facing away from one another, so no shot ends early on a neighbour
            enemy.Transform.Position = new Vector3(-4f + 8f * i / Math.Max(1, count - 1), 0f, 0f);
            enemy.Transform.EulerAngles = new Vector3(0f, 0f, 180f);
        }
        return map;
    }

    [Theory]
    [InlineData("shooter", 1, 0)]
    [InlineData("turret", 3, 0)]
    [InlineData("turret", 2, 12)]
    [InlineData("golem", 1, 4)]
    public void Guns_firing_through_a_whole_shot_life_and_more_take_every_shot_from_the_stock(string id, int count, int level)
    {
        using var rig = new BattleLayer();
        var map = MapOf(rig, id, count);
        // Single also makes sure that the enemies on this map share one shot template, so watching
        // one pool is enough.
        var template = Assert.Single(ShotStock.Needs(map, level)).Key;
        ShotStock.Fill(map, level, rig.Battle.Transform);
        var pool = DravoPool.pools[template];
        var stocked = pool.Copies;
        Assert.True(stocked > 0);

        // Enemies wake only after Fill, and at the level the stock was worked out for; a different
        // level could change their rate of fire.
        foreach (var enemy in map.GetComponentsInChildren<Enemy>(includeInactive: true))
        {
            enemy.GameObject.SetActive(true);
            enemy.SetupEnemy(level);
            rig.Battle.AddEnemy(enemy);
        }
        var fired = 0;
        for (var t = 0f; t < 3 * BulletTemplates.ENEMY_BULLET_LIFE; t += HostLayer.Frame)
        {
            // Shots leaving the pool show as a drop in its inactive count. Shots coming back in
            // the same frame hide some of them, so fired can be too low but not too high.
            var waiting = pool.InactiveCount;
            rig.Host.Step(HostLayer.Frame);
            fired += Math.Max(0, waiting - pool.InactiveCount);
        }

        // More shots than the stock holds must have left, or the unchanged number of copies below
        // would prove nothing about reuse.
        Assert.True(fired > stocked, $"only {fired} shots left against a stock of {stocked}");
        Assert.Equal(stocked, pool.Copies);
    }

    /// <summary>A map holding one enemy whose shooting sits on its weapon's object, firing shots that live <paramref name="life"/> seconds.</summary>
    private static (GameObject Map, GameObject Shot) HandMade(int guns, WeaponInfo info, float delayGun = 0f, bool random = false, float life = 3f)
    {
        var map = new GameObject("Map");
        var shot = WeaponArena.BulletTemplate<Bullet>(b => b.TimeAlive = life);
        AddGun(map, shot, guns, info, delayGun, random, onTheWeapon: true);
        return (map, shot);
    }

    /// <summary>
    /// The shooting either sits on the weapon's own object or on a sibling that points to it
    /// through WeaponParent; Needs has to find the weapon both ways.
    /// </summary>
    private static void AddGun(GameObject map, GameObject shot, int guns, WeaponInfo info, float delayGun, bool random, bool onTheWeapon)
    {
        var enemy = new GameObject("Enemy", map.Transform);
        var weapon = new GameObject("Weapon", enemy.Transform).AddComponent<Weapon>();
        weapon.WeaponInfo = info;
        var shooting = (onTheWeapon ? weapon.GameObject : new GameObject("Shooting", enemy.Transform)).AddComponent<CharacterShooting>();
        if (!onTheWeapon) shooting.WeaponParent = weapon;
        shooting.BulletPrefab = shot;
        shooting.DelayGun = delayGun;
        shooting.IsRandomDelay = random;
        shooting.Guns = Enumerable.Range(0, guns).Select(i => new GameObject($"Gun {i}", shooting.Transform).Transform).ToArray();
    }

    /// <summary>
    /// Despite its name, AttackSpeed is a period in seconds, so MaxAttackSpeed is the shortest
    /// period allowed, and the increase per level shortens it.
    /// </summary>
    private static WeaponInfo Gun(int amount, float period, float amountPerLevel = 0f, float periodPerLevel = 0f, float floor = 0.1f) =>
        new() { BulletAmount = amount, InscreaseBulletAmount = amountPerLevel, AttackSpeed = period, InscreaseAttackSpeed = periodPerLevel, MaxAttackSpeed = floor };

    public enum Shape { OneGun, ThreeStaggeredGuns, RandomDelay, NoShots, LevelledUp, NoPeriod, AmountBelowZero }

    [Theory]
    // volleys fired within a shot's life and the last gun's lateness, one more for a late frame, times the shots per volley
    [InlineData(Shape.OneGun, 4)]                 // 3 s / 1 s + 1
    [InlineData(Shape.ThreeStaggeredGuns, 18)]    // 3 guns × 2 shots × ((3 s + 2 × 0.5 s) / 2 s + 1)
    [InlineData(Shape.RandomDelay, 5)]            // (3 s + 0.25 s) / 1 s, up, + 1
    [InlineData(Shape.NoShots, 0)]
    [InlineData(Shape.LevelledUp, 42)]            // level 4: 2 guns × 3 shots × (3 s / 0.5 s + 1)
    [InlineData(Shape.NoPeriod, 61)]              // a period of 0 counts as a frame at 60 a second: 1 s / (1/60 s) + 1
    [InlineData(Shape.AmountBelowZero, 0)]
    public void The_stock_holds_every_shot_that_can_be_out_at_once(Shape shape, int copies)
    {
        using var rig = new BattleLayer();
        var (map, shot) = shape switch
        {
            Shape.OneGun => HandMade(1, Gun(1, 1f)),
            Shape.ThreeStaggeredGuns => HandMade(3, Gun(2, 2f), delayGun: 0.5f),
            Shape.RandomDelay => HandMade(1, Gun(1, 1f), random: true),
            Shape.NoShots => HandMade(2, Gun(0, 1f)),
            Shape.LevelledUp => HandMade(2, Gun(1, 1.5f, amountPerLevel: 0.5f, periodPerLevel: 0.25f)),
            Shape.NoPeriod => HandMade(1, Gun(1, 0f, floor: 0f), life: 1f),
            _ => HandMade(1, Gun(1, 1f, amountPerLevel: -1f)),
        };
        // At level 4 LevelledUp fires 1 + 4 × 0.5 = 3 shots every 1.5 - 4 × 0.25 = 0.5 s.
        // AmountBelowZero comes to 1 - 4 = -3 shots, which must count as 0 and not lower the
        // total.
        var level = shape is Shape.LevelledUp or Shape.AmountBelowZero ? 4 : 0;

        Assert.Equal(copies, ShotStock.Needs(map, level)[shot]);
    }

    [Fact]
    public void Guns_sharing_a_shot_add_up_and_guns_without_a_shot_or_a_weapon_are_left_out()
    {
        using var rig = new BattleLayer();
        var (map, shot) = HandMade(1, Gun(1, 1f));
        // This enemy uses the same shot with two guns, so it adds 2 × (3 + 1) = 8 to the first
        // one's 4.
        AddGun(map, shot, 2, Gun(1, 1f), 0f, false, onTheWeapon: false);
        // no shot, and a shooting with no weapon anywhere
        new GameObject("Unarmed", map.Transform).AddComponent<CharacterShooting>().Guns = [map.Transform];
        // It has a shot of its own but no weapon to give an amount or a period, so its template
        // must not appear among the needs.
        var loose = new GameObject("Loose", map.Transform).AddComponent<CharacterShooting>();
        loose.BulletPrefab = WeaponArena.BulletTemplate<Bullet>();
        loose.Guns = [map.Transform];

        var needs = ShotStock.Needs(map, 0);

        Assert.Equal(4 + 8, Assert.Single(needs, n => n.Key == shot).Value);
        // One entry in total shows that neither incomplete gun was counted, under its own shot or
        // any other.
        Assert.Single(needs);

        ShotStock.Fill(map, 0, rig.Battle.Transform);
        // Fill must make the summed number in one shared pool, not only the share of one enemy.
        Assert.Equal(12, DravoPool.pools[shot].Copies);
    }

    [Fact]
    public void A_map_without_guns_needs_no_shots()
    {
        using var rig = new BattleLayer();
        // A map without guns gives an empty result, not an entry with a count of zero.
        Assert.Empty(ShotStock.Needs(MapOf(rig, "slime", 2), 0));
    }
}
