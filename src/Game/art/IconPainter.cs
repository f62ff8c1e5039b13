/*
 * Builds the small symbols of the interface as pictures, each pairing a sprite path and a pixel
 * size with a method that draws it. Pictures is an iterator, so a picture is created only when the
 * caller asks for the next one. Most go through Icon, which fixes the square size, and are drawn
 * around the origin, with y growing downwards. The drawing methods share no state and rely on
 * paint order alone, later shapes covering earlier ones.
 */
using SkiaSharp;

namespace Zandrivel.Game.Art;

/// <summary>Small square symbols: currencies, states and the settings switches.</summary>
public static class IconPainter
{
    /// <summary>
    /// Shapes reaching 32 units from the centre touch the edge of the picture, so outlines have to
    /// fit inside that too.
    /// </summary>
    private const int Size = 64;

    public static IEnumerable<Picture> Pictures()
    {
        // Coin also draws the floor coin below, so changing it alters both sprites.
        yield return Icon(SpritePaths.Icons.Coin, Coin);
        // the coin a fallen enemy sends flying over the floor, rimmed like everything else there
        yield return Icon(SpritePaths.Effects.Coin, Coin).Rimmed();
        yield return Icon(SpritePaths.Icons.Gem, Gem);
        yield return Icon(SpritePaths.Icons.Energy, Energy);
        yield return Icon(SpritePaths.Icons.Padlock, Padlock);
        yield return Icon(SpritePaths.Icons.Tick, Tick);
        // Wider than the square icons because the badge itself is 76 units across, which leaves 4
        // on each side of the 84.
        yield return Picture.Centred(SpritePaths.Icons.Advert, 84, 64, Advert);
        yield return Icon(SpritePaths.Icons.Close, Close);
        yield return Icon(SpritePaths.Icons.Plus, Plus);
        yield return Icon(SpritePaths.Icons.Star, c => Style.Paint(c, Shapes.Star(0, 2, 28, 13), Palette.Gold));
        yield return Icon(SpritePaths.Icons.Heart, Heart);
        yield return Icon(SpritePaths.Icons.Pause, Pause);
        yield return Icon(SpritePaths.Icons.Sound, Sound);
        yield return Icon(SpritePaths.Icons.Music, Music);
        yield return Icon(SpritePaths.Icons.Vibrate, Vibrate);
    }

    private static Picture Icon(string path, Action<SKCanvas> draw) => Picture.Centred(path, Size, Size, draw);

    private static void Coin(SKCanvas c)
    {
        Style.Paint(c, Shapes.Circle(0, 0, 26), Palette.DeepGold);
        // Raising the inner disc by 1 makes the dark rim 5 units wide at the top and 7 at the
        // bottom, which gives the coin some thickness.
        Style.Paint(c, Shapes.Circle(0, -1, 20), Palette.Gold, outline: 2f);
        Style.Paint(c, Shapes.Star(0, 0, 11, 5), Palette.Lighten(Palette.Yellow, 0.4f), gloss: false, outline: 1.5f);
    }

    private static void Gem(SKCanvas c)
    {
        var gem = new SKColor(0x3E, 0xC8, 0xF0);
        Style.Paint(c, Shapes.Polygon(new(-16, -20), new(16, -20), new(28, -6), new(0, 26), new(-28, -6)), gem);
        // The three facets share their corners with the body and with each other at x -6 and 6 on
        // the line y -6. Move one of those points and its neighbours must follow.
        Style.Detail(c, Shapes.Polygon(new(-16, -20), new(-6, -6), new(-28, -6)), Palette.WithAlpha(SKColors.White, 0.5f));
        Style.Detail(c, Shapes.Polygon(new(-6, -6), new(6, -6), new(0, 26)), Palette.WithAlpha(SKColors.White, 0.25f));
        Style.Detail(c, Shapes.Polygon(new(16, -20), new(28, -6), new(6, -6)), Palette.WithAlpha(Palette.Navy, 0.3f));
        // Drawn after the facets, because their edges meet on this line and would otherwise cover
        // half of it.
        using (var girdle = Shapes.Line(new(-28, -6), new(28, -6))) Style.Stroke(c, girdle, Palette.Outline, 2);
    }

