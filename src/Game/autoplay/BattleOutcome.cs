namespace Zandrivel.Game;

/// <summary>
/// What one autoplayed battle came to. Times are game seconds counted from the hero taking control; the state is
/// the digest of the save and the battle once the result screen has been left.
/// </summary>
public sealed record BattleOutcome(
    int Stage,
    int Hero,
    int Seed,
    DriverKind Driver,
    BattleResult Result,
    double Seconds,
    int Kills,
    int Enemies,
    int Gold,
    double? FirstEnemySeconds,
    bool BossWarning,
    bool BossPresent,
    double? BossSeconds,
    float HpLeft,
    int HookExceptions,
    string State);
