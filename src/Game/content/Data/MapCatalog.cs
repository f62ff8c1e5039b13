namespace Zandrivel.Game.Content;

/// <summary>
/// The authored maps of content/maps, in the order of their file names (which is their stage order), and the
/// enemies the generated map draws from (content/maps/random-enemies.json).
/// </summary>
public sealed record MapCatalog(IReadOnlyList<MapDefinition> Maps, IReadOnlyList<EnemyPlacement> RandomEnemies)
{
    public const string FolderName = "maps";
    public const string RandomFile = "random-enemies.json";

    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content", FolderName);

    /// <summary>Every map file of the folder (not the random pool), read and checked against the enemies.</summary>
    public static MapCatalog FromFolder(EnemyCatalog enemies, string? folder = null)
    {
        ArgumentNullException.ThrowIfNull(enemies);
        folder ??= DefaultFolder;
        if (!Directory.Exists(folder)) throw new ContentException($"{FolderName}: the folder {folder} is missing");
        var files = Directory.GetFiles(folder, "*.json")
            .Where(f => Path.GetFileName(f) != RandomFile)
            .Order(StringComparer.Ordinal)
            .ToList();
        if (files.Count == 0) throw new ContentException($"{FolderName}: no map file in {folder}");
        var maps = files.Select(f => MapDefinition.Read(Path.GetFileName(f), ContentReader.Load(f), enemies)).ToList();
        var random = ContentReader.Load(Path.Combine(folder, RandomFile))
            .Objects("enemies", 1).Select(e => EnemyPlacement.Read(e, enemies)).ToList();
        return new MapCatalog(maps, random);
    }
}
