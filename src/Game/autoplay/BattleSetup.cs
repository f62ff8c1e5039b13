namespace Zandrivel.Game.Autoplay;

/// <summary>
/// One battle to autoplay: the stage (numbered from 1, as the player sees it), the hero, the driver, the host's seed,
/// and the levels the hero has bought.
/// </summary>
public sealed record BattleSetup(int Stage, int Hero, DriverKind Driver, int Seed)
{
    public HeroLevels Levels { get; init; } = HeroLevels.None;

    /// <summary>
    /// The battle <paramref name="run"/> of a stage and hero under a run's <paramref name="seed"/>. Its seed depends on
    /// those four numbers only, so a battle plays the same whichever worker runs it and whatever ran before, and the
    /// same battle is played at every level of the hero.
    /// </summary>
    public static BattleSetup For(int seed, int stage, int hero, int run, DriverKind driver) =>
        new(stage, hero, driver, SeedMix.Of(seed, stage, hero, run));
}
