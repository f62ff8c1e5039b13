using System.Numerics;

namespace Zandrivel.Game.Content.Data;

/// <summary>
/// One enemy of a wave: which one, where it waits, the z angle it faces (0 up, 180 down), and whether it comes as
/// an elite (see <see cref="EliteRule"/>).
/// </summary>
public sealed record EnemyPlacement(string Id, Vector2 Position, float Rotation, bool Elite = false)
{
    public static EnemyPlacement Read(ContentReader r, EnemyCatalog enemies)
    {
        var id = r.Text("id");
        if (!enemies.TryGet(id, out var stats)) throw r.Problem("id", $"names no enemy of {enemies.FileName}: \"{id}\"");
        var elite = r.Has("elite") && r.Flag("elite");
        if (elite && enemies.Elite == null) throw r.Problem("elite", $"{enemies.FileName} says nothing of elites");
        if (elite && stats.Type == EnemyType.BOSS) throw r.Problem("elite", $"\"{id}\" is a boss; only other enemies come as elites");
        return new EnemyPlacement(id, r.Point("position", MapDefinition.Area), r.Number("rotation", -360, 360), elite);
    }
}
