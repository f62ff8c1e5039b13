/*
 * Runs the statistics overlay as a render pass on a headless backend that records drawn text, so
 * what reaches the screen can be read back as strings. One test steps a host and looks at the
 * backend; the other needs no host and looks at the overlay's own lines.
 */
namespace Zandrivel.Engine.Tests.Diagnostics;

/// <summary>The statistics drawn over the game while shown, and nothing while hidden.</summary>
public class StatisticsOverlayTests
{
    /// <summary>
    /// Distinct numbers let each be found in the drawn text; the 160L &lt;&lt; 20 bytes must come
    /// out as "160 MB".
    /// </summary>
    private static readonly FrameSummary Summary = new(3.0, 59.8, 0.42, 2.10, 12, 345, 60, 17, 1, 0, 0, 0.8, 160L << 20, 40L << 20);

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 3)]
    public void The_overlay_draws_its_lines_only_while_shown(bool visible, int lines)
    {
        var backend = new HeadlessRenderBackend { Records = true };
        using var host = new Host(new HostOptions { Render = backend });
        var overlay = new StatisticsOverlay { Visible = visible };
        host.Renderers.AddPass(overlay);
        overlay.Show(Summary);
        host.Step();

        var texts = backend.DrawnTexts.Select(t => t.Text!).ToList();
        Assert.Equal(lines, texts.Count);
        // The hidden case ends here, since no text was drawn to search.
        if (!visible) return;
        Assert.Contains(texts, t => t.StartsWith("60 fps", StringComparison.Ordinal) && t.Contains("0.42 ms median") && t.Contains("2.10 worst"));
        Assert.Contains(texts, t => t.Contains("12 draw calls") && t.Contains("345 entities"));
        Assert.Contains(texts, t => t.Contains("17 B a frame") && t.Contains("1/0/0") && t.Contains("160 MB"));
    }

    [Fact]
    public void A_summary_that_comes_while_hidden_leaves_the_text_as_it_was()
    {
        var overlay = new StatisticsOverlay();
        var before = overlay.Lines;
        overlay.Show(Summary);
        Assert.Same(before, overlay.Lines);
    }
}
