using System.Numerics;

namespace Zandrivel.Game.Combatants;

/// <summary>Things fall from above: a disc where the hero stands and the others strewn over the arena.</summary>
public sealed class RockfallPattern(float windUp, int count) : BossPattern(windUp, count)
{
    public const float Radius = 1.1f;

    public override float Play(IBossStage stage)
    {
        var arena = stage.Arena;
        stage.Mark(DangerShape.Disc(stage.Hero, Radius), WindUp);
        for (var i = 1; i < Count; i++)
        {
            var at = new Vector2(stage.Random.Range(arena.X, arena.X + arena.Width), stage.Random.Range(arena.Y, arena.Y + arena.Height));
            stage.Mark(DangerShape.Disc(Inside(arena, at, Radius), Radius), WindUp);
        }
        return WindUp;
    }
}
