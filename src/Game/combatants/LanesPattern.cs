using System.Numerics;

namespace Zandrivel.Game.Combatants;

/// <summary>
/// Lanes across the whole arena, one through the hero and the rest evenly spaced from it: rows run side to side,
/// columns top to bottom. Stand between two lanes.
/// </summary>
public sealed class LanesPattern(float windUp, int count, bool columns) : BossPattern(windUp, count)
{
    public const float Width = 1.4f;

    public bool Columns { get; } = columns;

    public override float Play(IBossStage stage)
    {
        var a = stage.Arena;
        var (start, span, at) = Columns ? (a.X, a.Width, stage.Hero.X) : (a.Y, a.Height, stage.Hero.Y);
        var spacing = span / Count;
        for (var i = 0; i < Count; i++)
        {
            var c = start + Mod(at - start + i * spacing, span);
            var (from, to) = Columns
                ? (new Vector2(c, a.Y), new Vector2(c, a.Y + a.Height))
                : (new Vector2(a.X, c), new Vector2(a.X + a.Width, c));
            stage.Mark(DangerShape.Strip(from, to, Width), WindUp);
        }
        return WindUp;
    }

    private static float Mod(float x, float m) => ((x % m) + m) % m;
}
