namespace Zandrivel.Desktop.Autoplay;

using Zandrivel.Game.Autoplay;
using Zandrivel.Game.Content.Data;

/// <summary>
/// The figures the report and the table show, per row (a stage at one set of hero levels) and hero: battles, wins,
/// and the mean game time of a win.
/// </summary>
internal sealed class BalanceSummary
{
    public BalanceSummary(IReadOnlyList<BattleOutcome> outcomes)
    {
        Outcomes = outcomes;
        Rows = outcomes.Select(o => new Row(o.Stage, o.Levels)).Distinct().Order().ToList();
        Stages = outcomes.Select(o => o.Stage).Distinct().Order().ToList();
        Levels = outcomes.Select(o => o.Levels).Distinct().OrderBy(l => l.Main + l.Blade).ThenBy(l => l.Main).ThenBy(l => l.Rank).ToList();
        Heroes = outcomes.Select(o => o.Hero).Distinct().Order().ToList();
        Cells = outcomes.GroupBy(o => (new Row(o.Stage, o.Levels), o.Hero)).ToDictionary(g => g.Key, g => new Cell(g.ToList()));
        All = new Cell(outcomes);
    }

    public IReadOnlyList<BattleOutcome> Outcomes { get; }
    public IReadOnlyList<Row> Rows { get; }
    public IReadOnlyList<int> Stages { get; }
    public IReadOnlyList<HeroLevels> Levels { get; }
    public IReadOnlyList<int> Heroes { get; }
    public IReadOnlyDictionary<(Row Row, int Hero), Cell> Cells { get; }
    public Cell All { get; }

    public Cell Of(Row row, int hero) => Cells.TryGetValue((row, hero), out var cell) ? cell : new Cell([]);

    public Cell Where(Func<BattleOutcome, bool> keep) => new(Outcomes.Where(keep).ToList());

    public static string HeroName(int hero) => HeroTable.Current.At(hero)?.Art ?? $"hero {hero}";

    /// <summary>A stage played at one set of hero levels.</summary>
    public readonly record struct Row(int Stage, HeroLevels Levels) : IComparable<Row>
    {
        public int CompareTo(Row other) => Stage != other.Stage ? Stage.CompareTo(other.Stage)
            : (Levels.Main + Levels.Blade, Levels.Main, Levels.Rank).CompareTo((other.Levels.Main + other.Levels.Blade, other.Levels.Main, other.Levels.Rank));
    }

    public sealed class Cell(IReadOnlyList<BattleOutcome> outcomes)
    {
        public IReadOnlyList<BattleOutcome> Outcomes { get; } = outcomes;
        public int Battles => Outcomes.Count;
        public int Wins => Outcomes.Count(o => o.Result == BattleResult.Win);
        public int Losses => Outcomes.Count(o => o.Result == BattleResult.Lose);
        public int Timeouts => Outcomes.Count(o => o.Result == BattleResult.Timeout);
        public double WinRate => Battles == 0 ? double.NaN : (double)Wins / Battles;
        /// <summary>Mean game seconds of the battles won; NaN without a win.</summary>
        public double ClearSeconds => Wins == 0 ? double.NaN : Outcomes.Where(o => o.Result == BattleResult.Win).Average(o => o.Seconds);
    }
}
