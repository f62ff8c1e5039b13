/*
 * Draws the obstacles of an arena, with the shape chosen by theme and most of the colours taken
 * from the ArenaLook. Pictures is an iterator that yields five sprites for one theme, and its
 * delegates capture the theme and look for when they are drawn. Rocks, trees and pillars are drawn
 * around the origin, walls from the top left corner. Rock, Tree and Pillar branch on the theme and
 * pass larger motifs on to helpers such as Crown or Brazier. Shapes are painted from back to
 * front, and many rely on a later one to hide their ends.
 */
using System.Numerics;
using SkiaSharp;

namespace Zandrivel.Game.Art;

/// <summary>The solid pieces of an arena in one theme's look: rock, tree, wall and pillar.</summary>
internal static class ObstaclePainter
{
    /// <summary>A wall block's sides in pixels, and the corners kept whole when it is stretched.</summary>
    public const int WallLong = 128;
    /// <summary>
    /// The seams and the cap in Wall are placed with literal coordinates that suit a block of 128
    /// by 72, so changing either side means moving them as well.
    /// </summary>
    public const int WallShort = 72;
    /// <summary>
    /// Clears the block's corners, which end at most 16 units in (6 + 10), and leaves 24 of the
    /// short side to stretch.
    /// </summary>
    private const int WallBorder = 24;

    public static IEnumerable<Picture> Pictures(ArenaTheme t, ArenaLook look)
    {
        yield return Picture.Centred(SpritePaths.Arena(t, ArenaPiece.Rock), 100, 88, c => Rock(c, t, look));
        yield return Picture.Centred(SpritePaths.Arena(t, ArenaPiece.Tree), 124, 136, c => Tree(c, t, look));
        yield return new Picture(SpritePaths.Arena(t, ArenaPiece.Wall), WallLong, WallShort, c => Wall(c, t, look, standing: false)) { Border = new Vector4(WallBorder) };
        // The same block with its sides swapped; the size given here must match what Wall works
        // out from standing.
        yield return new Picture(SpritePaths.StandingWall(t), WallShort, WallLong, c => Wall(c, t, look, standing: true)) { Border = new Vector4(WallBorder) };
        yield return Picture.Centred(SpritePaths.Arena(t, ArenaPiece.Pillar), 88, 112, c => Pillar(c, t, look));
    }

    private static void Rock(SKCanvas c, ArenaTheme theme, ArenaLook look)
    {
        switch (theme)
        {
            case ArenaTheme.Ice:
                // Each entry is the centre x, height and half width of a crystal standing on y 30.
                // For the last, (0, 70, 17), the foot is 34 wide, the shoulders are at y -19 and
                // the tip is at -40. The tallest comes last so that it stands in front.
                foreach (var (x, h, w) in new[] { (-22f, 52f, 14f), (18f, 44f, 13f), (0f, 70f, 17f) })
                    Style.Paint(c, Shapes.Polygon(new(x - w, 30), new(x - w * 0.8f, 30 - h * 0.7f), new(x, 30 - h), new(x + w * 0.8f, 30 - h * 0.7f), new(x + w, 30)), look.Rock);
                return;
            case ArenaTheme.Crypt:
                // Ice and Crypt return from the switch, having replaced the rock altogether. The
                // other themes go on to the shared boulder, to which Lava adds a glowing seam and
                // Swamp a cover of foliage.
                Gravestone(c, look);
                return;
        }
        Style.Paint(c, Shapes.Blob(new(-30, -30), new(8, -38), new(38, -14), new(44, 26), new(0, 36), new(-44, 28), new(-44, -4)), look.Rock);
        Style.Detail(c, Shapes.Polygon(new(6, -4), new(34, -10), new(40, 24), new(10, 30)), Palette.WithAlpha(Palette.Darken(look.Rock, 0.4f), 0.35f));
        if (theme == ArenaTheme.Lava)
            using (var seam = Shapes.Line(new(-24, 14), new(-8, 2), new(2, 18)))
                Style.Stroke(c, seam, Palette.Magma, 3);
        if (theme == ArenaTheme.Swamp)
            Style.Paint(c, Shapes.Blob(new(-34, -22), new(6, -40), new(36, -16), new(20, -8), new(-4, -18), new(-30, -6)), look.Foliage, gloss: false, outline: 2f);
    }

