using System.Numerics;

namespace Zandrivel.Game.Content.Data;

/// <summary>
/// A patch of dangerous ground of a map: its kind, the rectangle it covers (centred on its position) and, for spike
/// plates, the seconds added before their first cycle, so neighbouring plates can take turns.
/// </summary>
public sealed record HazardDefinition(HazardKind Kind, Vector2 Position, Vector2 Size, float Delay)
{
    /// <summary>Spike plates are laid in whole squares of this side.</summary>
    public const float PlateSide = 1f;

    public static HazardDefinition Read(ContentReader r)
    {
        var kind = r.Choice<HazardKind>("kind");
        var position = r.Point("position", MapDefinition.Area);
        var size = r.Size("size", MapDefinition.MaxObstacleSide);
        if (kind == HazardKind.Spikes && !(WholePlates(size.X) && WholePlates(size.Y)))
            throw r.Problem("size", $"must be whole plates of {PlateSide} for Spikes, not [{size.X}, {size.Y}]");
        var delay = r.Has("delay") ? r.Number("delay", 0, MapDefinition.MaxWaveTime) : 0f;
        if (kind != HazardKind.Spikes && delay != 0f) throw r.Problem("delay", "is for Spikes only");
        return new HazardDefinition(kind, position, size, delay);
    }

    private static bool WholePlates(float side) => MathF.Abs(side / PlateSide - MathF.Round(side / PlateSide)) < 1e-3f;
}
