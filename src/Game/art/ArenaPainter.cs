using System.Numerics;
using SkiaSharp;

namespace Zandrivel.Game.Art;

/// <summary>Per theme: a ground tile that repeats without seams, and the arena's obstacles.</summary>
public static class ArenaPainter
{
    private const int Tile = 256;

    private sealed record Theme(SKColor Ground, SKColor Speck, SKColor Rock, SKColor Foliage, SKColor Wall);

    private static Theme ThemeOf(ArenaTheme t) => t switch
    {
        ArenaTheme.Forest => new(new(0x7C, 0xC5, 0x5A), new(0x5E, 0xA8, 0x44), new(0x9A, 0x9C, 0xAE), new(0x4C, 0xB0, 0x4A), new(0xA0, 0x9A, 0xB0)),
        ArenaTheme.Desert => new(new(0xF2, 0xCF, 0x7E), new(0xE0, 0xB0, 0x62), new(0xD9, 0x9A, 0x5B), new(0x6A, 0xB8, 0x4C), new(0xD9, 0x8E, 0x54)),
        ArenaTheme.Ice => new(new(0xDD, 0xF1, 0xFF), new(0xB4, 0xDD, 0xF6), new(0x8F, 0xD3, 0xF4), new(0x3E, 0x8E, 0x6E), new(0xA8, 0xDC, 0xF5)),
        ArenaTheme.Lava => new(new(0x4A, 0x3A, 0x46), new(0x3A, 0x2C, 0x38), new(0x3E, 0x34, 0x4E), new(0x5A, 0x40, 0x38), new(0x50, 0x46, 0x5A)),
        _ => throw new ArgumentOutOfRangeException(nameof(t), t, null),
    };

    /// <summary>The floor's own colour, under its specks and details.</summary>
    public static SKColor GroundColor(ArenaTheme theme) => ThemeOf(theme).Ground;

    public static IEnumerable<Picture> Pictures()
    {
        foreach (var theme in Enum.GetValues<ArenaTheme>())
        {
            var t = theme;
            var look = ThemeOf(t);
            yield return new Picture(SpritePaths.Arena(t, ArenaPiece.Ground), Tile, Tile, c => Ground(c, t, look)) { Shadow = false };
            yield return Picture.Centred(SpritePaths.Arena(t, ArenaPiece.Rock), 100, 88, c => Rock(c, t, look));
            yield return Picture.Centred(SpritePaths.Arena(t, ArenaPiece.Tree), 124, 136, c => Tree(c, t, look));
            yield return new Picture(SpritePaths.Arena(t, ArenaPiece.Wall), 128, 72, c => Wall(c, t, look)) { Border = new Vector4(24) };
        }
    }

    private static void Ground(SKCanvas c, ArenaTheme theme, Theme look)
    {
        c.Clear(look.Ground);
        // A fixed seed per theme keeps the tile the same on every start.
        var random = new Random(1000 + (int)theme);
        for (var i = 0; i < 34; i++)
        {
            float x = random.Next(Tile), y = random.Next(Tile), r = 4 + random.Next(14);
            var light = random.Next(3) == 0;
            var color = light ? Palette.Lighten(look.Ground, 0.25f) : look.Speck;
            Wrapped(c, x, y, (dx, dy) => Style.Detail(c, Shapes.Ellipse(x + dx, y + dy, r, r * 0.6f), Palette.WithAlpha(color, 0.7f)));
        }
        for (var i = 0; i < 14; i++)
        {
            float x = random.Next(Tile), y = random.Next(Tile);
            Wrapped(c, x, y, (dx, dy) => Detail(c, theme, look, x + dx, y + dy));
        }
    }

    /// <summary>Draws at the point and at its copies one tile away, so shapes that cross an edge continue opposite.</summary>
    private static void Wrapped(SKCanvas c, float x, float y, Action<float, float> draw)
    {
        foreach (var dx in new[] { -Tile, 0, Tile })
        foreach (var dy in new[] { -Tile, 0, Tile })
            if (x + dx > -40 && x + dx < Tile + 40 && y + dy > -40 && y + dy < Tile + 40)
                draw(dx, dy);
    }

    private static void Detail(SKCanvas c, ArenaTheme theme, Theme look, float x, float y)
    {
        switch (theme)
        {
            case ArenaTheme.Forest:
                using (var grass = Shapes.Line(new(x - 5, y), new(x - 2, y - 8), new(x, y), new(x + 3, y - 9), new(x + 5, y)))
                    Style.Stroke(c, grass, Palette.Darken(look.Speck, 0.2f), 2);
                break;
            case ArenaTheme.Desert:
                using (var dune = new SKPath())
                {
                    dune.MoveTo(x - 12, y);
                    dune.QuadTo(x, y - 6, x + 12, y);
                    Style.Stroke(c, dune, Palette.Darken(look.Speck, 0.1f), 2);
                }
                break;
            case ArenaTheme.Ice:
                Style.Detail(c, Shapes.Star(x, y, 5, 1.5f, 4), Palette.WithAlpha(SKColors.White, 0.9f));
                break;
            case ArenaTheme.Lava:
                using (var crack = Shapes.Line(new(x - 14, y - 4), new(x - 4, y + 2), new(x + 4, y - 3), new(x + 14, y + 4)))
                {
                    Style.Stroke(c, crack, Palette.WithAlpha(Palette.Lava, 0.5f), 7);
                    Style.Stroke(c, crack, Palette.Yellow, 2);
                }
                break;
        }
    }

