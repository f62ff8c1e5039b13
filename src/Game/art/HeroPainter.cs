/*
 * Paints the hero sprites from vector shapes, in canvas pixels with y growing downwards and (0, 0)
 * at the pivot of the part being drawn. Pictures lists the sprites one at a time and gives each a
 * lambda, so painting happens when that lambda is called with a canvas. The part methods layer
 * shapes from back to front, switching on the hero for its details, and LookOf supplies the
 * colours that the body, head and arms share. Whole poses the same part methods into a portrait.
 * GameIcon calls Head and Blade under its own transforms, so a change to either also shows in the
 * icon.
 */
using SkiaSharp;

namespace Zandrivel.Game.Art;

/// <summary>
/// The five heroes, drawn as separate parts around their joints (see <see cref="HeroJoints"/>) so a skeleton can
/// rig them, plus each hero's orbiting blade and a whole-figure portrait for the menus.
/// </summary>
public static class HeroPainter
{
    /// <summary>
    /// Passed with the portrait only. The portrait's canvas size and pivot are already in enlarged
    /// pixels: the Mage's hat tip is at -58 - 77 = -135, which doubles to -270 and lands 26 pixels
    /// below the top when the feet are at 296.
    /// </summary>
    private const float PortraitScale = 2f;

    /// <summary>
    /// Main colours the torso, sleeves and headgear, Second the legs and some details. Colours that
    /// belong to one shape alone are written where that shape is drawn.
    /// </summary>
    private sealed record Look(SKColor Main, SKColor Second, SKColor Trim);

    /// <summary>
    /// An unlisted hero throws here, but only once its body, head or arm is painted, not while
    /// Pictures is being listed. Weapon and Blade do not call this and have no default case, so
    /// they would paint nothing for such a hero. Adding a hero means extending this switch and the
    /// ones below.
    /// </summary>
    private static Look LookOf(HeroArt hero) => hero switch
    {
        HeroArt.Warrior => new(Palette.Red, Palette.Navy, Palette.Steel),
        HeroArt.Mage => new(Palette.Purple, new SKColor(0x4A, 0x2E, 0x7A), Palette.Gold),
        HeroArt.Archer => new(Palette.Green, Palette.Leather, Palette.Wood),
        HeroArt.Boomer => new(Palette.Orange, Palette.Charcoal, Palette.Yellow),
        HeroArt.Paladin => new(Palette.Cream, Palette.Blue, Palette.Gold),
        _ => throw new ArgumentOutOfRangeException(nameof(hero), hero, null),
    };

    /// <summary>
    /// Runs as an iterator, so each Picture is built when the caller asks for it. The numbers are
    /// width, height, then the pivot's place from the top left, and they must leave room for the
    /// widest hero: the body reaches from x = -25 to 25, which a pivot at 30 puts at 5 to 55 of 60.
    /// </summary>
    public static IEnumerable<Picture> Pictures()
    {
        foreach (var hero in Enum.GetValues<HeroArt>())
        {
            // The lambdas capture this per-hero local and may run after the loop has moved on;
            // each still paints the hero it was made for.
            var h = hero;
            yield return Picture.Anchored(SpritePaths.Hero(h, HeroPart.Body), 60, 78, 30, 70, c => Body(c, h));
            yield return Picture.Anchored(SpritePaths.Hero(h, HeroPart.Head), 80, 94, 40, 88, c => Head(c, h));
            yield return Picture.Anchored(SpritePaths.Hero(h, HeroPart.ArmLeft), 28, 46, 14, 13, c => Arm(c, h, mirror: true));
            yield return Picture.Anchored(SpritePaths.Hero(h, HeroPart.ArmRight), 28, 46, 14, 13, c => Arm(c, h, mirror: false));
            yield return Picture.Anchored(SpritePaths.Hero(h, HeroPart.Weapon), 52, 124, 26, 82, c => Weapon(c, h));
            yield return Picture.Centred(SpritePaths.Hero(h, HeroPart.Blade), 48, 80, c => Blade(c, h));
            yield return Picture.Anchored(SpritePaths.Hero(h, HeroPart.Portrait), 270, 340, 125, 296, c => Whole(c, h), PortraitScale);
        }
    }

