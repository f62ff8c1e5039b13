/*
 * Checks the DataManager rules that work on the saved game: the currency ledger, the advert timer,
 * the change of day, the daily refill, the order of random maps and offline gold. A test creates
 * its host first, because a new host brings a new DataManager.Instance, then writes the saved
 * fields, calls the manager and reads the answer or the changed save. The tests on days give the
 * host a fixed time, which becomes the clock that NextDay and InitDaily go by.
 */
namespace Zandrivel.Game.Tests.Core;

using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;

public class DataManagerTests
{
    /// <summary>
    /// Lets a table row name the balance it changes, so that one test can cover all three and also
    /// look at the two left alone.
    /// </summary>
    public enum Balance { Gold, Gem, Energy }

    /// <summary>
    /// Nothing is refused for lack of funds: spending 150 out of 100 gives -50. The sign of the
    /// amount is kept as well, so earning -30 on top of 10 gives -20.
    /// </summary>
    [Theory]
    [InlineData("EarnGold", "win-game", Balance.Gold, 100, 250, 350)]
    [InlineData("SpentGold", "", Balance.Gold, 100, 150, -50)]
    [InlineData("EarnGem", "watch-ads", Balance.Gem, 0, 5, 5)]
    [InlineData("SpentGem", "", Balance.Gem, 3, 20, -17)]
    [InlineData("EarnEnergy", "", Balance.Energy, 58, 10, 68)]
    [InlineData("SpentEnergy", "start-game", Balance.Energy, 3, 5, -2)]
    [InlineData("EarnGold", "offline-gold", Balance.Gold, 10, -30, -20)]
    // A balance stops at the end of its range instead of wrapping round.
    [InlineData("EarnGold", "win-game", Balance.Gold, int.MaxValue - 5, 100, int.MaxValue)]
    [InlineData("SpentGem", "", Balance.Gem, int.MinValue + 1, 10, int.MinValue)]
    public void The_ledger_changes_one_balance_without_checks_and_never_wraps_round(string operation, string source, Balance balance, int start, int amount, int expected)
    {
        using var host = TestHosts.Create();
        var player = Preference.Instance.DataGame.PlayerInfo;
        (player.Gold, player.Gem, player.Energy) = (7, 8, 9);
        // The balances were first set to 7, 8 and 9, and only the tested one is overwritten here,
        // so a write to the wrong balance shows up in the last check.
        Set(player, balance, start);
        var ledger = DataManager.Instance;

        // Amounts are long while the balances are int, so a sum can leave the int range and has to
        // be held at its end. Any operation name not listed runs SpentEnergy.
        Action<string, long> apply = operation switch
        {
            "EarnGold" => ledger.EarnGold,
            "SpentGold" => ledger.SpentGold,
            "EarnGem" => ledger.EarnGem,
            "SpentGem" => ledger.SpentGem,
            "EarnEnergy" => ledger.EarnEnergy,
            _ => ledger.SpentEnergy,
        };
        apply(source, amount);

        Assert.Equal(expected, Get(player, balance));
        foreach (var other in Enum.GetValues<Balance>().Where(b => b != balance))
            Assert.Equal(other switch { Balance.Gold => 7, Balance.Gem => 8, _ => 9 }, Get(player, other));
    }

    private static int Get(PlayerInfo p, Balance b) => b switch { Balance.Gold => p.Gold, Balance.Gem => p.Gem, _ => p.Energy };

    private static void Set(PlayerInfo p, Balance b, int value)
    {
        switch (b)
        {
            case Balance.Gold: p.Gold = value; break;
            case Balance.Gem: p.Gem = value; break;
            default: p.Energy = value; break;
        }
    }

    [Fact]
    public void Run_state_starts_fresh_with_each_host()
    {
        DataManager earlier;
        using (var first = TestHosts.Create())
        {
            // The 500 marks this manager, so the 30 read under the second host can only come from
            // a new one.
            earlier = DataManager.Instance;
            earlier.TimeWatchAds = 500;
            Assert.Same(earlier, DataManager.Instance);
        }

        using var second = TestHosts.Create();
        Assert.NotSame(earlier, DataManager.Instance);
        Assert.Equal(30f, DataManager.Instance.TimeWatchAds);
        Assert.Equal(60, DataManager.Instance.MaxEnergy);
    }

    /// <summary>
    /// The limit itself counts as reached: 60 against 60 is allowed, 59.9 is not. The interval is
    /// read from the saved GameConfig, so a shorter one of 20 lets a timer of 30 through.
    /// </summary>
    [Theory]
    [InlineData(30f, 60f, false)]
    [InlineData(59.9f, 60f, false)]
    [InlineData(60f, 60f, true)]
    [InlineData(30f, 20f, true)]
    public void Interstitial_is_allowed_once_the_timer_reaches_the_interval(float timer, float interval, bool expected)
    {
        using var host = TestHosts.Create();
        Preference.Instance.DataGame.GameConfig.TimeCanWatchAds = interval;
        DataManager.Instance.TimeWatchAds = timer;

        Assert.Equal(expected, DataManager.Instance.AvaiWatchInter);
    }

    [Fact]
    public void Interstitial_is_not_allowed_at_launch()
    {
        using var host = TestHosts.Create();
        // The timer starts at 30, so this holds only as long as the default interval is longer
        // than that.
        Assert.False(DataManager.Instance.AvaiWatchInter);
    }

