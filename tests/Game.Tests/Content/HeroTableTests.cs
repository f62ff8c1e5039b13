/*
 * Checks the hero table from three sides: the values other game classes take from it, the
 * completeness of the shipped rows, and the refusal of broken ones. A hero's id is its position in
 * the table, so reordering rows changes which hero an id means. The refusal tests and the
 * smaller-table test edit the shipped heroes.json as a JSON tree in memory and read the result
 * through ContentReader and HeroTable.Read, leaving the file on disk alone.
 */
using System.Text.Json.Nodes;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Core;
using Zandrivel.Game.Tests.Home;

namespace Zandrivel.Game.Tests.Content;

using Zandrivel.Game.Art;
using Zandrivel.Game.Content;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;
using Zandrivel.Game.Home;

public class HeroTableTests
{
    /// <summary>
    /// Taken from the shared shipped content, so it keeps the five shipped heroes even while a test
    /// puts another table in use on a host.
    /// </summary>
    private static readonly HeroTable Heroes = TestContent.Shipped.Heroes;

    [Fact]
    public void The_names_the_game_fixes_read_the_table()
    {
        Assert.Equal(Heroes.Select(h => h.Name), TextData.CHAR_NAME);
        Assert.Equal(Heroes.Select(h => h.SkillText), TextData.CHAR_SKILL);
        Assert.Equal(Heroes.Count, MyConst.MAX_CHARACTER);
        Assert.Equal(Heroes.Select(h => h.Key), WeaponContent.HeroKeys);
        // CharacterData is given nothing but an id, so this also proves that the id is looked up
        // as a row position.
        Assert.Equal(Heroes.Select(h => h.StageRequire), Enumerable.Range(0, Heroes.Count).Select(i => new CharacterData { Id = i }.StageRequire()));
        Assert.Equal(Heroes.Select(h => h.Rarity), Enumerable.Range(0, Heroes.Count).Select(HeroSkillSheet.Rarity));
    }

    [Fact]
    public void The_shipped_rows_are_the_heroes_the_game_has_always_had()
    {
        Assert.Equal(["WARRIOR", "MAGE", "ARCHER", "BOOMER", "PALADIN"], Heroes.Select(h => h.Name));
        Assert.Equal([0, 9, 19, 29, 49], Heroes.Select(h => h.StageRequire));
        Assert.Equal([HeroRarity.Common, HeroRarity.Common, HeroRarity.Rare, HeroRarity.Rare, HeroRarity.Epic], Heroes.Select(h => h.Rarity));
        // Null stands for a hero without a skill weapon, here the first and the last.
        Assert.Equal([null, "MageWeapon", "ArcherWeapon", "BoomerWeapon", null], Heroes.Select(h => h.SkillWeapon));
    }

    [Fact]
    public void A_host_started_with_other_content_reads_its_own_heroes()
    {
        // Removing the last hero leaves the ids 0 to 3 of the others unchanged.
        var fewer = HeroTable.Read(ContentReader.Parse("heroes.json", Edited(root => root["heroes"]!.AsObject().Remove("PALADIN"))));
        using (var host = TestHosts.Create())
        {
            // The table is set while this host is alive. The counts, the names and a new
            // PlayerInfo must follow it at once, so none of them may keep a value cached from an
            // earlier host.
            HeroTable.Use(fewer);
            Assert.Equal(4, MyConst.MAX_CHARACTER);
            Assert.Equal(4, new PlayerInfo().ListCharacter.Length);
            Assert.DoesNotContain("PALADIN", TextData.CHAR_NAME);
        }
        // A new host reads five heroes again: the replacement ended with the host it was set on
        // and cannot leak into other tests.
        using (TestHosts.Create()) Assert.Equal(5, MyConst.MAX_CHARACTER);
    }

