/*
 * Compares ShapeOverlap's depth, normal and contact point for circles and turned boxes with slower
 * reference calculations and with points worked out by hand. Random pairs from fixed seeds cover
 * the general case at three scales, and named tables cover exact points and awkward alignments.
 * Depth is called first, since its normal and depth are inputs to ContactPoint. The normal is the
 * direction in which the first shape is pushed out of the second, so swapping the shapes turns it
 * round.
 */
using System.Numerics;
using static Zandrivel.Engine.Tests.Physics.ShapeReference;

namespace Zandrivel.Engine.Tests.Physics;

/// <summary>Depths, normals and contact points of every kind of pair, against the long way round.</summary>
public class ShapeOverlapTests
{
    /// <summary>
    /// The tolerance grows with the shapes: 0.001 at scale 1, 0.00005 at 0.05 and 0.04 at 40. The
    /// seeds are fixed, so a failing pair number names the same pair on the next run.
    /// </summary>
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(2, 0.05f)]
    [InlineData(3, 40f)]
    public void Depth_and_normal_are_the_least_push_along_any_direction(int seed, float scale)
    {
        var random = new Random(seed);
        var tolerance = 1e-3f * scale;
        var clearCut = 0;
        for (var i = 0; i < 300; i++)
        {
            var a = RandomShape(random, scale);
            var b = RandomShape(random, scale);
            var depth = ShapeOverlap.Depth(a, b, out var normal);
            var (refDepth, refNormal, runnerUp) = LeastPush(a, b);
            var pair = $"pair {i}: {Describe(a)} and {Describe(b)}";

            Assert.True(MathF.Abs(normal.Length() - 1) < 1e-4f, $"{pair}: normal {normal} is not a unit vector");
            // Depth is negative when the shapes are apart. For two separate boxes it need not be
            // the full distance: upright boxes with gaps of 3 and 4 along the axes are 5 apart,
            // while the best side normal sees 4. So -4 passes against a reference of -5, but -6 or
            // a positive depth would not.
            if (refDepth > 0 || a.IsCircle || b.IsCircle)
                Assert.True(MathF.Abs(depth - refDepth) < tolerance, $"{pair}: depth {depth}, expected {refDepth}");
            else
                // two boxes apart: the gap along the best side normal, never more than the true distance
                Assert.True(depth <= 0 && depth >= refDepth - tolerance, $"{pair}: depth {depth} for a gap of {-refDepth}");
            // When the second best push is almost as short as the best, either direction is a fair
            // answer, so the normal is compared only where one clearly wins.
            if (refDepth > 0 && runnerUp - refDepth > tolerance)
            {
                clearCut++;
                Assert.True(Vector2.Distance(normal, refNormal) < 0.01f, $"{pair}: normal {normal}, expected {refNormal}");
            }
        }
        // Guards against a test that passes without testing: if the random shapes rarely
        // overlapped, the check on the normal would hardly ever run.
        Assert.True(clearCut > 50, $"only {clearCut} overlapping pairs with a clear-cut normal");
    }

    [Theory]
    [InlineData(4, 1f)]
    [InlineData(5, 0.05f)]
    [InlineData(6, 40f)]
    public void A_contact_point_lies_in_both_shapes_whichever_comes_first(int seed, float scale)
    {
        var random = new Random(seed);
        var tolerance = 1e-3f * scale;
        var touching = 0;
        for (var i = 0; i < 400; i++)
        {
            var a = RandomShape(random, scale);
            var b = RandomShape(random, scale);
            var depth = ShapeOverlap.Depth(a, b, out var normal);
            // Separate pairs have no shared point to check; the narrow gap that still counts as
            // touching is covered by the table of exact points.
            if (depth <= 0) continue;
            touching++;
            var point = ShapeOverlap.ContactPoint(a, b, normal, depth);
            var pair = $"pair {i}: {Describe(a)} and {Describe(b)}, point {point}";

            Assert.True(Distance(a, point) < tolerance, $"{pair} is {Distance(a, point)} outside the first");
            Assert.True(Distance(b, point) < tolerance, $"{pair} is {Distance(b, point)} outside the second");
            // Depth is worked out again for the swapped pair rather than negating the first
            // normal, so the whole path has to agree in both orders.
            var swappedDepth = ShapeOverlap.Depth(b, a, out var swappedNormal);
            var swapped = ShapeOverlap.ContactPoint(b, a, swappedNormal, swappedDepth);
            Assert.True(Vector2.Distance(point, swapped) < tolerance, $"{pair}, swapped {swapped}");
        }
        Assert.True(touching > 100, $"only {touching} pairs touch");
    }

    /// <summary>
    /// Each point can be checked by hand. Circles on a slant: the centres are 5 apart along (0.6,
    /// 0.8), the spans on that line are 2 to 8 and -4 to 4, they share 2 to 4, and the middle at 3
    /// gives (1.8, 2.4). Circle into a corner: its deepest point is (0.7, 0.6), the corner is (1,
    /// 1), and halfway lies (0.85, 0.8).
    /// </summary>
    private static readonly Dictionary<string, (Shape2D A, Shape2D B, Vector2 Point)> ExactPoints = new()
    {
        // the middle of the overlap along the line between the centres
        ["circles side by side"] = (Shape2D.Circle(new(3, 1), 1.5f), Shape2D.Circle(new(0, 1), 2f), new(1.75f, 1)),
        ["circles one above the other"] = (Shape2D.Circle(new(2, -1), 0.5f), Shape2D.Circle(new(2, 1), 2f), new(2, -0.75f)),
        ["circles on a slant"] = (Shape2D.Circle(new(3, 4), 3f), Shape2D.Circle(Vector2.Zero, 4f), new(1.8f, 2.4f)),
        // a circle against a side of a box: the middle of how far it sinks in
        ["circle into the right side of a box"] = (Shape2D.Circle(new(2.5f, 0.5f), 1f), TurnedBox(Vector2.Zero, new(4, 4), 0), new(1.75f, 0.5f)),
        ["box onto a circle below it"] = (TurnedBox(new(0, 1), new(2, 2), 0), Shape2D.Circle(new(0.5f, -0.6f), 1f), new(0.5f, 0.2f)),
        ["circle into a corner of a box"] = (Shape2D.Circle(new(1.3f, 1.4f), 1f), TurnedBox(Vector2.Zero, new(2, 2), 0), new(0.85f, 0.8f)),
        // one inside the other along the line: the middle of the smaller one's stretch
        ["a box inside a circle, up and right"] = (Shape2D.Circle(Vector2.Zero, 5), TurnedBox(new(3, 3), new(1, 1), 0), new(3, 3)),
        ["a box inside a circle, down and left"] = (Shape2D.Circle(Vector2.Zero, 5), TurnedBox(new(-3, -3), new(1, 1), 0), new(-3, -3)),
        ["a small circle inside a big one"] = (Shape2D.Circle(new(0.5f, 0), 0.1f), Shape2D.Circle(Vector2.Zero, 2), new(0.5f, 0)),
        // boxes: the middle of the rectangle they share
        ["boxes overlapping at a corner"] = (TurnedBox(Vector2.Zero, new(2, 2), 0), TurnedBox(new(1.5f, 1), new(2, 2), 0), new(0.75f, 0.5f)),
        ["a narrow box across a wide one"] = (TurnedBox(new(0, 0), new(6, 1), 0), TurnedBox(new(1, 0), new(1, 4), 0), new(1, 0)),
        ["boxes sharing their top and bottom lines"] = (TurnedBox(Vector2.Zero, new(2, 2), 0), TurnedBox(new(1, 0), new(2, 2), 0), new(0.5f, 0)),
        // solid boxes a hair apart still touch: the middle of the gap
        ["boxes a hair apart"] = (TurnedBox(Vector2.Zero, new(2, 2), 0), TurnedBox(new(2.004f, 0.5f), new(2, 2), 0), new(1.002f, 0.25f)),
    };

    public static TheoryData<string> ExactPointCases => new(ExactPoints.Keys);

    [Theory]
    [MemberData(nameof(ExactPointCases))]
    public void Contact_points_of_simple_pairs(string pair)
    {
        var (a, b, expected) = ExactPoints[pair];
        var depth = ShapeOverlap.Depth(a, b, out var normal);
        // Called whatever the sign of the depth, because the boxes a hair apart have a depth of
        // about -0.004 and must still get a point in the middle of the gap.
        var point = ShapeOverlap.ContactPoint(a, b, normal, depth);

        Assert.True(Vector2.Distance(expected, point) < 1e-4f, $"{pair}: expected {expected}, got {point}");
    }

    /// <summary>
    /// Pairs where the usual direction vanishes or is not unique. Circles with one centre, or a
    /// circle centred on a box's side or corner, leave a zero vector that cannot be normalised. A
    /// box on an equal box can leave equally well by several sides. In the long and tall boxes the
    /// circle must go out by the near side, 0.5 + 0.2 = 0.7 away, not along the length.
    /// </summary>
    private static readonly Dictionary<string, (Shape2D A, Shape2D B)> EdgeCases = new()
    {
        ["one circle on another"] = (Shape2D.Circle(new(1, 1), 0.5f), Shape2D.Circle(new(1, 1), 2f)),
        ["circles just touching"] = (Shape2D.Circle(new(3, 0), 1f), Shape2D.Circle(Vector2.Zero, 2f)),
        ["a circle at the middle of a long box"] = (Shape2D.Circle(new(2, 0), 0.2f), TurnedBox(new(2, 0), new(6, 1), 0)),
        ["a circle at the middle of a tall box"] = (TurnedBox(new(2, 0), new(1, 6), 0), Shape2D.Circle(new(2, 0), 0.2f)),
        ["a circle at the middle of a square"] = (Shape2D.Circle(Vector2.Zero, 0.3f), TurnedBox(Vector2.Zero, new(2, 2), 0)),
        ["a circle centred on a box's side"] = (Shape2D.Circle(new(1, 0.3f), 0.5f), TurnedBox(Vector2.Zero, new(2, 2), 0)),
        ["a circle centred on a box's bottom side"] = (TurnedBox(Vector2.Zero, new(2, 2), 0), Shape2D.Circle(new(0.3f, -1), 0.5f)),
        ["a circle centred on a box's corner"] = (TurnedBox(Vector2.Zero, new(2, 2), 0), Shape2D.Circle(new(-1, 1), 0.5f)),
        ["a circle in a turned box, off its middle"] = (Shape2D.Circle(new(0.2f, 0.5f), 0.1f), TurnedBox(Vector2.Zero, new(4, 1.5f), 30)),
        ["a box on a box"] = (TurnedBox(new(1, 1), new(2, 2), 0), TurnedBox(new(1, 1), new(2, 2), 0)),
        ["a turned box on a box"] = (TurnedBox(Vector2.Zero, new(1, 3), 45), TurnedBox(Vector2.Zero, new(2, 2), 0)),
        ["boxes side by side"] = (TurnedBox(new(2, 0), new(2, 2), 0), TurnedBox(Vector2.Zero, new(2, 2), 0)),
        ["a box turned a quarter"] = (TurnedBox(new(0.5f, 0), new(1, 3), 90), TurnedBox(Vector2.Zero, new(3, 1), 0)),
        ["a box of no size in a box"] = (TurnedBox(new(0.1f, 0), Vector2.Zero, 0), TurnedBox(Vector2.Zero, new(2, 2), 0)),
    };

    /// <summary>However the pair lines up, the normal is a unit vector and a push of the depth along it parts them.</summary>
    public static TheoryData<string> EdgeCaseNames => new(EdgeCases.Keys);

    [Theory]
    [MemberData(nameof(EdgeCaseNames))]
    public void The_normal_parts_the_pair_even_when_the_shapes_line_up(string pair)
    {
        var (a, b) = EdgeCases[pair];
        var depth = ShapeOverlap.Depth(a, b, out var normal);
        // Only the depth is taken from the reference. Its normal may differ quite properly where
        // several directions tie, so the push below judges the normal instead.
        var (refDepth, _, _) = LeastPush(a, b);

        Assert.True(MathF.Abs(normal.Length() - 1) < 1e-5f, $"{pair}: normal {normal}");
        Assert.True(MathF.Abs(depth - refDepth) < 1e-3f, $"{pair}: depth {depth}, expected {refDepth}");
        // Moving the first shape by the depth should leave the two just touching, at a depth near
        // 0. Too short a push or a wrong direction leaves an overlap, and too long a push leaves a
        // gap; both fail because the absolute value is tested.
        var parted = ShapeOverlap.Depth(a.Translated(normal * depth), b, out _);
        Assert.True(MathF.Abs(parted) < 1e-3f, $"{pair}: still {parted} deep after the push along {normal}");
        // The pairs that only touch have a depth of about 0, where rounding decides the sign, so
        // the point is checked only for a real overlap.
        if (depth > 0)
        {
            var point = ShapeOverlap.ContactPoint(a, b, normal, depth);
            Assert.True(Distance(a, point) < 1e-3f && Distance(b, point) < 1e-3f, $"{pair}: point {point} is not in both");
        }
    }

    /// <summary>
    /// Gives the centre, size and turn of a shape, so that a failure message holds enough to set
    /// the pair up again by hand.
    /// </summary>
    private static string Describe(in Shape2D s) =>
        s.IsCircle ? $"circle at {s.Center} r {s.Radius}" : $"box at {s.Center} half {s.HalfExtents} axis {s.AxisX}";
}
