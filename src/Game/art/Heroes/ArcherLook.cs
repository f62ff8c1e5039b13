/*
 * Draws the Archer's own pieces around the figure that HeroPainter shares between heroes.
 * HeroLooks finds the class by reflection and creates it through its parameterless constructor, so
 * no list has to name it. Coordinates are local with y down: head pieces are placed from the neck,
 * the bow from the hand's grip, the blade from its centre.
 */
using SkiaSharp;

namespace Zandrivel.Game.Art;

/// <summary>The Archer: green with a leather strap and a feathered hood, a bow and leaf blades.</summary>
public sealed class ArcherLook() : HeroLook(Key, Palette.Green, Palette.Leather, Palette.Wood, HeroStroke.Draw)
{
    public const string Key = "Archer";

    public override void Chest(SKCanvas c) =>
        Style.Paint(c, Shapes.Thick(Shapes.Line(new(-14, -58), new(14, -30)), 5), Palette.Leather, gloss: false, outline: 1.5f);

    /// <summary>
    /// Painted before the face, a disc of radius 25 around (0, -27), so a hood rim shows round it:
    /// 5 units at the top, 3 at the chin.
    /// </summary>
    public override void BehindHead(SKCanvas c) => Style.Paint(c, Shapes.Circle(0, -28, 29), Main);

    public override void Headwear(SKCanvas c)
    {
        Style.Paint(c, Shapes.Blob(new(-24, -30), new(-16, -44), new(0, -34), new(16, -44), new(24, -30), new(0, -40)), new SKColor(0x8A, 0x55, 0x2E));
        Style.Paint(c, Shapes.Blob(new(-30, -26), new(-22, -54), new(22, -54), new(30, -26), new(0, -42)), Main);
        Style.Paint(c, Shapes.Blob(new(18, -48), new(34, -70), new(26, -46)), Palette.Red, outline: 2f);
    }

    public override void Weapon(SKCanvas c)
    {
        using (var limb = new SKPath())
        {
            limb.MoveTo(4, -40);
            // The curve reaches only x = -11 at its middle (0.25 * 4 + 0.5 * -26 + 0.25 * 4),
            // where the grip from -14 to -6 covers it.
            limb.QuadTo(-26, 0, 4, 40);
            Style.Paint(c, Shapes.Thick(limb, 7), Palette.Wood, gloss: false);
        }
        // The string shares the limb's end points, so move both together.
        using (var str = Shapes.Line(new(4, -40), new(4, 40))) Style.Stroke(c, str, Palette.Cream, 1.5f);
        Style.Paint(c, Shapes.RoundRect(-14, -7, -6, 7, 2), Palette.Leather, gloss: false, outline: 2f);
    }

    public override void Blade(SKCanvas c)
    {
        using (var leaf = new SKPath())
        {
            leaf.MoveTo(0, -36);
            leaf.CubicTo(18, -18, 14, 18, 0, 32);
            leaf.CubicTo(-14, 18, -18, -18, 0, -36);
            leaf.Close();
            Style.Shape(c, leaf, Palette.Green);
        }
        using (var vein = Shapes.Line(new(0, -28), new(0, 28))) Style.Stroke(c, vein, Palette.Darken(Palette.Green, 0.4f), 2f);
    }
}