    /// <summary>The whole hero around its feet, parts placed at their joints.</summary>
    private static void Whole(SKCanvas c, HeroArt hero)
    {
        // Order gives depth: the far arm goes behind the body, the head over the torso. The
        // offsets repeat the pixel values in HeroJoints (neck 0, -58; shoulders ±19, -54; hand 0,
        // 21), so moving a joint there means moving it here, or the portrait and the rigged hero
        // will differ.
        At(c, -19, -54, 14, () => Arm(c, hero, mirror: true));
        Body(c, hero);
        At(c, 0, -58, 0, () => Head(c, hero));
        // The nested call puts the grip in the hand of the turned arm. Turning (0, 21) by -32
        // degrees gives about (11, 18), so the hand lands near (30, -36), and the weapon ends up
        // leaning -32 + 46 = 14 degrees clockwise. It is painted before the arm so that the hand
        // covers the grip.
        At(c, 19, -54, -32, () => At(c, 0, 21, 46, () => Weapon(c, hero)));
        At(c, 19, -54, -32, () => Arm(c, hero, mirror: false));
    }

    /// <summary>
    /// Runs draw with its origin moved to (x, y) and its axes turned; positive degrees turn
    /// clockwise on screen.
    /// </summary>
    private static void At(SKCanvas c, float x, float y, float degrees, Action draw)
    {
        c.Save();
        // Translating before rotating makes the part turn about its own joint. In the other order
        // the offset itself would be rotated and the part would swing away from the body.
        c.Translate(x, y);
        c.RotateDegrees(degrees);
        draw();
        // Undoes the move and the turn, so the next part starts again from the feet, or from the
        // shoulder when calls are nested.
        c.Restore();
    }

    /// <summary>
    /// Origin between the feet, the figure rising into negative y. Legs come first, so the torso
    /// hides their tops: they start at y = -21 and the common torso reaches down to -17.
    /// </summary>
    private static void Body(SKCanvas c, HeroArt hero)
    {
        var look = LookOf(hero);
        foreach (var side in new[] { -1f, 1f })
        {
            Style.Paint(c, Side(side, -13, -21, -3, -4), look.Second, gloss: false);
            // The boot overlaps the end of the leg, from y = -9 to -4, so no gap shows at the
            // ankle, and its sole rests on y = 0.
            Style.Paint(c, Side(side, -14, -9, -2, 0), Palette.Leather, gloss: false);
        }
        // The Mage's robe flares to x = ±25 and runs down to about y = -2, covering most of the
        // legs; the other heroes share one rounded torso.
        if (hero == HeroArt.Mage)
            Style.Paint(c, Shapes.Blob(new(-15, -62), new(15, -62), new(21, -34), new(25, -6), new(0, -2), new(-25, -6), new(-21, -34)), look.Main);
        else
            Style.Paint(c, Shapes.RoundRect(-19, -61, 19, -17, 11), look.Main);

        // Chest details go over the torso but under the belt, which therefore trims whatever
        // reaches down to its top edge at y = -27.
        switch (hero)
        {
            case HeroArt.Warrior:
                Style.Paint(c, Shapes.Blob(new(-15, -58), new(15, -58), new(13, -36), new(0, -28), new(-13, -36)), Palette.Steel);
                break;
            case HeroArt.Mage:
                Style.Detail(c, Shapes.RoundRect(-2.5f, -52, 2.5f, -5, 2), look.Trim);
                Style.Paint(c, Shapes.Star(0, -46, 7, 3), Palette.Gold, gloss: false, outline: 1.5f);
                break;
            case HeroArt.Archer:
                Style.Paint(c, Shapes.Thick(Shapes.Line(new(-14, -58), new(14, -30)), 5), Palette.Leather, gloss: false, outline: 1.5f);
                break;
            case HeroArt.Boomer:
                Style.Paint(c, Shapes.RoundRect(-9, -60, 9, -20, 4), Palette.Charcoal, gloss: false, outline: 2f);
                foreach (var x in new[] { -13f, 13f })
                    Style.Paint(c, Shapes.Circle(x, -30, 4.5f), Palette.Charcoal, outline: 2f);
                break;
            case HeroArt.Paladin:
                Style.Paint(c, Shapes.Blob(new(-16, -59), new(16, -59), new(14, -36), new(0, -27), new(-14, -36)), Palette.Gold);
                Style.Detail(c, Shapes.RoundRect(-2.5f, -55, 2.5f, -34, 1), look.Second);
                Style.Detail(c, Shapes.RoundRect(-8, -49, 8, -45, 1), look.Second);
                break;
        }
        // The robe has no belt. The buckle is painted last and stands one pixel above and below
        // the strap, -28 to -20 against -27 to -21.
        if (hero != HeroArt.Mage)
        {
            Style.Paint(c, Shapes.RoundRect(-19, -27, 19, -21, 2), Palette.Leather, gloss: false, outline: 2f);
            Style.Paint(c, Shapes.RoundRect(-4, -28, 4, -20, 2), Palette.Gold, gloss: false, outline: 1.5f);
        }
    }

