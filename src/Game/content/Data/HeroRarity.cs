namespace Zandrivel.Game.Content.Data;

/// <summary>How rare a hero is; fixed by hero index, never saved.</summary>
public enum HeroRarity { Common, Rare, Epic }
