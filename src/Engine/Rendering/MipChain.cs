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
    /// <see cref="ByteCount"/> long.
    /// </summary>
    public static void Fill(Span<byte> pixels, int width, int height)
    {
        if (pixels.Length != ByteCount(width, height))
            throw new ArgumentException($"{width}x{height} with its mipmaps needs {ByteCount(width, height)} bytes", nameof(pixels));
        var from = 0;
        while (width > 1 || height > 1)
        {
            var (w, h) = Half(width, height);
            var to = from + width * height * 4;
            Reduce(pixels.Slice(from, width * height * 4), width, height, pixels.Slice(to, w * h * 4), w, h);
            (from, width, height) = (to, w, h);
        }
    }

    private static void Reduce(ReadOnlySpan<byte> source, int sourceWidth, int sourceHeight, Span<byte> into, int width, int height)
    {
        for (var y = 0; y < height; y++)
        {
            var top = source.Slice(2 * y * sourceWidth * 4, sourceWidth * 4);
            var bottom = source.Slice(Math.Min(2 * y + 1, sourceHeight - 1) * sourceWidth * 4, sourceWidth * 4);
            var row = into.Slice(y * width * 4, width * 4);
            for (var x = 0; x < width; x++)
            {
                var left = 2 * x * 4;
                var right = Math.Min(2 * x + 1, sourceWidth - 1) * 4;
                for (var c = 0; c < 4; c++)
                    row[x * 4 + c] = (byte)((top[left + c] + top[right + c] + bottom[left + c] + bottom[right + c] + 2) >> 2);
            }
        }
    }

    private static (int, int) Half(int width, int height) => (Math.Max(1, width / 2), Math.Max(1, height / 2));

    private static void Check(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a picture's size must be positive");
    }
}
