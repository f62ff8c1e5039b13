/*
 * Turns a summary of battles into charts and a table, appended to the report in reading order.
 * AddTo first settles what one line stands for, a hero or a set of levels, and most charts then
 * reuse those groups: for each stage they filter the summary to a cell and reduce it to one
 * number. Values are matched to stages by position, so everything is built in the order of
 * summary.Stages. A few sections appear only when the battles have something to show in them.
 */
using System.Globalization;
using static Zandrivel.Desktop.Autoplay.Charts;

namespace Zandrivel.Desktop.Autoplay;

using Zandrivel.Game.Autoplay;

/// <summary>The battle sections of report.html, for a balance run or the battles of a campaign.</summary>
internal static class BalancePlots
{
    /// <param name="bySetsOfLevels">
    /// A run played at several sets of levels shows a line a set and the win rate by level; a campaign's battles,
    /// each at the levels its player had bought, show a line a hero.
    /// </param>
    public static void AddTo(HtmlReport report, BalanceSummary summary, string? font, bool bySetsOfLevels = true)
    {
        // The x values shared by the per-stage lines; y arrays must have the same length and
        // order.
        var stages = summary.Stages.Select(s => (double)s).ToArray();
        // With a single set of levels there is nothing to compare, so the lines fall back to one a
        // hero even when the caller asked for sets.
        var levelled = bySetsOfLevels && summary.Levels.Count > 1;
        // one line a hero in the hero's own colour, or with several sets of levels one line a set, the heroes together
        var groups = levelled
            ? summary.Levels.Select((l, i) => (Name: "levels " + l, Hue: i, Keep: (Func<BattleOutcome, bool>)(o => o.Levels == l))).ToList()
            : summary.Heroes.Select(h => (Name: BalanceSummary.HeroName(h), Hue: h, Keep: (Func<BattleOutcome, bool>)(o => o.Hero == h))).ToList();
        // Builds one line by giving value the cell of the group's battles at each stage. That cell
        // can be empty, so value has to cope with no battles; the callers below return NaN, which
        // keeps "not played" apart from a real 0.
        Series PerStage((string Name, int Hue, Func<BattleOutcome, bool> Keep) group, Func<BalanceSummary.Cell, double> value) =>
            new(group.Name, stages, summary.Stages.Select(s => value(summary.Where(o => o.Stage == s && group.Keep(o)))).ToArray(), Hue: group.Hue);

        report.Chart("Win rate per stage", "Bars: the 95 % interval of each rate (Wilson). The battles behind each point are in the table below.",
            Limits(Lines("Win rate per stage", "stage", "wins (%)", groups.Select(g => WinRates(summary, stages, g.Name, g.Hue, g.Keep)), font), 0, 100));
        report.Table("Battles behind each point", "Wins out of battles played, per stage.",
            ["stage", .. groups.Select(g => g.Name)],
            summary.Stages.Select(s => (IReadOnlyList<string>)[Number(s), .. groups.Select(g => Count(summary.Where(o => o.Stage == s && g.Keep(o))))]));

        if (levelled)
        {
            // Sets of levels are not numbers, so they are spread along the axis at 0, 1, 2 and so
            // on, by their index in summary.Levels.
            var sets = Enumerable.Range(0, summary.Levels.Count).Select(i => (double)i).ToArray();
            var plot = Lines("Win rate by hero levels (main/blades/rank)", "levels", "wins (%)",
                summary.Stages.Select(s => new Series("stage " + Number(s), sets,
                    summary.Levels.Select(l => summary.Where(o => o.Stage == s && o.Levels == l).WinRate * 100).ToArray())), font);
            // Puts each set's name at the index used as its x value above; both must follow the
            // order of summary.Levels.
            plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericManual(
                summary.Levels.Select((l, i) => new ScottPlot.Tick(i, l.ToString())).ToArray());
            report.Chart("Win rate by level", "Each line is one stage, all heroes played there.", Limits(plot, 0, 100));
        }

        // Totals are divided, not per-battle rates averaged, so long battles weigh more: 30 points
        // in 60 s and 30 in 20 s give 60 / 80 * 10 = 7.5, where the mean of the two rates would be
        // 10.
        report.Chart("Damage taken per 10 s of battle", "Hit points the hero lost, over the game seconds of the battles, per stage.",
            Lines("Damage taken per 10 s", "stage", "hit points", groups.Select(g => PerStage(g,
                c => c.Battles == 0 ? double.NaN : c.Outcomes.Sum(o => o.DamageTaken) / c.Outcomes.Sum(o => o.Seconds) * 10)), font));

        // A loss without a recorded killer is still counted, as "unknown". Equal counts are
        // ordered by name, so the bars' order does not depend on the order of the battles.
        var blows = summary.Outcomes.Where(o => o.Result == BattleResult.Lose).GroupBy(o => o.KilledBy ?? "unknown")
            .Select(g => (g.Key, (double)g.Count())).OrderByDescending(b => b.Item2).ThenBy(b => b.Key, StringComparer.Ordinal).ToList();
        if (blows.Count > 0)
            report.Chart("What dealt the killing blows", "Lost battles by what took the hero's last hit point: an enemy's body (touch), each kind of enemy's shot, or a boss.",
                Bars("Killing blows", "lost battles", blows, font));

        // Lost battles stay in the mean and pull it down. The check for no battles is needed
        // because Average throws on an empty sequence.
        report.Chart("Gold per battle", "Gold the battles paid, counted once the last coin had landed (a loss pays nothing), mean per battle.",
            Lines("Gold per battle", "stage", "gold", groups.Select(g => PerStage(g, c => c.Battles == 0 ? double.NaN : c.Outcomes.Average(o => o.Gold))), font));
        // Also total over total: 120 gold in 90 s of battle is 80 a minute.
        report.Chart("Gold per minute", "Gold paid over the game minutes the battles took.",
            Lines("Gold per minute of battle", "stage", "gold", groups.Select(g => PerStage(g,
                c => c.Battles == 0 ? double.NaN : c.Outcomes.Sum(o => o.Gold) / c.Outcomes.Sum(o => o.Seconds) * 60)), font));

        // BossSeconds is null where no kill was timed. Those battles are left out of the mean
        // instead of counting as 0, and a stage without any kill becomes NaN through
        // DefaultIfEmpty, since Average would throw. With no kill in the whole summary the chart
        // is dropped.
        if (summary.Outcomes.Any(o => o.BossSeconds != null))
            report.Chart("Boss time to kill", "Game seconds from the boss's arrival to its death, mean over the battles it died in.",
                Lines("Boss time to kill", "stage", "seconds", groups.Select(g => PerStage(g,
                    c => c.Outcomes.Where(o => o.BossSeconds != null).Select(o => o.BossSeconds!.Value).DefaultIfEmpty(double.NaN).Average())), font));

        // Counts, not rates, and not split by group, so stages with more battles can stand higher
        // for that reason alone.
        report.Chart("Losses and time-outs", "Battles lost (the hero fell) and battles still undecided at the time limit, per stage, all battles.",
            Lines("Losses and time-outs", "stage", "battles", [
                new Series("losses", stages, summary.Stages.Select(s => (double)summary.Where(o => o.Stage == s).Losses).ToArray()),
                new Series("time-outs", stages, summary.Stages.Select(s => (double)summary.Where(o => o.Stage == s).Timeouts).ToArray()),
            ], font));
    }

