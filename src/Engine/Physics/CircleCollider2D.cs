using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>A circle of <see cref="Radius"/> around <see cref="Collider2D.Offset"/>; it grows with the larger of its object's scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    [SerializeField] private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            if (value < 0 || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "a radius cannot be negative");
            _radius = value;
            ShapeChanged();
        }
    }

    private protected override Shape2D BuildShape(in Matrix4x4 m)
    {
        var sx = new Vector2(m.M11, m.M12).Length();
        var sy = new Vector2(m.M21, m.M22).Length();
        return Shape2D.Circle(ToWorld(m, Offset), _radius * MathF.Max(sx, sy));
    }
}
