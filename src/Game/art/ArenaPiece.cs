namespace Zandrivel.Game.Art;

/// <summary>What each arena theme draws: a seamless ground tile and three kinds of obstacle.</summary>
public enum ArenaPiece { Ground, Rock, Tree, Wall }
