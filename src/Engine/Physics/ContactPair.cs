using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>Two colliders touching, kept while they touch so their reports can be reused from step to step.</summary>
internal sealed class ContactPair
{
    public Collider2D A = null!;
    public Collider2D B = null!;
    public bool IsTrigger;
    public int Stamp;
    /// <summary>The report <see cref="A"/>'s object receives; <see cref="ForB"/> is the mirror image.</summary>
    public readonly Collision2D ForA = new();
    public readonly Collision2D ForB = new();

    public void Set(Collider2D a, Collider2D b, bool trigger)
    {
        A = a;
        B = b;
        IsTrigger = trigger;
        ForA.Collider = b;
        ForA.OtherCollider = a;
        ForB.Collider = a;
        ForB.OtherCollider = b;
    }

    /// <summary>Records the contact with its normal pointing from <see cref="B"/> towards <see cref="A"/>.</summary>
    public void SetContact(Vector2 normal, Vector2 point)
    {
        ForA.Normal = normal;
        ForB.Normal = -normal;
        ForA.Point = point;
        ForB.Point = point;
    }

    public void Reset()
    {
        A = null!;
        B = null!;
        ForA.Collider = ForA.OtherCollider = null!;
        ForB.Collider = ForB.OtherCollider = null!;
    }
}
