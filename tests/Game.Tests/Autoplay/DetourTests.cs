/*
 * Checks Detour.Next, which gives the point a walker should head for next: the goal itself when
 * the way is clear, otherwise a point that leads round the wall. One test walks the whole way by
 * asking again after each small step, as a single answer covers only the next leg.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Autoplay;

using Zandrivel.Game.Autoplay;

public class DetourTests
{
    private static readonly Rect Arena = Rect.MinMax(-6, 9, 6, 28);
    // the stage-12 walls, in their own coordinates
    private static readonly Rect[] Walls = [Rect.MinMax(-4.27f, 18.77f, -1.87f, 19.37f), Rect.MinMax(1.9f, 18.7f, 4.3f, 19.3f)];

    public static TheoryData<string, Vector2, Vector2> ClearWays => new()
    {
        { "nothing in the line", new(0, 14), new(0, 24) },
        { "passing beside a wall", new(-5.5f, 14), new(-5.5f, 24) },
        { "through the gap between the walls", new(0, 14), new(0.2f, 22.5f) },
    };

    [Theory]
    [MemberData(nameof(ClearWays))]
    public void With_nothing_in_the_way_the_walker_heads_straight_for_the_goal(string why, Vector2 from, Vector2 to)
    {
        Assert.True(Detour.Next(from, to, Walls, 0.45f, Arena) == to, why);
    }

    [Theory]
    [InlineData(-3.0f, 15f, -3.0f, 22.5f)]
    [InlineData(3.0f, 16f, 3.0f, 22.5f)]
    [InlineData(-2.5f, 18f, -3.5f, 22.5f)]
    public void A_walker_behind_a_wall_is_led_round_its_nearest_end_and_reaches_the_goal(float fx, float fy, float tx, float ty)
    {
        var (at, goal) = (new Vector2(fx, fy), new Vector2(tx, ty));
        // 400 steps of 0.05 allow a path of 20 units, so a walker that circles or sticks fails at
        // the end.
        for (var step = 0; step < 400 && Vector2.Distance(at, goal) > 0.05f; step++)
        {
            var next = Detour.Next(at, goal, Walls, 0.45f, Arena);
            var way = next - at;
            at += way.Length() > 0.05f ? Vector2.Normalize(way) * 0.05f : way;
            // Walls are widened by 0.4 here against the 0.45 given to Next, leaving 0.05 for
            // cutting a corner.
            Assert.DoesNotContain(Walls, w => Rect.MinMax(w.XMin - 0.4f, w.YMin - 0.4f, w.XMax + 0.4f, w.YMax + 0.4f).Contains(at));
        }
        Assert.True(Vector2.Distance(at, goal) <= 0.05f, $"stopped at {at}");
    }

    [Fact]
    public void Of_two_ways_round_the_corner_inside_the_arena_is_taken()
    {
        // the wall's left end is beyond the arena's edge, so only its right end leads round
        var wall = Rect.MinMax(-7, 18, 1, 19);
        var next = Detour.Next(new Vector2(-3, 15), new Vector2(-3, 22), [wall], 0.45f, Arena);
        Assert.True(next.X > 1, $"heads for {next}");
    }
}
