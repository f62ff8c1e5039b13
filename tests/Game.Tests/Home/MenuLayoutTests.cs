/*
 * Checks the layout data of the upgrade and shop pages: the shipped numbers must leave room for
 * their tiles, packs and rows, and a bad value must be refused with its file and field path. The
 * bad-field rows cover both files, and the file name in a row picks the reader that gets the
 * altered content.
 */
namespace Zandrivel.Game.Tests.Home;

using Zandrivel.Game.Content.Data;

public class MenuLayoutTests
{
    [Fact]
    public void The_shipped_upgrade_layout_fits_five_tiles_and_keeps_the_rows_apart()
    {
        var layout = TestContent.Shipped.Upgrade;
        // Five tiles have four gaps between them, so the row's width is five widths plus four
        // gaps.
        Assert.True(5 * layout.TileSize.X + 4 * layout.TileGap <= 720f, "the tiles fit the design width");
        // The main row has the larger Y; the distance between the two rows must be at least one
        // row height, and exactly one height still passes.
        Assert.True(layout.MainRowY - layout.SecondRowY >= layout.RowSize.Y, "the weapon rows do not overlap");
    }

    [Fact]
    public void The_shipped_shop_layout_fits_three_packs()
    {
        var layout = TestContent.Shipped.Shop;
        Assert.True(3 * layout.PackSize.X + 2 * layout.PackGap <= 720f);
    }

    /// <summary>
    /// Limits differ by kind of field: sizes must be above 0, gaps and spacings may be 0 but not
    /// negative, and texts may not be blank, so a single space is refused. Dotted paths reach into
    /// nested objects.
    /// </summary>
    public static TheoryData<string, string, string, string> BadFields => new()
    {
        { "upgrade.json", "tileSize", "[124, 0]", "field \"tileSize\" must be a width and a height above 0" },
        { "upgrade.json", "figureScale", "0", "field \"figureScale\" must be at least 0.1, not 0" },
        { "upgrade.json", "mainRowY", "null", "field \"mainRowY\" is missing" },
        { "shop.json", "packGap", "-2", "field \"packGap\" must be at least 0, not -2" },
        { "shop.json", "freeGemsY", "\"low\"", "field \"freeGemsY\" must be a number" },
        { "upgrade.json", "ribbon.size", "[440]", "field \"ribbon.size\" must be two numbers, [x, y]" },
        { "upgrade.json", "info.label.fontSize", "0", "field \"info.label.fontSize\" must be at least 1, not 0" },
        { "upgrade.json", "row.levelColor", "\"orange\"", "field \"row.levelColor\" must be a colour" },
        { "upgrade.json", "row.powerText", "\" \"", "field \"row.powerText\" must not be empty" },
        { "upgrade.json", "shadowSize", "null", "field \"shadowSize\" is missing" },
        { "shop.json", "title", "null", "field \"title\" is missing" },
        { "shop.json", "pack.coinSpacing", "-1", "field \"pack.coinSpacing\" must be at least 0, not -1" },
        { "shop.json", "pack.price.size", "[110, 0]", "field \"pack.price.size\" must be a width and a height above 0" },
        { "shop.json", "freeGems.button.position", "\"right\"", "field \"freeGems.button.position\" must be two numbers, [x, y]" },
    };

    [Theory]
    [MemberData(nameof(BadFields))]
    public void A_bad_field_is_reported_with_the_file_and_its_path(string file, string path, string value, string expected)
    {
        // The cast to object gives both branches of the conditional one type, as the two readers
        // serve different layouts.
        var e = Assert.Throws<ContentException>(() => file == "upgrade.json"
            ? (object)TestContent.ReadWith(file, path, value, UpgradeLayout.Read)
            : TestContent.ReadWith(file, path, value, ShopLayout.Read));

        Assert.StartsWith(file + ": ", e.Message);
        Assert.Contains(expected, e.Message);
    }
}
