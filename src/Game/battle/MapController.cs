using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Battle;

using Zandrivel.Game.Core;

/// <summary>
/// The map of a battle: its obstacles and its waves. Starts every wave, marks the last one, and answers whether the
/// battle is won and whether a place is free of obstacles.
/// </summary>
public class MapController : BaseController
{
    /// <summary>Extra room kept around a box when probing for obstacles.</summary>
    private const float ProbeMargin = 0.1f;

    public List<Collider2D> Blocks = [];
    /// <summary>The patches of dangerous ground, gathered with the obstacles.</summary>
    public List<GroundHazard> Hazards = [];
    public int MapLevel;
    /// <summary>The scenery; a random map picks its own when it starts.</summary>
    [Optional] public MapEnvironment? MapEnvironment;
    protected List<EnemyWave> EnemyWaves = [];
    public int NumEnemyLastWave;
    public int NumEnemy;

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
