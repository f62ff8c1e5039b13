namespace Zandrivel.Game;

/// <summary>The hero's main weapon, with a holder that turns faster during an aura and stops while the hero is down.</summary>
public class PlayerMainWeapon : Weapon
{
    /// <summary>The rotating holder.</summary>
    public RotateObject? RotateObject;

    public override void SetupWeapon(int level)
    {
        base.SetupWeapon(level);
        ResetWeaponSpeed(1f);
    }

    /// <summary>1 normal, 4 during an aura, 0 while the hero is down.</summary>
    public void ResetWeaponSpeed(float multi)
    {
        if (RotateObject) RotateObject!.Speed = WeaponInfo.BulletSpeed * multi;
    }
}
