using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Battle;

using Zandrivel.Game.Core;

/// <summary>
/// The map of a battle: its obstacles and its waves. Starts every wave, marks the last one, calls the next wave in
/// early when the arena has stood empty, and answers whether the battle is won and whether a place is free of
/// obstacles.
/// </summary>
public class MapController : BaseController
{
    /// <summary>Extra room kept around a box when probing for obstacles.</summary>
    private const float ProbeMargin = 0.1f;
    /// <summary>
    /// Seconds the arena may stand without a live enemy before the next wave is called in; with the second or so an
    /// enemy takes to walk in from the edge, the arena is never empty for more than four.
    /// </summary>
    public const float EMPTY_ARENA_CALL = 2f;

    public List<Collider2D> Blocks = [];
    /// <summary>The patches of dangerous ground, gathered with the obstacles.</summary>
    public List<GroundHazard> Hazards = [];
    public int MapLevel;
    /// <summary>The scenery; a random map picks its own when it starts.</summary>
    [Optional] public MapEnvironment? MapEnvironment;
    protected List<EnemyWave> EnemyWaves = [];
    public int NumEnemyLastWave;
    public int NumEnemy;
    private float _emptyFor;
    private bool _fightBegun;

    /// <summary>The waves gathered when the battle started, in the order they were started.</summary>
    public IReadOnlyList<EnemyWave> Waves => EnemyWaves;

    /// <summary>Before the first frame of the map, which comes after <see cref="StartGame"/>: the gate hides.</summary>
    protected override void Start() => HideVictoryGate();

    /// <summary>Starts the battle on this map; called once, right after the map is placed.</summary>
    public virtual void StartGame()
    {
        GatherBlocks();
        StartWaves();
    }

    /// <summary>
    /// Every frame of a running battle: once the fight has begun, an arena empty for <see cref="EMPTY_ARENA_CALL"/>
    /// calls the next waves in. The opening (the hero's landing and the camera's sweep) keeps the map's own times.
    /// </summary>
    protected override void Update()
    {
        if (PlayController is not { GameStatus: GameStatus.PLAY } battle || battle.EnemyInMap > 0)
        {
            _fightBegun |= PlayController is { EnemyInMap: > 0 };
            _emptyFor = 0f;
            return;
        }
        if (!_fightBegun) return;
        _emptyFor += Time.DeltaTime;
        if (_emptyFor < EMPTY_ARENA_CALL) return;
        _emptyFor = 0f;
        CallNextWaves();
    }

    /// <summary>True while a wave of the battle has still to come.</summary>
    public bool AnyWaveWaiting
    {
        get
        {
            foreach (var wave in EnemyWaves)
                if (wave.IsWaiting) return true;
            return false;
        }
    }

    /// <summary>Calls in the waiting waves due soonest, all of those that share that time.</summary>
    public void CallNextWaves()
    {
        var next = float.MaxValue;
        foreach (var wave in EnemyWaves)
            if (wave.IsWaiting) next = MathF.Min(next, wave.TimeSpawn);
        foreach (var wave in EnemyWaves)
            if (wave.IsWaiting && wave.TimeSpawn == next) wave.CallEarly();
    }

    /// <summary>True when every wave has spawned and lost all its enemies.</summary>
    public bool IsEndGame()
    {
        var end = true;
        foreach (var wave in EnemyWaves) end &= wave.IsClearWave();
        return end;
    }

    /// <summary>Counts a foe that joined <paramref name="wave"/> during the fight.</summary>
    public void CountArrival(EnemyWave wave)
    {
        ArgumentNullException.ThrowIfNull(wave);
        NumEnemy += 1;
        if (wave.IsLastWave) NumEnemyLastWave += 1;
    }

    /// <summary>True when no obstacle contains the point.</summary>
    public bool CheckAvailabePoint(Vector2 point)
    {
        foreach (var block in Blocks)
            if (block && block.OverlapPoint(point)) return false;
        return true;
    }

    /// <summary>
    /// True when no obstacle contains the centre or the middle of an edge of the box, grown by a small margin.
    /// Corners are not probed.
    /// </summary>
    public bool CheckAvailabeObject(Vector2 point, Vector2 size)
    {
        var hx = size.X * 0.5f + ProbeMargin;
        var hy = size.Y * 0.5f + ProbeMargin;
        foreach (var block in Blocks)
        {
            if (!block) continue;
            if (block.OverlapPoint(point)
                || block.OverlapPoint(point + new Vector2(hx, 0))
                || block.OverlapPoint(point - new Vector2(hx, 0))
                || block.OverlapPoint(point + new Vector2(0, hy))
                || block.OverlapPoint(point - new Vector2(0, hy)))
                return false;
        }
        return true;
    }

    /// <summary>The obstacles (every enabled collider on an active object at or below the environment) and the hazards.</summary>
    protected void GatherBlocks()
    {
        Blocks = MapEnvironment.IsLive()
            ? MapEnvironment.GetComponentsInChildren<Collider2D>().Where(c => c.Enabled).ToList()
            : [];
        Hazards = MapEnvironment.IsLive() ? MapEnvironment.GetComponentsInChildren<GroundHazard>() : [];
    }

    /// <summary>Gathers the scene's waves, counts their enemies, starts each with the map's level and marks the last.</summary>
    protected void StartWaves()
    {
        EnemyWaves = Host.FindObjectsOfType<EnemyWave>();
        if (EnemyWaves.Count == 0) throw new InvalidOperationException($"map '{Name}' has no enemy wave");
        NumEnemy = 0;
        var last = 0;
        for (var i = 0; i < EnemyWaves.Count; i++)
        {
            var wave = EnemyWaves[i];
            if (wave.TimeSpawn >= EnemyWaves[last].TimeSpawn)
            {
                NumEnemyLastWave = wave.NumEnemy;
                last = i;
            }
            NumEnemy += wave.NumEnemy;
            wave.StartWave(MapLevel);
        }
        EnemyWaves[last].IsLastWave = true;
    }

    protected void HideVictoryGate()
    {
        if (MapEnvironment.IsLive() && MapEnvironment.VictoryGate.IsLive()) MapEnvironment.VictoryGate.SetActive(false);
    }
}
