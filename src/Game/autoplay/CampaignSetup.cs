namespace Zandrivel.Game.Autoplay;

/// <summary>
/// How a campaign's simulated players play: the stages (numbered from 1) they play through, what they buy, whether
/// they take rewarded adverts, which hero they take, the run's seed, the most battles a player plays, the seconds of
/// menus counted after each battle and the game-time limit of a battle.
/// </summary>
public sealed record CampaignSetup
{
    public int FirstStage { get; init; } = 1;
    public int LastStage { get; init; } = 20;
    public SpendPolicy Policy { get; init; } = SpendPolicy.Cheapest;
    /// <summary>Rewarded adverts taken wherever they are offered; without, only the first victory's free tripled gold.</summary>
    public bool Adverts { get; init; }
    public HeroChoice Hero { get; init; } = HeroChoice.Stay;
    public int Seed { get; init; } = 1;
    public int MaxBattles { get; init; } = 200;
    public double MenuSeconds { get; init; } = 20;
    public double MaxSeconds { get; init; } = AutoBattle.DefaultMaxSeconds;

    /// <summary>The random seed of player <paramref name="player"/>: the run's seed and the player's number only.</summary>
    public int SeedOf(int player) => SeedMix.Of(Seed, -1, player);
}
