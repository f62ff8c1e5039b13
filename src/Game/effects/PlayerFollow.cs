using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Effects;

/// <summary>Trails <see cref="PlayerTransform"/> at the offset it had at start, closing a fixed fraction of the gap
/// after every frame; optionally keeps facing it.</summary>
public sealed class PlayerFollow : Behaviour
{
    public Transform? PlayerTransform;
    /// <summary>Fraction of the way covered per frame, whatever the frame's length.</summary>
    public float SmoothFactor = 0.5f;
    public bool LookAtPlayer;

    private Vector3 _cameraOffset;

    protected override void Start()
    {
        if (PlayerTransform.IsLive()) _cameraOffset = Transform.Position - PlayerTransform.Position;
    }

    protected override void LateUpdate()
    {
        if (!PlayerTransform.IsLive()) return;
        var goal = PlayerTransform.Position + _cameraOffset;
        Transform.Position = SlerpVectors(Transform.Position, goal, SmoothFactor);
        if (LookAtPlayer) Transform.Rotation = LookRotation(PlayerTransform.Position - Transform.Position);
    }

    /// <summary>Turns the direction along the great circle and changes the length linearly, as vectors from the origin.</summary>
    internal static Vector3 SlerpVectors(Vector3 from, Vector3 to, float t)
    {
        t = Mathf.Clamp01(t);
        float lenFrom = from.Length(), lenTo = to.Length();
        if (lenFrom < 1e-6f || lenTo < 1e-6f) return Vector3.Lerp(from, to, t);
        var dirFrom = from / lenFrom;
        var dirTo = to / lenTo;
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(dirFrom, dirTo), -1f, 1f));
        var length = lenFrom + (lenTo - lenFrom) * t;
        if (angle < 1e-5f) return Vector3.Lerp(dirFrom, dirTo, t).Normalized() * length;
        Vector3 dir;
        if (MathF.PI - angle < 1e-5f)
        {
            // opposite directions: turn about any axis at right angles to them
            var axis = Vector3.Cross(dirFrom, Vector3.UnitZ);
            if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(dirFrom, Vector3.UnitX);
            dir = Vector3.Transform(dirFrom, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * t));
        }
        else
        {
            var sin = MathF.Sin(angle);
            dir = dirFrom * (MathF.Sin((1f - t) * angle) / sin) + dirTo * (MathF.Sin(t * angle) / sin);
        }
        return dir * length;
    }

    /// <summary>The rotation whose forward (z) axis points along <paramref name="forward"/>, with world up kept up.</summary>
    private static Quaternion LookRotation(Vector3 forward)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var z = Vector3.Normalize(forward);
        var x = Vector3.Cross(Vector3.UnitY, z);
        if (x.LengthSquared() < 1e-12f) x = Vector3.Cross(Vector3.UnitZ, z);
        x = Vector3.Normalize(x);
        var y = Vector3.Cross(z, x);
        var basis = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }
}
