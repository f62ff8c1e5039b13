/*
 * Checks how a damage source hurts a Fighter, both through a physics touch and by calling
 * OnDealDamage directly. Source and Target build two overlapping bodies, and one fixed step lets
 * the engine report the contact. The outcome is read from the target's hit points, causes and
 * deaths.
 */
using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Battle;

namespace Zandrivel.Game.Tests.Combatants;

using Zandrivel.Game.Combatants;

public class DamageSourceTests
{
    /// <summary>A damage source on a trigger box that moves into a still target box.</summary>
    private static IDamageable Source(float damage, InGameType target, bool alive = true)
    {
        var body = new GameObject("source");
        var box = body.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.5f, 0.5f);
        box.IsTrigger = true;
        body.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        // Despite its prefix, IDamageable is added here as a component in its own right.
        var source = body.AddComponent<IDamageable>();
        source.SetDamage(damage);
        source.InGameTarget = target;
        source.Alive = alive;
        return source;
    }

    /// <summary>
    /// The one-unit box around x 0.2 covers -0.3 to 0.7, so it overlaps the source's box of -0.25
    /// to 0.25 from the start.
    /// </summary>
    private static Fighter Target(InGameType side)
    {
        var fighter = BattleLayer.Spawn<Fighter>("target", new Vector2(0.2f, 0f), hearth: 10f, side: side);
        fighter.AddComponent<BoxCollider2D>().Size = Vector2.One;
        return fighter;
    }

    [Theory]
    [InlineData(true, InGameType.ENEMY, InGameType.ENEMY, 7f)]
    [InlineData(true, InGameType.PLAYER, InGameType.PLAYER, 7f)]
    [InlineData(true, InGameType.DUMMY_TARGET, InGameType.DUMMY_TARGET, 7f)]
    [InlineData(false, InGameType.ENEMY, InGameType.ENEMY, 10f)]
    [InlineData(true, InGameType.PLAYER, InGameType.ENEMY, 10f)]
    [InlineData(true, InGameType.ENEMY, InGameType.PLAYER, 10f)]
    public void A_touch_hurts_only_the_side_an_alive_source_aims_at(bool alive, InGameType aim, InGameType side, float left)
    {
        using var rig = new BattleLayer();
        var source = Source(3f, aim, alive);
        var target = Target(side);

        // Contacts are found in the fixed step; without it no touch would be reported.
        rig.Host.Step(GameTime.FixedStep);

        Assert.Equal(left, target.CurrentHearth);
        // The target is told which object hurt it, and a refused touch leaves no cause behind.
        if (left < 10f) Assert.Equal([source.GameObject], target.Causes);
        else Assert.Empty(target.Causes);
    }

    [Fact]
    public void A_touch_on_something_that_is_not_a_combatant_does_nothing()
    {
        using var rig = new BattleLayer();
        var source = Source(3f, InGameType.ENEMY);
        var wall = new GameObject("wall").AddComponent<BoxCollider2D>();
        wall.Size = Vector2.One;
        // Stands far from the source, so a recorded cause could not come from its own touch.
        var bystander = BattleLayer.Spawn<Fighter>("bystander", new Vector2(5f, 5f));
        bystander.AddComponent<BoxCollider2D>().Size = Vector2.One;

        rig.Host.Step(GameTime.FixedStep);

        Assert.True(source.Alive);
        Assert.Empty(bystander.Causes);
    }

    [Fact]
    public void Dealing_damage_hits_with_the_source_damage_and_a_dead_target_takes_nothing()
    {
        using var rig = new BattleLayer();
        var source = Source(6f, InGameType.ENEMY);
        var target = Target(InGameType.ENEMY);

        // Called without a physics step. The 6 damage takes the target from 10 to 4, then to 0,
        // and the third call meets a dead target, so a single death is recorded.
        source.OnDealDamage(target);
        Assert.Equal(6f, source.GetDamage());
        Assert.Equal(4f, target.CurrentHearth);
        source.OnDealDamage(target);
        source.OnDealDamage(target);

        Assert.Equal(0f, target.CurrentHearth);
        Assert.Equal([true], target.Deaths);
    }
}
