using Zandrivel.Engine;

namespace Zandrivel.Game.Battle;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;
using Zandrivel.Game.Effects;

/// <summary>
/// No hunt for the last enemies: once every wave is in and only a few have been left for a while, those walking a
/// path leave it and head for the hero. Gold carriers keep running; standing enemies cannot move.
/// </summary>
public sealed class Stragglers : BaseController
{
    /// <summary>At most this many enemies left, with no wave still to come, count as stragglers.</summary>
    public const int MAX_STRAGGLERS = 3;
    /// <summary>Share of the turn towards the hero a straggler makes each second.</summary>
    public const float TURN_SPEED = 1.2f;
    /// <summary>Seconds the last few are left to walk their paths before they come.</summary>
    public const float GRACE = 6f;

    private float _fewFor;

    protected override void Update()
    {
        if (PlayController is not { GameStatus: GameStatus.PLAY, CurrentMap: { } map } battle) return;
        var enemies = battle.Enemies;
        if (enemies.Count == 0 || enemies.Count > MAX_STRAGGLERS || map.AnyWaveWaiting)
        {
            _fewFor = 0f;
            return;
        }
        _fewFor += Time.DeltaTime;
        if (_fewFor < GRACE) return;
        foreach (var enemy in enemies) SendToHero(enemy);
    }

    /// <summary>Turns a path walker into one that chases the hero; any other enemy is left as it is.</summary>
    public static void SendToHero(Enemy enemy)
    {
        ArgumentNullException.ThrowIfNull(enemy);
        if (enemy.IsDead || enemy.EnemyType == EnemyType.GOLD || enemy.StaticEnemy) return;
        if (enemy.GetComponent<FollowThePath>() is not { Enabled: true } path) return;
        path.Enabled = false;
        enemy.AddComponent<RotateFollowTarget>()._rotateSpeed = TURN_SPEED;
    }
}
