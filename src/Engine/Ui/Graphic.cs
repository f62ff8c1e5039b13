namespace Zandrivel.Engine;

/// <summary>Something an interface element draws inside its rectangle: an image or a text.</summary>
public abstract class Graphic : Behaviour
{
    [SerializeField] private Color _color = Color.White;

    public Color Color { get => _color; set => _color = value; }
    /// <summary>Whether the pointer can hit it; a hit stops the pointer from reaching what lies below.</summary>
    public bool RaycastTarget = true;
    public Material Material = Material.Normal;

    /// <summary>A colour the element's button lays over it while pressed or disabled.</summary>
    internal Color Tint = Color.White;

    public RectTransform RectTransform => RectTransform.Of(GameObject);

    protected internal override void Awake() => RectTransform.Of(GameObject);

    /// <summary>Draws into the rectangle the context holds; called only while active and enabled.</summary>
    internal abstract void Draw(UiDrawContext context);

    /// <summary>The drawn colour: own colour, button tint and the alpha of the canvas groups above.</summary>
    internal Color FinalColor(float groupAlpha)
    {
        var c = _color * Tint;
        return c with { A = c.A * groupAlpha };
    }
}
