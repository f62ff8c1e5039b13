/*
 * Follows bullets from the pool through flight and hits back to the pool, or to destruction when
 * they drag a trail. Fire does what a gun does for a shot: it spawns from a template, places and
 * turns the bullet, then hands it the weapon through SetInfo. The template decides which pool a
 * bullet belongs to, so tests about reuse fire the same one again and compare identities. A speed
 * of zero pins a bullet in place where only its end matters.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Weapons;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Effects;
using Zandrivel.Game.Weapons;

public class BulletTests : IDisposable
{
    private readonly WeaponArena _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The heading is in degrees counter-clockwise from straight up. SetInfo comes last and must
    /// run on every spawn, since a pooled bullet still carries the values of its last shot.
    /// </summary>
    private T Fire<T>(GameObject template, Weapon weapon, Vector2 from, float heading = 0f) where T : Bullet
    {
        var go = DravoPool.Spawn(template, _rig.Battle.Transform);
        go.Transform.Position = new Vector3(from, 0f);
        go.Transform.EulerAngles = new Vector3(0, 0, heading);
        var bullet = go.GetComponent<T>()!;
        bullet.SetInfo(weapon);
        return bullet;
    }

    /// <summary>
    /// Steps of 0.02 s at 10 change the speed by 0.2 each: 0.3 s is 15 steps, 6 + 3 = 9. After 0.6
    /// s it meets the maximum of 12, after 0.4 s of braking the minimum of 2, and stays there.
    /// </summary>
    [Theory]
    [InlineData(6f, 10f, 2f, 12f, 0.6f, 12f)]
    [InlineData(6f, 10f, 2f, 12f, 2f, 12f)]
    [InlineData(6f, 10f, 2f, 12f, 0.3f, 9f)]
    [InlineData(6f, -10f, 2f, 12f, 0.4f, 2f)]
    [InlineData(6f, -10f, 2f, 12f, 2f, 2f)]
    public void Speed_changes_with_the_acceleration_within_its_limits(float start, float accel, float min, float max, float seconds, float expected)
    {
        var speed = start;
        // The small margin keeps rounding in the summed time from adding one step too many.
        for (var t = 0f; t < seconds - 1e-4f; t += 0.02f) speed = Bullet.NextSpeed(speed, accel, 0.02f, min, max);

        Assert.Equal(expected, speed, 3);
    }

    [Fact]
    public void A_bullet_flies_along_its_own_up_axis_and_speeds_up()
    {
        var weapon = WeaponArena.Weapon<Weapon>(null, WeaponArena.Info(speed: 6f, accel: 10f, min: 2f, max: 12f));
        var bullet = Fire<Bullet>(WeaponArena.BulletTemplate<Bullet>(), weapon, Vector2.Zero, heading: 90f);

        // From 6 the bullet reaches 12 after 0.6 s and 5.4 units, then covers 4.8 more, about 10.2
        // in all, hence the bound of 9.
        _rig.Run(1f);

        Assert.Equal(12f, bullet.BulletSpeed, 3);
        // turned a quarter counter-clockwise, up points left
        Assert.True(bullet.Transform.Position.X < -9f, $"x = {bullet.Transform.Position.X}");
        Assert.Equal(0f, bullet.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_bullet_ends_in_the_first_frame_past_its_lifetime_leaving_its_explosion_and_returns_to_the_pool()
    {
        var explosion = GameObject.CreateTemplate("Explosion");
        var template = WeaponArena.BulletTemplate<Bullet>(b => b.BulletExplo = explosion);
        var weapon = WeaponArena.Weapon<Weapon>(null, WeaponArena.Info(speed: 0f));
        var bullet = Fire<Bullet>(template, weapon, new Vector2(1, 2));

        // After three seconds the bullet is still there; one frame more takes it past its
        // lifetime.
        _rig.Run(3f);
        Assert.True(bullet.GameObject.ActiveSelf);
        _rig.Host.Step(WeaponArena.Frame);

        Assert.False(bullet.GameObject.ActiveSelf);
        Assert.True(bullet.IsDestroy);
        var effect = Assert.Single(_rig.Battle.Transform.Children, c => c.Name.StartsWith("Explosion"));
        Assert.Equal(new Vector3(1, 2, 0), effect.Position);
        Assert.Equal(Quaternion.Identity, effect.Rotation);

        // Getting the same object back from the template proves that the bullet went to the pool.
        var again = DravoPool.Spawn(template, _rig.Battle.Transform);
        Assert.Same(bullet.GameObject, again);
    }

    /// <summary>
    /// Pooling is refused if a trail sits anywhere on the bullet, so the search for it has to
    /// include inactive children, as the last case shows.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, false)]
    // a trail switched off for the moment still drags when the bullet is fired again
    [InlineData(true, true, true)]
    public void A_bullet_with_a_trail_on_itself_or_a_child_is_destroyed_instead_of_pooled(bool trail, bool onChild, bool trailOff)
    {
        var template = WeaponArena.BulletTemplate<Bullet>(b =>
        {
            if (!trail) return;
            var holder = onChild ? new GameObject("Trail", b.Transform) : b.GameObject;
            holder.AddComponent<PlayerTrail>();
            if (trailOff) holder.SetActive(false);
        });
        var weapon = WeaponArena.Weapon<Weapon>(null, WeaponArena.Info(speed: 0f));
        var bullet = Fire<Bullet>(template, weapon, Vector2.Zero);

        bullet.Destruction();
        // The step lets a destruction take effect before the object is tested for being alive.
        _rig.Host.Step(WeaponArena.Frame);

        Assert.True(bullet.IsDestroy);
        Assert.Equal(!trail, (bool)bullet.GameObject);
        var again = DravoPool.Spawn(template, _rig.Battle.Transform);
        Assert.Equal(!trail, ReferenceEquals(bullet.GameObject, again));
    }

    [Fact]
    public void Firing_again_resets_every_per_shot_value()
    {
        var template = WeaponArena.BulletTemplate<Bullet>();
        var slow = WeaponArena.Weapon<Weapon>(null, WeaponArena.Info(damage: 3f, speed: 1f));
        var fast = WeaponArena.Weapon<Weapon>(null, WeaponArena.Info(damage: 7f, speed: 5f), InGameType.PLAYER);
        var bullet = Fire<Bullet>(template, slow, Vector2.Zero);
        // Running past the three-second lifetime sends the bullet back, so that the next Fire
        // reuses it with another weapon's values.
        _rig.Run(3.1f);

        var again = Fire<Bullet>(template, fast, Vector2.Zero);

        Assert.Same(bullet, again);
        Assert.False(again.IsDestroy);
        Assert.Equal(0f, again.TimeLife);
        Assert.Equal(5f, again.BulletSpeed);
        Assert.Equal(7f, again.GetDamage());
        Assert.Equal(InGameType.PLAYER, again.InGameTarget);
        Assert.Same(fast, again.WeaponParrent);
    }

    [Fact]
    public void An_enemy_bullet_passes_through_enemies_and_hits_only_the_hero()
    {
        var enemy = _rig.Enemy(new Vector2(0, 1));
        var hero = _rig.Hero(new Vector2(0, 3));
        var gun = WeaponArena.Weapon<Weapon>(null, WeaponArena.Info(damage: 4f, speed: 5f), InGameType.PLAYER);
        // At speed 5 the bullet passes the enemy at 1 before it reaches the hero at 3, well inside
        // the second.
        var bullet = Fire<Bullet>(WeaponArena.BulletTemplate<Bullet>(), gun, Vector2.Zero);

        _rig.Run(1f);

        Assert.Empty(enemy.Hits);
        Assert.Equal([4f], hero.Hits);
        Assert.Equal(96f, hero.CurrentHearth);
        Assert.True(bullet.IsDestroy);
        Assert.False(bullet.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_mage_bullet_damages_and_poisons_with_the_weapons_tables_and_other_bullets_do_not_poison()
    {
        var poisoned = _rig.Enemy(new Vector2(0, 1));
        var plain = _rig.Enemy(new Vector2(3, 1));
        var mage = WeaponArena.Weapon<MageWeapon>(null, WeaponArena.Info(damage: 6f, speed: 5f));
        mage.DamagePerSecond = [4f, 6f];
        mage.SlowRate = [20f, 30f];
        mage.Duration = [2f, 2.5f];
        // Level 1 picks the second entry of each table: 2.5 seconds, 6 damage per second and a
        // slow of 30.
        mage.SetupWeapon(1);
        var other = WeaponArena.Weapon<Weapon>(null, WeaponArena.Info(damage: 6f, speed: 5f));
        var template = WeaponArena.BulletTemplate<Bullet>();
        Fire<Bullet>(template, mage, Vector2.Zero);
        // Fired three units to the side so that each bullet meets only its own enemy.
        Fire<Bullet>(template, other, new Vector2(3, 0));

        _rig.Run(0.5f);

        Assert.Equal([6f], poisoned.Hits);
        Assert.Equal([(2.5f, 6f, 30f)], poisoned.Poisons);
        Assert.Equal([6f], plain.Hits);
        Assert.Empty(plain.Poisons);
    }

    [Fact]
    public void Two_enemies_reported_in_one_step_both_take_the_hit_but_the_bullet_goes_back_once()
    {
        var a = _rig.Enemy(new Vector2(-3, 0));
        var b = _rig.Enemy(new Vector2(3, 0));
        var gun = WeaponArena.Weapon<Weapon>(null, WeaponArena.Info(damage: 5f, speed: 0f));
        var bullet = Fire<Bullet>(WeaponArena.BulletTemplate<Bullet>(), gun, Vector2.Zero);
        var pool = bullet.GetComponent<DravoPool.PoolMember>()!.myPool!;

        // Called directly, as two contacts in one step would do it; both enemies stand out of
        // reach of the motionless bullet. The second hit counts, but must not return the bullet
        // again, or the pool could hand one object to two shots.
        bullet.OnDealDamage(a);
        bullet.OnDealDamage(b);

        Assert.Equal([5f], a.Hits);
        Assert.Equal([5f], b.Hits);
        Assert.Equal(1, pool.InactiveCount);
        bullet.Destruction();
        Assert.Equal(1, pool.InactiveCount);
    }

    [Fact]
    public void A_bullet_between_two_enemies_ends_once()
    {
        var a = _rig.Enemy(new Vector2(-0.1f, 0));
        var b = _rig.Enemy(new Vector2(0.1f, 0));
        var gun = WeaponArena.Weapon<Weapon>(null, WeaponArena.Info(damage: 5f, speed: 0f));
        var bullet = Fire<Bullet>(WeaponArena.BulletTemplate<Bullet>(), gun, Vector2.Zero);

        _rig.Run(0.1f);

        // Whether both contacts are reported is left to the physics; that the bullet goes back
        // exactly once is not.
        Assert.InRange(a.Hits.Count + b.Hits.Count, 1, 2);
        Assert.Equal(1, bullet.GetComponent<DravoPool.PoolMember>()!.myPool!.InactiveCount);
    }
}
