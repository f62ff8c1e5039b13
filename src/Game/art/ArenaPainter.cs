using SkiaSharp;

namespace Zandrivel.Game.Art;

/// <summary>Per theme: a ground tile that repeats without seams, and the arena's obstacles (<see cref="ObstaclePainter"/>).</summary>
public static class ArenaPainter
{
    private const int Tile = 256;
    private const int Slab = 64;
    /// <summary>How far a mark may spread from its point: copies that far past an edge are still drawn.</summary>
    private const int Reach = 64;



    /// <summary>The floor's own colour, under its specks and details.</summary>
    public static SKColor GroundColor(ArenaTheme theme) => ArenaLook.Of(theme).Ground;

    public static IEnumerable<Picture> Pictures()
    {
        foreach (var theme in Enum.GetValues<ArenaTheme>())
        {
            var t = theme;
            var look = ArenaLook.Of(t);
            yield return new Picture(SpritePaths.Arena(t, ArenaPiece.Ground), Tile, Tile, c => Ground(c, t, look)) { Shadow = false };
            foreach (var obstacle in ObstaclePainter.Pictures(t, look)) yield return obstacle;
        }
    }

    private static void Ground(SKCanvas c, ArenaTheme theme, ArenaLook look)
    {
        c.Clear(look.Ground);
        // A fixed seed per theme keeps the tile the same on every start.
        var random = new Random(1000 + (int)theme);
        // the slabs of a crypt vary enough by themselves
        var specks = theme == ArenaTheme.Crypt ? 0 : 34;
        if (theme == ArenaTheme.Crypt) Flagstones(c, look, random);
        for (var i = 0; i < specks; i++)
        {
            float x = random.Next(Tile), y = random.Next(Tile), r = 4 + random.Next(14);
            var light = random.Next(3) == 0;
            var color = light ? Palette.Lighten(look.Ground, 0.25f) : look.Speck;
            Wrapped(c, x, y, (dx, dy) => Style.Detail(c, Shapes.Ellipse(x + dx, y + dy, r, r * 0.6f), Palette.WithAlpha(color, 0.7f)));
        }
        // lava shows a few long marks: many small ones, repeated tile after tile, read as rows of dots
        var details = theme == ArenaTheme.Lava ? 8 : 14;
        for (var i = 0; i < details; i++)
        {
            float x = random.Next(Tile), y = random.Next(Tile);
            var index = i;
            Wrapped(c, x, y, (dx, dy) => Detail(c, theme, look, x + dx, y + dy, index));
        }
    }

    /// <summary>Draws at the point and at its copies one tile away, so shapes that cross an edge continue opposite.</summary>
    private static void Wrapped(SKCanvas c, float x, float y, Action<float, float> draw)
    {
        foreach (var dx in new[] { -Tile, 0, Tile })
        foreach (var dy in new[] { -Tile, 0, Tile })
            if (x + dx > -Reach && x + dx < Tile + Reach && y + dy > -Reach && y + dy < Tile + Reach)
                draw(dx, dy);
    }

    /// <summary>Rows of square slabs laid half a slab apart, each a shade of its own, with dark joints between.</summary>
    private static void Flagstones(SKCanvas c, ArenaLook look, Random random)
    {
        c.Clear(Palette.Darken(look.Ground, 0.35f));
        for (var row = 0; row < Tile / Slab; row++)
        for (var col = 0; col < Tile / Slab; col++)
        {
            float x = col * Slab + row % 2 * (Slab / 2), y = row * Slab;
            var shade = Palette.Mix(look.Ground, random.Next(2) == 0 ? look.Speck : Palette.Lighten(look.Ground, 0.2f), random.Next(50) / 100f);
            Wrapped(c, x, y, (dx, dy) => Style.Detail(c, Shapes.RoundRect(x + dx + 2, y + dy + 2, x + dx + Slab - 2, y + dy + Slab - 2, 5), shade));
        }
    }

