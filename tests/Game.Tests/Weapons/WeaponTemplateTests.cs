/*
 * Takes bullets, bombs and blade rings from their templates and mostly lets them act in a
 * WeaponArena, to see that the built objects are wired up and not just present. Bullets and bombs
 * are spawned from DravoPool and given their weapon by SetInfo before time runs. Rings are built
 * onto a hero, started by SetupWeapon or SetupPlayer, and then checked for their blades, speed,
 * hits and shadows. Time moves only when a test calls _rig.Run, so a check sees the state right
 * after the seconds it asked for.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Weapons;

using Zandrivel.Game.Art;
using Zandrivel.Game.Content;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;
using Zandrivel.Game.Effects;
using Zandrivel.Game.Weapons;

public class WeaponTemplateTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each one starts with an arena of
    /// its own and Dispose ends it.
    /// </summary>
    private readonly WeaponArena _rig = new();

    public void Dispose() => _rig.Dispose();

    public static TheoryData<string> Straight => new() { "hero", "enemy", "magic" };

    [Theory]
    [MemberData(nameof(Straight))]
    public void A_fired_template_bullet_hits_an_enemy_and_goes_back_to_the_pool(string kind)
    {
        var template = kind switch
        {
            "hero" => BulletTemplates.HeroBullet(),
            "enemy" => BulletTemplates.EnemyBullet(),
            _ => BulletTemplates.MagicBullet(),
        };
        var enemy = _rig.Enemy(new Vector2(0, 2));
        var weapon = WeaponArena.Weapon<Weapon>(null, WeaponArena.Info(damage: 3f, speed: 8f));
        var go = DravoPool.Spawn(template, _rig.Battle.Transform);
        go.Transform.Position = Vector3.Zero;
        var bullet = go.GetComponent<Bullet>()!;
        bullet.SetInfo(weapon);

        // The enemy stands 2 units away and the bullet flies at 8, so it arrives after about 0.25
        // s and the rest of the run is left for it to return to the pool.
        _rig.Run(0.5f);

        // The whole list is compared, so a bullet that hit the same enemy twice would fail here.
        Assert.Equal([3f], enemy.Hits);
        // A bullet back in the pool is switched off, not destroyed, which is why the object can
        // still be asked for its state.
        Assert.False(go.ActiveSelf);
    }

    public static TheoryData<string, bool> Homing => new() { { "main", false }, { "magic", false }, { "arrow", true } };

    [Theory]
    [MemberData(nameof(Homing))]
    public void Main_shots_go_for_the_weakest_enemy_and_only_the_archers_arrows_for_a_random_one(string kind, bool random)
    {
        var template = kind switch
        {
            "main" => BulletTemplates.HomingHeroBullet(),
            "magic" => BulletTemplates.HomingMagicBullet(),
            _ => BulletTemplates.Arrow(),
        };
        // The flag is read from the template itself, without firing: false means the shot picks
        // its target by weakness, true at random.
        Assert.Equal(random, template.GetComponent<FollowTargetBullet>()!.IsRandomTarget);
    }

    [Fact]
    public void The_bomb_leaves_an_explosion_that_removes_itself()
    {
        var explosion = BulletTemplates.Explosion();
        // The bomb is given the explosion template when it is built, so the explosion has to be
        // made first.
        var bomb = BulletTemplates.Bomb(explosion);
        var weapon = WeaponArena.Weapon<Weapon>(null, WeaponArena.Info(damage: 3f, speed: 0f, max: 0f));
        var go = DravoPool.Spawn(bomb, _rig.Battle.Transform);
        go.GetComponent<Boom>()!.SetInfo(weapon);

        _rig.Run(3.1f);
        // The two checks differ on purpose: at 3.1 s one active explosion is wanted, while half a
        // second later not even a switched-off one may be left among the children.
        Assert.Single(_rig.Battle.Transform.Children, c => c.Name.StartsWith("Explosion") && c.GameObject.ActiveSelf);
        _rig.Run(0.5f);
        Assert.DoesNotContain(_rig.Battle.Transform.Children, c => c.Name.StartsWith("Explosion"));
    }

    [Fact]
    public void A_built_ring_lays_out_its_blades_turns_and_cuts_with_its_weapon()
    {
        var hero = _rig.Hero(Vector2.Zero);
        var ring = BladeRingTemplate.Build<PlayerSecondaryWeapon>(hero.Transform, MageLook.Key, 6,
            new WeaponInfo { Damage = 7f, BulletSpeed = 90f });
        ring.SetupWeapon(0);
        // The blades need this time to move out to their full distance; read at once, their
        // positions would not be 1.2 yet.
        _rig.Run(1f);

        Assert.Equal(6, ring.ListBlades.Count);
        Assert.Same(hero, ring.Character);
        Assert.Equal(90f, ring.RotateObject!.Speed);
        Assert.All(ring.ListBlades, b => Assert.Same(ring, b.WeaponParent));
        Assert.All(ring.ListBlades, b => Assert.Equal(1.2f, b.SpriteBlade!.Transform.LocalPosition.Y, 3));
        // The enemy is put at the blades' distance from the hero only after the ring has opened,
        // so what it records are cuts from the turning ring.
        var enemy = _rig.Enemy(new Vector2(0, 1.2f));
        _rig.Run(0.1f);
        Assert.NotEmpty(enemy.Hits);
        // The ring may cut more than once in that time, so the number of hits is left open and
        // only their size is fixed.
        Assert.All(enemy.Hits, h => Assert.Equal(7f, h));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Blade_shadows_stay_under_their_blades_when_the_ring_widens_and_when_the_blades_scatter(bool scatter)
    {
        PlayerSecondaryWeapon ring = null!;
        // The weapons need their hero to be built on, so ArmedHero creates it first and calls back
        // for them. The local variable carries the ring out of the callback.
        WeaponArena.ArmedHero(hero =>
        {
            ring = BladeRingTemplate.Build<PlayerSecondaryWeapon>(hero.Transform, PaladinLook.Key, 6, new WeaponInfo { BulletSpeed = 90f });
            return [ring];
        });
        ring.SetupWeapon(0);
        // The two pickups bring the ring from 6 blades to 8, and its distance grows from 1.2 to
        // 1.35. They are handed over directly, so touching plays no part here.
        for (var i = 0; i < 2; i++)
        {
            var pickup = new GameObject("Blade pickup").AddComponent<ItemObject>();
            pickup.Transform.Position = new Vector3(2f, 0f, 0f);
            ring.AddBlade(pickup);
        }
        _rig.Run(1f);
        Assert.All(ring.ListBlades, b => Assert.Equal(1.35f, b.SpriteBlade!.Transform.LocalPosition.Y, 3));
        if (scatter)
        {
            ring.OnDead();
            _rig.Run(1f);
        }

        Assert.Equal(8, ring.ListBlades.Count);
        Assert.All(ring.ListBlades, b =>
        {
            // Both positions are in world space, so the offset must keep its direction while the
            // ring turns. A shadow that merely turned along with its blade would swing round to
            // the wrong side.
            var expected = b.SpriteBlade!.Transform.Position + BladeRingTemplate.ShadowOffset;
            Assert.True(Vector3.Distance(expected, b.Shadow!.Transform.Position) < 0.01f,
                $"shadow at {b.Shadow.Transform.Position}, blade at {b.SpriteBlade.Transform.Position}");
        });
    }

    [Fact]
    public void The_warriors_main_weapon_is_a_ring_of_blades_too()
    {
        var hero = _rig.Hero(Vector2.Zero);
        var warrior = BladeRingTemplate.Build<WarriorWeapon>(hero.Transform, WarriorLook.Key, 3, new WeaponInfo { BulletSpeed = 200f }, "Warrior blades");
        warrior.SetupWeapon(0);

        Assert.Equal(3, warrior.GetComponentsInChildren<Blade>().Count);
        Assert.Equal(200f, warrior.RotateObject!.Speed);
    }

    /// <summary>
    /// The first two rows swap rank and level, so reading the wrong one gives other figures. In the
    /// third, level 9 lies beyond the five entries and rank 2 must still pick the middle one.
    /// </summary>
    [Theory]
    // rank, main-weapon level: the rank picks the entry, whatever the level
    [InlineData(4, 0)]
    [InlineData(0, 4)]
    [InlineData(2, 9)]
    public void The_warriors_blades_stun_and_add_their_bonus_at_the_heros_rank(int rank, int mainLevel)
    {
        float[] durations = [0.6f, 0.7f, 0.8f, 0.9f, 1f];
        float[] buffs = [50f, 60f, 75f, 90f, 110f];
        WarriorWeapon warrior = null!;
        var hero = WeaponArena.ArmedHero(hero =>
        {
            warrior = BladeRingTemplate.Build<WarriorWeapon>(hero.Transform, WarriorLook.Key, 3, new WeaponInfo { Damage = 10f });
            // A chance of 100 at every rank makes the stun and the bonus certain, so one cut is
            // enough to check them.
            warrior.Chance = [100f, 100f, 100f, 100f, 100f];
            warrior.Duration = durations;
            warrior.DamageBuff = buffs;
            return [BladeRingTemplate.Build<PlayerSecondaryWeapon>(hero.Transform, WarriorLook.Key, 6, new WeaponInfo()), warrior];
        });
        hero.SetupPlayer(new CharacterData { MainLevel = mainLevel, CharacterLevel = rank });
        var enemy = _rig.Enemy(new Vector2(5, 5), hp: 1e6f);

        // The blade is told of the hit directly. The enemy stands far from the ring and has plenty
        // of health, so no other cut lands on it and it outlives this one.
        warrior.GetComponentsInChildren<Blade>()[2].OnDealDamage(enemy);

        // At rank 4 the stun is 1 s and the buff 110, so the hits are 10 * (1.1 + 1) = 21 and then
        // 10.
        Assert.Equal([durations[rank]], enemy.Stuns);
        // the bonus hit, then the ordinary cut of 10
        Assert.Equal([10f * (buffs[rank] / 100f + 1f), 10f], enemy.Hits);
    }

    [Fact]
    public void A_blade_pickup_touched_by_a_built_ring_becomes_one_more_blade()
    {
        PlayerSecondaryWeapon ring = null!;
        WeaponArena.ArmedHero(hero =>
        {
            ring = BladeRingTemplate.Build<PlayerSecondaryWeapon>(hero.Transform, ArcherLook.Key, 6, new WeaponInfo { Damage = 5f });
            return [ring];
        });
        ring.SetupWeapon(0);
        _rig.Run(1f);
        var pickup = new GameObject("Blade pickup");
        // The pickup stays switched off while it is put together, so it enters the arena with its
        // trigger and type already set.
        pickup.SetActive(false);
        // This is the distance the blades have reached after the first second, so the turning ring
        // sweeps over it.
        pickup.Transform.Position = new Vector3(0, 1.2f, 0);
        var trigger = pickup.AddComponent<BoxCollider2D>();
        trigger.Size = new Vector2(0.4f, 0.4f);
        trigger.IsTrigger = true;
        var item = pickup.AddComponent<ItemObject>();
        item.ItemType = ItemType.BLADE;
        item.Collider2D = trigger;
        pickup.SetActive(true);

        _rig.Run(1f);

        Assert.Equal(7, ring.BladeCount);
        // A GameObject converts to bool and gives false once destroyed, so this says the pickup is
        // gone.
        Assert.False(pickup);
    }
}
