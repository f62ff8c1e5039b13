namespace Zandrivel.Game.Autoplay;

/// <summary>How the autoplay driver plays: chasing the weakest enemy, or not at all (no input, as a player who lets go).</summary>
public enum DriverKind
{
    Hunt,
    Idle,
}
