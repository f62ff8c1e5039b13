using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Core;

/// <summary>Small maths shared by the game's headings.</summary>
public static class Utilss
{
    /// <summary>
    /// The angle from <paramref name="b"/> to <paramref name="a"/> in degrees, in [0, 360): the unsigned angle, or 360
    /// minus it when a × b points out of the screen. With b = up it is the z rotation that turns an object's up onto a.
    /// </summary>
    public static float AngleBetweenVectors(Vector2 a, Vector2 b)
    {
        var lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (lengths < 1e-15f) return 0f;
        var cos = Math.Clamp(Vector2.Dot(a, b) / lengths, -1f, 1f);
        var angle = MathF.Acos(cos) * Mathf.Rad2Deg;
        var cross = a.X * b.Y - a.Y * b.X;
        if (cross > 0f) angle = 360f - angle;
        return angle >= 360f ? 0f : angle;
    }
}
