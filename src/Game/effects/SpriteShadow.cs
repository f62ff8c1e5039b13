using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Effects;

/// <summary>A shadow that stays at its starting offset from its parent in world units, whatever the parent turns or
/// scales; a skeleton shadow is tinted translucent black.</summary>
public sealed class SpriteShadow : Behaviour
{
    private static readonly Color ShadowTint = new(0f, 0f, 0f, 0.24f);

    private Vector3 _offset;

    protected override void Start()
    {
        var local = Transform.LocalPosition;
        _offset = new Vector3(local.X, local.Y, 0f);
        if (GetComponent<SkeletonAnimation>() is { } skeleton) skeleton.Color = ShadowTint;
    }

    protected override void Update()
    {
        if (Transform.Parent is not { } parent) return;
        // solved in the plane, so a parent scaled flat in depth (a breathing pickup) still places it
        var m = parent.LocalToWorldMatrix;
        if (!Matrix3x2.Invert(new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42), out var toLocal)) return;
        var local = Vector2.Transform(new Vector2(m.M41 + _offset.X, m.M42 + _offset.Y), toLocal);
        Transform.LocalPosition = new Vector3(local, Transform.LocalPosition.Z);
    }
}
