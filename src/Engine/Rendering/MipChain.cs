namespace Zandrivel.Engine;

/// <summary>
/// A picture's mipmaps made on the processor, laid out one after another behind the picture itself: each level half
/// the one above (rounded down, at least one pixel), every pixel the rounded mean of the 2 × 2 pixels above it (the
/// last row or column repeated where the level above is odd). A software OpenGL driver makes them far more slowly.
/// </summary>
public static class MipChain
{
    /// <summary>Levels down to one pixel, the picture itself included.</summary>
    public static int Levels(int width, int height)
    {
        Check(width, height);
        var levels = 1;
        while (width > 1 || height > 1)
        {
            (width, height) = Half(width, height);
            levels++;
        }
        return levels;
    }

    /// <summary>Bytes of RGBA the picture and all its levels take.</summary>
    public static int ByteCount(int width, int height)
    {
        Check(width, height);
        var bytes = width * height * 4;
        while (width > 1 || height > 1)
        {
            (width, height) = Half(width, height);
            bytes += width * height * 4;
        }
        return bytes;
    }

    /// <summary>
    /// Fills every level after the first, which <paramref name="pixels"/> holds at its start as RGBA rows; it must be
    /// <see cref="ByteCount"/> long. Large levels are shared out among the processor's cores by bands of rows.
    /// </summary>
    public static void Fill(byte[] pixels, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Length != ByteCount(width, height))
            throw new ArgumentException($"{width}x{height} with its mipmaps needs {ByteCount(width, height)} bytes", nameof(pixels));
        var from = 0;
        while (width > 1 || height > 1)
        {
            var (w, h) = Half(width, height);
            var to = from + width * height * 4;
            var level = new Level(pixels, from, width, height, to, w);
            var bands = (h + BandRows - 1) / BandRows;
            if (bands > 1) Parallel.For(0, bands, band => level.Reduce(band * BandRows, Math.Min(h, (band + 1) * BandRows)));
            else level.Reduce(0, h);
            (from, width, height) = (to, w, h);
        }
    }

    /// <summary>Rows of a level made by one worker at a time.</summary>
    private const int BandRows = 64;

    /// <summary>One level made from the one above it, both in the same buffer.</summary>
    private readonly record struct Level(byte[] Pixels, int From, int SourceWidth, int SourceHeight, int To, int Width)
    {
        public void Reduce(int firstRow, int endRow)
        {
            var rowBytes = SourceWidth * 4;
            for (var y = firstRow; y < endRow; y++)
            {
                var top = Pixels.AsSpan(From + 2 * y * rowBytes, rowBytes);
                var bottom = Pixels.AsSpan(From + Math.Min(2 * y + 1, SourceHeight - 1) * rowBytes, rowBytes);
                var row = Pixels.AsSpan(To + y * Width * 4, Width * 4);
                for (var x = 0; x < Width; x++)
                {
                    var left = 2 * x * 4;
                    var right = Math.Min(2 * x + 1, SourceWidth - 1) * 4;
                    for (var c = 0; c < 4; c++)
                        row[x * 4 + c] = (byte)((top[left + c] + top[right + c] + bottom[left + c] + bottom[right + c] + 2) >> 2);
                }
            }
        }
    }

    private static (int, int) Half(int width, int height) => (Math.Max(1, width / 2), Math.Max(1, height / 2));

    private static void Check(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a picture's size must be positive");
    }
}
