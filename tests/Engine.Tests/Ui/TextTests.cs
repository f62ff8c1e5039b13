/*
 * Follows text from markup to screen. RichText.Parse splits a string into coloured runs,
 * TextLayout.Build wraps those runs into lines of segments, and a Text component on a headless
 * host ends up as draw calls recorded by the backend. The first two stages are called directly;
 * the last needs Host.Step before DrawnTexts has anything to check.
 */
using System.Numerics;

namespace Zandrivel.Engine.Tests.Ui;

public class TextTests
{
    private static readonly Color Orange = Color.Hex("#FF7C4F");

    /// <summary>
    /// A null colour marks a run outside any colour tag. A closing tag returns to the enclosing
    /// colour, so the c in the nested row is FF0000 again, while a tag with an unreadable colour
    /// stays in the text together with its closing tag.
    /// </summary>
    public static TheoryData<string, string[], string?[]> Markup => new()
    {
        { "Pass level <color=#FF7C4F>7</color> to unlock!", ["Pass level ", "7", " to unlock!"], [null, "FF7C4F", null] },
        { "<color=#FF0000>a<color=#00FF00>b</color>c</color>d", ["a", "b", "c", "d"], ["FF0000", "00FF00", "FF0000", null] },
        { "<b>bold</b> and <i>lean</i>", ["bold and lean"], [null] },
        { "a<size=3>b</size> <unknown", ["a<size=3>b</size> <unknown"], [null] },
        { "stray </color> and <color=#GG>bad</color>", ["stray </color> and <color=#GG>bad</color>"], [null] },
        { "<color=red>open to the end", ["open to the end"], ["FF0000"] },
        { "", [], [] },
    };

    [Theory]
    [MemberData(nameof(Markup))]
    public void Colour_markup_becomes_coloured_runs_and_other_tags_stay_text(string text, string[] runs, string?[] colours)
    {
        var parsed = RichText.Parse(text);
        Assert.Equal(runs, parsed.Select(r => r.Text));
        Assert.Equal(colours.Select(c => c == null ? (Color?)null : Color.Hex(c)), parsed.Select(r => r.Color));
    }

    /// <summary>
    /// At size 10, "aaa bbb" takes 35 and fits in 40, but adding " ccc" makes 55 and breaks the
    /// line. The space at the break is dropped, and a word wider than the limit, 60 against 20,
    /// stays whole on its own line.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 40f, new[] { "aaa bbb", "ccc" })]
    [InlineData("aaa bbb ccc", 1000f, new[] { "aaa bbb ccc" })]
    [InlineData("aaa\nbbb", 1000f, new[] { "aaa", "bbb" })]
    [InlineData("aaaaaaaaaaaa bb", 20f, new[] { "aaaaaaaaaaaa", "bb" })]
    public void Lines_wrap_between_words_at_the_width(string text, float width, string[] expected)
    {
        // The headless measure gives half the size per character: a 10 pixel "aaa" is 15 wide, a space 5.
        var layout = new TextLayout();
        layout.Build(RichText.Parse(text), 10f, width, wrap: true, new HeadlessRenderBackend());
        Assert.Equal(expected, layout.Lines.Select(l => string.Concat(l.Segments.Select(s => s.Text))));
    }

    [Fact]
    public void A_highlighted_number_is_drawn_in_its_colour_after_the_words_before_it_and_fades_with_the_text()
    {
        using var ui = new UiFixture();
        var rt = ui.Element("Label", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(400, 100));
        var text = rt.GameObject.AddComponent<Text>();
        text.Content = "Need <color=#FF7C4F>3</color> cards";
        text.FontSize = 20;
        text.Color = new Color(1, 1, 1, 0.5f);
        text.Alignment = TextAnchor.MiddleCenter;
        ui.Host.Step();

        var drawn = ui.Backend.DrawnTexts;
        Assert.Equal(["Need", " 3", " cards"], drawn.Select(d => d.Text));
        // The tag decides the hue, but the alpha still comes from the component, so highlights
        // fade with the rest.
        Assert.Equal(Orange with { A = 0.5f }, drawn[1].Color);
        Assert.Equal(new Color(1, 1, 1, 0.5f), drawn[0].Color);
        // "Need 3 cards" is 12 characters of 10 pixels: 120 wide, centred in 400 around x = 360.
        Assert.Equal(360 - 60, drawn[0].TopLeft.X, 3);
        // The space is drawn with the word after it, so " 3" starts straight after the four
        // characters of "Need", 4 x 10 = 40 pixels on.
        Assert.Equal(drawn[0].TopLeft.X + 40, drawn[1].TopLeft.X, 3);
        Assert.Equal(640 - 10, drawn[0].TopLeft.Y, 3);
    }

    [Fact]
    public void The_interface_text_scale_draws_every_text_larger_and_wraps_it_in_the_same_rectangle()
    {
        using var ui = new UiFixture();
        var rt = ui.Element("Label", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(80, 100));
        var text = rt.GameObject.AddComponent<Text>();
        text.Content = "aaa bbb";
        text.FontSize = 20;
        ui.Host.Step();
        Assert.Single(ui.Backend.DrawnTexts);

        // At size 20 the seven characters take 70 of the 80 pixels; at 25 they take 87.5, so the
        // unchanged rectangle forces a second line.
        ui.Host.Ui.TextScale = 1.25f;
                ui.Host.Step();

        Assert.All(ui.Backend.DrawnTexts, d => Assert.Equal(25f, d.TextSize, 3));
        Assert.Equal(["aaa", "bbb"], ui.Backend.DrawnTexts.Select(d => d.Text!.Trim()));
        Assert.Throws<ArgumentOutOfRangeException>(() => ui.Host.Ui.TextScale = 0f);
    }
}
