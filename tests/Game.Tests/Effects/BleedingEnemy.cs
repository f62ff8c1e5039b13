using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Effects;

/// <summary>An enemy as the effects see it: a character with a blood colour and, when it has one, a collider.</summary>
internal sealed class BleedingEnemy : Character, IEnemyLookSeam
{
    public Color Blood = new(1f, 0f, 0f, 1f);

    public Color EnemyColor => Blood;
    public Collider2D? Collider2D => GetComponent<Collider2D>();
}
