namespace Zandrivel.Game.Content.Data;

/// <summary>Every enemy of content/enemies.json, by its id, and what makes one of them an elite.</summary>
public sealed class EnemyCatalog
{
    private readonly Dictionary<string, EnemyStats> _enemies;

    private EnemyCatalog(Dictionary<string, EnemyStats> enemies, EliteRule? elite, string fileName)
    {
        _enemies = enemies;
        Elite = elite;
        FileName = fileName;
    }

    /// <summary>The file the enemies were read from, for messages about them.</summary>
    public string FileName { get; }

    public IReadOnlyCollection<EnemyStats> All => _enemies.Values;

    /// <summary>How a map's elite differs from the plain enemy of its kind; none when the file names no elites.</summary>
    public EliteRule? Elite { get; }

    public bool TryGet(string id, out EnemyStats stats) => _enemies.TryGetValue(id, out stats!);

    /// <summary>Reads the enemy file; the guns named in it come from <paramref name="weapons"/>.</summary>
    public static EnemyCatalog Read(ContentReader r, WeaponContent weapons)
    {
        ArgumentNullException.ThrowIfNull(weapons);
        var entries = r.Entries("enemies");
        if (entries.Count == 0) throw r.Problem("enemies", "must hold at least one enemy");
        var read = new Dictionary<string, (EnemyStats Stats, ContentReader Row)>(StringComparer.Ordinal);
        foreach (var (id, entry) in entries) read[id] = (EnemyStats.Read(id, entry, weapons), entry);
        var enemies = new Dictionary<string, EnemyStats>(StringComparer.Ordinal);
        foreach (var (id, (stats, row)) in read) enemies[id] = WithCalled(stats, row, read);
        var elite = r.Has("elite") ? EliteRule.Read(r.Object("elite"), weapons) : null;
        return new EnemyCatalog(enemies, elite, r.FileName);
    }

    /// <summary>
    /// The foe an enemy brings along must be another row that steers itself to the hero (it has no path to walk) and
    /// brings nothing along in turn.
    /// </summary>
    private static EnemyStats WithCalled(EnemyStats stats, ContentReader row, Dictionary<string, (EnemyStats Stats, ContentReader Row)> read)
    {
        if (stats.Calls is not { } id) return stats;
        if (!read.TryGetValue(id, out var called) || id == stats.Id)
            throw row.Problem("calls", $"must name another enemy of this file, not \"{id}\"");
        if (called.Stats.Homing == null) throw row.Problem("calls", $"names \"{id}\", which has no homing: a foe brought in has no path to walk");
        if (called.Stats.Calls != null) throw row.Problem("calls", $"names \"{id}\", which brings foes along itself");
        if (called.Stats.Type == EnemyType.BOSS) throw row.Problem("calls", $"names \"{id}\", a boss");
        return stats with { Called = called.Stats };
    }
}
