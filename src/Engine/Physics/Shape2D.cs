using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>A collider's outline in world space: a box (possibly turned) or a circle, with its bounding box.</summary>
internal struct Shape2D
{
    public bool IsCircle;
    public Vector2 Center;
    /// <summary>Half the box's size along its own axes; for a circle both hold the radius.</summary>
    public Vector2 HalfExtents;
    /// <summary>The box's own x axis in world space (unit length); its y axis is this turned a quarter left.</summary>
    public Vector2 AxisX;
    public Vector2 Min;
    public Vector2 Max;

    public readonly float Radius => HalfExtents.X;
    public readonly Vector2 AxisY => new(-AxisX.Y, AxisX.X);
    public readonly Rect Bounds => Rect.MinMax(Min.X, Min.Y, Max.X, Max.Y);

    public static Shape2D Box(Vector2 center, Vector2 halfExtents, Vector2 axisX)
    {
        var s = new Shape2D { Center = center, HalfExtents = halfExtents, AxisX = axisX };
        var ex = MathF.Abs(axisX.X) * halfExtents.X + MathF.Abs(axisX.Y) * halfExtents.Y;
        var ey = MathF.Abs(axisX.Y) * halfExtents.X + MathF.Abs(axisX.X) * halfExtents.Y;
        s.Min = new Vector2(center.X - ex, center.Y - ey);
        s.Max = new Vector2(center.X + ex, center.Y + ey);
        return s;
    }

    public static Shape2D Circle(Vector2 center, float radius)
    {
        var r = new Vector2(radius);
        return new Shape2D { IsCircle = true, Center = center, HalfExtents = r, AxisX = Vector2.UnitX, Min = center - r, Max = center + r };
    }

    public readonly Shape2D Translated(Vector2 delta)
    {
        var s = this;
        s.Center += delta;
        s.Min += delta;
        s.Max += delta;
        return s;
    }

    /// <summary>Minimum edges inside, maximum edges outside, measured along the box's own axes.</summary>
    public readonly bool Contains(Vector2 point)
    {
        var d = point - Center;
        if (IsCircle) return d.LengthSquared() < Radius * Radius;
        var x = Vector2.Dot(d, AxisX);
        var y = Vector2.Dot(d, AxisY);
        return x >= -HalfExtents.X && x < HalfExtents.X && y >= -HalfExtents.Y && y < HalfExtents.Y;
    }

    public readonly bool BoundsOverlap(Vector2 min, Vector2 max) =>
        Max.X > min.X && Min.X < max.X && Max.Y > min.Y && Min.Y < max.Y;
}
