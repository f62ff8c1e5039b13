namespace Zandrivel.Engine;

/// <summary>How a rotation tween reads its target angles.</summary>
public enum RotateMode
{
    /// <summary>Turns the short way to the target angles (350° → 10° turns by +20°).</summary>
    Shortest,
    /// <summary>Turns by exactly the difference in degrees, so 0° → 720° makes two full turns.</summary>
    Beyond360,
}