    private static void Energy(SKCanvas c) =>
        Style.Paint(c, Shapes.Polygon(new(6, -28), new(-18, 4), new(-2, 4), new(-8, 28), new(18, -6), new(2, -6), new(10, -28)), Palette.Yellow);

    private static void Padlock(SKCanvas c)
    {
        using (var shackle = new SKPath())
        {
            // The arc runs from the left over the top and ends at (13, -15), so the right leg can
            // simply continue from there. The left leg needs its own MoveTo back to the arc's
            // start. Both legs end at y -4, just below the top of the body at -6, which is painted
            // afterwards and hides the ends.
            shackle.AddArc(new SKRect(-13, -28, 13, -2), 180, 180);
            shackle.LineTo(13, -4);
            shackle.MoveTo(-13, -15);
            shackle.LineTo(-13, -4);
            Style.Paint(c, Shapes.Thick(shackle, 7), Palette.Steel, gloss: false);
        }
        Style.Paint(c, Shapes.RoundRect(-20, -6, 20, 26, 6), Palette.Gold);
        Style.Detail(c, Shapes.Circle(0, 6, 4.5f), Palette.Outline);
        Style.Detail(c, Shapes.RoundRect(-2, 6, 2, 16, 1.5f), Palette.Outline);
    }

    /// <summary>
    /// A bare line has no area to fill, so Thick gives it a body 11 units wide that Paint can
    /// colour and outline.
    /// </summary>
    private static void Tick(SKCanvas c) =>
        Style.Paint(c, Shapes.Thick(Shapes.Line(new(-18, 0), new(-5, 14), new(20, -14)), 11), Palette.Green);

    /// <summary>The film-frame badge that marks a reward paid for by watching an advert.</summary>
    private static void Advert(SKCanvas c)
    {
        Style.Paint(c, Shapes.RoundRect(-38, -26, 38, 26, 8), Palette.Red);
        // Five holes of width 6 at a pitch of 13 run from x -30 to 28. The y values are top edges,
        // so -21 and 17 give rows at -21 to -17 and 17 to 21, equally far from the middle.
        for (var i = 0; i < 5; i++)
            foreach (var y in new[] { -21f, 17f })
                Style.Detail(c, Shapes.RoundRect(-30 + i * 13, y, -24 + i * 13, y + 4, 1), Palette.WithAlpha(Palette.Outline, 0.7f));
        Style.Paint(c, Shapes.Polygon(new(-28, -10), new(-12, 0), new(-28, 10)), SKColors.White, gloss: false, outline: 1.5f);
        // The letters "AD", drawn as shapes so they do not depend on an installed font.
        using (var a = Shapes.Line(new(-6, 11), new(2, -11), new(10, 11))) Style.Stroke(c, a, SKColors.White, 4.5f);
        // The ends stop about 1.5 units short of the centre lines of the letter's legs, which is
        // within their stroke, so the bar joins them without sticking out.
        using (var bar = Shapes.Line(new(-2, 4), new(6, 4))) Style.Stroke(c, bar, SKColors.White, 3.5f);
        using (var d = new SKPath())
        {
            // The stem is at x 16, and two quadratic curves meeting at (31, 0) form the bowl. The
            // height of 22 matches the other letter.
            d.MoveTo(16, -11);
            d.LineTo(16, 11);
            d.LineTo(21, 11);
            d.QuadTo(31, 11, 31, 0);
            d.QuadTo(31, -11, 21, -11);
            d.Close();
            Style.Stroke(c, d, SKColors.White, 4.5f);
        }
    }

