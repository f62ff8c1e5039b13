/*
 * Draws the enemy sprites with SkiaSharp and keeps the table that ties a painter to its name,
 * canvas size, rig motion and optional one-shot. Find picks a row by name, and Pictures turns the
 * rows into pictures through EnemyArt.Picture, which hands the painter over as a callback together
 * with the canvas, anchor and density. A painter works in units about the anchor, with negative y
 * ahead of the creature, and never deals with density itself. The order of its calls is the
 * layering: a later shape covers an earlier one, so limbs come before the body that hides their
 * roots. Most left and right pairs come from loops over s = -1 and 1 that multiply x. The painters
 * keep no state between calls, so they can run in any order.
 */
using SkiaSharp;

namespace Zandrivel.Game.Art;

/// <summary>
/// The enemies, seen from above and facing up (their movement axis), so turning the sprite turns the creature. One
/// row of <see cref="Arts"/> an enemy picture: its name, canvas, painter and rig; a new picture is its painter below
/// and one row.
/// </summary>
public static class EnemyPainter
{
    /// <summary>
    /// Like BossDensity and HandArt further down, these are compile-time constants, so the
    /// initializer of Arts can use them wherever they are declared. Static fields are set in
    /// textual order: turned into a static readonly field below Arts, BossDensity would still be 0
    /// and HandArt still null while the rows are being built.
    /// </summary>
    private const string Rush = RigAnimations.Rush;
    private const string Shoot = RigAnimations.Shoot;

    /// <summary>Every enemy picture, in the order the gallery and the rigs list them.</summary>
    public static IReadOnlyList<EnemyArt> Arts { get; } =
    [
        new("Walker/Slime", 84, 84, Slime, EnemyRig.Motion.Walk),
        new("Walker/Mushroom", 88, 88, Mushroom, EnemyRig.Motion.Walk),
        new("Flyer/Bat", 128, 84, Bat, EnemyRig.Motion.Flap),
        new("Flyer/Ghost", 84, 96, Ghost, EnemyRig.Motion.Hover),
        new("Rusher", 90, 110, Rusher, EnemyRig.Motion.Walk, Rush),
        new("Shooter", 96, 104, Shooter, EnemyRig.Motion.Walk, Shoot),
        new("Turret", 104, 120, Turret, EnemyRig.Motion.Throb, Shoot),
        new("GoldCarrier", 96, 100, GoldCarrier, EnemyRig.Motion.Walk),
        // the hand swings about its wrist
        new(HandArt, 100, 150, Hand, EnemyRig.Motion.Sway, Anchor: (50, 140)),
        new("Walker/Splitter", 96, 92, Splitter, EnemyRig.Motion.Walk),
        new("Charger", 100, 112, Charger, EnemyRig.Motion.Walk, Rush),
        new("Mortar", 104, 104, Mortar, EnemyRig.Motion.Throb, Shoot),
        new("Shieldbearer", 96, 100, Shieldbearer, EnemyRig.Motion.Walk),
        new("Summoner", 100, 116, Summoner, EnemyRig.Motion.Hover),
        new("Healer", 92, 100, Healer, EnemyRig.Motion.Hover),
        new("Swarm/Core", 96, 96, SwarmCore, EnemyRig.Motion.Throb),
        new("Flyer/Mote", 64, 48, Mote, EnemyRig.Motion.Flap),
        new("Burrower", 100, 104, Burrower, EnemyRig.Motion.Walk),
        new("Boss/Golem", 260, 240, Golem, EnemyRig.Motion.Walk, Shoot, Density: BossDensity),
        new("Boss/Dragon", 320, 280, Dragon, EnemyRig.Motion.Flap, Shoot, Density: BossDensity),
        new("Boss/Lich", 240, 260, Lich, EnemyRig.Motion.Hover, Shoot, Density: BossDensity),
        new("Boss/Yeti", 300, 260, Yeti, EnemyRig.Motion.Walk, Shoot, Density: BossDensity),
        new("Boss/Bogtoad", 300, 250, Bogtoad, EnemyRig.Motion.Throb, Shoot, Density: BossDensity),
        new("Boss/Hydra", 320, 300, Hydra, EnemyRig.Motion.Sway, Shoot, Anchor: (160, 230), Density: BossDensity),
        new("Boss/Warden", 300, 290, Warden, EnemyRig.Motion.Walk, Shoot, Density: BossDensity),
        new("Boss/Banshee", 320, 280, Banshee, EnemyRig.Motion.Hover, Shoot, Density: BossDensity),
        new("Boss/Titan", 320, 280, Titan, EnemyRig.Motion.Walk, Shoot, Density: BossDensity),
        new("Boss/Overlord", 340, 300, Overlord, EnemyRig.Motion.Hover, Shoot, Density: BossDensity),
    ];

    /// <summary>Bosses are baked at this share of the pixels each way: large as they are, they would crowd the atlas.</summary>
    private const float BossDensity = 0.75f;

    /// <summary>The hand, which the hands attack also holds out beside its owner.</summary>
    public const string HandArt = "Hand";

    /// <summary>The picture named <paramref name="name"/>; none when no row has that name.</summary>
    public static EnemyArt? Find(string name) => Arts.FirstOrDefault(a => a.Name == name);

    /// <summary>
    /// The query is lazy: nothing is built until a caller enumerates it, and a second enumeration
    /// calls Picture() on the rows again. A caller that needs the pictures more than once should
    /// keep them in a list.
    /// </summary>
    public static IEnumerable<Picture> Pictures() => Arts.Select(a => a.Picture());

    /// <summary>
    /// The 84 × 84 canvas gives 42 units to each side of the centre, and the body's points go out
    /// to 38, which leaves room for the outline. A wider body needs a larger canvas in the row of
    /// Arts as well.
    /// </summary>
    private static void Slime(SKCanvas c)
    {
        Style.Paint(c, Shapes.Blob(new(0, -36), new(30, -22), new(38, 20), new(0, 34), new(-38, 20), new(-30, -22)), Palette.Green);
        Style.Eyes(c, 0, -8, 11, 10);
        Style.Detail(c, Shapes.Ellipse(0, 10, 7, 4), Palette.Darken(Palette.Green, 0.6f));
    }

