/*
 * Checks how the text of weapons.json becomes a WeaponContent and what can be read back from it.
 * The good cases take the shipped content or parse the shipped text again, then look at hero
 * stats, at the arsenal lookups and at the tables handed to weapon objects. The bad cases edit one
 * field of a fresh JSON tree, write it back to text and read it through the same parser, expecting
 * a ContentException that names the field.
 */
using System.Text.Json.Nodes;
using Zandrivel.Game.Content;

namespace Zandrivel.Game.Tests.Weapons;

public class WeaponContentTests
{
    /// <summary>
    /// One string serves the whole class; a test that needs other content parses its own tree from
    /// it, so the text stays as shipped.
    /// </summary>
    private static readonly string Shipped = TestContent.Text("weapons.json");

    [Fact]
    public void The_shipped_file_gives_every_hero_its_weapons_and_one_skill_row_per_rank()
    {
        var content = TestContent.Shipped.Weapons;

        Assert.Equal(5, content.Heroes.Count);
        for (var hero = 0; hero < 5; hero++)
        {
            var stats = content.Heroes[hero];
            // Comparing the two booleans fails both for a skill weapon that is missing and for one
            // that should not be there.
            Assert.Equal(HeroWeaponStats.HasSkillWeapon(hero), stats.Skill is not null);
            Assert.True(stats.Main.Damage > 0, $"hero {hero} main weapon deals nothing");
            Assert.True(stats.Blades.BulletSpeed > 0, $"hero {hero} ring does not turn");
            Assert.NotEmpty(stats.Tables);
            Assert.All(stats.Tables.Values, column => Assert.Equal(WeaponContent.RANKS, column.Length));
        }
        Assert.All(WeaponContent.EnemyKeys, key => Assert.True(content.Enemy(key).AttackSpeed > 0));
    }

    [Fact]
    public void The_hero_screens_read_weapons_and_tables_from_it()
    {
        IHeroArsenal arsenal = WeaponContent.Read(ContentReader.Parse("weapons.json", Shipped));

        // Hero 0 has nothing in slot 2 while hero 2 has; index 7 lies beyond the five heroes and
        // gives null, not an exception.
        Assert.Null(arsenal.Weapon(0, 2));
        Assert.NotNull(arsenal.Weapon(2, 2));
        Assert.Null(arsenal.Weapon(7, 1));
        Assert.Equal(5, arsenal.Table(4, SkillTable.CountDown)!.Count);
        Assert.Null(arsenal.Table(4, SkillTable.Chance));
    }

    [Fact]
    public void Tables_go_to_the_weapon_class_that_reads_them()
    {
        var content = WeaponContent.Read(ContentReader.Parse("weapons.json", Shipped));
        var warrior = new WarriorWeapon();
        var archer = new ArcherWeapon();
        var paladin = new PaladinWeapon();

        content.Heroes[0].ApplyTables(warrior);
        content.Heroes[2].ApplyTables(archer);
        content.Heroes[4].ApplyTables(paladin);

        Assert.Equal(content.Heroes[0].Table(SkillTable.Chance), warrior.Chance);
        Assert.Equal(content.Heroes[2].Table(SkillTable.MultiDamage), archer.MultiDamage);
        Assert.Equal(content.Heroes[4].Table(SkillTable.CountDown), paladin.CountDown);
        // each weapon gets its own copy
        warrior.Chance[0] = -1;
        Assert.NotEqual(-1, content.Heroes[0].Table(SkillTable.Chance)[0]);
    }

    /// <summary>
    /// Columns are the dotted path, the change and the expected message. A change other than
    /// "remove" is parsed as JSON, so "140" puts in a number.
    /// </summary>
    public static TheoryData<string, string, string> BadFiles => new()
    {
        { "heroes.MAGE.main.damage", "remove", "field \"heroes.MAGE.main.damage\" is missing" },
        { "heroes.ARCHER.main.maxBulletSpeed", "1", "field \"heroes.ARCHER.main.maxBulletSpeed\" must be at least" },
        { "heroes.WARRIOR.ranks.2.chance", "140", "field \"heroes.WARRIOR.ranks.2.chance\" must be from 0 to 100" },
        { "heroes.PALADIN.ranks.4", "remove", "field \"heroes.PALADIN.ranks.4\" is missing" },
        { "heroes.BOOMER.skill", "remove", "field \"heroes.BOOMER.skill\" is missing" },
        { "enemies.boss.minAttackPeriod", "0", "field \"enemies.boss.minAttackPeriod\" must be at least 0.05" },
        { "enemies.shot.bulletAmount", "1.5", "field \"enemies.shot.bulletAmount\" must be a whole number" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_field_stops_the_load_with_a_message_naming_the_file_and_the_field(string path, string change, string message)
    {
        var root = JsonNode.Parse(Shipped)!;
        var parts = path.Split('.');
        var parent = root;
        // Stops one segment early, since the last name is what gets removed or replaced. The
        // string indexer works on JSON objects only, so the 2 in "ranks.2" is a property name, not
        // an array index.
        foreach (var part in parts[..^1]) parent = parent[part]!;
        if (change == "remove") parent.AsObject().Remove(parts[^1]);
        else parent[parts[^1]] = JsonNode.Parse(change);

        var error = Assert.Throws<ContentException>(() => WeaponContent.Read(ContentReader.Parse("weapons.json", root.ToJsonString())));

        Assert.StartsWith("weapons.json:", error.Message);
        Assert.Contains(message, error.Message);
    }
}
