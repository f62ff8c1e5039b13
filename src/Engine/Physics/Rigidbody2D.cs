using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>
/// Moves its object, and the colliders on it and its children, at each physics step. A pending
/// <see cref="MovePosition"/> is applied at the next step; otherwise the body travels by its velocity.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    [SerializeField] private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;

    /// <summary>Multiplies the world's gravity; 0 for a game seen from above.</summary>
    public float GravityScale;
    /// <summary>A body that is not simulated neither moves nor touches anything, and its colliders answer no query.</summary>
    public bool Simulated = true;
    /// <summary>World units per second.</summary>
    public Vector2 Velocity;

    private bool _hasTarget;
    private Vector2 _target;

    internal int WorldIndex = -1;
    /// <summary>The colliders in the world that move with this body, in no particular order.</summary>
    internal readonly List<Collider2D> Colliders = new(2);

    /// <summary>Room for <paramref name="count"/> colliders moving with the body, so that joining it allocates nothing until then.</summary>
    public void ReserveColliders(int count) => Colliders.EnsureCapacity(count);

    public RigidbodyType2D BodyType { get => _bodyType; set => _bodyType = value; }

    /// <summary>The object's position on the plane; setting it moves the object at once, without collisions.</summary>
    public Vector2 Position
    {
        get { var p = Transform.Position; return new Vector2(p.X, p.Y); }
        set { var z = Transform.Position.Z; Transform.Position = new Vector3(value.X, value.Y, z); }
    }

    /// <summary>Moves the body to <paramref name="target"/> at the next physics step; a dynamic body stops at solid colliders.</summary>
    public void MovePosition(Vector2 target)
    {
        _target = target;
        _hasTarget = true;
    }

    /// <summary>Where this step wants the body to go, consuming a pending move.</summary>
    internal Vector2 TakeDisplacement(float dt, Vector2 gravity)
    {
        if (_hasTarget)
        {
            _hasTarget = false;
            return _target - Position;
        }
        if (_bodyType == RigidbodyType2D.Dynamic) Velocity += gravity * GravityScale * dt;
        return Velocity * dt;
    }

    protected internal override void OnEnable() => Host.Physics.Add(this);
    protected internal override void OnDisable()
    {
        _hasTarget = false;
        Host.Physics.Remove(this);
    }
}
