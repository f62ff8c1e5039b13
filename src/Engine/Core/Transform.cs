using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>Position, rotation and scale of an object relative to its parent, and its ordered children.</summary>
public sealed class Transform : Component
{
    [SerializeField] private Vector3 _localPosition;
    [SerializeField] private Quaternion _localRotation = Quaternion.Identity;
    [SerializeField] private Vector3 _localScale = Vector3.One;

    private Transform? _parent;
    private readonly List<Transform> _children = new();
    // kept with the transform's own fields, so that moving a leaf never reads its empty child list
    private bool _hasChildren;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private bool _dirty = true;
    // Worked out from the matrix's placement on first use after each recompute: the same values as computing them
    // afresh on every read, which movers and children placed in world space do many times a frame.
    private Matrix4x4 _worldToLocal;
    private bool _worldToLocalKnown;
    private Quaternion _rotation;
    private bool _rotationKnown;

    public Transform? Parent => _parent;
    internal List<Transform> ChildList => _children;
    public int ChildCount => _children.Count;

    /// <summary>Makes room for <paramref name="count"/> children, so that taking in that many later allocates nothing.</summary>
    public void ReserveChildren(int count) => _children.EnsureCapacity(count);
    public Transform GetChild(int index) => _children[index];
    public Transform Root { get { var t = this; while (t._parent != null) t = t._parent; return t; } }

    /// <summary>Counts every change of this transform's world placement; renderers compare it to skip work.</summary>
    public int Version { get; private set; }

    /// <summary>The newest of the components that follow the placement, chained on to the older ones.</summary>
    internal ITransformListener? Listeners { get; private set; }

