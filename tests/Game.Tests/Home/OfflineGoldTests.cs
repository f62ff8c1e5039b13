/*
 * Checks the home page's box of offline gold: what it shows, what a tap does, and how ticks fill
 * it. An accrual object counts ticks, adds a unit to the player's save and moves the page's bar,
 * which glides to its new value over a second. The main screen also ticks the box once a second,
 * so tests that step the host while counting their own ticks turn that screen off first.
 */
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Home;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Core;
using Zandrivel.Game.Home;

public class OfflineGoldTests
{
    private static PlayerInfo Player => Preference.Instance.DataGame.PlayerInfo;

    [Theory]
    [InlineData(0, "", false)]
    [InlineData(-5, "", false)]
    [InlineData(7, "7", true)]
    [InlineData(1234567, "1,234,567", true)]
    public void The_box_shows_its_gold_and_offers_a_collect_only_when_it_holds_some(int gold, string shown, bool caption)
    {
        using var f = new HomeFixture(p => p.OfflineGold = gold);
        Assert.Equal(shown, f.Home.TextOfflineGold!.Content);
        Assert.Equal(caption, f.Home.TextCollect!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The limit itself belongs to the offer. At level 0 the cap is 3000 and a quarter is 750, so
    /// 740 is collected and 750 opens the dialog; at level 25 the limit is 1250.
    /// </summary>
    [Theory]
    [InlineData(0, 740, true)]
    [InlineData(0, 750, false)]
    [InlineData(25, 1249, true)]
    [InlineData(25, 1250, false)]
    public void Below_a_quarter_of_the_cap_a_tap_collects_and_from_there_it_opens_the_offer(int level, int gold, bool collects)
    {
        using var f = new HomeFixture(p => { p.CurrentLevel = level; p.OfflineGold = gold; p.Gold = 100; });

        f.Click(f.Home.ButtonOfflineGold!);

        // Pairs are (gold, offline gold): a collect moves the whole box over, while the offer
        // leaves both untouched until the player decides.
        Assert.Equal(collects ? (100 + gold, 0) : (100, gold), (Player.Gold, Player.OfflineGold));
        Assert.Equal(!collects, RootLayer.Shown(f.Dialogs.DialogOfflineProfit));
        Assert.Equal(collects ? "" : Zandrivel.Game.Core.FormatUtil.FormatMoneyDetail(gold), f.Home.TextOfflineGold!.Content);
    }

    [Fact]
    public void Collected_gold_reaches_the_currency_bar_when_its_coins_have_flown_there()
    {
        using var f = new HomeFixture(p => { p.OfflineGold = 500; p.Gold = 100; });
        Assert.Equal("100", f.Main.TextGold!.Content);

        f.Click(f.Home.ButtonOfflineGold!);
        Assert.Equal(600, Player.Gold);
        Assert.Equal("100", f.Main.TextGold.Content);

        // Up to 200 frames of a twentieth of a second, ten seconds in all, for the coins to land.
        Assert.True(f.Host.StepUntil(() => f.Main.TextGold.Content == "600", 200, 1f / 20f));
    }

    [Fact]
    public void An_empty_box_does_nothing()
    {
        using var f = new HomeFixture(p => p.Gold = 10);

        f.Click(f.Home.ButtonOfflineGold!);

        Assert.Equal((10, 0), (Player.Gold, Player.OfflineGold));
        Assert.False(RootLayer.Shown(f.Dialogs.DialogOfflineProfit));
    }

    [Fact]
    public void The_bar_fills_over_thirty_ticks_and_the_unit_arrives_on_the_next()
    {
        using var f = new HomeFixture(p => p.CurrentLevel = 25);
        f.Main.Enabled = false; // only this test ticks the box
        var accrual = new OfflineGoldAccrual();
        var bar = f.Home.ImageOfflineGoldProgress!;

        for (var i = 0; i < 15; i++) accrual.Tick(f.Home);
        // The bar needs a full second to reach its target, so 1.1 seconds pass before it is read:
        // 15 of 30 ticks is 0.5.
        f.Host.StepSeconds(1.1f, HostLayer.Frame);
        Assert.Equal(0.5f, bar.FillAmount, 0.01f);

        for (var i = 0; i < 15; i++) accrual.Tick(f.Home);
        // Thirty ticks only fill the bar; the gold comes with tick 31, which also sets the
        // progress back to 0.
        Assert.Equal(0, Player.OfflineGold);
        accrual.Tick(f.Home);

        Assert.Equal(30, Player.OfflineGold);
        Assert.Equal(0f, accrual.Progress);
        Assert.Equal("30", f.Home.TextOfflineGold!.Content);
        f.Host.StepSeconds(1.1f, HostLayer.Frame);
        // Paying out resets the progress but does not send the bar back to empty.
        Assert.Equal(1f, bar.FillAmount);
    }

    [Fact]
    public void At_the_cap_the_bar_is_full_and_nothing_is_added()
    {
        using var f = new HomeFixture(p => p.OfflineGold = 3000);
        f.Main.Enabled = false; // only this test ticks the box
        var accrual = new OfflineGoldAccrual();

        // Forty ticks are more than the 31 a unit takes, so a box below its cap would have gained
        // gold by now.
        for (var i = 0; i < 40; i++) accrual.Tick(f.Home);
        f.Host.StepSeconds(1.1f, HostLayer.Frame);

        Assert.Equal(3000, Player.OfflineGold);
        Assert.Equal(0f, accrual.Progress);
        Assert.Equal(1f, f.Home.ImageOfflineGoldProgress!.FillAmount);
    }

    [Fact]
    public void A_box_just_under_the_cap_still_gets_a_whole_unit()
    {
        using var f = new HomeFixture(p => p.OfflineGold = 2995);
        var accrual = new OfflineGoldAccrual();

        // The cap is checked before a unit is added and does not trim it: 2995 + 10 gives 3005.
        // The extra tick then finds the box over its cap and leaves the progress at 0. No frame is
        // stepped here, so the main screen adds no ticks of its own.
        for (var i = 0; i < 31; i++) accrual.Tick(f.Home);
        accrual.Tick(f.Home);

        Assert.Equal(3005, Player.OfflineGold);
        Assert.Equal(0f, accrual.Progress);
    }

    [Fact]
    public void The_bar_moves_linearly_over_a_second_and_a_new_target_replaces_the_old()
    {
        using var f = new HomeFixture();
        f.Main.Enabled = false; // only this test ticks the box
        var bar = f.Home.ImageOfflineGoldProgress!;

        f.Home.SetOfflineProgress(0.8f);
        f.Seconds(0.5f);
        // Half a second into a one-second move from 0 to 0.8 gives 0.4.
        Assert.Equal(0.4f, bar.FillAmount, 0.02f);

        f.Home.SetOfflineProgress(0f);
        f.Seconds(1.1f);
        Assert.Equal(0f, bar.FillAmount);
    }

    [Fact]
    public void Without_a_page_the_gold_still_accrues()
    {
        using var f = new HomeFixture();
        var accrual = new OfflineGoldAccrual();

        // With no page to draw on, 31 ticks must still pay one level 0 unit of 10.
        for (var i = 0; i < 31; i++) accrual.Tick(null);

        Assert.Equal(10, Player.OfflineGold);
    }

    [Fact]
    public void The_main_screen_ticks_the_home_page_box_once_a_second()
    {
        using var f = new HomeFixture(p => p.CurrentLevel = 0);
        var bar = f.Home.ImageOfflineGoldProgress!;

        f.Seconds(15.5f);
        // About 15 ticks have passed, half of the 30; the range allows for a bar still moving.
        Assert.InRange(bar.FillAmount, 0.45f, 0.55f);
        // This brings the total to 31.5 seconds, just past the 31st tick that pays the unit.
        f.Seconds(16f);
        Assert.Equal(10, Player.OfflineGold);
        Assert.Equal("10", f.Home.TextOfflineGold!.Content);
    }
}
