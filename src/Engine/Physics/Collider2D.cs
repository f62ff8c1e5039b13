using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>
/// Base of box and circle colliders. An enabled collider on an active object takes part in the physics world: it
/// blocks bodies (unless it is a trigger), reports contacts to the behaviours of its object and answers queries.
/// It moves with the nearest <see cref="Rigidbody2D"/> on its object or a parent; without one it is static.
/// </summary>
public abstract class Collider2D : Behaviour, ITransformListener
{
    /// <summary>A trigger reports overlaps and never blocks.</summary>
    public bool IsTrigger;

    [SerializeField] private Vector2 _offset;

    private bool _shapeDirty = true;
    private int _transformVersion = -1;
    private Shape2D _shape;

    internal int WorldIndex = -1;
    internal int Id;
    internal int QueryMark;
    internal Rigidbody2D? Body;
    /// <summary>Counts rebuilds of the shape; the grid compares it with the stamp it filed the collider under.</summary>
    internal int ShapeStamp;
    internal int GridStamp = -1;
    /// <summary>The layer the grid filed the collider under.</summary>
    internal int GridLayer = -1;
    /// <summary>Whether the collider waits in the world's list of colliders to refile.</summary>
    internal bool GridQueued;
    /// <summary>Whether the collider waits in the world's list of colliders to find their body again.</summary>
    internal bool BodyQueued;

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 Offset { get => _offset; set { _offset = value; ShapeChanged(); } }

    /// <summary>The body this collider moves with, if any.</summary>
    public Rigidbody2D? AttachedRigidbody => FindBody();

    /// <summary>The world-space box around the shape (for a turned box, the box around it).</summary>
    public Rect Bounds => Shape.Bounds;

    /// <summary>Whether the world point lies inside the shape; minimum edges count as inside, maximum edges do not.</summary>
    public bool OverlapPoint(Vector2 point) => Shape.Contains(point);

    internal ref readonly Shape2D Shape
    {
        get
        {
            var t = Transform;
            // Reading the matrix first settles the transform's version for this placement.
            var m = t.LocalToWorldMatrix;
            if (_shapeDirty || t.Version != _transformVersion)
            {
                _shape = BuildShape(m);
                _transformVersion = t.Version;
                _shapeDirty = false;
                ShapeStamp++;
            }
            return ref _shape;
        }
    }

    /// <summary>
    /// The shape as last built, without looking at the transform: current right after the grid is brought up to date,
    /// since every collider that moved or changed waits to be refiled until then.
    /// </summary>
    internal ref readonly Shape2D LastShape => ref _shape;

    ITransformListener? ITransformListener.NextListener { get => _nextListener; set => _nextListener = value; }
    private ITransformListener? _nextListener;

    /// <summary>Moved, or its layer changed: its place in the grid is checked at the next refresh.</summary>
    void ITransformListener.TransformChanged() => Host.Physics.Refile(this);

    /// <summary>A size or offset changed: the shape is rebuilt on next use.</summary>
    private protected void ShapeChanged()
    {
        _shapeDirty = true;
        if (WorldIndex >= 0) Host.Physics.Refile(this);
    }

    private protected abstract Shape2D BuildShape(in Matrix4x4 localToWorld);

    /// <summary>The world position of a local point, through the object's full placement.</summary>
    private protected static Vector2 ToWorld(in Matrix4x4 m, Vector2 local) =>
        new(local.X * m.M11 + local.Y * m.M21 + m.M41, local.X * m.M12 + local.Y * m.M22 + m.M42);

    internal Rigidbody2D? FindBody()
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var first = t.GameObject.FirstBody;
            if (first == null) continue;
            // a destroyed body is one its object is about to lose: the next one counts
            var body = first.IsDestroyed ? t.GameObject.GetComponent<Rigidbody2D>() : first;
            if (body != null) return body.IsActiveAndEnabled ? body : null;
        }
        return null;
    }

    /// <summary>Joins the physics world each time the collider becomes active and enabled.</summary>
    protected internal override void OnEnable() => Host.Physics.Add(this);
    /// <summary>Leaves it when disabled, deactivated or destroyed; touching colliders get their exit on the next step.</summary>
    protected internal override void OnDisable() => Host.Physics.Remove(this);
}
