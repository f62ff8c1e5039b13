/*
 * Describes the battle's effect sprites as pictures: a path, a pixel size, a drawing routine and
 * flags such as border and pixels per unit. ArtLibrary collects them in its catalogue, and
 * ArtBaker packs them by size before running the drawing routines through PictureRenderer. That
 * happens in parallel, so the routines draw only on the canvas they are handed and share nothing
 * but constants and read-only colours. Coordinates are pixels with y growing downwards, measured
 * from the middle of a centred picture, from the given anchor point, or from the top-left corner
 * for the health bars. Whatever lies outside the declared size is lost, so sizes and shapes must
 * change together.
 */
using System.Numerics;
using SkiaSharp;

namespace Zandrivel.Game.Art;

using Zandrivel.Game.Effects;

/// <summary>Projectiles, explosions, combat feedback and the battle's status effects. Projectiles point up.</summary>
public static class EffectPainter
{
    /// <summary>
    /// Runs lazily and paints nothing itself: the routines are only stored here and called once the
    /// baker has the whole list. A path may occur once in the entire catalogue, since ArtBaker.Bake
    /// throws on a duplicate, and width and height must be positive or the packer throws.
    /// </summary>
    public static IEnumerable<Picture> Pictures()
    {
        // what flies over the floor is rimmed, so it stands out from every floor
        yield return Picture.Centred(SpritePaths.Effects.BulletHero, 38, 64, HeroBullet, scale: 1.3f).Rimmed();
        yield return Picture.Centred(SpritePaths.Effects.BulletArrow, 22, 64, Arrow).Rimmed();
        yield return Picture.Centred(SpritePaths.Effects.BulletMagic, 44, 44, c => Orb(c, Palette.Purple, Palette.Pink)).Rimmed();
        yield return Picture.Centred(SpritePaths.Effects.BulletEnemy, 64, 64, EnemyBullet).Rimmed();
        // drawn as large as the usual enemy shot
        yield return Picture.Centred(SpritePaths.Effects.BulletEnemySafe, 64, 64, EnemyBulletSafe, scale: 1.6f).Rimmed();
        yield return Picture.Centred(SpritePaths.Effects.Bomb, 64, 70, Bomb).Rimmed();
        for (var f = 0; f < SpritePaths.Effects.ExplosionFrames; f++)
        {
            // Declared inside the loop so that each stored lambda keeps its own stage; capturing
            // the loop variable would leave them all with its final value. Adding one before
            // dividing makes the last frame exactly 1 and skips 0: with four frames the stages
            // would be 0.25, 0.5, 0.75 and 1.
            var t = (f + 1f) / SpritePaths.Effects.ExplosionFrames;
            yield return Picture.Centred(SpritePaths.Explosion(f), 180, 180, c => Explosion(c, t)) with { Shadow = false };
        }
        yield return Picture.Centred(SpritePaths.Effects.BloodDrop, 26, 26, BloodDrop) with { Shadow = false };
        yield return Picture.Centred(SpritePaths.Effects.SwordFlash, 120, 70, SwordFlash) with { Shadow = false };
        yield return Picture.Centred(SpritePaths.Effects.VictoryBlast, 220, 220, VictoryBlast) with { Shadow = false };
        yield return Picture.Centred(SpritePaths.Effects.Stun, 90, 44, Stun);
        yield return Picture.Centred(SpritePaths.Effects.Poison, 54, 60, Poison);
        yield return Picture.Centred(SpritePaths.Effects.StunSafe, 90, 44, StunSafe);
        yield return Picture.Centred(SpritePaths.Effects.PoisonSafe, 54, 60, PoisonSafe);
        yield return Picture.Centred(SpritePaths.Effects.Shield, 170, 170, ShieldBubble) with { Shadow = false };
        yield return Picture.Centred(SpritePaths.Effects.Aura, 200, 200, Aura) with { Shadow = false };
        // The anchor at (120, 192) puts the origin at the middle of the gate's foot, with 192 rows
        // above it and 8 below.
        yield return Picture.Anchored(SpritePaths.Effects.VictoryGate, 240, 200, 120, 192, VictoryGate);
        // The bars use the plain constructor, whose origin is the top-left corner, because Bar
        // measures from there. The size is given twice, to the picture and to Bar, and both must
        // agree.
        yield return new Picture(SpritePaths.Effects.HpBarBack, 40, 18, c => Bar(c, 40, 18, Palette.Outline)) { Border = new Vector4(8), Shadow = false };
        yield return new Picture(SpritePaths.Effects.HpBarFill, 40, 18, c => Bar(c, 40, 18, Palette.Red)) { Border = new Vector4(8), Shadow = false };
        yield return new Picture(SpritePaths.Effects.HpBarHero, 40, 18, c => Bar(c, 40, 18, Palette.Green)) { Border = new Vector4(8), Shadow = false };
        yield return Picture.Centred(SpritePaths.Effects.Shadow, 80, 40, GroundShadow) with { Shadow = false };
        yield return Picture.Centred(SpritePaths.Effects.Sparkle, 48, 48, Sparkle) with { Shadow = false };
        yield return Picture.Centred(SpritePaths.Effects.TrailDot, 32, 32, c => Style.Glow(c, new SKPoint(0, 0), 15, SKColors.White, Palette.WithAlpha(SKColors.White, 0.5f))) with { Shadow = false };
        yield return Picture.Centred(SpritePaths.Effects.Shine, 60, 140, Shine) with { Shadow = false };
        yield return Picture.Centred(SpritePaths.Effects.EdgeArrow, 96, 96, EdgeArrow, scale: 1.5f) with { Shadow = false };
        // ground marks, white to be tinted: a disc and a ring one unit across, a strip sliced to any size from its foot
        yield return Picture.Centred(SpritePaths.Effects.MarkDisc, MarkPixels, MarkPixels, c => MarkRound(c, 0f)) with { Shadow = false, PixelsPerUnit = MarkPixels };
        yield return Picture.Centred(SpritePaths.Effects.MarkRing, MarkPixels, MarkPixels, c => MarkRound(c, RingHole)) with { Shadow = false, PixelsPerUnit = MarkPixels };
        yield return Picture.Anchored(SpritePaths.Effects.MarkStrip, 32, 32, 16, 32, MarkStrip) with { Shadow = false, Border = new Vector4(8), PixelsPerUnit = MarkPixels };
    }

