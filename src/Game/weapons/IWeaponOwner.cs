namespace Zandrivel.Game;

/// <summary>An owner whose weapons are listed by index: 0 the blade ring, 1 the main weapon, 2 an optional skill.</summary>
public interface IWeaponOwner
{
    IReadOnlyList<Weapon> Weapons { get; }
}
