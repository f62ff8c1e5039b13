/*
 * Draws the chest, wings, helm, hammer and blade of one hero with SkiaSharp. The constructor hands
 * HeroLook the key, three colours and a swing stroke, and the overrides add the shapes. Within an
 * override later calls cover earlier ones, so the order of the lines is the layering.
 */
using SkiaSharp;

namespace Zandrivel.Game.Art;

/// <summary>The Paladin: cream and gold with a winged helm, a hammer and golden blades.</summary>
public sealed class PaladinLook() : HeroLook(Key, Palette.Cream, Palette.Blue, Palette.Gold, HeroStroke.Swing)
{
    public const string Key = "Paladin";

    public override SKColor? Pauldron => Palette.Gold;

    public override void Chest(SKCanvas c)
    {
        Style.Paint(c, Shapes.Blob(new(-16, -59), new(16, -59), new(14, -36), new(0, -27), new(-14, -36)), Palette.Gold);
        Style.Detail(c, Shapes.RoundRect(-2.5f, -55, 2.5f, -34, 1), Second);
        Style.Detail(c, Shapes.RoundRect(-8, -49, 8, -45, 1), Second);
    }

    public override void BehindHead(SKCanvas c)
    {
        // Multiplying x by -1 and then 1 mirrors one set of points to both sides.
        foreach (var s in new[] { -1f, 1f })
            Style.Paint(c, Shapes.Blob(new(s * 22, -38), new(s * 36, -56), new(s * 38, -40), new(s * 28, -28)), Palette.White);
    }

    public override void Headwear(SKCanvas c)
    {
        using (var helm = new SKPath())
        {
            helm.AddArc(new SKRect(-27, -57, 27, -3), 180, 180);
            helm.Close();
            Style.Shape(c, helm, Palette.Gold);
        }
        // The band runs from y -34 to -27 and so hides the dome's flat cut at y -30, the middle of
        // the arc's rectangle.
        Style.Paint(c, Shapes.RoundRect(-28, -34, 28, -27, 3), Palette.DeepGold, gloss: false);
        Style.Paint(c, Shapes.Polygon(new(0, -50), new(6, -42), new(0, -34), new(-6, -42)), Palette.Blue, outline: 2f);
    }

    public override void Weapon(SKCanvas c)
    {
        Style.Paint(c, Shapes.RoundRect(-3, -42, 3, 14, 2), Palette.Wood, gloss: false);
        Style.Paint(c, Shapes.RoundRect(-19, -62, 19, -40, 6), Palette.Gold);
        // The edges are chosen, not multiplied by s: mirroring 17 and 23 that way would give -17
        // as left and -23 as right, a rectangle turned inside out.
        foreach (var s in new[] { -1f, 1f })
            Style.Paint(c, Shapes.RoundRect(s < 0 ? -23 : 17, -60, s < 0 ? -17 : 23, -42, 2), Palette.Steel, gloss: false, outline: 2f);
        Style.Paint(c, Shapes.Polygon(new(0, -58), new(5, -51), new(0, -44), new(-5, -51)), Palette.Blue, outline: 1.5f);
    }

    public override void Blade(SKCanvas c)
    {
        Style.Glow(c, new SKPoint(0, -4), 26, Palette.WithAlpha(Palette.White, 0.8f), Palette.WithAlpha(Palette.Yellow, 0.35f));
        Style.Paint(c, Shapes.Polygon(new(-9, 22), new(9, 22), new(11, -18), new(0, -35), new(-11, -18)), Palette.Gold);
        Style.Detail(c, Shapes.Polygon(new(-1.5f, 18), new(1.5f, 18), new(1.5f, -22), new(0, -28), new(-1.5f, -22)), Palette.White);
        // Painted last to cover the blade's base at y 22.
        Style.Paint(c, Shapes.RoundRect(-14, 21, 14, 29, 3), Palette.Blue, gloss: false);
    }
}
