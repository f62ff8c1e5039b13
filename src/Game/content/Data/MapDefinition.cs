using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content.Data;

using Zandrivel.Game.Art;
using Zandrivel.Game.Core;

/// <summary>
/// One map file of content/maps: its look, the hero's start, the victory gate, the camera's sweep, its obstacles,
/// its ground hazards and its waves. Positions are world units; the arena the camera settles on lies above the gate.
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
    IReadOnlyList<HazardDefinition> Hazards,
    IReadOnlyList<WaveDefinition> Waves)
{
    /// <summary>
    /// The world a map may use: the arena and, round it, the margins where enemies wait out of view; every authored
    /// map keeps well inside it. A point outside could never be reached or fought.
    /// </summary>
    public static readonly Rect Area = Rect.MinMax(-25, -15, 25, 65);

    /// <summary>The largest obstacle side; the arena itself is about twelve wide.</summary>
    public const float MaxObstacleSide = 12;

    /// <summary>The latest a wave may come, in seconds: a battle is called off long before.</summary>
    public const float MaxWaveTime = 600;

    public static MapDefinition Read(string file, ContentReader r, EnemyCatalog enemies)
    {
        ArgumentNullException.ThrowIfNull(enemies);
        var name = r.Text("name");
        var theme = r.Choice<ArenaTheme>("theme");
        var level = r.Integer("level", 0, SaveLimits.MaxCurrentLevel);
        var start = r.Point("start", Area);
        var gate = r.Object("gate");
        return new MapDefinition(
            file,
            name,
            theme,
            level,
            start,
            gate.Point("position", Area),
            gate.Number("rotation", 0, 359),
            r.Points("sweep", Area),
            r.Objects("obstacles").Select(ObstacleDefinition.Read).ToList(),
            r.Has("hazards") ? r.Objects("hazards").Select(HazardDefinition.Read).ToList() : [],
            r.Objects("waves", 1).Select(w => WaveDefinition.Read(w, enemies)).ToList());
    }
}
