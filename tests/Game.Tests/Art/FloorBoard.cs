using SkiaSharp;

namespace Zandrivel.Game.Tests.Art;

using Zandrivel.Game.Art;
using Zandrivel.Game.Content;

/// <summary>
/// Paints a patch of a floor as the battle shows it on a 540 × 960 window (the ground tile repeated at its on-screen
/// size) and one thing at a time in the middle of it, from the pictures the game bakes, and measures how far the
/// thing stands out: the median luminance of any band two pixels thick in the outer twelve of its edge, or of the fill
/// within, whichever differs most from the floor's median, as a WCAG contrast ratio. An outline or a halo two pixels
/// thick that stands out bounds the shape as well as a fill that does.
/// </summary>
public sealed class FloorBoard : IDisposable
{
    /// <summary>Window pixels per world unit in the battle at 540 × 960.</summary>
    public const float PixelsPerUnit = 960f / (2f * BattleCameraRig.AuthoredOrthographicSize);
    /// <summary>Window pixels per canvas unit at 540 wide (the canvas is 720 wide).</summary>
    public const float CanvasScale = 540f / 720f;
    private const int Size = 220;
    private const int Band = 2;
    /// <summary>The deepest a band may start and still count as the shape's edge; deeper is its fill.</summary>
    private const int DeepestBand = 10;
    /// <summary>A pixel belongs to the thing when a channel differs from the bare floor by at least this much.</summary>
    private const int Changed = 20;

    private readonly SKBitmap _floor;
    private readonly float _floorLuminance;

    public FloorBoard(Picture groundTile)
    {
        _floor = new SKBitmap(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var tile = Bitmap(groundTile);
        using var canvas = new SKCanvas(_floor);
        var step = groundTile.Width / groundTile.PixelsPerUnit * PixelsPerUnit;
        using var paint = new SKPaint { IsAntialias = true };
        using var image = SKImage.FromBitmap(tile);
        // an odd start, so the tile's seams do not meet in the middle where things stand
        for (var y = -step * 0.37f; y < Size; y += step)
        for (var x = -step * 0.61f; x < Size; x += step)
            canvas.DrawImage(image, SKRect.Create(x, y, step, step), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
        _floorLuminance = Median(AllPixels().Select(p => Luminance(_floor.GetPixel(p.X, p.Y))));
    }

    public float FloorLuminance => _floorLuminance;

    /// <summary>The contrast of <paramref name="picture"/> drawn <paramref name="pixelsWide"/> window pixels wide, tinted by <paramref name="tint"/>.</summary>
    public float Measure(Picture picture, float pixelsWide, SKColor tint)
    {
        using var frame = _floor.Copy();
        using (var canvas = new SKCanvas(frame))
        using (var bitmap = Bitmap(picture))
        using (var image = SKImage.FromBitmap(bitmap))
        using (var paint = new SKPaint { IsAntialias = true, ColorFilter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate) })
        {
            var h = pixelsWide * picture.Height / picture.Width;
            canvas.DrawImage(image, SKRect.Create((Size - pixelsWide) / 2, (Size - h) / 2, pixelsWide, h),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
        }
        var mask = new bool[Size, Size];
        foreach (var (x, y) in AllPixels()) mask[x, y] = Differs(frame.GetPixel(x, y), _floor.GetPixel(x, y));
        mask = Silhouette(mask);
        // how deep inside the shape each pixel lies, counted in pixels from its edge
        var depth = new int[Size, Size];
        var layer = mask;
        for (var d = 0; d <= DeepestBand + Band; d++)
        {
            foreach (var (x, y) in AllPixels())
                if (layer[x, y]) depth[x, y] = d;
            layer = Erode(layer);
        }
        // any band two pixels thick within the outer few (an outline, a halo), or the fill within them
        var best = 1f;
        for (var from = 0; from <= DeepestBand + Band; from++)
        {
            var band = new List<float>();
            foreach (var (x, y) in AllPixels())
                if (mask[x, y] && depth[x, y] >= from && (from > DeepestBand || depth[x, y] < from + Band))
                    band.Add(Luminance(frame.GetPixel(x, y)));
            if (band.Count > 0) best = MathF.Max(best, Contrast.Ratio(Median(band), _floorLuminance));
        }
        return best;
    }

    /// <summary>The baked pixels of a picture, shadow and all, as the game uploads them.</summary>
    private static SKBitmap Bitmap(Picture picture)
    {
        var pixels = PictureRenderer.Render(picture);
        var bitmap = new SKBitmap(new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        System.Runtime.InteropServices.Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
        return bitmap;
    }

    private static bool Differs(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) >= Changed || Math.Abs(a.Green - b.Green) >= Changed || Math.Abs(a.Blue - b.Blue) >= Changed;

    /// <summary>The changed pixels with the holes in them filled: the whole shape, parts of the floor's colour included.</summary>
    private static bool[,] Silhouette(bool[,] changed)
    {
        var outside = new bool[Size, Size];
        var open = new Stack<(int X, int Y)>();
        foreach (var (x, y) in AllPixels())
            if ((x == 0 || y == 0 || x == Size - 1 || y == Size - 1) && !changed[x, y]) open.Push((x, y));
        while (open.TryPop(out var p))
        {
            if (p.X < 0 || p.Y < 0 || p.X >= Size || p.Y >= Size || outside[p.X, p.Y] || changed[p.X, p.Y]) continue;
            outside[p.X, p.Y] = true;
            open.Push((p.X + 1, p.Y));
            open.Push((p.X - 1, p.Y));
            open.Push((p.X, p.Y + 1));
            open.Push((p.X, p.Y - 1));
        }
        var shape = new bool[Size, Size];
        foreach (var (x, y) in AllPixels()) shape[x, y] = !outside[x, y];
        return shape;
    }

    private static bool[,] Erode(bool[,] mask)
    {
        var result = new bool[Size, Size];
        for (var y = 1; y < Size - 1; y++)
        for (var x = 1; x < Size - 1; x++)
            result[x, y] = mask[x, y] && mask[x - 1, y] && mask[x + 1, y] && mask[x, y - 1] && mask[x, y + 1];
        return result;
    }

    private static IEnumerable<(int X, int Y)> AllPixels()
    {
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
            yield return (x, y);
    }

    private static float Luminance(SKColor c) => Contrast.Luminance(c.Red / 255f, c.Green / 255f, c.Blue / 255f);

    private static float Median(IEnumerable<float> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    public void Dispose() => _floor.Dispose();
}
