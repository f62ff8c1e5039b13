namespace Zandrivel.Engine;

/// <summary>A component that listens to the pointer; routers look for these on the object under it and its parents.</summary>
public interface IPointerHandler;

/// <summary>The pointer came over the object.</summary>
public interface IPointerEnterHandler : IPointerHandler { void OnPointerEnter(PointerEventData eventData); }
/// <summary>The pointer left the object, or something in front of it took the pointer.</summary>
public interface IPointerExitHandler : IPointerHandler { void OnPointerExit(PointerEventData eventData); }
/// <summary>A press began over the object.</summary>
public interface IPointerDownHandler : IPointerHandler { void OnPointerDown(PointerEventData eventData); }
/// <summary>The press that began over the object ended, wherever the pointer is.</summary>
public interface IPointerUpHandler : IPointerHandler { void OnPointerUp(PointerEventData eventData); }
/// <summary>A press began and ended over the object without becoming a drag.</summary>
public interface IPointerClickHandler : IPointerHandler { void OnPointerClick(PointerEventData eventData); }
/// <summary>A press over the object moved past the drag threshold.</summary>
public interface IBeginDragHandler : IPointerHandler { void OnBeginDrag(PointerEventData eventData); }
/// <summary>The pointer moved during a drag that began over the object.</summary>
public interface IDragHandler : IPointerHandler { void OnDrag(PointerEventData eventData); }
/// <summary>A drag that began over the object ended.</summary>
public interface IEndDragHandler : IPointerHandler { void OnEndDrag(PointerEventData eventData); }
