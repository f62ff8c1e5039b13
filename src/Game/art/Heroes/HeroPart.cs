namespace Zandrivel.Game.Art;

using Zandrivel.Game.Weapons;

/// <summary>The separately drawn parts of a hero, plus its blade and its whole-figure portrait.</summary>
public enum HeroPart { Body, Head, ArmLeft, ArmRight, Weapon, Blade, Portrait }
