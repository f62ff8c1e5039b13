namespace Zandrivel.Game.Content;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content.Data;

/// <summary>
/// A boss's attacks, by the name a pattern's "do" gives in enemies.json: each makes its class from the wind-up and
/// the count the entry gives. A new pattern is its class and one line here.
/// </summary>
public static class BossPatterns
{
    public static IReadOnlyDictionary<string, Func<float, int, BossPattern>> All { get; } = new Dictionary<string, Func<float, int, BossPattern>>(StringComparer.Ordinal)
    {
        // a wide disc about the boss
        ["slam"] = (w, n) => new SlamPattern(w, n),
        // a disc on the hero and the rest strewn about
        ["rockfall"] = (w, n) => new RockfallPattern(w, n),
        // a strip past the hero, then a dash along it
        ["charge"] = (w, n) => new ChargePattern(w, n),
        // spokes out of the boss, the first at the hero
        ["beams"] = (w, n) => new BeamsPattern(w, n),
        // rings rolling out one after another
        ["shockwave"] = (w, n) => new ShockwavePattern(w, n),
        // lanes side to side, one through the hero
        ["rows"] = (w, n) => new LanesPattern(w, n, columns: false),
        // lanes top to bottom, one through the hero
        ["columns"] = (w, n) => new LanesPattern(w, n, columns: true),
        // discs on the hero's heels
        ["hunt"] = (w, n) => new HuntPattern(w, n),
    };

    /// <summary>The shortest wind-up an author may give: every blow is seen before it lands.</summary>
    public const float MinWindUp = 0.5f;
    public const float DefaultWindUp = 1.2f;
    public const int MaxCount = 12;

    /// <summary>One entry of a boss's pattern list.</summary>
    public static BossPattern Read(ContentReader r)
    {
        ArgumentNullException.ThrowIfNull(r);
        var name = r.Text("do");
        if (!All.TryGetValue(name, out var make))
            throw r.Problem("do", $"must be one of {string.Join(", ", All.Keys)}, not \"{name}\"");
        var windUp = r.Has("windUp") ? r.Number("windUp", MinWindUp, 5f) : DefaultWindUp;
        var count = r.Has("count") ? r.Integer("count", 1, MaxCount) : 1;
        return make(windUp, count);
    }
}
