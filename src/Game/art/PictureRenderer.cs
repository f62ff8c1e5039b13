/*
 * Turns a Picture into a tightly packed byte array, four bytes per pixel with the top row first.
 * Render draws onto a premultiplied bitmap, adding a rim or a drop shadow through a layer filter,
 * then reads the pixels back as straight alpha. BleedColour finally recolours the transparent
 * pixels along the edges, which has to follow the conversion because premultiplied transparent
 * pixels carry no colour.
 */
using SkiaSharp;

namespace Zandrivel.Game.Art;

/// <summary>Rasterises one picture into straight-alpha RGBA bytes.</summary>
public static class PictureRenderer
{
    public static byte[] Render(Picture picture)
    {
        int w = picture.Width, h = picture.Height;
        // Skia draws onto premultiplied surfaces, so the change to straight alpha waits until the
        // pixels are read back.
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            if (picture.Rim > 0)
            {
                using var layer = new SKPaint { ImageFilter = Rim(picture.Rim) };
                // The filter runs at Restore on the finished layer, so the rim follows the
                // silhouette of the whole drawing and not each shape inside it. A rim takes
                // precedence over Shadow.
                canvas.SaveLayer(layer);
                picture.Draw(canvas);
                canvas.Restore();
            }
            else if (picture.Shadow)
            {
                using var layer = new SKPaint
                {
                    ImageFilter = SKImageFilter.CreateDropShadow(0, Style.ShadowOffset, Style.ShadowBlur, Style.ShadowBlur, Palette.ShadowColor),
                };
                canvas.SaveLayer(layer);
                picture.Draw(canvas);
                canvas.Restore();
            }
            else
            {
                picture.Draw(canvas);
            }
        }
        var pixels = new byte[w * h * 4];
        unsafe
        {
            fixed (byte* p = pixels)
            {
                using var pixmap = bitmap.PeekPixels();
                // Rows are w * 4 bytes with no padding, matching the array's length; the array
                // stays pinned while Skia writes into it.
                if (!pixmap.ReadPixels(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul), (nint)p, w * 4))
                    throw new InvalidOperationException($"could not read back the pixels of {picture.Path}");
            }
        }
        BleedColour(pixels, w, h);
        return pixels;
    }

    /// <summary>The pale halo, then the dark rim, then the picture itself, each a grown copy of the shape below the next.</summary>
    private static SKImageFilter Rim(float width)
    {
        // Dilating grows the shape by the given pixels on each side, and SrcIn then swaps its
        // colours for one flat colour while keeping its coverage.
        static SKImageFilter Grown(float by, SKColor color) =>
            SKImageFilter.CreateColorFilter(SKColorFilter.CreateBlendMode(color, SKBlendMode.SrcIn), SKImageFilter.CreateDilate(by, by));
        // Merged in order, with null standing for the unfiltered picture on top. A width of 4
        // grows the halo by 8 and the rim by 4, leaving 4 pixels of halo visible, within the
        // padding Picture.Rimmed adds.
        return SKImageFilter.CreateMerge(
        [
            Grown(width * (1f + Picture.HaloShare), Palette.WithAlpha(Palette.Cream, 0.9f)),
            Grown(width, Palette.Outline),
            null!,
        ]);
    }

    /// <summary>
    /// Gives fully transparent pixels the colour of their visible neighbours, so filtering at the edge of a
    /// straight-alpha sprite does not pull in black.
    /// </summary>
    private static void BleedColour(byte[] px, int w, int h)
    {
        // Neighbours are read from an untouched copy, so colour spreads exactly one pixel; reading
        // px would let freshly filled pixels feed the next ones.
        var source = (byte[])px.Clone();
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            var i = (y * w + x) * 4;
            if (source[i + 3] != 0) continue;
            int r = 0, g = 0, b = 0, n = 0;
            for (var dy = -1; dy <= 1; dy++)
            for (var dx = -1; dx <= 1; dx++)
            {
                int nx = x + dx, ny = y + dy;
                if (nx < 0 || ny < 0 || nx >= w || ny >= h) continue;
                var j = (ny * w + nx) * 4;
                if (source[j + 3] == 0) continue;
                r += source[j]; g += source[j + 1]; b += source[j + 2]; n++;
            }
            if (n == 0) continue;
            // Averages the visible neighbours by integer division, so reds of 200 and 101 give
            // 150. Alpha stays 0, so the pixel remains invisible.
            px[i] = (byte)(r / n); px[i + 1] = (byte)(g / n); px[i + 2] = (byte)(b / n);
        }
    }
}
