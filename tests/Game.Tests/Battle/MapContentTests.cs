/*
 * Checks the shipped maps and enemies by reading their definitions, by building templates from
 * them and by playing each map until it is won. The layout tests work on the definitions alone,
 * while the tests that build templates or play a battle set up a host first and take rig art from
 * the shared fixture. The remaining tests hand the readers JSON with a fault in it and compare the
 * error text. The Map and Enemy helpers supply JSON that is valid apart from the part a row
 * replaces, so the error can be traced to that part.
 */
using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Art.Rigs;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Battle;

using Zandrivel.Game.Art;
using Zandrivel.Game.Autoplay;
using Zandrivel.Game.Battle;
using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Effects;

/// <summary>The map and enemy files shipped with the game, and what the loader says about broken ones.</summary>
public class MapContentTests(RigFixture rigs) : IClassFixture<RigFixture>
{
    /// <summary>
    /// Static because the theory data below is static too and counts the maps before a test
    /// instance exists.
    /// </summary>
    private static readonly EnemyCatalog Enemies = TestContent.Shipped.Enemies;
    private static readonly MapCatalog Maps = TestContent.Shipped.Maps;

    [Fact]
    public void EveryMapLoadsBuildsAndCoversTheStagesTheBattleDrawsFrom()
    {
        using var host = TestHosts.Create();
        var library = MapLibrary.Build(Enemies, Maps, rigs.Resources);
        // random stages draw map indices up to 18, and 14 is the bonus map
        Assert.True(library.GameMaps.Count >= 19);
        // Compared as sets, so each theme needs at least one map, while order and repeats do not
        // matter.
        Assert.Equal(Enum.GetValues<ArenaTheme>().ToHashSet(), Maps.Maps.Select(m => m.Theme).ToHashSet());
        foreach (var template in library.GameMaps)
        {
            var map = template.GetComponent<MapController>()!;
            Assert.NotNull(map.MapEnvironment);
            Assert.NotNull(map.MapEnvironment!.VictoryGate);
            Assert.NotNull(map.MapEnvironment.BeginPlayerPosition);
            var waves = template.GetComponentsInChildren<EnemyWave>(includeInactive: true);
            Assert.NotEmpty(waves);
            // The enemies looked for here are switched off, so the search must include inactive
            // objects. Without that it would find none, and Assert.All passes on an empty list.
            Assert.All(template.GetComponentsInChildren<Enemy>(includeInactive: true), e => Assert.False(e.GameObject.ActiveSelf));
            // Passes for a map without boxes; where there are some, each must carry the tag.
            Assert.All(map.MapEnvironment.GetComponentsInChildren<BoxCollider2D>(includeInactive: true), b => Assert.Equal("Block", b.GameObject.Tag));
        }
        Assert.NotEmpty(library.RandomMap.GetComponent<RandomMapController>()!.ListEnemy);
    }

    [Fact]
    public void TheLastStagesOfEachThemeEndWithABoss()
    {
        // A map counts only if one and the same wave is flagged as a boss wave and holds an enemy
        // of type BOSS. The flag alone, or a boss in an unflagged wave, is not enough.
        var bosses = Maps.Maps.Where(m => m.Waves.Any(w => w.Boss && w.Enemies.Any(e => Stats(e.Id).Type == EnemyType.BOSS))).ToList();
        Assert.Contains(Maps.Maps[^1], bosses);
        Assert.True(bosses.Count >= 3);
        foreach (var map in bosses)
        {
            // The last wave is found by time, not by its place in the list. With waves at 5, 20
            // and 20 seconds, either of the two at 20 may be the boss wave. Comparing the times
            // exactly is sound because latest is one of them.
            var latest = map.Waves.Max(w => w.Time);
            Assert.Contains(map.Waves, w => w.Boss && w.Time == latest);
        }
    }

    /// <summary>The view the battle camera settles on over the maps' gates.</summary>
    private static readonly Rect SettledView = new(-6.4f, 8.6f, 12.8f, 22.8f);

