using System.Collections;
using Zandrivel.Engine;

namespace Zandrivel.Game.Battle;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;
using Zandrivel.Game.Effects;
using Zandrivel.Game.Weapons;

/// <summary>
/// A group of enemies that appears together: its children, switched off until the wave's delay has passed, then
/// switched on, set up with the map's level and sent along the wave's path.
/// </summary>
public class EnemyWave : BaseController
{
    /// <summary>How often a boss wave looks again whether the arena is empty.</summary>
    public const float BOSS_POLL_INTERVAL = 0.5f;

    /// <summary>Parent of the path points, which are its children in order.</summary>
    /// <summary>The path the wave walks; a wave without one stays where it is placed.</summary>
    [Optional] public GameObject? WaveLine;
    private List<Transform> _pathPoints = [];
    private List<Enemy> _enemies = [];
    // each enemy's path follower, none for those that steer themselves
    private FollowThePath?[] _followers = [];
    private static readonly WaitSeconds BossPoll = Wait.Seconds(BOSS_POLL_INTERVAL);
    private bool _started;
    private bool _spawned;
    private bool _calledEarly;
    /// <summary>Seconds after the battle start at which the wave appears.</summary>
    public float TimeSpawn;
    /// <summary>Walkers start the path over after its last point; otherwise they leave the battle there.</summary>
    public bool IsLoop = true;
    public int NumEnemy;
    /// <summary>Appears only once no enemy is left in the arena.</summary>
    public bool IsBossWave;
    /// <summary>The wave that appears last.</summary>
    public bool IsLastWave;

    /// <summary>Started with the battle and still waiting for its time (or, a boss wave, for an empty arena).</summary>
    public bool IsWaiting => _started && !_spawned;

    /// <summary>True when one of the wave's enemies is a boss.</summary>
    public bool HoldsBoss
    {
        get
        {
            foreach (var enemy in _enemies)
                if (enemy && enemy.EnemyType == EnemyType.BOSS) return true;
            return false;
        }
    }

    public IReadOnlyList<Enemy> Enemies => _enemies;
    public IReadOnlyList<Transform> PathPoints => _pathPoints;

    /// <summary>Once, when the wave's object is first active (the map being placed): its enemies hide until it spawns.</summary>
    protected override void Awake()
    {
        _enemies = GetComponentsInChildren<Enemy>(includeInactive: true);
        foreach (var enemy in _enemies)
        {
            enemy.GameObject.SetActive(false);
            enemy.PrepareForSpawn();
        }
        NumEnemy = _enemies.Count;
        // the blood of hits on the wave's enemies gathers under the wave
        Transform.ReserveChildren(Transform.ChildCount + IngameEffect.MaxLiveDrops);
        _pathPoints = [];
        if (WaveLine.IsLive())
            _pathPoints.AddRange(WaveLine.GetComponentsInChildren<Transform>(includeInactive: true).Skip(1).Where(IsSwitchedOn));
        _followers = new FollowThePath?[_enemies.Count];
        for (var i = 0; i < _enemies.Count; i++) _followers[i] = PrepareFollower(_enemies[i]);
    }

    // the path walkers' followers are made while the map is placed, so the wave's arrival adds no component
    private FollowThePath? PrepareFollower(Enemy enemy) =>
        enemy.GetComponent<RotateFollowTarget>() != null || enemy.GetComponent<AutoMoving>() != null ? null : MakeFollower(enemy);

    private FollowThePath MakeFollower(Enemy enemy)
    {
        var follower = enemy.AddComponent<FollowThePath>();
        follower.Loop = IsLoop;
        follower.Enemy = enemy;
        follower.SetPath(_pathPoints);
        return follower;
    }

    // The wave wakes before its children are marked active, so the points' own switches are read up to the line.
    private bool IsSwitchedOn(Transform point)
    {
        for (var t = point; t != null && t != WaveLine!.Transform; t = t.Parent)
            if (!t.GameObject.ActiveSelf) return false;
        return true;
    }

    /// <summary>Waits the wave's delay (and for a boss wave an empty arena), then brings its enemies in at the given level.</summary>
    public void StartWave(int level)
    {
        _started = true;
        StartRoutine(Spawn(level));
    }

    /// <summary>Ends the wave's delay now: the arena has stood empty, so the fight goes on without a wait.</summary>
    public void CallEarly() => _calledEarly = true;

    /// <summary>
    /// A foe one of the wave's enemies brought into the fight (a split, a called one): the wave is clear only once it
    /// has fallen too, and the map counts it.
    /// </summary>
    public void Adopt(Enemy enemy)
    {
        _enemies.Add(enemy);
        NumEnemy += 1;
        PlayController?.CurrentMap?.CountArrival(this);
    }

    /// <summary>True once none of the wave's enemies is left alive; enemies not spawned yet still count.</summary>
    public bool IsClearWave()
    {
        foreach (var enemy in _enemies)
            if (enemy && !enemy.IsDead) return false;
        return true;
    }

    private IEnumerator Spawn(int level)
    {
        // counted frame by frame, so that a call for the wave can cut the delay short
        for (var waited = 0f; waited < TimeSpawn && !_calledEarly; waited += Time.DeltaTime) yield return null;
        if (IsBossWave)
            while (PlayController is { EnemyInMap: > 0 }) yield return BossPoll;
        // a boss is announced whichever wave brings it, not only the last one
        if (HoldsBoss) PlayController?.UiGamePlay?.ShowBossIncoming();
        _spawned = true;
        // foes brought in by the ones spawning now join the list as they come, already in the fight
        for (var i = 0; i < _followers.Length; i++)
        {
            var enemy = _enemies[i];
            if (!enemy) continue;
            enemy.GameObject.SetActive(true);
            enemy.SetupEnemy(level);
            PlayController?.AddEnemy(enemy);
            if (enemy.EnemyType == EnemyType.BOSS) PlayController?.UiGamePlay?.ShowBoss(enemy);
            Steer(enemy, _followers[i]);
        }
    }

    /// <summary>
    /// An enemy that homes in or steers itself keeps its own steering; the others walk the wave's path from where its
    /// points are now. Steering given or taken away after the map was placed is followed: a follower made ahead goes,
    /// a missing one is made now.
    /// </summary>
    private void Steer(Enemy enemy, FollowThePath? prepared)
    {
        var homes = enemy.GetComponent<RotateFollowTarget>() != null;
        var self = homes ? null : enemy.GetComponent<AutoMoving>();
        if (homes || self != null)
        {
            if (prepared != null)
            {
                prepared.Enabled = false;
                GameObject.Destroy(prepared);
            }
            self?.StartGame();
            return;
        }
        if (prepared != null) prepared.SetPath(_pathPoints);
        else MakeFollower(enemy);
    }
}
