using ScottPlot;

namespace Zandrivel.Desktop.Autoplay;

/// <summary>
/// The kinds of chart the report draws, each a plot of its own with its legend outside the plotted area: lines over
/// whole-numbered x with optional error bars, lines with a shaded band, and bars by category. A line's colour is
/// its <see cref="Series.Hue"/> in one fixed palette, so the same thing (a hero) has the same colour in every chart.
/// </summary>
internal static class Charts
{
    private static readonly IPalette Palette = new ScottPlot.Palettes.Category10();

    /// <summary>
    /// One line: its name, its points (NaN leaves a gap), if any how far each point's interval reaches below and
    /// above, and its colour in the palette (by default its place among the chart's lines).
    /// </summary>
    public sealed record Series(string Name, double[] Xs, double[] Ys, double[]? Below = null, double[]? Above = null, int? Hue = null);

    /// <summary>The colour of palette entry <paramref name="hue"/>.</summary>
    public static Color Colour(int hue) => Palette.GetColor(hue);

    /// <summary>A line with the band between two others shaded under it (p10 to p90 round a median, or round a mean).</summary>
    public sealed record Band(string Name, double[] Xs, double[] Middle, double[] Low, double[] High, string Middling = "median");

    public static Plot Lines(string title, string xLabel, string yLabel, IEnumerable<Series> series, string? font)
    {
        var plot = Start(title, xLabel, yLabel, font);
        var place = 0;
        foreach (var s in series)
        {
            var colour = Colour(s.Hue ?? place);
            place++;
            var line = plot.Add.Scatter(s.Xs, s.Ys, colour);
            line.LegendText = s.Name;
            line.LineWidth = 2;
            line.MarkerSize = 6;
            if (s.Below is not { } below || s.Above is not { } above) continue;
            var bars = plot.Add.ErrorBar(s.Xs, s.Ys, below);
            bars.YErrorNegative = below;
            bars.YErrorPositive = above;
            bars.Color = colour;
        }
        return Finish(plot);
    }

    public static Plot Bands(string title, string xLabel, string yLabel, IEnumerable<Band> bands, string? font)
    {
        var plot = Start(title, xLabel, yLabel, font);
        var place = 0;
        foreach (var b in bands)
        {
            var colour = Colour(place++);
            // the band is drawn over the stages that have figures: one missing point would leave no band at all
            var shown = Enumerable.Range(0, b.Xs.Length).Where(i => double.IsFinite(b.Low[i]) && double.IsFinite(b.High[i])).ToArray();
            var fill = plot.Add.FillY(shown.Select(i => b.Xs[i]).ToArray(), shown.Select(i => b.Low[i]).ToArray(), shown.Select(i => b.High[i]).ToArray());
            fill.FillStyle.Color = colour.WithAlpha(0.2);
            fill.LineStyle.Width = 0;
            fill.LegendText = b.Name + " p10-p90";
            var line = plot.Add.Scatter(b.Xs, b.Middle, colour);
            line.LegendText = b.Name + " " + b.Middling;
            line.LineWidth = 2;
            line.MarkerSize = 5;
        }
        return Finish(plot);
    }

    /// <summary>Bars of <paramref name="values"/> by category, labelled under the axis.</summary>
    public static Plot Bars(string title, string yLabel, IReadOnlyList<(string Label, double Value)> values, string? font)
    {
        var plot = Start(title, "", yLabel, font);
        var bars = values.Select((v, i) => new Bar { Position = i, Value = v.Value, FillColor = Colour(i) }).ToList();
        plot.Add.Bars(bars);
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericManual(
            values.Select((v, i) => new Tick(i, v.Label)).ToArray());
        plot.Axes.Margins(bottom: 0);
        return plot;
    }

    private static Plot Start(string title, string xLabel, string yLabel, string? font)
    {
        var plot = new Plot();
        if (font != null) plot.Font.Set(font);
        plot.Title(title);
        plot.XLabel(xLabel);
        plot.YLabel(yLabel);
        return plot;
    }

    private static Plot Finish(Plot plot)
    {
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
        // beside the plotted area, so no point hides under it
        plot.ShowLegend(Edge.Right);
        return plot;
    }
}
