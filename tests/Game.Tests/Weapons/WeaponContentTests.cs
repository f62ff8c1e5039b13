/*
 * Checks the weapon figures loaded from weapons.json and the weapons armed with them. The first
 * tests compare the shipped content with each hero's row in the hero table, read it through
 * IHeroArsenal, and arm a Player to see which weapon classes and tables it gets. One test plays a
 * battle frame by frame to tell when the archer's arrows left. The last edits one field of the
 * shipped JSON and expects the load to fail with a message naming it. Tests that parse text go
 * through Read, which checks it against the shipped heroes.
 */
using System.Text.Json.Nodes;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Core;
using Zandrivel.Game.Tests.Fixture;

namespace Zandrivel.Game.Tests.Weapons;

using Zandrivel.Game.Autoplay;
using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Weapons;

public class WeaponContentTests
{
    /// <summary>
    /// Kept as text rather than as parsed content, so the bad-field test can build a JSON tree of
    /// its own from it and edit that without touching what the other tests read.
    /// </summary>
    private static readonly string Shipped = TestContent.Text("weapons.json");
    private static readonly HeroTable Heroes = TestContent.Shipped.Heroes;

    private static WeaponContent Read(string json) => WeaponContent.Read(ContentReader.Parse("weapons.json", json), Heroes);

    [Fact]
    public void The_shipped_file_gives_every_hero_its_weapons_and_one_skill_row_per_rank()
    {
        var content = TestContent.Shipped.Weapons;

        Assert.Equal(5, content.Heroes.Count);
        for (var hero = 0; hero < 5; hero++)
        {
            var stats = content.Heroes[hero];
            // Both sides must agree: a hero whose row names a skill weapon needs skill figures,
            // and one without must have none.
            Assert.Equal(Heroes[hero].SkillWeapon is not null, stats.Skill is not null);
            Assert.True(stats.Main.Damage > 0, $"hero {hero} main weapon deals nothing");
            Assert.True(stats.Blades.BulletSpeed > 0, $"hero {hero} ring does not turn");
            // Both key lists are sorted, so only their contents count: a table the hero's row does
            // not name fails just as a missing one does.
            Assert.Equal(Heroes[hero].SkillTables.Order(), stats.Tables.Keys.Order());
            Assert.All(stats.Tables.Values, column => Assert.Equal(WeaponContent.RANKS, column.Length));
        }
        // The first argument is the superset, so these eight guns must be there while the file may
        // hold more.
        Assert.Subset(content.Enemies.Keys.ToHashSet(), new HashSet<string> { "shot", "spread", "boss", "hands", "mortar", "aimed", "spiral", "eliteRing" });
        Assert.All(content.Enemies.Values, gun => Assert.True(gun.Info.AttackSpeed > 0));
    }

    [Fact]
    public void The_hero_screens_read_weapons_and_tables_from_it()
    {
        IHeroArsenal arsenal = Read(Shipped);

        // Hero 0 has nothing in slot 2 and hero 2 does. Hero 7 is beyond the five heroes, and
        // asking for it gives null instead of throwing, as does a table the hero has no use for.
        Assert.Null(arsenal.Weapon(0, 2));
        Assert.NotNull(arsenal.Weapon(2, 2));
        Assert.Null(arsenal.Weapon(7, 1));
        Assert.Equal(5, arsenal.Table(4, SkillTable.CountDown)!.Count);
        Assert.Null(arsenal.Table(4, SkillTable.Chance));
    }

    /// <summary>
    /// The second number is the place in player.Weapons of the weapon that reads the skill tables.
    /// Slot 0 belongs to the PlayerSecondaryWeapon, so it is 1 or 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(4, 1)]
    public void Each_hero_is_armed_with_the_classes_its_row_names_and_they_get_copies_of_the_tables(int id, int tableSlot)
    {
        using var host = TestHosts.Create();
        var content = TestContent.Shipped.Weapons;
        var row = Heroes[id];
        var player = GameObject.CreateTemplate("Hero").AddComponent<Player>();

        HeroWeaponTemplates.Arm(row, id, player, content);

        // OfType drops a null name, so a hero without a skill weapon is expected to carry one
        // weapon fewer. The order counts too, because the slots are used as indexes.
        var names = new[] { nameof(PlayerSecondaryWeapon), row.MainWeapon, row.SkillWeapon }.OfType<string>();
        Assert.Equal(names, player.Weapons.Select(w => w.GetType().Name));
        // the weapon reading the tables holds the shipped entries, in a copy of its own
        var weapon = player.Weapons[tableSlot];
        // Equal contents alone would not show a copy, so -1 is written into the weapon's array and
        // the shipped entry must not follow. A shared array would let one battle change the
        // content for the next.
        foreach (var table in TablesOf(weapon))
        {
            var (values, shipped) = table;
            Assert.Equal(shipped, values);
            values[0] = -1;
            Assert.NotEqual(-1, shipped[0]);
        }
        // A weapon class the switch does not know yields no tables, and the loop above would then
        // pass without comparing anything.
        Assert.NotEmpty(TablesOf(weapon));

        // Pairs each array a weapon holds with the shipped table it should match. The
        // MainWeaponMultiple case also takes in the classes derived from it, such as ArcherWeapon.
        IEnumerable<(float[] Values, float[] Shipped)> TablesOf(Weapon w) => w switch
        {
            WarriorWeapon x => [(x.DamageBuff, content.Heroes[id].Table(SkillTable.DamageBuff)), (x.Duration, content.Heroes[id].Table(SkillTable.Duration)), (x.Chance, content.Heroes[id].Table(SkillTable.Chance))],
            MageWeapon x => [(x.DamagePerSecond, content.Heroes[id].Table(SkillTable.DamagePerSecond)), (x.SlowRate, content.Heroes[id].Table(SkillTable.SlowRate)), (x.Duration, content.Heroes[id].Table(SkillTable.Duration))],
            MainWeaponMultiple x => [(x.MultiDamage, content.Heroes[id].Table(SkillTable.MultiDamage))],
            PaladinWeapon x => [(x.Duration, content.Heroes[id].Table(SkillTable.Duration)), (x.CountDown, content.Heroes[id].Table(SkillTable.CountDown))],
            _ => [],
        };
    }

