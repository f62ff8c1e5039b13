using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>
/// How deep two shapes overlap. The normal is a unit vector pointing from <c>b</c> towards <c>a</c>: moving
/// <c>a</c> by normal × depth separates them. A negative depth is a gap between shapes that do not touch.
/// </summary>
internal static class ShapeOverlap
{
    public static float Depth(in Shape2D a, in Shape2D b, out Vector2 normal)
    {
        if (a.IsCircle && b.IsCircle) return CircleCircle(a, b, out normal);
        if (!a.IsCircle && !b.IsCircle) return BoxBox(a, b, out normal);
        if (a.IsCircle)
        {
            var d = BoxCircle(b, a, out var n);
            normal = -n;
            return d;
        }
        return BoxCircle(a, b, out normal);
    }

    /// <summary>A point where the two shapes meet, for contact reports; of shapes a skin apart, a point between them.</summary>
    public static Vector2 ContactPoint(in Shape2D a, in Shape2D b, Vector2 normal, float depth)
    {
        if (a.IsCircle) return CirclePoint(a, b, -normal, depth);
        if (b.IsCircle) return CirclePoint(b, a, normal, depth);
        return BoxBoxPoint(a, b);
    }

    /// <summary>
    /// On the line from the circle's centre into the other shape: the middle of the stretch both cover, which stays
    /// inside the smaller one when one holds the other, or of the gap between them.
    /// </summary>
    private static Vector2 CirclePoint(in Shape2D circle, in Shape2D other, Vector2 toward, float depth)
    {
        var r = circle.Radius;
        // how far along the line the other shape begins and ends
        var enter = r - depth;
        var leave = other.IsCircle ? enter + 2 * other.Radius : MathF.Max(enter, Exit(other, circle.Center, toward));
        var from = MathF.Max(enter, -r);
        var to = MathF.Min(leave, r);
        return circle.Center + toward * ((from + to) * 0.5f);
    }

    /// <summary>How far from <paramref name="origin"/> along <paramref name="dir"/> the line leaves the box.</summary>
    private static float Exit(in Shape2D box, Vector2 origin, Vector2 dir)
    {
        var d = origin - box.Center;
        return MathF.Min(SlabExit(Vector2.Dot(d, box.AxisX), Vector2.Dot(dir, box.AxisX), box.HalfExtents.X),
            SlabExit(Vector2.Dot(d, box.AxisY), Vector2.Dot(dir, box.AxisY), box.HalfExtents.Y));
    }

    private static float SlabExit(float at, float along, float half) =>
        along > 1e-6f ? (half - at) / along : along < -1e-6f ? (-half - at) / along : float.PositiveInfinity;

    /// <summary>
    /// The middle of the corners of the region both boxes cover (box <paramref name="a"/> cut by each side of
    /// <paramref name="b"/>); of boxes a skin apart, the middle of where their bounds meet.
    /// </summary>
    private static Vector2 BoxBoxPoint(in Shape2D a, in Shape2D b)
    {
        // a quadrilateral cut by four lines has at most eight corners
        Span<Vector2> corners = stackalloc Vector2[8];
        Span<Vector2> cut = stackalloc Vector2[8];
        var ax = a.AxisX * a.HalfExtents.X;
        var ay = a.AxisY * a.HalfExtents.Y;
        corners[0] = a.Center - ax - ay;
        corners[1] = a.Center + ax - ay;
        corners[2] = a.Center + ax + ay;
        corners[3] = a.Center - ax + ay;
        var count = 4;
        count = Cut(corners, count, cut, b.AxisX, Vector2.Dot(b.Center, b.AxisX) + b.HalfExtents.X);
        count = Cut(cut, count, corners, -b.AxisX, b.HalfExtents.X - Vector2.Dot(b.Center, b.AxisX));
        count = Cut(corners, count, cut, b.AxisY, Vector2.Dot(b.Center, b.AxisY) + b.HalfExtents.Y);
        count = Cut(cut, count, corners, -b.AxisY, b.HalfExtents.Y - Vector2.Dot(b.Center, b.AxisY));
        if (count == 0) return (Vector2.Max(a.Min, b.Min) + Vector2.Min(a.Max, b.Max)) * 0.5f;
        var sum = Vector2.Zero;
        for (var i = 0; i < count; i++) sum += corners[i];
        return sum / count;
    }

