/*
 * Keeps a local size and turns it into a world-space box. A new size only marks the shape as
 * outdated through ShapeChanged; the base class calls BuildShape when Shape is next read.
 */
using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>A rectangle of <see cref="Size"/> around <see cref="Collider2D.Offset"/>, scaled and turned with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    [SerializeField] private Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        set
        {
            if (value.X < 0 || value.Y < 0 || float.IsNaN(value.X) || float.IsNaN(value.Y))
                throw new ArgumentOutOfRangeException(nameof(value), value, "a box's size cannot be negative");
            _size = value;
            ShapeChanged();
        }
    }

    private protected override Shape2D BuildShape(in Matrix4x4 m)
    {
        var center = ToWorld(m, Offset);
        // These rows are where the local axes land in the world, and their lengths are the scales:
        // width 2 at scale 3 gives a half extent of 3.
        var axisX = new Vector2(m.M11, m.M12);
        var axisY = new Vector2(m.M21, m.M22);
        var sx = axisX.Length();
        var sy = axisY.Length();
        // An x scale of zero leaves no direction to normalize.
        var dir = sx > 1e-9f ? axisX / sx : Vector2.UnitX;
        return Shape2D.Box(center, new Vector2(_size.X * 0.5f * sx, _size.Y * 0.5f * sy), dir);
    }
}
