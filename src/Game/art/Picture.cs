using System.Numerics;
using SkiaSharp;

namespace Zandrivel.Game.Art;

/// <summary>
/// One named picture: its size in pixels, how to draw it, and how the sprite made from it is anchored.
/// <see cref="Draw"/> gets a canvas whose origin is the picture's top-left corner.
/// </summary>
public sealed record Picture(string Path, int Width, int Height, Action<SKCanvas> Draw)
{
    /// <summary>Normalised, (0, 0) at the bottom left.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);
    /// <summary>Left, bottom, right, top in pixels: the stretchable centre for sliced drawing.</summary>
    public Vector4 Border { get; init; }
    public float PixelsPerUnit { get; init; } = Style.PixelsPerUnit;
    /// <summary>Soft drop shadow under the whole picture; off for glows, tiles and backdrops.</summary>
    public bool Shadow { get; init; } = true;

    /// <summary>
    /// A picture drawn around an anchor at pixel (<paramref name="originX"/>, <paramref name="originY"/>) from the top
    /// left, which becomes the pivot; the drawing is scaled by <paramref name="scale"/>.
    /// </summary>
    public static Picture Anchored(string path, int width, int height, float originX, float originY, Action<SKCanvas> draw, float scale = 1f) =>
        new(path, width, height, c =>
        {
            c.Translate(originX, originY);
            c.Scale(scale);
            draw(c);
        })
        { Pivot = new Vector2(originX / width, 1f - originY / height) };

    /// <summary>A picture drawn around its centre.</summary>
    public static Picture Centred(string path, int width, int height, Action<SKCanvas> draw, float scale = 1f) =>
        Anchored(path, width, height, width / 2f, height / 2f, draw, scale);
}
