using System.Globalization;

namespace Zandrivel.Game.Content.Data;

/// <summary>
/// One hero's weapons as authored: the blade ring, the main weapon, the skill weapon where the hero has one, and the
/// skill's values for each rank, in the tables its row of the hero table names, which its weapons take.
/// </summary>
public sealed record HeroWeaponStats(int Hero, WeaponInfo Blades, WeaponInfo Main, WeaponInfo? Skill, IReadOnlyDictionary<SkillTable, float[]> Tables)
{
    /// <summary>A copy of the column <paramref name="table"/>, one entry per rank; empty when the hero has no such column.</summary>
    public float[] Table(SkillTable table) => Tables.TryGetValue(table, out var column) ? (float[])column.Clone() : [];

    /// <summary>Reads a hero row's weapons: a skill weapon's values where it has one, the tables <paramref name="names"/> at every rank.</summary>
    internal static HeroWeaponStats Read(ContentReader r, int hero, bool hasSkillWeapon, IReadOnlyList<SkillTable> names)
    {
        var blades = WeaponContent.ReadInfo(r.Object("blades"));
        var main = WeaponContent.ReadInfo(r.Object("main"));
        var skill = hasSkillWeapon ? WeaponContent.ReadInfo(r.Object("skill")) : null;
        var ranks = r.Object("ranks");
        var tables = new Dictionary<SkillTable, float[]>();
        foreach (var name in names) tables[name] = new float[WeaponContent.RANKS];
        for (var rank = 0; rank < WeaponContent.RANKS; rank++)
        {
            var row = ranks.Object(rank.ToString(CultureInfo.InvariantCulture));
            foreach (var name in names) tables[name][rank] = ReadValue(row, name);
        }
        return new HeroWeaponStats(hero, blades, main, skill, tables);
    }

    private static float ReadValue(ContentReader row, SkillTable table)
    {
        var field = HeroTable.CamelName(table);
        return table switch
        {
            SkillTable.Chance or SkillTable.SlowRate => row.Number(field, 0f, 100f),
            SkillTable.CountDown => row.Number(field, WeaponContent.MIN_PERIOD),
            _ => row.Number(field, 0f),
        };
    }
}