    /// <summary>
    /// Takes the left-hand rectangle and mirrors it for a positive side. The edges swap as well as
    /// change sign, so left stays smaller than right: -13 to -3 becomes 3 to 13, not 13 to 3.
    /// </summary>
    private static SKPath Side(float side, float l, float t, float r, float b) =>
        side < 0 ? Shapes.RoundRect(l, t, r, b, 4) : Shapes.RoundRect(-r, t, -l, b, 4);

    /// <summary>
    /// Origin at the neck. Three layers: what sits behind the skull, then the face, then headgear
    /// that overlaps the forehead. Moving a shape between the two switches changes whether the face
    /// hides it.
    /// </summary>
    internal static void Head(SKCanvas c, HeroArt hero)
    {
        var look = LookOf(hero);
        // Centre of the face. With a radius of 25 it spans y = -52 to -2, so the chin ends just
        // above the neck pivot.
        const float cy = -27;
        // Only heroes with something behind the face have a case here; the Mage and Boomer go
        // straight on to the face.
        switch (hero)
        {
            case HeroArt.Warrior:
                Style.Paint(c, Shapes.Blob(new(-4, -52), new(0, -66), new(18, -70), new(14, -52)), look.Main);
                break;
            case HeroArt.Archer:
                // The back of the hood is a larger disc one pixel higher than the face, so its
                // visible rim is 5 pixels at the top, 4 at the sides and 3 under the chin.
                Style.Paint(c, Shapes.Circle(0, cy - 1, 29), look.Main);
                break;
            case HeroArt.Paladin:
                foreach (var s in new[] { -1f, 1f })
                    Style.Paint(c, Shapes.Blob(new(s * 22, -38), new(s * 36, -56), new(s * 38, -40), new(s * 28, -28)), Palette.White);
                break;
        }

        Style.Paint(c, Shapes.Circle(0, cy, 25), Palette.Skin);
        Style.Eyes(c, 0, -20, 9.5f, 7);
        foreach (var s in new[] { -1f, 1f }) Style.Detail(c, Shapes.Circle(s * 16, -11, 4), Palette.Blush);
        using (var mouth = new SKPath())
        {
            mouth.MoveTo(-4, -9);
            // With y growing downwards, the lower control point bends the mouth into a smile; the
            // curve dips to y = -7.25 midway between ends at -9.
            mouth.QuadTo(0, -5.5f, 4, -9);
            Style.Stroke(c, mouth, Palette.Outline, 2f);
        }

        switch (hero)
        {
            case HeroArt.Warrior:
                using (var helm = new SKPath())
                {
                    // The arc runs from 180 degrees clockwise over the top, so it is the upper
                    // half of the oval, and Close draws the flat edge along its centre at y = -29.
                    // The brow band from -33 to -26 is painted afterwards and hides that edge.
                    helm.AddArc(new SKRect(-27, -56, 27, -2), 180, 180);
                    helm.Close();
                    Style.Shape(c, helm, Palette.Steel);
                }
                Style.Paint(c, Shapes.RoundRect(-28, -33, 28, -26, 3), Palette.DarkSteel, gloss: false);
                Style.Paint(c, Shapes.RoundRect(-2.5f, -33, 2.5f, -18, 1.5f), Palette.DarkSteel, gloss: false, outline: 2f);
                break;
            case HeroArt.Mage:
                // The underside goes first, then the brim, then the cone, whose base at y = -44
                // falls inside the brim's -50 to -34, so the hat joins without a gap.
                Style.Paint(c, Shapes.Blob(new(-26, -30), new(-20, -48), new(20, -48), new(26, -30), new(0, -38)), look.Second);
                Style.Paint(c, Shapes.Ellipse(0, -42, 33, 8), look.Main);
                Style.Paint(c, Shapes.Blob(new(-20, -44), new(-6, -62), new(6, -74), new(18, -77), new(10, -62), new(20, -44)), look.Main);
                Style.Paint(c, Shapes.Star(3, -56, 6, 2.6f), Palette.Gold, gloss: false, outline: 1.5f);
                break;
            case HeroArt.Archer:
                Style.Paint(c, Shapes.Blob(new(-24, -30), new(-16, -44), new(0, -34), new(16, -44), new(24, -30), new(0, -40)), new SKColor(0x8A, 0x55, 0x2E));
                Style.Paint(c, Shapes.Blob(new(-30, -26), new(-22, -54), new(22, -54), new(30, -26), new(0, -42)), look.Main);
                Style.Paint(c, Shapes.Blob(new(18, -48), new(34, -70), new(26, -46)), Palette.Red, outline: 2f);
                break;
            case HeroArt.Boomer:
                Style.Paint(c, Shapes.Polygon(new(-26, -30), new(-24, -50), new(-14, -46), new(-10, -60), new(0, -50), new(8, -62), new(12, -48), new(24, -54), new(26, -30), new(0, -38)), look.Main);
                Style.Paint(c, Shapes.RoundRect(-26, -40, 26, -34, 3), Palette.Charcoal, gloss: false, outline: 2f);
                foreach (var s in new[] { -1f, 1f })
                {
                    // Two discs on one centre make a goggle: radii 7.5 and 4.5 leave a steel rim 3
                    // pixels wide.
                    Style.Paint(c, Shapes.Circle(s * 10, -38, 7.5f), Palette.Steel, gloss: false, outline: 2f);
                    Style.Paint(c, Shapes.Circle(s * 10, -38, 4.5f), Palette.Blue, outline: 1.5f);
                }
                break;
            case HeroArt.Paladin:
                using (var helm = new SKPath())
                {
                    // Same construction as the Warrior's helm but one pixel higher, with its flat
                    // edge at y = -30 under a band from -34 to -27. Arc and band have to move
                    // together.
                    helm.AddArc(new SKRect(-27, -57, 27, -3), 180, 180);
                    helm.Close();
                    Style.Shape(c, helm, Palette.Gold);
                }
                Style.Paint(c, Shapes.RoundRect(-28, -34, 28, -27, 3), Palette.DeepGold, gloss: false);
                Style.Paint(c, Shapes.Polygon(new(0, -50), new(6, -42), new(0, -34), new(-6, -42)), Palette.Blue, outline: 2f);
                break;
        }
    }

