/*
 * Draws the Boomer's vest, goggles, rocket tube and saw blade, which HeroPainter layers with the
 * shared body and head. HeroLooks creates the class by reflection, so its constructor must stay
 * parameterless. Within each method later shapes cover earlier ones, so the order of calls is part
 * of the drawing.
 */
using SkiaSharp;

namespace Zandrivel.Game.Art;

/// <summary>The Boomer: orange with a bomb vest and goggles, a rocket tube and saw blades.</summary>
public sealed class BoomerLook() : HeroLook(Key, Palette.Orange, Palette.Charcoal, Palette.Yellow, HeroStroke.Throw)
{
    public const string Key = "Boomer";

    public override void Chest(SKCanvas c)
    {
        // The belt is painted after the chest and starts at y = -27, so it hides the vest's last 7
        // units.
        Style.Paint(c, Shapes.RoundRect(-9, -60, 9, -20, 4), Palette.Charcoal, gloss: false, outline: 2f);
        foreach (var x in new[] { -13f, 13f })
            Style.Paint(c, Shapes.Circle(x, -30, 4.5f), Palette.Charcoal, outline: 2f);
    }

    public override void Headwear(SKCanvas c)
    {
        Style.Paint(c, Shapes.Polygon(new(-26, -30), new(-24, -50), new(-14, -46), new(-10, -60), new(0, -50), new(8, -62), new(12, -48), new(24, -54), new(26, -30), new(0, -38)), Main);
        Style.Paint(c, Shapes.RoundRect(-26, -40, 26, -34, 3), Palette.Charcoal, gloss: false, outline: 2f);
        foreach (var s in new[] { -1f, 1f })
        {
            // The steel disc goes first: the blue lens of radius 4.5 leaves a 3-unit ring of its
            // 7.5 showing.
            Style.Paint(c, Shapes.Circle(s * 10, -38, 7.5f), Palette.Steel, gloss: false, outline: 2f);
            Style.Paint(c, Shapes.Circle(s * 10, -38, 4.5f), Palette.Blue, outline: 1.5f);
        }
    }

    public override void Weapon(SKCanvas c)
    {
        Style.Paint(c, Shapes.RoundRect(-4, -2, 4, 14, 3), Palette.Leather, gloss: false);
        Style.Paint(c, Shapes.RoundRect(-9, -48, 9, -8, 4), Palette.Charcoal);
        Style.Paint(c, Shapes.RoundRect(-11, -52, 11, -44, 3), Palette.Orange, gloss: false);
        // Painted over the handle, which starts at y = -2, so their 6 units of overlap hide the
        // joint.
        Style.Paint(c, Shapes.RoundRect(-13, -16, 13, 4, 6), Palette.Orange);
        Style.Paint(c, Shapes.Circle(0, -6, 3.5f), Palette.Yellow, gloss: false, outline: 1.5f);
    }

    public override void Blade(SKCanvas c)
    {
        using (var saw = Shapes.Star(0, 0, 22, 15, 10)) Style.Shape(c, saw, Palette.Steel);
        Style.Paint(c, Shapes.Circle(0, 0, 9), Palette.Orange);
        Style.Paint(c, Shapes.Circle(0, 0, 3), Palette.Charcoal, gloss: false, outline: 1f);
    }
}
