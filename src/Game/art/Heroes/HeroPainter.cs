/*
 * Turns each hero look into a set of part pictures and one portrait. Pictures pairs every sprite
 * path with a size, an origin and a drawing callback; Body, Head and Arm draw the shared shapes
 * and call the look's overrides between them. Whole reuses those same parts for the portrait,
 * placing each at its joint through At. Paint order decides what covers what, and each part's
 * origin is the point it turns around.
 */
using SkiaSharp;

namespace Zandrivel.Game.Art;

/// <summary>
/// Every hero look of <see cref="HeroLooks"/>, drawn as separate parts around their joints (see
/// <see cref="HeroJoints"/>) so a skeleton can rig them, plus each hero's orbiting blade and a whole-figure portrait
/// for the menus. The shared figure is drawn here; what sets a hero apart comes from its look.
/// </summary>
public static class HeroPainter
{
    private const float PortraitScale = 2f;

    public static IEnumerable<Picture> Pictures()
    {
        foreach (var look in HeroLooks.All)
        {
            // The callbacks capture this per-iteration variable, so each picture keeps its own
            // look even when drawn after the loop has moved on.
            var h = look;
            yield return Picture.Anchored(SpritePaths.Hero(h.Name, HeroPart.Body), 60, 78, 30, 70, c => Body(c, h));
            // The origin is the neck, with 88 units above it and 6 below; the Mage's hat, the
            // tallest headwear, reaches 77.
            yield return Picture.Anchored(SpritePaths.Hero(h.Name, HeroPart.Head), 80, 94, 40, 88, c => Head(c, h));
            yield return Picture.Anchored(SpritePaths.Hero(h.Name, HeroPart.ArmLeft), 28, 46, 14, 13, c => Arm(c, h, mirror: true));
            yield return Picture.Anchored(SpritePaths.Hero(h.Name, HeroPart.ArmRight), 28, 46, 14, 13, c => Arm(c, h, mirror: false));
            yield return Picture.Anchored(SpritePaths.Hero(h.Name, HeroPart.Weapon), 52, 124, 26, 82, h.Weapon);
            yield return Picture.Centred(SpritePaths.Hero(h.Name, HeroPart.Blade), 48, 80, h.Blade);
            yield return Picture.Anchored(SpritePaths.Hero(h.Name, HeroPart.Portrait), 270, 340, 125, 296, c => Whole(c, h), PortraitScale);
        }
    }

    /// <summary>The whole hero around its feet, parts placed at their joints.</summary>
    private static void Whole(SKCanvas c, HeroLook look)
    {
        // Painted from back to front. The joint offsets repeat the pixel values in HeroJoints, so
        // change both together or the portrait and the rig will disagree.
        At(c, -19, -54, 14, () => Arm(c, look, mirror: true));
        Body(c, look);
        At(c, 0, -58, 0, () => Head(c, look));
        // The nested turns add up: -32 for the arm and 46 at the hand tilt the weapon 14 degrees.
        // The arm follows, so the hand covers the grip.
        At(c, 19, -54, -32, () => At(c, 0, 21, 46, () => look.Weapon(c)));
        At(c, 19, -54, -32, () => Arm(c, look, mirror: false));
    }

    private static void At(SKCanvas c, float x, float y, float degrees, Action draw)
    {
        c.Save();
        // Moving before turning makes the part rotate around its joint, not around the feet.
        c.Translate(x, y);
        c.RotateDegrees(degrees);
        draw();
        c.Restore();
    }

    private static void Body(SKCanvas c, HeroLook look)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            Style.Paint(c, Side(side, -13, -21, -3, -4), look.Second, gloss: false);
            Style.Paint(c, Side(side, -14, -9, -2, 0), Palette.Leather, gloss: false);
        }
        look.Torso(c);
        look.Chest(c);
        look.Belt(c);
    }

    /// <summary>
    /// Mirrors by swapping and negating the edges, which keeps left below right: -13 to -3 becomes
    /// 3 to 13.
    /// </summary>
    private static SKPath Side(float side, float l, float t, float r, float b) =>
        side < 0 ? Shapes.RoundRect(l, t, r, b, 4) : Shapes.RoundRect(-r, t, -l, b, 4);

    internal static void Head(SKCanvas c, HeroLook look)
    {
        const float cy = -27;
        look.BehindHead(c);
        Style.Paint(c, Shapes.Circle(0, cy, 25), Palette.Skin);
        Style.Eyes(c, 0, -20, 9.5f, 7);
        foreach (var s in new[] { -1f, 1f }) Style.Detail(c, Shapes.Circle(s * 16, -11, 4), Palette.Blush);
        using (var mouth = new SKPath())
        {
            mouth.MoveTo(-4, -9);
            mouth.QuadTo(0, -5.5f, 4, -9);
            Style.Stroke(c, mouth, Palette.Outline, 2f);
        }
        look.Headwear(c);
    }

    private static void Arm(SKCanvas c, HeroLook look, bool mirror)
    {
        c.Save();
        if (mirror) c.Scale(-1, 1);
        Style.Paint(c, Shapes.RoundRect(-6, -5, 6, 17, 6), look.Main);
        // The hand's centre, 21 below the shoulder, is also where Whole puts the weapon's grip.
        Style.Paint(c, Shapes.Circle(0, 21, 6.5f), Palette.Skin, gloss: false);
        if (look.Pauldron is { } guard)
            Style.Paint(c, Shapes.Blob(new(-9, -1), new(-6, -9), new(6, -9), new(9, -1), new(0, 3)), guard);
        c.Restore();
    }
}
