namespace Zandrivel.Game.Core;

/// <summary>The player's balances, progress and heroes.</summary>
public class PlayerInfo
{
    public int Gold;
    public int Gem;
    public int Energy = 60;
    /// <summary>Stages won; also the index of the next stage to play.</summary>
    public int CurrentLevel;
    public int CurrentCharacter;
    /// <summary>Binary date-time up to which energy refill has been counted; 0 = never.</summary>
    public long TimeEnergy;
    public int NumFreeGold = 3;
    public int OfflineGold;
    /// <summary>Binary date-time of the last offline-profit stamp; 0 = never.</summary>
    public long TimeOfflineGold;
    public CharacterData[] ListCharacter = CreateHeroes();

    private static CharacterData[] CreateHeroes()
    {
        var heroes = new CharacterData[MyConst.MAX_CHARACTER];
        for (var i = 0; i < heroes.Length; i++) heroes[i] = new CharacterData { Id = i };
        heroes[0].IsOpen = true;
        return heroes;
    }
}
