using SkiaSharp;

namespace Zandrivel.Game.WindowTests;

/// <summary>A PNG written by the program, read back for checking pixels.</summary>
public sealed class Screenshot : IDisposable
{
    private readonly SKBitmap _bitmap;

    public Screenshot(string path)
    {
        Assert.True(File.Exists(path), $"no screenshot at {path}");
        _bitmap = SKBitmap.Decode(path) ?? throw new InvalidDataException($"{path} is not a readable image");
    }

    public int Width => _bitmap.Width;
    public int Height => _bitmap.Height;

    public SKColor this[int x, int y] => _bitmap.GetPixel(x, y);

    public int DistinctColors()
    {
        var seen = new HashSet<uint>();
        for (var y = 0; y < Height; y += 2)
            for (var x = 0; x < Width; x += 2)
                seen.Add((uint)_bitmap.GetPixel(x, y));
        return seen.Count;
    }

    /// <summary>Whether the pixel is within a few steps of the colour given as floats 0..1.</summary>
    public bool IsNear(int x, int y, float r, float g, float b, int tolerance = 6)
    {
        var c = this[x, y];
        return Math.Abs(c.Red - r * 255) <= tolerance && Math.Abs(c.Green - g * 255) <= tolerance && Math.Abs(c.Blue - b * 255) <= tolerance;
    }

    public void Dispose() => _bitmap.Dispose();
}
