/*
 * Checks that bullets and blades collide only with the side they are aimed at once the game's
 * collision layers are applied to the physics. Combatant puts a character on its side's layer, and
 * Fire spawns a pooled bullet and hands it a weapon, whose target side decides what it can hit.
 * The tests then run the arena and compare the hits recorded on the characters with the physics
 * contact count, which shows whether a pair was even considered.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Weapons;

using Zandrivel.Game.Art;
using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;
using Zandrivel.Game.Effects;
using Zandrivel.Game.Weapons;

/// <summary>The battle with its collision layers applied and the combatants on theirs.</summary>
public class BattleLayerTests : IDisposable
{
    private readonly WeaponArena _rig = new();

    public BattleLayerTests() => GameLayers.Apply(_rig.Host.Physics);

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The side picks both the kind of character and its layer. The two must agree, or the
    /// collision rules would treat the character as belonging to the other side.
    /// </summary>
    private TestCharacter Combatant(InGameType side, Vector2 at)
    {
        var character = side == InGameType.ENEMY ? _rig.Enemy(at) : _rig.Hero(at);
        character.GameObject.Layer = side == InGameType.ENEMY ? GameLayers.Enemy : GameLayers.Player;
        return character;
    }

    /// <summary>
    /// Any name not listed falls through to the enemy bullet, so a misspelt kind would pass
    /// silently as "enemy".
    /// </summary>
    private static GameObject Template(string kind) => kind switch
    {
        "hero" => BulletTemplates.HeroBullet(),
        "magic" => BulletTemplates.MagicBullet(),
        "bomb" => BulletTemplates.Bomb(BulletTemplates.Explosion()),
        _ => BulletTemplates.EnemyBullet(),
    };

    private Bullet Fire(GameObject template, Weapon weapon, Vector2 at)
    {
        var go = DravoPool.Spawn(template, _rig.Battle.Transform);
        go.Transform.Position = new Vector3(at, 0f);
        var bullet = go.GetComponent<Bullet>()!;
        bullet.SetInfo(weapon);
        return bullet;
    }

    [Theory]
    [InlineData("hero", InGameType.ENEMY)]
    [InlineData("magic", InGameType.ENEMY)]
    [InlineData("bomb", InGameType.ENEMY)]
    [InlineData("enemy", InGameType.PLAYER)]
    [InlineData("enemy", InGameType.ENEMY)]  // the weapon's side decides, whatever the template
    [InlineData("hero", InGameType.PLAYER)]
    public void A_sides_bullet_passes_its_own_side_and_hits_the_other(string kind, InGameType target)
    {
        // The friendly character stands between the muzzle and the victim, so the bullet has to
        // cross it. At speed 8 it covers 0.8 units in the first 0.1 s, where no contact may exist
        // yet, and 4 units by 0.5 s, well past the victim at 2.5.
        var own = Combatant(target == InGameType.ENEMY ? InGameType.PLAYER : InGameType.ENEMY, new Vector2(0, 1));
        var victim = Combatant(target, new Vector2(0, 2.5f));
        var weapon = WeaponArena.Weapon<Weapon>(null, WeaponArena.Info(damage: 3f, speed: 8f), target);
        var bullet = Fire(Template(kind), weapon, Vector2.Zero);

        _rig.Run(0.1f);
        Assert.True(bullet.GameObject.ActiveSelf);
        Assert.Equal(0, _rig.Host.Physics.ContactCount);
        _rig.Run(0.4f);

        Assert.NotEmpty(victim.Hits);
        Assert.All(victim.Hits, h => Assert.Equal(3f, h));
        Assert.Empty(own.Hits);
        Assert.False(bullet.GameObject.ActiveSelf);
    }

    [Fact]
    public void Bullets_in_a_heap_under_the_touch_area_pair_with_nothing_but_their_target()
    {
        PlayerMovingRig.Build(TestContent.Shipped.Hud);
        // Zero speed keeps the bullets where they are put, so the heap stays overlapped for the
        // whole run.
        var still = WeaponArena.Info(damage: 1f, speed: 0f, max: 0f);
        var heroGun = WeaponArena.Weapon<Weapon>(null, still);
        var enemyGun = WeaponArena.Weapon<Weapon>(null, still, InGameType.PLAYER);
        var heroBullet = BulletTemplates.HeroBullet();
        var enemyBullet = BulletTemplates.EnemyBullet();
        for (var i = 0; i < 10; i++)
        {
            Fire(heroBullet, heroGun, new Vector2(0.01f * i, 0));
            Fire(enemyBullet, enemyGun, new Vector2(0, 0.01f * i));
        }

        _rig.Run(0.1f);
        // Twenty bullets lie within a tenth of a unit of each other and under the touch area, yet
        // none of them may form a contact, neither with one another nor with that area.
        Assert.Equal(0, _rig.Host.Physics.ContactCount);

        var enemy = Combatant(InGameType.ENEMY, Vector2.Zero);
        _rig.Run(WeaponArena.Frame);
        // Exactly ten: each hero bullet hits once, while the ten enemy bullets aim at the player's
        // side and pass the enemy by.
        Assert.Equal(10, enemy.Hits.Count);
    }

    [Fact]
    public void A_built_ring_on_the_hero_cuts_an_enemy()
    {
        var hero = Combatant(InGameType.PLAYER, Vector2.Zero);
        var ring = BladeRingTemplate.Build<PlayerSecondaryWeapon>(hero.Transform, MageLook.Key, 6, new WeaponInfo { Damage = 7f, BulletSpeed = 90f });
        ring.SetupWeapon(0);
        _rig.Run(0.5f);
        // The blades' layer is confirmed before the enemy appears, so a missing hit later points
        // to the collision rules or the blades' reach and not to a wrong layer.
        Assert.All(ring.ListBlades, b => Assert.Equal(GameLayers.Blade, b.GameObject.Layer));

        var enemy = Combatant(InGameType.ENEMY, new Vector2(0, 1.2f));
        _rig.Run(0.1f);

        Assert.NotEmpty(enemy.Hits);
    }
}
