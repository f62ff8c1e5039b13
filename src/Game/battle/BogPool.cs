using Zandrivel.Engine;

namespace Zandrivel.Game.Battle;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content.Data;

/// <summary>
/// Deep mud: the hero and the ground enemies wading in it keep <see cref="SpeedShare"/> of their speed. Flyers and
/// bosses pass over it.
/// </summary>
public sealed class BogPool : GroundHazard
{
    public float SpeedShare = 0.5f;

    public override bool Threatens => false;

    /// <summary>Every physics step: holds back whoever stands in the mud.</summary>
    protected override void FixedUpdate()
    {
        if (PlayController is not { GameStatus: GameStatus.PLAY } battle) return;
        var now = Time.Time;
        if (battle.Player is { IsDead: false } hero && Covers(hero.Transform.Position.ToVector2())) hero.Wade(SpeedShare, now);
        foreach (var enemy in battle.Enemies)
            if (enemy && Wades(enemy) && Covers(enemy.Transform.Position.ToVector2()))
                enemy.Wade(SpeedShare, now);
    }

    private static bool Wades(Enemy enemy) => enemy.EnemyType is EnemyType.GROUND or EnemyType.GOLD;
}
