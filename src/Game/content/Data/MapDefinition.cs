using System.Numerics;
using Zandrivel.Game.Art;

namespace Zandrivel.Game.Content;

/// <summary>
/// One map file of content/maps: its look, the hero's start, the victory gate, the camera's sweep, its obstacles
/// and its waves. Positions are world units; the arena the camera settles on lies above the gate.
/// </summary>
public sealed record MapDefinition(
    string File,
    string Name,
    ArenaTheme Theme,
    int Level,
    Vector2 Start,
    Vector2 Gate,
    float GateRotation,
    IReadOnlyList<Vector2> Sweep,
    IReadOnlyList<ObstacleDefinition> Obstacles,
    IReadOnlyList<WaveDefinition> Waves)
{
    public static MapDefinition Read(string file, ContentReader r, EnemyCatalog enemies)
    {
        ArgumentNullException.ThrowIfNull(enemies);
        var name = r.Text("name");
        var theme = r.Choice<ArenaTheme>("theme");
        var level = r.Integer("level", 0);
        var start = r.Pair("start");
        var gate = r.Object("gate");
        return new MapDefinition(
            file,
            name,
            theme,
            level,
            start,
            gate.Pair("position"),
            gate.Number("rotation", 0, 359),
            r.Pairs("sweep"),
            r.Objects("obstacles").Select(ObstacleDefinition.Read).ToList(),
            r.Objects("waves", 1).Select(w => WaveDefinition.Read(w, enemies)).ToList());
    }
}
