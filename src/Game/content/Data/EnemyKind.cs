namespace Zandrivel.Game.Content;

/// <summary>How an enemy moves: steadily, in periodic dashes, or halting before each volley.</summary>
public enum EnemyKind { Walker, Rusher, Halter }
