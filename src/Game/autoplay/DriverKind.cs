namespace Zandrivel.Game;

/// <summary>How the autoplay driver plays: chasing the weakest enemy, or keeping clear and drifting about.</summary>
public enum DriverKind
{
    Hunt,
    Idle,
}