    /// <summary>
    /// The stalk comes first and the cap over it, so the stalk's upper end, from y = 0 down to the
    /// cap's lower edge at about 8 to 12, is hidden. The eyes sit at y = 20, below that edge, and
    /// so look out from the stalk.
    /// </summary>
    private static void Mushroom(SKCanvas c)
    {
        Style.Paint(c, Shapes.RoundRect(-18, 0, 18, 36, 12), Palette.Cream);
        Style.Paint(c, Shapes.Blob(new(0, -40), new(40, -28), new(40, 12), new(0, 8), new(-40, 12), new(-40, -28)), Palette.Red);
        // Spots are given as centre and radius and listed one by one instead of mirrored, so the
        // cap is uneven. They must follow the cap, which would otherwise cover them.
        foreach (var (x, y, r) in new[] { (-18f, -14f, 6f), (14f, -22f, 7f), (4f, -2f, 4f), (24f, -4f, 4f) })
            Style.Detail(c, Shapes.Circle(x, y, r), Palette.Cream);
        Style.Eyes(c, 0, 20, 8, 7);
    }

    private static void Bat(SKCanvas c)
    {
        var wing = new SKColor(0x6A, 0x3F, 0x9A);
        // Both wings are painted before the body, whose circle of radius 22 then covers their
        // inner corners at x = 14 and 16, so they seem to grow out from under it.
        foreach (var s in new[] { -1f, 1f })
            Style.Paint(c, Shapes.Polygon(new(s * 14, -10), new(s * 44, -30), new(s * 60, -8), new(s * 48, 0), new(s * 40, 18), new(s * 28, 8), new(s * 16, 20)), wing);
        Style.Paint(c, Shapes.Circle(0, 0, 22), Palette.Purple);
        // The ears go on after the body but stay rooted in it: their base corners (6, -18) and
        // (18, -12) are about 19 and 21.6 units from the centre, inside the radius of 22, while
        // the tip at (18, -36) stands clear.
        foreach (var s in new[] { -1f, 1f })
            Style.Paint(c, Shapes.Polygon(new(s * 6, -18), new(s * 18, -36), new(s * 18, -12)), Palette.Purple, gloss: false, outline: 2f);
        Style.Eyes(c, 0, -4, 8, 8);
        Style.Detail(c, Shapes.Polygon(new(-5, 8), new(-2, 14), new(1, 8)), Palette.White);
        Style.Detail(c, Shapes.Polygon(new(1, 8), new(4, 14), new(7, 8)), Palette.White);
    }

    private static void Ghost(SKCanvas c)
    {
        // The glow has to come first; painted after the body it would tint the body too, instead
        // of only showing around it.
        Style.Glow(c, new SKPoint(0, 0), 44, Palette.WithAlpha(Palette.Ice, 0.5f), Palette.WithAlpha(Palette.Blue, 0.15f));
        // The hem is made by alternating depths along the lower edge: y = 40 at x = 14 and -14,
        // but 28 at x = 0, which gives two tails with a notch between them.
        Style.Paint(c, Shapes.Blob(new(0, -40), new(30, -22), new(30, 30), new(14, 40), new(0, 28), new(-14, 40), new(-30, 30), new(-30, -22)), Palette.Lighten(Palette.Ice, 0.3f));
        Style.Eyes(c, 0, -10, 10, 10);
        Style.Detail(c, Shapes.Ellipse(0, 8, 5, 7), Palette.Eye);
    }

    private static void Rusher(SKCanvas c)
    {
        var hide = new SKColor(0xB0, 0x6A, 0x3B);
        Style.Paint(c, Shapes.Ellipse(0, 8, 36, 44), hide);
        // The stripe starts at y = -30, yet the head painted next spans -46 to -6, so only the
        // part from about -6 back to 40 stays visible. Painted after the head, it would run across
        // the face.
        Style.Detail(c, Shapes.Polygon(new(-6, -20), new(0, -30), new(6, -20), new(6, 40), new(-6, 40)), Palette.Darken(hide, 0.35f));
        Style.Paint(c, Shapes.Ellipse(0, -26, 24, 20), Palette.Lighten(hide, 0.1f));
        // The tusks reach y = -54 and the 110-unit canvas ends at -55, so longer ones need a
        // taller canvas in the row.
        foreach (var s in new[] { -1f, 1f })
            Style.Paint(c, Shapes.Blob(new(s * 14, -36), new(s * 22, -54), new(s * 10, -44)), Palette.Cream, gloss: false, outline: 2f);
        Style.Paint(c, Shapes.Ellipse(0, -40, 10, 7), Palette.Pink, gloss: false, outline: 2f);
        Style.Eyes(c, 0, -24, 10, 7);
    }

    private static void Shooter(SKCanvas c)
    {
        // The barrel runs from y = -50 to -20 and is painted before the body, whose front point is
        // at -30. The last ten units are tucked underneath, so no gap shows where the two meet.
        Style.Paint(c, Shapes.RoundRect(-8, -50, 8, -20, 4), Palette.Charcoal);
        Style.Paint(c, Shapes.RoundRect(-11, -52, 11, -44, 3), Palette.DarkSteel, gloss: false);
        foreach (var s in new[] { -1f, 1f })
            Style.Paint(c, Shapes.Circle(s * 34, 14, 12), Palette.Darken(Palette.Blue, 0.25f));
        Style.Paint(c, Shapes.Blob(new(0, -30), new(36, -16), new(34, 30), new(0, 40), new(-34, 30), new(-36, -16)), Palette.Blue);
        Style.Eyes(c, 0, -4, 12, 10);
        Style.Detail(c, Shapes.RoundRect(-10, 14, 10, 18, 2), Palette.Eye);
    }

