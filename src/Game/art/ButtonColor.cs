namespace Zandrivel.Game.Art;

/// <summary>The colours buttons come in.</summary>
public enum ButtonColor { Green, Blue, Orange, Red, Purple, Grey }
