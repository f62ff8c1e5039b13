namespace Zandrivel.Game.Content.Data;

/// <summary>
/// The authored maps in stage order, as the manifest lists them, the enemies the generated map draws from, and
/// which maps the stages past the authored ones play, and the numbers of the ground hazards the maps lay.
/// </summary>
public sealed record MapCatalog(IReadOnlyList<MapDefinition> Maps, IReadOnlyList<EnemyPlacement> RandomEnemies, MapRotation Rotation, HazardTable Hazards)
{
    /// <summary>The random pool's file: a list of enemy placements checked against the enemies.</summary>
    public static IReadOnlyList<EnemyPlacement> ReadRandomEnemies(ContentReader r, EnemyCatalog enemies)
    {
        ArgumentNullException.ThrowIfNull(enemies);
        return r.Objects("enemies", 1).Select(e => EnemyPlacement.Read(e, enemies)).ToList();
    }
}
