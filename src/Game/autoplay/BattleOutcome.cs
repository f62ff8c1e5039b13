namespace Zandrivel.Game.Autoplay;

/// <summary>
/// What one autoplayed battle came to. Times are game seconds counted from the hero taking control; gold is counted
/// from the save once the last coin has landed: <see cref="Gold"/> what the battle paid (nothing for a loss),
/// <see cref="Credited"/> all the battle added to the save, a multiplier taken at the result included. The state is
/// the digest of the save and the battle once the result screen has been left.
/// </summary>
public sealed record BattleOutcome(
    int Stage,
    int Hero,
    int Seed,
    DriverKind Driver,
    HeroLevels Levels,
    BattleResult Result,
    double Seconds,
    int Kills,
    int Enemies,
    int Gold,
    int Credited,
    double? FirstEnemySeconds,
    bool BossWarning,
    bool BossPresent,
    double? BossSeconds,
    float HpLeft,
    double DamageTaken,
    int Downs,
    string? KilledBy,
    int HookExceptions,
    string State);
