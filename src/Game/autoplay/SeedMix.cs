namespace Zandrivel.Game.Autoplay;

/// <summary>Seeds made from a run's seed and a few numbers naming one piece of the run, so no piece depends on another.</summary>
public static class SeedMix
{
    /// <summary>A non-negative seed from <paramref name="seed"/> and <paramref name="parts"/>; every input bit reaches every output bit.</summary>
    public static int Of(int seed, params ReadOnlySpan<int> parts)
    {
        var mixed = Mix(0x2545F491UL, seed);
        foreach (var part in parts) mixed = Mix(mixed, part);
        return (int)(mixed & 0x7FFFFFFF);
    }

    // One step of a SplitMix64-style mixer.
    private static ulong Mix(ulong state, int value)
    {
        var z = state + 0x9E3779B97F4A7C15UL + (uint)value;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
