using Zandrivel.Engine;

namespace Zandrivel.Game;

/// <summary>What the hero asks of each of its weapons: its level from the save and how fast it turns.</summary>
public interface IPlayerWeapon
{
    Transform Transform { get; }
    void SetupWeapon(int level);
    /// <summary>1 normal, 4 under an aura, 0 while the hero is down.</summary>
    void ResetWeaponSpeed(float multi);
}

/// <summary>What the hero asks of its ring of blades besides the common weapon calls.</summary>
public interface IPlayerBladeRing : IPlayerWeapon
{
    int BladeCount { get; }
    /// <summary>The hero is down: the blades stop cutting and scatter.</summary>
    void OnDead();
    /// <summary>The hero is back: the blades return and cut again.</summary>
    void OnResume();
    void ReCaculBladePos();
}