    private static void Turret(SKCanvas c)
    {
        Style.Paint(c, Shapes.RoundRect(-9, -56, 9, -14, 4), Palette.Charcoal);
        Style.Paint(c, Shapes.RoundRect(-12, -58, 12, -50, 3), Palette.Red, gloss: false);
        var stone = new SKColor(0x8A, 0x8F, 0x9E);
        // Eight corners lie 45° apart on a circle of radius 44 about (0, 10). The extra π/8 turns
        // them by half a step so that a flat side, not a corner, faces forward: i = 0 gives about
        // (40.7, 26.8) and i = 1 about (16.8, 50.7). The front side lies near y = -30.7 and covers
        // the rear of the barrel, which goes back to -14.
        var pts = Enumerable.Range(0, 8).Select(i => new SKPoint(44 * MathF.Cos(i * MathF.PI / 4 + MathF.PI / 8), 10 + 44 * MathF.Sin(i * MathF.PI / 4 + MathF.PI / 8))).ToArray();
        Style.Paint(c, Shapes.Polygon(pts), stone);
        Style.Paint(c, Shapes.Circle(0, 10, 26), Palette.Lighten(stone, 0.2f));
        Style.Glow(c, new SKPoint(0, 10), 16, Palette.Yellow, Palette.WithAlpha(Palette.Red, 0.8f));
        // Stroked after the glow, since the ring's radius of 12 lies inside the glow's 16 and the
        // light would otherwise wash over it. The path is held in a using, so it is disposed once
        // the stroke is drawn.
        using (var rim = Shapes.Circle(0, 10, 12)) Style.Stroke(c, rim, Palette.Outline, 2.5f);
    }

    private static void GoldCarrier(SKCanvas c)
    {
        var goblin = new SKColor(0x8C, 0xC8, 0x4A);
        Style.Paint(c, Shapes.Blob(new(0, 2), new(40, 14), new(36, 46), new(0, 46), new(-36, 46), new(-40, 14)), Palette.Wood);
        // The coins lie on the sack but under the head, which is painted next and reaches back to
        // y = 6. The coin at (8, 4) is therefore partly hidden, as if the load were behind the
        // head.
        foreach (var (x, y) in new[] { (-14f, 8f), (8f, 4f), (-2f, 16f) })
            Style.Paint(c, Shapes.Circle(x, y, 7), Palette.Gold, outline: 2f);
        Style.Paint(c, Shapes.Circle(0, -18, 24), goblin);
        // The inner corners of the ears are about 19.7 and 22.8 units from the head's centre at
        // (0, -18), within its radius of 24, so they stay joined to the head while the tips go out
        // to x = 44.
        foreach (var s in new[] { -1f, 1f })
            Style.Paint(c, Shapes.Polygon(new(s * 18, -26), new(s * 44, -36), new(s * 22, -12)), goblin, gloss: false);
        Style.Eyes(c, 0, -22, 9, 8);
    }

    /// <summary>
    /// The row anchors this canvas at (50, 140), so the origin is the wrist: 140 units are free
    /// ahead of it and only 10 behind. The parts are placed from there, and moving the origin would
    /// move the point the hand swings about.
    /// </summary>
    private static void Hand(SKCanvas c)
    {
        var skin = new SKColor(0x9E, 0x8C, 0xC0);
        Style.Paint(c, Shapes.RoundRect(-18, -34, 18, 4, 10), Palette.Darken(skin, 0.2f));
        // The fingers are given as sideways place, length and tilt in degrees. The length counts
        // from the wrist: the move to y = -40 and the +40 in the shape cancel, so for len = 84 the
        // tip is at local y = -44, which is 84 units ahead before the tilt.
        foreach (var (x, len, tilt) in new[] { (-24f, 58f, -10f), (-9f, 80f, -3f), (7f, 84f, 2f), (22f, 70f, 8f) })
        {
            // Translate comes before RotateDegrees so that a finger turns about its own knuckle
            // and not about the wrist. Save and Restore keep the transform from piling up on the
            // next finger and on the palm.
            c.Save();
            c.Translate(x * 0.9f, -40);
            c.RotateDegrees(tilt);
            Style.Paint(c, Shapes.RoundRect(-7, -len + 40, 7, 8, 7), skin);
            // The claw follows the finger's length: its base is 4 units inside the finger's end
            // and its point 10 units beyond, so changing len moves both together.
            Style.Paint(c, Shapes.Polygon(new(-5, -len + 44), new(0, -len + 30), new(5, -len + 44)), Palette.Cream, gloss: false, outline: 2f);
            c.Restore();
        }
        // Painted after the fingers to cover their roots, which run back to about y = -32, well
        // within the palm.
        Style.Paint(c, Shapes.Blob(new(-30, -60), new(30, -60), new(34, -20), new(0, -10), new(-34, -20)), skin);
        // The thumb comes after the palm and lies on top of it. It turns by -40° about (-34, -44),
        // which leans it outward to the left, and the Restore leaves the canvas as the caller gave
        // it.
        c.Save();
        c.Translate(-34, -44);
        c.RotateDegrees(-40);
        Style.Paint(c, Shapes.RoundRect(-7, -28, 7, 6, 7), skin);
        c.Restore();
    }

    // a jelly with a seam down its middle, where it comes apart
    private static void Splitter(SKCanvas c)
    {
        var jelly = new SKColor(0x4F, 0xC8, 0xD8);
        Style.Paint(c, Shapes.Blob(new(0, -40), new(36, -30), new(44, 20), new(20, 40), new(-20, 40), new(-44, 20), new(-36, -30)), jelly);
        // The seam zigzags between y = -38 and 38, just short of the body's front and rear points
        // at -40 and 40, so it reads as a split through the whole body without crossing the
        // outline's end points.
        using (var seam = Shapes.Line(new(0, -38), new(-5, -16), new(4, 6), new(-3, 26), new(0, 38))) Style.Stroke(c, seam, Palette.Darken(jelly, 0.45f), 4f);
        foreach (var s in new[] { -1f, 1f })
        {
            Style.Detail(c, Shapes.Circle(s * 20, -6, 6), Palette.Lighten(jelly, 0.5f));
            // Each half has its own Eyes call, centred at x = -18 or 18, with 0 in the place where
            // the other painters pass 5 to 14. The face is thus divided along the seam like the
            // body.
            Style.Eyes(c, s * 18, 12, 0, 9);
        }
    }

