namespace Zandrivel.Game.Combatants;

/// <summary>
/// The boss lowers its head and charges: a strip as wide as its body from where it stands past the hero, then it
/// dashes along it, stopping a body's radius short of the arena's edge (the strip runs on to the edge). With a
/// count above one it charges again from where it stopped, aimed anew.
/// </summary>
public sealed class ChargePattern(float windUp, int count) : BossPattern(windUp, count)
{
    /// <summary>How far past the hero the charge runs.</summary>
    public const float Overrun = 2.5f;
    public const float DashTime = 0.35f;
    /// <summary>Share of the body's width the strip covers.</summary>
    public const float Width = 1.8f;

    public override float Play(IBossStage stage)
    {
        Charge(stage, Count);
        return Count * (WindUp + DashTime);
    }

    private void Charge(IBossStage stage, int left)
    {
        var from = stage.Boss;
        var far = Inside(stage.Arena, stage.Hero + TowardsHero(stage) * Overrun, 0f);
        var to = Inside(stage.Arena, far, stage.BossRadius);
        stage.Mark(DangerShape.Strip(from, far, Width * stage.BossRadius), WindUp);
        stage.Dash(to, WindUp, DashTime);
        if (left > 1) stage.Later(WindUp + DashTime, s => Charge(s, left - 1));
    }
}
