using System.Text;
using SkiaSharp;
using Xunit.Abstractions;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Content;

namespace Zandrivel.Game.Tests.Art;

using Zandrivel.Game.Art;
using Zandrivel.Game.Content;

/// <summary>
/// Everything that fights or flies over the floor stands out from every floor: each kind of enemy in the content, the
/// heroes' shots, the enemies' shots, the coins and the damage numbers, measured on the painted floor at the battle's
/// on-screen size. The table of floor × thing is written to the test's output and to contrast.md beside the tests.
/// </summary>
public class FloorContrastTests(ITestOutputHelper output)
{
    /// <summary>One thing drawn over the floor: its picture, its width on screen and its tint.</summary>
    private sealed record Thing(string Name, Picture Picture, float PixelsWide, SKColor Tint);

    private static readonly IReadOnlyDictionary<string, Picture> Pictures =
        ArtLibrary.Catalogue().ToDictionary(p => p.Path);

    private static Thing Shot(string name, string path, float scale = 1f)
    {
        var picture = Pictures[path];
        return new Thing(name, picture, picture.Width / picture.PixelsPerUnit * scale * FloorBoard.PixelsPerUnit, SKColors.White);
    }

    /// <summary>Every kind of enemy in the shipped content, then the shots and the coin.</summary>
    private static IEnumerable<Thing> Things()
    {
        foreach (var enemy in TestContent.Shipped.Enemies.All.OrderBy(e => e.Id, StringComparer.Ordinal))
        {
            var picture = enemy.Art.Picture();
            yield return new Thing(enemy.Id, picture, picture.Width / picture.PixelsPerUnit * enemy.Scale * FloorBoard.PixelsPerUnit, SKColors.White);
        }
        yield return Shot("hero shot", SpritePaths.Effects.BulletHero);
        yield return Shot("arrow", SpritePaths.Effects.BulletArrow);
        yield return Shot("magic shot", SpritePaths.Effects.BulletMagic);
        yield return Shot("bomb", SpritePaths.Effects.Bomb);
        yield return Shot("enemy shot", SpritePaths.Effects.BulletEnemy);
        yield return Shot("enemy shot (colour-safe)", SpritePaths.Effects.BulletEnemySafe);
        yield return Shot("mortar shell", SpritePaths.Threats.Shell);
        yield return new Thing("coin", Pictures[SpritePaths.Effects.Coin], EffectTemplates.CoinSize.X * FloorBoard.CanvasScale, SKColors.White);
    }

    private static SKColor Sk(Color c) => new((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255));

    [Fact]
    public void Every_enemy_shot_coin_and_damage_number_stands_out_from_every_floor()
    {
        var themes = Enum.GetValues<ArenaTheme>();
        var things = Things().ToList();
        var table = new StringBuilder();
        table.AppendLine("| thing | " + string.Join(" | ", themes) + " |");
        table.AppendLine("|---|" + string.Concat(themes.Select(_ => "---|")));
        var rows = things.ToDictionary(t => t.Name, _ => new List<string>());
        var numberRows = new[] { "damage number fill / floor", "damage number fill / outline" }.ToDictionary(n => n, _ => new List<string>());
        var failures = new List<string>();

        void Cell(List<string> row, string what, ArenaTheme theme, float ratio, float least)
        {
            row.Add(ratio >= least ? $"{ratio:0.00}" : $"**{ratio:0.00}**");
            if (ratio < least) failures.Add($"{what} on {theme}: {ratio:0.00} < {least}");
        }

        foreach (var theme in themes)
        {
            using var board = new FloorBoard(Pictures[SpritePaths.Arena(theme, ArenaPiece.Ground)]);
            foreach (var thing in things)
                Cell(rows[thing.Name], thing.Name, theme, board.Measure(thing.Picture, thing.PixelsWide, thing.Tint), Contrast.ShapeMinimum);
            var ink = DamageInk.For(theme);
            Cell(numberRows["damage number fill / floor"], "damage number", theme,
                Contrast.Ratio(Contrast.Luminance(ink.Fill), board.FloorLuminance), Contrast.ShapeMinimum);
            Cell(numberRows["damage number fill / outline"], "damage number against its outline", theme,
                Contrast.Ratio(ink.Fill, ink.Outline), Contrast.TextMinimum);
        }
        foreach (var (name, cells) in rows.Concat(numberRows)) table.AppendLine($"| {name} | " + string.Join(" | ", cells) + " |");

        var path = Path.Combine(AppContext.BaseDirectory, "contrast.md");
        File.WriteAllText(path, table.ToString());
        output.WriteLine($"written to {path}");
        output.WriteLine(table.ToString());
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>The measure itself, on plain shapes whose answer is known.</summary>
    [Theory]
    // a black disc on white: as far apart as colours go
    [InlineData(0xFFFFFF, 0x000000, 0x000000, 20f)]
    // a disc of the floor's own colour with no outline cannot be seen
    [InlineData(0xCCCCCC, 0xCCCCCC, 0xCCCCCC, 1f)]
    // a pale disc on a pale floor, saved by its dark outline
    [InlineData(0xDDEEFF, 0xE8F4FF, 0x202020, 10f)]
    // a pale disc with a pale outline on a pale floor: faint
    [InlineData(0xDDEEFF, 0xFFFFFF, 0xF0F0F0, 1f)]
    public void The_measure_takes_the_outline_or_the_fill_whichever_stands_out(uint floor, uint fill, uint outline, float atLeast)
    {
        var ground = new Picture("floor", 64, 64, c => c.Clear(Rgb(floor))) { Shadow = false };
        var disc = Picture.Centred("disc", 100, 100, c =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = Rgb(fill) };
            c.DrawCircle(0, 0, 44, paint);
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = 10;
            paint.Color = Rgb(outline);
            c.DrawCircle(0, 0, 44, paint);
        }) with { Shadow = false };
        using var board = new FloorBoard(ground);

        var ratio = board.Measure(disc, 60, SKColors.White);

        Assert.InRange(ratio, atLeast, atLeast <= 1f ? 1.3f : 21f);
    }

    private static SKColor Rgb(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    [Theory]
    [InlineData(1f, 1f, 1f, 0f, 0f, 0f, 21f)]
    [InlineData(0.4666667f, 0.4666667f, 0.4666667f, 1f, 1f, 1f, 4.48f)]
    // the energy countdown's pale yellow on the sky blue panel
    [InlineData(1f, 0.9137255f, 0.6588235f, 0.4705882f, 0.7568628f, 0.9882353f, 1.61f)]
    public void Contrast_ratios_follow_the_web_accessibility_formula(float r1, float g1, float b1, float r2, float g2, float b2, float expected)
    {
        Assert.Equal(expected, Contrast.Ratio(new Color(r1, g1, b1), new Color(r2, g2, b2)), 2);
    }
}
