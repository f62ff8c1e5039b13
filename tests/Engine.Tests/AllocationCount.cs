namespace Zandrivel.Engine.Tests;

/// <summary>
/// Bytes that code allocates on the test's thread. Measured over a few fresh rounds with the fewest kept: code that
/// allocates does so in every round, while the runtime's own work on a first call (a type set up, a method compiled
/// anew) lands in one round at most.
/// </summary>
public static class AllocationCount
{
    private const int Rounds = 3;

    /// <summary>The fewest bytes any of the rounds answered.</summary>
    public static long Fewest(Func<long> round)
    {
        var fewest = long.MaxValue;
        for (var i = 0; i < Rounds; i++) fewest = Math.Min(fewest, round());
        return fewest;
    }

    /// <summary>The bytes <paramref name="action"/> allocates on this thread.</summary>
    public static long Of(Action action)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
