using System.Numerics;
using SkiaSharp;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Art;

/// <summary>
/// A drawing device that paints each frame into a bitmap with SkiaSharp, from the textures' own pixels, so a test can
/// look at the frame the game drew. Every line of text is remembered with the colour beneath its box at the moment it
/// was written; text is laid out as the headless device lays it out.
/// </summary>
internal sealed class RasterBackend(int width, int height) : IRenderBackend, IDisposable
{
    /// <summary>One line of text as drawn: its box in window pixels, its colour and the median colour under the box just before.</summary>
    public sealed record WrittenText(string Text, Rect Box, float Size, Color Color, SKColor Under);

    private readonly Dictionary<int, SKBitmap> _textures = [];
    private readonly Dictionary<int, SKShader> _shaders = [];
    private readonly SKBitmap _frame = new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
    private readonly List<WrittenText> _written = [];
    private SKCanvas? _canvas;
    private int _next = 1;
    private bool _clipped;

    public int WindowWidth { get; } = width;
    public int WindowHeight { get; } = height;
    public int LastFrameDrawCalls => 0;

    /// <summary>The last finished frame.</summary>
    public SKBitmap Frame => _frame;
    /// <summary>The texts of the last finished frame, in the order written.</summary>
    public IReadOnlyList<WrittenText> Written { get; private set; } = [];
    /// <summary>How many texts of the last frame were written before the last picture that covered nearly the whole window (a backdrop).</summary>
    public int CoveredTexts { get; private set; }
    private int _covered;

    public Texture CreateTexture(int w, int h, ReadOnlySpan<byte> rgba, string name)
    {
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        System.Runtime.InteropServices.Marshal.Copy(rgba.ToArray(), 0, bitmap.GetPixels(), rgba.Length);
        var texture = new Texture(_next++, w, h, name);
        _textures[texture.Handle] = bitmap;
        return texture;
    }

    public void DestroyTexture(Texture texture)
    {
        if (_textures.Remove(texture.Handle, out var bitmap)) bitmap.Dispose();
        if (_shaders.Remove(texture.Handle, out var shader)) shader.Dispose();
    }

    public void BeginFrame(Color clear)
    {
        _canvas?.Dispose();
        _canvas = new SKCanvas(_frame);
        _canvas.Clear(Sk(clear));
        _clipped = false;
        _written.Clear();
        _covered = 0;
    }

    /// <summary>A picture over nearly all the window hides what was written before it.</summary>
    private void Covers(Rect bounds, float alpha)
    {
        if (alpha >= 0.3f && bounds.Width * bounds.Height >= 0.9f * WindowWidth * WindowHeight) _covered = _written.Count;
    }

    public void SetClip(Rect? windowRect)
    {
        if (_canvas == null) return;
        if (_clipped) _canvas.Restore();
        _clipped = windowRect is not null;
        if (windowRect is not { } r) return;
        _canvas.Save();
        _canvas.ClipRect(SKRect.Create(r.X, r.Y, r.Width, r.Height));
    }

