/*
 * Checks which points the three danger shapes cover, using a table of points near their edges and
 * a strip whose two ends coincide.
 */
using System.Numerics;

namespace Zandrivel.Game.Tests.Combatants;

using Zandrivel.Game.Combatants;

public class DangerShapeTests
{
    private static readonly DangerShape Disc = DangerShape.Disc(new Vector2(1, 1), 2f);
    // from (0, 0) to (4, 4), 1 wide
    private static readonly DangerShape Strip = DangerShape.Strip(Vector2.Zero, new Vector2(4, 4), 1f);
    // outer 4, hole 2.8
    private static readonly DangerShape Ring = DangerShape.Ring(Vector2.Zero, 4f);

    /// <summary>
    /// The disc's edge counts as inside: (3, 1) is exactly 2 away. The strip reaches 0.5 to either
    /// side of its diagonal, so (2.3, 1.7), 0.42 off, is in and (2.5, 1.5), 0.71 off, is out. Its
    /// ends are cut flat.
    /// </summary>
    public static TheoryData<string, float, float, bool> Points => new()
    {
        { "disc", 1, 1, true },
        { "disc", 3, 1, true },
        { "disc", 3.01f, 1, false },
        { "disc", 2.5f, 2.5f, false },
        { "strip", 2, 2, true },
        { "strip", 2.3f, 1.7f, true },
        { "strip", 2.5f, 1.5f, false },
        { "strip", -0.2f, -0.2f, false },
        { "strip", 4.1f, 4.1f, false },
        { "strip", 3.9f, 3.9f, true },
        { "ring", 3.5f, 0, true },
        { "ring", 0, -3f, true },
        { "ring", 2f, 0, false },
        { "ring", 0, 0, false },
        { "ring", 4.2f, 0, false },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void A_point_is_on_a_mark_exactly_where_its_shape_covers(string shape, float x, float y, bool inside)
    {
        var s = shape switch { "disc" => Disc, "strip" => Strip, _ => Ring };
        Assert.Equal(inside, s.Contains(new Vector2(x, y)));
    }

    [Fact]
    public void A_strip_of_no_length_covers_only_its_foot()
    {
        var s = DangerShape.Strip(new Vector2(2, 2), new Vector2(2, 2), 1f);
        // Without a length the strip still has a direction, along y, so its width lies along x:
        // 0.4 sideways is within the half width, while 0.2 upwards is past its end.
        Assert.True(s.Contains(new Vector2(2.4f, 2)));
        Assert.False(s.Contains(new Vector2(2, 2.2f)));
    }
}
