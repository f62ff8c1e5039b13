namespace Zandrivel.Game.Home;

using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;

/// <summary>
/// What the hero detail dialog shows of each hero's skill at a rank: its rarity and the statistic rows its row of the
/// hero table names, read from the hero's weapons. A value whose table or weapon is missing, or has no entry for the
/// rank, reads "-".
/// </summary>
public static class HeroSkillSheet
{
    public const string Missing = "-";

    /// <summary>Positions in a hero's weapon list.</summary>
    public const int BladeRing = 0, MainWeapon = 1, SkillWeapon = 2;

    /// <summary>The rarity the hero table gives hero <paramref name="heroId"/>; common for an index without a hero.</summary>
    public static HeroRarity Rarity(int heroId) => HeroTable.Current.At(heroId)?.Rarity ?? HeroRarity.Common;

    public static string RarityText(HeroRarity rarity) => rarity switch
    {
        HeroRarity.Rare => TextData.RARE,
        HeroRarity.Epic => TextData.EPIC,
        _ => TextData.COMMON,
    };

    /// <summary>The rows of hero <paramref name="heroId"/> at skill rank <paramref name="rank"/>, as its row of the hero table lists them.</summary>
    public static SkillRow[] Rows(int heroId, int rank, IHeroArsenal? arsenal) =>
        HeroTable.Current.At(heroId)?.Sheet.Select(row => new SkillRow(row.Stat, row.Show(heroId, rank, arsenal))).ToArray() ?? [];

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
