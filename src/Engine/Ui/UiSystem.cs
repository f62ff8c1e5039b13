using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>
/// The host's interface: its enabled canvases, drawn over the world in sorting order (equal orders in the order
/// they were enabled), and the pointer router that sends pointer events to their elements before the world.
/// </summary>
public sealed class UiSystem : IDrawPass
{
    private readonly Host _host;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _ordered = new();
    private readonly UiTraversal _traversal;
    private long _sequence;
    private bool _orderDirty;

    internal UiSystem(Host host)
    {
        _host = host;
        _traversal = new UiTraversal(host);
        Router = new UiPointerRouter(this);
        host.Renderers.AddPass(this);
        host.Input.AddRouter(Router, first: true);
    }

    public UiPointerRouter Router { get; }

    /// <summary>Every text is drawn this many times its font size (large text for those who need it).</summary>
    public float TextScale
    {
        get => _textScale;
        set
        {
            if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value), value, "the text scale must be above 0");
            _textScale = value;
        }
    }

    private float _textScale = 1f;
    public IReadOnlyList<Canvas> Canvases => _canvases;
    /// <summary>Drawn with the other passes after the world.</summary>
    public int Order => 0;

    internal void Add(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        canvas.Sequence = ++_sequence;
        _canvases.Add(canvas);
        _orderDirty = true;
    }

    internal void Remove(Canvas canvas) { if (_canvases.Remove(canvas)) _orderDirty = true; }

    /// <summary>The canvases from bottom to top.</summary>
    internal List<Canvas> Ordered()
    {
        // Sorting orders may change at any time; an insertion sort of a handful is cheap and stable.
        if (_orderDirty || _ordered.Count != _canvases.Count)
        {
            _ordered.Clear();
            _ordered.AddRange(_canvases);
            _orderDirty = false;
        }
        for (var i = 1; i < _ordered.Count; i++)
        {
            var c = _ordered[i];
            var j = i - 1;
            while (j >= 0 && Above(_ordered[j], c)) { _ordered[j + 1] = _ordered[j]; j--; }
            _ordered[j + 1] = c;
        }
        return _ordered;
    }

    private static bool Above(Canvas a, Canvas b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder > b.SortingOrder : a.Sequence > b.Sequence;

    public void Draw(RenderContext context)
    {
        var list = Ordered();
        for (var i = 0; i < list.Count; i++)
            if (list[i].IsActiveAndEnabled) _traversal.Draw(list[i], context);
    }

    /// <summary>The topmost pointer target under a point in screen pixels (origin bottom left), if any.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        var display = _host.Display;
        var window = display.ScreenToWindow(screenPoint);
        if (!display.ContainsWindowPoint(window)) return null;
        var list = Ordered();
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (!list[i].IsActiveAndEnabled || list[i].CoversWindow) continue;
            if (_traversal.Raycast(list[i], window, display.Viewport) is { } hit) return hit;
        }
        return null;
    }
}
