namespace Zandrivel.Engine;

/// <summary>
/// Runs <see cref="OnClick"/> when pressed and released on it, while it and the canvas groups above it are
/// interactable. Its <see cref="TargetGraphic"/> (its own image or text when unset) is tinted while pressed or
/// disabled.
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerExitHandler, IPointerEnterHandler
{
    [SerializeField] private bool _interactable = true;

    public Graphic? TargetGraphic;
    public Color NormalColor = Color.White;
    public Color PressedColor = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The click listeners; they are not carried over to copies of the button.</summary>
    public readonly UiEvent OnClick = new();

    private bool _pressed;
    private bool _inside;

    public bool Interactable
    {
        get => _interactable;
        set { _interactable = value; RefreshTint(); }
    }

    /// <summary>Interactable itself and not locked by a canvas group above it.</summary>
    public bool IsInteractable => _interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    public bool IsPressed => _pressed && _inside;

    protected internal override void OnEnable() => RefreshTint();

    protected internal override void OnDisable()
    {
        _pressed = false;
        RefreshTint();
    }

    protected internal override void LateUpdate() => RefreshTint();

    public void OnPointerDown(PointerEventData eventData)
    {
        _pressed = true;
        _inside = true;
        RefreshTint();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        RefreshTint();
    }

    public void OnPointerEnter(PointerEventData eventData) { _inside = true; RefreshTint(); }
    public void OnPointerExit(PointerEventData eventData) { _inside = false; RefreshTint(); }

    public void OnPointerClick(PointerEventData eventData) => Press();

    /// <summary>Clicks the button as a finished press would, when it is interactable; answers whether it clicked.</summary>
    public bool Press()
    {
        if (!IsInteractable) return false;
        OnClick.Invoke(e => Host.ReportException(this, e));
        return true;
    }

    private void RefreshTint()
    {
        var target = TargetGraphic ?? (OwnerOrNull != null ? GetComponent<Graphic>() : null);
        if (target == null) return;
        target.Tint = !IsInteractable ? DisabledColor : IsPressed ? PressedColor : NormalColor;
    }
}