    [Fact]
    public void EveryHazardKindIsLaidFirstAfterStageTwentyInViewAndClearOfTheStartTheGateAndTheObstacles()
    {
        // Stages count from 1 and list indices from 0, so the map at index 20 is stage 21, the
        // earliest that may lay a hazard. Maps without hazards are dropped only after numbering,
        // which keeps the stage numbers right.
        var laid = Maps.Maps.Select((map, i) => (Map: map, Stage: i + 1)).Where(m => m.Map.Hazards.Count > 0).ToList();
        foreach (var kind in Enum.GetValues<HazardKind>())
        {
            var first = laid.FirstOrDefault(m => m.Map.Hazards.Any(h => h.Kind == kind));
            // With no match, FirstOrDefault gives a tuple whose Map is null and whose Stage is 0.
            // Checking Map first makes the failure say that the kind is missing rather than that
            // it comes on stage 0.
            Assert.True(first.Map != null, $"no stage lays {kind}");
            Assert.True(first.Stage > 20, $"{kind} first comes on stage {first.Stage}");
        }
        foreach (var (map, _) in laid)
        foreach (var hazard in map.Hazards)
        {
            // A hazard's position is its centre, while Rect takes the lower corner. A 2 by 2
            // hazard at (0, 10) becomes x from -1 to 1 and y from 9 to 11.
            var area = new Rect(hazard.Position.X - hazard.Size.X / 2, hazard.Position.Y - hazard.Size.Y / 2, hazard.Size.X, hazard.Size.Y);
            // The whole area must fit, not just its centre: x from -6.4 to 6.4 and y from 8.6 to
            // 31.4, where touching the border is allowed.
            Assert.True(area.XMin >= SettledView.XMin && area.XMax <= SettledView.XMax && area.YMin >= SettledView.YMin && area.YMax <= SettledView.YMax,
                $"{map.File}: the {hazard.Kind} at {hazard.Position} reaches out of view");
            // the hero lands and leaves with room to spare: its body is about a unit across
            var room = Rect.MinMax(area.XMin - 0.6f, area.YMin - 0.6f, area.XMax + 0.6f, area.YMax + 0.6f);
            Assert.False(room.Contains(map.Start), $"{map.File}: the {hazard.Kind} at {hazard.Position} is under the hero's start");
            Assert.False(room.Contains(map.Gate), $"{map.File}: the {hazard.Kind} at {hazard.Position} is under the gate");
            // Obstacles are tested against the bare area, without the hero's margin, so a hazard
            // may lie close beside a rock but not under it.
            foreach (var o in map.Obstacles)
                Assert.False(area.Overlaps(new Rect(o.Position.X - o.Size.X / 2, o.Position.Y - o.Size.Y / 2, o.Size.X, o.Size.Y)),
                    $"{map.File}: the {hazard.Kind} at {hazard.Position} lies under the {o.Piece} at {o.Position}");
        }
    }

    [Fact]
    public void NoPathWalkInOrWaitingEnemyRunsIntoAnObstacle()
    {
        foreach (var map in Maps.Maps)
        foreach (var wave in map.Waves)
        {
            // A looping path also has a leg from its last point back to the first, so A, B, C is
            // checked as A, B, C, A. Both branches make a new list and leave the shared catalog as
            // it was.
            var path = wave.Loop && wave.Path.Count > 0 ? wave.Path.Append(wave.Path[0]).ToList() : wave.Path.ToList();
            // Each leg is sampled at 21 points, both ends included, so a leg 10 units long is
            // probed every 0.5 units. An empty path has no legs. A single point without a loop has
            // none either and is reached only through the walk-in check below.
            for (var i = 0; i + 1 < path.Count; i++)
            for (var k = 0; k <= 20; k++)
                AssertClear(map, Vector2.Lerp(path[i], path[i + 1], k / 20f), $"{map.File}: a path");
            foreach (var enemy in wave.Enemies)
            {
                // The waiting place is checked for homing enemies too; only the walk-in is skipped
                // for them, as they do not make for the path.
                AssertClear(map, enemy.Position, $"{map.File}: enemy {enemy.Id}");
                // a walker heads straight from where it waits for the path's first point
                if (wave.Path.Count == 0 || Stats(enemy.Id).Homing is not null) continue;
                // Starts at 1 because step 0 is the waiting place, which was just checked. Step 20
                // lands on the path's first point.
                for (var k = 1; k <= 20; k++)
                    AssertClear(map, Vector2.Lerp(enemy.Position, wave.Path[0], k / 20f), $"{map.File}: the walk-in of a {enemy.Id}");
            }
        }
    }

