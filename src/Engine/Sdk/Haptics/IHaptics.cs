namespace Zandrivel.Engine.Sdk.Haptics;

public enum HapticImpact { Light, Medium, Heavy }

/// <summary>Device vibration: the default buzz and impact pulses.</summary>
public interface IHaptics
{
    void Vibrate();
    void Impact(HapticImpact impact);
}
