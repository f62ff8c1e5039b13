namespace Zandrivel.Game.Weapons;

/// <summary>The Boomer's skill: bombs dropped where the hero stands.</summary>
public class BoomerWeapon : MainWeaponMultiple;
