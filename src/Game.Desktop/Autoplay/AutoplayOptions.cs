namespace Zandrivel.Desktop.Autoplay;

using Zandrivel.Game.Autoplay;
using Zandrivel.Game.Core;

/// <summary>
/// What a balance run plays: stages numbered from 1, hero indices, the sets of levels the heroes hold, battles per
/// stage, hero and set, and where its files go.
/// </summary>
internal sealed record AutoplayOptions
{
    public int FirstStage { get; init; } = 1;
    public int LastStage { get; init; } = 20;
    public IReadOnlyList<int> Heroes { get; init; } = Enumerable.Range(0, MyConst.MAX_CHARACTER).ToArray();
    public IReadOnlyList<HeroLevels> Levels { get; init; } = [HeroLevels.None];
    public int Runs { get; init; } = 1;
    public DriverKind Driver { get; init; } = DriverKind.Hunt;
    public int Seed { get; init; } = 1;
    public int Jobs { get; init; } = Environment.ProcessorCount;
    public string Out { get; init; } = "autoplay";
    /// <summary>The part of the run this process plays, from 1, and the number of parts.</summary>
    public (int Part, int Parts) Shard { get; init; } = (1, 1);

    /// <summary>Every battle of the run, stage by stage, hero by hero, set of levels by set, run by run.</summary>
    public IReadOnlyList<BattleSetup> Battles() =>
        (from stage in Enumerable.Range(FirstStage, LastStage - FirstStage + 1)
         from hero in Heroes
         from levels in Levels
         from run in Enumerable.Range(0, Runs)
         select BattleSetup.For(Seed, stage, hero, run, Driver) with { Levels = levels }).ToList();

    /// <summary>The battles of this slice of the run: the whole run's, cut into as even runs of battles as can be.</summary>
    public IReadOnlyList<BattleSetup> SliceBattles()
    {
        var all = Battles();
        var (start, end) = Slice.Range(all.Count, Shard.Part, Shard.Parts);
        return all.Skip(start).Take(end - start).ToList();
    }
}
