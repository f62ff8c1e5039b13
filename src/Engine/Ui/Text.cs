using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>
/// A text in its element's rectangle. <see cref="FontSize"/> is the line height in canvas units; colour markup
/// (see <see cref="RichText"/>) is read unless <see cref="RichText"/> is off. Lines wrap at the rectangle's width
/// when <see cref="Wrap"/> is on and are placed by <see cref="Alignment"/>.
/// </summary>
public sealed class Text : Graphic
{
    [SerializeField] private string _text = "";
    [SerializeField] private float _fontSize = 30f;

    public TextAnchor Alignment = TextAnchor.UpperLeft;
    public bool Wrap = true;
    /// <summary>Distance between lines as a multiple of the font size.</summary>
    public float LineSpacing = 1f;
    public bool RichText = true;
    /// <summary>Colour of the ring drawn round the letters; none while its alpha is 0. It fades with the text.</summary>
    public Color Outline = Color.Clear;

    private readonly List<TextRun> _runs = new(1);
    private readonly TextLayout _layout = new();
    private string? _laidText;
    private float _laidSize, _laidWidth;
    private bool _laidWrap, _laidRich;

    public string Content { get => _text; set => _text = value ?? ""; }

    public float FontSize
    {
        get => _fontSize;
        set
        {
            if (!(value >= 0)) throw new ArgumentOutOfRangeException(nameof(value), value, "font size cannot be negative");
            _fontSize = value;
        }
    }

    /// <summary>The lines as last drawn, in window pixels.</summary>
    public TextLayout Layout => _layout;

    internal override void Draw(UiDrawContext context)
    {
        var baseColor = FinalColor(context.Alpha);
        if (_text.Length == 0 || baseColor.A <= 0) return;
        var ppu = context.PixelsPerUnit;
        var size = _fontSize * context.TextScale * ppu;
        if (size < 1f) return;
        var rect = context.Rect;
        EnsureLayout(size, rect.Width * ppu, context.Backend);

        var lineHeight = size * LineSpacing;
        var lines = _layout.Lines;
        var col = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var blockHeight = (lines.Count - 1) * lineHeight + size;
        var top = (rect.Height * ppu - blockHeight) * row * 0.5f;
        var m = context.LocalToWindow;
        var rotation = MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
        for (var li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            var left = (rect.Width * ppu - line.Width) * col * 0.5f;
            var y = top + li * lineHeight;
            foreach (var seg in line.Segments)
            {
                var at = new Vector2(rect.XMin + (left + seg.X) / ppu, rect.YMax - y / ppu);
                OutlinedText.Draw(context.Backend, seg.Text, context.ToWindow(at), size, SegmentColor(seg.Color, baseColor), Outline, rotation);
            }
        }
    }

    private static Color SegmentColor(Color? marked, Color baseColor) =>
        marked is { } c ? new Color(c.R, c.G, c.B, c.A * baseColor.A) : baseColor;

    /// <summary>Lays the text out at a pixel size and width; kept until one of them or the text changes.</summary>
    internal void EnsureLayout(float pixelSize, float widthPixels, IRenderBackend measure)
    {
        if (ReferenceEquals(_laidText, _text) && _laidSize == pixelSize && _laidWidth == widthPixels && _laidWrap == Wrap && _laidRich == RichText)
            return;
        if (RichText) Engine.RichText.Parse(_text, _runs);
        else { _runs.Clear(); _runs.Add(new TextRun(_text, null)); }
        _layout.Build(_runs, pixelSize, widthPixels, Wrap, measure);
        _laidText = _text;
        _laidSize = pixelSize;
        _laidWidth = widthPixels;
        _laidWrap = Wrap;
        _laidRich = RichText;
    }
}
