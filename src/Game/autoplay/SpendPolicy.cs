namespace Zandrivel.Game.Autoplay;

using Zandrivel.Game.Core;

/// <summary>What a simulated player buys on the upgrade page before each battle, for as long as the gold lasts.</summary>
public enum SpendPolicy
{
    /// <summary>Never upgrades anything.</summary>
    None,
    /// <summary>The cheaper of the two weapon levels, the main weapon at equal prices.</summary>
    Cheapest,
    /// <summary>Main-weapon levels only.</summary>
    Main,
    /// <summary>Blade levels only.</summary>
    Blades,
    /// <summary>Keeps the two weapon levels equal: the lower one next, the main weapon at equal levels.</summary>
    Balanced,
}

/// <summary>Which hero a simulated player takes into battle.</summary>
public enum HeroChoice
{
    /// <summary>The hero of the fresh save, throughout.</summary>
    Stay,
    /// <summary>Each hero as soon as it unlocks.</summary>
    Newest,
}

/// <summary>The weapon a policy buys next.</summary>
public enum WeaponRow { Main, Blades }

public static class SpendPolicies
{
    /// <summary>The row <paramref name="policy"/> buys next for <paramref name="hero"/>, whatever the gold; none for a policy that buys nothing.</summary>
    public static WeaponRow? Next(SpendPolicy policy, CharacterData hero)
    {
        ArgumentNullException.ThrowIfNull(hero);
        return policy switch
        {
            SpendPolicy.None => null,
            SpendPolicy.Main => WeaponRow.Main,
            SpendPolicy.Blades => WeaponRow.Blades,
            SpendPolicy.Cheapest => hero.GoldUpgradeSecond() < hero.GoldUpgradeMain() ? WeaponRow.Blades : WeaponRow.Main,
            SpendPolicy.Balanced => hero.SecondLevel < hero.MainLevel ? WeaponRow.Blades : WeaponRow.Main,
            _ => throw new ArgumentOutOfRangeException(nameof(policy), policy, null),
        };
    }

    public static int Price(WeaponRow row, CharacterData hero) => row == WeaponRow.Main ? hero.GoldUpgradeMain() : hero.GoldUpgradeSecond();
}
