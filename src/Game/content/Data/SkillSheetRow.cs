using System.Globalization;

namespace Zandrivel.Game.Content.Data;

using Zandrivel.Game.Art.Sound;
using Zandrivel.Game.Home;

/// <summary>
/// One statistic row the hero detail shows of a hero's skill: a per-rank table's entry at the rank, times
/// <paramref name="Scale"/>, or a value of the skill weapon at that rank; then <paramref name="Unit"/>.
/// </summary>
public sealed record SkillSheetRow(SkillStat Stat, SkillTable? Table, SkillSheetRow.WeaponValue? Value, float Scale, string Unit)
{
    /// <summary>What a row may read of the skill weapon instead of a table.</summary>
    public enum WeaponValue
    {
        /// <summary>Whole projectiles a volley fires at the rank.</summary>
        Arrows,
        /// <summary>Seconds between volleys at the rank.</summary>
        CoolDown,
    }

    /// <summary>The row's value at <paramref name="rank"/>; <see cref="HeroSkillSheet.Missing"/> when what it reads is not there.</summary>
    public string Show(int heroId, int rank, IHeroArsenal? arsenal)
    {
        if (Table is { } table)
            return arsenal?.Table(heroId, table) is { } values && rank >= 0 && rank < values.Count
                ? PlainNumber.Format(values[rank] * Scale) + Unit
                : HeroSkillSheet.Missing;
        if (arsenal?.Weapon(heroId, HeroSkillSheet.SkillWeapon) is not { } skill) return HeroSkillSheet.Missing;
        return Value switch
        {
            // whole arrows, as the skill weapon fires them at this rank
            WeaponValue.Arrows => (skill.BulletAmount + (int)(skill.InscreaseBulletAmount * rank)).ToString(CultureInfo.InvariantCulture) + Unit,
            _ => PlainNumber.Format(skill.AttackSpeed - skill.InscreaseAttackSpeed * rank) + Unit,
        };
    }

    /// <summary>A row of a hero's "sheet"; a table it reads must be one of <paramref name="tables"/>, the hero's own.</summary>
    internal static SkillSheetRow Read(ContentReader r, IReadOnlyCollection<SkillTable> tables, bool hasSkillWeapon)
    {
        var stat = r.Choice<SkillStat>("stat");
        var unit = r.Has("unit") ? r.Text("unit") : "";
        if (r.Has("table") == r.Has("value")) throw r.Problem("table", "or \"value\" must be given, one of the two");
        if (r.Has("value"))
        {
            if (!hasSkillWeapon) throw r.Problem("value", "needs a skill weapon; the hero has none");
            var value = HeroTable.Camel<WeaponValue>(r, "value");
            return new SkillSheetRow(stat, null, value, 1f, unit);
        }
        var table = HeroTable.Camel<SkillTable>(r, "table");
        if (!tables.Contains(table)) throw r.Problem("table", $"must be one of the hero's skillTables, not \"{r.Text("table")}\"");
        return new SkillSheetRow(stat, table, null, r.Has("scale") ? r.Number("scale", 0f) : 1f, unit);
    }
}
