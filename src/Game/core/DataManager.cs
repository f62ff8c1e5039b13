using Zandrivel.Engine;

namespace Zandrivel.Game;

/// <summary>
/// The currency ledger and the state counted per day or per run: energy cap, interstitial timer, the daily reset of
/// free claims, random maps and the offline gold rate. Only the balances are saved; the rest restarts each run.
/// </summary>
public sealed class DataManager
{
    /// <summary>The map held back from the first cycle of random maps.</summary>
    private const int HeldBackMap = 18;
    private const int DailyFreeGold = 3;

    /// <summary>Seconds counted towards the next interstitial advert.</summary>
    public float TimeWatchAds = 30;
    public int MaxEnergy = 60;
    /// <summary>Indices into the battle's map list that random stages draw from.</summary>
    public int[] ListMapRandom = [1, 2, 3, 6, 7, 8, 10, 11, 13, 15, 16, 17, 18];

    private readonly List<int> _oldRandomMaps = new();

    internal DataManager() { }

    /// <summary>The one instance of this host, made on first access.</summary>
    public static DataManager Instance => GameSingletons.Current.DataManager;

    /// <summary>An interstitial advert may be shown now.</summary>
    public bool AvaiWatchInter => TimeWatchAds >= Preference.Instance.DataGame.GameConfig.TimeCanWatchAds;

    private static PlayerInfo Player => Preference.Instance.DataGame.PlayerInfo;

    // The ledger applies any amount without bounds; callers test balances first. The source says where a change
    // comes from and is not used here.
    public void EarnGold(string source, int amount) => Player.Gold += amount;
    public void EarnGem(string source, int amount) => Player.Gem += amount;
    public void EarnEnergy(string source, int amount) => Player.Energy += amount;
    public void SpentGold(string source, int amount) => Player.Gold -= amount;
    public void SpentGem(string source, int amount) => Player.Gem -= amount;
    public void SpentEnergy(string source, int amount) => Player.Energy -= amount;

    /// <summary>
    /// True when the last daily reset was never made or fell on another day of the month. Only the day number is
    /// compared, so the same day number of another month counts as the same day.
    /// </summary>
    public bool NextDay()
    {
        if (SaveDateTime.FromTicks(Preference.Instance.DataGame.DailyRewardLastTime) is not { } last) return true;
        return last.Day != SaveDateTime.Now.Day;
    }

    /// <summary>Refills the free claims on a new day, and stamps today in every case.</summary>
    public void InitDaily()
    {
        if (NextDay()) Player.NumFreeGold = DailyFreeGold;
        Preference.Instance.DataGame.DailyRewardLastTime = SaveDateTime.NowTicks();
    }

    /// <summary>
    /// A map for a stage beyond the authored ones. Draws go in cycles that use each map once, the first cycle without
    /// the held-back map, each later one without the map that ended the cycle before, so no map comes twice in a row.
    /// </summary>
    public int RandomMap()
    {
        if (_oldRandomMaps.Count == 0) _oldRandomMaps.Add(HeldBackMap);
        if (_oldRandomMaps.Count == ListMapRandom.Length) _oldRandomMaps.RemoveRange(0, _oldRandomMaps.Count - 1);

        var candidates = new List<int>(ListMapRandom);
        foreach (var drawn in _oldRandomMaps) candidates.Remove(drawn);

        var map = candidates[Host.Current.Random.Range(0, candidates.Count)];
        _oldRandomMaps.Add(map);
        return map;
    }

    /// <summary>Gold for one minute away: 10 for each started ten stages won.</summary>
    public int OfflineGoldUnit()
    {
        var level = Player.CurrentLevel;
        return level - level % 10 + 10;
    }

    /// <summary>The most offline gold that can build up: 3000, plus 1000 for each ten stages won.</summary>
    public int MaxOfflineGold() => Player.CurrentLevel / 10 * 1000 + 3000;
}
