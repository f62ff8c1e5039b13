namespace Zandrivel.Game.Core;

/// <summary>
/// Brings a loaded tree within what the game can use, each value to the nearest sound one: balances and counts not
/// below 0, indices and levels into range, numbers that are not finite back to their defaults, exactly five heroes
/// with the starting hero unlocked, date stamps that no date can have reset. Every change is noted.
/// </summary>
public static class SaveRepair
{
    public static void Repair(DataGame data, DateTime now, SaveRepairs repairs)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(repairs);
        data.SettingConfig ??= new SettingConfig();
        data.TutorialInfo ??= new TutorialInfo();
        data.GameConfig ??= new GameConfig();
        data.PlayerInfo ??= new PlayerInfo();

        if (SaveDateTime.FromTicks(data.DailyRewardLastTime) == null && data.DailyRewardLastTime != 0)
            data.DailyRewardLastTime = Mend("DailyRewardLastTime", data.DailyRewardLastTime, 0L, "not a date", repairs);

        var interval = data.GameConfig.TimeCanWatchAds;
        if (!float.IsFinite(interval))
            data.GameConfig.TimeCanWatchAds = Mend("GameConfig.TimeCanWatchAds", interval, new GameConfig().TimeCanWatchAds, "not a number of seconds", repairs);
        else if (interval < 0)
            data.GameConfig.TimeCanWatchAds = Mend("GameConfig.TimeCanWatchAds", interval, 0f, "below 0", repairs);

        RepairPlayer(data.PlayerInfo, now, repairs);
    }

    private static void RepairPlayer(PlayerInfo p, DateTime now, SaveRepairs repairs)
    {
        p.Gold = AtLeastZero("PlayerInfo.Gold", p.Gold, repairs);
        p.Gem = AtLeastZero("PlayerInfo.Gem", p.Gem, repairs);
        p.Energy = AtLeastZero("PlayerInfo.Energy", p.Energy, repairs);
        p.OfflineGold = AtLeastZero("PlayerInfo.OfflineGold", p.OfflineGold, repairs);
        p.CurrentLevel = Within("PlayerInfo.CurrentLevel", p.CurrentLevel, 0, SaveLimits.MaxCurrentLevel, repairs);
        p.NumFreeGold = Within("PlayerInfo.NumFreeGold", p.NumFreeGold, 0, SaveLimits.DailyFreeGold, repairs);
        p.TimeEnergy = Stamp("PlayerInfo.TimeEnergy", p.TimeEnergy, now, repairs);
        p.TimeOfflineGold = Stamp("PlayerInfo.TimeOfflineGold", p.TimeOfflineGold, now, repairs);

        p.ListCharacter = RepairHeroes(p.ListCharacter ?? [], repairs);

        // The nearest hero in the list, or the starting hero when that one is locked.
        var current = p.CurrentCharacter;
        var near = Math.Clamp(current, 0, MyConst.MAX_CHARACTER - 1);
        if (!p.ListCharacter[near].IsOpen) near = 0;
        if (near != current) p.CurrentCharacter = Mend("PlayerInfo.CurrentCharacter", current, near, "not an unlocked hero", repairs);
    }

    private static CharacterData[] RepairHeroes(CharacterData?[] loaded, SaveRepairs repairs)
    {
        if (loaded.Length > MyConst.MAX_CHARACTER)
            Mend("PlayerInfo.ListCharacter", $"{loaded.Length} heroes", $"{MyConst.MAX_CHARACTER} heroes", "more heroes than the game has", repairs);
        var heroes = new CharacterData[MyConst.MAX_CHARACTER];
        for (var i = 0; i < heroes.Length; i++)
        {
            var field = $"PlayerInfo.ListCharacter[{i}]";
            if (i >= loaded.Length)
            {
                // An older save with fewer heroes: the heroes it did not know yet start locked.
                heroes[i] = new CharacterData { Id = i };
                continue;
            }
            if (loaded[i] is not { } hero)
            {
                heroes[i] = Mend(field, "nil", new CharacterData { Id = i }, "an empty hero record", repairs);
                continue;
            }
            if (hero.Id != i) hero.Id = Mend(field + ".Id", hero.Id, i, "not the hero's place in the list", repairs);
            hero.MainLevel = Within(field + ".MainLevel", hero.MainLevel, 0, SaveLimits.MaxWeaponLevel, repairs);
            hero.SecondLevel = Within(field + ".SecondLevel", hero.SecondLevel, 0, SaveLimits.MaxWeaponLevel, repairs);
            hero.CharacterLevel = Within(field + ".CharacterLevel", hero.CharacterLevel, 0, SaveLimits.MaxRank, repairs);
            hero.NumCard = AtLeastZero(field + ".NumCard", hero.NumCard, repairs);
            heroes[i] = hero;
        }
        if (!heroes[0].IsOpen) heroes[0].IsOpen = Mend("PlayerInfo.ListCharacter[0].IsOpen", false, true, "the starting hero is always unlocked", repairs);
        return heroes;
    }

    private static int AtLeastZero(string field, int value, SaveRepairs repairs) =>
        value < 0 ? Mend(field, value, 0, "below 0", repairs) : value;

    private static int Within(string field, int value, int min, int max, SaveRepairs repairs)
    {
        if (value < min) return Mend(field, value, min, $"below {min}", repairs);
        if (value > max) return Mend(field, value, max, $"above {max}", repairs);
        return value;
    }

    /// <summary>A stamp no date can have becomes now, so it neither gives nor takes away time.</summary>
    private static long Stamp(string field, long stamp, DateTime now, SaveRepairs repairs) =>
        stamp != 0 && SaveDateTime.FromBinary(stamp) == null ? Mend(field, stamp, SaveDateTime.ToBinary(now), "not a date", repairs) : stamp;

    private static T Mend<T>(string field, object? stored, T now, string why, SaveRepairs repairs)
    {
        repairs.Note(field, SaveReader.Describe(stored), now is CharacterData ? "a locked hero" : SaveReader.Describe(now), why);
        return now;
    }
}
