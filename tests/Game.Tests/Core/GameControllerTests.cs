/*
 * Exercises the game's root object: how it measures the screen, publishes its services, credits
 * offline gold, takes payments and decides when the save is written. Most tests boot a host
 * through GameHosts, step one frame so the root has started, then act through Root and read the
 * result through Player. Both helpers go through singletons of the current host, so a host must
 * exist before either is used. Save timing is judged from the outside, by the write count of
 * MemoryPreferences and by reading the stored text back with Stored.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Core;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content;
using Zandrivel.Game.Core;
using Zandrivel.Game.Home;
using Zandrivel.Game.Services;
using Zandrivel.Game.Ui;

public class GameControllerTests
{
    /// <summary>
    /// Looked up again at each use, so after a reload or on another host it gives the record in use
    /// at that moment and not an old one.
    /// </summary>
    private static PlayerInfo Player => Preference.Instance.DataGame.PlayerInfo;

    /// <summary>
    /// Fails with a clear message when no root has been created yet, where a null would surface
    /// later.
    /// </summary>
    private static GameController Root => GameController.Instance ?? throw new InvalidOperationException("no root object");

    /// <summary>
    /// The interface is 720 wide on narrow screens and 1280 high on wide ones, with the other side
    /// following the shape. The switch lies between the 0.570 and 0.571 rows: 570 by 1000 gives 720
    /// × 1000 / 570 = 1263.16 high, while 571 by 1000 gives 1280 × 0.571 = 730.88 wide.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, false, 720f, 1280f)]
    [InlineData(1080, 2160, false, 720f, 1440f)]
    [InlineData(570, 1000, false, 720f, 1263.1579f)]
    [InlineData(571, 1000, true, 730.88f, 1280f)]
    [InlineData(1536, 2048, true, 960f, 1280f)]
    // A square window shows a 3:4 screen with bars at the sides; the screen is what counts.
    [InlineData(1000, 1000, true, 960f, 1280f)]
    public void Screen_shape_decides_wide_phone_and_interface_size(int width, int height, bool wide, float sizeX, float sizeY)
    {
        using var host = TestHosts.Create(render: new HeadlessRenderBackend(width, height));

        Assert.Equal(wide, GameController.WidePhone);
        var size = GameController.TrulySizeScreen;
        Assert.Equal(sizeX, size.X, 0.01f);
        Assert.Equal(sizeY, size.Y, 0.01f);
    }

    [Fact]
    public void Start_up_sets_the_engine_up_publishes_the_stage_switcher_and_keeps_the_root()
    {
        using var host = TestHosts.Create();
        // Frame rate and log start at values the root must change, so the checks below can't pass
        // on values that were already there.
        host.Time.TargetFrameRate = 30;
        host.Log.Enabled = true;
        GameBoot.RegisterScenes(host, TestContent.Shipped);
        host.Scenes.LoadNow("Load");
        host.Step(HostLayer.Frame);

        var root = Root;
        Assert.Equal(60, host.Time.TargetFrameRate);
        Assert.False(host.Log.Enabled);
        Assert.Equal(-1, host.Application.SleepTimeout);
        Assert.NotNull(GameController.DialogManager);
        Assert.Same(root.GetComponentInChildren<DialogManager>(includeInactive: true), GameController.DialogManager);
        Assert.Same(root.GetComponentInChildren<ScreenManager>(), GameController.ScreenManager);
        Assert.Same(root.GetComponentInChildren<AudioController>(), GameController.AudioController);
        Assert.Same(root.GetComponentInChildren<AnalyticsController>(), GameController.AnalyticsController);
        Assert.Same(root.GetComponentInChildren<FireBaseRemoteController>(), GameController.FireBaseRemoteController);
        Assert.Same(root.GetComponentInChildren<AdsController>(), GameController.AdsController);
        Assert.Same(root.GetComponent<FacebookHelper>(), GameController.FacebookHelper);
        Assert.NotNull(GameController.AdsController!.AdmobModule);
        Assert.Single(root.GetComponentsInChildren<NotificationController>());
        Assert.Same(root, BaseController.GameController);

        // Loading another scene normally removes the old one's objects; the root has to outlive
        // the change because its services are used in all scenes.
        host.Scenes.LoadNow("Main");
        Assert.True(root.IsAlive);
        Assert.Same(root, GameController.Instance);
    }

    [Fact]
    public void The_stage_switcher_is_found_on_an_inactive_child()
    {
        using var host = TestHosts.Create();
        var template = LoadScene.RootTemplate(TestContent.Shipped);
        // A plain search of children skips inactive objects, so the root must ask for them too.
        // Switching the child off on the template makes it inactive from the moment the copy is
        // created.
        template.Transform.Find(nameof(ScreenManager))!.GameObject.SetActive(false);

        var root = host.Instantiate(template);

        Assert.NotNull(GameController.ScreenManager);
        Assert.Same(root.GetComponentInChildren<ScreenManager>(includeInactive: true), GameController.ScreenManager);
    }

    [Fact]
    public void Instance_is_searched_again_once_the_cached_root_is_destroyed()
    {
        using var host = TestHosts.Create();
        Assert.Null(GameController.Instance);

        var first = host.Instantiate(LoadScene.RootTemplate(TestContent.Shipped));
        Assert.Same(first.GetComponent<GameController>(), GameController.Instance);

        GameObject.Destroy(first);
        // Gives the host a frame to carry out the destruction. After it the cached reference must
        // count as missing, or Instance would keep handing out a dead root.
        host.Step(HostLayer.Frame);
        Assert.Null(GameController.Instance);

        var second = host.Instantiate(LoadScene.RootTemplate(TestContent.Shipped));
        Assert.Same(second.GetComponent<GameController>(), GameController.Instance);
    }

    [Fact]
    public void First_start_credits_nothing_and_stamps_the_time()
    {
        using var host = GameHosts.Boot();
        host.Step(HostLayer.Frame);

        // The first start has no earlier stamp to measure from, so it must credit nothing and only
        // set the starting point for the next absence.
        Assert.Equal(0, Player.OfflineGold);
        Assert.Equal(SaveDateTime.NowBinary(), Player.TimeOfflineGold);
    }

    /// <summary>
    /// Only whole 30-second steps count: at level 0 each brings 5, so 59 s gives 5 and 60 s gives
    /// 10. Level 25 brings 15 a step, so 90 s gives 45. Ten hours would be 1200 × 5 = 6000 but
    /// stops at the level 0 cap of 3000, and 2995 + 10 stops there as well. The last row must end
    /// at int.MaxValue without overflowing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 29, 0)]
    [InlineData(0, 0, 59, 5)]
    [InlineData(0, 0, 60, 10)]
    [InlineData(0, 0, 36_000, 3000)]
    [InlineData(0, 100, 60, 110)]
    [InlineData(0, 2995, 60, 3000)]
    [InlineData(25, 0, 90, 45)]
    // Clock set back: nothing is credited.
    [InlineData(0, 40, -3600, 40)]
    // Decades away at a high rate: capped, never wrapped round to a negative amount.
    [InlineData(2_000_000, 0, 60L * 365 * 86400, 200_003_000)]
    [InlineData(int.MaxValue, 0, 3600, int.MaxValue)]
    public void Offline_profit_credits_half_a_unit_per_30_seconds_up_to_the_cap(int level, int gold, long secondsAway, int expected)
    {
        using var host = GameHosts.Boot();
        host.Step(HostLayer.Frame);
        Player.CurrentLevel = level;
        Player.OfflineGold = gold;
        Player.TimeOfflineGold = SaveDateTime.ToBinary(SaveDateTime.Now.AddSeconds(-secondsAway));

        Root.CaculOfflineProfit();

        Assert.Equal(expected, Player.OfflineGold);
        // The stamp moves to the present in all cases, even when nothing was credited; otherwise
        // the same absence could be paid again.
        Assert.Equal(SaveDateTime.NowBinary(), Player.TimeOfflineGold);
    }

    /// <summary>
    /// A balance equal to the price is enough: 100 for 100 is paid and leaves 0, while 99 is
    /// refused, stays 99 and raises a toast naming the currency.
    /// </summary>
    [Theory]
    [InlineData(true, 100, 100, true, 0, null)]
    [InlineData(true, 99, 100, false, 99, "Not enough gold")]
    [InlineData(true, 5000, 100, true, 4900, null)]
    [InlineData(false, 100, 100, true, 0, null)]
    [InlineData(false, 99, 100, false, 99, "Not enough gem")]
    public void Purchase_pays_when_the_balance_covers_the_price(bool byGold, int balance, int price, bool paid, int left,
        string? toast)
    {
        using var host = GameHosts.Boot();
        host.Step(HostLayer.Frame);
        // The currency not used for paying holds 7, so a charge to the wrong balance shows up
        // below.
        Player.Gold = byGold ? balance : 7;
        Player.Gem = byGold ? 7 : balance;

        Assert.Equal(paid, Root.Purchase(byGold, price));

        Assert.Equal(left, byGold ? Player.Gold : Player.Gem);
        Assert.Equal(7, byGold ? Player.Gem : Player.Gold);
        Assert.Equal(toast, Toast.LastText);
    }

    [Fact]
    public void The_interstitial_timer_runs_on_game_time()
    {
        using var host = GameHosts.Boot();
        var data = DataManager.Instance;

        // It starts at 30 s and an interstitial needs 60 s.
        for (var i = 0; i < 1499; i++) host.Step(HostLayer.Frame);
        // One step short of the limit. The 1500 steps together carry the timer over the remaining
        // 30 s, about 0.02 s a step, and the last one tips it to 60 s.
        Assert.False(data.AvaiWatchInter);
        host.Step(HostLayer.Frame);
        Assert.True(data.AvaiWatchInter);
        var reached = data.TimeWatchAds;
        Assert.Equal(60f, reached, 2);

        // With the time scale at zero, frames still run but game time stands still, so the timer
        // must too.
        host.Time.TimeScale = 0;
        host.StepSeconds(5, HostLayer.Frame);
        Assert.Equal(reached, data.TimeWatchAds);
    }

    [Fact]
    public void Pause_resume_and_quit_write_the_save_with_what_changed_in_memory()
    {
        var preferences = new MemoryPreferences();
        using var host = GameHosts.Boot(preferences);
        host.Step(HostLayer.Frame);
        Assert.Equal(1, preferences.SaveCount);
        var startStamp = Player.TimeOfflineGold;

        Player.Gold = 1234;
        host.Application.Pause(true);
        Assert.Equal(2, preferences.SaveCount);
        Assert.Equal(1234, Stored(preferences).PlayerInfo.Gold);
        Assert.Equal(startStamp, Stored(preferences).PlayerInfo.TimeOfflineGold);
        var pauseStamp = Player.TimeOfflineGold;

        host.Clock().Advance(TimeSpan.FromMinutes(10));
        host.Application.Pause(false);
        Assert.Equal(3, preferences.SaveCount);
        // The write on resume still holds the stamp from the pause while memory already has the
        // new one, so saving comes before crediting. The credited gold reaches the store only with
        // the next write, here the one on quit.
        Assert.Equal(pauseStamp, Stored(preferences).PlayerInfo.TimeOfflineGold);
        // Ten minutes are 20 steps of 30 s, at 5 each.
        Assert.Equal(100, Player.OfflineGold);
        Assert.Equal(SaveDateTime.NowBinary(), Player.TimeOfflineGold);

        Player.Gem = 77;
        host.Application.Quit();
        Assert.Equal(4, preferences.SaveCount);
        var stored = Stored(preferences).PlayerInfo;
        Assert.Equal(77, stored.Gem);
        Assert.Equal(100, stored.OfflineGold);
    }

    [Fact]
    public void Time_in_the_background_on_the_menu_pays_offline_gold_once()
    {
        using var host = GameHosts.BootToMain(new MemoryPreferences());
        // Cleared so that the 100 expected at the end can come from the ten minutes away alone.
        Player.OfflineGold = 0;

        host.Application.Pause(true);
        host.Clock().Advance(TimeSpan.FromMinutes(10));
        // longer than the menu's own accrual takes to bring a unit, were it to go on in the background
        host.StepSeconds(2f * OfflineGoldAccrual.TicksPerUnit, HostLayer.Frame);
        host.Application.Pause(false);

        // Exactly the offline credit for 600 s; any more would mean the menu went on accruing
        // while paused and the same time was paid twice.
        Assert.Equal(100, Player.OfflineGold);
    }

    [Fact]
    public void Leaving_through_the_background_stores_the_moment_of_leaving()
    {
        var preferences = new MemoryPreferences();
        using var host = GameHosts.Boot(preferences);
        host.Step(HostLayer.Frame);
        host.Clock().Advance(TimeSpan.FromHours(2));
        var leaving = SaveDateTime.NowBinary();

        host.Application.Pause(true);
        host.Application.Quit();

        // Checked after the quit, when the last write is done. A stamp left at the start would
        // make the next launch pay for two hours that were spent in the game.
        Assert.Equal(leaving, Stored(preferences).PlayerInfo.TimeOfflineGold);
    }

    [Fact]
    public void Starting_a_battle_writes_its_hero_card_once_and_the_fight_itself_writes_nothing()
    {
        var preferences = new MemoryPreferences();
        using var host = GameHosts.BootToMain(preferences);
        Assert.Equal(1, preferences.SaveCount);

        GameHosts.Screens.OpenStage(ScreenManager.GAME_SCENE.PLAY);
        host.FinishSwitch();
        host.StepSeconds(2, HostLayer.Frame);

        // One write more than after booting, and it belongs to the hero card; the two seconds of
        // fighting add none.
        Assert.Equal(2, preferences.SaveCount);
        Assert.Equal(1, Stored(preferences).PlayerInfo.ListCharacter[0].NumCard);
    }

    /// <summary>
    /// Reads the text through the game's own reader, so it also proves that what was written can be
    /// loaded again.
    /// </summary>
    private static DataGame Stored(MemoryPreferences preferences) =>
        SaveReader.Read(preferences.GetString(Preference.DATA), new SaveRepairs(), out _)
        ?? throw new InvalidOperationException("the stored save does not read back");
}
