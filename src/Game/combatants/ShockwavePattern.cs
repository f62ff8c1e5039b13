namespace Zandrivel.Game.Combatants;

/// <summary>
/// Rings roll out of the boss one after another, each twice as wide as the one before: stand in a gap between two
/// rings or outside the last.
/// </summary>
public sealed class ShockwavePattern(float windUp, int count) : BossPattern(windUp, count)
{
    /// <summary>Seconds between one ring's blow and the next's.</summary>
    public const float Step = 0.4f;
    /// <summary>How far past the body the first ring reaches.</summary>
    public const float FirstReach = 1.4f;
    public const float Growth = 2f;

    public override float Play(IBossStage stage)
    {
        var outer = stage.BossRadius + FirstReach;
        for (var i = 0; i < Count; i++, outer *= Growth)
            stage.Mark(DangerShape.Ring(stage.Boss, outer), WindUp + i * Step);
        return WindUp + (Count - 1) * Step;
    }
}
