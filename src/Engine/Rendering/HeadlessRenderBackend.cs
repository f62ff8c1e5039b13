using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>
/// Draws nothing and counts. With <see cref="Records"/> on it also keeps every request of the last finished frame
/// (texture, corners, colour, text), so tests can assert where things were drawn.
/// </summary>
public sealed class HeadlessRenderBackend(int windowWidth = 720, int windowHeight = 1280) : IRenderBackend
{
    private int _nextHandle = 1;
    private int _drawCalls;
    private int _lastTexture = -1;
    private Material _lastMaterial;
    private Texture? _page;

    public int WindowWidth { get; set; } = windowWidth;
    public int WindowHeight { get; set; } = windowHeight;
    public int LastFrameDrawCalls { get; private set; }
    public int QuadsThisFrame { get; private set; }
    public int LastFrameQuads { get; private set; }
    public int TexturesAlive { get; private set; }
    /// <summary>Keeps the drawing requests of each frame; off by default, when nothing is kept.</summary>
    public bool Records { get; set; }
    /// <summary>The requests of the last finished frame in the order made, while <see cref="Records"/> is on.</summary>
    public IReadOnlyList<DrawnItem> LastFrame => _lastFrame;
    public IReadOnlyList<DrawnItem> DrawnQuads => _lastFrame.Where(d => d.Kind == DrawnKind.Quad).ToList();
    public IReadOnlyList<DrawnItem> DrawnTexts => _lastFrame.Where(d => d.Kind == DrawnKind.Text).ToList();
    /// <summary>The clips set in the last finished frame in the order set (null: lifted), while <see cref="Records"/> is on.</summary>
    public IReadOnlyList<Rect?> LastFrameClips => _lastClips;
    private List<DrawnItem> _frame = new();
    private List<DrawnItem> _lastFrame = new();
    private List<Rect?> _clips = new();
    private List<Rect?> _lastClips = new();

    /// <summary>The window rectangle covered by the quads of the last frame drawn in <paramref name="color"/>.</summary>
    public Rect BoundsOf(Color color)
    {
        var spans = _lastFrame.Where(d => d.Kind == DrawnKind.Quad && d.Color == color).Select(d => d.Bounds).ToList();
        if (spans.Count == 0) throw new InvalidOperationException($"nothing was drawn in {color}");
        return Rect.MinMax(spans.Min(r => r.X), spans.Min(r => r.Y), spans.Max(r => r.X + r.Width), spans.Max(r => r.Y + r.Height));
    }

    public Texture CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, string name)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        if (rgba.Length != width * height * 4) throw new ArgumentException("pixel data does not match the size", nameof(rgba));
        TexturesAlive++;
        return new Texture(_nextHandle++, width, height, name);
    }

    /// <summary>Like a window device's page: a few rows more, holding the white square; text and fills draw from it.</summary>
    public Texture CreatePage(int width, int height, ReadOnlySpan<byte> rgba, string name)
    {
        var page = CreateTexture(width, height, rgba, name);
        _page = new Texture(page.Handle, width, height + 4, name);
        White = (_page, new Rect(1, height + 1, 2, 2));
        return _page;
    }

    public (Texture Texture, Rect Rect)? White { get; private set; }

    public void DestroyTexture(Texture texture)
    {
        TexturesAlive--;
        if (texture.Handle != _page?.Handle) return;
        _page = null;
        White = null;
    }

    public void BeginFrame(Color clear)
    {
        _drawCalls = 0;
        QuadsThisFrame = 0;
        _lastTexture = -1;
        _frame.Clear();
        _clips.Clear();
    }

    public void SetClip(Rect? windowRect)
    {
        _drawCalls++;
        _lastTexture = -1;
        if (Records) _clips.Add(windowRect);
    }

    public void DrawQuad(Texture texture, in Quad quad, Material material)
    {
        QuadsThisFrame++;
        if (Records) _frame.Add(new DrawnItem(DrawnKind.Quad, texture, quad, material));
        Bind(texture.Handle, material);
    }

    public void FillRect(Rect windowRect, Color color)
    {
        QuadsThisFrame++;
        if (Records) _frame.Add(new DrawnItem(DrawnKind.Rect, null, DrawnItem.Upright(windowRect, color), Material.Normal));
        if (_page is { } page) Bind(page.Handle, Material.Normal);
    }

    public void DrawText(string text, Vector2 position, float size, Color color, float rotationDegrees = 0f)
    {
        if (_page is { } page) Bind(page.Handle, Material.Normal);
        else
        {
            _lastTexture = -1;
            _drawCalls++;
        }
        if (!Records) return;
        var measured = MeasureText(text, size);
        var corners = DrawnItem.Upright(new Rect(position.X, position.Y, measured.X, measured.Y), color);
        _frame.Add(new DrawnItem(DrawnKind.Text, null, corners, Material.Normal, text, size, rotationDegrees));
    }

    private void Bind(int texture, Material material)
    {
        if (texture == _lastTexture && material == _lastMaterial) return;
        _lastTexture = texture;
        _lastMaterial = material;
        _drawCalls++;
    }

    public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.5f, size);

    public void EndFrame()
    {
        LastFrameDrawCalls = _drawCalls;
        LastFrameQuads = QuadsThisFrame;
        if (!Records) return;
        (_lastFrame, _frame) = (_frame, _lastFrame);
        (_lastClips, _clips) = (_clips, _lastClips);
        _frame.Clear();
        _clips.Clear();
    }
}
