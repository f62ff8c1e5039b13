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

    /// <summary>A point where the two shapes meet, for contact reports.</summary>
    public static Vector2 ContactPoint(in Shape2D a, in Shape2D b, Vector2 normal, float depth)
    {
        if (a.IsCircle) return a.Center - normal * (a.Radius - depth * 0.5f);
        if (b.IsCircle) return b.Center + normal * (b.Radius - depth * 0.5f);
        var min = Vector2.Max(a.Min, b.Min);
        var max = Vector2.Min(a.Max, b.Max);
        return (min + max) * 0.5f;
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