    /// <summary>
    /// One index per shipped map, so a map added to the catalog gets its own case in both theories
    /// and a failure points to a single map.
    /// </summary>
    public static TheoryData<int> MapIndices => new(Enumerable.Range(0, Maps.Maps.Count));

    [Theory]
    [MemberData(nameof(MapIndices))]
    public void EveryMapCanBeWonByKillingWhatComesBossesIncluded(int index)
    {
        using var rig = new BattleLayer();
        rig.SetArena(SettledView);
        // The battle's host has its own resource store. The rig skeletons must be registered there
        // under the same paths before the library is built, since it is built from that store.
        foreach (var path in rigs.Resources.Paths.Where(p => p.StartsWith(RigPaths.Root, StringComparison.Ordinal)))
            rig.Host.Resources.Register(path, rigs.Resources.Load<SkeletonData>(path)!);
        // The battle plays an instance of the template, which has to be the current map before it
        // starts.
        var map = rig.Host.Instantiate(MapLibrary.Build(Enemies, Maps, rig.Host.Resources).GameMaps[index]).GetComponent<MapController>()!;
        rig.Battle.CurrentMap = map;
        map.StartGame();
        // Runs to the last ordinary wave and gives it 12 seconds to walk in: with waves at 0 and 8
        // and a boss at 20, that is 20 seconds. Max needs at least one wave that is not a boss
        // wave.
        rig.Seconds(Maps.Maps[index].Waves.Where(w => !w.Boss).Max(w => w.Time) + 12f);
        // Boss waves are left out because they wait for the arena to empty, and nobody has been
        // killed by the test yet.
        Assert.All(map.Waves.Where(w => !w.IsBossWave).SelectMany(w => w.Enemies).Where(e => e && !e.IsDead),
            e => Assert.True(e.JoinMap, $"{e.Name} has not reached the arena"));

        // One round is not enough, as a boss wave comes only after the others are dead. The half
        // second in each round gives it time to appear. The limit of 10 rounds stops a map that
        // never ends from hanging the test, which then fails at the check after the loop.
        for (var round = 0; round < 10 && !map.IsEndGame(); round++)
        {
            // ToList fixes the targets before the first hit, so a death cannot change the sequence
            // while it is being walked. Each target is hit for exactly the health it has left.
            foreach (var enemy in map.Waves.SelectMany(w => w.Enemies).Where(e => e && e.GameObject.ActiveInHierarchy && !e.IsDead).ToList())
                enemy.OnHit(enemy.CurrentHearth, null);
            rig.Seconds(0.5f);
        }
        Assert.True(map.IsEndGame());
        // the gold is credited as the last coins reach the counter
        rig.Seconds(2f);
        Assert.True(rig.Battle.GoldDropInMap > 0);
    }

    [Theory]
    [MemberData(nameof(MapIndices))]
    public void TheGroundCoversTheViewAllAlongTheOpeningSweep(int index)
    {
        using var host = TestHosts.Create();
        var map = Maps.Maps[index];
        var environment = MapTemplates.BuildEnvironment(map, Maps.Hazards, rigs.Resources);
        // Single also demands that there is exactly one renderer named Ground, and throws
        // otherwise.
        var ground = environment.GetComponentsInChildren<SpriteRenderer>().Single(r => r.GameObject.Name == "Ground");
        var centre = ground.Transform.Position.ToVector2();
        var half = ground.Size / 2;
        // the view of the battle camera on the design screen, at each sweep point and where the sweep ends
        var view = new Vector2(6.4f, BattleCameraRig.AuthoredOrthographicSize);
        // The sweep ends 7.9 above the gate, so that stop is checked even when a map lists no
        // sweep points.
        var stops = map.Sweep.Append(map.Gate + new Vector2(0f, 7.9f));
        foreach (var stop in stops)
        {
            // The stop's distance from the ground's centre plus half the view must stay within
            // half the ground. With the ground centred on x = 0 and a stop at x = 1, the ground
            // must reach at least 1 + 6.4 = 7.4 to each side.
            Assert.True(MathF.Abs(stop.X - centre.X) + view.X <= half.X, $"{map.File}: the view at {stop} passes the ground's side");
            Assert.True(MathF.Abs(stop.Y - centre.Y) + view.Y <= half.Y, $"{map.File}: the view at {stop} passes the ground's end");
        }
    }

