namespace Zandrivel.Game.Content.Data;

/// <summary>The per-rank tables of the heroes' skill weapons, one entry per rank.</summary>
public enum SkillTable
{
    /// <summary>Warrior: bonus damage in percent.</summary>
    DamageBuff,
    /// <summary>Warrior, Mage, Paladin: seconds.</summary>
    Duration,
    /// <summary>Warrior: percent.</summary>
    Chance,
    /// <summary>Mage: poison damage per second.</summary>
    DamagePerSecond,
    /// <summary>Mage: percent.</summary>
    SlowRate,
    /// <summary>Archer, Boomer: factor of the main weapon's damage.</summary>
    MultiDamage,
    /// <summary>Paladin: seconds between shields.</summary>
    CountDown,
}