    private static void Rock(SKCanvas c, ArenaTheme theme, Theme look)
    {
        if (theme == ArenaTheme.Ice)
        {
            foreach (var (x, h, w) in new[] { (-22f, 52f, 14f), (18f, 44f, 13f), (0f, 70f, 17f) })
                Style.Paint(c, Shapes.Polygon(new(x - w, 30), new(x - w * 0.8f, 30 - h * 0.7f), new(x, 30 - h), new(x + w * 0.8f, 30 - h * 0.7f), new(x + w, 30)), look.Rock);
            return;
        }
        Style.Paint(c, Shapes.Blob(new(-30, -30), new(8, -38), new(38, -14), new(44, 26), new(0, 36), new(-44, 28), new(-44, -4)), look.Rock);
        Style.Detail(c, Shapes.Polygon(new(6, -4), new(34, -10), new(40, 24), new(10, 30)), Palette.WithAlpha(Palette.Darken(look.Rock, 0.4f), 0.35f));
        if (theme == ArenaTheme.Lava)
            using (var seam = Shapes.Line(new(-24, 14), new(-8, 2), new(2, 18)))
                Style.Stroke(c, seam, Palette.Lava, 3);
    }

    private static void Tree(SKCanvas c, ArenaTheme theme, Theme look)
    {
        switch (theme)
        {
            case ArenaTheme.Forest:
                Style.Paint(c, Shapes.RoundRect(-9, 20, 9, 58, 4), Palette.Wood, gloss: false);
                foreach (var (x, y, r) in new[] { (-26f, 8f, 28f), (26f, 8f, 28f), (0f, -22f, 36f), (0f, 16f, 30f) })
                    Style.Paint(c, Shapes.Circle(x, y, r), look.Foliage, outline: 0);
                using (var crown = new SKPath())
                {
                    foreach (var (x, y, r) in new[] { (-26f, 8f, 28f), (26f, 8f, 28f), (0f, -22f, 36f), (0f, 16f, 30f) })
                        crown.AddCircle(x, y, r);
                    using var union = crown.Simplify() ?? new SKPath(crown);
                    Style.Stroke(c, union, Palette.Outline);
                }
                foreach (var (x, y) in new[] { (-20f, 4f), (14f, -20f), (24f, 14f) })
                    Style.Paint(c, Shapes.Circle(x, y, 4), Palette.Red, outline: 1.5f);
                break;
            case ArenaTheme.Desert:
                Style.Paint(c, Shapes.RoundRect(-36, -18, -20, 20, 8), look.Foliage);
                Style.Paint(c, Shapes.RoundRect(-36, 8, -6, 22, 7), look.Foliage, gloss: false);
                Style.Paint(c, Shapes.RoundRect(22, -34, 38, 6, 8), look.Foliage);
                Style.Paint(c, Shapes.RoundRect(6, -6, 38, 8, 7), look.Foliage, gloss: false);
                Style.Paint(c, Shapes.RoundRect(-14, -58, 14, 62, 14), look.Foliage);
                Style.Paint(c, Shapes.Circle(0, -58, 7), Palette.Pink, outline: 2f);
                break;
            case ArenaTheme.Ice:
                Style.Paint(c, Shapes.RoundRect(-8, 40, 8, 62, 3), Palette.Wood, gloss: false);
                foreach (var (y, w) in new[] { (44f, 52f), (14f, 42f), (-16f, 30f) })
                {
                    Style.Paint(c, Shapes.Polygon(new(-w, y), new(0, y - 44), new(w, y)), look.Foliage);
                    Style.Detail(c, Shapes.Blob(new(-w * 0.4f, y - 26), new(0, y - 44), new(w * 0.4f, y - 26), new(0, y - 30)), SKColors.White);
                }
                break;
            case ArenaTheme.Lava:
                using (var trunk = Shapes.Line(new(0, 62), new(0, -10), new(-24, -44)))
                    Style.Paint(c, Shapes.Thick(trunk, 14), look.Foliage, gloss: false);
                using (var branch = Shapes.Line(new(0, 14), new(26, -16), new(34, -50)))
                    Style.Paint(c, Shapes.Thick(branch, 10), look.Foliage, gloss: false);
                using (var twig = Shapes.Line(new(-4, -14), new(8, -46)))
                    Style.Paint(c, Shapes.Thick(twig, 7), look.Foliage, gloss: false);
                foreach (var (x, y) in new[] { (-24f, -44f), (34f, -50f), (8f, -46f) })
                    Style.Glow(c, new SKPoint(x, y), 8, Palette.Yellow, Palette.WithAlpha(Palette.Lava, 0.8f));
                break;
        }
    }

    private static void Wall(SKCanvas c, ArenaTheme theme, Theme look)
    {
        using (var block = Shapes.RoundRect(3, 3, 125, 66, 10)) Style.Shape(c, block, look.Wall);
        var seam = theme == ArenaTheme.Lava ? Palette.Lava : Palette.WithAlpha(Palette.Darken(look.Wall, 0.45f), 0.6f);
        using (var bricks = new SKPath())
        {
            bricks.MoveTo(8, 34); bricks.LineTo(120, 34);
            foreach (var x in new[] { 44f, 84f }) { bricks.MoveTo(x, 8); bricks.LineTo(x, 34); }
            foreach (var x in new[] { 24f, 64f, 104f }) { bricks.MoveTo(x, 34); bricks.LineTo(x, 62); }
            Style.Stroke(c, bricks, seam, 2.5f);
        }
        if (theme == ArenaTheme.Ice || theme == ArenaTheme.Forest)
        {
            var cap = theme == ArenaTheme.Ice ? SKColors.White : Palette.Green;
            Style.Paint(c, Shapes.Blob(new(6, 4), new(122, 4), new(122, 14), new(90, 18), new(60, 12), new(30, 18), new(6, 14)), cap, outline: 2f);
        }
    }
}