    /// <summary>
    /// Rates and interval ends are fractions scaled to percent. The series takes the bars as
    /// distances below and above the point, not as end values: a rate of 60 with an interval of
    /// 0.45 to 0.73 gives 15 down and 13 up.
    /// </summary>
    private static Series WinRates(BalanceSummary summary, double[] stages, string name, int hue, Func<BattleOutcome, bool> keep)
    {
        var cells = summary.Stages.Select(s => summary.Where(o => o.Stage == s && keep(o))).ToArray();
        var rates = cells.Select(c => c.WinRate * 100).ToArray();
        var intervals = cells.Select(c => Stats.Interval95(c.Wins, c.Battles)).ToArray();
        return new Series(name, stages, rates,
            intervals.Select((i, k) => rates[k] - i.Low * 100).ToArray(),
            intervals.Select((i, k) => i.High * 100 - rates[k]).ToArray(), hue);
    }

    /// <summary>
    /// Leaves 5 units of room at both ends, so 0 to 100 is shown as -5 to 105 and points at 0 or
    /// 100 % do not sit on the frame. Changes the plot it is given and returns it so calls can be
    /// nested.
    /// </summary>
    private static ScottPlot.Plot Limits(ScottPlot.Plot plot, double low, double high)
    {
        plot.Axes.SetLimitsY(low - 5, high + 5);
        return plot;
    }

    /// <summary>
    /// Blank means the group did not play the stage, while "0/5" means it played and won nothing.
    /// </summary>
    private static string Count(BalanceSummary.Cell cell) => cell.Battles == 0 ? "" : $"{cell.Wins}/{cell.Battles}";

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
