using SkiaSharp;

namespace Zandrivel.Game.Art;

/// <summary>
/// The program's icon, for the window and the desktop: the Warrior's head over two crossed blades on a rounded
/// tile of the menu's sky. The small sizes are drawn for their size rather than shrunk: no glow to muddy them, the
/// outline a whole pixel wide, the blades as bold strokes, and below 48 px no head, which would be a smudge there.
/// </summary>
public static class GameIcon
{
    public const int Size = 256;

    /// <summary>The sizes the desktop's icon themes and the Windows icon file take.</summary>
    public static readonly IReadOnlyList<int> Sizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>From this size down the icon is drawn plain.</summary>
    public const int PlainBelow = 64;

    private static readonly HeroLook Warrior = HeroLooks.Get(WarriorLook.Key);

    public static Picture Picture(int size = Size)
    {
        if (!Sizes.Contains(size)) throw new ArgumentOutOfRangeException(nameof(size), size, $"the icon is drawn at {string.Join(", ", Sizes)} px");
        return new("Icon", size, size, c => Draw(c, size)) { Shadow = false };
    }

    /// <summary>The icon as straight-alpha RGBA bytes, <paramref name="size"/> square.</summary>
    public static byte[] Rgba(int size = Size) => PictureRenderer.Render(Picture(size));

    /// <summary>The icon as a PNG file's bytes.</summary>
    public static byte[] Png(int size = Size)
    {
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, Rgba(size), size * 4);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>Writes the icon as a PNG file.</summary>
    public static void WritePng(string path, int size = Size) => File.WriteAllBytes(path, Png(size));

    /// <summary>A Windows icon file holding every size, each image stored as PNG, as Windows has read them since Vista.</summary>
    public static byte[] Ico()
    {
        var images = Sizes.Select(Png).ToList();
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write((ushort)0); // reserved
        writer.Write((ushort)1); // an icon, not a cursor
        writer.Write((ushort)images.Count);
        var offset = 6 + 16 * images.Count;
        for (var i = 0; i < images.Count; i++)
        {
            var side = (byte)(Sizes[i] >= 256 ? 0 : Sizes[i]); // 0 stands for 256
            writer.Write(side);
            writer.Write(side);
            writer.Write((byte)0); // no palette
            writer.Write((byte)0);
            writer.Write((ushort)1); // colour planes
            writer.Write((ushort)32); // bits a pixel
            writer.Write(images[i].Length);
            writer.Write(offset);
            offset += images[i].Length;
        }
        foreach (var image in images) writer.Write(image);
        writer.Flush();
        return bytes.ToArray();
    }

    private static void Draw(SKCanvas c, int size)
    {
        var plain = size < PlainBelow;
        // one pixel of the finished icon, in the 256-unit drawing
        var pixel = (float)Size / size;
        c.Scale(1f / pixel);
        // the outline whole pixels wide and on pixel edges, one clear pixel outside it, so it stays crisp at every size
        var outline = MathF.Ceiling(Math.Max(6f / pixel, 1f)) * pixel;
        var inset = pixel + outline / 2;
        using (var tile = Shapes.RoundRect(inset, inset, Size - inset, Size - inset, plain ? 40 : 52))
        using (var sky = new SKPaint { IsAntialias = true })
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, inset), new SKPoint(0, Size - inset),
                [Palette.Lighten(Palette.Blue, 0.25f), Palette.Navy], SKShaderTileMode.Clamp);
            c.DrawPath(tile, sky);
            Style.Stroke(c, tile, Palette.Outline, outline);
        }
        if (plain) PlainBlades(c, pixel);
        else
        {
            Style.Glow(c, new SKPoint(Size / 2f, Size / 2f), 112, Palette.WithAlpha(Palette.Yellow, 0.8f), Palette.WithAlpha(Palette.Gold, 0.35f));
            foreach (var degrees in new[] { -42f, 42f })
            {
                c.Save();
                c.Translate(Size / 2f, Size / 2f - 6);
                c.RotateDegrees(degrees);
                c.Scale(2.5f);
                Warrior.Blade(c);
                c.Restore();
            }
        }
        if (size < 48) return;
        c.Save();
        c.Translate(Size / 2f, 238);
        c.Scale(1.8f);
        HeroPainter.Head(c, Warrior);
        c.Restore();
    }

    /// <summary>Two crossed blades as bold light strokes on dark ones, with gold hilts: what still reads at 16 px.</summary>
    private static void PlainBlades(SKCanvas c, float pixel)
    {
        const float Near = 58, Far = 198;
        (SKPoint Tip, SKPoint Hilt)[] blades = [(new(Near, Near), new(Far, Far)), (new(Far, Near), new(Near, Far))];
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        foreach (var (width, colour) in new[] { (Math.Max(30f, 4f * pixel), Palette.Outline), (Math.Max(18f, 2f * pixel), SKColors.White) })
        {
            paint.StrokeWidth = width;
            paint.Color = colour;
            foreach (var (tip, hilt) in blades) c.DrawLine(tip, hilt, paint);
        }
        paint.Style = SKPaintStyle.Fill;
        paint.Color = Palette.Gold;
        foreach (var (_, hilt) in blades) c.DrawCircle(hilt, Math.Max(18f, 2.2f * pixel), paint);
    }
}