    [Fact]
    public void Every_row_is_complete_and_used()
    {
        // each row wears a look the game paints, and every look is worn
        Assert.All(Heroes, h => Assert.NotNull(HeroLooks.Find(h.Art)));
        // Distinct lets two heroes share a look, and sorting both sides keeps row order out of the
        // comparison.
        Assert.Equal(HeroLooks.All.Select(l => l.Name).Order(), Heroes.Select(h => h.Art).Distinct().Order());
        // every weapon class that can be named is named by some hero
        Assert.Equal(HeroWeaponKinds.Main.Keys.Order(), Heroes.Select(h => h.MainWeapon).Distinct().Order());
        // OfType drops the nulls of heroes without a skill weapon before the names are compared.
        Assert.Equal(HeroWeaponKinds.Skill.Keys.Order(), Heroes.Select(h => h.SkillWeapon).OfType<string>().Distinct().Order());
        // every table a hero carries is read by its weapons or shown on its sheet
        foreach (var hero in Heroes)
        {
            // Collects the tables read by the main weapon, by the skill weapon if there is one,
            // and by the sheet rows; OfType skips rows that show a weapon value instead of a
            // table.
            var read = HeroWeaponKinds.Main[hero.MainWeapon].Reads
                .Concat(hero.SkillWeapon is { } skill ? HeroWeaponKinds.Skill[skill].Reads : [])
                .Concat(hero.Sheet.Select(r => r.Table).OfType<SkillTable>());
            // Equality works both ways: a table nobody reads fails, and so does one that is read
            // but not carried. The hero's own list is not made distinct, so a repeated entry fails
            // too.
            Assert.Equal(hero.SkillTables.Order(), read.Distinct().Order());
        }
    }

    [Fact]
    public void Every_sheet_row_shows_a_value_at_every_rank_from_the_shipped_weapons()
    {
        // Ranks count from zero, so the last one tried is RANKS - 1.
        for (var id = 0; id < Heroes.Count; id++)
            for (var rank = 0; rank < WeaponContent.RANKS; rank++)
                Assert.All(HeroSkillSheet.Rows(id, rank, TestContent.Shipped.Weapons), row => Assert.NotEqual(HeroSkillSheet.Missing, row.Value));
    }

    [Theory]
    [InlineData(1, 2, "Damage 9 dps|Duration 2.5s|Slow rate 30%")]
    [InlineData(2, 0, "Damage 30%|Num arrow 2|Cool down 2.5s")]
    [InlineData(4, 3, "Duration 3s|Cool down 7s")]
    public void A_sheet_reads_its_tables_and_its_skill_weapon_at_the_rank(int hero, int rank, string shown)
    {
        // The arsenal is passed in, so these texts depend on TestArsenal and not on the weapon
        // numbers of the shipped content.
        var rows = HeroSkillSheet.Rows(hero, rank, new TestArsenal());

        Assert.Equal(shown, string.Join("|", rows.Select(r => $"{r.Label} {r.Value}")));
    }

