namespace Zandrivel.Game.Content.Data;

/// <summary>A weapon's values at level 0 and what each level adds; set on the weapon by its author.</summary>
[Serializable]
public sealed class WeaponInfo
{
    /// <summary>Damage per hit at level 0.</summary>
    public float Damage;
    public float InscreaseDamage;
    /// <summary>Projectiles per gun and volley at level 0.</summary>
    public int BulletAmount;
    /// <summary>Projectiles added per level; fractional, the sum is truncated.</summary>
    public float InscreaseBulletAmount;
    /// <summary>Start speed of projectiles in units per second; also the turning speed of the hero's weapon holders.</summary>
    public float BulletSpeed;
    public float InscreaseBulletSpeed;
    public float MaxBulletSpeed;
    public float MinBulletSpeed;
    /// <summary>Units per second squared; may be negative.</summary>
    public float AccelBulletSpeed;
    /// <summary>Seconds between volleys at level 0.</summary>
    public float AttackSpeed;
    /// <summary>Seconds taken off the period per level.</summary>
    public float InscreaseAttackSpeed;
    /// <summary>The shortest period allowed between volleys, whatever the name says.</summary>
    public float MaxAttackSpeed;
}
