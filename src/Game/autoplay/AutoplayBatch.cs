using Zandrivel.Game.Content;

namespace Zandrivel.Game;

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
        ArgumentNullException.ThrowIfNull(setups);
        ArgumentOutOfRangeException.ThrowIfLessThan(jobs, 1);
        var outcomes = new BattleOutcome[setups.Count];
        // the later stages take longest, so they go first and the last ones to finish are short
        var next = setups.Count;
        var errors = new List<Exception>();
        void Work()
        {
            int index;
            while ((index = Interlocked.Decrement(ref next)) >= 0)
            {
                try
                {
                    outcomes[index] = AutoBattle.Run(content, setups[index], maxSeconds);
                }
                catch (Exception e)
                {
                    lock (errors) errors.Add(new InvalidOperationException($"stage {setups[index].Stage}, hero {setups[index].Hero}: {e.Message}", e));
                    continue;
                }
                finished?.Invoke(outcomes[index]);
            }
        }
        var workers = Enumerable.Range(0, Math.Min(jobs, Math.Max(1, setups.Count)))
            .Select(i => new Thread(Work) { Name = $"autoplay {i}", IsBackground = true })
            .ToList();
        foreach (var worker in workers) worker.Start();
        foreach (var worker in workers) worker.Join();
        if (errors.Count > 0) throw new AggregateException("autoplayed battles failed", errors);
        return outcomes;
    }
}
