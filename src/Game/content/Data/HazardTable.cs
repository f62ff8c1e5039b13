namespace Zandrivel.Game.Content.Data;

/// <summary>
/// The numbers of the ground hazards, content/hazards.json. A bog keeps <see cref="BogSpeedShare"/> of the speed of
/// whoever wades in it. A spike plate rests, glows for <see cref="SpikeWarning"/> seconds, then holds its spikes up
/// for <see cref="SpikeRaised"/> seconds, once every <see cref="SpikeCycle"/>; a hero on it while they are up loses
/// <see cref="SpikeDamageShare"/> of its full hit points, once a rise.
/// </summary>
public sealed record HazardTable(float BogSpeedShare, float SpikeCycle, float SpikeWarning, float SpikeRaised, float SpikeDamageShare)
{
    /// <summary>The shortest warning a plate may give: a player must see it before it hurts.</summary>
    public const float MinWarning = 0.5f;

    public static HazardTable Read(ContentReader r)
    {
        ArgumentNullException.ThrowIfNull(r);
        var bog = r.Object("bog");
        var spikes = r.Object("spikes");
        var cycle = spikes.Number("cycle", 1, 60);
        var warning = spikes.Number("warning", MinWarning, 60);
        var raised = spikes.Number("raised", 0.1f, 60);
        if (warning + raised >= cycle) throw spikes.Problem("cycle", $"must be longer than the warning and the rise together ({warning + raised} s), so the plate rests between rises");
        return new HazardTable(bog.Number("speedShare", 0.05f, 1), cycle, warning, raised, spikes.Number("damageShare", 0, 1));
    }
}
