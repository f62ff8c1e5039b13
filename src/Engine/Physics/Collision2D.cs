using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>A contact between two solid colliders, seen from the receiver.</summary>
public sealed class Collision2D
{
    /// <summary>The other collider.</summary>
    public Collider2D Collider { get; internal set; } = null!;
    /// <summary>The receiver's own collider.</summary>
    public Collider2D OtherCollider { get; internal set; } = null!;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    /// <summary>Unit normal of the contact, pointing from the other collider towards the receiver.</summary>
    public Vector2 Normal { get; internal set; }
    public Vector2 Point { get; internal set; }
}
