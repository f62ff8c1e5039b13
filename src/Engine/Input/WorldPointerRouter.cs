/*
 * Turns one frame of pointer state into enter, exit, down, drag, up and click calls on world
 * objects. Route asks ObjectUnder for the target, settles the hover, then runs BeginPress,
 * ContinuePress and EndPress as the button demands. BeginPress stores the receivers in Data and
 * the later steps read them from there, so a drag or release reaches the object that took the
 * press even when the pointer has left it.
 */
using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>
/// Sends the primary pointer's events to world colliders seen through the main camera. The target is the top
/// collider under the pointer whose object, or a parent, listens to the pointer: highest sorting layer and order
/// of a renderer on its object, then nearest the camera, then the newest. Colliders that do not listen never hide
/// the ones below them.
/// </summary>
public sealed class WorldPointerRouter : IPointerRouter
{
    private readonly Host _host;
    private readonly List<Collider2D> _hits = new();
    /// <summary>
    /// The object of the collider that was hit, not the parent that handles it: moving between two
    /// child colliders of one handler sends that handler an exit and then an enter.
    /// </summary>
    private GameObject? _hover;
    private bool _pressing;

    public WorldPointerRouter(Host host)
    {
        ArgumentNullException.ThrowIfNull(host);
        _host = host;
    }

    /// <summary>Screen pixels a press must travel before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The event data of the current (or last) press.</summary>
    public PointerEventData Data { get; } = new();

    /// <summary>
    /// True while a listening collider is under the pointer or a press is still open. A consumed
    /// pointer has no target, so the hover ends, but a press already begun keeps dragging and can
    /// still be released.
    /// </summary>
    public bool Route(InputSystem input, bool consumed)
    {
        var data = Data;
        var pos = input.PointerPosition;
        data.Position = pos;
        data.Delta = input.PointerDelta;
        var over = consumed || !input.PointerOnScreen ? null : ObjectUnder(pos, data);

        if (over != _hover)
        {
            // Sent before PointerEnter changes, so the exit handler still finds the object being
            // left there.
            if (_hover != null) PointerEvents.SendUpwards<IPointerExitHandler>(_hover, data, static (h, d) => h.OnPointerExit(d));
            _hover = over;
            data.PointerEnter = over;
            if (over != null) PointerEvents.SendUpwards<IPointerEnterHandler>(over, data, static (h, d) => h.OnPointerEnter(d));
        }

        // A press starts only in the frame the button goes down; holding it and sliding onto an
        // object begins nothing.
        if (input.PointerPressedThisFrame && !_pressing && over != null) BeginPress(over, pos);
        else if (_pressing && input.PointerHeld) ContinuePress(pos);

        // Tested apart from the branch above, so a press and release within one frame still gets
        // both its down and its up.
        if (_pressing && !input.PointerHeld) EndPress(over);
        return over != null || _pressing;
    }

    private void BeginPress(GameObject over, Vector2 pos)
    {
        var data = Data;
        _pressing = true;
        data.PressPosition = pos;
        data.Dragging = false;
        // With no down handler, the nearest click handler takes the press, so an object that
        // listens only for clicks can still match in EndPress.
        data.PointerPress = PointerEvents.SendUpwards<IPointerDownHandler>(over, data, static (h, d) => h.OnPointerDown(d))
            ?? PointerEvents.FindHandler<IPointerClickHandler>(over);
        data.PointerDrag = PointerEvents.FindHandler<IDragHandler>(over) ?? PointerEvents.FindHandler<IBeginDragHandler>(over);
    }

    private void ContinuePress(Vector2 pos)
    {
        var data = Data;
        if (data.PointerDrag == null) return;
        // Measured in a straight line from the press point, not along the path: with a threshold
        // of 10, a move of (6, 8) is exactly enough. The first OnDrag can follow OnBeginDrag in
        // the same frame.
        if (!data.Dragging && Vector2.Distance(pos, data.PressPosition) >= DragThreshold)
        {
            data.Dragging = true;
            PointerEvents.Send<IBeginDragHandler>(data.PointerDrag, data, static (h, d) => h.OnBeginDrag(d));
        }
        if (data.Dragging && data.Delta != Vector2.Zero)
            PointerEvents.Send<IDragHandler>(data.PointerDrag, data, static (h, d) => h.OnDrag(d));
    }

    private void EndPress(GameObject? over)
    {
        var data = Data;
        // Cleared before any handler runs, so a HookException, which Send lets through, cannot
        // leave the press open.
        _pressing = false;
        var press = data.PointerPress;
        PointerEvents.Send<IPointerUpHandler>(press, data, static (h, d) => h.OnPointerUp(d));
        // A click needs no drag and a release over something whose nearest click handler is the
        // object that took the press.
        if (!data.Dragging && press != null && PointerEvents.FindHandler<IPointerClickHandler>(over) == press)
            PointerEvents.Send<IPointerClickHandler>(press, data, static (h, d) => h.OnPointerClick(d));
        if (data.Dragging)
            PointerEvents.Send<IEndDragHandler>(data.PointerDrag, data, static (h, d) => h.OnEndDrag(d));
        data.Dragging = false;
        data.PointerPress = null;
        data.PointerDrag = null;
    }

    private GameObject? ObjectUnder(Vector2 screen, PointerEventData data)
    {
        var camera = _host.Cameras.Main;
        if (camera == null) return null;
        var w = camera.ScreenToWorldPoint(new Vector3(screen, 0));
        var world = new Vector2(w.X, w.Y);
        data.WorldPosition = world;
        _host.Physics.OverlapPointAll(world, _hits);
        Collider2D? best = null;
        for (var i = 0; i < _hits.Count; i++)
        {
            var c = _hits[i];
            if (!PointerEvents.HasAnyHandler(c.GameObject)) continue;
            if (best == null || IsAbove(c, best)) best = c;
        }
        // The list is reused by each search; emptying it keeps it from holding colliders between
        // frames.
        _hits.Clear();
        return best?.GameObject;
    }

    private static bool IsAbove(Collider2D a, Collider2D b)
    {
        var ra = a.GetComponent<Renderer>();
        var rb = b.GetComponent<Renderer>();
        // An object without a renderer ranks below one with any higher layer value. Layer
        // outweighs order: layer 2, order 0 beats layer 1, order 50.
        int la = ra?.LayerIndex ?? int.MinValue, lb = rb?.LayerIndex ?? int.MinValue;
        if (la != lb) return la > lb;
        int oa = ra?.SortingOrder ?? int.MinValue, ob = rb?.SortingOrder ?? int.MinValue;
        if (oa != ob) return oa > ob;
        var za = a.Transform.Position.Z;
        var zb = b.Transform.Position.Z;
        if (za != zb) return za < zb;
        return a.Id > b.Id;
    }
}