    /// <summary>Keeps the part of the polygon where dot(p, <paramref name="n"/>) ≤ <paramref name="limit"/>; answers its corner count.</summary>
    private static int Cut(ReadOnlySpan<Vector2> polygon, int count, Span<Vector2> into, Vector2 n, float limit)
    {
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var p = polygon[i];
            var q = polygon[(i + 1) % count];
            var dp = Vector2.Dot(p, n) - limit;
            var dq = Vector2.Dot(q, n) - limit;
            if (dp <= 0) into[kept++] = p;
            if ((dp < 0 && dq > 0) || (dp > 0 && dq < 0)) into[kept++] = p + (q - p) * (dp / (dp - dq));
        }
        return kept;
    }

    private static float CircleCircle(in Shape2D a, in Shape2D b, out Vector2 normal)
    {
        var d = a.Center - b.Center;
        var dist = d.Length();
        normal = dist > 1e-6f ? d / dist : Vector2.UnitY;
        return a.Radius + b.Radius - dist;
    }

    /// <summary>The box plays <c>a</c>: the normal points from the circle towards the box.</summary>
    private static float BoxCircle(in Shape2D box, in Shape2D circle, out Vector2 normal)
    {
        var ax = box.AxisX;
        var ay = box.AxisY;
        var d = circle.Center - box.Center;
        var lx = Vector2.Dot(d, ax);
        var ly = Vector2.Dot(d, ay);
        var hx = box.HalfExtents.X;
        var hy = box.HalfExtents.Y;
        if (MathF.Abs(lx) <= hx && MathF.Abs(ly) <= hy)
        {
            // Centre inside the box: leave through the nearest face.
            var gapX = hx - MathF.Abs(lx);
            var gapY = hy - MathF.Abs(ly);
            Vector2 outward = gapX < gapY ? ax * (lx < 0 ? -1 : 1) : ay * (ly < 0 ? -1 : 1);
            normal = -outward;
            return MathF.Min(gapX, gapY) + circle.Radius;
        }
        var cx = Math.Clamp(lx, -hx, hx);
        var cy = Math.Clamp(ly, -hy, hy);
        var toCircle = d - (ax * cx + ay * cy);
        var dist = toCircle.Length();
        normal = dist > 1e-6f ? -toCircle / dist : -ay;
        return circle.Radius - dist;
    }

    private static float BoxBox(in Shape2D a, in Shape2D b, out Vector2 normal)
    {
        var d = a.Center - b.Center;
        var best = float.MaxValue;
        normal = Vector2.UnitY;
        TestAxis(a.AxisX, a, b, d, ref best, ref normal);
        TestAxis(a.AxisY, a, b, d, ref best, ref normal);
        if (a.AxisX != b.AxisX && a.AxisX != b.AxisY && a.AxisX != -b.AxisX && a.AxisX != -b.AxisY)
        {
            TestAxis(b.AxisX, a, b, d, ref best, ref normal);
            TestAxis(b.AxisY, a, b, d, ref best, ref normal);
        }
        return best;
    }

    private static void TestAxis(Vector2 axis, in Shape2D a, in Shape2D b, Vector2 d, ref float best, ref Vector2 normal)
    {
        var ra = Reach(a, axis);
        var rb = Reach(b, axis);
        var dist = Vector2.Dot(d, axis);
        var overlap = ra + rb - MathF.Abs(dist);
        if (overlap < best)
        {
            best = overlap;
            normal = dist < 0 ? -axis : axis;
        }
    }

    private static float Reach(in Shape2D box, Vector2 axis) =>
        MathF.Abs(Vector2.Dot(box.AxisX, axis)) * box.HalfExtents.X + MathF.Abs(Vector2.Dot(box.AxisY, axis)) * box.HalfExtents.Y;
}
