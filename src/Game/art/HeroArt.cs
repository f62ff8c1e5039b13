namespace Zandrivel.Game.Art;

/// <summary>The heroes that have art, in hero-index order.</summary>
public enum HeroArt { Warrior, Mage, Archer, Boomer, Paladin }
