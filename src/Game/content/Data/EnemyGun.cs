namespace Zandrivel.Game.Content;

/// <summary>An enemy's gun: the key of its values in the weapon file, and those values.</summary>
public sealed record EnemyGun(string Key, WeaponInfo Info)
{
    /// <summary>The key of the gun that swings hands at the hero instead of firing.</summary>
    public const string HANDS = "hands";

    public bool IsHands => Key == HANDS;

    /// <summary>The directions of the muzzles, in degrees off the enemy's heading, for each kind of gun.</summary>
    public IReadOnlyList<float> Muzzles => Key switch
    {
        "spread" => [-20f, 0f, 20f],
        "boss" => [-40f, -20f, 0f, 20f, 40f],
        HANDS => [-90f, 90f],
        _ => [0f],
    };
}
