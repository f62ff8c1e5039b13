namespace Zandrivel.Game.Core;

/// <summary>
/// The largest values a loaded save may hold. Each lies far beyond what play can reach, and low enough that nothing
/// counted from it (projectiles per volley, prices, stage numbers) can overflow or stall a frame.
/// </summary>
public static class SaveLimits
{
    /// <summary>Highest weapon level, main or blades; level 1000 to the player.</summary>
    public const int MaxWeaponLevel = 999;
    /// <summary>Highest skill rank, 0-based.</summary>
    public const int MaxRank = 4;
    /// <summary>Most stages won.</summary>
    public const int MaxCurrentLevel = 999_999;
    /// <summary>Free advert claims a day.</summary>
    public const int DailyFreeGold = 3;
}
