/*
 * Exercises the two ways to buy energy, gems and a rewarded video, along with their refusals and
 * the ways to close the dialog. Each test sets the player's stock, opens the dialog with Open,
 * presses a button and compares energy, gems, toast and visibility. Gems pay out at once, whereas
 * a video pays after the host has been stepped through it. The hourly video limit runs on the
 * fixture's clock, which the tests advance by hand.
 */
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Home;

using Zandrivel.Game.Core;
using Zandrivel.Game.Home;
using Zandrivel.Game.Ui;

public class DialogBuyEnergyTests
{
    /// <summary>
    /// The dialog comes from the static GameController, so the fixture must exist first. The 0.3 s
    /// gives it time to finish opening before a click.
    /// </summary>
    private static DialogBuyEnergy Open(MenuLayer f)
    {
        var dialog = GameController.DialogManager!.DialogBuyEnergy!;
        dialog.Show();
        f.Host.StepSeconds(0.3f, MenuLayer.Frame);
        return dialog;
    }

    [Fact]
    public void Paying_20_gems_gives_60_energy_hides_the_dialog_and_the_number_changes_when_the_flight_lands()
    {
        using var f = new MenuLayer();
        f.Player.Gem = 25;
        f.SetEnergy(3, 0);
        // The menu is reopened after gems and energy are set, and the instance returned is the one
        // whose icon and counter are read below.
        var menu = f.Reopen();
        var dialog = Open(f);

        f.Click(dialog.ButtonGem!);

        // 25 - 20 = 5 gems and 3 + 60 = 63 energy are booked by the click itself. The flying icons
        // are decoration: the balance does not wait for them.
        Assert.Equal(5, f.Player.Gem);
        Assert.Equal(63, f.Player.Energy);
        Assert.False(dialog.GameObject.ActiveSelf);
        Assert.InRange(MenuLayer.FlyingIcons(menu.EnergyIcon!), 10, 19);
        Assert.Contains(f.Sound.History, p => p.Clip == DATA_RESOURCES.AUDIO.EFFECT_COIN_FLY);

        // The counter on the menu is compared once the last icon has landed, since it is then that
        // it must show the new balance.
        Assert.True(f.Host.StepUntil(() => MenuLayer.FlyingIcons(menu.EnergyIcon!) == 0, 200, MenuLayer.Frame));
        Assert.Equal("63", menu.TextEnergy!.Content);
    }

    [Fact]
    public void Too_few_gems_say_so_and_change_nothing()
    {
        using var f = new MenuLayer();
        // One gem short of the price of 20.
        f.Player.Gem = 19;
        f.SetEnergy(3, 0);
        var dialog = Open(f);

        f.Click(dialog.ButtonGem!);

        Assert.Equal(TextData.NOT_ENOUGH_GEM, Toast.LastText);
        Assert.Equal(19, f.Player.Gem);
        Assert.Equal(3, f.Player.Energy);
        Assert.True(dialog.GameObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_video_ready_the_dialog_stays_and_nothing_is_given()
    {
        using var f = new MenuLayer();
        f.SetEnergy(3, 0);
        var dialog = Open(f);
        // Confirms the starting condition: a fresh layer has no video loaded, so the click must
        // end in the refusal.
        Assert.False(GameController.AdsController!.IsReady());

        f.Click(dialog.ButtonAds!);

        Assert.Equal(TextData.NO_VIDEO_AVAI, Toast.LastText);
        Assert.Equal(3, f.Player.Energy);
        Assert.True(dialog.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_watched_video_gives_20_energy_and_closes_the_dialog()
    {
        using var f = new MenuLayer();
        f.SetEnergy(3, 0);
        var ads = GameController.AdsController!;
        Assert.True(f.Host.StepUntil(ads.IsReady, 600, MenuLayer.Frame));
        var dialog = Open(f);

        // The handler is called directly. Energy is still 3 when it returns, because the reward
        // follows the video; stepping then brings it to 3 + 20 = 23.
        dialog.OnClickAds();
        Assert.Equal(3, f.Player.Energy);
        Assert.True(f.Host.StepUntil(() => f.Player.Energy != 3, 1200, MenuLayer.Frame));

        Assert.Equal(23, f.Player.Energy);
        Assert.False(dialog.GameObject.ActiveSelf);
    }

    [Fact]
    public void When_the_hours_videos_are_used_up_the_offer_says_when_the_next_comes_and_comes_back_with_it()
    {
        using var f = new MenuLayer();
        f.SetEnergy(3, 0);
        var ads = GameController.AdsController!;
        Assert.True(f.Host.StepUntil(ads.IsReady, 600, MenuLayer.Frame));
        var dialog = Open(f);
        var caption = dialog.TextAdsCaption!;
        Assert.Equal(dialog.AdsCaption, caption.Content);
        dialog.OnClickAds();
        Assert.True(f.Host.StepUntil(() => f.Player.Energy == 23, 1200, MenuLayer.Frame));
        // The advert is closed before the clock moves on, and the null check covers one that has
        // already gone.
        f.Adverts.Showing?.Close();
        // five more videos in the same hour, watched elsewhere in the game
        for (var i = 0; i < 5; i++) f.Adverts.RewardedCap.Count();
        // Ten minutes of the hour are used, so the countdown must read 60 - 10 = 50 minutes. It
        // follows this clock and not the stepped frames: it still says 50:00 after 3 s of steps.
        f.Clock.Advance(TimeSpan.FromMinutes(10));

        dialog = Open(f);
        f.Host.StepSeconds(3f, MenuLayer.Frame);
        Assert.False(ads.IsReady());
        Assert.Equal(string.Format(TextData.NEXT_VIDEO, "50:00"), caption.Content);
        // Read after the clock jump, so the check below does not depend on what ten minutes did to
        // the energy.
        var energy = f.Player.Energy;
        f.Click(dialog.ButtonAds!);
        Assert.Equal(TextData.NO_VIDEO_AVAI + "\n" + string.Format(TextData.NEXT_VIDEO, "50:00"), Toast.LastText);
        // Six further seconds would reveal a reward that arrived late despite the refusal.
        f.Host.StepSeconds(6f, MenuLayer.Frame);
        Assert.Equal(energy, f.Player.Energy);

        // The hour is now complete, 10 + 50 minutes, so a video may load again and the caption
        // must return to its usual text.
        f.Clock.Advance(TimeSpan.FromMinutes(50));
        Assert.True(f.Host.StepUntil(ads.IsReady, 600, MenuLayer.Frame));
        Assert.Equal(dialog.AdsCaption, caption.Content);
        energy = f.Player.Energy;
        dialog.OnClickAds();
        // At least 20 more is accepted, not exactly 20, which leaves room for energy gained from
        // other sources in the meantime.
        Assert.True(f.Host.StepUntil(() => f.Player.Energy >= energy + 20, 1200, MenuLayer.Frame));
    }

    [Fact]
    public void The_close_cross_and_escape_hide_it()
    {
        using var f = new MenuLayer();
        var dialog = Open(f);
        f.Click(dialog.ButtonClose!);
        Assert.False(dialog.GameObject.ActiveSelf);

        Open(f);
        // The key is held for one step and then released, so it does not stay down for later
        // steps.
        f.Input.SetKey(Key.Escape, true);
        f.Host.Step(MenuLayer.Frame);
        f.Input.SetKey(Key.Escape, false);
        Assert.False(dialog.GameObject.ActiveSelf);
    }
}
