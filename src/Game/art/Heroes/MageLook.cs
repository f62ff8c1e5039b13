/*
 * Draws the Mage's robe, hat, staff and crystal blade. Unlike a look that only adds pieces over
 * the shared torso, it replaces the torso and drops the belt, while HeroPainter still paints the
 * legs first and the robe then covers most of them. Glows are painted before the solid shapes they
 * surround, so they stay behind them.
 */
using SkiaSharp;

namespace Zandrivel.Game.Art;

/// <summary>The Mage: a purple robe with a starred hat, a staff with a teal orb and glowing violet blades.</summary>
public sealed class MageLook() : HeroLook(Key, Palette.Purple, new SKColor(0x4A, 0x2E, 0x7A), Palette.Gold, HeroStroke.Thrust)
{
    public const string Key = "Mage";

    /// <summary>
    /// The hem ends between y = -6 and -2, while the boots reach 0, so their soles still show below
    /// it.
    /// </summary>
    public override void Torso(SKCanvas c) =>
        Style.Paint(c, Shapes.Blob(new(-15, -62), new(15, -62), new(21, -34), new(25, -6), new(0, -2), new(-25, -6), new(-21, -34)), Main);

    public override void Chest(SKCanvas c)
    {
        Style.Detail(c, Shapes.RoundRect(-2.5f, -52, 2.5f, -5, 2), Trim);
        Style.Paint(c, Shapes.Star(0, -46, 7, 3), Palette.Gold, gloss: false, outline: 1.5f);
    }

    /// <summary>The robe falls past the waist: no belt.</summary>
    public override void Belt(SKCanvas c) { }

    public override void Headwear(SKCanvas c)
    {
        Style.Paint(c, Shapes.Blob(new(-26, -30), new(-20, -48), new(20, -48), new(26, -30), new(0, -38)), Second);
        // The brim covers the lower band's top edge, and the cone painted next hides the middle of
        // the brim.
        Style.Paint(c, Shapes.Ellipse(0, -42, 33, 8), Main);
        Style.Paint(c, Shapes.Blob(new(-20, -44), new(-6, -62), new(6, -74), new(18, -77), new(10, -62), new(20, -44)), Main);
        Style.Paint(c, Shapes.Star(3, -56, 6, 2.6f), Palette.Gold, gloss: false, outline: 1.5f);
    }

    public override void Weapon(SKCanvas c)
    {
        Style.Paint(c, Shapes.RoundRect(-3, -46, 3, 28, 3), Palette.Wood, gloss: false);
        Style.Glow(c, new SKPoint(0, -58), 18, Palette.WithAlpha(Palette.White, 0.9f), Palette.WithAlpha(Palette.Teal, 0.5f));
        Style.Paint(c, Shapes.Circle(0, -58, 10), Palette.Teal);
        // The orb's lower edge is at y = -48 and the staff begins at -46; this gold claw, from -58
        // to -44, bridges the gap.
        Style.Paint(c, Shapes.Blob(new(-12, -58), new(-10, -44), new(0, -48), new(10, -44), new(12, -58), new(0, -50)), Palette.Gold, gloss: false, outline: 2f);
    }

    public override void Blade(SKCanvas c)
    {
        // A radius of 24 is half the blade picture's width of 48, so a larger glow would be cut
        // off at the sides.
        Style.Glow(c, new SKPoint(0, 0), 24, Palette.WithAlpha(Palette.Pink, 0.7f), Palette.WithAlpha(Palette.Purple, 0.3f));
        Style.Paint(c, Shapes.Polygon(new(0, -35), new(12, -6), new(6, 30), new(-6, 30), new(-12, -6)), Palette.Purple);
        Style.Detail(c, Shapes.Polygon(new(0, -30), new(5, -6), new(0, 24), new(-3, -6)), Palette.WithAlpha(Palette.White, 0.45f));
    }
}
