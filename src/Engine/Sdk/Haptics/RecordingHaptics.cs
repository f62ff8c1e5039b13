namespace Zandrivel.Engine.Sdk.Haptics;

/// <summary>Records every pulse, so it can be checked, and passes it on to the device when there is one.</summary>
public sealed class RecordingHaptics(IHaptics? device = null) : IHaptics
{
    /// <summary>Every pulse asked for, in order; null stands for the default vibration.</summary>
    public List<HapticImpact?> History { get; } = new();

    public void Vibrate()
    {
        History.Add(null);
        device?.Vibrate();
    }

    public void Impact(HapticImpact impact)
    {
        History.Add(impact);
        device?.Impact(impact);
    }
}