    /// <summary>
    /// Origin at the shoulder, arm hanging straight down. The hand is centred on (0, 21), the same
    /// point as HeroJoints.Hand, where a weapon is attached.
    /// </summary>
    private static void Arm(SKCanvas c, HeroArt hero, bool mirror)
    {
        var look = LookOf(hero);
        c.Save();
        // Flips about the shoulder's own x = 0, so the pivot stays put. The enclosing Save and
        // Restore keep the flip from reaching later drawing.
        if (mirror) c.Scale(-1, 1);
        Style.Paint(c, Shapes.RoundRect(-6, -5, 6, 17, 6), look.Main);
        Style.Paint(c, Shapes.Circle(0, 21, 6.5f), Palette.Skin, gloss: false);
        // Armoured heroes get a shoulder plate, painted last so that it caps the top of the
        // sleeve.
        if (hero is HeroArt.Warrior or HeroArt.Paladin)
            Style.Paint(c, Shapes.Blob(new(-9, -1), new(-6, -9), new(6, -9), new(9, -1), new(0, 3)), hero == HeroArt.Warrior ? Palette.Steel : Palette.Gold);
        c.Restore();
    }

    /// <summary>
    /// Origin at the grip, with the business end pointing up into negative y, so that placing it at
    /// the hand and rotating swings it about the fist.
    /// </summary>
    private static void Weapon(SKCanvas c, HeroArt hero)
    {
        switch (hero)
        {
            case HeroArt.Warrior:
                Style.Paint(c, Shapes.Polygon(new(-6, -6), new(6, -6), new(6, -52), new(0, -62), new(-6, -52)), Palette.Steel);
                Style.Detail(c, Shapes.RoundRect(-1, -52, 1, -8, 1), Palette.Lighten(Palette.Steel, 0.6f));
                Style.Paint(c, Shapes.RoundRect(-3, -2, 3, 12, 2), Palette.Leather, gloss: false);
                // The guard spans y = -8 to -2 and covers the place where the blade ends, at -6,
                // and the handle begins, at -2.
                Style.Paint(c, Shapes.RoundRect(-13, -8, 13, -2, 3), Palette.Gold, gloss: false);
                Style.Paint(c, Shapes.Circle(0, 15, 4), Palette.Gold, gloss: false);
                break;
            case HeroArt.Mage:
                Style.Paint(c, Shapes.RoundRect(-3, -46, 3, 28, 3), Palette.Wood, gloss: false);
                Style.Glow(c, new SKPoint(0, -58), 18, Palette.WithAlpha(Palette.White, 0.9f), Palette.WithAlpha(Palette.Teal, 0.5f));
                Style.Paint(c, Shapes.Circle(0, -58, 10), Palette.Teal);
                // The orb ends at y = -48 and the shaft starts at -46; this holder is painted over
                // both and bridges the gap.
                Style.Paint(c, Shapes.Blob(new(-12, -58), new(-10, -44), new(0, -48), new(10, -44), new(12, -58), new(0, -50)), Palette.Gold, gloss: false, outline: 2f);
                break;
            case HeroArt.Archer:
                using (var limb = new SKPath())
                {
                    limb.MoveTo(4, -40);
                    // The control point at x = -26 pulls the limb only as far as x = -11 at
                    // mid-height, (4 - 52 + 4) / 4, which is where the leather wrap from -14 to -6
                    // sits.
                    limb.QuadTo(-26, 0, 4, 40);
                    Style.Paint(c, Shapes.Thick(limb, 7), Palette.Wood, gloss: false);
                }
                using (var str = Shapes.Line(new(4, -40), new(4, 40))) Style.Stroke(c, str, Palette.Cream, 1.5f);
                Style.Paint(c, Shapes.RoundRect(-14, -7, -6, 7, 2), Palette.Leather, gloss: false, outline: 2f);
                break;
            case HeroArt.Boomer:
                Style.Paint(c, Shapes.RoundRect(-4, -2, 4, 14, 3), Palette.Leather, gloss: false);
                Style.Paint(c, Shapes.RoundRect(-9, -48, 9, -8, 4), Palette.Charcoal);
                Style.Paint(c, Shapes.RoundRect(-11, -52, 11, -44, 3), Palette.Orange, gloss: false);
                Style.Paint(c, Shapes.RoundRect(-13, -16, 13, 4, 6), Palette.Orange);
                Style.Paint(c, Shapes.Circle(0, -6, 3.5f), Palette.Yellow, gloss: false, outline: 1.5f);
                break;
            case HeroArt.Paladin:
                Style.Paint(c, Shapes.RoundRect(-3, -42, 3, 14, 2), Palette.Wood, gloss: false);
                Style.Paint(c, Shapes.RoundRect(-19, -62, 19, -40, 6), Palette.Gold);
                // The caps overlap the hammer head, which ends at x = ±19, by 2 pixels and stand 4
                // pixels out.
                foreach (var s in new[] { -1f, 1f })
                    Style.Paint(c, Shapes.RoundRect(s < 0 ? -23 : 17, -60, s < 0 ? -17 : 23, -42, 2), Palette.Steel, gloss: false, outline: 2f);
                Style.Paint(c, Shapes.Polygon(new(0, -58), new(5, -51), new(0, -44), new(-5, -51)), Palette.Blue, outline: 1.5f);
                break;
        }
    }

