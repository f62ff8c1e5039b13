/*
 * Checks the main screen's layout data in two ways: the shipped layout has to fit a 720-wide
 * design, and a broken field has to stop the read with an error naming the file and the field's
 * path. The bad-field theory feeds one row at a time to the layout reader.
 */
namespace Zandrivel.Game.Tests.Home;

using Zandrivel.Game.Content.Data;

public class MainSceneLayoutTests
{
    [Fact]
    public void The_shipped_layout_reads_with_a_label_per_tab_and_fits_the_design_width()
    {
        var layout = TestContent.Shipped.Main;

        Assert.Equal(TabBarLayout.Tabs, layout.TabBar.Labels.Count);
        var bar = layout.Balance;
        // Two spacings plus one pill width is the span of three pills when spacing runs from
        // centre to centre.
        Assert.True(bar.PillSpacing * 2 + bar.PillSize.X <= 720f, "the three pills fit side by side");
        Assert.True(layout.BuyEnergy.PanelSize.X <= 720f, "the dialog fits the design width");
    }

    public static TheoryData<string, string, string> BadFields => new()
    {
        { "balance.pillSize", "[0, 64]", "field \"balance.pillSize\" must be a width and a height above 0" },
        { "tabBar.labels", "[\"SHOP\", \"HOME\"]", "field \"tabBar.labels\" must be a list of 3 texts" },
        { "warning.anchor", "[1]", "field \"warning.anchor\" must be two numbers, [x, y]" },
        { "buyEnergy.title", "null", "field \"buyEnergy.title\" is missing" },
        { "balance.countdownColor", "\"gold\"", "field \"balance.countdownColor\" must be a colour" },
    };

    [Theory]
    [MemberData(nameof(BadFields))]
    public void A_bad_field_is_reported_with_the_file_and_its_path(string path, string value, string expected)
    {
        // One field gets the row's raw JSON value, so the error can come from that field alone.
        var e = Assert.Throws<ContentException>(() => TestContent.ReadWith("main.json", path, value, MainSceneLayout.Read));

        Assert.StartsWith("main.json: ", e.Message);
        Assert.Contains(expected, e.Message);
    }
}
