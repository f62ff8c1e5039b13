namespace Zandrivel.Game.Core;

/// <summary>What the player's keys and pad buttons ask for.</summary>
public enum ControlAction
{
    MoveUp, MoveDown, MoveLeft, MoveRight,
    /// <summary>Pauses a running battle.</summary>
    Pause,
    /// <summary>Presses the focused button.</summary>
    Confirm,
    /// <summary>Closes the top dialog; in a battle without one, pauses.</summary>
    Back,
}