    /// <summary>
    /// Serves as both the side of the round marks and the pixels per unit, which is what makes them
    /// one unit across whatever its value. The strip keeps its own 32 pixels, a quarter of a unit
    /// before slicing.
    /// </summary>
    private const int MarkPixels = 128;
    /// <summary>The ring's hole, as a share of its outer radius (the ring mark's shape uses the same).</summary>
    public const float RingHole = 0.7f;
    private static readonly SKColor MarkWash = Palette.WithAlpha(SKColors.White, 0.35f);

    /// <summary>
    /// Draws a disc when the hole is 0 and a ring otherwise, with the hole given as a share of the
    /// outer radius: 0.7 of 60 cuts a hole of radius 42.
    /// </summary>
    private static void MarkRound(SKCanvas c, float hole)
    {
        // The 4 pixels of margin hold the outer half of the 6-pixel rim: 60 + 3 = 63, just inside
        // the picture's half width of 64.
        const float r = MarkPixels / 2f - 4f;
        // Even-odd filling is what leaves the inner circle empty; both circles run the same way
        // round, so the default winding rule would fill it. The stroke below follows both edges of
        // the ring.
        using var shape = new SKPath { FillType = SKPathFillType.EvenOdd };
        shape.AddCircle(0, 0, r);
        if (hole > 0) shape.AddCircle(0, 0, r * hole);
        using var wash = new SKPaint { Color = MarkWash, IsAntialias = true };
        c.DrawPath(shape, wash);
        Style.Stroke(c, shape, SKColors.White, 6f);
    }

    /// <summary>
    /// Drawn upwards from the origin, which is the middle of the strip's foot, so the picture
    /// covers x from -16 to 16 and y from -32 to 0.
    /// </summary>
    private static void MarkStrip(SKCanvas c)
    {
        using var wash = new SKPaint { Color = MarkWash, IsAntialias = true };
        c.DrawRect(-14, -30, 28, 28, wash);
        // The rim has to stay inside the 8-pixel slice border, or stretching would distort it. Its
        // 5-pixel stroke reaches 5.5 pixels in from the picture's side and its rounded corners end
        // 7 pixels in, so only straight edges and wash are stretched.
        using var rim = Shapes.RoundRect(-13, -29, 13, -3, 4);
        Style.Stroke(c, rim, SKColors.White, 5f);
    }

