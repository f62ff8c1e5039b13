/*
 * Checks a character's life through the test's Fighter: Setup fills its hit points, OnHit takes
 * them away, and OnDead ends it. Fighter keeps lists of hit causes and deaths and a count of
 * destructions, which the tests compare. Death is marked at once, but the game object goes away
 * only when the host steps, so the tests look both before and after a step.
 */
using System.Numerics;
using Zandrivel.Game.Tests.Battle;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Combatants;

using Zandrivel.Game.Content.Data;

public class CharacterTests
{
    [Theory]
    [InlineData(10f, 2.5f, 4, 20f)]
    [InlineData(10f, 2.5f, 0, 10f)]
    [InlineData(100f, 0.1f, 3, 100.3f)]
    [InlineData(0f, 0f, 7, 0f)]
    public void Setup_gives_the_base_hit_points_plus_the_gain_of_each_level(float hp, float increase, int level, float expected)
    {
        using var rig = new BattleLayer();
        var fighter = BattleLayer.Spawn<Fighter>("fighter", Vector2.Zero);
        // Setup computes hp + increase * level from this, so it has to be set first: 10 + 2.5 * 4
        // = 20.
        fighter.CharacterInfo = new CharacterInfo { Hp = hp, IncreaseHp = increase };
        // Set beforehand so that the last assertion proves Setup revives the character.
        fighter.IsDead = true;

        fighter.Setup(level);

        Assert.Equal(expected, fighter.MaxHearth, 4);
        Assert.Equal(expected, fighter.CurrentHearth, 4);
        Assert.False(fighter.IsDead);
    }

    [Fact]
    public void A_new_character_shoots_is_alive_and_an_enemy_drops_nine_gold_at_level_zero()
    {
        var fighter = new Fighter();
        Assert.True(fighter.IsShoot);
        Assert.False(fighter.IsDead);
        Assert.Equal(9, fighter.CharacterInfo.GoldDrop);
    }

    [Theory]
    [InlineData(3f, 7f, false)]
    [InlineData(10f, 0f, true)]
    [InlineData(25f, 0f, true)]
    public void A_hit_takes_hit_points_and_kills_once_none_are_left(float damage, float left, bool dies)
    {
        using var rig = new BattleLayer();
        var fighter = BattleLayer.Spawn<Fighter>("fighter", Vector2.Zero, hearth: 10f);

        fighter.OnHit(damage, null);

        // Hit points stop at zero: 25 damage on 10 leaves 0, not -15.
        Assert.Equal(left, fighter.CurrentHearth);
        Assert.Equal(dies, fighter.IsDead);
        Assert.Equal(dies ? [true] : [], fighter.Deaths);
    }

    [Fact]
    public void A_killed_character_stays_until_the_end_of_the_frame_and_later_hits_change_nothing()
    {
        using var rig = new BattleLayer();
        var fighter = BattleLayer.Spawn<Fighter>("fighter", Vector2.Zero, hearth: 4f);

        fighter.OnHit(4f, null);
        Assert.True(fighter.GameObject.IsAlive);
        // The object still exists here, so the dead flag alone must turn this hit away; its cause
        // is not even recorded.
        fighter.OnHit(4f, null);

        Assert.Equal(0f, fighter.CurrentHearth);
        Assert.Single(fighter.Causes);
        Assert.Equal([true], fighter.Deaths);
        rig.Host.Step(HostLayer.Frame);
        Assert.False(fighter.GameObject.IsAlive);
        Assert.Equal(1, fighter.Destroyed);
    }

    [Fact]
    public void A_character_removed_for_another_reason_dies_not_by_hit_and_only_once()
    {
        using var rig = new BattleLayer();
        var fighter = BattleLayer.Spawn<Fighter>("fighter", Vector2.Zero);

        fighter.OnDead(false);
        fighter.OnDead(true);

        Assert.True(fighter.IsDead);
        // Removal leaves the hit points as they were, so zero hit points cannot be used as the
        // test for death.
        Assert.Equal(10f, fighter.CurrentHearth);
        rig.Host.StepSeconds(0.25f, HostLayer.Frame);
        Assert.False(fighter.GameObject.IsAlive);
        Assert.Equal(1, fighter.Destroyed);
    }
}
