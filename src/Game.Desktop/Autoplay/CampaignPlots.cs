/*
 * Adds the campaign's charts and stage table to a report, in the order the page shows them. The
 * three progress curves and the table come from the finished stage figures, while the attempts
 * chart is counted afresh from the battle rows, because it also covers players who reached a stage
 * without clearing it. Charts.Bands draws each plot and HtmlReport takes it in at once, so the
 * order of the calls here is the order of the sections.
 */
using System.Globalization;
using static Zandrivel.Desktop.Autoplay.Charts;

namespace Zandrivel.Desktop.Autoplay;

using Zandrivel.Game.Autoplay;

/// <summary>The campaign sections of report.html: the way through the stages and the stage table.</summary>
internal static class CampaignPlots
{
    public static void AddTo(HtmlReport report, IReadOnlyList<CampaignStage> stages, IReadOnlyList<CampaignRow> rows, string? font)
    {
        var xs = stages.Select(s => (double)s.Stage).ToArray();
        // Builds a median line with its p10 and p90 edges from whichever Spread the selector
        // picks, all on the same stage axis, so the arrays match index by index as Bands needs.
        Band Curve(string name, Func<CampaignStage, Spread> spread) =>
            new(name, xs, stages.Select(s => spread(s).Median).ToArray(), stages.Select(s => spread(s).P10).ToArray(), stages.Select(s => spread(s).P90).ToArray());

        report.Chart("Battles to reach each stage", "Battles played until the stage's first clear, over the players that cleared it: the median, and the band from the 10th to the 90th percentile.",
            Bands("Battles to each stage's first clear", "stage", "battles", [Curve("battles", s => s.Battles)], font));
        report.Chart("Active minutes to reach each stage", "Minutes of play (battles and the menus' allowance after each) until the stage's first clear.",
            Bands("Active minutes to each stage's first clear", "stage", "minutes", [Curve("active minutes", s => s.ActiveMinutes)], font));
        report.Chart("Calendar minutes to reach each stage", "Minutes on the simulated clock, waits for energy included, until the stage's first clear.",
            Bands("Calendar minutes to each stage's first clear", "stage", "minutes", [Curve("calendar minutes", s => s.CalendarMinutes)], font));

        // attempts of each player at each stage it reached, cleared or not
        var attempts = rows.GroupBy(r => (r.Player, r.Stage)).Select(g => (Stage: g.Key.Stage, Count: (double)g.Count())).ToList();
        // The spread of the attempt counts at one stage: a player with three rows at stage 5 adds
        // a single 3, whether or not the last was a win.
        Spread AttemptsAt(int stage) => Spread.Of(attempts.Where(a => a.Stage == stage).Select(a => a.Count));
        // Average throws on an empty sequence of doubles, so a stage nobody reached yields NaN,
        // which leaves a gap in the line. The last argument names the middle line "mean", since
        // Band would otherwise label it a median.
        report.Chart("Attempts per stage", "Battles a player played at a stage (its first clear included), over the players that reached it: the mean, and the band from the 10th to the 90th percentile.",
            Bands("Attempts per stage", "stage", "battles", [new Band("attempts", xs,
                stages.Select(s => attempts.Where(a => a.Stage == s.Stage).Select(a => a.Count).DefaultIfEmpty(double.NaN).Average()).ToArray(),
                stages.Select(s => AttemptsAt(s.Stage).P10).ToArray(), stages.Select(s => AttemptsAt(s.Stage).P90).ToArray(), "mean")], font));

        report.Table("Per stage", "Over the players that cleared the stage: battles to its first clear (10th percentile, median, 90th), the mean attempts, the share of the players who played it that won at their first attempt, active and calendar minutes to it (median), the median levels held and gold left unspent going into the clearing battle.",
            ["stage", "cleared", "battles p10", "median", "p90", "attempts", "1st try %", "active min", "calendar min", "main", "blades", "rank", "gold unspent"],
            stages.Select(s => (IReadOnlyList<string>)[
                N(s.Stage), $"{N(s.Cleared)}/{N(s.Players)}", T(s.Battles.P10), T(s.Battles.Median), T(s.Battles.P90), T(s.MeanAttempts), T(Math.Round(s.FirstTryWins)),
                T(s.ActiveMinutes.Median), T(s.CalendarMinutes.Median), T(s.MainLevel), T(s.BladeLevel), T(s.Rank), T(s.GoldUnspent)]));
    }

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Uses the same formatter as the terminal table, so both show a figure alike.
    /// </summary>
    private static string T(double value) => CampaignStage.Text(value);
}