    /// <summary>The <paramref name="index"/>-th detail of the tile: each theme turns the count into its own mix.</summary>
    private static void Detail(SKCanvas c, ArenaTheme theme, ArenaLook look, float x, float y, int index)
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
                LavaDetail(c, x, y, index);
                break;
            case ArenaTheme.Swamp:
                SwampDetail(c, look, x, y, index % 3);
                break;
            case ArenaTheme.Crypt:
                CryptDetail(c, look, x, y, index % 3);
                break;
        }
    }

    /// <summary>A jagged molten crack of its own length and slant, or (the first three of a tile) a faint red heat in the rock.</summary>
    private static void LavaDetail(SKCanvas c, float x, float y, int index)
    {
        if (index < 3)
        {
            Style.Glow(c, new SKPoint(x, y), 56, Palette.WithAlpha(Palette.Magma, 0.22f), Palette.WithAlpha(Palette.Magma, 0.1f));
            return;
        }
        // the same crack at each of its copies across the tile's edges: its shape comes from its index alone
        var shape = new Random(index);
        var slant = (shape.Next(90) - 45) * MathF.PI / 180f;
        var length = 30 + shape.Next(40);
        var points = new SKPoint[6];
        for (var k = 0; k < points.Length; k++)
        {
            var along = -length / 2f + length * k / (points.Length - 1f);
            var across = k % 2 == 0 ? -shape.Next(2, 7) : shape.Next(2, 7);
            points[k] = new SKPoint(x + along * MathF.Cos(slant) - across * MathF.Sin(slant), y + along * MathF.Sin(slant) + across * MathF.Cos(slant));
        }
        using var crack = Shapes.Line(points);
        Style.Stroke(c, crack, Palette.WithAlpha(Palette.Magma, 0.3f), 9);
        Style.Stroke(c, crack, Palette.Magma, 3f);
        Style.Stroke(c, crack, Palette.WithAlpha(Palette.MagmaCore, 0.7f), 1f);
    }

    /// <summary>A clump of moss, a tuft of reeds or a lily pad.</summary>
    private static void SwampDetail(SKCanvas c, ArenaLook look, float x, float y, int kind)
    {
        switch (kind)
        {
            case 0:
                foreach (var (dx, dy, r) in new[] { (-5f, 1f, 5f), (2f, -2f, 6f), (7f, 2f, 4f) })
                    Style.Detail(c, Shapes.Circle(x + dx, y + dy, r), Palette.Mix(look.Foliage, look.Ground, 0.35f));
                break;
            case 1:
                foreach (var (dx, lean) in new[] { (-4f, -3f), (0f, 1f), (4f, 4f) })
                    using (var reed = Shapes.Line(new(x + dx, y + 6), new(x + dx + lean, y - 10)))
                        Style.Stroke(c, reed, Palette.Darken(look.Foliage, 0.25f), 2);
                Style.Detail(c, Shapes.Ellipse(x + 1, y - 10, 1.8f, 4), Palette.Leather);
                break;
            default:
                using (var pad = new SKPath())
                {
                    pad.AddArc(new SKRect(x - 8, y - 6, x + 8, y + 6), 20, 320);
                    pad.LineTo(x, y);
                    pad.Close();
                    Style.Flat(c, pad, Palette.Mix(look.Foliage, look.Ground, 0.3f));
                }
                break;
        }
    }

    /// <summary>A crack in a slab, a scrap of bone or a patch of moss.</summary>
    private static void CryptDetail(SKCanvas c, ArenaLook look, float x, float y, int kind)
    {
        switch (kind)
        {
            case 0:
                using (var crack = Shapes.Line(new(x - 10, y - 6), new(x - 3, y - 1), new(x + 1, y - 4), new(x + 9, y + 5)))
                    Style.Stroke(c, crack, Palette.Darken(look.Ground, 0.45f), 1.5f);
                break;
            case 1:
                using (var bone = Shapes.Line(new(x - 6, y + 2), new(x + 6, y - 2)))
                    Style.Stroke(c, bone, Palette.Mix(look.Ground, Palette.Cream, 0.45f), 3);
                break;
            default:
                Style.Detail(c, Shapes.Blob(new(x - 8, y), new(x - 2, y - 5), new(x + 7, y - 2), new(x + 5, y + 4), new(x - 4, y + 4)),
                    Palette.WithAlpha(new SKColor(0x5A, 0x74, 0x50), 0.6f));
                break;
        }
    }
}
