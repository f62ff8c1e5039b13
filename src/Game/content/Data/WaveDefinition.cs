using System.Numerics;

namespace Zandrivel.Game.Content.Data;

/// <summary>A wave of a map file: when it comes, whether it waits for an empty arena, its path and its enemies.</summary>
public sealed record WaveDefinition(float Time, bool Loop, bool Boss, IReadOnlyList<Vector2> Path, IReadOnlyList<EnemyPlacement> Enemies)
{
    public static WaveDefinition Read(ContentReader r, EnemyCatalog enemies) => new(
        r.Number("time", 0, MapDefinition.MaxWaveTime),
        r.Flag("loop"),
        r.Flag("boss"),
        r.Has("path") ? r.Points("path", MapDefinition.Area) : [],
        r.Objects("enemies", 1).Select(e => EnemyPlacement.Read(e, enemies)).ToList());
}
