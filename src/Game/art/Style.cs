using SkiaSharp;

namespace Zandrivel.Game.Art;

/// <summary>
/// The house style: a gradient fill that is lighter at the top, a glossy top highlight and a dark outline.
/// The soft drop shadow is added per picture when it is baked.
/// </summary>
public static class Style
{
    public const float PixelsPerUnit = 100f;
    public const float OutlineWidth = 3f;
    public const float ShadowOffset = 3f;
    /// <summary>The rim of what moves over the floor (<see cref="Picture.Rimmed"/>): about two window pixels at 540 × 960.</summary>
    public const float BattleRim = 5f;
    public const float ShadowBlur = 2.2f;

    /// <summary>A filled, shaded, outlined shape: the look of every solid thing in the game.</summary>
    public static void Shape(SKCanvas canvas, SKPath path, SKColor color, bool gloss = true, float outline = OutlineWidth)
    {
        var b = path.Bounds;
        using (var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill })
        {
            fill.Shader = SKShader.CreateLinearGradient(
                new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom),
                [Palette.Lighten(color, 0.22f), color, Palette.Darken(color, 0.22f)],
                [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawPath(path, fill);
        }
        if (gloss && b.Height > 6f) Gloss(canvas, path);
        if (outline > 0f) Stroke(canvas, path, Palette.Outline, outline);
    }

    /// <summary><see cref="Shape"/> for a path built just for this call; the path is released.</summary>
    public static void Paint(SKCanvas canvas, SKPath path, SKColor color, bool gloss = true, float outline = OutlineWidth)
    {
        using (path) Shape(canvas, path, color, gloss, outline);
    }

    /// <summary><see cref="Flat"/> for a path built just for this call; the path is released.</summary>
    public static void Detail(SKCanvas canvas, SKPath path, SKColor color)
    {
        using (path) Flat(canvas, path, color);
    }

    /// <summary>A soft white band over the top of a shape, clipped to it.</summary>
    public static void Gloss(SKCanvas canvas, SKPath path, float strength = 1f)
    {
        var b = path.Bounds;
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        using var paint = new SKPaint { IsAntialias = true };
        var band = new SKRect(b.Left + b.Width * 0.14f, b.Top + b.Height * 0.07f, b.Right - b.Width * 0.14f, b.Top + b.Height * 0.45f);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, band.Top), new SKPoint(0, band.Bottom),
            [Palette.WithAlpha(SKColors.White, 0.55f * strength), Palette.WithAlpha(SKColors.White, 0f)], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(band, band.Height * 0.5f, band.Height * 0.5f, paint);
        canvas.Restore();
    }

    public static void Stroke(SKCanvas canvas, SKPath path, SKColor color, float width = OutlineWidth)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = color,
            StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
        };
        canvas.DrawPath(path, paint);
    }

    /// <summary>A flat fill without outline, for details drawn on top of shapes.</summary>
    public static void Flat(SKCanvas canvas, SKPath path, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawPath(path, paint);
    }

    /// <summary>A round light that fades to nothing at its rim, for magic and fire.</summary>
    public static void Glow(SKCanvas canvas, SKPoint centre, float radius, SKColor inner, SKColor outer)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(centre, radius, [inner, outer, outer.WithAlpha(0)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(centre, radius, paint);
    }

    /// <summary>The two bright eyes every creature shares.</summary>
    public static void Eyes(SKCanvas canvas, float x, float y, float gap, float size)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var cx = x + side * gap;
            using var eye = Shapes.Ellipse(cx, y, size * 0.5f, size * 0.65f);
            Flat(canvas, eye, Palette.Eye);
            using var glint = Shapes.Circle(cx - size * 0.15f, y - size * 0.25f, size * 0.2f);
            Flat(canvas, glint, SKColors.White);
        }
    }
}
