using System.Globalization;

namespace Zandrivel.Game.Content;

/// <summary>
/// One hero's weapons as authored: the blade ring, the main weapon, the skill weapon where the hero has one, and the
/// skill's values for each rank, which the hero's skill weapon takes as its tables.
/// </summary>
public sealed record HeroWeaponStats(int Hero, WeaponInfo Blades, WeaponInfo Main, WeaponInfo? Skill, IReadOnlyDictionary<SkillTable, float[]> Tables)
{
    /// <summary>The skill values each hero's ranks carry.</summary>
    private static readonly SkillTable[][] TableNames =
    [
        [SkillTable.DamageBuff, SkillTable.Duration, SkillTable.Chance],
        [SkillTable.DamagePerSecond, SkillTable.SlowRate, SkillTable.Duration],
        [SkillTable.MultiDamage],
        [SkillTable.MultiDamage],
        [SkillTable.Duration, SkillTable.CountDown],
    ];

    /// <summary>Heroes whose skill is a weapon of its own rather than part of the main weapon.</summary>
    public static bool HasSkillWeapon(int hero) => hero is 1 or 2 or 3;

    /// <summary>A copy of the column <paramref name="table"/>, one entry per rank; empty when the hero has no such column.</summary>
    public float[] Table(SkillTable table) => Tables.TryGetValue(table, out var column) ? (float[])column.Clone() : [];

    /// <summary>Gives the skill tables to the weapon class that reads them.</summary>
    public void ApplyTables(Weapon weapon)
    {
        switch (weapon)
        {
            case WarriorWeapon w:
                w.DamageBuff = Table(SkillTable.DamageBuff);
                w.Duration = Table(SkillTable.Duration);
                w.Chance = Table(SkillTable.Chance);
                break;
            case MageWeapon m:
                m.DamagePerSecond = Table(SkillTable.DamagePerSecond);
                m.SlowRate = Table(SkillTable.SlowRate);
                m.Duration = Table(SkillTable.Duration);
                break;
            case MainWeaponMultiple s:
                s.MultiDamage = Table(SkillTable.MultiDamage);
                break;
            case PaladinWeapon p:
                p.Duration = Table(SkillTable.Duration);
                p.CountDown = Table(SkillTable.CountDown);
                break;
        }
    }

    internal static HeroWeaponStats Read(ContentReader r, int hero)
    {
        var blades = WeaponContent.ReadInfo(r.Object("blades"));
        var main = WeaponContent.ReadInfo(r.Object("main"));
        var skill = HasSkillWeapon(hero) ? WeaponContent.ReadInfo(r.Object("skill")) : null;
        var ranks = r.Object("ranks");
        var names = TableNames[hero];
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
        var field = FieldName(table);
        return table switch
        {
            SkillTable.Chance or SkillTable.SlowRate => row.Number(field, 0f, 100f),
            SkillTable.CountDown => row.Number(field, WeaponContent.MIN_PERIOD),
            _ => row.Number(field, 0f),
        };
    }

    /// <summary>The table's name as the file writes it: damageBuff, countDown...</summary>
    private static string FieldName(SkillTable table)
    {
        var name = table.ToString();
        return char.ToLowerInvariant(name[0]) + name[1..];
    }
}