    /// <summary>
    /// Throws with the id in the message, so a map that names an unknown enemy fails there and not
    /// later on a null.
    /// </summary>
    private static EnemyStats Stats(string id) => Enemies.TryGet(id, out var stats) ? stats : throw new KeyNotFoundException(id);

    /// <summary>
    /// Fails if the point lies within 0.3 of an obstacle's box, measured on each axis separately.
    /// </summary>
    private static void AssertClear(MapDefinition map, Vector2 point, string what)
    {
        foreach (var o in map.Obstacles)
        {
            // Both axes must be inside at once, and the border itself counts as clear. For an
            // obstacle 1 wide at x = 2 the reach is 0.5 + 0.3 = 0.8, so x = 1.3 is inside at 0.7
            // away and x = 1.1 is clear at 0.9.
            var inside = Math.Abs(point.X - o.Position.X) < o.Size.X / 2 + 0.3f && Math.Abs(point.Y - o.Position.Y) < o.Size.Y / 2 + 0.3f;
            Assert.False(inside, $"{what} at {point} touches the {o.Piece} at {o.Position}");
        }
    }

    /// <summary>
    /// Pairs a map's JSON with text its error must contain, which may be only part of the message.
    /// Numbers are tested against two limits: -1e9 fails the general range for coordinates, while
    /// -40 passes that and fails the narrower bounds of the map.
    /// </summary>
    public static TheoryData<string, string> BrokenMaps => new()
    {
        { """{ "theme": "Forest" }""", "field \"name\" is missing" },
        { Map(theme: "\"Marsh\""), "field \"theme\" must be one of Forest, Desert, Ice, Lava, Swamp, Crypt" },
        { Map(waves: "[]"), "field \"waves\" must hold at least 1 entry" },
        { Map(waves: """[{ "time": 1, "loop": true, "boss": false, "enemies": [{ "id": "dragonfly", "position": [0, 0], "rotation": 0 }] }]"""),
            "field \"waves[0].enemies[0].id\" names no enemy of enemies.json" },
        { Map(waves: """[{ "time": -1, "loop": true, "boss": false, "enemies": [{ "id": "slime", "position": [0, 0], "rotation": 0 }] }]"""),
            "field \"waves[0].time\" must be from 0 to 600, not -1" },
        { Map(waves: """[{ "time": 1e6, "loop": true, "boss": false, "enemies": [{ "id": "slime", "position": [0, 0], "rotation": 0 }] }]"""),
            "field \"waves[0].time\" must be from 0 to 600" },
        { Map(waves: """[{ "time": 1, "loop": true, "boss": false, "enemies": [{ "id": "slime", "position": [-1e9, 25.5], "rotation": 0 }] }]"""),
            "field \"waves[0].enemies[0].position\" must be two numbers from -1000000 to 1000000" },
        { Map(waves: """[{ "time": 1, "loop": true, "boss": false, "enemies": [{ "id": "slime", "position": [-40, 25.5], "rotation": 0 }] }]"""),
            "field \"waves[0].enemies[0].position\" must lie within x from -25 to 25 and y from -15 to 65, not at [-40, 25.5]" },
        { Map(waves: """[{ "time": 1, "loop": true, "boss": false, "path": [[0, 10], [3, 900]], "enemies": [{ "id": "slime", "position": [0, 0], "rotation": 0 }] }]"""),
            "field \"waves[0].path[1]\" must lie within x from -25 to 25" },
        { Map(obstacles: """[{ "piece": "Rock", "position": [0, -70], "size": [1, 1] }]"""), "field \"obstacles[0].position\" must lie within" },
        { Map(obstacles: """[{ "piece": "Wall", "position": [0, 10], "size": [1, 400] }]"""), "field \"obstacles[0].size\" must be a width and a height of at most 12" },
        { Map(obstacles: """[{ "piece": "Ground", "position": [0, 0], "size": [1, 1] }]"""), "field \"obstacles[0].piece\" must be an obstacle (Rock, Tree, Wall or Pillar)" },
        { Map(obstacles: """[{ "piece": "Rock", "position": [0, 0], "size": [0, 1] }]"""), "field \"obstacles[0].size\" must be a width and a height above 0" },
        { Map(hazards: """[{ "kind": "Quicksand", "position": [0, 10], "size": [2, 2] }]"""), "field \"hazards[0].kind\" must be one of Bog, Spikes" },
        { Map(hazards: """[{ "kind": "Spikes", "position": [0, 10], "size": [1.5, 1] }]"""), "field \"hazards[0].size\" must be whole plates of 1 for Spikes, not [1.5, 1]" },
        { Map(hazards: """[{ "kind": "Bog", "position": [0, 10], "size": [2, 2], "delay": 1 }]"""), "field \"hazards[0].delay\" is for Spikes only" },
        { Map(hazards: """[{ "kind": "Bog", "position": [90, 10], "size": [2, 2] }]"""), "field \"hazards[0].position\" must lie within" },
        { Map(waves: """[{ "time": 1, "loop": "yes", "boss": false, "enemies": [{ "id": "slime", "position": [0, 0], "rotation": 0 }] }]"""),
            "field \"waves[0].loop\" must be true or false" },
        { Map(waves: """[{ "time": 1, "loop": true, "boss": false, "path": [[0, "up"]], "enemies": [{ "id": "slime", "position": [0, 0], "rotation": 0 }] }]"""),
            "field \"waves[0].path\" must be a list of [x, y] points" },
    };