    /// <summary>
    /// Each row holds a dotted path into heroes.json, the JSON to put there or the word "remove",
    /// and the start of the message without its file name. Ranks are properties named by number,
    /// not array items, so "ranks.2" is walked like any other key.
    /// </summary>
    public static TheoryData<string, string, string> BadRows => new()
    {
        { "heroes.ARCHER.hp", "remove", "field \"heroes.ARCHER.hp\" is missing" },
        { "heroes.BOOMER.hitRadius", "0", "field \"heroes.BOOMER.hitRadius\" must be at least 0.05, not 0" },
        { "heroes.PALADIN.body", "[0.6]", "field \"heroes.PALADIN.body\" must be two numbers, [x, y]" },
        { "heroes.MAGE.increaseHp", "\"lots\"", "field \"heroes.MAGE.increaseHp\" must be a number" },
        { "heroes.MAGE.art", "\"Nobody\"", $"field \"heroes.MAGE.art\" must name a hero look ({string.Join(", ", HeroLooks.All.Select(l => l.Name))}), not \"Nobody\"" },
        { "heroes.WARRIOR.rarity", "\"Legendary\"", "field \"heroes.WARRIOR.rarity\" must be one of Common, Rare, Epic" },
        { "heroes.WARRIOR.mainWeapon", "\"Axe\"", $"field \"heroes.WARRIOR.mainWeapon\" must name one of {string.Join(", ", HeroWeaponKinds.Main.Keys)}, not \"Axe\"" },
        { "heroes.PALADIN.skillWeapon", "\"Wand\"", $"field \"heroes.PALADIN.skillWeapon\" must name one of {string.Join(", ", HeroWeaponKinds.Skill.Keys)}, not \"Wand\"" },
        { "heroes.WARRIOR.skillTables", "[\"damageBuff\", \"duration\"]", "field \"heroes.WARRIOR.skillTables\" must hold chance, which WarriorWeapon reads" },
        { "heroes.MAGE.skillTables", "[\"damagePerSecond\", \"slowRate\", \"duration\", \"slowRate\"]", "field \"heroes.MAGE.skillTables\" must name different tables" },
        { "heroes.ARCHER.sheet", "[{ \"stat\": \"Damage\", \"table\": \"chance\" }]", "field \"heroes.ARCHER.sheet[0].table\" must be one of the hero's skillTables, not \"chance\"" },
        { "heroes.WARRIOR.sheet", "[{ \"stat\": \"NumArrow\", \"value\": \"arrows\" }]", "field \"heroes.WARRIOR.sheet[0].value\" needs a skill weapon; the hero has none" },
        { "heroes.BOOMER.sheet", "[{ \"stat\": \"CoolDown\" }]", "field \"heroes.BOOMER.sheet[0].table\" or \"value\" must be given, one of the two" },
        { "heroes.MAGE.sheet", "[]", "field \"heroes.MAGE.sheet\" must hold at least 1 entry" },
        { "heroes.MAGE.weapons.main.damage", "remove", "field \"heroes.MAGE.weapons.main.damage\" is missing" },
        { "heroes.ARCHER.weapons.main.maxBulletSpeed", "1", "field \"heroes.ARCHER.weapons.main.maxBulletSpeed\" must be at least" },
        { "heroes.WARRIOR.weapons.ranks.2.chance", "140", "field \"heroes.WARRIOR.weapons.ranks.2.chance\" must be from 0 to 100" },
        { "heroes.PALADIN.weapons.ranks.4", "remove", "field \"heroes.PALADIN.weapons.ranks.4\" is missing" },
        { "heroes.BOOMER.weapons.skill", "remove", "field \"heroes.BOOMER.weapons.skill\" is missing" },
        { "heroes.WARRIOR.weapons", "remove", "field \"heroes.WARRIOR.weapons\" is missing" },
        { "heroes", "{}", "field \"heroes\" must hold at least one hero" },
    };

    [Theory]
    [MemberData(nameof(BadRows))]
    public void A_bad_row_is_refused_with_the_file_and_the_field_named(string path, string change, string message)
    {
        var json = Edited(root =>
        {
            var parts = path.Split('.');
            // Walks all parts but the last. For "heroes.ARCHER.hp" it goes from the root to heroes
            // to ARCHER, and "hp" is then changed there; for plain "heroes" there is nothing to
            // walk and the parent is the root itself.
            var parent = parts[..^1].Aggregate((JsonNode)root, (node, key) => node[key]!);
            // The bare word is not valid JSON, so it cannot be confused with a replacement value.
            if (change == "remove") parent.AsObject().Remove(parts[^1]);
            else parent[parts[^1]] = JsonNode.Parse(change);
        });

        var error = Assert.Throws<ContentException>(() => HeroTable.Read(ContentReader.Parse("heroes.json", json)));

        // A prefix is compared because some rows stop early, such as "must be at least" without
        // the limit.
        Assert.StartsWith("heroes.json: " + message, error.Message);
    }

    [Fact]
    public void A_file_that_is_not_json_is_refused()
    {
        // Assert.Throws wants the exact type, so the parser's own exception must not reach the
        // caller.
        var error = Assert.Throws<ContentException>(() => HeroTable.Read(ContentReader.Parse("heroes.json", "{ not json")));
        Assert.StartsWith("heroes.json: not valid JSON", error.Message);
    }

    private static string Edited(Action<JsonObject> edit)
    {
        // The parser rejects comments by default; skipping them lets heroes.json contain some. The
        // edited text is written back without them.
        var root = JsonNode.Parse(TestContent.Text("heroes.json"), documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!.AsObject();
        edit(root);
        return root.ToJsonString();
    }
}