    /// <summary>A rounded headstone with a cross cut into it, on a low plinth.</summary>
    private static void Gravestone(SKCanvas c, ArenaLook look)
    {
        Style.Paint(c, Shapes.RoundRect(-40, 22, 40, 38, 5), Palette.Darken(look.Rock, 0.2f), gloss: false);
        using (var stone = new SKPath())
        {
            stone.MoveTo(-28, 26);
            stone.LineTo(-28, -14);
            // The rectangle's middle is at y -14, where the left side ends, so the arc carries on
            // from there and comes down at (28, -14). Passing false keeps it in the same contour,
            // and Close then yields a single outline.
            stone.ArcTo(new SKRect(-28, -40, 28, 12), 180, 180, false);
            stone.LineTo(28, 26);
            stone.Close();
            Style.Shape(c, stone, look.Rock);
        }
        var cut = Palette.Darken(look.Rock, 0.45f);
        Style.Detail(c, Shapes.RoundRect(-3, -24, 3, 10, 1.5f), cut);
        Style.Detail(c, Shapes.RoundRect(-12, -14, 12, -8, 1.5f), cut);
    }

    private static void Tree(SKCanvas c, ArenaTheme theme, ArenaLook look)
    {
        switch (theme)
        {
            case ArenaTheme.Forest:
                Style.Paint(c, Shapes.RoundRect(-9, 20, 9, 58, 4), Palette.Wood, gloss: false);
                // Painted after the trunk, whose top at y 20 disappears behind the lowest leaf.
                Crown(c, look.Foliage, [(-26f, 8f, 28f), (26f, 8f, 28f), (0f, -22f, 36f), (0f, 16f, 30f)]);
                foreach (var (x, y) in new[] { (-20f, 4f), (14f, -20f), (24f, 14f) })
                    Style.Paint(c, Shapes.Circle(x, y, 4), Palette.Red, outline: 1.5f);
                break;
            case ArenaTheme.Desert:
                Style.Paint(c, Shapes.RoundRect(-36, -18, -20, 20, 8), look.Foliage);
                Style.Paint(c, Shapes.RoundRect(-36, 8, -6, 22, 7), look.Foliage, gloss: false);
                Style.Paint(c, Shapes.RoundRect(22, -34, 38, 6, 8), look.Foliage);
                Style.Paint(c, Shapes.RoundRect(6, -6, 38, 8, 7), look.Foliage, gloss: false);
                // The trunk comes after the arms, because it hides the inner ends of their level
                // parts at x -6 and 6.
                Style.Paint(c, Shapes.RoundRect(-14, -58, 14, 62, 14), look.Foliage);
                Style.Paint(c, Shapes.Circle(0, -58, 7), Palette.Pink, outline: 2f);
                break;
            case ArenaTheme.Ice:
                Style.Paint(c, Shapes.RoundRect(-8, 40, 8, 62, 3), Palette.Wood, gloss: false);
                // The tiers go from the bottom up, each 44 tall and 30 above the last, so every
                // upper one overlaps the one below by 14. The snow's corners are 18 below the tip,
                // where the tier's half width is 18 / 44 or about 0.41 of w, so a factor of 0.4
                // keeps them just inside the edge.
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
                // These points repeat the far ends of the trunk, branch and twig, so the embers
                // have to be moved along with them.
                foreach (var (x, y) in new[] { (-24f, -44f), (34f, -50f), (8f, -46f) })
                    Style.Glow(c, new SKPoint(x, y), 8, Palette.MagmaCore, Palette.WithAlpha(Palette.Magma, 0.8f));
                break;
            case ArenaTheme.Swamp:
                SwampTree(c, look);
                break;
            case ArenaTheme.Crypt:
                Brazier(c, look);
                break;
        }
    }

    /// <summary>Overlapping round leaves with one outline round all of them.</summary>
    private static void Crown(SKCanvas c, SKColor color, (float X, float Y, float R)[] leaves)
    {
        // The leaves are filled without outlines first, since an outline on each would show inside
        // the crown where they overlap.
        foreach (var (x, y, r) in leaves) Style.Paint(c, Shapes.Circle(x, y, r), color, outline: 0);
        using var crown = new SKPath();
        foreach (var (x, y, r) in leaves) crown.AddCircle(x, y, r);
        // Simplify merges the circles into their common outer edge, which is then stroked once. It
        // returns null when it fails; the copy used in that case still gives an outline, but with
        // the arcs inside the crown showing.
        using var union = crown.Simplify() ?? new SKPath(crown);
        Style.Stroke(c, union, Palette.Outline);
    }

