/*
 * Checks the main menu around its pages: music, balances, the upgrade badge, offline gold, the
 * plus buttons and the daily claims. Much of this is worked out when the menu opens, so tests
 * change the player first and then call Reopen to get a fresh menu. Offline gold instead grows on
 * the menu's one-second ticks, so those tests run frames and count them.
 */
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Home;

using Zandrivel.Game.Content;
using Zandrivel.Game.Core;

public class MainControllerTests
{
    [Fact]
    public void Opening_the_menu_plays_its_music_alone_and_shows_the_balances()
    {
        using var f = new MenuLayer();
        var audio = GameController.AudioController!;
        // The battle music is started first, so opening the menu has a loop to stop. The check
        // below compares the whole list of loops, not just whether the menu music is in it.
        audio.PlayLoop(DATA_RESOURCES.AUDIO.BACKGROUND_FIGHT);
        f.Player.Gold = 1500;
        f.Player.Gem = 42;

        var menu = f.Reopen();

        Assert.Equal([DATA_RESOURCES.AUDIO.BACKGROUND_MENU], f.Sound.Looping);
        Assert.Equal("1.5K", menu.TextGold!.Content);
        Assert.Equal("42", menu.TextGem!.Content);
    }

    /// <summary>
    /// The cheapest weapon level in a new save costs 20 gold, so 20 and 19 sit on either side of
    /// the limit.
    /// </summary>
    [Theory]
    [InlineData(20, true)]
    [InlineData(19, false)]
    public void The_upgrade_badge_shows_exactly_when_a_weapon_level_is_affordable(int gold, bool shown)
    {
        using var f = new MenuLayer();
        f.Player.Gold = gold;

        var menu = f.Reopen();

        Assert.Equal(shown, menu.UpgradeWarning!.ActiveSelf);
    }

    [Fact]
    public void The_badge_bobs_between_heights_120_and_140()
    {
        using var f = new MenuLayer();
        // Enough gold for an upgrade, as the badge is shown only then.
        f.Player.Gold = 500;
        var badge = f.Reopen().UpgradeWarning!.Transform;

        var heights = new List<float>();
        // a whole bob and a bit more
        for (var i = 0; i < 63; i++)
        {
            f.Step();
            heights.Add(badge.LocalPosition.Y);
        }

        // Frames rarely land exactly on the turning points, so each end is allowed one unit of
        // slack.
        Assert.InRange(heights.Min(), 120f, 121f);
        Assert.InRange(heights.Max(), 139f, 140f);
    }

    [Fact]
    public void The_first_frame_of_the_menu_already_ticks()
    {
        // Built by hand so the frames can be counted from the menu's first: the 31st tick brings a unit of offline
        // gold. Frame 1 ticks, then a tick comes each time the frames add up to a whole second, so the unit falls on
        // frame 1 + 30 × that many frames only if frame 1 ticked.
        using var host = TestHosts.Create();
        host.Instantiate(LoadScene.RootTemplate(TestContent.Shipped));
        MainScene.Build(TestContent.Shipped);
        var player = Preference.Instance.DataGame.PlayerInfo;
        var framesPerTick = 0;
        // Counts by adding frames up, as the ticks do, instead of dividing 1 by the frame time:
        // rounding in the sum can take one frame more.
        for (var counted = 0f; counted < 1f; counted += HostLayer.Frame) framesPerTick++;

        for (var i = 0; i < 30 * framesPerTick; i++) host.Step(HostLayer.Frame);
        // One frame before the 31st tick nothing may have been added, which pins the unit to
        // exactly the next frame.
        Assert.Equal(0, player.OfflineGold);

        host.Step(HostLayer.Frame);
        Assert.Equal(DataManager.Instance.OfflineGoldUnit(), player.OfflineGold);
    }

    [Fact]
    public void Offline_gold_stops_at_the_cap_and_a_box_just_below_it_still_gets_a_whole_unit()
    {
        using var f = new MenuLayer();
        var cap = (int)DataManager.Instance.MaxOfflineGold();
        // One below the cap still earns a full unit, so the total goes past the cap. The cap
        // decides whether gold is added, not how much.
        f.Player.OfflineGold = cap - 1;
        f.Reopen();

        f.Host.StepSeconds(32f, MenuLayer.Frame);
        Assert.Equal(cap - 1 + DataManager.Instance.OfflineGoldUnit(), f.Player.OfflineGold);

        // Long enough for another unit to fall due, so an unchanged total shows that the growth
        // has stopped.
        f.Host.StepSeconds(40f, MenuLayer.Frame);
        Assert.Equal(cap - 1 + DataManager.Instance.OfflineGoldUnit(), f.Player.OfflineGold);
    }

    /// <summary>
    /// A price equal to the balance is accepted and leaves 0. No frame is run after the purchase,
    /// so the bar must be updated within the call and not by a later tick.
    /// </summary>
    [Theory]
    [InlineData(true, 100, 100, "0")]
    [InlineData(false, 30, 30, "0")]
    [InlineData(true, 1000, 100, "900")]
    public void A_price_paid_shows_at_once_on_the_bar(bool byGold, int balance, int price, string shown)
    {
        using var f = new MenuLayer();
        if (byGold) f.Player.Gold = balance;
        else f.Player.Gem = balance;

        Assert.True(GameController.Instance!.Purchase(byGold, price));

        Assert.Equal(shown, (byGold ? f.Menu.TextGold : f.Menu.TextGem)!.Content);
    }

    [Theory]
    [InlineData("gold")]
    [InlineData("gem")]
    public void The_gold_and_gem_plus_buttons_open_the_shop_page(string which)
    {
        using var f = new MenuLayer();
        var menu = f.Menu;

        f.Click(which == "gold" ? menu.ButtonAddGold! : menu.ButtonAddGem!);

        // The tab bar and the scrolling pages keep their own index, so both are checked: the shop
        // is page 0 in each.
        Assert.Equal(0, menu.TabOption!.Value);
        Assert.Equal(0, menu.MySnapScroll!.MinTabIndex);
    }

    [Fact]
    public void The_energy_plus_button_opens_the_buy_energy_dialog()
    {
        using var f = new MenuLayer();

        f.Click(f.Menu.ButtonAddEnegy!);

        Assert.True(GameController.DialogManager!.DialogBuyEnergy!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Opening_the_menu_refills_the_free_claims_on_a_new_day()
    {
        using var f = new MenuLayer();
        // Used up first, so the 3 claims found later must come from the refill.
        f.Player.NumFreeGold = 0;
        f.Clock.Advance(TimeSpan.FromDays(1));

        f.Reopen();

        Assert.Equal(3, f.Player.NumFreeGold);
        // The refill also moves the stored time to now, which is what the next day is measured
        // from.
        Assert.Equal(f.Now.Ticks, Preference.Instance.DataGame.DailyRewardLastTime);
    }
}
