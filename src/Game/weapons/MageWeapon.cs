namespace Zandrivel.Game.Weapons;

/// <summary>The Mage's skill: every bullet it fires also poisons and slows what it hits.</summary>
public class MageWeapon : Weapon
{
    public float[] DamagePerSecond = [];
    /// <summary>Percent of speed taken away while poisoned.</summary>
    public float[] SlowRate = [];
    /// <summary>Seconds of poison.</summary>
    public float[] Duration = [];

    public float GetDamagePerSecond() => SkillValue.At(DamagePerSecond, WeaponLevel);
    public float GetSlowRate() => SkillValue.At(SlowRate, WeaponLevel);
    public float GetDuration() => SkillValue.At(Duration, WeaponLevel);
}
