/*
 * Draws the breastplate, plume, helm, sword and blade of one hero with SkiaSharp. The constructor
 * hands HeroLook the key, three colours and a swing stroke, and the overrides supply the shapes.
 * Each override paints from back to front, so moving a line changes what covers what.
 */
using SkiaSharp;

namespace Zandrivel.Game.Art;

/// <summary>The Warrior: red with a steel breastplate and helm, a broad sword and steel blades.</summary>
public sealed class WarriorLook() : HeroLook(Key, Palette.Red, Palette.Navy, Palette.Steel, HeroStroke.Swing)
{
    public const string Key = "Warrior";

    public override SKColor? Pauldron => Palette.Steel;

    public override void Chest(SKCanvas c) =>
        Style.Paint(c, Shapes.Blob(new(-15, -58), new(15, -58), new(13, -36), new(0, -28), new(-13, -36)), Palette.Steel);

    /// <summary>
    /// The plume's base at y -52 lies lower than the helm's top at -56, so the two join as long as
    /// the helm is painted over it in the same coordinates.
    /// </summary>
    public override void BehindHead(SKCanvas c) =>
        Style.Paint(c, Shapes.Blob(new(-4, -52), new(0, -66), new(18, -70), new(14, -52)), Main);

    public override void Headwear(SKCanvas c)
    {
        using (var helm = new SKPath())
        {
            helm.AddArc(new SKRect(-27, -56, 27, -2), 180, 180);
            helm.Close();
            Style.Shape(c, helm, Palette.Steel);
        }
        Style.Paint(c, Shapes.RoundRect(-28, -33, 28, -26, 3), Palette.DarkSteel, gloss: false);
        // Starts level with the band's top and hangs 8 units below it, down the face.
        Style.Paint(c, Shapes.RoundRect(-2.5f, -33, 2.5f, -18, 1.5f), Palette.DarkSteel, gloss: false, outline: 2f);
    }

    public override void Weapon(SKCanvas c)
    {
        Style.Paint(c, Shapes.Polygon(new(-6, -6), new(6, -6), new(6, -52), new(0, -62), new(-6, -52)), Palette.Steel);
        Style.Detail(c, Shapes.RoundRect(-1, -52, 1, -8, 1), Palette.Lighten(Palette.Steel, 0.6f));
        Style.Paint(c, Shapes.RoundRect(-3, -2, 3, 12, 2), Palette.Leather, gloss: false);
        // The guard spans y -8 to -2, covering the blade's base at -6 and meeting the top of the
        // grip.
        Style.Paint(c, Shapes.RoundRect(-13, -8, 13, -2, 3), Palette.Gold, gloss: false);
        Style.Paint(c, Shapes.Circle(0, 15, 4), Palette.Gold, gloss: false);
    }

    public override void Blade(SKCanvas c)
    {
        Style.Paint(c, Shapes.Polygon(new(-8, 24), new(8, 24), new(10, -20), new(0, -35), new(-10, -20)), Palette.Steel);
        Style.Detail(c, Shapes.Polygon(new(-1, 20), new(1, 20), new(1, -24), new(0, -28), new(-1, -24)), Palette.White);
        Style.Paint(c, Shapes.RoundRect(-13, 22, 13, 30, 3), Palette.Gold, gloss: false);
    }
}
