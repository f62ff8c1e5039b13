/*
 * Covers the map rotation in three steps: the shipped one fits the shipped maps and enemies, a
 * replaced one reaches DataManager and PlayController through the current host, and a malformed
 * one is refused. Maps appear as names such as maps/map07.json in the JSON and as zero-based
 * positions in the map list once read, so the checks on the shipped rotation work on numbers.
 */
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Content;

using Zandrivel.Game.Battle;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;

/// <summary>The maps the stages past the authored ones play, named in content and read by the battle and the ledger.</summary>
public class MapRotationTests
{
    /// <summary>
    /// Twenty names, map00 to map19, serve as the manifest's list for the refusal tests; that is
    /// why maps/map21.json counts as unknown there.
    /// </summary>
    private static readonly IReadOnlyList<string> Maps = Enumerable.Range(0, 20).Select(i => $"maps/map{i:00}.json").ToList();

    [Fact]
    public void The_shipped_rotation_draws_from_every_campaign_part_leaves_out_the_boss_stages_and_pays_out_on_the_vault()
    {
        var content = TestContent.Shipped;
        var rotation = content.Maps.Rotation;
        var maps = content.Maps.Maps;
        // True if any wave of the map has an enemy of the type. An id the enemy table doesn't know
        // counts as no match instead of failing the test.
        bool holds(int map, EnemyType type) =>
            maps[map].Waves.Any(w => w.Enemies.Any(e => content.Enemies.TryGet(e.Id, out var stats) && stats.Type == type));

        Assert.True(holds(rotation.Bonus, EnemyType.GOLD), "the bonus map carries no gold");
        Assert.False(holds(rotation.Bonus, EnemyType.BOSS), "the bonus map holds a boss");
        Assert.DoesNotContain(rotation.Bonus, rotation.Pool);
        // every fifth stage is a boss stage; the random stages past the campaign leave them to it
        Assert.DoesNotContain(rotation.Pool, m => m % 5 == 4);
        // Positions count from zero, so these three checks want at least one map from 20 to 29,
        // one from 30 to 39 and one from 40 up.
        Assert.Contains(rotation.Pool, m => m >= 20 && m < 30);
        Assert.Contains(rotation.Pool, m => m >= 30 && m < 40);
        Assert.Contains(rotation.Pool, m => m >= 40);
        Assert.Contains(rotation.HeldBack, rotation.Pool);
    }

    [Fact]
    public void The_ledger_and_the_battle_read_the_rotation_of_their_host()
    {
        // Pool, held-back map and bonus map, in that order. With 5 held back, the first two draws
        // can only be 4 and 9, in either order, hence the sorting below.
        var other = new MapRotation([4, 5, 9], 5, 12);
        using (var host = TestHosts.Create())
        {
            MapRotation.Use(other);
            Assert.Equal([4, 5, 9], DataManager.Instance.ListMapRandom);
            Assert.Equal(12, PlayController.BONUS_MAP);
            // the held-back map sits out the first cycle
            Assert.Equal([4, 9], new[] { DataManager.Instance.RandomMap(), DataManager.Instance.RandomMap() }.Order());
            // The first item must be the bonus map of the rotation in use, 12, and the second is
            // 34, the 24 passed in plus 10.
            Assert.Equal((12, 24 + 10), PlayController.ChooseMap(24, 20, () => 4));
        }
        // A new host is back on the shipped rotation, so the replacement lasted no longer than its
        // host.
        using (TestHosts.Create()) Assert.Equal(TestContent.Shipped.Maps.Rotation.Bonus, PlayController.BONUS_MAP);
    }

    /// <summary>
    /// Each row breaks one rule and keeps the rest valid, so the expected message can come from
    /// that rule alone. The messages are complete, apart from the file name the test puts in front.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { """{ "pool": ["maps/map01.json", "maps/map21.json"], "heldBack": "maps/map01.json", "bonus": "maps/map14.json" }""", "field \"pool\" must name a map of the manifest's list, not \"maps/map21.json\"" },
        { """{ "pool": ["maps/map01.json", "maps/map01.json"], "heldBack": "maps/map01.json", "bonus": "maps/map14.json" }""", "field \"pool\" must name each map once" },
        { """{ "pool": ["maps/map01.json"], "heldBack": "maps/map01.json", "bonus": "maps/map14.json" }""", "field \"pool\" must be a list of at least 2 texts" },
        { """{ "pool": ["maps/map01.json", "maps/map02.json"], "heldBack": "maps/map03.json", "bonus": "maps/map14.json" }""", "field \"heldBack\" must be one of the pool's maps" },
        { """{ "pool": ["maps/map01.json", "maps/map02.json"], "heldBack": "maps/map02.json", "bonus": "map14" }""", "field \"bonus\" must name a map of the manifest's list, not \"map14\"" },
        { """{ "pool": ["maps/map01.json", "maps/map02.json"], "heldBack": "maps/map02.json" }""", "field \"bonus\" is missing" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_rotation_naming_what_is_not_there_is_refused(string json, string message)
    {
        // The path given to Parse labels the error; the text read is the row's JSON, not the file
        // on disk.
        var error = Assert.Throws<ContentException>(() => MapRotation.Read(ContentReader.Parse("maps/random-stages.json", json), Maps));

        Assert.Equal("maps/random-stages.json: " + message, error.Message);
    }
}
