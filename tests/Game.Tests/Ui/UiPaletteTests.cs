using System.Text.Json.Nodes;
using Zandrivel.Game.Art;
using Zandrivel.Game.Content;

namespace Zandrivel.Game.Tests.Ui;

public class UiPaletteTests
{
    [Fact]
    public void The_shipped_palette_reads_with_a_face_for_every_button_colour()
    {
        var palette = UiPalette.FromFile();

        Assert.All(Enum.GetValues<ButtonColor>(), c => Assert.Equal(1f, palette.Button(c).A));
        Assert.NotEqual(palette.Ink, palette.Paper);
        Assert.True(palette.Shade.A is > 0f and < 1f, "the display's backing lets the battle show through");
    }

    public static TheoryData<string, string, string> BadFields => new()
    {
        { "ink", "\"brown\"", "field \"ink\" must be a colour" },
        { "paper", "null", "field \"paper\" is missing" },
        { "rarity.epic", "\"#94\"", "field \"rarity.epic\" must be a colour" },
        { "rarity", "[]", "field \"rarity\" must be an object" },
        { "buttons.Grey", "null", "field \"buttons.Grey\" is missing" },
    };

    [Theory]
    [MemberData(nameof(BadFields))]
    public void A_bad_colour_is_reported_with_the_file_and_its_path(string path, string value, string expected)
    {
        var json = JsonNode.Parse(File.ReadAllText(UiPalette.DefaultPath))!.AsObject();
        var parts = path.Split('.');
        var owner = parts[..^1].Aggregate(json, (node, key) => node[key]!.AsObject());
        owner[parts[^1]] = JsonNode.Parse(value);

        var e = Assert.Throws<ContentException>(() => UiPalette.FromJson(json.ToJsonString()));

        Assert.StartsWith(UiPalette.FileName + ": ", e.Message);
        Assert.Contains(expected, e.Message);
    }
}
