namespace Zandrivel.Game.Weapons;

/// <summary>The Warrior's ring of blades; its blades roll each cut against these tables, at the hero's rank, for a stun and a bonus hit.</summary>
public class WarriorWeapon : PlayerMainWeapon
{
    /// <summary>Bonus damage in percent of the cut.</summary>
    public float[] DamageBuff = [];
    /// <summary>Stun seconds.</summary>
    public float[] Duration = [];
    /// <summary>Percent chance per cut.</summary>
    public float[] Chance = [];

    /// <summary>Its blades read the tables at the hero's rank.</summary>
    public override void SetSkillRank(int rank)
    {
        base.SetSkillRank(rank);
        foreach (var blade in GetComponentsInChildren<Blade>(includeInactive: true)) blade.WeaponRank = rank;
    }
}
