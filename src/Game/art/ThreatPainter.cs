using SkiaSharp;

namespace Zandrivel.Game.Art;

using Zandrivel.Game.Weapons;

/// <summary>
/// The pictures that show where an enemy's attack will land before it does: the dash line, the shell's ring and its
/// filling disc, the summoning circle, the mound, the marks of a pattern's muzzles and of its aim; and what an enemy
/// carries besides its body: the shell, the shield, the healing beam, the elite's golden ring. Danger is red and
/// orange edged in white and dark, so it reads on every floor; pictures are stretched to size where they are used.
/// </summary>
public static class ThreatPainter
{
    private static readonly SKColor Danger = new(0xFF, 0x3B, 0x30);

    public static IEnumerable<Picture> Pictures()
    {
        yield return Picture.Centred(SpritePaths.Threats.DashLine, 64, 256, DashLine) with { Shadow = false };
        yield return Picture.Centred(SpritePaths.Threats.Ring, 128, 128, Ring) with { Shadow = false };
        yield return Picture.Centred(SpritePaths.Threats.Disc, 128, 128, Disc) with { Shadow = false };
        yield return Picture.Centred(SpritePaths.Threats.Shell, 56, 56, Shell);
        yield return Picture.Centred(SpritePaths.Threats.SummonCircle, 200, 200, SummonCircle) with { Shadow = false };
        yield return Picture.Centred(SpritePaths.Threats.Beam, 32, 128, Beam) with { Shadow = false };
        yield return Picture.Centred(SpritePaths.Threats.Mound, 120, 80, Mound) with { Shadow = false };
        yield return Picture.Centred(SpritePaths.Threats.Shield, 120, 56, Shield);
        yield return Picture.Centred(SpritePaths.Threats.Arrow, 48, 48, Arrow) with { Shadow = false };
        yield return Picture.Centred(SpritePaths.Threats.AimLine, 24, 256, AimLine) with { Shadow = false };
        yield return Picture.Centred(SpritePaths.Threats.Elite, 160, 160, Elite) with { Shadow = false };
        // the danger marks again in the colour-safe colours: yellow edged in dark blue, never against red or green
        yield return Picture.Centred(SpritePaths.Threats.DashLineSafe, 64, 256, c => DashLineIn(c, SafeYellow, SafeBlue, SafeBlue)) with { Shadow = false };
        yield return Picture.Centred(SpritePaths.Threats.RingSafe, 128, 128, c => RingIn(c, SafeYellow, SafeBlue)) with { Shadow = false };
        yield return Picture.Centred(SpritePaths.Threats.DiscSafe, 128, 128, c => DiscIn(c, SafeSky, SafeBlue)) with { Shadow = false };
        yield return Picture.Centred(SpritePaths.Threats.ArrowSafe, 48, 48, c => ArrowIn(c, SafeYellow)) with { Shadow = false };
        yield return Picture.Centred(SpritePaths.Threats.AimLineSafe, 24, 256, c => AimLineIn(c, SafeBlue, SafeYellow)) with { Shadow = false };
    }

    private static readonly SKColor SafeBlue = new(0x00, 0x72, 0xB2);
    private static readonly SKColor SafeSky = new(0x56, 0xB4, 0xE9);
    private static readonly SKColor SafeYellow = new(0xF0, 0xE4, 0x42);

    // a see-through red lane with bright edges and chevrons pointing the way of the dash
    private static void DashLine(SKCanvas c) => DashLineIn(c, Danger, SKColors.White, Danger);

    private static void DashLineIn(SKCanvas c, SKColor lane, SKColor rim, SKColor chevrons)
    {
        Style.Flat(c, Shapes.RoundRect(-30, -126, 30, 126, 14), Palette.WithAlpha(lane, 0.32f));
        using (var edge = Shapes.RoundRect(-28, -124, 28, 124, 12)) Style.Stroke(c, edge, Palette.WithAlpha(rim, 0.85f), 4f);
        for (var i = 0; i < 4; i++)
        {
            var y = -90 + i * 60f;
            using var chevron = Shapes.Thick(Shapes.Line(new(-16, y + 14), new(0, y - 4), new(16, y + 14)), 8);
            Style.Flat(c, chevron, Palette.WithAlpha(chevrons, 0.9f));
        }
    }

    // the blast's edge, drawn the moment the shell leaves
    private static void Ring(SKCanvas c) => RingIn(c, Danger, SKColors.White);

    private static void RingIn(SKCanvas c, SKColor edgeColour, SKColor inner)
    {
        Style.Flat(c, Shapes.Circle(0, 0, 60), Palette.WithAlpha(edgeColour, 0.18f));
        using (var edge = Shapes.Ring(0, 0, 62, 54)) Style.Flat(c, edge, Palette.WithAlpha(edgeColour, 0.9f));
        using (var light = Shapes.Ring(0, 0, 54, 51)) Style.Flat(c, light, Palette.WithAlpha(inner, 0.75f));
        for (var i = 0; i < 4; i++)
        {
            c.Save();
            c.RotateDegrees(i * 90);
            Style.Flat(c, Shapes.Polygon(new(0, -44), new(-7, -32), new(7, -32)), Palette.WithAlpha(edgeColour, 0.9f));
            c.Restore();
        }
    }

    // grows inside the ring until the shell lands
    private static void Disc(SKCanvas c) => DiscIn(c, Palette.Orange, Danger);

    private static void DiscIn(SKCanvas c, SKColor middle, SKColor rim) =>
        Style.Glow(c, new SKPoint(0, 0), 62, Palette.WithAlpha(middle, 0.55f), Palette.WithAlpha(rim, 0.5f));