    public void DrawQuad(Texture texture, in Quad quad, Material material)
    {
        if (_canvas == null || !_textures.TryGetValue(texture.Handle, out var bitmap)) return;
        var colour = Sk(quad.Color);
        SKPoint P(Vector2 v) => new(v.X, v.Y);
        SKPoint T(Vector2 uv) => new(uv.X * texture.Width, uv.Y * texture.Height);
        var positions = new[] { P(quad.P0), P(quad.P1), P(quad.P2), P(quad.P0), P(quad.P2), P(quad.P3) };
        var coordinates = new[] { T(quad.Uv0), T(quad.Uv1), T(quad.Uv2), T(quad.Uv0), T(quad.Uv2), T(quad.Uv3) };
        var colours = Enumerable.Repeat(colour, 6).ToArray();
        if (!_shaders.TryGetValue(texture.Handle, out var shader))
        {
            using var image = SKImage.FromBitmap(bitmap);
            _shaders[texture.Handle] = shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
        }
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        if (material == Material.Additive) paint.BlendMode = SKBlendMode.Plus;
        if (material == Material.GrayScale)
            paint.ColorFilter = SKColorFilter.CreateColorMatrix([0.299f, 0.587f, 0.114f, 0, 0, 0.299f, 0.587f, 0.114f, 0, 0, 0.299f, 0.587f, 0.114f, 0, 0, 0, 0, 0, 1, 0]);
        using var vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, positions, coordinates, colours);
        _canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
        var min = Vector2.Min(Vector2.Min(quad.P0, quad.P1), Vector2.Min(quad.P2, quad.P3));
        var max = Vector2.Max(Vector2.Max(quad.P0, quad.P1), Vector2.Max(quad.P2, quad.P3));
        Covers(Rect.MinMax(min.X, min.Y, max.X, max.Y), quad.Color.A);
    }

    public void FillRect(Rect windowRect, Color color)
    {
        if (_canvas == null) return;
        using var paint = new SKPaint { Color = Sk(color) };
        _canvas.DrawRect(SKRect.Create(windowRect.X, windowRect.Y, windowRect.Width, windowRect.Height), paint);
        Covers(windowRect, color.A);
    }

    public void DrawText(string text, Vector2 position, float size, Color color, float rotationDegrees = 0f)
    {
        if (_canvas == null) return;
        var measured = MeasureText(text, size);
        var box = new Rect(position.X, position.Y, measured.X, measured.Y);
        _written.Add(new WrittenText(text, box, size, color, MedianUnder(box)));
        using var font = new SKFont(SKTypeface.Default, size);
        using var paint = new SKPaint { Color = Sk(color), IsAntialias = true };
        _canvas.Save();
        _canvas.RotateDegrees(rotationDegrees, position.X, position.Y);
        _canvas.DrawText(text, position.X, position.Y + size * 0.8f, font, paint);
        _canvas.Restore();
    }

    public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.5f, size);

    public void EndFrame()
    {
        if (_clipped) _canvas?.Restore();
        _clipped = false;
        _canvas?.Flush();
        Written = _written.ToList();
        CoveredTexts = _covered;
    }

    /// <summary>The colour of median luminance inside <paramref name="box"/> of the frame as drawn so far.</summary>
    private SKColor MedianUnder(Rect box)
    {
        _canvas!.Flush();
        var samples = new List<SKColor>();
        int x0 = Math.Max(0, (int)box.X), y0 = Math.Max(0, (int)box.Y);
        int x1 = Math.Min(WindowWidth, (int)MathF.Ceiling(box.X + box.Width)), y1 = Math.Min(WindowHeight, (int)MathF.Ceiling(box.Y + box.Height));
        for (var y = y0; y < y1; y += 2)
        for (var x = x0; x < x1; x += 2)
            samples.Add(_frame.GetPixel(x, y));
        if (samples.Count == 0) return SKColors.Black;
        samples.Sort((a, b) => Luminance(a).CompareTo(Luminance(b)));
        return samples[samples.Count / 2];
    }

    public static float Luminance(SKColor c) => Game.Art.Contrast.Luminance(c.Red / 255f, c.Green / 255f, c.Blue / 255f);

    private static SKColor Sk(Color c) => new((byte)(Math.Clamp(c.R, 0f, 1f) * 255), (byte)(Math.Clamp(c.G, 0f, 1f) * 255),
        (byte)(Math.Clamp(c.B, 0f, 1f) * 255), (byte)(Math.Clamp(c.A, 0f, 1f) * 255));

    public void Dispose()
    {
        _canvas?.Dispose();
        _frame.Dispose();
        foreach (var bitmap in _textures.Values) bitmap.Dispose();
        foreach (var shader in _shaders.Values) shader.Dispose();
    }
}