    /// <summary>A cypress on a flared foot, its low crown hung with strands of moss.</summary>
    private static void SwampTree(SKCanvas c, ArenaLook look)
    {
        Style.Paint(c, Shapes.Polygon(new(-22, 62), new(-8, 30), new(-7, -4), new(7, -4), new(8, 30), new(22, 62)), Palette.Darken(Palette.Wood, 0.3f), gloss: false);
        Crown(c, look.Foliage, [(-30f, -8f, 26f), (30f, -8f, 26f), (0f, -30f, 32f), (0f, -4f, 28f)]);
        var moss = Palette.Mix(look.Foliage, Palette.Grey, 0.45f);
        // The strands start at y 4, inside the crown, and hang out below it. The one at x -18 with
        // length 36 bends through (-16, 22) and ends at (-19, 40).
        foreach (var (x, length) in new[] { (-38f, 28f), (-18f, 36f), (14f, 30f), (36f, 24f) })
            using (var strand = Shapes.Line(new(x, 4), new(x + 2, 4 + length * 0.5f), new(x - 1, 4 + length)))
                Style.Stroke(c, strand, moss, 4);
    }

    /// <summary>A stone bowl on a pedestal holding a cold blue fire.</summary>
    private static void Brazier(SKCanvas c, ArenaLook look)
    {
        Style.Paint(c, Shapes.RoundRect(-30, 48, 30, 62, 4), Palette.Darken(look.Foliage, 0.2f), gloss: false);
        Style.Paint(c, Shapes.Polygon(new(-12, 48), new(-8, 4), new(8, 4), new(12, 48)), look.Foliage);
        using (var bowl = new SKPath())
        {
            bowl.MoveTo(-36, -8);
            bowl.LineTo(36, -8);
            bowl.QuadTo(30, 12, 0, 12);
            bowl.QuadTo(-30, 12, -36, -8);
            bowl.Close();
            // The bowl is painted over the top of the pedestal, which reaches up to y 4 while the
            // bowl's underside is at 12.
            Style.Shape(c, bowl, look.Foliage);
        }
        // The glow goes first so that the flame stands out against it; the flame rests on the
        // bowl's rim at y -8.
        Style.Glow(c, new SKPoint(0, -22), 30, Palette.WithAlpha(SKColors.White, 0.95f), Palette.WithAlpha(new SKColor(0x6C, 0xB8, 0xFF), 0.7f));
        Style.Paint(c, Shapes.Blob(new(-18, -8), new(-10, -30), new(0, -52), new(10, -30), new(18, -8)), new SKColor(0x8C, 0xD0, 0xFF), gloss: false, outline: 2f);
    }

