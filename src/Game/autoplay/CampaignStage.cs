using System.Globalization;
using System.Text;

namespace Zandrivel.Game.Autoplay;

/// <summary>
/// A campaign's figures per stage, over the players that cleared it: battles to its first clear (counted from the
/// campaign's start), the attempts it took, the active and calendar minutes to reach it, the levels held at its
/// first clear and the gold left unspent going into that battle; and, over the players that played it, the share
/// (%) that won it at their first attempt.
/// </summary>
public sealed record CampaignStage(
    int Stage,
    int Cleared,
    int Players,
    Spread Battles,
    double MeanAttempts,
    double FirstTryWins,
    Spread ActiveMinutes,
    Spread CalendarMinutes,
    double MainLevel,
    double BladeLevel,
    double Rank,
    double GoldUnspent)
{
    /// <summary>The file the table is written to, a stage a line.</summary>
    public const string FileName = "campaign-stages.csv";

    /// <summary>The figures of every stage from <paramref name="first"/> to <paramref name="last"/> over <paramref name="players"/> players' rows.</summary>
    public static IReadOnlyList<CampaignStage> Of(IReadOnlyList<CampaignRow> rows, int first, int last, int players)
    {
        ArgumentNullException.ThrowIfNull(rows);
        var byPlayer = rows.GroupBy(r => r.Player).ToList();
        return Enumerable.Range(first, last - first + 1).Select(stage =>
        {
            var clears = byPlayer.Select(p => (Rows: p.ToList(), Clear: p.FirstOrDefault(r => r.Stage == stage && r.Result == BattleResult.Win)))
                .Where(p => p.Clear != null).ToList();
            var firsts = clears.Select(c => c.Clear!).ToList();
            var attempts = clears.Select(c => (double)c.Rows.Count(r => r.Stage == stage && r.Battle <= c.Clear!.Battle)).ToList();
            var firstTries = byPlayer.Select(p => p.FirstOrDefault(r => r.Stage == stage)).Where(r => r != null).ToList();
            return new CampaignStage(stage, clears.Count, players,
                Spread.Of(firsts.Select(r => (double)r.Battle)),
                attempts.DefaultIfEmpty(double.NaN).Average(),
                firstTries.Count == 0 ? double.NaN : 100.0 * firstTries.Count(r => r!.Result == BattleResult.Win) / firstTries.Count,
                Spread.Of(firsts.Select(r => r.ActiveSeconds / 60)),
                Spread.Of(firsts.Select(r => r.ClockSeconds / 60)),
                Stats.Percentile(firsts.Select(r => (double)r.Levels.Main), 50),
                Stats.Percentile(firsts.Select(r => (double)r.Levels.Blade), 50),
                Stats.Percentile(firsts.Select(r => (double)r.Levels.Rank), 50),
                Stats.Percentile(firsts.Select(r => (double)r.GoldBefore), 50));
        }).ToList();
    }

    public static readonly string Header =
        "stage,cleared,players,battles_p10,battles_median,battles_p90,attempts_mean,first_try_wins_percent,active_minutes_p10,active_minutes_median,active_minutes_p90,"
        + "calendar_minutes_p10,calendar_minutes_median,calendar_minutes_p90,main_level_median,blade_level_median,rank_median,gold_unspent_median";

    public string Line() => string.Join(',', new[]
    {
        Stage.ToString(CultureInfo.InvariantCulture), Cleared.ToString(CultureInfo.InvariantCulture), Players.ToString(CultureInfo.InvariantCulture),
        Text(Battles.P10), Text(Battles.Median), Text(Battles.P90), Text(MeanAttempts), Text(FirstTryWins),
        Text(ActiveMinutes.P10), Text(ActiveMinutes.Median), Text(ActiveMinutes.P90),
        Text(CalendarMinutes.P10), Text(CalendarMinutes.Median), Text(CalendarMinutes.P90),
        Text(MainLevel), Text(BladeLevel), Text(Rank), Text(GoldUnspent),
    });

    public static void Write(string path, IEnumerable<CampaignStage> stages)
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var stage in stages) text.Append(stage.Line()).Append('\n');
        File.WriteAllText(path, text.ToString(), new UTF8Encoding(false));
    }

    /// <summary>Two decimals at most, and an empty field for no figure.</summary>
    public static string Text(double value) => double.IsNaN(value) ? "" : Math.Round(value, 2).ToString("0.##", CultureInfo.InvariantCulture);
}
