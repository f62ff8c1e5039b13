using Zandrivel.Engine;

namespace Zandrivel.Game.Battle;

/// <summary>A map made at the start of the battle: one of several environments and one wave of enemies drawn at random.</summary>
public sealed class RandomMapController : MapController
{
    /// <summary>Enemies in the wave at the easiest draw; each harder step adds <see cref="ENEMIES_PER_HARD_LEVEL"/>.</summary>
    public const int BASE_ENEMIES = 5;
    public const int ENEMIES_PER_HARD_LEVEL = 3;
    /// <summary>The wave appears this many seconds after the start, plus up to <see cref="SPAWN_SPREAD"/> more.</summary>
    public const float BASE_TIME_SPAWN = 3f;
    public const float SPAWN_SPREAD = 2f;

    public GameObject[] ListEnvironment = [];
    public GameObject[] ListEnemy = [];
    private int _indexEnvironment;

    public int IndexEnvironment => _indexEnvironment;

    protected override void Start()
    {
        EnsureEnvironment();
        base.Start();
    }

    public override void StartGame()
    {
        EnsureEnvironment();
        GatherBlocks();
        var hardLevel = Host.Random.Range(0, 3);
        CreateWave(BASE_ENEMIES + ENEMIES_PER_HARD_LEVEL * hardLevel, BASE_TIME_SPAWN + Host.Random.Range(0f, SPAWN_SPREAD));
        StartWaves();
    }

    private void EnsureEnvironment()
    {
        if (MapEnvironment) return;
        if (ListEnvironment.Length == 0) throw new InvalidOperationException($"random map '{Name}' has no environment to choose from");
        _indexEnvironment = Host.Random.Range(0, ListEnvironment.Length);
        MapEnvironment = Host.Instantiate(ListEnvironment[_indexEnvironment]).GetComponent<MapEnvironment>()
            ?? throw new InvalidOperationException($"environment {_indexEnvironment} of '{Name}' has no {nameof(Zandrivel.Game.Battle.MapEnvironment)}");
        HideVictoryGate();
    }

    /// <summary>One wave below the map holding <paramref name="count"/> enemies drawn from the list; it has no path.</summary>
    private void CreateWave(int count, float timeSpawn)
    {
        if (ListEnemy.Length == 0) throw new InvalidOperationException($"random map '{Name}' has no enemy to choose from");
        // Built switched off so the wave collects its enemies only once they are all in place.
        var waveObject = new GameObject("Wave", Transform);
        waveObject.SetActive(false);
        waveObject.Transform.LocalScale = System.Numerics.Vector3.One;
        var wave = waveObject.AddComponent<EnemyWave>();
        wave.TimeSpawn = timeSpawn;
        for (var i = 0; i < count; i++)
        {
            var enemy = Host.Instantiate(ListEnemy[Host.Random.Range(0, ListEnemy.Length)], waveObject.Transform);
            enemy.Transform.LocalScale = System.Numerics.Vector3.One;
        }
        waveObject.SetActive(true);
    }
}
