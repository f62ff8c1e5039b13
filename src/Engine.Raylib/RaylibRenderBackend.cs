using System.Diagnostics;
using System.Numerics;
using System.Text;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Zandrivel.Engine.RaylibBackend;

/// <summary>
/// Draws through the window's OpenGL context. Quads go through raylib's batch as textured quads, so consecutive
/// quads of one texture and material share one draw call; a texture, material or clip change starts a new one.
/// The sprite page made with <see cref="CreatePage"/> also carries the font's glyphs and a white square, so text and
/// fills drawn between its sprites stay in their batch.
/// </summary>
public sealed unsafe class RaylibRenderBackend : IRenderBackend, IDisposable
{
    /// <summary>Pixel height the font is rasterised at; smaller and larger text is scaled from it.</summary>
    public const int FontBakeSize = 64;

    private readonly ILogSink? _log;
    private readonly Dictionary<int, Texture2D> _textures = new();
    private Shader _grayScale;
    private bool _grayScaleTried;
    private Font _font;
    private readonly bool _ownsFont;
    private bool _fontMipmapped;
    private byte[] _utf8 = new byte[256];
    private int _drawCalls;
    private uint _boundTexture;
    private Material _material;
    private bool _clipped;
    private bool _quadsOpen;
    private (byte r, byte g, byte b, byte a) _quadColor;
    // quads that still fit in the batch since room was last made; other drawing into the batch spends it all
    private int _quadRoom;
    private readonly List<string> _captures = [];
    private bool _disposed;
    // the shared page: sprites above, the font's glyphs from _glyphTop down, a white square beside them
    private Texture? _page;
    private int _glyphTop;

    /// <summary>Rows between lines of one text, in pixels, as raylib's own text drawing leaves them.</summary>
    private const float LineGap = 2f;
    private const int WhiteSide = 4;

    /// <summary>Needs an open window. <paramref name="fontPath"/> null uses the built-in font.</summary>
    public RaylibRenderBackend(string? fontPath, ILogSink? log = null)
    {
        _log = log;
        (_font, _ownsFont) = LoadFont(fontPath, log);
        FontName = _ownsFont ? fontPath! : "built-in";
    }

    public int WindowWidth => Raylib.GetScreenWidth();
    public int WindowHeight => Raylib.GetScreenHeight();
    public int LastFrameDrawCalls { get; private set; }
    /// <summary>The font file text is drawn with, or "built-in".</summary>
    public string FontName { get; }

    /// <summary>
    /// Writes the window's picture to a PNG at the end of the current frame, before it is shown; each file asked for
    /// in one frame gets that frame's picture.
    /// </summary>
    public void CaptureAtEndOfFrame(string path) => _captures.Add(Path.GetFullPath(path));

    /// <summary>Raised after a capture with the file and whether it was written.</summary>
    public event Action<string, bool>? Captured;