    private static void Close(SKCanvas c)
    {
        Style.Paint(c, Shapes.Circle(0, 0, 27), Palette.Red);
        // Both bars go into one path and are painted in one call; painted separately, the second
        // bar's outline would cut across the first.
        using var cross = new SKPath();
        cross.MoveTo(-10, -10); cross.LineTo(10, 10);
        cross.MoveTo(10, -10); cross.LineTo(-10, 10);
        Style.Paint(c, Shapes.Thick(cross, 8), SKColors.White, gloss: false, outline: 2f);
    }

    private static void Plus(SKCanvas c)
    {
        Style.Paint(c, Shapes.Circle(0, 0, 26), Palette.Green);
        using var plus = new SKPath();
        plus.MoveTo(-12, 0); plus.LineTo(12, 0);
        plus.MoveTo(0, -12); plus.LineTo(0, 12);
        Style.Paint(c, Shapes.Thick(plus, 8), SKColors.White, gloss: false, outline: 2f);
    }

    private static void Heart(SKCanvas c)
    {
        using var heart = new SKPath();
        heart.MoveTo(0, 24);
        // The two curves meet in the notch at (0, -14). The second runs back down, so its control
        // points are the first pair mirrored and in reverse order; change both together to keep
        // the halves equal.
        heart.CubicTo(-40, -2, -20, -34, 0, -14);
        heart.CubicTo(20, -34, 40, -2, 0, 24);
        heart.Close();
        Style.Shape(c, heart, Palette.Red);
    }

    private static void Pause(SKCanvas c)
    {
        Style.Paint(c, Shapes.Circle(0, 0, 27), Palette.Blue);
        // x is the middle of a bar, so the bars cover -12 to -4 and 4 to 12.
        foreach (var x in new[] { -8f, 8f }) Style.Paint(c, Shapes.RoundRect(x - 4, -13, x + 4, 13, 3), SKColors.White, gloss: false, outline: 2f);
    }

    private static void Sound(SKCanvas c)
    {
        Style.Paint(c, Shapes.Polygon(new(-22, -8), new(-10, -8), new(4, -22), new(4, 22), new(-10, 8), new(-22, 8)), SKColors.White);
        foreach (var r in new[] { 12f, 20f })
            using (var wave = new SKPath())
            {
                // Both arcs are centred on (4, 0), the middle of the speaker's mouth, and sweep
                // from 45 degrees above the horizontal to 45 below. The outer one reaches x 24.
                wave.AddArc(new SKRect(4 - r, -r, 4 + r, r), -45, 90);
                Style.Paint(c, Shapes.Thick(wave, 4.5f), SKColors.White, gloss: false, outline: 1.5f);
            }
    }

    private static void Music(SKCanvas c)
    {
        Style.Paint(c, Shapes.Thick(Shapes.Line(new(-8, 16), new(-8, -20), new(18, -26), new(18, 10)), 5), SKColors.White, gloss: false, outline: 2f);
        // The heads are painted after the stems to cover their lower ends. The right note sits 6
        // units higher at head and beam alike, so both stems are 36 long.
        Style.Paint(c, Shapes.Ellipse(-14, 17, 9, 7), SKColors.White, gloss: false);
        Style.Paint(c, Shapes.Ellipse(12, 11, 9, 7), SKColors.White, gloss: false);
    }

    private static void Vibrate(SKCanvas c)
    {
        Style.Paint(c, Shapes.RoundRect(-12, -24, 12, 24, 5), SKColors.White);
        Style.Detail(c, Shapes.RoundRect(-8, -18, 8, 14, 2), Palette.Lighten(Palette.Blue, 0.3f));
        // Mirrors one zigzag of five points to both sides, clear of the body's edge at x 12.
        foreach (var s in new[] { -1f, 1f })
            using (var buzz = Shapes.Line(new(s * 18, -12), new(s * 23, -6), new(s * 18, 0), new(s * 23, 6), new(s * 18, 12)))
                Style.Stroke(c, buzz, SKColors.White, 3);
    }
}
