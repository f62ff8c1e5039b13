namespace Zandrivel.Engine.Sdk.Haptics;

/// <summary>
/// Vibration for a desktop, which has no motor: a pulse shakes the screen inside the window instead. The heavy
/// impact is the strongest; the default vibration is shorter and weaker. Whether to vibrate at all is the caller's
/// choice, made before asking.
/// </summary>
public sealed class ScreenShakeHaptics(ScreenShake shake) : IHaptics
{
    /// <summary>Strength in window pixels and length in seconds of each pulse.</summary>
    public static (float Strength, float Seconds) Pulse(HapticImpact? impact) => impact switch
    {
        HapticImpact.Heavy => (14f, 0.25f),
        HapticImpact.Medium => (8f, 0.18f),
        HapticImpact.Light => (4f, 0.12f),
        _ => (5f, 0.15f),
    };

    public void Vibrate() => Start(null);
    public void Impact(HapticImpact impact) => Start(impact);

    private void Start(HapticImpact? impact)
    {
        var (strength, seconds) = Pulse(impact);
        shake.Start(strength, seconds);
    }
}
