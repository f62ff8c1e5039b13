using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>The quads of an image in its rectangle, for each way an image can be drawn.</summary>
internal static class ImageGeometry
{
    /// <summary>The whole rectangle with the whole sprite.</summary>
    public static void Simple(Rect r, List<LocalQuad> into) => into.Add(LocalQuad.Box(r, Vector2.Zero, Vector2.One));

    /// <summary>Corners at their size, edges stretched along one axis, the centre along both.</summary>
    /// <param name="border">Left, bottom, right, top in local units.</param>
    /// <param name="borderUv">The same borders as fractions of the sprite.</param>
    public static void Sliced(Rect r, Vector4 border, Vector4 borderUv, List<LocalQuad> into)
    {
        // Corners shrink together when the rectangle is smaller than both borders.
        var kx = border.X + border.Z > r.Width ? r.Width / (border.X + border.Z) : 1f;
        var ky = border.Y + border.W > r.Height ? r.Height / (border.Y + border.W) : 1f;
        Span<float> xs = [r.XMin, r.XMin + border.X * kx, r.XMax - border.Z * kx, r.XMax];
        Span<float> ys = [r.YMin, r.YMin + border.Y * ky, r.YMax - border.W * ky, r.YMax];
        Span<float> us = [0, borderUv.X, 1 - borderUv.Z, 1];
        Span<float> vs = [0, borderUv.Y, 1 - borderUv.W, 1];
        for (var j = 0; j < 3; j++)
            for (var i = 0; i < 3; i++)
                if (xs[i + 1] > xs[i] && ys[j + 1] > ys[j])
                    into.Add(LocalQuad.Box(Rect.MinMax(xs[i], ys[j], xs[i + 1], ys[j + 1]), new(us[i], vs[j]), new(us[i + 1], vs[j + 1])));
    }

    /// <summary>The part of the rectangle a linear fill shows; origin 0 fills from the left (or bottom), 1 from the right (or top).</summary>
    public static void Linear(Rect r, bool horizontal, int origin, float amount, List<LocalQuad> into)
    {
        if (amount <= 0) return;
        float u0 = 0, u1 = 1, v0 = 0, v1 = 1;
        if (horizontal) { if (origin == 1) u0 = 1 - amount; else u1 = amount; }
        else { if (origin == 1) v0 = 1 - amount; else v1 = amount; }
        var part = Rect.MinMax(r.XMin + u0 * r.Width, r.YMin + v0 * r.Height, r.XMin + u1 * r.Width, r.YMin + v1 * r.Height);
        into.Add(LocalQuad.Box(part, new(u0, v0), new(u1, v1)));
    }

    /// <summary>
    /// A pie from the centre: starts at the bottom (origin 0), right (1), top (2) or left (3) edge's middle and
    /// sweeps <paramref name="amount"/> of a full turn, measured on the rectangle squashed to a square, as a fan
    /// of triangles through the rectangle's corners.
    /// </summary>
    public static void Radial(Rect r, int origin, bool clockwise, float amount, List<LocalQuad> into)
    {
        if (amount <= 0) return;
        if (amount >= 1) { Simple(r, into); return; }
        var startDegrees = (origin & 3) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
        var dir = clockwise ? -1f : 1f;
        var sweep = amount * 360f;
        var centre = new Vector2(0.5f, 0.5f);
        var prev = OnSquare(startDegrees);
        // Starting from an edge's middle, the corners are always 45, 135, 225 and 315 degrees on.
        for (var corner = 45f; corner < sweep; corner += 90f)
        {
            var next = OnSquare(startDegrees + dir * corner);
            AddTriangle(r, centre, prev, next, into);
            prev = next;
        }
        AddTriangle(r, centre, prev, OnSquare(startDegrees + dir * sweep), into);
    }

    /// <summary>Where a ray from the centre at this angle leaves the unit square, in 0..1 coordinates.</summary>
    private static Vector2 OnSquare(float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        d /= MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f + d.X * 0.5f, 0.5f + d.Y * 0.5f);
    }

    private static void AddTriangle(Rect r, Vector2 a, Vector2 b, Vector2 c, List<LocalQuad> into) =>
        into.Add(LocalQuad.Triangle(At(r, a), At(r, b), At(r, c), a, b, c));

    private static Vector2 At(Rect r, Vector2 uv) => new(r.XMin + uv.X * r.Width, r.YMin + uv.Y * r.Height);
}
