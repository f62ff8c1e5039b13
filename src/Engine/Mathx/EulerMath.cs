/*
 * Converts between Euler angles in degrees and quaternions, and builds the shortest turn between
 * two directions. ToEuler reads matrix entries that hold only for the multiplication order in
 * FromEuler, so the two must change together.
 */
using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>Euler angles in degrees applied about z, then x, then y; read back in [0, 360).</summary>
public static class EulerMath
{
    public static Quaternion FromEuler(Vector3 degrees)
    {
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees.X * Mathf.Deg2Rad);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees.Y * Mathf.Deg2Rad);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees.Z * Mathf.Deg2Rad);
        // The rightmost factor acts first, which gives the order z, x, y.
        return Quaternion.Normalize(qy * qx * qz);
    }

    public static Quaternion FromZ(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Mathf.Deg2Rad);

    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        // Rotation matrix entries for q = qy * qx * qz.
        var sinX = 2f * (q.W * q.X - q.Y * q.Z);
        // Rounding can carry the sine just past 1, where Asin would return NaN.
        sinX = Math.Clamp(sinX, -1f, 1f);
        float x, y, z;
        x = MathF.Asin(sinX);
        if (MathF.Abs(sinX) < 0.99999f)
        {
            y = MathF.Atan2(2f * (q.X * q.Z + q.W * q.Y), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            z = MathF.Atan2(2f * (q.X * q.Y + q.W * q.Z), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        else
        {
            // Within about 0.26° of x = ±90°, y and z turn about the same axis and cannot be told
            // apart. All of the turn goes into y: (90, 30, 10) reads back as about (90, 20, 0).
            y = MathF.Atan2(-2f * (q.X * q.Z - q.W * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));
            z = 0f;
        }
        return new Vector3(Round(Mathf.Repeat360(x * Mathf.Rad2Deg)), Round(Mathf.Repeat360(y * Mathf.Rad2Deg)), Round(Mathf.Repeat360(z * Mathf.Rad2Deg)));
    }

    /// <summary>The shortest rotation that turns direction <paramref name="from"/> onto <paramref name="to"/>.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        from = from.Normalized(); to = to.Normalized();
        var dot = Vector3.Dot(from, to);
        if (dot > 0.999999f) return Quaternion.Identity;
        if (dot < -0.999999f)
        {
            // Opposite directions have no usable cross product, so any perpendicular axis serves
            // for the half turn; UnitY steps in when the direction lies along x.
            var axis = Vector3.Cross(Vector3.UnitX, from);
            if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(Vector3.UnitY, from);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var c = Vector3.Cross(from, to);
        // Normalizing halves the angle: perpendicular inputs give W ≈ 0.707, a 90° turn. A
        // zero-length input has dot 0 and cross 0 and so yields identity.
        return Quaternion.Normalize(new Quaternion(c, 1f + dot));
    }

    // Keeps 359.99999 from showing instead of 0 after float round trips.
    private static float Round(float deg) => deg > 359.9995f ? 0f : deg;
}