    // a horned beetle, low and heavy, built to run
    private static void Charger(SKCanvas c)
    {
        var shell = new SKColor(0xC0, 0x3A, 0x2E);
        // Three legs a side, each sloping 8 units back on its way from x = 26 to 44. The shell
        // painted next is at least 29 units wide to either side at these heights, so it hides the
        // inner ends.
        foreach (var s in new[] { -1f, 1f })
            foreach (var y in new[] { -6f, 14f, 32f })
                using (var leg = Shapes.Line(new(s * 26, y), new(s * 44, y + 8))) Style.Stroke(c, leg, Palette.Outline, 5f);
        Style.Paint(c, Shapes.Ellipse(0, 14, 34, 40), shell);
        // The line is drawn on the shell before the head goes on. The head reaches back to y = -12
        // and covers the line's front end at -18, so the split appears to begin behind it.
        using (var split = Shapes.Line(new(0, -18), new(0, 52))) Style.Stroke(c, split, Palette.Darken(shell, 0.5f), 3f);
        Style.Paint(c, Shapes.Ellipse(0, -28, 22, 16), Palette.Charcoal);
        Style.Paint(c, Shapes.Polygon(new(-6, -36), new(0, -56), new(6, -36)), Palette.Cream, gloss: false, outline: 2f);
        foreach (var s in new[] { -1f, 1f })
            Style.Paint(c, Shapes.Polygon(new(s * 12, -34), new(s * 22, -50), new(s * 18, -30)), Palette.Cream, gloss: false, outline: 2f);
        Style.Eyes(c, 0, -28, 10, 7);
    }

    // a squat stone crab with a short, wide barrel pointing up
    private static void Mortar(SKCanvas c)
    {
        var stone = new SKColor(0x7D, 0x8A, 0x6A);
        foreach (var s in new[] { -1f, 1f })
            Style.Paint(c, Shapes.Ellipse(s * 34, 22, 14, 18), Palette.Darken(stone, 0.25f));
        Style.Paint(c, Shapes.Blob(new(0, -20), new(42, -8), new(40, 36), new(0, 44), new(-40, 36), new(-42, -8)), stone);
        // The muzzle is three discs about (0, -10), shrinking from 22 to 13 to 9, so each leaves a
        // ring of the one beneath: nine units of barrel wall, then the dark bore, then the light
        // in it. They share a centre and have to move together, smallest last.
        Style.Paint(c, Shapes.Circle(0, -10, 22), Palette.Charcoal);
        Style.Flat(c, Shapes.Circle(0, -10, 13), new SKColor(0x1A, 0x14, 0x20));
        Style.Glow(c, new SKPoint(0, -10), 9, Palette.Yellow, Palette.WithAlpha(Palette.Lava, 0.7f));
        Style.Eyes(c, 0, 24, 14, 8);
    }

    // an armoured soldier; the shield is held out ahead of it, turning with its heading
    private static void Shieldbearer(SKCanvas c)
    {
        // The shield is no part of this picture: what is painted here is shoulders, body, helm,
        // eye slit and plume.
        var armour = new SKColor(0x7A, 0x86, 0xA8);
        foreach (var s in new[] { -1f, 1f })
            Style.Paint(c, Shapes.Circle(s * 32, 6, 12), Palette.Darken(armour, 0.2f));
        Style.Paint(c, Shapes.Blob(new(0, -34), new(34, -20), new(34, 34), new(0, 44), new(-34, 34), new(-34, -20)), armour);
        Style.Paint(c, Shapes.RoundRect(-20, -34, 20, 0, 10), Palette.DarkSteel);
        // The slit runs from y = -22 to -14, and the two glows of radius 4 at y = -18 fill exactly
        // that height. Moving or resizing the slit means changing the glows too.
        Style.Flat(c, Shapes.RoundRect(-14, -22, 14, -14, 3), Palette.Eye);
        Style.Glow(c, new SKPoint(-6, -18), 4, Palette.Yellow, Palette.WithAlpha(Palette.Orange, 0.7f));
        Style.Glow(c, new SKPoint(6, -18), 4, Palette.Yellow, Palette.WithAlpha(Palette.Orange, 0.7f));
        Style.Paint(c, Shapes.Polygon(new(-4, -34), new(0, -48), new(4, -34)), Palette.Red, gloss: false, outline: 2f);
    }

    // a hooded caster with a glowing staff
    private static void Summoner(SKCanvas c)
    {
        var robe = new SKColor(0x6A, 0x3C, 0xA8);
        // The staff comes before the robe, whose side widens from x = 30 to 36 towards the rear,
        // so the lower staff slips behind the cloth while its head stays clear.
        using (var staff = Shapes.Line(new(34, -44), new(30, 46))) Style.Stroke(c, staff, Palette.Wood, 6f);
        Style.Glow(c, new SKPoint(34, -46), 14, SKColors.White, Palette.WithAlpha(Palette.Magenta, 0.85f));
        Style.Paint(c, Shapes.Blob(new(0, -40), new(30, -20), new(36, 50), new(0, 42), new(-36, 50), new(-30, -20)), robe);
        Style.Paint(c, Shapes.Blob(new(0, -48), new(22, -34), new(18, -6), new(0, 0), new(-18, -6), new(-22, -34)), Palette.Darken(robe, 0.3f));
        // The dark oval is the hollow of the hood and must go between the hood and the eyes. It is
        // 13 units wide to either side, and the glows at x = 5 and -5 with radius 4 reach 9, so
        // they stay inside and do not merge.
        Style.Flat(c, Shapes.Ellipse(0, -22, 13, 11), new SKColor(0x1A, 0x10, 0x28));
        foreach (var s in new[] { -1f, 1f })
            Style.Glow(c, new SKPoint(s * 5, -23), 4, SKColors.White, Palette.WithAlpha(Palette.Magenta, 0.9f));
    }

    // a leafy sprite holding a glowing bud
    private static void Healer(SKCanvas c)
    {
        var leaf = new SKColor(0x6F, 0xCF, 0x6A);
        Style.Glow(c, new SKPoint(0, 6), 46, Palette.WithAlpha(Palette.Green, 0.35f), Palette.WithAlpha(Palette.Green, 0.1f));
        foreach (var s in new[] { -1f, 1f })
            Style.Paint(c, Shapes.Blob(new(s * 10, -10), new(s * 44, -30), new(s * 40, 6)), Palette.Darken(leaf, 0.2f));
        Style.Paint(c, Shapes.Blob(new(0, -30), new(26, -12), new(22, 36), new(0, 44), new(-22, 36), new(-26, -12)), Palette.Cream);
        Style.Paint(c, Shapes.Blob(new(0, -46), new(16, -30), new(0, -22), new(-16, -30)), leaf);
        Style.Eyes(c, 0, -6, 9, 8);
        // The disc and the two bars make a badge about (0, 22): the upright runs from y = 15 to
        // 29, the crossbar from 19.5 to 24.5, both 5 thick and 14 long. All three calls need the
        // same shift if the badge moves.
        Style.Paint(c, Shapes.Circle(0, 22, 11), Palette.Green);
        Style.Flat(c, Shapes.RoundRect(-2.5f, 15, 2.5f, 29, 1.5f), SKColors.White);
        Style.Flat(c, Shapes.RoundRect(-7, 19.5f, 7, 24.5f, 1.5f), SKColors.White);
    }

