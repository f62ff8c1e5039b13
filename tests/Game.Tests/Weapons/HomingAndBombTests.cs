/*
 * Tests how a FollowTargetBullet steers and how a Boom hurts, by letting them live through
 * simulated frames in a WeaponArena. The runner builds a new instance of the class for each test,
 * so every test gets its own arena, and Dispose takes it down afterwards. Homing and Bomb spawn a
 * projectile under the battle's transform, place it and hand it a weapon through SetInfo. The
 * tests then advance time and read the heading, or the hits, stuns and sounds recorded by the
 * arena and its TestCharacters.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Weapons;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Core;
using Zandrivel.Game.Effects;
using Zandrivel.Game.Weapons;

public class HomingAndBombTests : IDisposable
{
    private readonly WeaponArena _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The weapon has no owner, and its speed starts at its cap of 4, so flight length is easy to
    /// bound. Target is assigned after SetInfo, so the caller's choice, null included, is what the
    /// bullet holds when the first frame runs.
    /// </summary>
    private FollowTargetBullet Homing(Character? target, float heading = 0f)
    {
        var weapon = WeaponArena.Weapon<Weapon>(null, WeaponArena.Info(speed: 4f, max: 4f));
        var go = DravoPool.Spawn(WeaponArena.BulletTemplate<FollowTargetBullet>(), _rig.Battle.Transform);
        go.Transform.Position = Vector3.Zero;
        go.Transform.EulerAngles = new Vector3(0, 0, heading);
        var bullet = go.GetComponent<FollowTargetBullet>()!;
        bullet.SetInfo(weapon);
        bullet.Target = target;
        return bullet;
    }

    private static float Heading(Bullet b) => b.Transform.EulerAngles.Z;

    /// <summary>
    /// Measured against up, as headings are: a target straight to the right gives 270, one straight
    /// to the left 90.
    /// </summary>
    private static float Towards(Bullet b, Character target) =>
        Utilss.AngleBetweenVectors((target.Transform.Position - b.Transform.Position).ToVector2(), Vector2.UnitY);

    [Fact]
    public void A_homing_bullet_flies_straight_at_first_then_curves_in_then_flies_straight_again()
    {
        // a target far to the right: the bullet starts heading up and should come round towards 270°
        var target = _rig.Enemy(new Vector2(30, 0), register: false);
        var bullet = Homing(target);

        _rig.Run(0.14f);
        Assert.Equal(0f, Heading(bullet), 3);

        // Precision 0 compares whole degrees, since the bearing to the target shifts a little as
        // the bullet moves.
        _rig.Run(0.5f);
        Assert.Equal(Towards(bullet, target), Heading(bullet), 0);

        // past 1.4 s of age it no longer steers: the target moves away and the heading stays
        _rig.Run(0.8f);
        // The age is now 0.14 + 0.5 + 0.8 = 1.44 s. With the target moved below, a bullet still
        // steering would turn towards 180°.
        var late = Heading(bullet);
        target.Transform.Position = new Vector3(0, -30, 0);
        _rig.Run(0.5f);
        Assert.Equal(late, Heading(bullet), 3);
    }

    [Fact]
    public void A_homing_bullet_whose_target_is_gone_keeps_its_heading()
    {
        var target = _rig.Enemy(new Vector2(-30, 0), register: false);
        var bullet = Homing(target);
        // The whole test stays under 0.9 s of age, inside the 1.4 s of steering, so a steady
        // heading at the end comes from the lost target and not from age.
        _rig.Run(0.4f);
        Assert.Equal(Towards(bullet, target), Heading(bullet), 0);

        // the object goes at the end of the frame in which it is destroyed
        GameObject.Destroy(target.GameObject);
        _rig.Host.Step(WeaponArena.Frame);
        var heading = Heading(bullet);
        _rig.Run(0.4f);

        Assert.Equal(heading, Heading(bullet), 3);
    }

    /// <summary>
    /// Speed 0 keeps the bomb where it is put, so distances can be worked out from its start. The
    /// blast goes on the template before the spawn.
    /// </summary>
    private Boom Bomb(float damage, Vector2 at, GameObject? blast = null)
    {
        var weapon = WeaponArena.Weapon<Weapon>(null, WeaponArena.Info(damage: damage, speed: 0f));
        var go = DravoPool.Spawn(WeaponArena.BulletTemplate<Boom>(b => b.BulletExplo = blast), _rig.Battle.Transform);
        go.Transform.Position = new Vector3(at, 0f);
        var bomb = go.GetComponent<Boom>()!;
        bomb.SetInfo(weapon);
        return bomb;
    }

    [Fact]
    public void A_bomb_at_the_end_of_its_life_hurts_and_stuns_every_enemy_within_two_units()
    {
        // From the bomb at (5, 1) the centres lie 1, exactly 2 and about 2.33 units away. The
        // nearest corner of far's body, (6.8, 0.3), is only 1.93 away, so the test also shows that
        // the reach is measured to the centre.
        var near = _rig.Enemy(new Vector2(5, 2));
        var edge = _rig.Enemy(new Vector2(5, -1));
        var far = _rig.Enemy(new Vector2(7.1f, 0));
        var bomb = Bomb(30f, new Vector2(5, 1));

        _rig.Run(3.1f);

        Assert.True(bomb.IsDestroy);
        Assert.Equal([30f], near.Hits);
        Assert.Equal([1.5f], near.Stuns);
        Assert.Equal([30f], edge.Hits);
        Assert.Equal([1.5f], edge.Stuns);
        Assert.Empty(far.Hits);
        Assert.Empty(far.Stuns);
        Assert.Equal(1, _rig.Sounds(DATA_RESOURCES.AUDIO.EFFECT_BOMB));
    }

    [Fact]
    public void A_bomb_on_an_enemy_that_dies_of_the_contact_still_hits_and_stuns_the_others_and_the_dead_are_not_stunned()
    {
        var touched = _rig.Enemy(new Vector2(0, 0), hp: 20f);
        var beside = _rig.Enemy(new Vector2(1.5f, 0), hp: 100f);
        var weak = _rig.Enemy(new Vector2(-1.5f, 0), hp: 10f);
        var bomb = Bomb(25f, Vector2.Zero);

        _rig.Run(0.1f);

        Assert.True(bomb.IsDestroy);
        Assert.True(touched.IsDead);
        Assert.Equal([25f], touched.Hits);
        // TestCharacter records stuns even when dead, so an empty list means that OnStun was not
        // called.
        Assert.Empty(touched.Stuns);
        Assert.Equal([25f], beside.Hits);
        Assert.Equal([1.5f], beside.Stuns);
        Assert.True(weak.IsDead);
        Assert.Empty(weak.Stuns);
        Assert.Equal(1, _rig.Sounds(DATA_RESOURCES.AUDIO.EFFECT_BOMB));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bomb_leaves_one_blast_where_it_ends_on_an_enemy_or_at_the_end_of_its_life(bool onAnEnemy)
    {
        var at = new Vector2(2f, -3f);
        if (onAnEnemy) _rig.Enemy(at, hp: 100f);
        var bomb = Bomb(10f, at, GameObject.CreateTemplate("Blast"));

        _rig.Run(onAnEnemy ? 0.1f : 3.1f);

        Assert.True(bomb.IsDestroy);
        var blast = Assert.Single(_rig.Battle.Transform.Children, c => c.Name.StartsWith("Blast", StringComparison.Ordinal));
        Assert.Equal(new Vector3(at, 0f), blast.Position);
    }

    [Fact]
    public void A_bomb_with_nobody_near_only_sounds()
    {
        var far = _rig.Enemy(new Vector2(5, 5));
        // Destruction is called directly and no frame runs, so neither contact nor age plays a
        // part; the enemy is about 7.07 units away.
        Bomb(25f, Vector2.Zero).Destruction();

        Assert.Empty(far.Hits);
        Assert.Equal(1, _rig.Sounds(DATA_RESOURCES.AUDIO.EFFECT_BOMB));
    }
}
