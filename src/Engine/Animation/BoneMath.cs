using System.Numerics;

namespace Zandrivel.Engine;

internal static class BoneMath
{
    /// <summary>Scale, then rotate (degrees, counter-clockwise), then move.</summary>
    public static Matrix3x2 Local(float x, float y, float rotation, float scaleX, float scaleY)
    {
        var r = rotation * Mathf.Deg2Rad;
        var cos = MathF.Cos(r);
        var sin = MathF.Sin(r);
        return new Matrix3x2(cos * scaleX, sin * scaleX, -sin * scaleY, cos * scaleY, x, y);
    }

    /// <summary>The 2D part of an object's local-to-world matrix.</summary>
    public static Matrix3x2 To2D(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
}
