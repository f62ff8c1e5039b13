/*
 * Runs a RandomMapController on hand-made environment and enemy templates and checks what it
 * draws: one environment, and one wave whose size, time and enemies depend on the seed. StartGame
 * makes the draw, while hiding the gate and spawning the wave need the host to step afterwards.
 * Tests that ask for variety repeat the draw over 24 seeds and gather the results in sets. The
 * last theory takes away one ingredient at a time and expects an error that names the map.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Battle;

using Zandrivel.Game.Battle;
using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content.Data;

public class RandomMapControllerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so a rig serves one test and Dispose
    /// ends it.
    /// </summary>
    private readonly BattleLayer _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Only the rock carries the Block tag and a collider; the gate has neither, so a map using
    /// this environment should find exactly one block.
    /// </summary>
    private static GameObject Environment(string name)
    {
        var root = GameObject.CreateTemplate(name);
        var environment = root.AddComponent<MapEnvironment>();
        environment.VictoryGate = new GameObject("Gate", root.Transform);
        var block = new GameObject("Rock", root.Transform) { Tag = "Block" };
        block.AddComponent<BoxCollider2D>();
        return root;
    }

    /// <summary>
    /// The scale of 2 is there to be undone: enemies in the wave are expected at scale one. The
    /// place must survive the copying, and its x tells templates apart.
    /// </summary>
    private static GameObject EnemyTemplate(Vector3 place)
    {
        var root = GameObject.CreateTemplate("Bat");
        root.Transform.LocalPosition = place;
        root.Transform.LocalScale = new Vector3(2, 2, 1);
        root.AddComponent<Enemy>().CharacterInfo = new CharacterInfo { Hp = 5 };
        root.AddComponent<CircleCollider2D>().IsTrigger = true;
        return root;
    }

    /// <summary>
    /// Seeding comes before StartGame so that the draw repeats for a given seed. The lists can
    /// still be replaced until then.
    /// </summary>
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
        // The seeds are fixed, so the outcome does not vary from run to run, but a change in the
        // order of random draws could leave a size out of the set checked at the end.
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
            // The enemies exist as soon as the draw is made but stay inactive until the wave's
            // time comes.
            Assert.All(wave.Enemies, e =>
            {
                Assert.False(e.GameObject.ActiveSelf);
                Assert.Equal(Vector3.One, e.Transform.LocalScale);
                Assert.Equal(new Vector3(1, 5, 0), e.Transform.LocalPosition);
            });
            // The environment is destroyed separately from the map, and the step gives both time
            // to go before the next seed builds its own.
            GameObject.Destroy(map.GameObject);
            GameObject.Destroy(map.MapEnvironment!.GameObject);
            _rig.Step();
        }
        Assert.Equal(new HashSet<int> { 5, 8, 11 }, counts);
    }

    [Fact]
    public void TheChosenEnvironmentGivesTheBlocksAndItsGateHides()
    {
        var map = Place(3);
        map.StartGame();
        _rig.Step();
        Assert.NotNull(map.MapEnvironment);
        // An instantiated copy has a suffix on its name, which must go before it can match the
        // template's.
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
        // The check falls 0.2 s before the spawn time, and the next one 0.1 s after it.
        _rig.Seconds(wave.TimeSpawn - 0.2f);
        Assert.Equal(0, _rig.Battle.EnemyInMap);
        _rig.Seconds(0.3f);
        Assert.Equal(wave.NumEnemy, _rig.Battle.EnemyInMap);
    }

    [Fact]
    public void Every_environment_and_every_enemy_of_the_lists_comes_up_and_the_wave_stands_under_the_map()
    {
        var environments = new HashSet<string>();
        var enemies = new HashSet<float>();
        for (var seed = 1; seed <= 24; seed++)
        {
            var map = Place(seed);
            // Replaces the single template from Place with two whose x differs, 1 and -2, so the
            // positions show which were drawn.
            map.ListEnemy = [EnemyTemplate(new Vector3(1, 5, 0)), EnemyTemplate(new Vector3(-2, 3, 0))];
            map.StartGame();
            environments.Add(map.MapEnvironment!.Name);
            var wave = Assert.Single(map.Waves);
            Assert.Same(map.Transform, wave.Transform.Parent);
            Assert.Equal(Vector3.One, wave.Transform.LocalScale);
            foreach (var enemy in wave.Enemies) enemies.Add(enemy.Transform.LocalPosition.X);
            GameObject.Destroy(map.GameObject);
            GameObject.Destroy(map.MapEnvironment!.GameObject);
            _rig.Step();
        }
        Assert.Equal(2, environments.Count);
        Assert.Equal(new HashSet<float> { 1f, -2f }, enemies);
    }

    [Fact]
    public void A_map_left_to_its_first_frame_picks_its_environment_then_and_hides_the_gate_and_one_given_its_environment_keeps_it()
    {
        var waiting = Place(2);
        // StartGame is not called here; the first frame alone must make the choice.
        _rig.Step();
        Assert.NotNull(waiting.MapEnvironment);
        Assert.False(waiting.MapEnvironment!.VictoryGate!.ActiveSelf);

        var given = Place(2);
        // Cave is not in the map's list, so drawing from the list could not produce this object.
        var own = _rig.Host.Instantiate(Environment("Cave")).GetComponent<MapEnvironment>()!;
        given.MapEnvironment = own;
        given.StartGame();
        Assert.Same(own, given.MapEnvironment);
        Assert.Single(given.Blocks);
        // the gate of an environment it was given hides on its first frame too
        Assert.True(own.VictoryGate!.ActiveSelf);
        _rig.Step();
        Assert.False(own.VictoryGate.ActiveSelf);
    }

    public enum Lack { Environments, Enemies, EnvironmentScript }

    [Theory]
    [InlineData(Lack.Environments, "no environment to choose from")]
    [InlineData(Lack.Enemies, "no enemy to choose from")]
    [InlineData(Lack.EnvironmentScript, "has no MapEnvironment")]
    public void A_random_map_missing_what_it_draws_from_says_so_by_name(Lack lack, string message)
    {
        // The new name must turn up in the error, which shows that it comes from the object and
        // not from a fixed text.
        var map = Place(1);
        map.GameObject.Name = "Meadow";
        switch (lack)
        {
            case Lack.Environments: map.ListEnvironment = []; break;
            case Lack.Enemies: map.ListEnemy = []; break;
            // A template without the component gets past the empty-list check and fails only once
            // it is chosen.
            case Lack.EnvironmentScript: map.ListEnvironment = [GameObject.CreateTemplate("Bare")]; break;
        }

        var error = Assert.Throws<InvalidOperationException>(map.StartGame);

        Assert.Contains(message, error.Message, StringComparison.Ordinal);
        Assert.Contains("Meadow", error.Message, StringComparison.Ordinal);
    }
}
