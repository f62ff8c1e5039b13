using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>Draws a frame: the world through the main camera in sorting order, then the passes above it.</summary>
public sealed class RenderPipeline
{
    private readonly Host _host;
    private readonly List<IDrawPass> _passes = new();
    // Enabled renderers in drawing order as of the last frame; a removal leaves a hole that the next frame closes.
    private Renderer?[] _slots = new Renderer?[64];
    private long[] _keys = new long[64];
    private int _used;
    private int _holes;
    private long _sequence;
    // The keys are those of the slots' renderers, in order, until a renderer changes its layer or order.
    private bool _keysStale;

    internal RenderPipeline(Host host)
    {
        _host = host;
        Context = new RenderContext(host.Backend, host.Display);
    }

    public RenderContext Context { get; }
    public int RendererCount => _used - _holes;
    /// <summary>Renderers drawn in the last frame (after culling).</summary>
    public int LastFrameDrawn { get; private set; }
    public Color LetterboxColor = Color.Black;

    internal void Add(Renderer r)
    {
        if (r.Slot >= 0) return;
        r.Sequence = ++_sequence;
        if (_used == _slots.Length)
        {
            Array.Resize(ref _slots, _used * 2);
            Array.Resize(ref _keys, _used * 2);
        }
        var key = SortKey(r);
        // a renderer enabled last usually sorts last too, and then the order holds
        if (_used > 0 && key < _keys[_used - 1]) _keysStale = true;
        r.Slot = _used;
        _keys[_used] = key;
        _slots[_used++] = r;
    }

    /// <summary>A renderer in the pipeline changed its layer or order.</summary>
    internal void OrderChanged() => _keysStale = true;

    internal void Remove(Renderer r)
    {
        if (r.Slot < 0) return;
        _slots[r.Slot] = null;
        r.Slot = -1;
        _holes++;
    }

    public void AddPass(IDrawPass pass)
    {
        _passes.Add(pass);
        _passes.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    public void RemovePass(IDrawPass pass) => _passes.Remove(pass);

    internal void Render()
    {
        var backend = _host.Backend;
        var display = _host.Display;
        var camera = _host.Cameras.Main;
        display.Shake.Advance(_host.Time.UnscaledDeltaTime);
        display.Refresh();
        backend.BeginFrame(LetterboxColor);
        var vp = display.Viewport;
        // A shaken picture is still clipped to the screen's own place; the world past the view's edge (the ground
        // runs on beyond it) fills the strip the shake opens, never the window's bars.
        backend.FillRect(display.Placement, camera?.BackgroundColor ?? Color.Black);
        backend.SetClip(display.Placement);
        Context.Camera = camera;
        if (camera != null)
        {
            Context.WorldToWindow = camera.WorldToWindowMatrix();
            Context.PixelsPerWorldUnit = vp.Height / (camera.OrthographicSize * 2);
            var view = camera.ViewRect;
            var margin = view.Height * 0.25f;
            Context.CullRect = new Rect(view.X - margin, view.Y - margin, view.Width + margin * 2, view.Height + margin * 2);
            DrawWorld();
        }
        foreach (var pass in _passes) pass.Draw(Context);
        backend.SetClip(null);
        backend.EndFrame();
    }

    private void DrawWorld()
    {
        Compact();
        var n = _used;
        if (_keysStale) Sort(n);
        var drawn = 0;
        for (var i = 0; i < n; i++)
        {
            if (i + CacheAhead.Distance < n && _slots[i + CacheAhead.Distance] is { } ahead) CacheAhead.Load(ahead);
            // a renderer switched off by an earlier one's drawing has left its slot empty, or is leaving it
            if (_slots[i] is not { IsAwakeAndEnabled: true } r) continue;
            r.Draw(Context);
            drawn++;
        }
        LastFrameDrawn = drawn;
    }

    // The slots stay in the order drawn, so after a change most of them keep their place, and checking costs far less than sorting.
    private void Sort(int n)
    {
        for (var i = 0; i < n; i++) _keys[i] = SortKey(_slots[i]!);
        if (!IsSorted(_keys, n))
        {
            Array.Sort(_keys, _slots, 0, n);
            for (var i = 0; i < n; i++) _slots[i]!.Slot = i;
        }
        _keysStale = false;
    }

    private static long SortKey(Renderer r)
    {
        var order = Math.Clamp(r.SortingOrder, short.MinValue, short.MaxValue) - short.MinValue;
        return ((long)(r.LayerIndex & 0x7FFF) << 48) | ((long)order << 32) | (r.Sequence & 0xFFFFFFFF);
    }

    /// <summary>Closes the holes left by removals, keeping the order of the rest.</summary>
    private void Compact()
    {
        if (_holes == 0) return;
        var w = 0;
        for (var i = 0; i < _used; i++)
        {
            if (_slots[i] is not { } r) continue;
            r.Slot = w;
            _keys[w] = _keys[i];
            _slots[w++] = r;
        }
        Array.Clear(_slots, w, _used - w);
        _used = w;
        _holes = 0;
    }

    private static bool IsSorted(long[] keys, int n)
    {
        for (var i = 1; i < n; i++)
            if (keys[i] < keys[i - 1]) return false;
        return true;
    }

    /// <summary>Corners of a local rectangle, mapped through a transform and the camera into window pixels.</summary>
    public static void MapCorners(in Matrix4x4 localToWorld, in Matrix3x2 worldToWindow, float x0, float y0, float x1, float y1, ref Quad q)
    {
        q.P0 = Map(localToWorld, worldToWindow, x0, y0);
        q.P1 = Map(localToWorld, worldToWindow, x1, y0);
        q.P2 = Map(localToWorld, worldToWindow, x1, y1);
        q.P3 = Map(localToWorld, worldToWindow, x0, y1);
    }

    private static Vector2 Map(in Matrix4x4 m, in Matrix3x2 w, float x, float y)
    {
        var wx = x * m.M11 + y * m.M21 + m.M41;
        var wy = x * m.M12 + y * m.M22 + m.M42;
        return new Vector2(wx * w.M11 + wy * w.M21 + w.M31, wx * w.M12 + wy * w.M22 + w.M32);
    }
}
