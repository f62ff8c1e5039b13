/*
 * Checks the shipped HUD numbers against each other, and checks that HudLayout.Read refuses a bad
 * field with a message naming the file and the field's path. The bad values are put into hud.json
 * one at a time by TestContent.ReadWith.
 */
namespace Zandrivel.Game.Tests.Ui;

using Zandrivel.Game.Content.Data;

public class HudLayoutTests
{
    [Fact]
    public void The_shipped_band_covers_the_gold_the_stage_bar_and_the_pause_button()
    {
        var hud = TestContent.Shipped.Hud;
        // Bottom edges are measured down from the top margin and the deepest one counts. With a
        // margin of 10, gold 40 high, a bar 20 high at 30 and a button 45 high, the result is 10 +
        // 50 = 60.
        var lowest = hud.TopMargin + new[] { hud.Gold.Size.Y, hud.Stage.BarY + hud.Stage.BarSize.Y, hud.PauseSize.Y }.Max();
        Assert.True(hud.BandHeight >= lowest, $"the band ({hud.BandHeight}) ends above the HUD's lowest edge ({lowest}): the hero could walk under it");
    }

    /// <summary>
    /// Each row is a field path, the JSON text put there and the expected message. A null counts as
    /// a missing field, not as a zero.
    /// </summary>
    public static TheoryData<string, string, string> BadFields => new()
    {
        { "topMargin", "-1", "field \"topMargin\" must be at least 0, not -1" },
        { "gold.size", "[200]", "field \"gold.size\" must be two numbers" },
        { "gold.fontSize", "0", "field \"gold.fontSize\" must be at least 1, not 0" },
        { "stage.barSize", "[300, 0]", "field \"stage.barSize\" must be a width and a height above 0" },
        { "timers.size", "0", "field \"timers.size\" must be at least 1, not 0" },
        { "bossBanner.fontSize", "null", "field \"bossBanner.fontSize\" is missing" },
        { "victoryText", "\"\"", "field \"victoryText\" must not be empty" },
    };

    [Theory]
    [MemberData(nameof(BadFields))]
    public void A_bad_field_is_reported_with_the_file_and_its_path(string path, string value, string expected)
    {
        var e = Assert.Throws<ContentException>(() => TestContent.ReadWith("hud.json", path, value, HudLayout.Read));
        Assert.StartsWith("hud.json: ", e.Message);
        Assert.Contains(expected, e.Message);
    }
}
