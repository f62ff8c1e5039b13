using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content.Data;

/// <summary>
/// The ways an enemy can move, by the name an enemy's "kind" gives in enemies.json: each reads the numbers it needs
/// from the enemy's row and adds its class to the enemy's root, and those that show a threat or bring foes along
/// get their marks and their brood once the rest of the enemy is built. A new kind is its class and one line here.
/// </summary>
public static class EnemyMoves
{
    public static IReadOnlyDictionary<string, Func<ContentReader, EnemyMove>> All { get; } = new Dictionary<string, Func<ContentReader, EnemyMove>>(StringComparer.Ordinal)
    {
        // steadily forward
        ["Walker"] = _ => new(root => root.AddComponent<Enemy>()),
        // periodic dashes
        ["Rusher"] = r => Move<RushEnemy>((e, n) => (e.TimeRush, e.TimeDelayRush) = (n[0], n[1]), [r.Number("timeRush", 0.05f), r.Number("timeDelayRush", 0.05f)]),
        // halting before each volley
        ["Halter"] = r => Move<BreakMoveEnemy>((e, n) => e.TimeBreak = n[0], [r.Number("timeBreak", 0.05f)]),
        // bursts into smaller foes when killed
        ["Splitter"] = r => Move<SplitEnemy>((e, n) => (e.Splits, e.SplitRadius) = ((int)n[0], n[1]),
            [r.Integer("splits", 1, 8), r.Number("splitRadius", 0f, 3f)], EnemyMarks.Split, r.Text("calls")),
        // shows its dash line, then dashes along it
        ["Charger"] = r => Move<ChargeEnemy>((e, n) => (e.TimeCharge, e.TimeAim, e.DashLength, e.DashSpeed) = (n[0], n[1], n[2], n[3]),
            [r.Number("timeCharge", 0.5f, 60f), r.Number("timeAim", 0.3f, 5f), r.Number("dashLength", 0.5f, 20f), r.Number("dashSpeed", 0.5f, 40f)],
            EnemyMarks.DashLine),
        // a shield that stops shots from the front
        ["Shielded"] = r => Move<ShieldEnemy>((e, n) => e.ShieldArc = n[0], [r.Number("shieldArc", 10f, 300f)], EnemyMarks.Shield),
        // draws a circle, then calls foes onto it
        ["Summoner"] = r => Move<SummonEnemy>((e, n) => (e.TimeSummon, e.TimeWarn, e.Calls, e.MaxCalled, e.CircleRadius) = (n[0], n[1], (int)n[2], (int)n[3], n[4]),
            [r.Number("timeSummon", 1f, 60f), r.Number("timeWarn", 0.3f, 5f), r.Integer("count", 1, 8), r.Integer("maxCalled", 1, 16), r.Number("circleRadius", 0.3f, 4f)],
            EnemyMarks.SummonCircle, r.Text("calls")),
        // mends the most hurt foe near it
        ["Healer"] = r => Move<HealEnemy>((e, n) => (e.TimeHeal, e.HealRange, e.HealShare) = (n[0], n[1], n[2]),
            [r.Number("timeHeal", 0.5f, 60f), r.Number("healRange", 0.5f, 20f), r.Number("healShare", 0.01f, 1f)], EnemyMarks.HealBeam),
        // a core circled by its flyers
        ["Swarm"] = r => Move<SwarmEnemy>((e, n) => (e.Count, e.OrbitRadius, e.OrbitSpeed) = ((int)n[0], n[1], n[2]),
            [r.Integer("count", 1, 16), r.Number("orbitRadius", 0.3f, 5f), r.Number("orbitSpeed", -720f, 720f)], EnemyMarks.Swarm, r.Text("calls")),
        // dives under ground and comes up under a mound
        ["Burrower"] = r => Move<BurrowEnemy>((e, n) => (e.TimeUp, e.TimeUnder, e.TimeWarn) = (n[0], n[1], n[2]),
            [r.Number("timeUp", 0.5f, 60f), r.Number("timeUnder", 0.5f, 30f), r.Number("timeWarn", 0.3f, 10f)], EnemyMarks.Mound),
    };

    /// <summary>
    /// Adds a <typeparamref name="T"/> given the numbers read from the row, in the order read; <paramref name="dress"/>
    /// adds its marks once the enemy is built, and <paramref name="calls"/> names the foe it brings along.
    /// </summary>
    private static EnemyMove Move<T>(Action<T, float[]> set, float[] numbers, Action<T, EnemyStats, ResourceStore>? dress = null, string? calls = null)
        where T : Enemy, new() =>
        new(root =>
        {
            var enemy = root.AddComponent<T>();
            set(enemy, numbers);
            return enemy;
        },
        dress == null ? null : (enemy, stats, resources) => dress((T)enemy, stats, resources),
        calls);
}

/// <summary>
/// How one enemy moves: adds the enemy's behaviour, set up with its row's numbers, to its root; dresses the built
/// enemy with what shows its threat; and names the foe it brings into the fight, if any.
/// </summary>
public sealed record EnemyMove(Func<GameObject, Enemy> AddTo, Action<Enemy, EnemyStats, ResourceStore>? Dress = null, string? Calls = null);