    // Setting the value a transform already has changes nothing, so it leaves the transform and its children clean.
    public Vector3 LocalPosition { get => _localPosition; set { if (!Same(_localPosition, value)) { _localPosition = value; MarkDirty(); } } }
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            var rotation = Quaternion.Normalize(value);
            if (Same(_localRotation, rotation)) return;
            _localRotation = rotation;
            MarkDirty();
        }
    }
    public Vector3 LocalScale { get => _localScale; set { if (!Same(_localScale, value)) { _localScale = value; MarkDirty(); } } }

    /// <summary>Takes <paramref name="other"/>'s local position, rotation and scale exactly as it holds them, as a copy of it starts.</summary>
    public void CopyLocalFrom(Transform other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        MarkDirty();
    }

    /// <summary>Euler angles in degrees, each read in [0, 360).</summary>
    public Vector3 LocalEulerAngles { get => EulerMath.ToEuler(_localRotation); set => LocalRotation = EulerMath.FromEuler(value); }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (_dirty) Recompute();
            return _localToWorld;
        }
    }

    /// <summary>The placement matrix where it is kept, for the drawing of thousands a frame without copying it.</summary>
    internal ref readonly Matrix4x4 LocalToWorldRef
    {
        get
        {
            if (_dirty) Recompute();
            return ref _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            if (_dirty) Recompute();
            if (!_worldToLocalKnown)
            {
                _worldToLocal = Matrix4x4.Invert(_localToWorld, out var inv) ? inv : Matrix4x4.Identity;
                _worldToLocalKnown = true;
            }
            return _worldToLocal;
        }
    }

    public Vector3 Position
    {
        get
        {
            // a root's is its local position, with a negative zero read as zero like the placement matrix holds it
            if (_parent == null) return _localPosition + Vector3.Zero;
            ref readonly var m = ref LocalToWorldRef;
            return new Vector3(m.M41, m.M42, m.M43);
        }
        set => LocalPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            if (_parent == null) return _localRotation;
            if (_dirty) Recompute();
            if (!_rotationKnown)
            {
                _rotation = _parent.Rotation * _localRotation;
                _rotationKnown = true;
            }
            return _rotation;
        }
        set => LocalRotation = _parent == null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles { get => EulerMath.ToEuler(Rotation); set => Rotation = EulerMath.FromEuler(value); }

    /// <summary>The product of the scales up the chain (exact when no parent rotates a scaled child).</summary>
    public Vector3 LossyScale => _parent == null ? _localScale : _parent.LossyScale * _localScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation);
        set => Rotation = EulerMath.FromToRotation(Vector3.UnitY, value);
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void Translate(Vector3 delta, bool relativeToSelf = true) =>
        Position += relativeToSelf ? TransformDirection(delta) : delta;

    /// <summary>Rotates about the local axes by Euler angles in degrees.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * EulerMath.FromEuler(eulerDegrees);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation) { Position = position; Rotation = rotation; }

    /// <summary>Re-parents; keeps the world placement when <paramref name="worldPositionStays"/>, else keeps the local values.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"{Name} cannot become a child of its own descendant");
        if (parent != null && parent.GameObject.IsTemplate != GameObject.IsTemplate)
            throw new InvalidOperationException("templates and live objects cannot be parented to each other; copy the template instead");

        var worldPos = worldPositionStays ? Position : default;
        var worldRot = worldPositionStays ? Rotation : default;
        var worldScale = worldPositionStays ? LossyScale : default;

        AttachTo(parent);

        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        MarkDirty();
        if (!GameObject.IsTemplate && GameObject.IsAlive) Host.Lifecycle.RefreshActivation(GameObject);
    }

    /// <summary>Moves the object in its parent's child list (or among the scene roots).</summary>
    internal void AttachTo(Transform? parent)
    {
        var world = GameObject.Host.World;
        if (_parent != null)
        {
            _parent._children.Remove(this);
            _parent._hasChildren = _parent._children.Count > 0;
        }
        else world.RemoveRoot(GameObject);
        _parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
            parent._hasChildren = true;
        }
        else if (!GameObject.IsTemplate) world.AddRoot(GameObject);
        GameObject.RefreshClock();
        GameObject.Host.Physics.BodiesMayChange(this);
    }

    public int GetSiblingIndex() => _parent != null ? _parent._children.IndexOf(this) : GameObject.Host.World.RootIndex(GameObject);

    public void SetSiblingIndex(int index)
    {
        if (_parent == null) { GameObject.Host.World.SetRootIndex(GameObject, index); return; }
        var list = _parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t._children)
                if (c.Name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    public IEnumerable<Transform> Children => _children;

    internal void AddListener(ITransformListener listener)
    {
        listener.NextListener = Listeners;
        Listeners = listener;
    }

    /// <summary>Keeps the others in their order, so they are told as before.</summary>
    internal void RemoveListener(ITransformListener listener)
    {
        if (Listeners == listener) Listeners = listener.NextListener;
        else
            for (var l = Listeners; l != null; l = l.NextListener)
                if (l.NextListener == listener) { l.NextListener = listener.NextListener; break; }
        listener.NextListener = null;
    }

    /// <summary>Tells the listeners, newest first, that the placement or the object's layer changed.</summary>
    internal void Announce()
    {
        for (var l = Listeners; l != null; l = l.NextListener) l.TransformChanged();
    }

    // A dirty transform always has dirty descendants, so the walk can stop there.
    private void MarkDirty()
    {
        Version++;
        if (_dirty) return;
        _dirty = true;
        // a clean transform was read since the last move, so its listeners hear of the first move after it
        if (Listeners != null) Announce();
        if (_hasChildren)
            foreach (var c in _children) c.MarkDirty();
    }

    private void Recompute()
    {
        if (_parent == null) WriteLocalMatrix(ref _localToWorld);
        else
        {
            var local = default(Matrix4x4);
            WriteLocalMatrix(ref local);
            _localToWorld = local * _parent.LocalToWorldMatrix;
        }
        _dirty = false;
        _worldToLocalKnown = _rotationKnown = false;
    }

    /// <summary>
    /// Scale, then rotation, then translation, written out. Each term it leaves out of the three matrices' product is
    /// a zero, and adding +0 turns a lone negative zero positive as those sums do, so the bits are the product's.
    /// </summary>
    private void WriteLocalMatrix(ref Matrix4x4 m)
    {
        var s = _localScale;
        var p = _localPosition;
        // most objects are never turned, and the turn's matrix is then the identity with positive zeros
        if (_localRotation == Quaternion.Identity && !float.IsNegative(_localRotation.X) && !float.IsNegative(_localRotation.Y)
            && !float.IsNegative(_localRotation.Z))
            m = new Matrix4x4(s.X + 0f, 0, 0, 0, 0, s.Y + 0f, 0, 0, 0, 0, s.Z + 0f, 0, p.X + 0f, p.Y + 0f, p.Z + 0f, 1);
        else
        {
            m = Matrix4x4.CreateFromQuaternion(_localRotation);
            m.M11 = m.M11 * s.X + 0f; m.M12 = m.M12 * s.X + 0f; m.M13 = m.M13 * s.X + 0f;
            m.M21 = m.M21 * s.Y + 0f; m.M22 = m.M22 * s.Y + 0f; m.M23 = m.M23 * s.Y + 0f;
            m.M31 = m.M31 * s.Z + 0f; m.M32 = m.M32 * s.Z + 0f; m.M33 = m.M33 * s.Z + 0f;
            m.M41 = p.X + 0f; m.M42 = p.Y + 0f; m.M43 = p.Z + 0f;
        }
    }

    // bit for bit: a negative zero in place of a zero is a change, as later sums may tell them apart
    private static bool Same(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X) &&
        BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y) &&
        BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    private static bool Same(Quaternion a, Quaternion b) =>
        Same(new Vector3(a.X, a.Y, a.Z), new Vector3(b.X, b.Y, b.Z)) && BitConverter.SingleToInt32Bits(a.W) == BitConverter.SingleToInt32Bits(b.W);

    private static float Div(float a, float b) => b == 0 ? a : a / b;
}
