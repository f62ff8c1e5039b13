using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Combatants;

/// <summary>
/// One of a boss's attacks: it lays its marks (each shown for <see cref="WindUp"/> seconds before it strikes) and
/// says how long it lasts. Patterns hold no state of their own, so every copy of a boss shares them.
/// </summary>
public abstract class BossPattern(float windUp, int count)
{
    /// <summary>Seconds each mark shows before it strikes.</summary>
    public float WindUp { get; } = windUp;
    /// <summary>How many marks, lanes, beams or rings the pattern makes.</summary>
    public int Count { get; } = Math.Max(1, count);

    /// <summary>Lays the pattern's marks; the seconds from now until its last blow has landed.</summary>
    public abstract float Play(IBossStage stage);

    /// <summary><paramref name="point"/> held inside <paramref name="arena"/> shrunk by <paramref name="margin"/> on every side.</summary>
    protected static Vector2 Inside(Rect arena, Vector2 point, float margin)
    {
        var m = MathF.Min(margin, MathF.Min(arena.Width, arena.Height) / 2f);
        return new Vector2(Math.Clamp(point.X, arena.X + m, arena.X + arena.Width - m), Math.Clamp(point.Y, arena.Y + m, arena.Y + arena.Height - m));
    }

    /// <summary>The unit direction from the boss to the hero; straight down when they stand together.</summary>
    protected static Vector2 TowardsHero(IBossStage stage)
    {
        var d = stage.Hero - stage.Boss;
        return d.LengthSquared() < 1e-6f ? -Vector2.UnitY : Vector2.Normalize(d);
    }
}
