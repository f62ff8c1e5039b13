using Zandrivel.Engine;

namespace Zandrivel.Game.Core;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content.Data;

/// <summary>
/// The currency ledger and the state counted per day or per run: energy cap, interstitial timer, the daily reset of
/// free claims, random maps and the offline gold rate. Only the balances are saved; the rest restarts each run.
/// </summary>
public sealed class DataManager
{
    /// <summary>The map held back from the first cycle of random maps, as the content's rotation names it.</summary>
    private readonly int _heldBackMap = MapRotation.Current.HeldBack;

    /// <summary>Seconds counted towards the next interstitial advert.</summary>
    public float TimeWatchAds = 30;
    public int MaxEnergy = 60;
    /// <summary>Indices into the battle's map list that random stages draw from, as the content's rotation names them.</summary>
    public int[] ListMapRandom = MapRotation.Current.Pool.ToArray();

    /// <summary>
    /// Gold already credited whose coins have yet to land on the main screen's bar: the bar leaves it out until they
    /// do. A victory's payout is credited as the dialog opens, so leaving at the dialog cannot lose it.
    /// </summary>
    public long GoldOnTheWay;

    private readonly List<int> _oldRandomMaps = new();

    internal DataManager() { }

    /// <summary>The one instance of this host, made on first access.</summary>
    public static DataManager Instance => GameSingletons.Current.DataManager;

    /// <summary>An interstitial advert may be shown now.</summary>
    public bool AvaiWatchInter => TimeWatchAds >= Preference.Instance.DataGame.GameConfig.TimeCanWatchAds;

    private static PlayerInfo Player => Preference.Instance.DataGame.PlayerInfo;

    // The ledger applies any amount; callers test balances first. A balance stops at the ends of its range instead
    // of wrapping round. Each change is progress, written after the frame. The source says where a change comes from
    // and is not used here.
    public void EarnGold(string source, long amount) => Player.Gold = Changed(Player.Gold, amount);
    public void EarnGem(string source, long amount) => Player.Gem = Changed(Player.Gem, amount);
    public void EarnEnergy(string source, long amount) => Player.Energy = Changed(Player.Energy, amount);
    public void SpentGold(string source, long amount) => Player.Gold = Changed(Player.Gold, -amount);
    public void SpentGem(string source, long amount) => Player.Gem = Changed(Player.Gem, -amount);
    public void SpentEnergy(string source, long amount) => Player.Energy = Changed(Player.Energy, -amount);

    private static int Changed(int balance, long amount)
    {
        Preference.Instance.MarkChanged();
        return Saturate(balance + amount);
    }

    /// <summary><paramref name="value"/> held within the range of a saved whole number.</summary>
    public static int Saturate(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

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
        if (NextDay()) Player.NumFreeGold = SaveLimits.DailyFreeGold;
        Preference.Instance.DataGame.DailyRewardLastTime = SaveDateTime.NowTicks();
    }

    /// <summary>
    /// A map for a stage beyond the authored ones. Draws go in cycles that use each map once, the first cycle without
    /// the held-back map, each later one without the map that ended the cycle before, so no map comes twice in a row.
    /// </summary>
    public int RandomMap()
    {
        if (_oldRandomMaps.Count == 0) _oldRandomMaps.Add(_heldBackMap);
        if (_oldRandomMaps.Count == ListMapRandom.Length) _oldRandomMaps.RemoveRange(0, _oldRandomMaps.Count - 1);

        var candidates = new List<int>(ListMapRandom);
        foreach (var drawn in _oldRandomMaps) candidates.Remove(drawn);

        var map = candidates[Host.Current.Random.Range(0, candidates.Count)];
        _oldRandomMaps.Add(map);
        return map;
    }

    /// <summary>Gold for one minute away: 10 for each started ten stages won. Counted wide, so no stage count wraps it.</summary>
    public long OfflineGoldUnit()
    {
        long level = Player.CurrentLevel;
        return level - level % 10 + 10;
    }

    /// <summary>The most offline gold that can build up: 3000, plus 1000 for each ten stages won; never more than a
    /// saved whole number holds.</summary>
    public long MaxOfflineGold() => Math.Min((long)Player.CurrentLevel / 10 * 1000 + 3000, int.MaxValue);
}
