namespace Zandrivel.Game.Content.Data;

/// <summary>Every enemy of content/enemies.json, by its id.</summary>
public sealed class EnemyCatalog
{
    private readonly Dictionary<string, EnemyStats> _enemies;

    private EnemyCatalog(Dictionary<string, EnemyStats> enemies, string fileName)
    {
        _enemies = enemies;
        FileName = fileName;
    }

    /// <summary>The file the enemies were read from, for messages about them.</summary>
    public string FileName { get; }

    public IReadOnlyCollection<EnemyStats> All => _enemies.Values;

    public bool TryGet(string id, out EnemyStats stats) => _enemies.TryGetValue(id, out stats!);

    /// <summary>Reads the enemy file; the guns named in it come from <paramref name="weapons"/>.</summary>
    public static EnemyCatalog Read(ContentReader r, WeaponContent weapons)
    {
        ArgumentNullException.ThrowIfNull(weapons);
        var entries = r.Entries("enemies");
        if (entries.Count == 0) throw r.Problem("enemies", "must hold at least one enemy");
        var enemies = new Dictionary<string, EnemyStats>(StringComparer.Ordinal);
        foreach (var (id, entry) in entries) enemies[id] = EnemyStats.Read(id, entry, weapons);
        return new EnemyCatalog(enemies, r.FileName);
    }
}
