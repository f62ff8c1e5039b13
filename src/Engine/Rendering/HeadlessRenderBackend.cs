using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>Draws nothing; remembers what it was asked, so tests can assert on drawing.</summary>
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
    /// <summary>Texts drawn in the last finished frame, when <see cref="RecordTexts"/> is on.</summary>
    public List<string> LastFrameTexts { get; } = new();
    public bool RecordTexts { get; set; }
    private readonly List<string> _texts = new();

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
        _texts.Clear();
    }

    public void SetClip(Rect? windowRect) { _drawCalls++; _lastTexture = -1; }

    public void DrawQuad(Texture texture, in Quad quad, Material material)
    {
        QuadsThisFrame++;
        Bind(texture.Handle, material);
    }

    public void FillRect(Rect windowRect, Color color)
    {
        QuadsThisFrame++;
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
        if (RecordTexts) _texts.Add(text);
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
        if (RecordTexts) { LastFrameTexts.Clear(); LastFrameTexts.AddRange(_texts); }
    }
}
