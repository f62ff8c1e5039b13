namespace Zandrivel.Game.Content.Data;

using Zandrivel.Game.Art;
using Zandrivel.Game.Home;

/// <summary>
/// One hero of content/heroes.json: its key, the name and skill text the menus show, the look it wears, its rarity,
/// the stages that unlock it, its numbers, the weapon classes it fights with, the per-rank tables of its skill, the
/// rows the hero detail shows of them, and its weapons' values.
/// </summary>
public sealed record HeroDefinition(
    string Key,
    string Name,
    string Art,
    HeroRarity Rarity,
    int StageRequire,
    string SkillText,
    HeroStats Stats,
    string MainWeapon,
    string? SkillWeapon,
    IReadOnlyList<SkillTable> SkillTables,
    IReadOnlyList<SkillSheetRow> Sheet,
    HeroWeaponStats Weapons)
{
    /// <summary>Reads the row of hero <paramref name="index"/>, in the table's order.</summary>
    internal static HeroDefinition Read(string key, int index, ContentReader r)
    {
        var art = r.Text("art");
        if (HeroLooks.Find(art) == null)
            throw r.Problem("art", $"must name a hero look ({string.Join(", ", HeroLooks.All.Select(l => l.Name))}), not \"{art}\"");
        var main = Kind(r, "mainWeapon", HeroWeaponKinds.Main);
        var skill = r.Has("skillWeapon") ? Kind(r, "skillWeapon", HeroWeaponKinds.Skill) : null;
        var tables = SkillTablesOf(r);
        var reads = HeroWeaponKinds.Main[main].Reads.Select(t => (main, t));
        if (skill != null) reads = reads.Concat(HeroWeaponKinds.Skill[skill].Reads.Select(t => (skill, t)));
        foreach (var (kind, table) in reads)
            if (!tables.Contains(table)) throw r.Problem("skillTables", $"must hold {HeroTable.CamelName(table)}, which {kind} reads");
        var sheet = r.Objects("sheet", minCount: 1).Select(row => SkillSheetRow.Read(row, tables, skill != null)).ToList();
        if (sheet.Count > DialogHeroDetail.StatRows) throw r.Problem("sheet", $"must hold at most {DialogHeroDetail.StatRows} rows, the hero detail's");
        return new HeroDefinition(
            key,
            r.Text("name"),
            art,
            r.Choice<HeroRarity>("rarity"),
            r.Integer("stageRequire", 0),
            r.Text("skill"),
            HeroStats.Read(r),
            main,
            skill,
            tables,
            sheet,
            HeroWeaponStats.Read(r.Object("weapons"), index, skill != null, tables));
    }

    private static string Kind<T>(ContentReader r, string field, IReadOnlyDictionary<string, T> kinds)
    {
        var name = r.Text(field);
        return kinds.ContainsKey(name) ? name : throw r.Problem(field, $"must name one of {string.Join(", ", kinds.Keys)}, not \"{name}\"");
    }

    private static List<SkillTable> SkillTablesOf(ContentReader r)
    {
        var names = r.TextList("skillTables", minCount: 1);
        var tables = new List<SkillTable>(names.Count);
        foreach (var name in names)
        {
            if (!HeroTable.TryCamel<SkillTable>(name, out var table) || tables.Contains(table))
                throw r.Problem("skillTables", $"must name different tables of {string.Join(", ", Enum.GetValues<SkillTable>().Select(HeroTable.CamelName))}, not \"{name}\"");
            tables.Add(table);
        }
        return tables;
    }
}
