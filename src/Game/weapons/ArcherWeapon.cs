namespace Zandrivel.Game.Weapons;

/// <summary>The Archer's skill: volleys of homing arrows at random enemies.</summary>
public class ArcherWeapon : MainWeaponMultiple;
