using System.Numerics;

namespace Zandrivel.Game.Content.Data;

/// <summary>One enemy of a wave: which one, where it waits, and the z angle it faces (0 up, 180 down).</summary>
public sealed record EnemyPlacement(string Id, Vector2 Position, float Rotation)
{
    public static EnemyPlacement Read(ContentReader r, EnemyCatalog enemies)
    {
        var id = r.Text("id");
        if (!enemies.TryGet(id, out _)) throw r.Problem("id", $"names no enemy of {enemies.FileName}: \"{id}\"");
        return new EnemyPlacement(id, r.Point("position", MapDefinition.Area), r.Number("rotation", -360, 360));
    }
}
