/*
 * Checks the map that picks its own environment and fills a single wave with enemies. Place seeds
 * the host's random source and builds a controller with two environment templates and one enemy
 * template; StartGame then makes the choices, which the tests read from Waves, MapEnvironment and
 * Blocks. Seeding comes before the start, so a given seed repeats its draws.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Battle;

public class RandomMapControllerTests : IDisposable
{
    private readonly BattleLayer _rig = new();

    public void Dispose() => _rig.Dispose();

    private static GameObject Environment(string name)
    {
        var root = GameObject.CreateTemplate(name);
        var environment = root.AddComponent<MapEnvironment>();
        environment.VictoryGate = new GameObject("Gate", root.Transform);
        // Each template carries one tagged block with a collider, which is why a started map is
        // expected to have a single entry in Blocks.
        var block = new GameObject("Rock", root.Transform) { Tag = "Block" };
        block.AddComponent<BoxCollider2D>();
        return root;
    }

    private static GameObject EnemyTemplate(Vector3 place)
    {
        var root = GameObject.CreateTemplate("Bat");
        root.Transform.LocalPosition = place;
        // Differs from one on purpose, so a test can see that spawned enemies get scale one but
        // keep the template's place.
        root.Transform.LocalScale = new Vector3(2, 2, 1);
        root.AddComponent<Enemy>().CharacterInfo = new CharacterInfo { Hp = 5 };
        root.AddComponent<CircleCollider2D>().IsTrigger = true;
        return root;
    }

    private RandomMapController Place(int seed)
    {
        _rig.Host.Random.Seed(seed);
        var map = new GameObject("Random Map").AddComponent<RandomMapController>();
        map.ListEnvironment = [Environment("Forest"), Environment("Lava")];
        map.ListEnemy = [EnemyTemplate(new Vector3(1, 5, 0))];
        return map;
    }

    [Fact]
    public void OneWaveOfFiveEightOrElevenEnemiesAppearsThreeToFiveSecondsIn()
    {
        var counts = new HashSet<int>();
        for (var seed = 1; seed <= 24; seed++)
        {
            var map = Place(seed);
            map.StartGame();
            var wave = Assert.Single(map.Waves);
            Assert.Contains(wave.NumEnemy, new[] { 5, 8, 11 });
            Assert.InRange(wave.TimeSpawn, 3f, 5f);
            Assert.True(wave.IsLastWave);
            Assert.Empty(wave.PathPoints);
            Assert.Equal(wave.NumEnemy, map.NumEnemy);
            counts.Add(wave.NumEnemy);
            Assert.All(wave.Enemies, e =>
            {
                Assert.False(e.GameObject.ActiveSelf);
                Assert.Equal(Vector3.One, e.Transform.LocalScale);
                Assert.Equal(new Vector3(1, 5, 0), e.Transform.LocalPosition);
            });
            // Both the map and its environment go before the next seed, so they do not pile up in
            // the shared rig.
            GameObject.Destroy(map.GameObject);
            GameObject.Destroy(map.MapEnvironment!.GameObject);
            _rig.Step();
        }
        // The loop only shows that each size is allowed; this shows that all three do turn up
        // within the 24 seeds.
        Assert.Equal(new HashSet<int> { 5, 8, 11 }, counts);
    }

    [Fact]
    public void TheChosenEnvironmentGivesTheBlocksAndItsGateHides()
    {
        var map = Place(3);
        map.StartGame();
        _rig.Step();
        Assert.NotNull(map.MapEnvironment);
        Assert.Equal(map.ListEnvironment[map.IndexEnvironment].Name, map.MapEnvironment!.Name.Replace(" (Clone)", "", StringComparison.Ordinal));
        Assert.Single(map.Blocks);
        Assert.False(map.MapEnvironment.VictoryGate!.ActiveSelf);
    }

    [Fact]
    public void TheWaveSpawnsOnItsTime()
    {
        var map = Place(5);
        map.StartGame();
        var wave = map.Waves[0];
        // With a spawn time of 4 s, for example, the arena is checked at 3.8 s and again at 4.1 s.
        _rig.Seconds(wave.TimeSpawn - 0.2f);
        Assert.Equal(0, _rig.Battle.EnemyInMap);
        _rig.Seconds(0.3f);
        Assert.Equal(wave.NumEnemy, _rig.Battle.EnemyInMap);
    }
}