    /// <summary>
    /// A block of the wall, lying (wider than tall, its cap of grass, snow or moss along the top) or standing (taller
    /// than wide, its bricks turned with it); long walls are laid from several.
    /// </summary>
    private static void Wall(SKCanvas c, ArenaTheme theme, ArenaLook look, bool standing)
    {
        // Here w and h are the sides as drawn, so (standing ? h : w) further down is the long
        // side, 128, either way.
        float w = standing ? WallShort : WallLong, h = standing ? WallLong : WallShort;
        // the house gloss is a band across the top, which a narrow standing block would show as a blot
        using (var block = Shapes.RoundRect(3, 3, w - 3, h - 6, 10)) Style.Shape(c, block, look.Wall, gloss: !standing);
        var seam = theme == ArenaTheme.Lava ? Palette.Magma : Palette.WithAlpha(Palette.Darken(look.Wall, 0.45f), 0.6f);
        // The seams are gathered in one path and stroked once. Outside Lava their colour is
        // translucent, and separate strokes would come out darker wherever two of them meet.
        using (var bricks = new SKPath())
        {
            if (theme == ArenaTheme.Swamp)
            {
                // logs laid along the wall, their rings at one end
                foreach (var across in new[] { 24f, 44f }) Seam(bricks, standing, across, 10, (standing ? h : w) - 10);
                // Lines at 24 and 44 divide the block into three logs, and 14, 34 and 55 are about
                // their middles. The rings reach 16 units along the block at most, inside the
                // border of 24, so stretching leaves them round.
                foreach (var across in new[] { 14f, 34f, 55f }) bricks.AddCircle(standing ? across : 12, standing ? 12 : across, 4);
            }
            else
            {
                // a running bond: a seam down the middle of the run, and the joints of each course half a brick apart
                Seam(bricks, standing, 34, 8, (standing ? h : w) - 8);
                // The joints run across the long seam, hence !standing. Bricks are 40 long, and
                // the second course is shifted by 20: 44 and 84 against 24, 64 and 104.
                foreach (var along in new[] { 44f, 84f }) Seam(bricks, !standing, along, 8, 34);
                foreach (var along in new[] { 24f, 64f, 104f }) Seam(bricks, !standing, along, 34, 62);
            }
            Style.Stroke(c, bricks, seam, 2.5f);
        }
        // SKColor.Empty stands for no cap, which is what Desert, Lava and Crypt get.
        var cap = theme switch
        {
            ArenaTheme.Ice => SKColors.White,
            ArenaTheme.Forest => Palette.Green,
            ArenaTheme.Swamp => look.Foliage,
            _ => SKColor.Empty,
        };
        // The cap's points span x 6 to 122 and fit only a lying block; a standing one is 72 wide,
        // so it goes without.
        if (cap != SKColor.Empty && !standing)
            Style.Paint(c, Shapes.Blob(new(6, 4), new(122, 4), new(122, 14), new(90, 18), new(60, 12), new(30, 18), new(6, 14)), cap, outline: 2f);
    }

    /// <summary>A straight seam <paramref name="across"/> pixels into the block, from <paramref name="from"/> to <paramref name="to"/> along it; along the block's x unless <paramref name="down"/>.</summary>
    private static void Seam(SKPath path, bool down, float across, float from, float to)
    {
        // With down set, x and y trade places. For 34 across, from 8 to 120, the line goes from
        // (8, 34) to (120, 34), or with down from (34, 8) to (34, 120). MoveTo begins a new
        // contour, so one path can hold many seams.
        path.MoveTo(down ? across : from, down ? from : across);
        path.LineTo(down ? across : to, down ? to : across);
    }

    /// <summary>A round column: foot, shaft and head, in the stone (or ice, or wood) of the theme.</summary>
    private static void Pillar(SKCanvas c, ArenaTheme theme, ArenaLook look)
    {
        var stone = theme switch
        {
            ArenaTheme.Ice => look.Rock,
            ArenaTheme.Swamp => Palette.Darken(Palette.Wood, 0.15f),
            _ => look.Wall,
        };
        // Foot, shaft and head overlap: the shaft's end at y 40 stands in front of the foot, whose
        // top is at 36, and the head painted later covers the shaft's top at -38.
        Style.Paint(c, Shapes.RoundRect(-38, 36, 38, 54, 5), Palette.Darken(stone, 0.15f), gloss: false);
        using (var shaft = Shapes.RoundRect(-26, -38, 26, 40, 4)) Style.Shape(c, shaft, stone);
        var groove = Palette.WithAlpha(Palette.Darken(stone, 0.45f), 0.5f);
        foreach (var x in new[] { -12f, 0f, 12f })
            using (var line = Shapes.Line(new(x, -32), new(x, 34)))
                Style.Stroke(c, line, groove, 2.5f);
        Style.Paint(c, Shapes.RoundRect(-36, -54, 36, -36, 5), Palette.Lighten(stone, 0.1f));
        // The additions come last, on top of the finished column; Desert and Crypt match no case
        // and stay plain.
        switch (theme)
        {
            case ArenaTheme.Lava:
                using (var seam = Shapes.Line(new(-18, -20), new(-6, 2), new(-14, 22)))
                    Style.Stroke(c, seam, Palette.Magma, 3);
                break;
            case ArenaTheme.Forest or ArenaTheme.Swamp:
                using (var ivy = Shapes.Line(new(-24, -30), new(-8, -14), new(-20, 4), new(-4, 22), new(-16, 38)))
                    Style.Stroke(c, ivy, look.Foliage, 5);
                break;
            case ArenaTheme.Ice:
                Style.Paint(c, Shapes.Blob(new(-36, -56), new(36, -56), new(36, -46), new(10, -42), new(-16, -46), new(-36, -44)), SKColors.White, outline: 2f);
                break;
        }
    }
}
