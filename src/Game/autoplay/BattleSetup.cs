namespace Zandrivel.Game;

/// <summary>One battle to autoplay: the stage (numbered from 1, as the player sees it), the hero, the driver and the host's seed.</summary>
public sealed record BattleSetup(int Stage, int Hero, DriverKind Driver, int Seed)
{
    /// <summary>
    /// The battle <paramref name="run"/> of a stage and hero under a run's <paramref name="seed"/>. Its seed depends on
    /// those four numbers only, so a battle plays the same whichever worker runs it and whatever ran before.
    /// </summary>
    public static BattleSetup For(int seed, int stage, int hero, int run, DriverKind driver)
    {
        var mixed = Mix(Mix(Mix(Mix(0x2545F491UL, seed), stage), hero), run);
        return new BattleSetup(stage, hero, driver, (int)(mixed & 0x7FFFFFFF));
    }

    // One step of a SplitMix64-style mixer: every input bit reaches every output bit.
    private static ulong Mix(ulong state, int value)
    {
        var z = state + 0x9E3779B97F4A7C15UL + (uint)value;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
