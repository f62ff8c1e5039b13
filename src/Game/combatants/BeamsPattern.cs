using System.Numerics;

namespace Zandrivel.Game.Combatants;

/// <summary>Beams burst out of the boss like the spokes of a wheel, the first one at the hero; step between them.</summary>
public sealed class BeamsPattern(float windUp, int count) : BossPattern(windUp, count)
{
    public const float Length = 16f;
    public const float Width = 1.1f;

    public override float Play(IBossStage stage)
    {
        var aim = TowardsHero(stage);
        var first = MathF.Atan2(aim.Y, aim.X);
        for (var i = 0; i < Count; i++)
        {
            var a = first + i * MathF.Tau / Count;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            stage.Mark(DangerShape.Strip(stage.Boss + d * stage.BossRadius * 0.5f, stage.Boss + d * Length, Width), WindUp);
        }
        return WindUp;
    }
}
