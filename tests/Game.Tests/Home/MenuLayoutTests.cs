using System.Text.Json.Nodes;
using Zandrivel.Game.Content;

namespace Zandrivel.Game.Tests.Home;

public class MenuLayoutTests
{
    [Fact]
    public void The_shipped_upgrade_layout_fits_five_tiles_and_keeps_the_rows_apart()
    {
        var layout = UpgradeLayout.FromFile();
        Assert.True(5 * layout.TileSize.X + 4 * layout.TileGap <= 720f, "the tiles fit the design width");
        Assert.True(layout.MainRowY - layout.SecondRowY >= layout.RowSize.Y, "the weapon rows do not overlap");
    }

    [Fact]
    public void The_shipped_shop_layout_fits_three_packs()
    {
        var layout = ShopLayout.FromFile();
        Assert.True(3 * layout.PackSize.X + 2 * layout.PackGap <= 720f);
    }

    public static TheoryData<string, string, string, string> BadFields => new()
    {
        { UpgradeLayout.FileName, "tileSize", "[124, 0]", "field \"tileSize\" must be a width and a height above 0" },
        { UpgradeLayout.FileName, "figureScale", "0", "field \"figureScale\" must be at least 0.1, not 0" },
        { UpgradeLayout.FileName, "mainRowY", "null", "field \"mainRowY\" is missing" },
        { ShopLayout.FileName, "packGap", "-2", "field \"packGap\" must be at least 0, not -2" },
        { ShopLayout.FileName, "freeGemsY", "\"low\"", "field \"freeGemsY\" must be a number" },
        { UpgradeLayout.FileName, "ribbon.size", "[440]", "field \"ribbon.size\" must be two numbers, [x, y]" },
        { UpgradeLayout.FileName, "info.label.fontSize", "0", "field \"info.label.fontSize\" must be at least 1, not 0" },
        { UpgradeLayout.FileName, "row.levelColor", "\"orange\"", "field \"row.levelColor\" must be a colour" },
        { UpgradeLayout.FileName, "row.powerText", "\" \"", "field \"row.powerText\" must not be empty" },
        { UpgradeLayout.FileName, "shadowSize", "null", "field \"shadowSize\" is missing" },
        { ShopLayout.FileName, "title", "null", "field \"title\" is missing" },
        { ShopLayout.FileName, "pack.coinSpacing", "-1", "field \"pack.coinSpacing\" must be at least 0, not -1" },
        { ShopLayout.FileName, "pack.price.size", "[110, 0]", "field \"pack.price.size\" must be a width and a height above 0" },
        { ShopLayout.FileName, "freeGems.button.position", "\"right\"", "field \"freeGems.button.position\" must be two numbers, [x, y]" },
    };

    [Theory]
    [MemberData(nameof(BadFields))]
    public void A_bad_field_is_reported_with_the_file_and_its_path(string file, string path, string value, string expected)
    {
        var upgrade = file == UpgradeLayout.FileName;
        var json = JsonNode.Parse(File.ReadAllText(upgrade ? UpgradeLayout.DefaultPath : ShopLayout.DefaultPath))!.AsObject();
        var parts = path.Split('.');
        var owner = parts[..^1].Aggregate(json, (node, key) => node[key]!.AsObject());
        owner[parts[^1]] = JsonNode.Parse(value);
        var text = json.ToJsonString();

        var e = Assert.Throws<ContentException>(() => { _ = upgrade ? (object)UpgradeLayout.FromJson(text) : ShopLayout.FromJson(text); });

        Assert.StartsWith(file, e.Message);
        Assert.Contains(expected, e.Message);
    }
}
