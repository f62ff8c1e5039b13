namespace Zandrivel.Game.Content;

/// <summary>Every enemy of content/enemies.json, by its id.</summary>
public sealed class EnemyCatalog
{
    public const string FileName = "enemies.json";

    private readonly Dictionary<string, EnemyStats> _enemies;

    private EnemyCatalog(Dictionary<string, EnemyStats> enemies) => _enemies = enemies;

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", FileName);

    public IReadOnlyCollection<EnemyStats> All => _enemies.Values;

    /// <summary>Reads the file; the guns named in it come from <paramref name="weapons"/>, by default the weapon file.</summary>
    public static EnemyCatalog FromFile(string? path = null, WeaponContent? weapons = null) =>
        Read(ContentReader.Load(path ?? DefaultPath), weapons);

    public static EnemyCatalog FromJson(string json, WeaponContent? weapons = null) => Read(ContentReader.Parse(FileName, json), weapons);

    public bool TryGet(string id, out EnemyStats stats) => _enemies.TryGetValue(id, out stats!);

    private static EnemyCatalog Read(ContentReader r, WeaponContent? weapons)
    {
        var guns = new Lazy<WeaponContent>(() => weapons ?? WeaponContent.FromFile());
        var entries = r.Entries("enemies");
        if (entries.Count == 0) throw r.Problem("enemies", "must hold at least one enemy");
        var enemies = new Dictionary<string, EnemyStats>(StringComparer.Ordinal);
        foreach (var (id, entry) in entries) enemies[id] = EnemyStats.Read(id, entry, key => guns.Value.Enemy(key));
        return new EnemyCatalog(enemies);
    }
}
