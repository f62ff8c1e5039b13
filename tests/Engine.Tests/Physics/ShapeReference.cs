using System.Numerics;

namespace Zandrivel.Engine.Tests.Physics;

/// <summary>
/// Overlaps worked out the long way, to check the physics against: the least push that clears one shape off another,
/// tried along thousands of directions, and how deep a point lies in a shape.
/// </summary>
internal static class ShapeReference
{
    private const int Directions = 3600;

    /// <summary>How far the shape reaches along the unit direction <paramref name="u"/>, measured from the origin.</summary>
    public static float Reach(in Shape2D s, Vector2 u)
    {
        var along = Vector2.Dot(u, s.Center);
        if (s.IsCircle) return along + s.Radius;
        return along + MathF.Abs(Vector2.Dot(u, s.AxisX)) * s.HalfExtents.X + MathF.Abs(Vector2.Dot(u, s.AxisY)) * s.HalfExtents.Y;
    }

    /// <summary>
    /// The least distance <paramref name="a"/> must move to clear <paramref name="b"/> (negative: the gap between
    /// them), the direction it moves in, and the least distance along any direction more than 10° away from that one,
    /// which tells whether the direction is clear-cut. Of two boxes that do not touch, the gap is the true distance.
    /// </summary>
    public static (float Depth, Vector2 Normal, float RunnerUp) LeastPush(in Shape2D a, in Shape2D b)
    {
        Span<Vector2> sides = stackalloc Vector2[8];
        var sideCount = 0;
        // the least push between boxes is along a side's normal exactly, so those are tried besides the even spread
        foreach (var s in new[] { a, b })
            if (!s.IsCircle)
                foreach (var n in new[] { s.AxisX, -s.AxisX, s.AxisY, -s.AxisY }) sides[sideCount++] = n;
        var (best, bestDir) = (float.MaxValue, Vector2.Zero);
        for (var i = 0; i < Directions + sideCount; i++)
        {
            var n = Direction(i, sides);
            var need = Reach(b, n) + Reach(a, -n);
            if (need < best) (best, bestDir) = (need, n);
        }
        var cos10 = MathF.Cos(10 * MathF.PI / 180);
        var runnerUp = float.MaxValue;
        for (var i = 0; i < Directions + sideCount; i++)
        {
            var n = Direction(i, sides);
            if (Vector2.Dot(n, bestDir) < cos10) runnerUp = MathF.Min(runnerUp, Reach(b, n) + Reach(a, -n));
        }
        return (best, bestDir, runnerUp);
    }

    private static Vector2 Direction(int i, ReadOnlySpan<Vector2> sides)
    {
        if (i >= Directions) return sides[i - Directions];
        var t = i * (2 * MathF.PI / Directions);
        return new Vector2(MathF.Cos(t), MathF.Sin(t));
    }

    /// <summary>Signed distance from the point to the shape's outline: negative inside.</summary>
    public static float Distance(in Shape2D s, Vector2 p)
    {
        var d = p - s.Center;
        if (s.IsCircle) return d.Length() - s.Radius;
        var q = new Vector2(MathF.Abs(Vector2.Dot(d, s.AxisX)) - s.HalfExtents.X, MathF.Abs(Vector2.Dot(d, s.AxisY)) - s.HalfExtents.Y);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0);
    }

    public static Shape2D TurnedBox(Vector2 center, Vector2 size, float degrees)
    {
        var a = degrees * MathF.PI / 180;
        return Shape2D.Box(center, size * 0.5f, new Vector2(MathF.Cos(a), MathF.Sin(a)));
    }

    /// <summary>A circle or a box, a quarter of the boxes turned, somewhere in a square of side 4 × <paramref name="scale"/>.</summary>
    public static Shape2D RandomShape(Random random, float scale)
    {
        var center = new Vector2(random.NextSingle() * 4 - 2, random.NextSingle() * 4 - 2) * scale;
        if (random.Next(2) == 0) return Shape2D.Circle(center, (0.05f + random.NextSingle() * 2f) * scale);
        var size = new Vector2(0.05f + random.NextSingle() * 3f, 0.05f + random.NextSingle() * 3f) * scale;
        return TurnedBox(center, size, random.Next(4) == 0 ? random.NextSingle() * 360 : 0);
    }
}
