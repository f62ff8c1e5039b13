namespace Zandrivel.Game.Content.Data;

using Zandrivel.Game.Autoplay;

/// <summary>
/// An enemy gun of weapons.json: its key, its values, how it attacks (one of <see cref="EnemyAttacks.All"/>) and
/// the directions of its muzzles, in degrees off the enemy's heading. Patterns and shells read a few numbers more,
/// each with a plain default: the degrees a pattern turns after each volley ("turn"), the seconds between its
/// muzzles or rounds ("gap"), and a shell's blast radius, flight time and the spread of its landings
/// ("blast", "flight", "spread").
/// </summary>
public sealed record EnemyGun(string Key, WeaponInfo Info, string Attack, IReadOnlyList<float> Muzzles)
{
    public float Turn { get; init; }
    public float Gap { get; init; } = 0.2f;
    public float Blast { get; init; } = 0.9f;
    public float Flight { get; init; } = 1.4f;
    public float Spread { get; init; } = 1.6f;

    internal static EnemyGun Read(string key, ContentReader r)
    {
        var info = WeaponContent.ReadInfo(r);
        var attack = r.Text("attack");
        if (!EnemyAttacks.All.ContainsKey(attack))
            throw r.Problem("attack", $"must name one of {string.Join(", ", EnemyAttacks.All.Keys)}, not \"{attack}\"");
        var muzzles = r.Numbers("muzzles", minCount: 1, min: -180f, max: 180f);
        var plain = new EnemyGun(key, info, attack, muzzles);
        return plain with
        {
            Turn = Optional(r, "turn", plain.Turn, -180f, 180f),
            Gap = Optional(r, "gap", plain.Gap, 0f, 2f),
            Blast = Optional(r, "blast", plain.Blast, 0.2f, 4f),
            Flight = Optional(r, "flight", plain.Flight, 0.3f, 5f),
            Spread = Optional(r, "spread", plain.Spread, 0f, 6f),
        };
    }

    private static float Optional(ContentReader r, string name, float plain, float min, float max) =>
        r.Has(name) ? r.Number(name, min, max) : plain;
}