    /// <summary>
    /// Centred on the origin and pointing up, so callers can rotate it about its middle, as
    /// GameIcon does to cross two of them. The sprite gives it 24 pixels to each side and 40 above
    /// and below.
    /// </summary>
    internal static void Blade(SKCanvas c, HeroArt hero)
    {
        switch (hero)
        {
            case HeroArt.Warrior:
                Style.Paint(c, Shapes.Polygon(new(-8, 24), new(8, 24), new(10, -20), new(0, -35), new(-10, -20)), Palette.Steel);
                Style.Detail(c, Shapes.Polygon(new(-1, 20), new(1, 20), new(1, -24), new(0, -28), new(-1, -24)), Palette.White);
                Style.Paint(c, Shapes.RoundRect(-13, 22, 13, 30, 3), Palette.Gold, gloss: false);
                break;
            case HeroArt.Mage:
                Style.Glow(c, new SKPoint(0, 0), 24, Palette.WithAlpha(Palette.Pink, 0.7f), Palette.WithAlpha(Palette.Purple, 0.3f));
                Style.Paint(c, Shapes.Polygon(new(0, -35), new(12, -6), new(6, 30), new(-6, 30), new(-12, -6)), Palette.Purple);
                Style.Detail(c, Shapes.Polygon(new(0, -30), new(5, -6), new(0, 24), new(-3, -6)), Palette.WithAlpha(Palette.White, 0.45f));
                break;
            case HeroArt.Archer:
                using (var leaf = new SKPath())
                {
                    leaf.MoveTo(0, -36);
                    leaf.CubicTo(18, -18, 14, 18, 0, 32);
                    // The second curve returns along the first one's control points, in reverse
                    // order and with x negated, which keeps the leaf symmetrical.
                    leaf.CubicTo(-14, 18, -18, -18, 0, -36);
                    leaf.Close();
                    Style.Shape(c, leaf, Palette.Green);
                }
                using (var vein = Shapes.Line(new(0, -28), new(0, 28))) Style.Stroke(c, vein, Palette.Darken(Palette.Green, 0.4f), 2f);
                break;
            case HeroArt.Boomer:
                using (var saw = Shapes.Star(0, 0, 22, 15, 10)) Style.Shape(c, saw, Palette.Steel);
                Style.Paint(c, Shapes.Circle(0, 0, 9), Palette.Orange);
                Style.Paint(c, Shapes.Circle(0, 0, 3), Palette.Charcoal, gloss: false, outline: 1f);
                break;
            case HeroArt.Paladin:
                Style.Glow(c, new SKPoint(0, -4), 26, Palette.WithAlpha(Palette.White, 0.8f), Palette.WithAlpha(Palette.Yellow, 0.35f));
                Style.Paint(c, Shapes.Polygon(new(-9, 22), new(9, 22), new(11, -18), new(0, -35), new(-11, -18)), Palette.Gold);
                Style.Detail(c, Shapes.Polygon(new(-1.5f, 18), new(1.5f, 18), new(1.5f, -22), new(0, -28), new(-1.5f, -22)), Palette.White);
                Style.Paint(c, Shapes.RoundRect(-14, 21, 14, 29, 3), Palette.Blue, gloss: false);
                break;
        }
    }
}
