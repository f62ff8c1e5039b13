namespace Zandrivel.Game.Art;

/// <summary>How a hero's rig swings its weapon when it attacks.</summary>
public enum HeroStroke { Swing, Thrust, Draw, Throw }
