using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Art;
using Zandrivel.Game.Content;

namespace Zandrivel.Game.Tests.Weapons;

public class WeaponTemplateTests : IDisposable
{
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

        _rig.Run(0.5f);

        Assert.Equal([3f], enemy.Hits);
        Assert.False(go.ActiveSelf);
    }

    [Fact]
    public void The_arrow_homes_on_random_enemies_and_the_bomb_leaves_an_explosion_that_removes_itself()
    {
        Assert.True(BulletTemplates.Arrow().GetComponent<FollowTargetBullet>()!.IsRandomTarget);

        var explosion = BulletTemplates.Explosion();
        var bomb = BulletTemplates.Bomb(explosion);
        var weapon = WeaponArena.Weapon<Weapon>(null, WeaponArena.Info(damage: 3f, speed: 0f, max: 0f));
        var go = DravoPool.Spawn(bomb, _rig.Battle.Transform);
        go.GetComponent<Boom>()!.SetInfo(weapon);

        _rig.Run(3.1f);
        Assert.Single(_rig.Battle.Transform.Children, c => c.Name.StartsWith("Explosion") && c.GameObject.ActiveSelf);
        _rig.Run(0.5f);
        Assert.DoesNotContain(_rig.Battle.Transform.Children, c => c.Name.StartsWith("Explosion"));
    }

    [Fact]
    public void A_built_ring_lays_out_its_blades_turns_and_cuts_with_its_weapon()
    {
        var hero = _rig.Hero(Vector2.Zero);
        var ring = BladeRingTemplate.Build<PlayerSecondaryWeapon>(hero.Transform, HeroArt.Mage, 6,
            new WeaponInfo { Damage = 7f, BulletSpeed = 90f });
        ring.SetupWeapon(0);
        _rig.Run(1f);

        Assert.Equal(6, ring.ListBlades.Count);
        Assert.Same(hero, ring.Character);
        Assert.Equal(90f, ring.RotateObject!.Speed);
        Assert.All(ring.ListBlades, b => Assert.Same(ring, b.WeaponParent));
        Assert.All(ring.ListBlades, b => Assert.Equal(1.2f, b.SpriteBlade!.Transform.LocalPosition.Y, 3));
        var enemy = _rig.Enemy(new Vector2(0, 1.2f));
        _rig.Run(0.1f);
        Assert.NotEmpty(enemy.Hits);
        Assert.All(enemy.Hits, h => Assert.Equal(7f, h));
    }

    [Fact]
    public void The_warriors_main_weapon_is_a_ring_of_blades_too()
    {
        var hero = _rig.Hero(Vector2.Zero);
        var warrior = BladeRingTemplate.Build<WarriorWeapon>(hero.Transform, HeroArt.Warrior, 3, new WeaponInfo { BulletSpeed = 200f }, "Warrior blades");
        warrior.SetupWeapon(0);

        Assert.Equal(3, warrior.GetComponentsInChildren<Blade>().Count);
        Assert.Equal(200f, warrior.RotateObject!.Speed);
    }

    [Fact]
    public void A_blade_pickup_touched_by_a_built_ring_becomes_one_more_blade()
    {
        PlayerSecondaryWeapon ring = null!;
        WeaponArena.ArmedHero(hero =>
        {
            ring = BladeRingTemplate.Build<PlayerSecondaryWeapon>(hero.Transform, HeroArt.Archer, 6, new WeaponInfo { Damage = 5f });
            return [ring];
        });
        ring.SetupWeapon(0);
        _rig.Run(1f);
        var pickup = new GameObject("Blade pickup");
        pickup.SetActive(false);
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
        Assert.False(pickup);
    }
}