    // a pulsing hive that its flyers circle
    private static void SwarmCore(SKCanvas c)
    {
        var wax = new SKColor(0xE8, 0xA8, 0x2E);
        Style.Paint(c, Shapes.Blob(new(0, -42), new(36, -24), new(40, 20), new(0, 42), new(-40, 20), new(-36, -24)), wax);
        // The bands come before the opening, which spans y = -3 to 15 and so breaks the band at y
        // = 0 in the middle; drawn later, that band would cross the hole.
        foreach (var y in new[] { -20f, 0f, 20f })
            using (var band = Shapes.Line(new(-32, y), new(32, y))) Style.Stroke(c, band, Palette.Darken(wax, 0.35f), 3f);
        Style.Flat(c, Shapes.Ellipse(0, 6, 12, 9), new SKColor(0x2A, 0x18, 0x10));
        Style.Eyes(c, 0, -10, 12, 8);
    }

    // a small striped flyer
    private static void Mote(SKCanvas c)
    {
        // The wings' inner ends reach x = 4 and are covered by the body, which is 13 wide to
        // either side. The wing colour is slightly see-through, so the order matters: over the
        // body it would tint it.
        foreach (var s in new[] { -1f, 1f })
            Style.Paint(c, Shapes.Ellipse(s * 18, -8, 14, 9), Palette.WithAlpha(Palette.Ice, 0.85f), gloss: false, outline: 2f);
        Style.Paint(c, Shapes.Ellipse(0, 2, 13, 16), Palette.Yellow);
        // At y = 6 the body is about 12.6 units wide to either side, so a stripe to 12 stays
        // within its edge. A lower or longer stripe would stick out.
        using (var stripe = Shapes.Line(new(-12, 6), new(12, 6))) Style.Stroke(c, stripe, Palette.Outline, 4f);
        Style.Eyes(c, 0, -6, 5, 5);
    }

    // a mole with broad digging claws
    private static void Burrower(SKCanvas c)
    {
        var fur = new SKColor(0x6B, 0x4A, 0x3A);
        foreach (var s in new[] { -1f, 1f })
        {
            Style.Paint(c, Shapes.Ellipse(s * 36, -14, 14, 12), Palette.Pink);
            // Only the paw's centre is multiplied by s; the offset k is added as it stands. The
            // two paws still mirror each other because -8, 0, 8 is even about 0. An uneven set of
            // offsets would need k multiplied by s too.
            foreach (var k in new[] { -8f, 0f, 8f })
                Style.Paint(c, Shapes.Polygon(new(s * 36 + k - 3, -24), new(s * 36 + k, -36), new(s * 36 + k + 3, -24)), Palette.Cream, gloss: false, outline: 1.5f);
        }
        Style.Paint(c, Shapes.Ellipse(0, 10, 36, 40), fur);
        Style.Paint(c, Shapes.Ellipse(0, -24, 18, 14), Palette.Lighten(fur, 0.15f));
        Style.Paint(c, Shapes.Ellipse(0, -36, 8, 6), Palette.Pink, gloss: false, outline: 2f);
        Style.Eyes(c, 0, -20, 9, 5);
    }

    /// <summary>
    /// The bosses are drawn in full units although they are baked smaller: this 260 × 240 canvas
    /// becomes 195 × 180 pixels at density 0.75, yet the coordinates here still run to 130 and 120.
    /// Shapes must not be scaled down by hand.
    /// </summary>
    private static void Golem(SKCanvas c)
    {
        var stone = new SKColor(0x8E, 0x86, 0x9E);
        foreach (var s in new[] { -1f, 1f })
            Style.Paint(c, Shapes.Blob(new(s * 80, -50), new(s * 122, -30), new(s * 118, 20), new(s * 82, 24)), Palette.Darken(stone, 0.15f));
        Style.Paint(c, Shapes.Blob(new(0, -100), new(80, -70), new(90, 40), new(40, 96), new(-40, 96), new(-90, 40), new(-80, -70)), stone);
        using (var cracks = Shapes.Line(new(-40, 20), new(-20, 40), new(-30, 70))) Style.Stroke(c, cracks, Palette.Lava, 5);
        using (var cracks = Shapes.Line(new(50, 10), new(34, 36), new(50, 60))) Style.Stroke(c, cracks, Palette.Lava, 5);
        // The core's light goes on after the cracks: the bend of the left one at (-20, 40) is
        // about 26 units from the glow's centre, within its radius of 34, so the light falls over
        // it.
        Style.Glow(c, new SKPoint(0, 24), 34, Palette.Yellow, Palette.WithAlpha(Palette.Lava, 0.8f));
        Style.Paint(c, Shapes.RoundRect(-44, -62, 44, -24, 14), Palette.Darken(stone, 0.3f), gloss: false);
        foreach (var s in new[] { -1f, 1f })
            Style.Glow(c, new SKPoint(s * 20, -44), 13, Palette.Yellow, Palette.WithAlpha(Palette.Lava, 0.9f));
    }