    /// <summary>
    /// Only the day of the month is compared. 15 March against 15 April is therefore the same day,
    /// while a clock set back from the 15th to the 14th gives a new one.
    /// </summary>
    public static TheoryData<string, DateTime?, DateTime, bool> DayChanges => new()
    {
        { "never stamped", null, new DateTime(2025, 3, 15, 9, 0, 0), true },
        { "same day, later hour", new DateTime(2025, 3, 15, 0, 5, 0), new DateTime(2025, 3, 15, 23, 55, 0), false },
        { "next day", new DateTime(2025, 3, 15, 12, 0, 0), new DateTime(2025, 3, 16, 12, 0, 0), true },
        { "just past midnight", new DateTime(2025, 3, 15, 23, 59, 59), new DateTime(2025, 3, 16, 0, 0, 1), true },
        { "same day number a month on", new DateTime(2025, 3, 15, 12, 0, 0), new DateTime(2025, 4, 15, 12, 0, 0), false },
        { "clock set back a day", new DateTime(2025, 3, 15, 12, 0, 0), new DateTime(2025, 3, 14, 12, 0, 0), true },
    };

    [Theory]
    [MemberData(nameof(DayChanges))]
    public void A_new_day_is_a_different_day_of_the_month(string name, DateTime? stamp, DateTime now, bool expected)
    {
        using var host = TestHosts.Create(now);
        // A stamp of 0 stands for never stamped.
        Preference.Instance.DataGame.DailyRewardLastTime = stamp?.Ticks ?? 0;

        Assert.True(expected == DataManager.Instance.NextDay(), name);
    }

    /// <summary>
    /// Both values lie outside the ticks a DateTime accepts, and building one from them throws;
    /// NextDay has to answer true instead.
    /// </summary>
    [Theory]
    [InlineData(-5L)]
    [InlineData(long.MaxValue)]
    public void A_stamp_no_date_can_have_counts_as_a_new_day(long stamp)
    {
        using var host = TestHosts.Create();
        Preference.Instance.DataGame.DailyRewardLastTime = stamp;

        Assert.True(DataManager.Instance.NextDay());
    }

    [Theory]
    [InlineData(14, 3)]
    [InlineData(15, 0)]
    public void Daily_start_refills_free_claims_only_on_a_new_day_and_always_stamps(int stampDay, int expectedFreeGold)
    {
        var now = new DateTime(2025, 3, 15, 18, 45, 0);
        using var host = TestHosts.Create(now);
        var data = Preference.Instance.DataGame;
        // A stamp from the 14th against a clock on the 15th refills the claims from 0 to 3, and
        // one from the 15th leaves them at 0. In both cases the stamp must move on to the present
        // time.
        data.DailyRewardLastTime = new DateTime(2025, 3, stampDay, 8, 0, 0).Ticks;
        data.PlayerInfo.NumFreeGold = 0;

        DataManager.Instance.InitDaily();

        Assert.Equal(expectedFreeGold, data.PlayerInfo.NumFreeGold);
        Assert.Equal(now.Ticks, data.DailyRewardLastTime);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(12345)]
    public void Random_maps_go_in_cycles_that_never_repeat_a_map_twice_in_a_row(int seed)
    {
        using var host = TestHosts.Create();
        host.Random.Seed(seed);
        var manager = DataManager.Instance;
        var pool = manager.ListMapRandom.ToHashSet();

        // ToList draws the maps once; left as a lazy query, every check below would draw new ones.
        var draws = Enumerable.Range(0, 3000).Select(_ => manager.RandomMap()).ToList();

        Assert.All(draws, d => Assert.Contains(d, pool));
        for (var i = 1; i < draws.Count; i++) Assert.NotEqual(draws[i - 1], draws[i]);

        // The first cycle leaves out the held-back map; every later one leaves out the map that ended the cycle before.
        var left = MapRotation.Current.HeldBack;
        // A cycle holds every map but one. With maps A, B and C and C held back, the first could
        // be B, A; the next then leaves out A and consists of B and C in some order. A last,
        // incomplete cycle is not checked.
        var length = pool.Count - 1;
        for (var start = 0; start + length <= draws.Count; start += length)
        {
            var cycle = draws.GetRange(start, length);
            Assert.Equal(pool.Where(m => m != left).Order(), cycle.Order());
            left = cycle[^1];
        }
    }

    /// <summary>
    /// With level / 10 as a whole number t, the unit is 10 * (t + 1) and the cap 3000 + 1000 * t:
    /// level 25 has t = 2, which gives 30 and 5000. At int.MaxValue, t is 214748364 and the unit
    /// 2147483650, while the cap is held at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 3000)]
    [InlineData(9, 10, 3000)]
    [InlineData(10, 20, 4000)]
    [InlineData(19, 20, 4000)]
    [InlineData(25, 30, 5000)]
    [InlineData(100, 110, 13000)]
    // Counted wide: the rate goes past what 32 bits hold, the cap stops at what the save holds.
    [InlineData(int.MaxValue, 2_147_483_650L, int.MaxValue)]
    public void Offline_gold_rate_and_cap_grow_with_each_ten_stages(int level, long unit, long cap)
    {
        using var host = TestHosts.Create();
        Preference.Instance.DataGame.PlayerInfo.CurrentLevel = level;

        Assert.Equal(unit, DataManager.Instance.OfflineGoldUnit());
        Assert.Equal(cap, DataManager.Instance.MaxOfflineGold());
    }
}