    private static void Shell(SKCanvas c)
    {
        Style.Paint(c, Shapes.Circle(0, 0, 20), Palette.Charcoal);
        Style.Detail(c, Shapes.Ring(0, 0, 20, 15), Palette.DarkSteel);
        Style.Glow(c, new SKPoint(0, 0), 12, Palette.Yellow, Palette.WithAlpha(Palette.Lava, 0.9f));
    }

    // a turning rune circle in the summoner's purple
    private static void SummonCircle(SKCanvas c)
    {
        var rune = new SKColor(0xC2, 0x6B, 0xFF);
        Style.Flat(c, Shapes.Circle(0, 0, 96), Palette.WithAlpha(Palette.Purple, 0.22f));
        using (var outer = Shapes.Ring(0, 0, 97, 90)) Style.Flat(c, outer, Palette.WithAlpha(rune, 0.95f));
        using (var inner = Shapes.Ring(0, 0, 70, 66)) Style.Flat(c, inner, Palette.WithAlpha(rune, 0.8f));
        using (var star = Shapes.Star(0, 0, 66, 28, 6)) Style.Stroke(c, star, Palette.WithAlpha(SKColors.White, 0.7f), 3f);
        for (var i = 0; i < 8; i++)
        {
            c.Save();
            c.RotateDegrees(i * 45);
            Style.Flat(c, Shapes.Polygon(new(0, -88), new(-6, -79), new(0, -72), new(6, -79)), Palette.WithAlpha(SKColors.White, 0.9f));
            c.Restore();
        }
    }

    // a bright core in a green glow, edged dark so it reads on the green floors too
    private static void Beam(SKCanvas c)
    {
        Style.Flat(c, Shapes.RoundRect(-15, -62, 15, 62, 12), Palette.WithAlpha(Palette.Green, 0.55f));
        using (var edge = Shapes.RoundRect(-14, -61, 14, 61, 11)) Style.Stroke(c, edge, Palette.WithAlpha(Palette.Outline, 0.7f), 2.5f);
        Style.Flat(c, Shapes.RoundRect(-6, -62, 6, 62, 6), Palette.WithAlpha(Palette.Lighten(Palette.Green, 0.8f), 0.95f));
    }

    // heaped earth, cracked, with a dark hole at its top
    private static void Mound(SKCanvas c)
    {
        var earth = new SKColor(0x8A, 0x5A, 0x34);
        Style.Flat(c, Shapes.Ellipse(0, 8, 58, 30), Palette.WithAlpha(Danger, 0.35f));
        Style.Paint(c, Shapes.Blob(new(-50, 22), new(-34, -14), new(0, -28), new(34, -14), new(50, 22), new(0, 30)), earth);
        Style.Flat(c, Shapes.Ellipse(0, -6, 14, 7), Palette.Darken(earth, 0.7f));
        foreach (var (a, b) in new[] { ((-30f, 8f), (-16f, -6f)), ((24f, 10f), (10f, -4f)), ((2f, 16f), (6f, 4f)) })
            using (var crack = Shapes.Line(new(a.Item1, a.Item2), new(b.Item1, b.Item2))) Style.Stroke(c, crack, Palette.Darken(earth, 0.5f), 3f);
        foreach (var (x, y) in new[] { (-44f, 26f), (46f, 24f), (-20f, 28f), (28f, 30f) })
            Style.Paint(c, Shapes.Circle(x, y, 5), Palette.Lighten(earth, 0.15f), gloss: false, outline: 2f);
    }

    // a broad wooden shield rimmed in steel, seen from above, facing up
    private static void Shield(SKCanvas c)
    {
        using var board = new SKPath();
        board.MoveTo(-56, 18);
        board.QuadTo(0, -44, 56, 18);
        board.LineTo(46, 24);
        board.QuadTo(0, -24, -46, 24);
        board.Close();
        Style.Paint(c, board, Palette.Steel);
        Style.Detail(c, Shapes.Circle(0, -6, 7), Palette.Gold);
    }

    // a bright arrowhead pointing out of the muzzle
    private static void Arrow(SKCanvas c) => ArrowIn(c, Palette.Orange);

    private static void ArrowIn(SKCanvas c, SKColor colour)
    {
        using var head = Shapes.Polygon(new(0, -20), new(18, 10), new(0, 2), new(-18, 10));
        Style.Paint(c, head, colour, gloss: false, outline: 3f);
    }

    private static void AimLine(SKCanvas c) => AimLineIn(c, Danger, SKColors.White);

    private static void AimLineIn(SKCanvas c, SKColor edge, SKColor core)
    {
        Style.Flat(c, Shapes.RoundRect(-10, -126, 10, 126, 8), Palette.WithAlpha(edge, 0.35f));
        Style.Flat(c, Shapes.RoundRect(-3, -126, 3, 126, 3), Palette.WithAlpha(core, 0.9f));
    }

    // a golden ring of spikes under an elite
    private static void Elite(SKCanvas c)
    {
        Style.Glow(c, new SKPoint(0, 0), 78, Palette.WithAlpha(Palette.Gold, 0.35f), Palette.WithAlpha(Palette.DeepGold, 0.2f));
        using (var ring = Shapes.Ring(0, 0, 70, 62)) Style.Paint(c, ring, Palette.Gold, gloss: false, outline: 2.5f);
        for (var i = 0; i < 8; i++)
        {
            c.Save();
            c.RotateDegrees(i * 45);
            Style.Paint(c, Shapes.Polygon(new(0, -79), new(-7, -66), new(7, -66)), Palette.Gold, gloss: false, outline: 2f);
            c.Restore();
        }
    }
}
