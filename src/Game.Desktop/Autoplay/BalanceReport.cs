/*
 * Turns a balance summary into one PNG of two line charts, 1200 by 1280 pixels. Write builds both
 * through Plot, which is told by a function which number to take from each cell, has Picture
 * render each to an image, and pastes them one above the other. The picture is encoded before the
 * file is opened, so a failure while drawing leaves an earlier report as it was.
 */
using ScottPlot;
using SkiaSharp;

namespace Zandrivel.Desktop.Autoplay;

/// <summary>report.png: the win rate per stage for each hero above, the game time a win took below.</summary>
internal static class BalanceReport
{
    public const string FileName = "report.png";
    private const int Width = 1200;
    private const int PlotHeight = 640;

    /// <param name="font">A TrueType file for the text; none: the drawing library's own choice.</param>
    public static void Write(string path, BalanceSummary summary, string title, string? font)
    {
        // Registers the file under the name that Plot later sets, so it must come before the first
        // Plot call.
        if (font != null) Fonts.AddFontFile("Report", font);
        var winRate = Plot(summary, cell => cell.WinRate * 100, $"{title}: win rate", "wins (%)", font);
        // Rates run from 0 to 100; the margin of 5 keeps lines at either end clear of the frame.
        winRate.Axes.SetLimitsY(-5, 105);
        var clear = Plot(summary, cell => cell.ClearSeconds, "Time to clear (mean of the wins)", "game seconds", font);

        using var surface = SKSurface.Create(new SKImageInfo(Width, 2 * PlotHeight));
        surface.Canvas.Clear(SKColors.White);
        // each plot clears the canvas it is given, so each gets one of its own
        using (var top = Picture(winRate)) surface.Canvas.DrawImage(top, 0, 0);
        using (var bottom = Picture(clear)) surface.Canvas.DrawImage(bottom, 0, PlotHeight);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        png.SaveTo(file);
    }

    private static SKImage Picture(Plot plot)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, PlotHeight));
        plot.Render(surface.Canvas, Width, PlotHeight);
        // The snapshot outlives the surface disposed here, and the caller must dispose it.
        return surface.Snapshot();
    }

    private static Plot Plot(BalanceSummary summary, Func<BalanceSummary.Cell, double> value, string title, string yLabel, string? font)
    {
        var plot = new Plot();
        if (font != null) plot.Font.Set("Report");
        var stages = summary.Stages.Select(s => (double)s).ToArray();
        foreach (var hero in summary.Heroes)
        {
            // Read in the same stage order as the x values, since the two arrays are paired by
            // index.
            var ys = summary.Stages.Select(s => value(summary.Of(s, hero))).ToArray();
            var line = plot.Add.Scatter(stages, ys);
            line.LegendText = BalanceSummary.HeroName(hero);
            line.LineWidth = 2;
            line.MarkerSize = 7;
        }
        plot.Title(title);
        plot.XLabel("stage");
        plot.YLabel(yLabel);
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
        plot.ShowLegend(Alignment.UpperRight);
        return plot;
    }
}
