using System.Numerics;

namespace Zandrivel.Engine;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>A line of text placed in the world, such as a damage number; its size is in world units.</summary>
public sealed class WorldText : Renderer
{
    [SerializeField] private string _text = "";

    public string Text { get => _text; set => _text = value ?? ""; }
    public Color Color = Color.White;
    /// <summary>Colour of the ring drawn round the letters; none while its alpha is 0.</summary>
    public Color Outline = Color.Clear;
    /// <summary>Height of a line in world units at scale 1.</summary>
    public float FontSize = 0.4f;
    public TextAnchor Anchor = TextAnchor.MiddleCenter;

    protected internal override void Draw(RenderContext context)
    {
        if (_text.Length == 0 || Color.A <= 0) return;
        var scale = Transform.LossyScale;
        var size = FontSize * MathF.Abs(scale.Y) * context.PixelsPerWorldUnit;
        if (size < 1f) return;
        var at = context.ToWindow(Transform.Position.ToVector2());
        var extent = context.Backend.MeasureText(_text, size);
        var col = (int)Anchor % 3;
        var row = (int)Anchor / 3;
        var origin = at - new Vector2(extent.X * col * 0.5f, extent.Y * row * 0.5f);
        OutlinedText.Draw(context.Backend, _text, origin, size, Color, Outline);
    }
}
