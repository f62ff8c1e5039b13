namespace Zandrivel.Game.Autoplay;

using Zandrivel.Game.Content.Data;

/// <summary>
/// Plays many battles over worker threads. Each battle has a host of its own and a seed of its own, and nothing is
/// shared between them but the content, which is only read; so the outcomes, answered in the order of the setups,
/// do not depend on how many workers there are.
/// </summary>
public static class AutoplayBatch
{
    /// <summary>
    /// Every battle of <paramref name="setups"/>, over <paramref name="jobs"/> threads. <paramref name="finished"/> is
    /// told of each outcome as it comes, from the worker's thread.
    /// </summary>
    public static IReadOnlyList<BattleOutcome> Run(GameContent content, IReadOnlyList<BattleSetup> setups, int jobs,
        double maxSeconds = AutoBattle.DefaultMaxSeconds, Action<BattleOutcome>? finished = null)
    {
        ArgumentNullException.ThrowIfNull(content);
        return OrderedWork.Run(setups, jobs, setup => AutoBattle.Run(content, setup, maxSeconds),
            setup => $"stage {setup.Stage}, hero {setup.Hero}", finished);
    }
}
