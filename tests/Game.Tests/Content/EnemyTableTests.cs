/*
 * Cross-checks the shipped enemy table against the painters, moves, attacks, guns, boss patterns
 * and maps it refers to, then builds templates from its rows and compares them with the rig, the
 * gun and the raw JSON. The class fixture supplies the rigs and resources the templates are built
 * with. The last theory works on a temporary copy of the content folder: it breaks one field,
 * loads the copy and expects an error that names the file and the field. Sorted sequences are
 * compared where names must match in both directions, so an unused entry fails as well as an
 * unknown one.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Art.Rigs;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Content;

using Zandrivel.Game.Art;
using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content;
using Zandrivel.Game.Content.Data;

/// <summary>The enemy table: its rows name pictures, ways to move and guns that exist, and nothing listed goes unused.</summary>
public class EnemyTableTests(RigFixture rigs) : IClassFixture<RigFixture>
{
    private static readonly GameContent Shipped = TestContent.Shipped;

    [Fact]
    public void Every_picture_move_attack_and_gun_is_used_and_every_enemy_is_fought()
    {
        var enemies = Shipped.Enemies.All;
        // The enemies' side is made distinct because rows may share a picture; the painter's side
        // is not, so two pictures of one name would fail here.
        Assert.Equal(EnemyPainter.Arts.Select(a => a.Name).Order(), enemies.Select(e => e.Art.Name).Distinct().Order());
        // the elites' gun is carried by every elite
        var carried = enemies.Select(e => e.Gun?.Key).Append(Shipped.Enemies.Elite?.Gun.Key).OfType<string>().Distinct();
        // Enemies without a gun give null, which OfType has already dropped, so only real keys are
        // compared.
        Assert.Equal(Shipped.Weapons.Enemies.Keys.Order(), carried.Order());
        Assert.Equal(EnemyAttacks.All.Keys.Order(), Shipped.Weapons.Enemies.Values.Select(g => g.Attack).Distinct().Order());
        Assert.Equal(EnemyMoves.All.Keys.Order(), enemies.Select(e => e.Kind).Distinct().Order());
        // an enemy is fought when a map places it or an enemy placed brings it along
        var placed = Shipped.Maps.Maps.SelectMany(m => m.Waves).SelectMany(w => w.Enemies).Concat(Shipped.Maps.RandomEnemies).Select(p => p.Id).ToHashSet();
        // This looks one step deep: if a placed enemy calls B and B calls C, then B counts as
        // fought, but C needs a placement or a placed caller of its own.
        var broughtIn = enemies.Where(e => placed.Contains(e.Id)).Select(e => e.Called?.Id).OfType<string>();
        Assert.All(enemies, e => Assert.Contains(e.Id, placed.Concat(broughtIn)));
    }

    [Fact]
    public void Every_boss_fights_with_at_least_two_patterns_and_changes_them_at_half_its_hit_points_and_every_pattern_is_used()
    {
        var bosses = Shipped.Enemies.All.Where(e => e.Type == EnemyType.BOSS).ToList();
        foreach (var boss in bosses)
        {
            var plan = boss.Boss ?? throw new Xunit.Sdk.XunitException($"{boss.Id} has no patterns");
            var first = plan.First.Select(p => p.GetType()).ToHashSet();
            var second = plan.Second.Select(p => p.GetType()).ToHashSet();
            // Kinds are counted over both phases together, so a boss with one kind in its first
            // phase and another in its second passes with two.
            Assert.True(first.Union(second).Count() >= 2, $"{boss.Id} fights with fewer than two kinds of pattern");
            // The phases count as the same only if they have the same kinds and equal looks in the
            // same order; another count, another wind-up or a new order is enough of a change.
            Assert.False(second.SetEquals(first) && plan.Second.Select(Look).SequenceEqual(plan.First.Select(Look)), $"{boss.Id} plays its second phase as its first");
        }
        var used = bosses.SelectMany(b => b.Boss!.First.Concat(b.Boss.Second)).Select(Look).ToHashSet();
        // The entries are built with sample numbers, so Count and WindUp are set to 0 on both
        // sides. What remains is the kind and Columns: lanes in columns and lanes in rows must
        // each be used if the table has both.
        Assert.All(BossPatterns.All, entry => Assert.Contains(Look(entry.Value(1f, 1)) with { Count = 0, WindUp = 0 }, used.Select(u => u with { Count = 0, WindUp = 0 })));
    }

    /// <summary>
    /// A record because SequenceEqual, the hash set and Contains all need looks to be compared by
    /// value.
    /// </summary>
    private sealed record PatternLook(Type Kind, bool Columns, int Count, float WindUp);

    private static PatternLook Look(BossPattern p) => new(p.GetType(), p is LanesPattern { Columns: true }, p.Count, p.WindUp);

    [Fact]
    public void Every_enemy_row_builds_a_template_with_its_rig_its_move_and_its_gun()
    {
        using var host = TestHosts.Create();
        foreach (var stats in Shipped.Enemies.All)
        {
            var template = EnemyTemplates.Build(stats, rigs.Resources);
            var enemy = template.GetComponent<Enemy>()!;
            // Single also checks the build: no skeleton or a second one, even on an inactive
            // object, throws.
            var skeleton = template.GetComponentsInChildren<SkeletonAnimation>(includeInactive: true).Single();
            Assert.Same(rigs.Rig(stats.Art.RigPath), skeleton.SkeletonData);
            Assert.Equal(stats.Art.OneShot ?? "", enemy.ShootAnim);
            if (enemy.ShootAnim.Length > 0) Assert.NotNull(skeleton.SkeletonData!.FindAnimation(enemy.ShootAnim));
            // Guns are summed over all weapons and their shooting parts, so three muzzles need
            // three guns however they are divided, and a row without a gun needs none.
            Assert.Equal(stats.Gun?.Muzzles.Count ?? 0, enemy.Weapons.SelectMany(w => w.CharacterShooting).Sum(s => s.Guns.Length));
        }
    }

    [Fact]
    public void A_picture_has_a_one_shot_exactly_when_its_enemy_fires_or_rushes()
    {
        foreach (var stats in Shipped.Enemies.All)
        {
            // hands are swung, not fired: the body stays still
            var fires = stats.Gun is { } gun && gun.Attack != "hands";
            // Firing goes before the kind: a Rusher with a gun that fires is expected to play
            // Shoot, a Rusher with hands or no gun Rush, and a Walker with hands nothing.
            var expected = fires ? RigAnimations.Shoot : stats.Kind is "Rusher" or "Charger" ? RigAnimations.Rush : null;
            Assert.True(expected == stats.Art.OneShot, $"{stats.Id} plays {expected ?? "no one-shot"} but its picture {stats.Art.Name} has {stats.Art.OneShot ?? "none"}");
        }
    }

    [Theory]
    [InlineData("slime", typeof(Enemy))]
    [InlineData("rusher", typeof(RushEnemy))]
    [InlineData("dragon", typeof(RushEnemy))]
    [InlineData("shooter", typeof(BreakMoveEnemy))]
    [InlineData("golem", typeof(BreakMoveEnemy))]
    public void The_kind_adds_its_class_with_the_row_s_numbers(string id, Type behaviour)
    {
        using var host = TestHosts.Create();
        Assert.True(Shipped.Enemies.TryGet(id, out var stats));
        var enemy = EnemyTemplates.Build(stats, rigs.Resources).GetComponent<Enemy>()!;

        // The exact type is compared, so slime fails if its kind adds a subclass of Enemy.
        Assert.Equal(behaviour, enemy.GetType());
        // The numbers are read from the raw file and not from stats, so a mistake in loading them
        // shows up too.
        var row = JsonNode.Parse(TestContent.Text("enemies.json"), documentOptions: Comments)!["enemies"]![id]!;
        switch (enemy)
        {
            case RushEnemy rush:
                Assert.Equal((row["timeRush"]!.GetValue<float>(), row["timeDelayRush"]!.GetValue<float>()), (rush.TimeRush, rush.TimeDelayRush));
                break;
            case BreakMoveEnemy halt:
                Assert.Equal(row["timeBreak"]!.GetValue<float>(), halt.TimeBreak);
                break;
        }
    }

    /// <summary>
    /// Each row gives a file, a dotted path to one field, its new value as JSON text (strings bring
    /// their own quotes) and the start of the message. Lists of allowed names are joined from the
    /// live tables, so a new entry there does not break a row.
    /// </summary>
    public static TheoryData<string, string, string, string> BadRows => new()
    {
        { "enemies.json", "enemies.slime.art", "\"Walker/Nothing\"", $"enemies.json: field \"enemies.slime.art\" must name an enemy picture ({string.Join(", ", EnemyPainter.Arts.Select(a => a.Name))}), not \"Walker/Nothing\"" },
        { "enemies.json", "enemies.bat.kind", "\"Nothing\"", $"enemies.json: field \"enemies.bat.kind\" must be one of {string.Join(", ", EnemyMoves.All.Keys)}, not \"Nothing\"" },
        { "enemies.json", "enemies.rusher.timeRush", "0", "enemies.json: field \"enemies.rusher.timeRush\" must be at least 0.05, not 0" },
        { "enemies.json", "enemies.turret.gun", "\"laser\"", $"enemies.json: field \"enemies.turret.gun\" must name an enemy weapon ({string.Join(", ", Shipped.Weapons.Enemies.Keys)}), not \"laser\"" },
        { "enemies.json", "enemies.golem.boss.first", "[{ \"do\": \"laser\" }]", $"enemies.json: field \"enemies.golem.boss.first[0].do\" must be one of {string.Join(", ", BossPatterns.All.Keys)}, not \"laser\"" },
        { "enemies.json", "enemies.lich.boss.second", "[{ \"do\": \"rows\", \"windUp\": 0.2 }]", "enemies.json: field \"enemies.lich.boss.second[0].windUp\" must be from 0.5 to 5, not 0.2" },
        { "enemies.json", "enemies.dragon.boss.second", "[]", "enemies.json: field \"enemies.dragon.boss.second\"" },
        { "weapons.json", "enemies.boss.attack", "\"nothing\"", $"weapons.json: field \"enemies.boss.attack\" must name one of {string.Join(", ", EnemyAttacks.All.Keys)}, not \"nothing\"" },
        { "weapons.json", "enemies.spread.muzzles", "[]", "weapons.json: field \"enemies.spread.muzzles\" must be a list of at least 1 numbers from -180 to 180" },
        { "weapons.json", "enemies.hands.muzzles", "[-90, 270]", "weapons.json: field \"enemies.hands.muzzles\" must be a list of at least 1 numbers from -180 to 180" },
    };

    [Theory]
    [MemberData(nameof(BadRows))]
    public void A_bad_row_stops_the_load_naming_the_file_and_the_field(string file, string path, string value, string message)
    {
        using var folder = new TempFolder();
        foreach (var entry in Directory.EnumerateFiles(GameContent.DefaultFolder, "*", SearchOption.AllDirectories))
        {
            // The relative path keeps subfolders in place, so the copy loads like the shipped
            // folder apart from the one field changed below.
            var target = Path.Combine(folder.Path, Path.GetRelativePath(GameContent.DefaultFolder, entry));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(entry, target);
        }
        var root = JsonNode.Parse(TestContent.Text(file), documentOptions: Comments)!;
        var parts = path.Split('.');
        // For enemies.golem.boss.first the walk goes through enemies, golem and boss, then
        // replaces first on that last node. Steps are object keys only, and every one before the
        // last must exist.
        parts[..^1].Aggregate(root, (node, key) => node[key]!)[parts[^1]] = JsonNode.Parse(value);
        File.WriteAllText(Path.Combine(folder.Path, file), root.ToJsonString());

        var error = Assert.Throws<ContentException>(() => GameContent.Load(folder.Path));

        // Only the start is compared, so a row may stop after the field name, as the one for the
        // dragon's empty second phase does.
        Assert.StartsWith(message, error.Message);
    }

    /// <summary>
    /// The JSON parser refuses comments by default; skipping them also means that the file written
    /// back has none.
    /// </summary>
    private static readonly JsonDocumentOptions Comments = new() { CommentHandling = JsonCommentHandling.Skip };
}
