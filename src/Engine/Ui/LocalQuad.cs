using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>
/// A quad in an element's local units, corners bottom-left, bottom-right, top-right, top-left, with sprite
/// coordinates (0..1, v up) per corner. A triangle repeats its last corner.
/// </summary>
internal struct LocalQuad
{
    public Vector2 P0, P1, P2, P3;
    public Vector2 Uv0, Uv1, Uv2, Uv3;

    public static LocalQuad Box(Rect r, Vector2 uvMin, Vector2 uvMax) => new()
    {
        P0 = new(r.XMin, r.YMin), P1 = new(r.XMax, r.YMin), P2 = new(r.XMax, r.YMax), P3 = new(r.XMin, r.YMax),
        Uv0 = uvMin, Uv1 = new(uvMax.X, uvMin.Y), Uv2 = uvMax, Uv3 = new(uvMin.X, uvMax.Y),
    };

    public static LocalQuad Triangle(Vector2 a, Vector2 b, Vector2 c, Vector2 ua, Vector2 ub, Vector2 uc) => new()
    {
        P0 = a, P1 = b, P2 = c, P3 = c, Uv0 = ua, Uv1 = ub, Uv2 = uc, Uv3 = uc,
    };

    /// <summary>Area enclosed (positive either way round).</summary>
    public readonly float Area => MathF.Abs(Cross(P0, P1) + Cross(P1, P2) + Cross(P2, P3) + Cross(P3, P0)) / 2;

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
