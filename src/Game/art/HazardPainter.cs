using SkiaSharp;

namespace Zandrivel.Game.Art;

/// <summary>
/// The ground hazards: a bog pool of dark mud, and the spike plate in its three looks (at rest, glowing before the
/// spikes come, the spikes up). A plate picture is one square of plate, repeated over larger plates.
/// </summary>
public static class HazardPainter
{
    private const int PlatePixels = 100;
    private const int Holes = 3;

    /// <summary>The warning's colour: a hot red no shot or coin uses.</summary>
    public static readonly SKColor WarningRed = new(0xFF, 0x2E, 0x2E);

    public static IEnumerable<Picture> Pictures()
    {
        yield return Picture.Centred(SpritePaths.Hazards.Bog, 240, 160, Bog) with { Shadow = false };
        yield return new Picture(SpritePaths.Hazards.Plate, PlatePixels, PlatePixels, Plate) { Shadow = false };
        yield return new Picture(SpritePaths.Hazards.PlateGlow, PlatePixels, PlatePixels, c => PlateGlow(c, WarningRed, Palette.Yellow)) { Shadow = false };
        yield return new Picture(SpritePaths.Hazards.PlateGlowSafe, PlatePixels, PlatePixels, c => PlateGlow(c, Palette.Yellow, Palette.Navy)) { Shadow = false };
        yield return new Picture(SpritePaths.Hazards.Spikes, PlatePixels, PlatePixels, Spikes);
    }

    private static readonly SKColor Mud = new(0x3A, 0x34, 0x1E);
    private static readonly SKColor Slime = new(0x6A, 0x7A, 0x2A);

    private static void Bog(SKCanvas c)
    {
        using (var rim = Shapes.Blob(new(-112, -20), new(-70, -70), new(10, -76), new(90, -62), new(114, -6), new(96, 58), new(20, 74), new(-64, 70), new(-110, 36)))
        {
            Style.Flat(c, rim, Palette.Mix(Mud, Slime, 0.55f));
            Style.Stroke(c, rim, Palette.WithAlpha(Palette.Outline, 0.8f), 3);
        }
        Style.Detail(c, Shapes.Blob(new(-96, -16), new(-60, -58), new(10, -62), new(78, -50), new(98, -4), new(82, 46), new(18, 60), new(-56, 56), new(-94, 28)), Mud);
        foreach (var (x, y, r) in new[] { (-40f, -10f, 9f), (30f, 20f, 7f), (58f, -22f, 5f), (-12f, 30f, 6f), (8f, -34f, 4f) })
        {
            Style.Detail(c, Shapes.Circle(x, y, r), Palette.Mix(Mud, Slime, 0.7f));
            using var glint = Shapes.Circle(x - r * 0.35f, y - r * 0.35f, r * 0.3f);
            Style.Flat(c, glint, Palette.WithAlpha(SKColors.White, 0.55f));
        }
        using var swirl = new SKPath();
        swirl.MoveTo(-70, 20);
        swirl.QuadTo(-40, 6, -8, 18);
        swirl.MoveTo(20, -10);
        swirl.QuadTo(50, -24, 76, -8);
        Style.Stroke(c, swirl, Palette.WithAlpha(Slime, 0.8f), 3);
    }

    /// <summary>The cells of the plate's holes, centred in the square.</summary>
    private static IEnumerable<SKPoint> HoleCentres()
    {
        var step = PlatePixels / (float)Holes;
        for (var row = 0; row < Holes; row++)
        for (var col = 0; col < Holes; col++)
            yield return new SKPoint(step * (col + 0.5f), step * (row + 0.5f));
    }

    private static void Plate(SKCanvas c)
    {
        using (var plate = Shapes.RoundRect(3, 3, PlatePixels - 3, PlatePixels - 3, 8)) Style.Shape(c, plate, Palette.DarkSteel, gloss: false, outline: 2.5f);
        foreach (var hole in HoleCentres())
        {
            Style.Detail(c, Shapes.Circle(hole.X, hole.Y, 7), Palette.Outline);
            using var edge = Shapes.Circle(hole.X, hole.Y, 7);
            Style.Stroke(c, edge, Palette.Lighten(Palette.DarkSteel, 0.35f), 1.5f);
        }
    }

    /// <summary>
    /// The whole plate lit in <paramref name="lit"/>, its holes white-hot in <paramref name="hot"/>, a bright rim round
    /// it: readable at a glance on any floor. The colour-safe plate is lit yellow with navy holes, told apart with any
    /// colour vision.
    /// </summary>
    private static void PlateGlow(SKCanvas c, SKColor lit, SKColor hot)
    {
        using (var plate = Shapes.RoundRect(3, 3, PlatePixels - 3, PlatePixels - 3, 8))
        {
            Style.Flat(c, plate, Palette.WithAlpha(lit, 0.6f));
            Style.Stroke(c, plate, lit, 6);
        }
        foreach (var hole in HoleCentres())
            Style.Glow(c, hole, 14, Palette.WithAlpha(SKColors.White, 0.95f), Palette.WithAlpha(hot, 0.8f));
    }

    private static void Spikes(SKCanvas c)
    {
        foreach (var hole in HoleCentres())
        {
            Style.Paint(c, Shapes.Polygon(new(hole.X - 11, hole.Y + 12), new(hole.X, hole.Y - 15), new(hole.X + 11, hole.Y + 12)), Palette.Steel, gloss: false, outline: 2.5f);
            Style.Detail(c, Shapes.Polygon(new(hole.X - 1, hole.Y + 9), new(hole.X, hole.Y - 11), new(hole.X + 4, hole.Y + 9)), Palette.WithAlpha(SKColors.White, 0.75f));
        }
    }
}