    private static void HeroBullet(SKCanvas c)
    {
        Style.Glow(c, new SKPoint(0, -4), 14, Palette.WithAlpha(Palette.Yellow, 0.9f), Palette.WithAlpha(Palette.Orange, 0.4f));
        Style.Paint(c, Shapes.RoundRect(-6, -20, 6, 18, 6), Palette.Yellow, outline: 2f);
        Style.Detail(c, Shapes.RoundRect(-2.5f, -16, 2.5f, 8, 2.5f), SKColors.White);
    }

    private static void Arrow(SKCanvas c)
    {
        // The shaft goes first and runs 2 pixels under the head, which hides its upper end.
        Style.Paint(c, Shapes.RoundRect(-2, -20, 2, 26, 2), Palette.Wood, gloss: false, outline: 1.5f);
        Style.Paint(c, Shapes.Polygon(new(0, -30), new(7, -18), new(-7, -18)), Palette.Steel, outline: 2f);
        foreach (var s in new[] { -1f, 1f })
            Style.Paint(c, Shapes.Polygon(new(s * 1.5f, 14), new(s * 8, 20), new(s * 8, 30), new(s * 1.5f, 24)), Palette.Green, gloss: false, outline: 1.5f);
    }

    private static void Orb(SKCanvas c, SKColor color, SKColor light)
    {
        Style.Glow(c, new SKPoint(0, 0), 21, Palette.WithAlpha(light, 0.9f), Palette.WithAlpha(color, 0.45f));
        Style.Paint(c, Shapes.Circle(0, 0, 9), Palette.Lighten(light, 0.3f), outline: 2f);
    }

    // Magenta in a white ring with a dark rim: a colour none of the four floors has, light and dark edges for any ground.
    private static void EnemyBullet(SKCanvas c)
    {
        Style.Glow(c, new SKPoint(0, 0), 31, Palette.WithAlpha(Palette.Magenta, 0.85f), Palette.WithAlpha(Palette.Magenta, 0.35f));
        // The magenta disc of radius 11 goes over this white one of radius 16, leaving a white
        // ring 5 pixels wide. The inner disc has no outline, which would otherwise eat into that
        // ring.
        Style.Paint(c, Shapes.Circle(0, 0, 16), SKColors.White, gloss: false, outline: 3f);
        Style.Paint(c, Shapes.Circle(0, 0, 11), Palette.Magenta, outline: 0f);
        Style.Detail(c, Shapes.Circle(-4, -4, 3.5f), Palette.WithAlpha(SKColors.White, 0.9f));
    }

    // The colour-safe pictures keep to blue, sky blue, yellow and reddish purple, which stay apart with red-green
    // and blue-yellow colour blindness, and add a dark edge and a shape of their own for those who see no colour.
    private static void EnemyBulletSafe(SKCanvas c)
    {
        // Drawn smaller than EnemyBullet and enlarged by the 1.6 scale set in Pictures: the glow's
        // radius of 19 becomes about 30, next to 31 there. Changing one of the two numbers means
        // checking the other.
        Style.Glow(c, new SKPoint(0, 0), 19, Palette.WithAlpha(SafeSky, 0.9f), Palette.WithAlpha(SafeBlue, 0.3f));
        using (var star = Shapes.Star(0, 0, 15, 8, 4)) Style.Paint(c, star, SafeBlue, outline: 3f);
        Style.Detail(c, Shapes.Circle(0, 0, 4f), SKColors.White);
    }

    /// <summary>
    /// Uses the star positions and picture size of Stun, so exchanging the two sprites moves
    /// nothing; the orbit is opaque and dark here instead of translucent yellow.
    /// </summary>
    private static void StunSafe(SKCanvas c)
    {
        using (var orbit = Shapes.Ellipse(0, 2, 36, 10)) Style.Stroke(c, orbit, Palette.Outline, 3.5f);
        foreach (var (x, y, r) in new[] { (-26f, 4f, 9f), (0f, 10f, 11f), (26f, -2f, 9f) })
            Style.Paint(c, Shapes.Star(x, y, r, r * 0.45f), SafeYellow, outline: 3f);
    }

