namespace Zandrivel.Engine;

/// <summary>What the process has allocated, collected and paused for so far, and the memory it holds now.</summary>
public readonly record struct ProcessFigures(long AllocatedBytes, int Gen0, int Gen1, int Gen2, double PauseMs, long ResidentBytes, long HeapBytes)
{
    /// <summary>The figures of this process now; every thread's allocations count.</summary>
    public static ProcessFigures Read() => new(
        GC.GetTotalAllocatedBytes(precise: true), GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2),
        GC.GetTotalPauseDuration().TotalMilliseconds, ResidentMemory.Bytes, GC.GetTotalMemory(forceFullCollection: false));

    /// <summary>The counts gathered between <paramref name="earlier"/> and <paramref name="later"/>; the memory held is the later's.</summary>
    public static ProcessFigures operator -(ProcessFigures later, ProcessFigures earlier) => new(
        later.AllocatedBytes - earlier.AllocatedBytes, later.Gen0 - earlier.Gen0, later.Gen1 - earlier.Gen1, later.Gen2 - earlier.Gen2,
        later.PauseMs - earlier.PauseMs, later.ResidentBytes, later.HeapBytes);
}
