using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Combatants;

using Zandrivel.Game.Combatants;

/// <summary>A character that notes each call of its death, each hit that reaches its hit points, and its destruction.</summary>
public sealed class Fighter : Character
{
    public readonly List<bool> Deaths = new();
    public readonly List<GameObject?> Causes = new();
    public int Destroyed;

    public void Setup(int level) => SetupHearth(level);

    public override void TakeHp(float damage, GameObject? cause, bool textEff)
    {
        Causes.Add(cause);
        base.TakeHp(damage, cause, textEff);
    }

    public override void OnDead(bool byHit)
    {
        Deaths.Add(byHit);
        base.OnDead(byHit);
    }

    protected override void OnDestroy() => Destroyed++;
}