    /// <summary>
    /// Same centres and radii as Poison, but with diamonds in place of round bubbles, so the shape
    /// tells the effect without its colour.
    /// </summary>
    private static void PoisonSafe(SKCanvas c)
    {
        foreach (var (x, y, r) in new[] { (-10f, 12f, 12f), (10f, -4f, 10f), (-6f, -16f, 7f), (14f, 18f, 6f) })
        {
            Style.Paint(c, Shapes.Polygon(new(x, y - r), new(x + r, y), new(x, y + r), new(x - r, y)), SafePurple, outline: 3f);
            Style.Detail(c, Shapes.Circle(x, y, r * 0.3f), Palette.WithAlpha(SKColors.White, 0.9f));
        }
    }

    /// <summary>
    /// These four are used only by the colour-safe pictures and stand apart from Palette, so a
    /// change to the palette leaves them as they are.
    /// </summary>
    private static readonly SKColor SafeBlue = new(0x00, 0x72, 0xB2);
    private static readonly SKColor SafeSky = new(0x56, 0xB4, 0xE9);
    private static readonly SKColor SafeYellow = new(0xF0, 0xE4, 0x42);
    private static readonly SKColor SafePurple = new(0xCC, 0x79, 0xA7);

    private static void Bomb(SKCanvas c)
    {
        // Painted before the body, whose top at y = -18 covers the neck's lower end at -14 and
        // joins the two.
        Style.Paint(c, Shapes.RoundRect(-7, -24, 7, -14, 2), Palette.DarkSteel, gloss: false, outline: 2f);
        Style.Paint(c, Shapes.Circle(0, 6, 24), Palette.Charcoal);
        using (var fuse = new SKPath())
        {
            fuse.MoveTo(0, -24);
            fuse.QuadTo(4, -32, 12, -28);
            Style.Stroke(c, fuse, Palette.Wood, 3);
        }
        Style.Glow(c, new SKPoint(13, -28), 8, SKColors.White, Palette.WithAlpha(Palette.Orange, 0.9f));
    }

    /// <summary>A fireball at stage <paramref name="t"/> (0 just lit, 1 burnt out).</summary>
    private static void Explosion(SKCanvas c, float t)
    {
        // The fireball grows from a radius of 40 towards 86 at the last stage, inside the
        // picture's half width of 90, while its opacity falls to 0.4. A larger growth needs a
        // larger picture.
        var r = 40 + 46 * t;
        var fade = 1f - 0.6f * t;
        Style.Glow(c, new SKPoint(0, 0), r, Palette.WithAlpha(Palette.Yellow, fade), Palette.WithAlpha(Palette.Lava, 0.75f * fade));
        for (var i = 0; i < 7; i++)
        {
            // Seven puffs share a full turn, and adding the stage in radians turns the ring a
            // little further from frame to frame, by at most one radian.
            var a = i * MathF.PI * 2 / 7 + t;
            var d = r * 0.55f;
            var puff = Palette.Mix(Palette.Orange, Palette.Grey, t * 0.7f);
            using var p = Shapes.Circle(d * MathF.Cos(a), d * MathF.Sin(a), r * (0.32f - 0.08f * t));
            Style.Shape(c, p, Palette.WithAlpha(puff, fade), outline: 0);
        }
        Style.Glow(c, new SKPoint(0, 0), r * 0.45f, Palette.WithAlpha(SKColors.White, fade), Palette.WithAlpha(Palette.Yellow, fade));
    }

    private static void BloodDrop(SKCanvas c)
    {
        using var drop = new SKPath();
        drop.MoveTo(0, -11);
        drop.CubicTo(6, -4, 10, 2, 10, 4);
        // With y pointing down, the half turn from 0 degrees passes through the bottom of the
        // drop. The false keeps the arc joined to the outline; a new contour would split the
        // shape.
        drop.ArcTo(new SKRect(-10, -6, 10, 11), 0, 180, false);
        drop.CubicTo(-10, 2, -6, -4, 0, -11);
        drop.Close();
        // The fill is nearly white, so any strong colour has to come from a tint where the sprite
        // is used.
        Style.Shape(c, drop, new SKColor(0xF2, 0xF2, 0xF2), outline: 0);
    }

