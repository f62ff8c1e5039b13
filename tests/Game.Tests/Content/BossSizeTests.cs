using SkiaSharp;
using Zandrivel.Game.Tests.Core;
using Xunit.Abstractions;

namespace Zandrivel.Game.Tests.Content;

using Zandrivel.Game.Art;
using Zandrivel.Game.Content;
using Zandrivel.Game.Content.Data;

/// <summary>A boss reads as a boss: measured from the painted pictures at their shipped scales, it is far wider than any hero.</summary>
public class BossSizeTests(ITestOutputHelper output)
{
    /// <summary>How many heroes wide a boss stands at the least.</summary>
    private const float HeroWidths = 3.5f;

    // Half-opaque or more counts as the creature; soft glows and edges do not.
    private static float OpaqueWidth(Picture picture)
    {
        using var bitmap = new SKBitmap(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            picture.Draw(canvas);
        }
        int left = picture.Width, right = -1;
        for (var y = 0; y < picture.Height; y++)
        for (var x = 0; x < picture.Width; x++)
            if (bitmap.GetPixel(x, y).Alpha >= 128)
            {
                left = Math.Min(left, x);
                right = Math.Max(right, x);
            }
        return right < left ? 0f : (right - left + 1) / picture.PixelsPerUnit;
    }

    // The hero's figure is as wide as its widest part, the head or the body; the weapon it holds out is not counted.
    private static float HeroWidth(string art) =>
        HeroPainter.Pictures()
            .Where(p => p.Path == SpritePaths.Hero(art, HeroPart.Head) || p.Path == SpritePaths.Hero(art, HeroPart.Body))
            .Max(OpaqueWidth) * HeroTemplates.HeroScale;

    [Fact]
    public void EveryBossIsAtLeastThreeAndAHalfTimesAsWideAsTheWidestHero()
    {
        var widest = TestContent.Shipped.Heroes.Max(h => HeroWidth(h.Art));
        var bosses = TestContent.Shipped.Enemies.All.Where(e => e.Type == EnemyType.BOSS).ToList();
        Assert.NotEmpty(bosses);
        var narrow = new List<string>();
        foreach (var boss in bosses)
        {
            var width = OpaqueWidth(boss.Art.Picture()) * boss.Scale;
            output.WriteLine($"{boss.Id}: {width:0.00} units, {width / widest:0.00} heroes of {widest:0.00}");
            if (width < HeroWidths * widest) narrow.Add($"{boss.Id} ({width / widest:0.00} heroes)");
        }
        Assert.Empty(narrow);
    }
}
