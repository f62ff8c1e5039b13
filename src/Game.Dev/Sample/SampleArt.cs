/*
 * Fills RGBA pixel buffers in code and turns them into square sprites through the render backend.
 * Disc and Square differ only in their pixels, and both end in Make, which creates the texture and
 * centres the pivot.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Dev.Sample;

/// <summary>White shapes made in code, tinted by their renderers.</summary>
public static class SampleArt
{
    /// <summary>A disc with a one-pixel soft edge, pivot in the centre.</summary>
    public static Sprite Disc(IRenderBackend backend, int size)
    {
        var pixels = new byte[size * size * 4];
        var r = size / 2f;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                // The 0.5 measures from the pixel's centre, which keeps the disc symmetric.
                var d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
                var i = (y * size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                // Alpha falls from full to none over the last pixel of the radius. At size 64, r
                // is 32, so d = 31.5 gives 0.5 * 255, cut to 127.
                pixels[i + 3] = (byte)(Math.Clamp(r - d, 0f, 1f) * 255);
            }
        return Make(backend, size, pixels, "sample disc");
    }

    public static Sprite Square(IRenderBackend backend, int size)
    {
        var pixels = new byte[size * size * 4];
        Array.Fill(pixels, (byte)255);
        return Make(backend, size, pixels, "sample square");
    }

    private static Sprite Make(IRenderBackend backend, int size, byte[] pixels, string name)
    {
        var texture = backend.CreateTexture(size, size, pixels, name);
        return new Sprite(texture, new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f), 100f, name: name);
    }
}
