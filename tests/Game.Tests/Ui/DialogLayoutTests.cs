/*
 * Checks that the shipped dialogs.json reads into a layout that fits together, and that faulty
 * versions are refused with a message naming the file and the field. The good file is checked
 * through the parsed layout. The bad cases start from the shipped text with one field replaced or
 * removed, or from text that is no JSON object, and go through DialogLayout.Read, which must throw
 * a ContentException.
 */
using System.Text.Json.Nodes;

namespace Zandrivel.Game.Tests.Ui;

using Zandrivel.Game.Content;
using Zandrivel.Game.Content.Data;

public class DialogLayoutTests
{
    private static string Shipped => TestContent.Text("dialogs.json");

    [Fact]
    public void The_shipped_layout_reads_with_every_setting_row_above_the_controls_button()
    {
        var layout = TestContent.Shipped.Dialogs;
        var settings = layout.Look<SettingLayout>(SettingTemplate.Key);
        // The line labels and the row labels must agree in order as well as content, since a row's
        // place is found by its index.
        Assert.Equal(settings.Lines.Select(l => l.Label), settings.Rows.Labels);
        // Y grows upwards: the last row's centre less half its height is its lower edge, which
        // must lie above the button's centre plus half its height.
        var lowest = settings.Rows.Y(settings.Lines.Count - 1) - settings.ValueSize.Y / 2;
        Assert.True(lowest > settings.Controls.Position.Y + settings.Controls.Size.Y / 2, "the last row clears the controls button");
        // Both ends are excluded: 0 would not dim at all and 1 would hide the screen.
        Assert.True(layout.Backdrop.A is > 0f and < 1f, "the backdrop dims but does not hide the screen");
        Assert.True(layout.Look<ToastLayout>(ToastTemplate.Key).Size.X <= 720f, "the toast fits the design width");
    }

    /// <summary>
    /// A row holds the field's path, the JSON text put there and the message expected. The value is
    /// JSON source, so a text carries its own quotes and null stands for a field without a value,
    /// reported as missing. List entries are named by a zero-based index, so the repeated sound is
    /// found at rows[1]. The gameSpeed rows show that names are required and that their number must
    /// match its 3 values.
    /// </summary>
    public static TheoryData<string, string, string> BadFields => new()
    {
        { "settings.title", "\"\"", "field \"settings.title\" must not be empty" },
        { "settings.panelSize", "[600, -1]", "field \"settings.panelSize\" must be a width and a height above 0" },
        { "settings.rows", "[]", "field \"settings.rows\" must hold at least 1 entry" },
        { "settings.rows", """[{ "key": "volume", "label": "Volume" }]""",
            "field \"settings.rows[0].key\" must be one of sound, music, vibrate, shakeAndFlash" },
        { "settings.rows", """[{ "key": "gameSpeed", "label": "Speed" }]""", "field \"settings.rows[0].names\" is missing: gameSpeed has 3 values" },
        { "settings.rows", """[{ "key": "gameSpeed", "label": "Speed", "names": ["slow", "fast"] }]""", "field \"settings.rows[0].names\" must be a list of 3 texts" },
        { "settings.rows", """[{ "key": "sound", "label": "Sound" }, { "key": "sound", "label": "Again" }]""", "field \"settings.rows[1].key\" names sound a second time" },
        { "settings.rows", """[{ "key": "sound", "label": "" }]""", "field \"settings.rows[0].label\" must not be empty" },
        { "controls.labels", "[\"Up\"]", "field \"controls.labels\" must be a list of 7 texts" },
        { "records.bests.columns", "[[0, 10]]", "field \"records.bests.columns\" must be a list of 5 [x, width] pairs" },
        { "records.latest.rows", "0", "field \"records.latest.rows\" must be from 1 to 20, not 0" },
        { "toast.boxColor", "\"dark blue\"", "field \"toast.boxColor\" must be a colour" },
        { "toast.fontSize", "0", "field \"toast.fontSize\" must be at least 1, not 0" },
        { "load.text", "null", "field \"load.text\" is missing" },
        { "sortingOrder", "1.5", "field \"sortingOrder\" must be a whole number" },
        { "settings", "3", "field \"settings\" must be an object" },
        { "toast.y", "\"high\"", "field \"toast.y\" must be a number" },
        { "heroDetail.figureScale", "0", "field \"heroDetail.figureScale\" must be at least 0.1, not 0" },
        { "heroDetail.rowValue.fontSize", "0", "field \"heroDetail.rowValue.fontSize\" must be at least 1, not 0" },
        { "heroDetail.ribbon.labelSize", "[300]", "field \"heroDetail.ribbon.labelSize\" must be two numbers, [x, y]" },
        { "heroDetail.upgradeText", "null", "field \"heroDetail.upgradeText\" is missing" },
        { "victory.logoSize", "[110, 0]", "field \"victory.logoSize\" must be a width and a height above 0" },
        { "victory.collect", "\"\"", "field \"victory.collect\" must not be empty" },
    };

    [Theory]
    [MemberData(nameof(BadFields))]
    public void A_bad_field_is_reported_with_the_file_and_its_path(string path, string value, string expected)
    {
        var e = Assert.Throws<ContentException>(() => TestContent.ReadWith("dialogs.json", path, value, DialogLayout.Read));
        Assert.StartsWith("dialogs.json: ", e.Message);
        // The expected text may be only part of the message: the row about allowed keys stops
        // before gameSpeed, which other rows show to be a known key.
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void A_missing_field_is_named()
    {
        // The text is parsed afresh, so removing a field here does not touch the layout other
        // tests read.
        var json = JsonNode.Parse(Shipped)!.AsObject();
        json["settings"]!.AsObject().Remove("rowSpacing");
        var e = Assert.Throws<ContentException>(() => DialogLayout.Read(ContentReader.Parse("dialogs.json", json.ToJsonString())));
        // The whole message is compared, which rules out extra wording around the file name and
        // the path.
        Assert.Equal("dialogs.json: field \"settings.rowSpacing\" is missing", e.Message);
    }

    /// <summary>
    /// The first text breaks off and fails as JSON. The second is valid JSON but an array, so it
    /// must be caught by the check for an object.
    /// </summary>
    [Theory]
    [InlineData("{ \"sortingOrder\": ", "not valid JSON")]
    [InlineData("[1, 2]", "one JSON object")]
    public void A_file_that_is_not_an_object_is_refused(string text, string expected)
    {
        var e = Assert.Throws<ContentException>(() => DialogLayout.Read(ContentReader.Parse("dialogs.json", text)));
        Assert.Contains(expected, e.Message);
    }

}
