using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Autoplay;

/// <summary>
/// The way round the obstacles of a map for a walker of some girth: where to head next to reach a goal when a box
/// stands in the straight line, by way of the box's nearest useful corner.
/// </summary>
public static class Detour
{
    /// <summary>How far outside the grown box its corners are taken, so the walker passes them instead of grazing them.</summary>
    private const float CornerRoom = 0.3f;
    /// <summary>A walker this close to a corner has reached it and heads for the next.</summary>
    private const float Reached = 0.2f;

    /// <summary>
    /// The point to head for on the way from <paramref name="from"/> to <paramref name="to"/>: the goal itself when
    /// no box, grown by <paramref name="girth"/>, stands in the line; else the corner of the first box in the line
    /// that opens the shortest way round, inside <paramref name="area"/> where one is.
    /// </summary>
    public static Vector2 Next(Vector2 from, Vector2 to, IReadOnlyList<Rect> boxes, float girth, Rect area)
    {
        ArgumentNullException.ThrowIfNull(boxes);
        var blocking = FirstInLine(from, to, boxes, girth);
        if (blocking is not { } box) return to;
        var best = to;
        var bestLength = float.PositiveInfinity;
        var bestInside = false;
        var round = Grow(box, girth + CornerRoom);
        ReadOnlySpan<Vector2> corners = [new(round.XMin, round.YMin), new(round.XMax, round.YMin), new(round.XMax, round.YMax), new(round.XMin, round.YMax)];
        foreach (var corner in corners)
        {
            if (Vector2.Distance(corner, from) < Reached || Crosses(from, corner, Grow(box, girth))) continue;
            var inside = area.Contains(corner);
            var length = Vector2.Distance(from, corner) + Vector2.Distance(corner, to);
            // a corner the walker can stand on beats a shorter one it cannot
            if ((inside && !bestInside) || (inside == bestInside && length < bestLength))
                (best, bestLength, bestInside) = (corner, length, inside);
        }
        return best;
    }

    /// <summary>The box nearest <paramref name="from"/> that the line to <paramref name="to"/> passes through, grown by <paramref name="girth"/>.</summary>
    private static Rect? FirstInLine(Vector2 from, Vector2 to, IReadOnlyList<Rect> boxes, float girth)
    {
        Rect? first = null;
        var nearest = float.PositiveInfinity;
        foreach (var box in boxes)
        {
            var grown = Grow(box, girth);
            // a walker already inside a grown box (pressed against it) is let out by the line itself
            if (grown.Contains(from) || !Crosses(from, to, grown, out var enter) || enter >= nearest) continue;
            nearest = enter;
            first = box;
        }
        return first;
    }

    private static bool Crosses(Vector2 a, Vector2 b, Rect box) => Crosses(a, b, box, out _);

    /// <summary>True when the segment from <paramref name="a"/> to <paramref name="b"/> enters the box's inside; <paramref name="enter"/> is where, as a share of the way.</summary>
    private static bool Crosses(Vector2 a, Vector2 b, Rect box, out float enter)
    {
        enter = 0f;
        var exit = 1f;
        var d = b - a;
        return Slab(a.X, d.X, box.XMin, box.XMax, ref enter, ref exit)
            && Slab(a.Y, d.Y, box.YMin, box.YMax, ref enter, ref exit)
            && exit - enter > 1e-4f;
    }

    // Narrows [enter, exit] to the part of the segment between two parallel sides.
    private static bool Slab(float start, float step, float min, float max, ref float enter, ref float exit)
    {
        if (MathF.Abs(step) < 1e-6f) return start > min && start < max;
        var t1 = (min - start) / step;
        var t2 = (max - start) / step;
        if (t1 > t2) (t1, t2) = (t2, t1);
        enter = MathF.Max(enter, t1);
        exit = MathF.Min(exit, t2);
        return enter < exit;
    }

    private static Rect Grow(Rect box, float by) => Rect.MinMax(box.XMin - by, box.YMin - by, box.XMax + by, box.YMax + by);
}
