namespace Zandrivel.Game.Content.Data;

/// <summary>An enemy that sways back and forth about z between two angles, one swing taking <paramref name="Seconds"/>.</summary>
public sealed record EnemySwing(float From, float To, float Seconds)
{
    public static EnemySwing Read(ContentReader r) => new(r.Number("from"), r.Number("to"), r.Number("seconds", 0.05f));
}
