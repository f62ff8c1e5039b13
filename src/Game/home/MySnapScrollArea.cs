using Zandrivel.Engine;

namespace Zandrivel.Game.Home;

/// <summary>
/// The surface the player swipes on: hands the drag to the pager and, with <see cref="FollowFinger"/>, moves the
/// pager's row along with the finger so the next page peeks in.
/// </summary>
public class MySnapScrollArea : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public MySnapScroll? Scroll;
    public bool FollowFinger = true;

    public void OnBeginDrag(PointerEventData eventData) => Scroll?.StartDrag(eventData);

    public void OnDrag(PointerEventData eventData)
    {
        if (Scroll == null) return;
        if (FollowFinger && Scroll.ContentPanel is { } row && GetComponentInParent<Canvas>() is { } canvas)
        {
            var position = row.AnchoredPosition;
            row.AnchoredPosition = position with { X = position.X + eventData.Delta.X / canvas.ScaleFactor };
        }
        Scroll.OnDrag(eventData);
    }

    public void OnEndDrag(PointerEventData eventData) => Scroll?.StopDrag(eventData);
}
