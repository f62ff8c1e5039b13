namespace Zandrivel.Game.Weapons;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;

/// <summary>
/// A weapon of the hero or of an enemy: its level and values give the damage per hit, the seconds between volleys and
/// the projectiles per volley, which its shooting controllers, projectiles and blades read.
/// </summary>
public class Weapon : BaseController
{
    protected int WeaponLevel;
    public WeaponInfo WeaponInfo = new();
    /// <summary>The owner.</summary>
    public Character? Character;
    /// <summary>The controllers that fire this weapon; empty for blades.</summary>
    public CharacterShooting[] CharacterShooting = [];
    /// <summary>The side its projectiles hurt.</summary>
    public InGameType InGameTarget = InGameType.ENEMY;

    /// <summary>The level given by the last setup.</summary>
    public int Level => WeaponLevel;

    /// <summary>Takes the level and (re)starts every shooting controller's timer.</summary>
    public virtual void SetupWeapon(int level)
    {
        WeaponLevel = level;
        foreach (var shooting in CharacterShooting)
            if (shooting) shooting.Setup(this);
    }

    /// <summary>Damage per hit at the current level.</summary>
    public virtual float GetDamage() => WeaponInfo.Damage + WeaponInfo.InscreaseDamage * WeaponLevel;

    /// <summary>Seconds between volleys, never below the floor.</summary>
    public float GetFireRate() => FireRateAt(WeaponLevel);

    /// <summary>Projectiles per gun and volley.</summary>
    public int GetBulletAmount() => BulletAmountAt(WeaponLevel);

    /// <summary>Seconds between volleys at <paramref name="level"/>.</summary>
    public float FireRateAt(int level) =>
        MathF.Max(WeaponInfo.AttackSpeed - WeaponInfo.InscreaseAttackSpeed * level, WeaponInfo.MaxAttackSpeed);

    /// <summary>Projectiles per gun and volley at <paramref name="level"/>.</summary>
    public int BulletAmountAt(int level) => WeaponInfo.BulletAmount + (int)(WeaponInfo.InscreaseBulletAmount * level);
}
