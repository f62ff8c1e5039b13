namespace Zandrivel.Game.Autoplay;

/// <summary>
/// One battle of a simulated player's campaign: who played it and when, the balances just before Play and once the
/// coins of its result had landed, and the battle itself. Seconds: <see cref="WaitedSeconds"/> spent waiting for
/// energy before it, <see cref="ActiveSeconds"/> of play (battles and menus) and <see cref="ClockSeconds"/> of
/// simulated calendar time since the campaign began, both counted to its end.
/// </summary>
public sealed record CampaignRow(
    int Player,
    int Battle,
    int Stage,
    int Hero,
    HeroLevels Levels,
    BattleResult Result,
    double Seconds,
    int GoldBefore,
    int GoldAfter,
    int GemsBefore,
    int GemsAfter,
    int EnergyBefore,
    int EnergyAfter,
    double WaitedSeconds,
    double ActiveSeconds,
    double ClockSeconds,
    BattleOutcome Outcome);
