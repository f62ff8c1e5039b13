using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>
/// The rectangle of an interface element, laid out inside its parent's rectangle in canvas units. The anchors
/// (normalised points of the parent's rectangle) and <see cref="SizeDelta"/> give the size; the pivot sits at
/// <see cref="AnchoredPosition"/> from the anchors' reference point. The object's <see cref="Transform"/> holds the
/// resulting local position, so moving the transform (or a tween of it) moves the element and the anchored
/// position follows; when the parent's rectangle changes, the anchored position is kept.
/// </summary>
public sealed class RectTransform : Behaviour
{
    [SerializeField] private Vector2 _anchorMin = new(0.5f, 0.5f);
    [SerializeField] private Vector2 _anchorMax = new(0.5f, 0.5f);
    [SerializeField] private Vector2 _pivot = new(0.5f, 0.5f);
    [SerializeField] private Vector2 _anchoredPosition;
    [SerializeField] private Vector2 _sizeDelta = new(100f, 100f);

    // What the transform was last given, against which parent, so outside moves can be told apart.
    [SerializeField] private bool _synced;
    [SerializeField] private Transform? _syncedParent;
    [SerializeField] private Vector2 _syncedReference;
    [SerializeField] private Vector2 _syncedLocal;

    /// <summary>The canvas that sizes this rectangle when it is a canvas's own.</summary>
    internal Canvas? DrivingCanvas;

    public Vector2 AnchorMin { get => _anchorMin; set { Pull(); _anchorMin = value; Push(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { Pull(); _anchorMax = value; Push(); } }
    public Vector2 Pivot { get => _pivot; set { Pull(); _pivot = value; Push(); } }
    public Vector2 SizeDelta { get => _sizeDelta; set => _sizeDelta = value; }

    public Vector2 AnchoredPosition
    {
        get { Pull(); return _anchoredPosition; }
        set { _anchoredPosition = value; Place(ParentRect(Transform), takeTransformMoves: false); }
    }

    /// <summary>The element's rectangle in its own local units, relative to its pivot.</summary>
    public Rect Rect => RectIn(ParentRect(Transform));

    /// <summary>Width and height in local units.</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>Sets <see cref="SizeDelta"/> so the rectangle gets this size with the current anchors.</summary>
    public void SetSize(Vector2 size)
    {
        var parent = ParentRect(Transform).Size;
        _sizeDelta = size - parent * (_anchorMax - _anchorMin);
    }

    /// <summary>The rectangle's corners in world space: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("room for four corners is needed", nameof(corners));
        var r = Rect;
        var m = Transform.LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0), m);
    }

    /// <summary>The element's rectangle inside a parent rectangle (given in the parent's local units).</summary>
    internal Rect RectIn(Rect parent)
    {
        var size = parent.Size * (_anchorMax - _anchorMin) + _sizeDelta;
        return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>The point of the parent rectangle from which the anchored position is measured.</summary>
    private Vector2 ReferenceIn(Rect parent) => parent.Min + parent.Size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot);

    /// <summary>The rectangle of the parent element, or an empty one at the parent's origin.</summary>
    internal static Rect ParentRect(Transform t)
    {
        var parent = t.Parent;
        if (parent == null) return default;
        return parent.GameObject.GetComponent<RectTransform>() is { } prt ? prt.Rect : default;
    }

    /// <summary>Takes in a move of the transform made from outside since the last layout.</summary>
    private void Pull()
    {
        if (DrivingCanvas != null) return;
        var t = Transform;
        var local = t.LocalPosition.ToVector2();
        if (!_synced || t.Parent != _syncedParent)
        {
            // New, or moved to another parent: the transform's local position is the truth there.
            _synced = true;
            _syncedParent = t.Parent;
            _syncedReference = ReferenceIn(ParentRect(t));
            _syncedLocal = local;
            _anchoredPosition = local - _syncedReference;
            return;
        }
        if (local == _syncedLocal) return;
        _anchoredPosition = local - _syncedReference;
        _syncedLocal = local;
    }

    /// <summary>Places the transform from the anchored position inside the parent's current rectangle.</summary>
    private void Push() => Place(ParentRect(Transform));

    /// <summary>The layout step of one element, with its parent's rectangle already known.</summary>
    internal void Place(Rect parent, bool takeTransformMoves = true)
    {
        if (DrivingCanvas != null) return;
        if (takeTransformMoves) Pull();
        var t = Transform;
        var reference = ReferenceIn(parent);
        var target = reference + _anchoredPosition;
        var local = t.LocalPosition;
        if (local.X != target.X || local.Y != target.Y) t.LocalPosition = new Vector3(target.X, target.Y, local.Z);
        _synced = true;
        _syncedParent = t.Parent;
        _syncedReference = reference;
        _syncedLocal = target;
    }

    /// <summary>Set by a canvas on its own rectangle: centred, of the canvas's size.</summary>
    internal void DriveAsCanvas(Vector2 size)
    {
        _anchorMin = _anchorMax = _pivot = new Vector2(0.5f, 0.5f);
        _sizeDelta = size;
    }

    /// <summary>The object's rectangle, added if it has none.</summary>
    public static RectTransform Of(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
}
