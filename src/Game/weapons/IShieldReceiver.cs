namespace Zandrivel.Game;

/// <summary>An owner that the Paladin's weapon can give a shield for some seconds (the hero).</summary>
public interface IShieldReceiver
{
    void GetShield(float duration);
}
