/*
 * Checks that the shipped palette gives opaque button faces, distinct ink and paper and a
 * translucent shade, and that a bad field stops the read with an error naming the file and the
 * field's path.
 */
namespace Zandrivel.Game.Tests.Ui;

using Zandrivel.Game.Art;
using Zandrivel.Game.Content.Data;

public class UiPaletteTests
{
    [Fact]
    public void The_shipped_palette_reads_with_a_face_for_every_button_colour()
    {
        var palette = TestContent.Shipped.Palette;

        // Goes through the enum rather than a list, so a newly added button colour is covered
        // without touching this test.
        Assert.All(Enum.GetValues<ButtonColor>(), c => Assert.Equal(1f, palette.Button(c).A));
        Assert.NotEqual(palette.Ink, palette.Paper);
        Assert.True(palette.Shade.A is > 0f and < 1f, "the display's backing lets the battle show through");
    }

    /// <summary>
    /// Each row holds a dotted path into the palette, the raw JSON put there and the expected
    /// message. A JSON null is reported as missing, not as a wrong type.
    /// </summary>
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
        var e = Assert.Throws<ContentException>(() => TestContent.ReadWith("palette.json", path, value, UiPalette.Read));

        Assert.StartsWith("palette.json: ", e.Message);
        Assert.Contains(expected, e.Message);
    }
}
