/*
 * Checks how a battle picks targets: the weakest enemy, a random one, or those near a point. Tests
 * place enemies in a BattleLayer, mostly through the Enemies helper's text layout, and the order
 * of adding them matters because it settles ties and the order of results.
 */
using System.Numerics;

namespace Zandrivel.Game.Tests.Battle;

using Zandrivel.Game.Combatants;

public class TargetSearchTests
{
    private static readonly Vector2 Inside = new(1f, 1f);
    private static readonly Vector2 Outside = new(20f, 0f);

    /// <summary>Enemies as "name:hit points:in|out|off" (off: inside the arena but inactive), in arrival order.</summary>
    private static List<Character> Enemies(BattleLayer rig, string layout)
    {
        var enemies = new List<Character>();
        foreach (var entry in layout.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(':');
            // Only "out" places an enemy outside, so an "off" one stands inside and can be passed
            // over for nothing but its inactivity.
            var enemy = rig.Enemy(parts[0], parts[2] == "out" ? Outside : Inside, float.Parse(parts[1]));
            if (parts[2] == "off") enemy.GameObject.SetActive(false);
            enemies.Add(enemy);
        }
        return enemies;
    }

    /// <summary>
    /// Rows with a weaker enemy outside or inactive show that the filter comes before the
    /// comparison: in "A:8:in B:2:off C:6:in" the answer is C, not B.
    /// </summary>
    [Theory]
    [InlineData("A:10:out B:5:in C:5:in", "B")]
    [InlineData("A:10:out", null)]
    [InlineData("", null)]
    [InlineData("A:10:in B:3:in C:3:in D:4:in", "B")]
    [InlineData("B:5:in A:1:out", "B")]
    [InlineData("A:10:out X:1:out B:5:in", "B")]
    [InlineData("A:8:in B:2:off C:6:in", "C")]
    [InlineData("A:2:off B:9:in", "B")]
    public void The_weakest_search_takes_the_fewest_hit_points_inside_the_arena_earliest_first(string layout, string? expected)
    {
        using var rig = new BattleLayer();
        Enemies(rig, layout);

        Assert.Equal(expected, rig.Battle.FindWeakEnemy(false)?.GameObject.Name);
    }

    [Fact]
    public void The_random_search_answers_only_enemies_inside_the_arena_and_each_of_them_in_turn()
    {
        using var rig = new BattleLayer();
        Enemies(rig, "A:1:out B:5:in C:9:out D:7:in E:1:off");

        var seen = new HashSet<string>();
        // With two valid targets, 200 draws make missing one of them negligibly unlikely if the
        // draw is even. A null answer would throw here.
        for (var i = 0; i < 200; i++) seen.Add(rig.Battle.FindWeakEnemy(true)!.GameObject.Name);

        Assert.Equal(["B", "D"], seen.Order());
    }

    [Fact]
    public void The_random_search_answers_none_when_no_enemy_is_inside()
    {
        using var rig = new BattleLayer();
        Enemies(rig, "A:1:out B:5:off");

        Assert.Null(rig.Battle.FindWeakEnemy(true));
    }

    [Fact]
    public void The_near_search_keeps_enemies_at_most_the_distance_away_in_arrival_order_as_a_new_list()
    {
        // From the origin, "edge" is exactly 3 away and counts. "outside" is within 3 on each axis
        // but about 3.54 away, so the reach is a circle, not a square.
        using var rig = new BattleLayer();
        var far = rig.Enemy("far", new Vector2(4f, 0f));
        var edge = rig.Enemy("edge", new Vector2(0f, 3f));
        var near = rig.Enemy("near", new Vector2(1f, 1f));
        var outside = rig.Enemy("outside", new Vector2(2.5f, 2.5f));

        var found = rig.Battle.FindNearEnemy(Vector2.Zero, 3f);
        // Emptying the first result must not touch the battle's own list, which the second search
        // and the count of 4 confirm.
        found.Clear();
        var again = rig.Battle.FindNearEnemy(Vector2.Zero, 3f);

        Assert.Equal([edge, near], again);
        Assert.DoesNotContain(far, again);
        Assert.DoesNotContain(outside, again);
        Assert.Equal(4, rig.Battle.EnemyInMap);
        Assert.Empty(rig.Battle.FindNearEnemy(new Vector2(10f, 10f), 1f));
    }
}
