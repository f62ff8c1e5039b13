using SkiaSharp;

namespace Zandrivel.Game.Art;

/// <summary>
/// The program's icon, for the window and the desktop: the Warrior's head over two crossed blades on a rounded
/// tile of the menu's sky.
/// </summary>
public static class GameIcon
{
    public const int Size = 256;

    private static readonly HeroLook Warrior = HeroLooks.Get(WarriorLook.Key);

    public static Picture Picture() => new("Icon", Size, Size, Draw) { Shadow = false };

    /// <summary>The icon as straight-alpha RGBA bytes, <see cref="Size"/> square.</summary>
    public static byte[] Rgba() => PictureRenderer.Render(Picture());

    /// <summary>Writes the icon as a PNG file.</summary>
    public static void WritePng(string path)
    {
        var rgba = Rgba();
        var info = new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, rgba, Size * 4);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        png.SaveTo(file);
    }

    private static void Draw(SKCanvas c)
    {
        using (var tile = Shapes.RoundRect(8, 8, Size - 8, Size - 8, 52))
        using (var sky = new SKPaint { IsAntialias = true })
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 8), new SKPoint(0, Size - 8),
                [Palette.Lighten(Palette.Blue, 0.25f), Palette.Navy], SKShaderTileMode.Clamp);
            c.DrawPath(tile, sky);
            Style.Stroke(c, tile, Palette.Outline, 6f);
        }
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
        c.Save();
        c.Translate(Size / 2f, 238);
        c.Scale(1.8f);
        HeroPainter.Head(c, Warrior);
        c.Restore();
    }
}
