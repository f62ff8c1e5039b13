namespace Zandrivel.Game.Art;

/// <summary>The looks an arena can have.</summary>
public enum ArenaTheme { Forest, Desert, Ice, Lava, Swamp, Crypt }
