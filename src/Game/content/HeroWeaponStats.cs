namespace Zandrivel.Game.Content;

/// <summary>
/// One hero's weapons as authored: the blade ring, the main weapon, the skill weapon where the hero has one, and the
/// skill's values for each rank, which the hero's skill weapon takes as its tables.
/// </summary>
public sealed record HeroWeaponStats(int Hero, WeaponInfo Blades, WeaponInfo Main, WeaponInfo? Skill, IReadOnlyDictionary<string, float[]> Tables)
{
    /// <summary>The skill values each hero's ranks carry, in the order the hero's weapon class names them.</summary>
    private static readonly string[][] TableNames =
    [
        ["damageBuff", "duration", "chance"],
        ["damagePerSecond", "slowRate", "duration"],
        ["multiDamage"],
        ["multiDamage"],
        ["duration", "countDown"],
    ];

    /// <summary>Heroes whose skill is a weapon of its own rather than part of the main weapon.</summary>
    public static bool HasSkillWeapon(int hero) => hero is 1 or 2 or 3;

    /// <summary>The column <paramref name="name"/> of the skill table, one entry per rank.</summary>
    public float[] Table(string name) =>
        Tables.TryGetValue(name, out var column) ? column : throw new ArgumentException($"no skill value \"{name}\" for this hero", nameof(name));

    /// <summary>Gives the skill tables to the weapon class that reads them.</summary>
    public void ApplyTables(Weapon weapon)
    {
        switch (weapon)
        {
            case WarriorWeapon w:
                w.DamageBuff = Table("damageBuff");
                w.Duration = Table("duration");
                w.Chance = Table("chance");
                break;
            case MageWeapon m:
                m.DamagePerSecond = Table("damagePerSecond");
                m.SlowRate = Table("slowRate");
                m.Duration = Table("duration");
                break;
            case MainWeaponMultiple s:
                s.MultiDamage = Table("multiDamage");
                break;
            case PaladinWeapon p:
                p.Duration = Table("duration");
                p.CountDown = Table("countDown");
                break;
        }
    }

    internal static HeroWeaponStats Read(ContentReader r, int hero)
    {
        var blades = WeaponStats.ReadInfo(r.Object("blades"));
        var main = WeaponStats.ReadInfo(r.Object("main"));
        var skill = HasSkillWeapon(hero) ? WeaponStats.ReadInfo(r.Object("skill")) : null;
        var ranks = r.Object("ranks");
        var names = TableNames[hero];
        var tables = new Dictionary<string, float[]>(StringComparer.Ordinal);
        foreach (var name in names) tables[name] = new float[WeaponStats.RANKS];
        for (var rank = 0; rank < WeaponStats.RANKS; rank++)
        {
            var row = ranks.Object(rank.ToString(System.Globalization.CultureInfo.InvariantCulture));
            foreach (var name in names) tables[name][rank] = ReadValue(row, name);
        }
        return new HeroWeaponStats(hero, blades, main, skill, tables);
    }

    private static float ReadValue(ContentReader row, string name) => name switch
    {
        "chance" or "slowRate" => row.Number(name, 0f, 100f),
        "countDown" => row.Number(name, WeaponStats.MIN_PERIOD),
        _ => row.Number(name, 0f),
    };
}