    /// <summary>
    /// The crescent lies between two curves with the same end points. A quadratic curve reaches
    /// only halfway to its control point, so the outer one peaks at y = -15 and the inner one at
    /// -1: 14 pixels thick in the middle, running to a point at both ends.
    /// </summary>
    private static void SwordFlash(SKCanvas c)
    {
        using var arc = new SKPath();
        arc.MoveTo(-56, 20);
        arc.QuadTo(0, -50, 56, 20);
        arc.QuadTo(0, -22, -56, 20);
        arc.Close();
        using var paint = new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) };
        paint.Color = Palette.WithAlpha(Palette.Yellow, 0.8f);
        c.DrawPath(arc, paint);
        Style.Flat(c, arc, Palette.WithAlpha(SKColors.White, 0.95f));
    }

    private static void VictoryBlast(SKCanvas c)
    {
        // Layers go from widest to narrowest (108, 100, 60, 36), since a later layer covers an
        // earlier one.
        Style.Glow(c, new SKPoint(0, 0), 108, Palette.WithAlpha(Palette.Yellow, 0.9f), Palette.WithAlpha(Palette.Orange, 0.35f));
        using (var rays = Shapes.Star(0, 0, 100, 30, 12)) Style.Flat(c, rays, Palette.WithAlpha(SKColors.White, 0.55f));
        using (var star = Shapes.Star(0, 0, 60, 26, 8)) Style.Shape(c, star, Palette.Yellow, outline: 0);
        Style.Glow(c, new SKPoint(0, 0), 36, SKColors.White, Palette.WithAlpha(SKColors.White, 0.8f));
    }

    private static void Stun(SKCanvas c)
    {
        using (var orbit = Shapes.Ellipse(0, 2, 36, 10)) Style.Stroke(c, orbit, Palette.WithAlpha(Palette.Yellow, 0.7f), 2.5f);
        foreach (var (x, y, r) in new[] { (-26f, 4f, 9f), (0f, 10f, 11f), (26f, -2f, 9f) })
            Style.Paint(c, Shapes.Star(x, y, r, r * 0.45f), Palette.Yellow, outline: 2f);
    }

    private static void Poison(SKCanvas c)
    {
        foreach (var (x, y, r) in new[] { (-10f, 12f, 12f), (10f, -4f, 10f), (-6f, -16f, 7f), (14f, 18f, 6f) })
        {
            Style.Paint(c, Shapes.Circle(x, y, r), Palette.Poison, outline: 2f);
            Style.Detail(c, Shapes.Circle(x - r * 0.35f, y - r * 0.35f, r * 0.25f), Palette.WithAlpha(SKColors.White, 0.85f));
        }
    }

    private static void ShieldBubble(SKCanvas c)
    {
        using (var fill = new SKPaint { IsAntialias = true })
        {
            // Nearly clear in the middle and dense only beyond three quarters of the radius, so
            // what is inside the bubble stays visible. The lists of colours and stops must have
            // the same length.
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), 80,
                [Palette.WithAlpha(Palette.Blue, 0.05f), Palette.WithAlpha(Palette.Blue, 0.25f), Palette.WithAlpha(Palette.Ice, 0.8f)], [0f, 0.75f, 1f], SKShaderTileMode.Clamp);
            c.DrawCircle(0, 0, 80, fill);
        }
        using (var rim = Shapes.Circle(0, 0, 79)) Style.Stroke(c, rim, Palette.WithAlpha(SKColors.White, 0.9f), 3);
        using (var shine = new SKPath())
        {
            // Angles run clockwise from the right, so 200 to 270 degrees puts the highlight at the
            // upper left.
            shine.AddArc(new SKRect(-64, -64, 64, 64), 200, 70);
            Style.Stroke(c, shine, Palette.WithAlpha(SKColors.White, 0.85f), 8);
        }
    }

    private static void Aura(SKCanvas c)
    {
        Style.Glow(c, new SKPoint(0, 0), 96, Palette.WithAlpha(Palette.Yellow, 0.05f), Palette.WithAlpha(Palette.Gold, 0.35f));
        using (var ring = Shapes.Circle(0, 0, 80)) Style.Stroke(c, ring, Palette.WithAlpha(Palette.Yellow, 0.8f), 5);
        for (var i = 0; i < 8; i++)
        {
            // An eighth of a turn per spark; the divisor must follow the loop's count for the
            // sparks to stay evenly spread on the ring.
            var a = i * MathF.PI / 4;
            using var spark = Shapes.Star(80 * MathF.Cos(a), 80 * MathF.Sin(a), 9, 3, 4);
            Style.Flat(c, spark, SKColors.White);
        }
    }

    /// <summary>The arrow at the arena's edge that points at an enemy out of sight: a bright head on a stub, tip up.</summary>
    private static void EdgeArrow(SKCanvas c)
    {
        // The glow reaches 28 + 4 = 32 above the middle, and the 1.5 scale set in Pictures makes
        // that 48, exactly half of the 96-pixel picture. There is no room left for a larger glow
        // at that scale.
        Style.Glow(c, new SKPoint(0, -4), 28, Palette.WithAlpha(Palette.Yellow, 0.55f), Palette.WithAlpha(Palette.Orange, 0f));
        Style.Paint(c, Shapes.Polygon(new(0, -27), new(22, 2), new(8, 2), new(8, 22), new(-8, 22), new(-8, 2), new(-22, 2)), Palette.Orange, outline: 3f);
        Style.Detail(c, Shapes.Polygon(new(0, -19), new(10, -4), new(-10, -4)), Palette.Yellow);
    }

    /// <summary>
    /// Painted from back to front: the lit opening, the stone arch around it, then the gem over the
    /// arch's crown and the blocks at its feet.
    /// </summary>
    private static void VictoryGate(SKCanvas c)
    {
        var stone = new SKColor(0xB9, 0xAE, 0xC8);
        using (var portal = new SKPath())
        {
            portal.AddRoundRect(new SKRect(-64, -150, 64, 0), 64, 64);
            using var paint = new SKPaint { IsAntialias = true };
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, -150), new SKPoint(0, 0),
                [Palette.Lighten(Palette.Teal, 0.7f), Palette.Teal, Palette.Blue], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(portal, paint);
            Style.Gloss(c, portal);
        }
        // Even-odd filling cuts the second rectangle out of the first. The hole has the opening's
        // width and top, so the portal painted before shows through; a plain fill would cover it.
        using (var arch = new SKPath { FillType = SKPathFillType.EvenOdd })
        {
            arch.AddRoundRect(new SKRect(-96, -180, 96, 0), 92, 92);
            arch.AddRoundRect(new SKRect(-64, -150, 64, 4), 64, 64);
            Style.Shape(c, arch, stone);
        }
        Style.Paint(c, Shapes.Polygon(new(0, -190), new(16, -172), new(0, -154), new(-16, -172)), Palette.Gold);
        foreach (var s in new[] { -1f, 1f })
            Style.Paint(c, Shapes.RoundRect(s * 100 - 12, -16, s * 100 + 12, 0, 3), Palette.Darken(stone, 0.2f), gloss: false);
    }

    private static void Bar(SKCanvas c, float w, float h, SKColor color)
    {
        // The inset of 1.5 leaves room for the outline, and a radius of half the remaining height,
        // 7.5 for a bar 18 high, makes the ends fully round.
        using var bar = Shapes.RoundRect(1.5f, 1.5f, w - 1.5f, h - 1.5f, (h - 3) / 2);
        // The backing bar is already in the outline's colour, so it gets none.
        Style.Shape(c, bar, color, outline: color == Palette.Outline ? 0 : 1.5f);
    }

    private static void GroundShadow(SKCanvas c)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // Fades to nothing exactly at the circle's radius of 38, so the shadow has no visible
        // edge; the two radii must stay equal.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), 38, [Palette.WithAlpha(SKColors.Black, 0.45f), Palette.WithAlpha(SKColors.Black, 0f)], SKShaderTileMode.Clamp);
        // Must precede the drawing: it flattens circle and gradient together into 76 by 38 pixels,
        // which fits the 80 by 40 picture.
        c.Scale(1, 0.5f);
        c.DrawCircle(0, 0, 38, paint);
    }

    private static void Sparkle(SKCanvas c)
    {
        Style.Glow(c, new SKPoint(0, 0), 16, SKColors.White, Palette.WithAlpha(Palette.Yellow, 0.4f));
        using var star = Shapes.Star(0, 0, 22, 4, 4);
        Style.Flat(c, star, SKColors.White);
    }

    private static void Shine(SKCanvas c)
    {
        // Turning the canvas first tilts the band and its gradient together, so the fade stays
        // across the band.
        c.RotateDegrees(18);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(-18, 0), new SKPoint(18, 0),
            [Palette.WithAlpha(SKColors.White, 0f), Palette.WithAlpha(SKColors.White, 0.8f), Palette.WithAlpha(SKColors.White, 0f)], SKShaderTileMode.Clamp);
        // Longer than the picture is high, so that even when tilted the band's square ends fall
        // outside: the nearest corner is about 70.5 pixels above or below the middle, and the
        // picture ends at 70.
        c.DrawRect(-18, -80, 36, 160, paint);
    }
}
