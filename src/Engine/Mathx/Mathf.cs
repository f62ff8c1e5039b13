/*
 * Holds stateless helpers for blending, wrapping angles, stepping towards a target and
 * normalizing. DeltaAngle relies on Repeat360 for its range, and EulerMath uses the angle and
 * normalizing helpers.
 */
using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>Float helpers the game's formulas use.</summary>
public static class Mathf
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static float Clamp01(float v) => Math.Clamp(v, 0f, 1f);
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;
    /// <summary>
    /// Equal ends give 0 instead of a division by zero; reversed ends work, so (10, 0, 4) gives
    /// 0.6.
    /// </summary>
    public static float InverseLerp(float a, float b, float v) => a == b ? 0f : Clamp01((v - a) / (b - a));

    /// <summary>Angle in [0, 360).</summary>
    public static float Repeat360(float degrees)
    {
        var r = degrees % 360f;
        if (r < 0) r += 360f;
        // A tiny negative such as -0.000001 rounds to exactly 360 after the addition, which must
        // become 0.
        return r >= 360f ? 0f : r;
    }

    /// <summary>The signed difference b − a folded into (−180, 180].</summary>
    public static float DeltaAngle(float a, float b)
    {
        var d = Repeat360(b - a);
        // From 350 to 10 gives 20; from 10 to 350 gives 340, folded to -20.
        return d > 180f ? d - 360f : d;
    }

    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var d = target - current;
        var len = d.Length();
        // Returning the target itself prevents overshoot. The zero test matters for a negative
        // distance, which would otherwise divide by zero.
        return len <= maxDistance || len == 0 ? target : current + d / len * maxDistance;
    }

    public static Vector2 ToVector2(this Vector3 v) => new(v.X, v.Y);
    public static Vector3 ToVector3(this Vector2 v, float z = 0) => new(v.X, v.Y, z);

    /// <summary>
    /// Vectors no longer than 1e-6 become zero, so callers may get a result without unit length.
    /// </summary>
    public static Vector3 Normalized(this Vector3 v) { var l = v.Length(); return l > 1e-6f ? v / l : Vector3.Zero; }
    public static Vector2 Normalized(this Vector2 v) { var l = v.Length(); return l > 1e-6f ? v / l : Vector2.Zero; }
}
