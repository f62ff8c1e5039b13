using Zandrivel.Engine;

namespace Zandrivel.Game.Autoplay;

using Zandrivel.Game.Battle;
using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Weapons;

/// <summary>
/// Looks at a battle once a frame and keeps the moments a balance report asks for, in game seconds since
/// <see cref="BattleWatch"/> began: the first enemy inside the view, the boss warning, the boss's arrival and death;
/// and the hits the hero took: their damage, how often it fell and what dealt the last blow.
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
        if (battle.Player is { } hero) hero.Hurt += OnHurt;
    }

    public double Seconds => _battle.Host.Time.Time - _start;
    public double? FirstEnemySeconds { get; private set; }
    public bool BossWarning { get; private set; }
    public double? BossSpawnSeconds { get; private set; }
    public double? BossDeathSeconds { get; private set; }
    public double? BossSeconds => BossDeathSeconds - BossSpawnSeconds;
    /// <summary>Hit points the hero lost, over the whole battle.</summary>
    public double DamageTaken { get; private set; }
    /// <summary>Times the hero ran out of hit points (a second chance gets it up again).</summary>
    public int Downs { get; private set; }
    /// <summary>What dealt the blow that last took the hero's last hit point: see <see cref="CauseOf"/>.</summary>
    public string? LastBlow { get; private set; }

    /// <summary>
    /// What a hit on the hero came from, as a balance report counts it: "boss" for anything of a boss, "touch" for an
    /// enemy's body, "shot:KIND" for a shot of an enemy kind, else the object's name.
    /// </summary>
    public static string CauseOf(GameObject? cause)
    {
        if (cause == null) return "unknown";
        var shooter = cause.GetComponent<Bullet>()?.WeaponParrent?.Character as Enemy;
        var body = cause.GetComponentInParent<Enemy>();
        if ((shooter ?? body) is { EnemyType: EnemyType.BOSS }) return "boss";
        if (shooter != null) return "shot:" + shooter.Name;
        return body != null ? "touch" : cause.Name;
    }

    private void OnHurt(float damage, GameObject? cause)
    {
        DamageTaken += damage;
        if (_battle.Player is not { CurrentHearth: <= 0f }) return;
        Downs++;
        LastBlow = CauseOf(cause);
    }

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
