using System.Numerics;

namespace Zandrivel.Game.Content.Data;

/// <summary>One hero's authored numbers: hit points and the sizes of its two colliders.</summary>
public sealed record HeroStats(float Hp, float IncreaseHp, Vector2 Body, float HitRadius)
{
    internal static HeroStats Read(ContentReader r) => new(
        r.Number("hp", min: 1f),
        r.Number("increaseHp", min: 0f),
        r.Size("body"),
        r.Number("hitRadius", min: 0.05f));
}
