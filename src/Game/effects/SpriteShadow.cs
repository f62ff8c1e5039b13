using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game;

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
        if (Transform.Parent is { } parent) Transform.Position = parent.Position + _offset;
    }
}
