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
    /// Width in pixels of a dark rim round the whole shape, itself ringed by a pale halo, so the shape stands out
    /// from pale and dark floors alike; 0 for none. A rimmed picture has no drop shadow.
    /// </summary>
    public float Rim { get; init; }

    /// <summary>How much wider the pale halo reaches than the dark rim, as a share of the rim.</summary>
    public const float HaloShare = 1f;

    /// <summary>
    /// This picture with a rim of <paramref name="width"/> pixels, its canvas grown on every side to hold the rim and
    /// halo, its pivot kept on the same point of the drawing.
    /// </summary>
    public Picture Rimmed(float width = Style.BattleRim)
    {
        var pad = (int)MathF.Ceiling(width * (1f + HaloShare));
        var draw = Draw;
        return this with
        {
            Width = Width + 2 * pad,
            Height = Height + 2 * pad,
            Draw = c =>
            {
                c.Translate(pad, pad);
                draw(c);
            },
            Pivot = new Vector2((Pivot.X * Width + pad) / (Width + 2 * pad), (Pivot.Y * Height + pad) / (Height + 2 * pad)),
            Rim = width,
            Shadow = false,
        };
    }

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
