namespace Zandrivel.Game.Content;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content.Data;

/// <summary>
/// How a boss fights, from the "boss" object of its row: the damage of its blows (plus so much a level), the rest
/// between patterns, the patterns it plays in turn and those it turns to at half its hit points.
/// </summary>
public sealed record BossPlan(float Damage, float IncreaseDamage, float Rest, IReadOnlyList<BossPattern> First, IReadOnlyList<BossPattern> Second)
{
    public static BossPlan Read(ContentReader r)
    {
        ArgumentNullException.ThrowIfNull(r);
        return new BossPlan(
            r.Number("damage", 0),
            r.Number("increaseDamage", 0),
            r.Number("rest", 0.2f, 10f),
            r.Objects("first", minCount: 1).Select(BossPatterns.Read).ToArray(),
            r.Objects("second", minCount: 1).Select(BossPatterns.Read).ToArray());
    }
}
