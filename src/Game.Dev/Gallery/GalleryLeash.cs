using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Dev.Gallery;

/// <summary>Puts its object back at its parent's centre whenever it strays further than <see cref="Radius"/> from it.</summary>
public sealed class GalleryLeash : Behaviour
{
    /// <summary>In the parent's units.</summary>
    public float Radius = 100f;

    protected override void LateUpdate()
    {
        var at = Transform.LocalPosition;
        if (new Vector2(at.X, at.Y).Length() > Radius) Transform.LocalPosition = Vector3.Zero;
    }
}
