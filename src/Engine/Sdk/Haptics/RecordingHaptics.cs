namespace Zandrivel.Engine.Sdk.Haptics;

/// <summary>A desktop has no vibration motor: pulses are only recorded, so they can be checked.</summary>
public sealed class RecordingHaptics : IHaptics
{
    /// <summary>Every pulse asked for, in order; null stands for the default vibration.</summary>
    public List<HapticImpact?> History { get; } = new();

    public void Vibrate() => History.Add(null);
    public void Impact(HapticImpact impact) => History.Add(impact);
}
