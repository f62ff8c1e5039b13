using System.Globalization;
using Spectre.Console;

namespace Zandrivel.Desktop.Autoplay;

/// <summary>The terminal's summary: per stage (and hero levels, when a run has several) and hero the wins out of the battles and the mean time of a win.</summary>
internal static class SummaryTable
{
    public static Table Build(BalanceSummary summary)
    {
        var table = new Table().Border(TableBorder.Rounded).Title("wins/battles and mean seconds of a win");
        var levelled = summary.Levels.Count > 1;
        table.AddColumn("stage");
        if (levelled) table.AddColumn("levels");
        foreach (var hero in summary.Heroes) table.AddColumn(new TableColumn(BalanceSummary.HeroName(hero)).RightAligned());
        table.AddColumn(new TableColumn("all").RightAligned());
        foreach (var row in summary.Rows)
        {
            var cells = new List<string> { row.Stage.ToString(CultureInfo.InvariantCulture) };
            if (levelled) cells.Add(row.Levels.ToString());
            cells.AddRange(summary.Heroes.Select(h => Describe(summary.Of(row, h))));
            cells.Add(Describe(summary.Where(o => o.Stage == row.Stage && o.Levels == row.Levels)));
            table.AddRow(cells.ToArray());
        }
        table.AddEmptyRow();
        var total = new List<string> { "all" };
        if (levelled) total.Add("");
        total.AddRange(summary.Heroes.Select(h => Describe(summary.Where(o => o.Hero == h))));
        total.Add(Describe(summary.All));
        table.AddRow(total.ToArray());
        return table;
    }

    /// <summary>"4/5 73s", green when every battle was won, red when none was; timeouts are counted after a +.</summary>
    private static string Describe(BalanceSummary.Cell cell)
    {
        if (cell.Battles == 0) return "";
        var text = $"{cell.Wins}/{cell.Battles}";
        if (!double.IsNaN(cell.ClearSeconds)) text += $" {cell.ClearSeconds.ToString("F0", CultureInfo.InvariantCulture)}s";
        if (cell.Timeouts > 0) text += $" +{cell.Timeouts}t";
        var colour = cell.Wins == cell.Battles ? "green" : cell.Wins == 0 ? "red" : "yellow";
        return $"[{colour}]{Markup.Escape(text)}[/]";
    }
}
