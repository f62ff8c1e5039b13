namespace Zandrivel.Game;

/// <summary>The Mage's skill: every bullet it fires also poisons and slows what it hits.</summary>
public class MageWeapon : Weapon
{
    public float[] DamagePerSecond = [];
    /// <summary>Percent of speed taken away while poisoned.</summary>
    public float[] SlowRate = [];
    /// <summary>Seconds of poison.</summary>
    public float[] Duration = [];

    public float GetDamagePerSecond() => SkillTable.At(DamagePerSecond, WeaponLevel);
    public float GetSlowRate() => SkillTable.At(SlowRate, WeaponLevel);
    public float GetDuration() => SkillTable.At(Duration, WeaponLevel);
}