    [Fact]
    public void The_archers_arrows_of_one_volley_leave_a_moment_apart_not_all_in_one_frame()
    {
        // The archer is found by its skill weapon, so the test does not depend on the hero's id.
        var archer = Enumerable.Range(0, 5).First(i => Heroes[i].SkillWeapon == nameof(ArcherWeapon));
        using var run = new AutoBattle(TestContent.Shipped, new BattleSetup(Stage: 1, archer, DriverKind.Hunt, Seed: 1),
            HostLayer.Frame, throwHookExceptions: true);
        var skill = run.Battle.Player!.Weapons.OfType<ArcherWeapon>().Single();
        Assert.True(skill.GetBulletAmount() > 1, "the archer's volley has a single arrow");
        var volleys = 0;
        // Counting the shots here is how the loop below knows that a new volley has begun.
        foreach (var shooting in skill.CharacterShooting) shooting.ShootCallBack += () => volleys++;

        // the frames the arrows of each volley left in, as their ages tell, over the longest delay an arrow waits; the
        // first volleys find no enemy in the arena yet and leave none. Two arrows' random delays can fall in one
        // frame, so three volleys are looked at
        var spreads = new List<int>();
        // A volley that leaves no arrow uses up a try but adds no spread, so thirty tries are
        // allowed for the three that are needed.
        for (var tries = 0; tries < 30 && spreads.Count < 3; tries++)
        {
            var before = volleys;
            Assert.True(run.Host.StepUntil(() => volleys > before, 60 * 50, HostLayer.Frame), "the archer's skill stopped firing");
            var left = new HashSet<int>();
            for (var t = 0f; t < CharacterShooting.MAX_RANDOM_DELAY + 0.1f; t += HostLayer.Frame)
            {
                // The current time less an arrow's age is the moment it left, here turned into a
                // frame number. An arrow aged 4 frames at frame 100 gives 96, and one frame later
                // 101 - 5 is 96 again, so the set counts it once however often it is seen.
                // Rounding absorbs the float error.
                foreach (var arrow in run.Host.FindObjectsOfType<Bullet>())
                    if (arrow.WeaponParrent == skill && !arrow.IsDestroy)
                        left.Add((int)MathF.Round((run.Host.Time.Time - arrow.TimeLife) / HostLayer.Frame));
                run.Host.Step(HostLayer.Frame);
            }
            if (left.Count > 0) spreads.Add(left.Count);
        }

        Assert.Equal(3, spreads.Count);
        Assert.Contains(spreads, n => n > 1);
    }

    /// <summary>
    /// Each row holds the dotted path of a field, the JSON text put in its place, and words the
    /// error must contain.
    /// </summary>
    public static TheoryData<string, string, string> BadFiles => new()
    {
        { "enemies.boss.minAttackPeriod", "0", "field \"enemies.boss.minAttackPeriod\" must be at least 0.05" },
        { "enemies.shot.bulletAmount", "1.5", "field \"enemies.shot.bulletAmount\" must be a whole number" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_field_stops_the_load_with_a_message_naming_the_file_and_the_field(string path, string change, string message)
    {
        var root = JsonNode.Parse(Shipped)!;
        // The walk stops one step short of the field, since a value is replaced through its
        // parent: for enemies.boss.minAttackPeriod it ends at the boss object and sets
        // minAttackPeriod there.
        var parts = path.Split('.');
        var parent = root;
        foreach (var part in parts[..^1]) parent = parent[part]!;
        if (change == "remove") parent.AsObject().Remove(parts[^1]);
        else parent[parts[^1]] = JsonNode.Parse(change);

        var error = Assert.Throws<ContentException>(() => Read(root.ToJsonString()));

        Assert.StartsWith("weapons.json:", error.Message);
        Assert.Contains(message, error.Message);
    }
}
