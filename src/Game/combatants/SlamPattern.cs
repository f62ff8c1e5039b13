namespace Zandrivel.Game.Combatants;

/// <summary>The boss pounds the floor around itself: one wide disc under it; outrun its edge.</summary>
public sealed class SlamPattern(float windUp, int count) : BossPattern(windUp, count)
{
    /// <summary>How far past the boss's body the blow reaches, per count.</summary>
    public const float Reach = 1.6f;

    public override float Play(IBossStage stage)
    {
        stage.Mark(DangerShape.Disc(stage.Boss, stage.BossRadius + Reach * Count), WindUp);
        return WindUp;
    }
}