    [Theory]
    [MemberData(nameof(BrokenMaps))]
    public void ABrokenMapIsRefusedNamingTheFileAndTheField(string json, string problem)
    {
        // The file name is only a label here, as the text comes from the row. Parse and Read both
        // run inside the lambda, so an error from either one counts.
        var error = Assert.Throws<ContentException>(() => MapDefinition.Read("map07.json", ContentReader.Parse("map07.json", json), Enemies));
        Assert.StartsWith("map07.json: ", error.Message, StringComparison.Ordinal);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Pairs a changed enemy with the expected error. Turning the kind into Rusher breaks nothing
    /// by itself; it makes timeRush required, and the helper does not supply that. The gun row
    /// takes its list from the shipped weapons, so a new enemy weapon needs no edit here.
    /// </summary>
    public static TheoryData<string, string> BrokenEnemies => new()
    {
        { """{ "enemies": {} }""", "field \"enemies\" must hold at least one enemy" },
        { Enemy("\"art\": \"Walker/Dragonfly\""), "field \"enemies.bug.art\" must name an enemy picture" },
        { Enemy("\"kind\": \"Flyer\""), "field \"enemies.bug.kind\" must be one of Walker, Rusher, Halter" },
        { Enemy("\"hp\": 0"), "field \"enemies.bug.hp\" must be at least 1" },
        { Enemy("\"hp\": 1e9"), "field \"enemies.bug.hp\" must be from 1 to 1000000, not 1E+09" },
        { Enemy("\"speed\": -1e12"), "field \"enemies.bug.speed\"" },
        { Enemy("\"goldDrop\": 5000000"), "field \"enemies.bug.goldDrop\"" },
        { Enemy("\"drop\": \"GEM\""), "field \"enemies.bug.drop\" must be one of BLADE, SHIELD, AURA, CHAR_CARD, RANDOM, NON" },
        { Enemy("\"kind\": \"Rusher\""), "field \"enemies.bug.timeRush\" is missing" },
        { Enemy("\"blood\": \"red\""), "field \"enemies.bug.blood\" must be a colour" },
        { Enemy("\"gun\": \"laser\""), $"field \"enemies.bug.gun\" must name an enemy weapon ({string.Join(", ", TestContent.Shipped.Weapons.Enemies.Keys)})" },
    };

    [Theory]
    [MemberData(nameof(BrokenEnemies))]
    public void ABrokenEnemyIsRefusedNamingTheFileAndTheField(string json, string problem)
    {
        // The weapons are passed in because an enemy's gun is looked up among them.
        var error = Assert.Throws<ContentException>(() => EnemyCatalog.Read(ContentReader.Parse("enemies.json", json), TestContent.Shipped.Weapons));
        Assert.StartsWith("enemies.json: ", error.Message, StringComparison.Ordinal);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void EnemyTemplatesCarryTheirStatisticsAndMovement()
    {
        using var host = TestHosts.Create();
        var rusher = EnemyTemplates.Build(Stats("rusher"), rigs.Resources);
        // Asking for RushEnemy rather than Enemy also proves that the kind chose the right
        // component.
        var enemy = rusher.GetComponent<RushEnemy>()!;
        Assert.Equal(Stats("rusher").Info.Hp, enemy.CharacterInfo.Hp);
        Assert.Equal(RigAnimations.Rush, enemy.ShootAnim);
        Assert.True(rusher.GetComponent<CircleCollider2D>()!.IsTrigger);
        Assert.NotNull(rusher.GetComponentInChildren<SkeletonAnimation>()!.SkeletonData);

        Assert.NotNull(EnemyTemplates.Build(Stats("bat"), rigs.Resources).GetComponent<RotateFollowTarget>());
        Assert.NotNull(EnemyTemplates.Build(Stats("shooter"), rigs.Resources).GetComponent<BreakMoveEnemy>());
        var boss = EnemyTemplates.Build(Stats("golem"), rigs.Resources).GetComponent<Enemy>()!;
        Assert.Equal(EnemyType.BOSS, boss.EnemyType);
        Assert.NotNull(boss.EnemyHpBar);
    }

    /// <summary>
    /// The arguments are pasted in as raw JSON, so a text value must bring its own quotes, as in
    /// "\"Marsh\"". A null waves stands for one slime at 1 second, while "[]" really gives an empty
    /// list.
    /// </summary>
    private static string Map(string theme = "\"Forest\"", string obstacles = "[]", string? waves = null, string hazards = "[]") => $$"""
        { "name": "Test", "theme": {{theme}}, "level": 0, "start": [0, 0], "gate": { "position": [0, 0], "rotation": 0 },
          "sweep": [], "obstacles": {{obstacles}}, "hazards": {{hazards}},
          "waves": {{waves ?? """[{ "time": 1, "loop": true, "boss": false, "enemies": [{ "id": "slime", "position": [0, 0], "rotation": 0 }] }]"""}} }
        """;

    private static string Enemy(string change)
    {
        // Values are JSON text, quotes included, because they are written out unchanged.
        var fields = new Dictionary<string, string>
        {
            ["art"] = "\"Walker/Slime\"", ["kind"] = "\"Walker\"", ["type"] = "\"GROUND\"", ["hp"] = "10", ["increaseHp"] = "1",
            ["speed"] = "1", ["acceleration"] = "0", ["goldDrop"] = "9", ["blood"] = "\"#FF0000\"", ["drop"] = "\"NON\"",
            ["radius"] = "0.4", ["scale"] = "1", ["hpBar"] = "false",
        };
        // Splits the change into name and value: for "hp": 0 the name runs from index 1 to the
        // second quote, giving hp, and the value is what follows the first colon, trimmed to 0.
        var (name, value) = (change[1..change.IndexOf('"', 1)], change[(change.IndexOf(':') + 1)..].Trim());
        // Replaces a field of the valid enemy or adds one it lacks, such as gun, so a name never
        // appears twice in the JSON.
        fields[name] = value;
        return "{ \"enemies\": { \"bug\": { " + string.Join(", ", fields.Select(f => $"\"{f.Key}\": {f.Value}")) + " } } }";
    }
}
