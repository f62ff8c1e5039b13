using Zandrivel.Game;
using Zandrivel.Game.Content;

namespace Zandrivel.Desktop.Autoplay;

/// <summary>The figures the report and the table show, per stage and hero: battles, wins, and the mean game time of a win.</summary>
internal sealed class BalanceSummary
{
    public BalanceSummary(IReadOnlyList<BattleOutcome> outcomes)
    {
        Stages = outcomes.Select(o => o.Stage).Distinct().Order().ToList();
        Heroes = outcomes.Select(o => o.Hero).Distinct().Order().ToList();
        Cells = outcomes.GroupBy(o => (o.Stage, o.Hero)).ToDictionary(g => g.Key, g => new Cell(g.ToList()));
        All = new Cell(outcomes);
    }

    public IReadOnlyList<int> Stages { get; }
    public IReadOnlyList<int> Heroes { get; }
    public IReadOnlyDictionary<(int Stage, int Hero), Cell> Cells { get; }
    public Cell All { get; }

    public Cell Of(int stage, int hero) => Cells.TryGetValue((stage, hero), out var cell) ? cell : new Cell([]);

    public Cell OfHero(int hero) => new(Cells.Where(c => c.Key.Hero == hero).SelectMany(c => c.Value.Outcomes).ToList());

    public static string HeroName(int hero) => HeroTable.Current.At(hero)?.Art ?? $"hero {hero}";

    public sealed class Cell(IReadOnlyList<BattleOutcome> outcomes)
    {
        public IReadOnlyList<BattleOutcome> Outcomes { get; } = outcomes;
        public int Battles => Outcomes.Count;
        public int Wins => Outcomes.Count(o => o.Result == BattleResult.Win);
        public int Timeouts => Outcomes.Count(o => o.Result == BattleResult.Timeout);
        public double WinRate => Battles == 0 ? double.NaN : (double)Wins / Battles;
        /// <summary>Mean game seconds of the battles won; NaN without a win.</summary>
        public double ClearSeconds => Wins == 0 ? double.NaN : Outcomes.Where(o => o.Result == BattleResult.Win).Average(o => o.Seconds);
    }
}
