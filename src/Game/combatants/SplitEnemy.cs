using Zandrivel.Engine;

namespace Zandrivel.Game.Combatants;

/// <summary>An enemy that, killed by a hit, bursts into smaller foes (its brood) spread round where it fell.</summary>
public class SplitEnemy : Enemy
{
    /// <summary>How many foes it bursts into.</summary>
    public int Splits = 2;
    /// <summary>How far from its centre they land.</summary>
    public float SplitRadius = 0.5f;
    public EnemyBrood? Brood;

    public override void OnDead(bool byHit)
    {
        // the pieces join the wave before the fall is counted, so the fall of the last splitter is not a victory
        if (!IsDead && byHit && Brood.IsLive())
            Brood.ReleaseRing(this, Transform.Position.ToVector2(), Splits, SplitRadius, Transform.EulerAngles.Z + 90f);
        base.OnDead(byHit);
    }
}
