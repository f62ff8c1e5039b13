using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>
/// The 2D physics world: the enabled colliders and bodies, their contacts, and overlap queries. Each physics step
/// moves the bodies, then reports what touches: a pair of colliders is reported only when at least one of them moves
/// with a body, never when both move with the same body, and never when their layers ignore each other.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Solid colliders this close still count as touching, so a body resting on a wall keeps its contact.</summary>
    public const float ContactSkin = 0.005f;

    /// <summary>A query mask that takes every layer.</summary>
    public const int AllLayers = ~0;

    private readonly List<Collider2D> _colliders = new();
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly List<int> _candidates = new();
    private readonly List<Collider2D> _found = new();
    private readonly List<Collider2D> _toRefile = new();
    private readonly List<Collider2D> _toAttach = new();
    private readonly List<Transform> _walk = new();
    private readonly List<Collider2D> _solids = new();
    private readonly LayerMatrix _layers = new();
    private readonly ContactTracker _contacts;
    private readonly BodyMover _mover;
    private readonly ContactFinder _finder;
    private int _nextId;
    private bool _regrid;

    internal PhysicsWorld(Host host)
    {
        _contacts = new ContactTracker(host);
        _mover = new BodyMover(this);
        _finder = new ContactFinder(this);
    }

    /// <summary>Acceleration of dynamic bodies, times each body's gravity scale.</summary>
    public Vector2 Gravity { get; set; } = new(0, -9.81f);

    /// <summary>Whether the overlap queries see triggers.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Side of the grid's square cells in world units; about the size of a typical collider works best.</summary>
    public float CellSize
    {
        get => Grid.CellSize;
        set { Grid.CellSize = value; _regrid = true; }
    }

    public int ColliderCount => _colliders.Count;
    public int BodyCount => _bodies.Count;
    /// <summary>Pairs of colliders touching after the last step.</summary>
    public int ContactCount => _contacts.Count;

    /// <summary>
    /// Makes ready for <paramref name="count"/> pairs touching at once, and at least as many as ever touched at once,
    /// so that contacts beginning later allocate nothing. For a loading screen.
    /// </summary>
    public void ReserveContacts(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        _contacts.Reserve(Math.Max(count, _contacts.Peak));
    }

    /// <summary>
    /// Whether colliders on layers <paramref name="a"/> and <paramref name="b"/> (0..31) skip each other: no contacts,
    /// no blocking. Pairs already touching get their exit on the next step.
    /// </summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true) => _layers.Set(a, b, ignore);

    public bool GetIgnoreLayerCollision(int a, int b) => _layers.Get(a, b);

    /// <summary>A query mask taking only the given layers.</summary>
    public static int MaskOf(params ReadOnlySpan<int> layers)
    {
        var mask = 0u;
        foreach (var layer in layers)
        {
            LayerMatrix.Check(layer, nameof(layers));
            mask |= LayerMatrix.Bit(layer);
        }
        return (int)mask;
    }

    internal SpatialHash Grid { get; } = new(2f);
    /// <summary>The layers <paramref name="c"/>'s layer ignores, one bit each.</summary>
    internal uint IgnoredBy(Collider2D c) => _layers.IgnoredBy(LayerMatrix.LayerOf(c));
    internal uint IgnoredByLayer(int layer) => _layers.IgnoredBy(layer);
    internal Collider2D ColliderAt(int index) => _colliders[index];

    internal void Add(Collider2D c)
    {
        if (c.WorldIndex >= 0) return;
        c.WorldIndex = _colliders.Count;
        c.Id = ++_nextId;
        c.GridStamp = -1;
        c.Transform.AddListener(c);
        _colliders.Add(c);
        Refile(c);
        QueueAttach(c);
    }

    internal void Remove(Collider2D c)
    {
        var i = c.WorldIndex;
        if (i < 0) return;
        var lastIndex = _colliders.Count - 1;
        var last = _colliders[lastIndex];
        _colliders[i] = last;
        last.WorldIndex = i;
        _colliders.RemoveAt(lastIndex);
        Grid.Remove(i);
        Grid.Renumber(lastIndex, i);
        c.WorldIndex = -1;
        c.Transform.RemoveListener(c);
        c.Body?.Colliders.Remove(c);
        c.Body = null;
    }

    internal void Add(Rigidbody2D b)
    {
        if (b.WorldIndex >= 0) return;
        b.WorldIndex = _bodies.Count;
        _bodies.Add(b);
        BodiesMayChange(b.Transform);
    }

    internal void Remove(Rigidbody2D b)
    {
        var i = b.WorldIndex;
        if (i < 0) return;
        var last = _bodies[^1];
        _bodies[i] = last;
        last.WorldIndex = i;
        _bodies.RemoveAt(_bodies.Count - 1);
        b.WorldIndex = -1;
        foreach (var c in b.Colliders) c.Body = null;
        b.Colliders.Clear();
        BodiesMayChange(b.Transform);
    }

    /// <summary>
    /// A body joined or left, or the hierarchy changed, at <paramref name="top"/>: the colliders under it look for
    /// their body again before the next step.
    /// </summary>
    internal void BodiesMayChange(Transform top)
    {
        if (_colliders.Count == 0) return;
        _walk.Clear();
        _walk.Add(top);
        while (_walk.Count > 0)
        {
            var t = _walk[^1];
            _walk.RemoveAt(_walk.Count - 1);
            for (var l = t.Listeners; l != null; l = l.NextListener)
                if (l is Collider2D c) QueueAttach(c);
            _walk.AddRange(t.ChildList);
        }
    }

    private void QueueAttach(Collider2D c)
    {
        if (c.BodyQueued) return;
        c.BodyQueued = true;
        _toAttach.Add(c);
    }

    /// <summary>One physics step, after the physics-step hooks: moves the bodies, then reports contacts.</summary>
    internal void Step(float dt)
    {
        AttachColliders();
        // the solid bodies' moves search the grid
        RefreshGrid();
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            var move = body.TakeDisplacement(dt, Gravity);
            if (!body.Simulated || body.BodyType == RigidbodyType2D.Static || move == Vector2.Zero) continue;
            if (body.BodyType == RigidbodyType2D.Dynamic && CollectSolids(body) > 0) move = _mover.Move(body, _solids, move);
            body.Position += move;
        }
        RefreshGrid();
        FindContacts();
    }

    /// <summary>The colliders queued since the last step find their body.</summary>
    private void AttachColliders()
    {
        for (var k = 0; k < _toAttach.Count; k++)
        {
            var c = _toAttach[k];
            c.BodyQueued = false;
            if (c.WorldIndex < 0) continue;
            var body = c.FindBody();
            if (body == c.Body) continue;
            c.Body?.Colliders.Remove(c);
            body?.Colliders.Add(c);
            c.Body = body;
        }
        _toAttach.Clear();
    }

    /// <summary>Lists the body's colliders that are not triggers, in the order they stand in the world; answers how many.</summary>
    private int CollectSolids(Rigidbody2D body)
    {
        _solids.Clear();
        foreach (var c in body.Colliders)
            if (!c.IsTrigger) _solids.Add(c);
        _solids.Sort(static (x, y) => x.WorldIndex.CompareTo(y.WorldIndex));
        return _solids.Count;
    }

    private void FindContacts()
    {
        _contacts.BeginStep();
        _finder.Find(_contacts, _colliders.Count);
        _contacts.EndStep();
    }

    /// <summary>Brings the grid up to date with the shape and layer of every collider that moved or changed since.</summary>
    private void RefreshGrid()
    {
        if (_regrid)
        {
            Grid.Clear();
            for (var i = 0; i < _colliders.Count; i++)
            {
                _colliders[i].GridStamp = -1;
                Refile(_colliders[i]);
            }
            _regrid = false;
        }
        for (var k = 0; k < _toRefile.Count; k++)
        {
            var c = _toRefile[k];
            c.GridQueued = false;
            if (c.WorldIndex < 0) continue;
            ref readonly var s = ref c.Shape;
            var layer = LayerMatrix.LayerOf(c);
            if (c.ShapeStamp == c.GridStamp && layer == c.GridLayer) continue;
            Grid.Set(c.WorldIndex, layer, s.Min, s.Max);
            c.GridStamp = c.ShapeStamp;
            c.GridLayer = layer;
        }
        _toRefile.Clear();
    }

    /// <summary>The collider's place in the grid is checked at the next refresh.</summary>
    internal void Refile(Collider2D c)
    {
        if (c.GridQueued) return;
        c.GridQueued = true;
        _toRefile.Add(c);
    }

    // Queries. Each sees the colliders where they are now, including moves made since the last step.

    /// <summary>A collider containing the point (minimum edges inside, maximum edges outside), or none.</summary>
    public Collider2D? OverlapPoint(Vector2 point, string? tag = null, int layerMask = AllLayers) =>
        Collect(Shape2D.Circle(point, 0), point, true, tag, layerMask, null);

    /// <summary>Fills <paramref name="results"/> with every collider containing the point, oldest first; answers how many.</summary>
    public int OverlapPointAll(Vector2 point, List<Collider2D> results, string? tag = null, int layerMask = AllLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        Collect(Shape2D.Circle(point, 0), point, true, tag, layerMask, results);
        return results.Count;
    }

    public Collider2D? OverlapCircle(Vector2 center, float radius, string? tag = null, int layerMask = AllLayers) =>
        Collect(CircleQuery(center, radius), center, false, tag, layerMask, null);

    public int OverlapCircleAll(Vector2 center, float radius, List<Collider2D> results, string? tag = null, int layerMask = AllLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        Collect(CircleQuery(center, radius), center, false, tag, layerMask, results);
        return results.Count;
    }

    /// <summary>A collider overlapping the box of <paramref name="size"/> turned by <paramref name="angleDegrees"/>, or none.</summary>
    public Collider2D? OverlapBox(Vector2 center, Vector2 size, float angleDegrees = 0, string? tag = null, int layerMask = AllLayers) =>
        Collect(BoxQuery(center, size, angleDegrees), center, false, tag, layerMask, null);

    public int OverlapBoxAll(Vector2 center, Vector2 size, List<Collider2D> results, float angleDegrees = 0, string? tag = null,
        int layerMask = AllLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        Collect(BoxQuery(center, size, angleDegrees), center, false, tag, layerMask, results);
        return results.Count;
    }

    private static Shape2D CircleQuery(Vector2 center, float radius)
    {
        if (radius < 0 || float.IsNaN(radius)) throw new ArgumentOutOfRangeException(nameof(radius), radius, "a radius cannot be negative");
        return Shape2D.Circle(center, radius);
    }

    private static Shape2D BoxQuery(Vector2 center, Vector2 size, float angleDegrees)
    {
        if (size.X < 0 || size.Y < 0 || float.IsNaN(size.X) || float.IsNaN(size.Y))
            throw new ArgumentOutOfRangeException(nameof(size), size, "a box's size cannot be negative");
        var a = angleDegrees * (MathF.PI / 180f);
        return Shape2D.Box(center, size * 0.5f, new Vector2(MathF.Cos(a), MathF.Sin(a)));
    }

    /// <summary>
    /// The colliders the query shape meets on the layers of <paramref name="layerMask"/>; the first one found, and all
    /// of them into a list when given.
    /// </summary>
    private Collider2D? Collect(in Shape2D query, Vector2 point, bool isPoint, string? tag, int layerMask, List<Collider2D>? results)
    {
        results?.Clear();
        RefreshGrid();
        _candidates.Clear();
        Grid.Query(query.Min, query.Max, _candidates, ~(uint)layerMask);
        _found.Clear();
        for (var k = 0; k < _candidates.Count; k++)
        {
            var c = _colliders[_candidates[k]];
            if (c.IsTrigger && !QueriesHitTriggers) continue;
            if (tag != null && c.GameObject.Tag != tag) continue;
            if (c.FindBody() is { Simulated: false }) continue;
            ref readonly var s = ref c.Shape;
            var hit = isPoint ? s.Contains(point) : ShapeOverlap.Depth(query, s, out _) > 0;
            if (hit) _found.Add(c);
        }
        _found.Sort(static (x, y) => x.Id.CompareTo(y.Id));
        results?.AddRange(_found);
        return _found.Count > 0 ? _found[0] : null;
    }
}