    private static void Dragon(SKCanvas c)
    {
        var scale = new SKColor(0xE0, 0x3A, 0x3A);
        foreach (var s in new[] { -1f, 1f })
            Style.Paint(c, Shapes.Polygon(new(s * 30, -30), new(s * 110, -80), new(s * 150, -40), new(s * 130, -20), new(s * 140, 10), new(s * 110, 0), new(s * 110, 34), new(s * 70, 20), new(s * 40, 40)), Palette.Darken(scale, 0.25f));
        // The path is only the tail's centre line, and Thick gives it a width of 22 so that it can
        // be painted like the other shapes. It starts at y = 40, inside the body that is painted
        // next and reaches back to 70, so the joint is hidden.
        using (var tail = new SKPath())
        {
            tail.MoveTo(0, 40);
            tail.CubicTo(40, 80, -40, 100, 10, 130);
            Style.Paint(c, Shapes.Thick(tail, 22), scale, gloss: false);
        }
        Style.Paint(c, Shapes.Ellipse(0, 10, 44, 60), scale);
        Style.Paint(c, Shapes.Ellipse(0, 20, 24, 38), Palette.Orange, gloss: false, outline: 2f);
        // The head reaches back to y = -36 and the body starts at -50, so they overlap by 14 units
        // and need no separate neck.
        Style.Paint(c, Shapes.Blob(new(0, -100), new(28, -76), new(30, -46), new(0, -36), new(-30, -46), new(-28, -76)), scale);
        foreach (var s in new[] { -1f, 1f })
            Style.Paint(c, Shapes.Polygon(new(s * 16, -80), new(s * 30, -112), new(s * 24, -74)), Palette.Cream, gloss: false, outline: 2f);
        Style.Eyes(c, 0, -66, 12, 9);
    }

    private static void Lich(SKCanvas c)
    {
        var robe = new SKColor(0x5A, 0x35, 0x8E);
        // A radius of 120 is exactly half the canvas width of 240, so a larger glow would be cut
        // off at the sides unless the canvas in the row grows with it.
        Style.Glow(c, new SKPoint(0, 0), 120, Palette.WithAlpha(Palette.Poison, 0.45f), Palette.WithAlpha(Palette.Purple, 0.15f));
        Style.Paint(c, Shapes.Blob(new(0, -70), new(70, -40), new(90, 60), new(50, 110), new(0, 90), new(-50, 110), new(-90, 60), new(-70, -40)), robe);
        foreach (var s in new[] { -1f, 1f })
            Style.Paint(c, Shapes.Circle(s * 70, 10, 20), Palette.Poison);
        Style.Paint(c, Shapes.Blob(new(0, -90), new(40, -64), new(34, -18), new(0, -4), new(-34, -18), new(-40, -64)), Palette.Cream);
        foreach (var s in new[] { -1f, 1f })
            Style.Glow(c, new SKPoint(s * 15, -48), 12, Palette.White, Palette.WithAlpha(Palette.Poison, 0.9f));
        // The crown follows the skull because its base at y = -78 lies behind the skull's front
        // point at -90 and has to cover it. The jewel is a diamond about (0, -96), on the middle
        // spike, and moves with it by hand.
        Style.Paint(c, Shapes.Polygon(new(-36, -78), new(-30, -110), new(-16, -88), new(0, -120), new(16, -88), new(30, -110), new(36, -78)), Palette.Gold);
        Style.Paint(c, Shapes.Polygon(new(0, -104), new(6, -96), new(0, -88), new(-6, -96)), Palette.Poison, outline: 1.5f);
    }

    private static void Yeti(SKCanvas c)
    {
        var fur = Palette.Lighten(Palette.Ice, 0.55f);
        var shade = Palette.Darken(Palette.Ice, 0.1f);
        // arms reaching forward on both sides, fists of ice-blue skin
        foreach (var s in new[] { -1f, 1f })
        {
            Style.Paint(c, Shapes.Blob(new(s * 70, -40), new(s * 128, -30), new(s * 136, 30), new(s * 104, 56), new(s * 76, 20)), shade);
            Style.Paint(c, Shapes.Circle(s * 118, -52, 24), new SKColor(0x7A, 0x9C, 0xC4));
        }
        Style.Paint(c, Shapes.Blob(new(0, -84), new(76, -64), new(96, 20), new(56, 100), new(0, 112), new(-56, 100), new(-96, 20), new(-76, -64)), fur);
        // Each point is the middle of a tuft's base, from which a triangle 16 wide points 14 units
        // back: (-40, 30) gives corners (-48, 30), (-40, 44) and (-32, 30).
        foreach (var (x, y) in new[] { (-40f, 30f), (30f, 50f), (0f, 80f), (50f, -10f), (-56f, -20f) })
            Style.Detail(c, Shapes.Polygon(new(x - 8, y), new(x, y + 14), new(x + 8, y)), shade);
        // the face: a blue muzzle, small eyes under a heavy brow, two tusks
        Style.Paint(c, Shapes.Ellipse(0, -66, 36, 30), new SKColor(0x7A, 0x9C, 0xC4));
        Style.Paint(c, Shapes.RoundRect(-34, -84, 34, -70, 7), fur, gloss: false);
        Style.Eyes(c, 0, -66, 13, 8);
        foreach (var s in new[] { -1f, 1f })
            Style.Paint(c, Shapes.Polygon(new(s * 10, -50), new(s * 16, -30), new(s * 20, -50)), Palette.Cream, gloss: false, outline: 2f);
    }

    private static void Bogtoad(SKCanvas c)
    {
        var skin = new SKColor(0x6E, 0x8F, 0x3A);
        var belly = new SKColor(0xC8, 0xC0, 0x6A);
        // splayed legs with webbed feet
        foreach (var s in new[] { -1f, 1f })
        {
            Style.Paint(c, Shapes.Blob(new(s * 80, 30), new(s * 140, 50), new(s * 146, 96), new(s * 110, 110), new(s * 84, 80)), Palette.Darken(skin, 0.15f));
            Style.Paint(c, Shapes.Polygon(new(s * 90, -40), new(s * 142, -70), new(s * 130, -36), new(s * 100, -20)), Palette.Darken(skin, 0.15f));
        }
        Style.Paint(c, Shapes.Ellipse(0, 14, 124, 96), skin);
        Style.Paint(c, Shapes.Ellipse(0, 40, 70, 48), belly, gloss: false, outline: 2f);
        // The warts come after the belly because the one at (-40, 70) lies on it, while the others
        // sit on the skin around it.
        foreach (var (x, y, r) in new[] { (-70f, 0f, 10f), (64f, 20f, 12f), (-40f, 70f, 8f), (80f, 60f, 8f), (-96f, 40f, 7f), (30f, -10f, 7f) })
            Style.Detail(c, Shapes.Circle(x, y, r), Palette.Darken(skin, 0.3f));
        // a wide mouth at the front and big eyes bulging on top
        using (var mouth = Shapes.Line(new(-80, -44), new(0, -62), new(80, -44))) Style.Stroke(c, mouth, Palette.Outline, 5);
        // The eyes must follow the mouth: the line passes about y = -51 at x = 48, inside the
        // bulge of radius 26 about (48, -64), which covers that stretch. The yellow disc and the
        // slit sit 4 units further forward than the bulge, so more skin shows behind them.
        foreach (var s in new[] { -1f, 1f })
        {
            Style.Paint(c, Shapes.Circle(s * 48, -64, 26), skin);
            Style.Paint(c, Shapes.Circle(s * 48, -68, 16), Palette.Yellow, gloss: false, outline: 2f);
            Style.Detail(c, Shapes.Ellipse(s * 48, -68, 4, 11), Palette.Outline);
        }
    }

