namespace Zandrivel.Game.Core;

using Zandrivel.Game.Content.Data;

// The progression rules of a hero: card needs for skill ranks, weapon prices and the stage that unlocks it.
public partial class CharacterData
{
    internal const int GemPerRank = 20;

    /// <summary>Stages a player must pass before each hero, by hero index, from the hero table. Not saved.</summary>
    private static int[] _stagesRequire => HeroTable.Current.Select(h => h.StageRequire).ToArray();

    /// <summary>Cards needed for the next skill rank: 10, 20, 40, 80.</summary>
    public int NextCardUpgrade() => (int)Math.Pow(2, CharacterLevel) * 10;

    /// <summary>The stage requirement of this hero; a hero index outside the table is never unlockable.</summary>
    public int StageRequire() => Id >= 0 && Id < _stagesRequire.Length ? _stagesRequire[Id] : int.MaxValue;

    public bool AvailCharacterUpdate() => NumCard >= NextCardUpgrade();

    /// <summary>One skill rank up, paid with the cards the current rank needs; surplus cards stay.</summary>
    public void UpgradeLevel()
    {
        var cards = NextCardUpgrade();
        CharacterLevel++;
        NumCard -= cards;
    }

    /// <summary>Gold for the next main-weapon level.</summary>
    public int GoldUpgradeMain() => 120 * MainLevel + 20;

    /// <summary>Gold for the next blade level.</summary>
    public int GoldUpgradeSecond() => 120 * SecondLevel + 20;

    /// <summary>Gems for one skill rank.</summary>
    public int GemUpgradeChar() => GemPerRank;

    /// <summary>A locked hero may be unlocked once more stages were passed than it requires.</summary>
    public bool IsUnlockable(int currentLevel) => !IsOpen && StageRequire() < currentLevel;
}
