/*
 * Pins the geometry combatants rely on: whether they are inside the arena, inside its wider margin
 * for the dead test, and how far they are from a point. The arena is reached through the current
 * battle, so each test needs a live BattleLayer before it asks.
 */
using System.Numerics;
using Zandrivel.Game.Tests.Battle;

namespace Zandrivel.Game.Tests.Combatants;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Core;

/// <summary>The arena of <see cref="BattleLayer"/> runs from x -6 to 6 and y -10 to 10.</summary>
public class ArenaTests
{
    /// <summary>
    /// The dead test widens the arena by one unit on each side, to x -7 to 7 and y -11 to 11, with
    /// the same edge rule: (-7, -11) is in, while x = 7 or y = 11 is out.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true, true)]
    [InlineData(-6f, 0f, true, true)]
    [InlineData(0f, -10f, true, true)]
    [InlineData(6f, 0f, false, true)]
    [InlineData(0f, 10f, false, true)]
    [InlineData(5.99f, 9.99f, true, true)]
    [InlineData(6.5f, 0f, false, true)]
    [InlineData(0f, -10.5f, false, true)]
    [InlineData(-7f, -11f, false, true)]
    [InlineData(7f, 0f, false, false)]
    [InlineData(0f, 11f, false, false)]
    [InlineData(-7.01f, 0f, false, false)]
    public void Inside_takes_the_low_edges_in_and_the_high_edges_out_and_the_dead_test_adds_a_unit(
        float x, float y, bool inside, bool insideDead)
    {
        using var rig = new BattleLayer();
        var enemy = BattleLayer.Spawn<Character>("enemy", new Vector2(x, y));

        Assert.Equal(inside, enemy.IsInsideCamera());
        Assert.Equal(inside, enemy.IsInsideCamera(new Vector2(x, y)));
        Assert.Equal(insideDead, enemy.IsInsideCameraDead());
    }

    [Fact]
    public void An_inactive_object_is_never_inside_but_a_point_test_ignores_activity()
    {
        using var rig = new BattleLayer();
        var enemy = BattleLayer.Spawn<Character>("enemy", Vector2.Zero);
        enemy.GameObject.SetActive(false);

        Assert.False(enemy.IsInsideCamera());
        Assert.False(enemy.IsInsideCameraDead());
        // The overload with a point looks at that point alone, so it still answers for an inactive
        // owner.
        Assert.True(enemy.IsInsideCamera(Vector2.Zero));
    }

    [Fact]
    public void Without_an_arena_or_a_battle_nothing_is_inside()
    {
        using var rig = new BattleLayer();
        var enemy = BattleLayer.Spawn<Character>("enemy", Vector2.Zero);

        rig.SetArena(null);
        Assert.False(enemy.IsInsideCamera());
        Assert.False(enemy.IsInsideCameraDead());
        Assert.False(enemy.IsInsideCamera(Vector2.Zero));

        // The arena is put back first, so the checks that follow can fail only through the missing
        // battle.
        rig.SetArena(BattleLayer.Arena);
        GameController.ScreenManager!.PlayController = null;
        Assert.False(enemy.IsInsideCamera());
        Assert.False(enemy.IsInsideCameraDead());
        Assert.False(enemy.IsInsideCamera(Vector2.Zero));
    }

    [Theory]
    [InlineData(3f, 4f, 0f, 0f, 5f)]
    [InlineData(1f, 1f, 1f, 1f, 0f)]
    [InlineData(-2f, 0f, 2f, 0f, 4f)]
    public void Distance_is_measured_in_the_plane(float x, float y, float px, float py, float expected)
    {
        using var rig = new BattleLayer();
        var enemy = BattleLayer.Spawn<Character>("enemy", new Vector2(x, y));
        // The depth of 9 must not count: if it did, the first row would give about 10.3 instead of
        // 5.
        enemy.Transform.Position = new Vector3(x, y, 9f);

        Assert.Equal(expected, enemy.Distance(new Vector2(px, py)), 4);
    }
}
