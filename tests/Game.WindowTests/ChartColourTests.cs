/*
 * Builds charts through Charts and inspects the ScottPlot objects on them, without drawing a
 * picture. The colour tests pick out the lines, and in one case their error bars, and compare
 * their colours with Charts.Colour. The band test reads the limits of the filled area.
 */
using ScottPlot;
using ScottPlot.Plottables;
using Zandrivel.Desktop.Autoplay;

namespace Zandrivel.Game.WindowTests;

/// <summary>A line's colour follows what it stands for, not its place among the chart's lines nor its error bars.</summary>
public class ChartColourTests
{
    private static readonly double[] Xs = [1, 2, 3];

    /// <summary>
    /// The two forms differ only in the error margins; name, figures and hue stay the same, so a
    /// change of colour could come only from the error bars.
    /// </summary>
    private static Charts.Series Line(string name, int hue, bool intervals) =>
        intervals ? new(name, Xs, [10, 20, 30], [1, 1, 1], [2, 2, 2], hue) : new(name, Xs, [10, 20, 30], Hue: hue);

    /// <summary>
    /// Lines are found by legend text, so the names on one chart must differ, or building the
    /// dictionary throws.
    /// </summary>
    private static Dictionary<string, Color> LineColours(Plot plot) =>
        plot.GetPlottables().OfType<Scatter>().ToDictionary(s => s.LegendText, s => s.Color);

    /// <summary>
    /// Heroes 1 and 3 make the telling case: hero 3 is the second line, and would get Colour(1) if
    /// its place decided.
    /// </summary>
    [Theory]
    // the heroes on the chart, with or without error bars
    [InlineData(new[] { 0, 1, 2 }, true)]
    [InlineData(new[] { 0, 1, 2 }, false)]
    [InlineData(new[] { 1, 3 }, true)]
    [InlineData(new[] { 2 }, false)]
    public void Each_hero_s_line_has_the_hero_s_colour_in_every_chart(int[] heroes, bool intervals)
    {
        var plot = Charts.Lines("t", "x", "y", heroes.Select(h => Line("hero " + h, h, intervals)), null);

        var colours = LineColours(plot);

        foreach (var h in heroes) Assert.Equal(Charts.Colour(h), colours["hero " + h]);
    }

    [Fact]
    public void Lines_without_a_hue_take_their_place_in_the_palette_and_error_bars_share_their_line_s_colour()
    {
        var plot = Charts.Lines("t", "x", "y", [new Charts.Series("a", Xs, [1, 2, 3], [1, 1, 1], [1, 1, 1]), new Charts.Series("b", Xs, [3, 2, 1], [1, 1, 1], [1, 1, 1])], null);

        var colours = LineColours(plot);
        var bars = plot.GetPlottables().OfType<ErrorBar>().Select(b => b.Color).ToArray();

        Assert.Equal([Charts.Colour(0), Charts.Colour(1)], new[] { colours["a"], colours["b"] });
        Assert.Equal([Charts.Colour(0), Charts.Colour(1)], bars);
    }

    [Fact]
    public void A_band_with_stages_nobody_reached_is_drawn_over_the_stages_that_have_figures()
    {
        // Stages 3 and 4 have no figures, so the area must end at stage 2, reaching from the
        // lowest lower edge, 0, to the highest upper edge, 3.
        double[] xs = [1, 2, 3, 4];
        var plot = Charts.Bands("t", "x", "y", [new Charts.Band("b", xs, [1, 2, double.NaN, double.NaN], [0, 1, double.NaN, double.NaN], [2, 3, double.NaN, double.NaN])], null);

        var band = Assert.Single(plot.GetPlottables().OfType<FillY>());

        var limits = band.GetAxisLimits();
        Assert.Equal((1.0, 2.0, 0.0, 3.0), (limits.Left, limits.Right, limits.Bottom, limits.Top));
    }
}
