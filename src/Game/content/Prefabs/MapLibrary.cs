using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Battle;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;

/// <summary>
/// The battle's templates made from content: every enemy, every authored map in stage order, and the generated
/// map that draws an environment of the authored maps and enemies of the random pool. The maps are handed to the
/// shared templates; the enemies and the generated map are registered as resources.
/// </summary>
public sealed class MapLibrary
{
    public const string EnemyFolder = DATA_RESOURCES.PREFAB.BASE + "Enemies/";
    public const string MapFolder = DATA_RESOURCES.PREFAB.BASE + "Maps/";
    public const string RandomMapPath = MapFolder + "Random";

    private MapLibrary(IReadOnlyList<GameObject> gameMaps, GameObject randomMap, IReadOnlyDictionary<string, GameObject> enemies)
    {
        GameMaps = gameMaps;
        RandomMap = randomMap;
        Enemies = enemies;
    }

    /// <summary>The authored maps, by stage index.</summary>
    public IReadOnlyList<GameObject> GameMaps { get; }
    public GameObject RandomMap { get; }
    public IReadOnlyDictionary<string, GameObject> Enemies { get; }

    /// <summary>Builds everything from the content read; the art and rigs must already be registered.</summary>
    public static MapLibrary Build(EnemyCatalog enemies, MapCatalog maps, ResourceStore resources)
    {
        ArgumentNullException.ThrowIfNull(enemies);
        ArgumentNullException.ThrowIfNull(maps);
        ArgumentNullException.ThrowIfNull(resources);
        var enemyTemplates = enemies.All.ToDictionary(e => e.Id, e => EnemyTemplates.Build(e, resources), StringComparer.Ordinal);
        var gameMaps = maps.Maps.Select(m => MapTemplates.Build(m, enemies, maps.Hazards, resources)).ToList();

        var random = GameObject.CreateTemplate("Random Map");
        var controller = random.AddComponent<RandomMapController>();
        controller.ListEnvironment = maps.Maps.Select(m => MapTemplates.BuildEnvironment(m, maps.Hazards, resources).GameObject).ToArray();
        controller.ListEnemy = maps.RandomEnemies.Select(p => MapTemplates.Place(p, enemies, resources, null)).ToArray();
        return new MapLibrary(gameMaps, random, enemyTemplates);
    }

    public void Register(ResourceStore resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        foreach (var (id, enemy) in Enemies) resources.Register(EnemyFolder + id, enemy);
        resources.Register(RandomMapPath, RandomMap);
    }
}