    private static void Hydra(SKCanvas c)
    {
        var scale = new SKColor(0x2F, 0x8A, 0x6E);
        var light = Palette.Lighten(scale, 0.25f);
        // three necks from one body, anchored at the body's middle
        Style.Paint(c, Shapes.Ellipse(0, 10, 96, 56), scale);
        Style.Paint(c, Shapes.Ellipse(0, 20, 56, 30), light, gloss: false, outline: 2f);
        // Here x is a side, -1, 0 or 1, that scales the neck's sideways reach, and tip sets how
        // far forward it goes. The middle neck goes 40 units further than the outer two.
        foreach (var (x, tip) in new[] { (-1f, -110f), (0f, -150f), (1f, -110f) })
        {
            using var neck = new SKPath();
            neck.MoveTo(x * 40, -10);
            neck.CubicTo(x * 80, -50, x * 120, -80, x * 112, tip + 40);
            // With x = 0 the general curve collapses into a straight line, so the middle neck is
            // cleared and drawn again with a bend to the left and then to the right. Both versions
            // end at tip + 40.
            if (x == 0) { neck.Reset(); neck.MoveTo(0, -10); neck.CubicTo(-20, -60, 20, -100, 0, tip + 40); }
            Style.Paint(c, Shapes.Thick(neck, 30), scale, gloss: false);
            var hx = x == 0 ? 0 : x * 112;
            // The head's centre is 12 units ahead of the neck's end, so the head, painted later,
            // covers it. For the middle neck the end is at y = -110, the centre at -122, and the
            // head runs from -156 to -102.
            var hy = tip + 28;
            Style.Paint(c, Shapes.Blob(new(hx, hy - 34), new(hx + 26, hy - 16), new(hx + 22, hy + 14), new(hx, hy + 20), new(hx - 22, hy + 14), new(hx - 26, hy - 16)), scale);
            foreach (var s in new[] { -1f, 1f })
                Style.Paint(c, Shapes.Polygon(new(hx + s * 12, hy - 20), new(hx + s * 28, hy - 40), new(hx + s * 22, hy - 10)), Palette.Cream, gloss: false, outline: 2f);
            Style.Eyes(c, hx, hy - 6, 9, 6);
        }
        // a spiked tail behind
        foreach (var x in new[] { -60f, -20f, 20f, 60f })
            Style.Paint(c, Shapes.Polygon(new(x - 10, 52), new(x, 70), new(x + 10, 52)), Palette.Darken(scale, 0.3f), gloss: false, outline: 2f);
    }

    private static void Warden(SKCanvas c)
    {
        var bone = Palette.Cream;
        var iron = Palette.DarkSteel;
        // a great sword held out in front, a tower shield at the side
        Style.Paint(c, Shapes.Polygon(new(60, -140), new(74, -118), new(74, 10), new(46, 10), new(46, -118)), Palette.Steel);
        // The guard is centred on the blade's x = 60 and spans y = 6 to 20, so it covers the
        // blade's square end at 10. The armour and shoulder painted later then overlap the blade's
        // inner side, which puts the sword behind the shoulder.
        Style.Paint(c, Shapes.RoundRect(30, 6, 90, 20, 6), Palette.Gold);
        Style.Paint(c, Shapes.RoundRect(-146, -60, -82, 70, 16), iron);
        Style.Paint(c, Shapes.Polygon(new(-114, -40), new(-100, -4), new(-114, 40), new(-128, -4)), Palette.Purple, outline: 2f);
        // armour over a rib cage, pauldrons and a skull helm
        Style.Paint(c, Shapes.Blob(new(0, -70), new(70, -50), new(80, 40), new(40, 100), new(-40, 100), new(-80, 40), new(-70, -50)), Palette.Darken(iron, 0.1f));
        // Bars 9 units high start 24 apart, which leaves 15 units of dark armour between them;
        // they are painted after the armour so that it serves as the gaps.
        foreach (var y in new[] { 0f, 24f, 48f })
            Style.Detail(c, Shapes.RoundRect(-40, y, 40, y + 9, 4), bone);
        foreach (var s in new[] { -1f, 1f })
            Style.Paint(c, Shapes.Ellipse(s * 70, -50, 34, 26), iron);
        Style.Paint(c, Shapes.Blob(new(0, -110), new(34, -92), new(30, -52), new(0, -40), new(-30, -52), new(-34, -92)), bone);
        foreach (var s in new[] { -1f, 1f })
            Style.Glow(c, new SKPoint(s * 13, -78), 10, Palette.White, Palette.WithAlpha(Palette.Purple, 0.9f));
        Style.Paint(c, Shapes.Polygon(new(-30, -96), new(0, -126), new(30, -96), new(0, -104)), iron, gloss: false, outline: 2f);
    }

