namespace Zandrivel.Game.Weapons;

using Zandrivel.Game.Combatants;

/// <summary>A skill weapon whose damage is a multiple of the owner's main weapon, so it grows with the main level.</summary>
public abstract class MainWeaponMultiple : Weapon
{
    /// <summary>Factor of the main weapon's damage per skill level, 0.5 for half.</summary>
    public float[] MultiDamage = [];

    public override float GetDamage()
    {
        if (Character is not Player { Weapons: { Count: > 1 } weapons } || weapons[1] is not Weapon main || !main) return 0f;
        return main.GetDamage() * SkillValue.At(MultiDamage, WeaponLevel);
    }
}
