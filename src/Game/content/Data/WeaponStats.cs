namespace Zandrivel.Game.Content.Data;

/// <summary>The base values and per-level steps of one weapon that the hero screens show.</summary>
public sealed record WeaponStats(
    float Damage,
    float InscreaseDamage,
    int BulletAmount,
    float InscreaseBulletAmount,
    float AttackSpeed,
    float InscreaseAttackSpeed);
