using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>
/// Sends the primary pointer's events to the topmost interface element under it, up its parents to the first
/// that handles each event: enter and exit as the pointer moves, down on press, drag past the drag threshold
/// (a drag taken by another object cancels the press), up and, when released over the pressed object without
/// being dragged away, click. It stands in front of the world's router: while the pointer is over an interface
/// target, or a press that began on one lasts, the world is told the pointer is taken.
/// </summary>
public sealed class UiPointerRouter : IPointerRouter
{
    private readonly UiSystem _ui;
    private bool _pressing;
    private bool _eligibleForClick;

    internal UiPointerRouter(UiSystem ui) => _ui = ui;

    /// <summary>Screen pixels a press must travel before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The event data of the current (or last) press.</summary>
    public PointerEventData Data { get; } = new();

    /// <summary>The current press (or the one released this frame) began on the interface.</summary>
    public bool PressTaken { get; private set; }
    /// <summary>Whether an interface pointer target is under the pointer this frame.</summary>
    public bool IsPointerOverInterface { get; private set; }
    /// <summary>The object the pointer is over.</summary>
    public GameObject? Hovered => Data.PointerEnter;

    public bool Route(InputSystem input, bool consumed)
    {
        if (input.PointerPressedThisFrame || !input.PointerHeld && !input.PointerReleasedThisFrame) PressTaken = _pressing;
        var data = Data;
        data.Position = input.PointerPosition;
        data.Delta = input.PointerDelta;
        var hit = consumed || !input.PointerOnScreen ? null : _ui.Raycast(input.PointerPosition)?.GameObject;
        IsPointerOverInterface = hit != null;

        UpdateHover(hit);
        if (input.PointerPressedThisFrame && !_pressing && hit != null) Press(hit);
        else if (_pressing && input.PointerHeld) Move();
        if (_pressing && !input.PointerHeld) Release(hit);
        return hit != null || _pressing || PressTaken;
    }

    private void Press(GameObject hit)
    {
        var data = Data;
        _pressing = PressTaken = true;
        _eligibleForClick = true;
        data.PressPosition = data.Position;
        data.Dragging = false;
        data.PointerPress = PointerEvents.SendUpwards<IPointerDownHandler>(hit, data, static (h, d) => h.OnPointerDown(d))
            ?? PointerEvents.FindHandler<IPointerClickHandler>(hit);
        data.PointerDrag = PointerEvents.FindHandler<IDragHandler>(hit) ?? PointerEvents.FindHandler<IBeginDragHandler>(hit);
    }

    private void Move()
    {
        var data = Data;
        var drag = data.PointerDrag;
        if (drag == null) return;
        if (!data.Dragging && Vector2.Distance(data.Position, data.PressPosition) >= DragThreshold)
        {
            data.Dragging = true;
            PointerEvents.Send<IBeginDragHandler>(drag, data, static (h, d) => h.OnBeginDrag(d));
            if (data.PointerPress != drag)
            {
                // Something else took the drag: the press is over for the pressed object.
                PointerEvents.Send<IPointerUpHandler>(data.PointerPress, data, static (h, d) => h.OnPointerUp(d));
                _eligibleForClick = false;
                data.PointerPress = null;
            }
        }
        if (data.Dragging && data.Delta != Vector2.Zero) PointerEvents.Send<IDragHandler>(drag, data, static (h, d) => h.OnDrag(d));
    }

    private void Release(GameObject? hit)
    {
        var data = Data;
        _pressing = false;
        var press = data.PointerPress;
        PointerEvents.Send<IPointerUpHandler>(press, data, static (h, d) => h.OnPointerUp(d));
        if (press != null && _eligibleForClick && PointerEvents.FindHandler<IPointerClickHandler>(hit) == press)
            PointerEvents.Send<IPointerClickHandler>(press, data, static (h, d) => h.OnPointerClick(d));
        if (data.Dragging) PointerEvents.Send<IEndDragHandler>(data.PointerDrag, data, static (h, d) => h.OnEndDrag(d));
        data.Dragging = false;
        data.PointerPress = null;
        data.PointerDrag = null;
    }

    // Exits go to every object the pointer left and enters to every one it came over, parents included.
    private void UpdateHover(GameObject? hit)
    {
        var data = Data;
        var old = data.PointerEnter;
        if (old == hit) return;
        data.PointerEnter = hit;
        for (var t = old?.Transform; t != null && !IsAncestorOrSelf(t, hit); t = t.Parent)
            PointerEvents.Send<IPointerExitHandler>(t.GameObject, data, static (h, d) => h.OnPointerExit(d));
        for (var t = hit?.Transform; t != null && !IsAncestorOrSelf(t, old); t = t.Parent)
            PointerEvents.Send<IPointerEnterHandler>(t.GameObject, data, static (h, d) => h.OnPointerEnter(d));
    }

    private static bool IsAncestorOrSelf(Transform a, GameObject? of)
    {
        for (var t = of?.Transform; t != null; t = t.Parent)
            if (t == a) return true;
        return false;
    }
}
