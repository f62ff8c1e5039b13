/*
 * Turns the enemy JSON into a lookup by id that is filled once, before the catalog exists. Loading
 * from a file and parsing a string both end in the one private Read, so the same checks apply to
 * either source. Map and wave readers take the finished catalog as an argument, so it has to be
 * read before them.
 */
namespace Zandrivel.Game.Content;

/// <summary>Every enemy of content/enemies.json, by its id.</summary>
public sealed class EnemyCatalog
{
    public const string FileName = "enemies.json";

    private readonly Dictionary<string, EnemyStats> _enemies;

    private EnemyCatalog(Dictionary<string, EnemyStats> enemies) => _enemies = enemies;

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", FileName);

    public IReadOnlyCollection<EnemyStats> All => _enemies.Values;

    public static EnemyCatalog FromFile(string? path = null) => Read(ContentReader.Load(path ?? DefaultPath));

    public static EnemyCatalog FromJson(string json) => Read(ContentReader.Parse(FileName, json));

    /// <summary>
    /// On false, stats holds only the type's default, which the ! hides from the compiler, so test
    /// the result first.
    /// </summary>
    public bool TryGet(string id, out EnemyStats stats) => _enemies.TryGetValue(id, out stats!);

    private static EnemyCatalog Read(ContentReader r)
    {
        var entries = r.Entries("enemies");
        if (entries.Count == 0) throw r.Problem("enemies", "must hold at least one enemy");
        // Ids compare ordinally: "bat" and "Bat" would be two enemies.
        var enemies = new Dictionary<string, EnemyStats>(StringComparer.Ordinal);
        foreach (var (id, entry) in entries) enemies[id] = EnemyStats.Read(id, entry);
        return new EnemyCatalog(enemies);
    }
}
