using Zandrivel.Engine;

namespace Zandrivel.Game;

/// <summary>
/// Looks at a battle once a frame and keeps the moments a balance report asks for, in game seconds since
/// <see cref="BattleWatch"/> began: the first enemy inside the view, the boss warning, the boss's arrival and death.
/// </summary>
public sealed class BattleWatch
{
    private readonly PlayController _battle;
    private readonly float _start;
    private readonly List<Enemy> _enemies;
    private readonly List<Enemy> _bosses;

    /// <summary>Starts watching <paramref name="battle"/> now, as the hero takes control.</summary>
    public BattleWatch(PlayController battle)
    {
        ArgumentNullException.ThrowIfNull(battle);
        _battle = battle;
        _start = battle.Host.Time.Time;
        _enemies = battle.CurrentMap is { } map ? map.Waves.SelectMany(w => w.Enemies).ToList() : [];
        _bosses = _enemies.Where(e => e.EnemyType == EnemyType.BOSS).ToList();
    }

    public double Seconds => _battle.Host.Time.Time - _start;
    public double? FirstEnemySeconds { get; private set; }
    public bool BossWarning { get; private set; }
    public double? BossSpawnSeconds { get; private set; }
    public double? BossDeathSeconds { get; private set; }
    public double? BossSeconds => BossDeathSeconds - BossSpawnSeconds;

    /// <summary>Every frame, after it has run.</summary>
    public void Sample()
    {
        var now = Seconds;
        if (FirstEnemySeconds == null && _enemies.Exists(static e => e && !e.IsDead && e.IsInsideCamera())) FirstEnemySeconds = now;
        if (!BossWarning && _battle.UiGamePlay?.MonstersComing is { } banner && banner.GameObject.ActiveSelf) BossWarning = true;
        if (_bosses.Count == 0) return;
        if (BossSpawnSeconds == null)
        {
            if (_bosses.Exists(static b => b && b.GameObject.ActiveInHierarchy)) BossSpawnSeconds = now;
        }
        else if (BossDeathSeconds == null && _bosses.TrueForAll(static b => !b || b.IsDead))
        {
            BossDeathSeconds = now;
        }
    }
}