    private static void Banshee(SKCanvas c)
    {
        var veil = new SKColor(0xB8, 0xE8, 0xF0);
        Style.Glow(c, new SKPoint(0, 10), 150, Palette.WithAlpha(Palette.Ice, 0.4f), Palette.WithAlpha(Palette.Teal, 0.1f));
        // sleeves flung wide, a robe trailing back in tatters
        foreach (var s in new[] { -1f, 1f })
            Style.Paint(c, Shapes.Polygon(new(s * 30, -40), new(s * 150, -70), new(s * 136, -40), new(s * 148, -20), new(s * 120, -8), new(s * 126, 14), new(s * 40, 10)), Palette.Darken(veil, 0.1f));
        // The tatters come from the hem's corners alternating between long points, such as y = 120
        // and 126, and notches at 70 and 86. The corners run round the outline in order, so a new
        // tatter has to be inserted between its neighbours.
        Style.Paint(c, Shapes.Polygon(new(-56, -40), new(56, -40), new(70, 90), new(46, 70), new(30, 120), new(10, 86), new(-10, 126), new(-30, 86), new(-46, 112), new(-70, 90)), veil);
        // long dark hair about a pale face, a mouth open in a wail
        Style.Paint(c, Shapes.Blob(new(0, -116), new(44, -90), new(48, -30), new(0, -10), new(-48, -30), new(-44, -90)), new SKColor(0x3A, 0x34, 0x5A));
        // The face, from y = -102 to -42, lies wholly within the hair's -116 to -10, so a dark
        // frame is left around it.
        Style.Paint(c, Shapes.Ellipse(0, -72, 26, 30), Palette.Lighten(veil, 0.4f));
        foreach (var s in new[] { -1f, 1f })
            Style.Glow(c, new SKPoint(s * 11, -80), 8, Palette.White, Palette.WithAlpha(Palette.Teal, 0.9f));
        Style.Detail(c, Shapes.Ellipse(0, -58, 8, 11), Palette.Outline);
    }

    private static void Titan(SKCanvas c)
    {
        var rock = new SKColor(0x3A, 0x32, 0x36);
        // four arms, the front pair raised, the back pair braced
        foreach (var s in new[] { -1f, 1f })
        {
            Style.Paint(c, Shapes.Blob(new(s * 84, -60), new(s * 146, -90), new(s * 156, -50), new(s * 104, -20)), Palette.Darken(rock, 0.1f));
            Style.Paint(c, Shapes.Blob(new(s * 90, 30), new(s * 150, 40), new(s * 150, 84), new(s * 96, 70)), Palette.Darken(rock, 0.2f));
            Style.Glow(c, new SKPoint(s * 146, -72), 16, Palette.Yellow, Palette.WithAlpha(Palette.Lava, 0.8f));
        }
        Style.Paint(c, Shapes.Blob(new(0, -110), new(90, -80), new(104, 30), new(50, 110), new(-50, 110), new(-104, 30), new(-90, -80)), rock);
        // Each entry is one crack as three points, start, bend and end. The using sits inside the
        // loop, so a crack's path is disposed before the next one is made.
        foreach (var (a, b, d) in new[] { ((-60f, -30f), (-30f, 10f), (-50f, 60f)), ((60f, -40f), (30f, 0f), (56f, 50f)), ((-10f, 40f), (10f, 70f), (-6f, 100f)) })
            using (var crack = Shapes.Line(new(a.Item1, a.Item2), new(b.Item1, b.Item2), new(d.Item1, d.Item2))) Style.Stroke(c, crack, Palette.Lava, 6);
        // The heart of the body goes on after the cracks, and each of them has a point within its
        // radius of 40: (-30, 10), (30, 0) and (-10, 40) are 30 to 32 units from its centre. The
        // cracks therefore seem to run out of the light.
        Style.Glow(c, new SKPoint(0, 10), 40, Palette.Yellow, Palette.WithAlpha(Palette.Lava, 0.85f));
        // a horned head crowned in flame
        Style.Paint(c, Shapes.RoundRect(-40, -104, 40, -60, 14), Palette.Darken(rock, 0.3f), gloss: false);
        foreach (var s in new[] { -1f, 1f })
        {
            Style.Paint(c, Shapes.Polygon(new(s * 30, -100), new(s * 64, -136), new(s * 44, -92)), Palette.Charcoal, gloss: false, outline: 2f);
            Style.Glow(c, new SKPoint(s * 16, -82), 11, Palette.Yellow, Palette.WithAlpha(Palette.Lava, 0.9f));
        }
    }

    private static void Overlord(SKCanvas c)
    {
        var cape = new SKColor(0x2A, 0x1E, 0x48);
        var plate = new SKColor(0x4A, 0x40, 0x6A);
        Style.Glow(c, new SKPoint(0, 0), 160, Palette.WithAlpha(Palette.Magenta, 0.35f), Palette.WithAlpha(Palette.Purple, 0.1f));
        // a cape spread like wings behind armoured shoulders
        Style.Paint(c, Shapes.Polygon(new(0, -60), new(160, -40), new(150, 40), new(120, 20), new(110, 110), new(60, 80), new(0, 130), new(-60, 80), new(-110, 110), new(-120, 20), new(-150, 40), new(-160, -40)), cape);
        // The breastplate covers the middle of the cape, so only the cape's spread sides and
        // trailing points show. The shoulders and the gem at the chest are layered on top of it in
        // turn.
        Style.Paint(c, Shapes.Blob(new(0, -80), new(70, -56), new(74, 40), new(0, 90), new(-74, 40), new(-70, -56)), plate);
        foreach (var s in new[] { -1f, 1f })
        {
            Style.Paint(c, Shapes.Ellipse(s * 74, -56, 36, 26), Palette.Darken(plate, 0.2f));
            // an orb of dark fire in each hand
            Style.Glow(c, new SKPoint(s * 126, -86), 26, Palette.Pink, Palette.WithAlpha(Palette.Magenta, 0.8f));
            // The solid orb has half the radius of the glow beneath it, 13 against 26, and comes
            // second, which leaves a halo 13 units wide around it.
            Style.Paint(c, Shapes.Circle(s * 126, -86, 13), Palette.Magenta, outline: 2f);
        }
        Style.Detail(c, Shapes.Polygon(new(0, -40), new(16, -10), new(0, 30), new(-16, -10)), Palette.Magenta);
        // a helm with a crown of spikes and burning eyes
        Style.Paint(c, Shapes.Blob(new(0, -126), new(36, -104), new(32, -66), new(0, -54), new(-32, -66), new(-36, -104)), Palette.Charcoal);
        foreach (var s in new[] { -1f, 1f })
            Style.Glow(c, new SKPoint(s * 13, -92), 10, Palette.White, Palette.WithAlpha(Palette.Magenta, 0.95f));
        // The crown is last so that its base at y = -110 lies over the helm's front. The middle
        // spike at -150 already takes all the height that the 300-unit canvas has ahead of the
        // centre, so a taller crown needs a taller canvas in the row.
        Style.Paint(c, Shapes.Polygon(new(-38, -110), new(-34, -146), new(-18, -120), new(0, -150), new(18, -120), new(34, -146), new(38, -110)), Palette.Gold);
    }
}
