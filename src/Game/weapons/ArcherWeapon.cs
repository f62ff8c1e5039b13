namespace Zandrivel.Game;

/// <summary>The Archer's skill: volleys of homing arrows at random enemies.</summary>
public class ArcherWeapon : MainWeaponMultiple;
