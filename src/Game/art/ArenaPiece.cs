namespace Zandrivel.Game.Art;

/// <summary>What each arena theme draws: a seamless ground tile and the kinds of obstacle a map can place.</summary>
public enum ArenaPiece { Ground, Rock, Tree, Wall, Pillar }
