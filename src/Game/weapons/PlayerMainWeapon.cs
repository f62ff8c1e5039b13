using Zandrivel.Engine;

namespace Zandrivel.Game.Weapons;

using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Effects;

/// <summary>The hero's main weapon, with a holder that turns faster during an aura and stops while the hero is down.</summary>
public class PlayerMainWeapon : Weapon
{
    /// <summary>The rotating holder.</summary>
    public RotateObject? RotateObject;

    /// <summary>The hero's skill rank, which picks the entries of the skill tables this weapon carries.</summary>
    public int SkillRank { get; private set; }

    /// <summary>Called with the hero's rank when the hero is set up.</summary>
    public virtual void SetSkillRank(int rank) => SkillRank = rank;

    public override void SetupWeapon(int level)
    {
        base.SetupWeapon(level);
        ResetWeaponSpeed(1f);
    }

    /// <summary>1 normal, 4 during an aura, 0 while the hero is down.</summary>
    public void ResetWeaponSpeed(float multi)
    {
        if (RotateObject.IsLive()) RotateObject.Speed = WeaponInfo.BulletSpeed * multi;
    }
}
