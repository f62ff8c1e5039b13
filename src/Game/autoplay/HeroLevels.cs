namespace Zandrivel.Game.Autoplay;

using Zandrivel.Game.Core;
using Zandrivel.Game.Weapons;

/// <summary>What a hero has bought: its main-weapon level, its blade level and its skill rank, all from 0.</summary>
public readonly record struct HeroLevels(int Main, int Blade, int Rank)
{
    public static readonly HeroLevels None = new(0, 0, 0);

    /// <summary>The levels held in a hero's save record.</summary>
    public static HeroLevels Of(CharacterData hero)
    {
        ArgumentNullException.ThrowIfNull(hero);
        return new HeroLevels(hero.MainLevel, hero.SecondLevel, hero.CharacterLevel);
    }

    /// <summary>Writes the levels into a hero's save record, where the upgrade page's purchases put them.</summary>
    public void ApplyTo(CharacterData hero)
    {
        ArgumentNullException.ThrowIfNull(hero);
        ArgumentOutOfRangeException.ThrowIfNegative(Main);
        ArgumentOutOfRangeException.ThrowIfNegative(Blade);
        ArgumentOutOfRangeException.ThrowIfNegative(Rank);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(Main, SaveLimits.MaxWeaponLevel);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(Blade, SaveLimits.MaxWeaponLevel);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(Rank, SaveLimits.MaxRank);
        hero.MainLevel = Main;
        hero.SecondLevel = Blade;
        hero.CharacterLevel = Rank;
        Preference.Instance.MarkChanged();
    }

    public override string ToString() => $"{Main}/{Blade}/{Rank}";
}
