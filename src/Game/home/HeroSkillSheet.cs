using System.Globalization;

namespace Zandrivel.Game;

/// <summary>
/// What the hero detail dialog shows of each hero's skill at a rank: its rarity and two or three statistic rows,
/// read from the hero's weapons. A value whose table or weapon is missing, or has no entry for the rank, reads "-".
/// </summary>
public static class HeroSkillSheet
{
    public const string Missing = "-";

    /// <summary>Positions in a hero's weapon list.</summary>
    public const int BladeRing = 0, MainWeapon = 1, SkillWeapon = 2;

    public static HeroRarity Rarity(int heroId) => heroId switch
    {
        2 or 3 => HeroRarity.Rare,
        4 => HeroRarity.Epic,
        _ => HeroRarity.Common,
    };

    public static string RarityText(HeroRarity rarity) => rarity switch
    {
        HeroRarity.Rare => TextData.RARE,
        HeroRarity.Epic => TextData.EPIC,
        _ => TextData.COMMON,
    };

    /// <summary>The rows of hero <paramref name="heroId"/> at skill rank <paramref name="rank"/>; the Boomer and the Paladin have two.</summary>
    public static SkillRow[] Rows(int heroId, int rank, IHeroArsenal? arsenal)
    {
        string Entry(SkillTable table, string suffix, float scale = 1f) =>
            arsenal?.Table(heroId, table) is { } values && rank >= 0 && rank < values.Count
                ? PlainNumber.Format(values[rank] * scale) + suffix
                : Missing;

        var skill = arsenal?.Weapon(heroId, SkillWeapon);
        // whole arrows, as the skill weapon fires them at this rank
        string Arrows() => skill == null ? Missing : (skill.BulletAmount + (int)(skill.InscreaseBulletAmount * rank)).ToString(CultureInfo.InvariantCulture);
        string CoolDown() => skill == null ? Missing : PlainNumber.Format(skill.AttackSpeed - skill.InscreaseAttackSpeed * rank) + "s";

        return heroId switch
        {
            0 =>
            [
                new(SkillStat.Damage, Entry(SkillTable.DamageBuff, "%")),
                new(SkillStat.Duration, Entry(SkillTable.Duration, "s")),
                new(SkillStat.Chance, Entry(SkillTable.Chance, "%")),
            ],
            1 =>
            [
                new(SkillStat.Damage, Entry(SkillTable.DamagePerSecond, " dps")),
                new(SkillStat.Duration, Entry(SkillTable.Duration, "s")),
                new(SkillStat.SlowRate, Entry(SkillTable.SlowRate, "%")),
            ],
            2 =>
            [
                new(SkillStat.Damage, Entry(SkillTable.MultiDamage, "%", 100f)),
                new(SkillStat.NumArrow, Arrows()),
                new(SkillStat.CoolDown, CoolDown()),
            ],
            3 =>
            [
                new(SkillStat.Damage, Entry(SkillTable.MultiDamage, "%", 100f)),
                new(SkillStat.CoolDown, CoolDown()),
            ],
            4 =>
            [
                new(SkillStat.Duration, Entry(SkillTable.Duration, "s")),
                new(SkillStat.CoolDown, Entry(SkillTable.CountDown, "s")),
            ],
            _ => [],
        };
    }

    /// <summary>
    /// The power shown for a weapon at a level: (damage + step × level) × 6 × 10, in floats in that order, as a
    /// whole number. Weapon 1 is the main weapon, weapon 0 the blade ring.
    /// </summary>
    public static string Power(IHeroArsenal? arsenal, int heroId, int weaponIndex, int level)
    {
        if (arsenal?.Weapon(heroId, weaponIndex) is not { } weapon) return Missing;
        var power = (weapon.Damage + weapon.InscreaseDamage * level) * 6f * 10f;
        return PlainNumber.Whole(power);
    }
}
