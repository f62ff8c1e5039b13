namespace Zandrivel.Game.Autoplay;

/// <summary>How an autoplayed battle ended.</summary>
public enum BattleResult
{
    Win,
    Lose,
    /// <summary>Still undecided when the game-time limit ran out.</summary>
    Timeout,
}
