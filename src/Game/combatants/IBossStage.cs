using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Combatants;

/// <summary>What a boss's pattern sees and does: where the boss and the hero stand, the arena, and the marks it lays.</summary>
public interface IBossStage
{
    Vector2 Boss { get; }
    float BossRadius { get; }
    Vector2 Hero { get; }
    Rect Arena { get; }
    RandomSource Random { get; }

    /// <summary>Shows <paramref name="shape"/> on the floor; it strikes after <paramref name="windUp"/> seconds.</summary>
    void Mark(DangerShape shape, float windUp);

    /// <summary>After <paramref name="after"/> seconds the boss dashes to <paramref name="to"/> in <paramref name="seconds"/>.</summary>
    void Dash(Vector2 to, float after, float seconds);

    /// <summary>Plays <paramref name="step"/> <paramref name="after"/> seconds from now, if the boss still stands.</summary>
    void Later(float after, Action<IBossStage> step);
}
