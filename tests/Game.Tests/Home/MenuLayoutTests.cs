using System.Text.Json.Nodes;
using Zandrivel.Game.Content;

namespace Zandrivel.Game.Tests.Home;

public class MenuLayoutTests
{
    [Fact]
    public void The_shipped_upgrade_layout_fits_five_tiles_and_keeps_the_rows_apart()
    {
        var layout = TestContent.Shipped.Upgrade;
        Assert.True(5 * layout.TileSize.X + 4 * layout.TileGap <= 720f, "the tiles fit the design width");
        Assert.True(layout.MainRowY - layout.SecondRowY >= layout.RowSize.Y, "the weapon rows do not overlap");
    }

    [Fact]
    public void The_shipped_shop_layout_fits_three_packs()
    {
        var layout = TestContent.Shipped.Shop;
        Assert.True(3 * layout.PackSize.X + 2 * layout.PackGap <= 720f);
    }

    public static TheoryData<string, string, string, string> BadFields => new()
    {
        { "upgrade.json", "tileSize", "[124, 0]", "field \"tileSize\" must be a width and a height above 0" },
        { "upgrade.json", "figureScale", "0", "field \"figureScale\" must be at least 0.1, not 0" },
        { "upgrade.json", "mainRowY", "null", "field \"mainRowY\" is missing" },
        { "shop.json", "packGap", "-2", "field \"packGap\" must be at least 0, not -2" },
        { "shop.json", "freeGemsY", "\"low\"", "field \"freeGemsY\" must be a number" },
    };

    [Theory]
    [MemberData(nameof(BadFields))]
    public void A_bad_field_is_reported_with_the_file_and_its_name(string file, string field, string value, string expected)
    {
        var upgrade = file == "upgrade.json";
        var json = JsonNode.Parse(TestContent.Text(file))!.AsObject();
        json[field] = JsonNode.Parse(value);
        var text = json.ToJsonString();

        var e = Assert.Throws<ContentException>(() => { _ = upgrade ? (object)UpgradeLayout.Read(ContentReader.Parse(file, text)) : ShopLayout.Read(ContentReader.Parse(file, text)); });

        Assert.StartsWith(file, e.Message);
        Assert.Contains(expected, e.Message);
    }
}