    public Texture CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, string name)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        if (rgba.Length != width * height * 4) throw new ArgumentException("pixel data does not match the size", nameof(rgba));
        return Upload(width, height, rgba, 1, TextureFilter.Bilinear, name);
    }

    /// <summary>Uploads RGBA pixels, followed by <paramref name="mipmaps"/> − 1 levels as <see cref="MipChain"/> lays them out.</summary>
    private Texture Upload(int width, int height, ReadOnlySpan<byte> data, int mipmaps, TextureFilter filter, string name)
    {
        Texture2D texture;
        fixed (byte* pixels = data)
        {
            var image = new Raylib_cs.Image { Data = pixels, Width = width, Height = height, Mipmaps = mipmaps, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        if (texture.Id == 0) throw new InvalidOperationException($"texture '{name}' ({width}x{height}) could not be uploaded");
        Raylib.SetTextureFilter(texture, filter);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        _textures[(int)texture.Id] = texture;
        return new Texture((int)texture.Id, width, height, name);
    }

    public Texture CreatePage(int width, int height, ReadOnlySpan<byte> rgba, string name)
    {
        if (_page != null) return CreateTexture(width, height, rgba, name);
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        if (rgba.Length != width * height * 4) throw new ArgumentException("pixel data does not match the size", nameof(rgba));
        var glyphs = Raylib.LoadImageFromTexture(_font.Texture);
        var glyphWidth = glyphs.Width;
        var glyphHeight = Math.Min(glyphs.Height, GlyphRows());
        var whiteX = glyphWidth + 1;
        var fullWidth = Math.Max(width, whiteX + WhiteSide);
        var glyphTop = height + 1;
        var fullHeight = glyphTop + Math.Max(glyphHeight, WhiteSide);
        var pixels = new byte[MipChain.ByteCount(fullWidth, fullHeight)];
        for (var row = 0; row < height; row++) rgba.Slice(row * width * 4, width * 4).CopyTo(pixels.AsSpan(row * fullWidth * 4));
        CopyGlyphs(ref glyphs, glyphHeight, pixels.AsSpan(glyphTop * fullWidth * 4), fullWidth);
        for (var row = 0; row < WhiteSide; row++) pixels.AsSpan(((glyphTop + row) * fullWidth + whiteX) * 4, WhiteSide * 4).Fill(255);
        Raylib.UnloadImage(glyphs);

        // text is drawn far below the font's baked size: mipmaps keep it from breaking up
        MipChain.Fill(pixels, fullWidth, fullHeight);
        var page = Upload(fullWidth, fullHeight, pixels, MipChain.Levels(fullWidth, fullHeight), TextureFilter.Trilinear, name);
        var white = new Rect(whiteX + 1, glyphTop + 1, WhiteSide - 2, WhiteSide - 2);
        Raylib.SetShapesTexture(_textures[page.Handle], new Rectangle(white.X, white.Y, white.Width, white.Height));
        _page = page;
        _glyphTop = glyphTop;
        White = (page, white);
        return page;
    }

    public (Texture Texture, Rect Rect)? White { get; private set; }

    /// <summary>Rows of the font's texture that glyphs use; the rest of it is empty.</summary>
    private int GlyphRows()
    {
        var rows = 0f;
        for (var i = 0; i < _font.GlyphCount; i++) rows = MathF.Max(rows, _font.Recs[i].Y + _font.Recs[i].Height + _font.GlyphPadding);
        return (int)MathF.Ceiling(rows) + 1;
    }

    /// <summary>The font's pixels as white with their coverage as alpha (or as they are, when already in colour).</summary>
    private static void CopyGlyphs(ref Raylib_cs.Image glyphs, int rows, Span<byte> into, int intoWidth)
    {
        var width = glyphs.Width;
        if (glyphs.Format == PixelFormat.UncompressedGrayAlpha)
        {
            var source = new ReadOnlySpan<byte>(glyphs.Data, width * glyphs.Height * 2);
            for (var y = 0; y < rows; y++)
            for (var x = 0; x < width; x++)
            {
                var s = (y * width + x) * 2;
                var d = (y * intoWidth + x) * 4;
                into[d] = into[d + 1] = into[d + 2] = source[s];
                into[d + 3] = source[s + 1];
            }
            return;
        }
        Raylib.ImageFormat(ref glyphs, PixelFormat.UncompressedR8G8B8A8);
        var rgba = new ReadOnlySpan<byte>(glyphs.Data, width * glyphs.Height * 4);
        for (var y = 0; y < rows; y++) rgba.Slice(y * width * 4, width * 4).CopyTo(into[(y * intoWidth * 4)..]);
    }

    public void DestroyTexture(Texture texture)
    {
        if (texture.Handle == _page?.Handle)
        {
            CloseQuads();
            Raylib.SetShapesTexture(default, default);
            _page = null;
            White = null;
        }
        if (!_textures.Remove(texture.Handle, out var t)) return;
        CloseQuads();
        if (_boundTexture == t.Id) Rlgl.DrawRenderBatchActive();
        Raylib.UnloadTexture(t);
    }

    public void BeginFrame(Engine.Color clear)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(ToRaylib(clear));
        _drawCalls = 0;
        _quadRoom = 0;
        _boundTexture = 0;
        _material = Material.Normal;
    }

    public void SetClip(Rect? windowRect)
    {
        // a clip over the whole window cuts nothing, and the scissor test still costs the rasteriser
        (int X, int Y, int Width, int Height)? box = null;
        if (windowRect is { } r)
        {
            var x = (int)MathF.Round(r.X);
            var y = (int)MathF.Round(r.Y);
            var width = (int)MathF.Round(r.XMax) - x;
            var height = (int)MathF.Round(r.YMax) - y;
            if (x > 0 || y > 0 || x + width < WindowWidth || y + height < WindowHeight) box = (x, y, width, height);
        }
        if (box == null && !_clipped) return;
        CloseQuads();
        Unbind();
        _drawCalls++;
        if (box is { } b)
        {
            Raylib.BeginScissorMode(b.X, b.Y, b.Width, b.Height);
            _clipped = true;
        }
        else
        {
            Raylib.EndScissorMode();
            _clipped = false;
        }
    }

    public void DrawQuad(Texture texture, in Quad quad, Material material)
    {
        var id = (uint)texture.Handle;
        if (!_quadsOpen || id != _boundTexture || material != _material)
        {
            Use(id, material);
            Rlgl.SetTexture(id);
            Rlgl.Begin((int)DrawMode.Quads);
            _quadsOpen = true;
            _quadColor = default;
        }
        if (_quadRoom == 0)
        {
            BatchVertices.Room();
            _quadRoom = BatchVertices.QuadsPerRoom;
        }
        _quadRoom--;
        var color = quad.Color.ToBytes();
        if (color != _quadColor)
        {
            BatchVertices.Color(color.r, color.g, color.b, color.a);
            _quadColor = color;
        }
        // Counter-clockwise on screen: top-left, bottom-left, bottom-right, top-right.
        BatchVertices.TexCoord(quad.Uv3.X, quad.Uv3.Y); BatchVertices.Vertex(quad.P3.X, quad.P3.Y);
        BatchVertices.TexCoord(quad.Uv0.X, quad.Uv0.Y); BatchVertices.Vertex(quad.P0.X, quad.P0.Y);
        BatchVertices.TexCoord(quad.Uv1.X, quad.Uv1.Y); BatchVertices.Vertex(quad.P1.X, quad.P1.Y);
        BatchVertices.TexCoord(quad.Uv2.X, quad.Uv2.Y); BatchVertices.Vertex(quad.P2.X, quad.P2.Y);
    }

    /// <summary>Ends a run of quads of one texture; raylib splits a long run into full batches by itself.</summary>
    private void CloseQuads()
    {
        if (!_quadsOpen) return;
        Rlgl.End();
        _quadsOpen = false;
    }

    public void FillRect(Rect windowRect, Engine.Color color)
    {
        CloseQuads();
        _quadRoom = 0;
        Use(Raylib.GetShapesTexture().Id, Material.Normal);
        Raylib.DrawRectangleRec(new Rectangle(windowRect.X, windowRect.Y, windowRect.Width, windowRect.Height), ToRaylib(color));
    }

    public void DrawText(string text, Vector2 position, float size, Engine.Color color, float rotationDegrees = 0f)
    {
        if (string.IsNullOrEmpty(text) || size <= 0) return;
        if (_page is { } page)
        {
            DrawGlyphs(page, text, position, size, color, rotationDegrees);
            return;
        }
        CloseQuads();
        _quadRoom = 0;
        MipmapFont();
        Use(_font.Texture.Id, Material.Normal);
        fixed (byte* utf8 = ToUtf8(text))
            Raylib.DrawTextPro(_font, (sbyte*)utf8, position, Vector2.Zero, rotationDegrees, size, Spacing(size), ToRaylib(color));
    }

    /// <summary>
    /// Small labels are drawn far below the baked size: mipmaps keep them from breaking up. Made when text is first
    /// drawn from the font's own texture, which a game with a shared page never does.
    /// </summary>
    private void MipmapFont()
    {
        if (_fontMipmapped || !_ownsFont) return;
        _fontMipmapped = true;
        Raylib.GenTextureMipmaps(ref _font.Texture);
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Trilinear);
    }

    /// <summary>
    /// Text as quads from the glyphs on the shared page, so it joins the sprites' batch; laid out as raylib lays out
    /// its own text (the same offsets, advances and line gap), so it measures as <see cref="MeasureText"/> says.
    /// </summary>
    private void DrawGlyphs(Texture page, string text, Vector2 position, float size, Engine.Color color, float rotationDegrees)
    {
        var scale = size / _font.BaseSize;
        var spacing = Spacing(size);
        var padding = _font.GlyphPadding;
        var (sin, cos) = MathF.SinCos(rotationDegrees * (MathF.PI / 180f));
        var inverseWidth = 1f / page.Width;
        var inverseHeight = 1f / page.Height;
        var quad = new Quad { Color = color };
        float x = 0f, y = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            var codepoint = rune.Value;
            if (codepoint == '\n')
            {
                y += size + LineGap;
                x = 0f;
                continue;
            }
            var index = Raylib.GetGlyphIndex(_font, codepoint);
            var rec = _font.Recs[index];
            var glyph = _font.Glyphs[index];
            if (codepoint != ' ' && codepoint != '\t')
            {
                var left = x + (glyph.OffsetX - padding) * scale;
                var top = y + (glyph.OffsetY - padding) * scale;
                var width = (rec.Width + 2 * padding) * scale;
                var height = (rec.Height + 2 * padding) * scale;
                var u0 = (rec.X - padding) * inverseWidth;
                var u1 = (rec.X + rec.Width + padding) * inverseWidth;
                var v0 = (_glyphTop + rec.Y - padding) * inverseHeight;
                var v1 = (_glyphTop + rec.Y + rec.Height + padding) * inverseHeight;
                quad.P0 = Turn(left, top + height);
                quad.P1 = Turn(left + width, top + height);
                quad.P2 = Turn(left + width, top);
                quad.P3 = Turn(left, top);
                quad.Uv0 = new Vector2(u0, v1);
                quad.Uv1 = new Vector2(u1, v1);
                quad.Uv2 = new Vector2(u1, v0);
                quad.Uv3 = new Vector2(u0, v0);
                DrawQuad(page, quad, Material.Normal);
            }
            x += (glyph.AdvanceX == 0 ? rec.Width : glyph.AdvanceX) * scale + spacing;
        }

        // a point of the text's own frame, turned about its top-left corner and placed in the window
        Vector2 Turn(float lx, float ly) => position + new Vector2(lx * cos - ly * sin, lx * sin + ly * cos);
    }

    public Vector2 MeasureText(string text, float size)
    {
        if (string.IsNullOrEmpty(text)) return new Vector2(0, size);
        fixed (byte* utf8 = ToUtf8(text))
            return Raylib.MeasureTextEx(_font, (sbyte*)utf8, size, Spacing(size));
    }

    public void EndFrame()
    {
        CloseQuads();
        SetMaterial(Material.Normal);
        if (_clipped) { Raylib.EndScissorMode(); _clipped = false; }
        Rlgl.DrawRenderBatchActive();
        if (_captures.Count > 0)
        {
            var due = _captures.ToArray();
            _captures.Clear();
            foreach (var path in due) Capture(path);
        }
        LastFrameDrawCalls = _drawCalls;
        var presenting = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        LastPresentSeconds = Stopwatch.GetElapsedTime(presenting).TotalSeconds;
        GrayScale();
    }

    /// <summary>Seconds the last frame spent handing its picture to the screen and waiting for the frame rate.</summary>
    public double LastPresentSeconds { get; private set; }

    private void Capture(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        var ok = false;
        var reason = "the image could not be written";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            ok = Raylib.ExportImage(image, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        _log?.Write(ok ? LogLevel.Info : LogLevel.Error, ok ? $"screenshot saved to {path}" : $"screenshot {path}: {reason}");
        Captured?.Invoke(path, ok);
    }

    /// <summary>Counts a draw call when the texture or material changes and switches the material's GPU state.</summary>
    private void Use(uint texture, Material material)
    {
        SetMaterial(material);
        if (texture == _boundTexture) return;
        CloseQuads();
        _boundTexture = texture;
        _drawCalls++;
    }

    private void SetMaterial(Material material)
    {
        if (material == _material) return;
        CloseQuads();
        LeaveMaterial(_material);
        EnterMaterial(material);
        _material = material;
        Unbind();
    }

    /// <summary>The next texture starts a new draw call (after a flush such as a clip change).</summary>
    private void Unbind() => _boundTexture = 0;

    private void EnterMaterial(Material material)
    {
        switch (material)
        {
            case Material.GrayScale when GrayScale() is { } shader: Raylib.BeginShaderMode(shader); break;
            case Material.Additive: Raylib.BeginBlendMode(BlendMode.Additive); break;
        }
    }

    private void LeaveMaterial(Material material)
    {
        switch (material)
        {
            case Material.GrayScale when GrayScale() is not null: Raylib.EndShaderMode(); break;
            case Material.Additive: Raylib.EndBlendMode(); break;
        }
    }

    /// <summary>
    /// The grayscale shader, compiled once: after the first frame is shown (see <see cref="EndFrame"/>) rather than
    /// before it, or on the spot if a grayscale sprite comes first. Null when it did not compile.
    /// </summary>
    private Shader? GrayScale()
    {
        if (!_grayScaleTried)
        {
            _grayScaleTried = true;
            _grayScale = Raylib.LoadShaderFromMemory(null, GrayScaleShader.Fragment);
            if (!Raylib.IsShaderValid(_grayScale)) _log?.Write(LogLevel.Warning, "grayscale shader did not compile; grayscale sprites draw in colour");
        }
        return Raylib.IsShaderValid(_grayScale) ? _grayScale : null;
    }

    private float Spacing(float size) => _ownsFont ? 0f : size / 10f;

    /// <summary>The text as a zero-terminated UTF-8 string in a reused buffer.</summary>
    private byte[] ToUtf8(string text)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_utf8.Length < needed) _utf8 = new byte[Math.Max(needed, _utf8.Length * 2)];
        var n = Encoding.UTF8.GetBytes(text, _utf8);
        _utf8[n] = 0;
        return _utf8;
    }

    private static (Font Font, bool Owned) LoadFont(string? path, ILogSink? log)
    {
        if (path != null)
        {
            var codepoints = FontCodepoints();
            var font = Raylib.LoadFontEx(path, FontBakeSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font) && font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                log?.Write(LogLevel.Info, $"font: {path}");
                return (font, true);
            }
            log?.Write(LogLevel.Warning, $"font {path} could not be loaded; using the built-in font");
        }
        else log?.Write(LogLevel.Warning, "no TrueType font found; using the built-in font");
        return (Raylib.GetFontDefault(), false);
    }

    /// <summary>Printable ASCII, Latin-1 and the few symbols the game's texts use.</summary>
    private static int[] FontCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2665, 0x00D7]);
        return list.Distinct().ToArray();
    }

    private static RlColor ToRaylib(Engine.Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RlColor(r, g, b, a);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var t in _textures.Values) Raylib.UnloadTexture(t);
        _textures.Clear();
        if (_ownsFont) Raylib.UnloadFont(_font);
        if (_grayScaleTried && Raylib.IsShaderValid(_grayScale)) Raylib.UnloadShader(_grayScale);
    }
}
