namespace Zandrivel.Game.Battle;

/// <summary>The state of a battle, read by the hero, its movement and the HUD.</summary>
public enum GameStatus
{
    /// <summary>The battle runs.</summary>
    PLAY = 0,
    /// <summary>The pause or second-chance dialog is open and time stands still.</summary>
    PAUSE = 1,
    /// <summary>The battle has ended, in victory or defeat.</summary>
    GAMEOVER = 2,
    /// <summary>The hero is dying and an ending is under way.</summary>
    WAIT = 3,
}
