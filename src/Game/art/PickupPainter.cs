/*
 * Describes the four arena pickups as pictures, each pairing a sprite path and canvas size with a
 * method that draws it. Picture.Centred moves the origin to the middle of the canvas first, so
 * coordinates here run outwards from (0, 0) with negative y upwards. Within a method, later calls
 * paint over earlier ones.
 */
using SkiaSharp;

namespace Zandrivel.Game.Art;

using Zandrivel.Game.Weapons;

/// <summary>What killed enemies leave in the arena: another blade, a shield, an aura or a hero card.</summary>
public static class PickupPainter
{
    /// <summary>
    /// Enumerating only creates the Picture records; the drawing methods run when a picture's Draw
    /// is called, as PictureRenderer.Render does.
    /// </summary>
    public static IEnumerable<Picture> Pictures()
    {
        yield return Picture.Centred(SpritePaths.Pickups.Blade, 48, 80, Blade);
        yield return Picture.Centred(SpritePaths.Pickups.Shield, 72, 80, Shield);
        yield return Picture.Centred(SpritePaths.Pickups.Aura, 80, 80, Aura);
        yield return Picture.Centred(SpritePaths.Pickups.HeroCard, 64, 84, HeroCard);
    }

    private static void Blade(SKCanvas c)
    {
        // The tip at -35 stays 5 pixels short of the canvas top at -40, which leaves room for the
        // outline.
        Style.Paint(c, Shapes.Polygon(new(-8, 24), new(8, 24), new(10, -20), new(0, -35), new(-10, -20)), Palette.Steel);
        Style.Detail(c, Shapes.Polygon(new(-1, 20), new(1, 20), new(1, -24), new(0, -28), new(-1, -24)), SKColors.White);
        Style.Paint(c, Shapes.RoundRect(-13, 22, 13, 30, 3), Palette.Blue, gloss: false);
    }

    /// <summary>The heater-shaped crest, shared with the shield icon of the interface.</summary>
    internal static void Crest(SKCanvas c, float size)
    {
        // The outline is laid out for size 60, where k is 1 and the crest runs from -30 to 32. The
        // pickup's 62 makes it about 64 pixels tall on its 80 pixel canvas.
        var k = size / 60f;
        using var crest = new SKPath();
        crest.MoveTo(0, -30 * k);
        crest.QuadTo(16 * k, -22 * k, 28 * k, -24 * k);
        crest.QuadTo(30 * k, 14 * k, 0, 32 * k);
        crest.QuadTo(-30 * k, 14 * k, -28 * k, -24 * k);
        crest.QuadTo(-16 * k, -22 * k, 0, -30 * k);
        crest.Close();
        Style.Shape(c, crest, Palette.Blue);
        // The star scales with k but its outline width does not, so the line looks heavier on a
        // small crest.
        Style.Paint(c, Shapes.Star(0, 0, 13 * k, 6 * k), Palette.Gold, gloss: false, outline: 2f);
    }

    private static void Shield(SKCanvas c) => Crest(c, 62);

    private static void Aura(SKCanvas c)
    {
        Style.Glow(c, new SKPoint(0, 0), 38, Palette.WithAlpha(Palette.Yellow, 0.9f), Palette.WithAlpha(Palette.Gold, 0.35f));
        Style.Paint(c, Shapes.Circle(0, 0, 18), Palette.Gold);
        Style.Paint(c, Shapes.Star(0, 0, 11, 5), SKColors.White, gloss: false, outline: 1.5f);
    }

    private static void HeroCard(SKCanvas c)
    {
        // The card is 52 by 72 on a 64 by 84 canvas, a margin of 6 pixels on each side.
        Style.Paint(c, Shapes.RoundRect(-26, -36, 26, 36, 7), Palette.Purple);
        Style.Paint(c, Shapes.RoundRect(-19, -28, 19, 20, 5), Palette.Lighten(Palette.Blue, 0.3f), gloss: false, outline: 2f);
        Style.Paint(c, Shapes.Circle(0, -10, 9), Palette.Skin, gloss: false, outline: 2f);
        Style.Paint(c, Shapes.RoundRect(-12, 2, 12, 20, 6), Palette.Red, gloss: false, outline: 2f);
        Style.Paint(c, Shapes.Star(0, 28, 6, 2.6f), Palette.Gold, gloss: false, outline: 1.5f);
    }
}
