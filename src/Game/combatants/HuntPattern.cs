namespace Zandrivel.Game.Combatants;

/// <summary>Marks fall one after another on the hero's heels, each where it stood when it was laid: keep moving.</summary>
public sealed class HuntPattern(float windUp, int count) : BossPattern(windUp, count)
{
    public const float Radius = 0.9f;
    /// <summary>Seconds between one mark and the next.</summary>
    public const float Step = 0.45f;

    public override float Play(IBossStage stage)
    {
        Drop(stage, Count);
        return WindUp + (Count - 1) * Step;
    }

    private void Drop(IBossStage stage, int left)
    {
        stage.Mark(DangerShape.Disc(stage.Hero, Radius), WindUp);
        if (left > 1) stage.Later(Step, s => Drop(s, left - 1));
    }
}
