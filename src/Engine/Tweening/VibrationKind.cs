namespace Zandrivel.Engine;

internal enum VibrationKind
{
    /// <summary>Swings towards the punch and back, smaller each time.</summary>
    Punch,
    /// <summary>Jumps between random offsets within the strength, smaller each time.</summary>
    Shake,
}
