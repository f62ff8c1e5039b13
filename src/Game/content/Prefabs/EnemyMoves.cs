using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content.Data;

/// <summary>
/// The ways an enemy can move, by the name an enemy's "kind" gives in enemies.json: each reads the numbers it needs
/// from the enemy's row and adds its class to the enemy's root. A new kind is its class and one line here.
/// </summary>
public static class EnemyMoves
{
    public static IReadOnlyDictionary<string, Func<ContentReader, EnemyMove>> All { get; } = new Dictionary<string, Func<ContentReader, EnemyMove>>(StringComparer.Ordinal)
    {
        // steadily forward
        ["Walker"] = _ => new(root => root.AddComponent<Enemy>()),
        // periodic dashes
        ["Rusher"] = r => Move<RushEnemy>((e, n) => (e.TimeRush, e.TimeDelayRush) = (n[0], n[1]), r.Number("timeRush", 0.05f), r.Number("timeDelayRush", 0.05f)),
        // halting before each volley
        ["Halter"] = r => Move<BreakMoveEnemy>((e, n) => e.TimeBreak = n[0], r.Number("timeBreak", 0.05f)),
    };

    /// <summary>Adds a <typeparamref name="T"/> given the numbers read from the row, in the order read.</summary>
    private static EnemyMove Move<T>(Action<T, float[]> set, params float[] numbers) where T : Enemy, new() =>
        new(root =>
        {
            var enemy = root.AddComponent<T>();
            set(enemy, numbers);
            return enemy;
        });
}

/// <summary>How one enemy moves: adds the enemy's behaviour, set up with its row's numbers, to its root.</summary>
public sealed record EnemyMove(Func<GameObject, Enemy> AddTo);
