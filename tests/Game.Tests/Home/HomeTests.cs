/*
 * Covers the home page in use: the stage road, starting a battle, resetting the save and opening
 * the settings. HomeFixture builds the main screen with the page in it, after the test's callback
 * has edited the player, so values set there are what the page first shows. Starting a battle
 * costs 5 energy, and both the play button and the hero (ButtonUpgade) lead to it. The tests read
 * results from the saved player, from the page and from the bar of the main screen.
 */
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Home;

using Zandrivel.Game.Core;

public class HomeTests
{
    private const float Frame = 1f / 30f;

    /// <summary>
    /// CurrentLevel counts from 0 and the road from 1, so level 7 shows 7, 8 and 9. At level 0
    /// there is no stage before, and its text is empty.
    /// </summary>
    [Theory]
    [InlineData(0, "", "1", "2")]
    [InlineData(7, "7", "8", "9")]
    [InlineData(99, "99", "100", "101")]
    public void The_stage_road_shows_the_stage_before_the_current_one_and_the_next(int level, string before, string current, string next)
    {
        using var f = new HomeFixture(p => p.CurrentLevel = level);
        Assert.Equal([before, current, next], f.Home.TextStage.Select(t => t!.Content));
    }

    [Fact]
    public void Opening_the_page_again_shows_progress_made_since()
    {
        using var f = new HomeFixture();
        // Changed after the page was built, so the new texts and hero can only come from Open.
        Preference.Instance.DataGame.PlayerInfo.CurrentLevel = 3;
        Preference.Instance.DataGame.PlayerInfo.CurrentCharacter = 2;

        f.Home.Open();

        Assert.Equal(["3", "4", "5"], f.Home.TextStage.Select(t => t!.Content));
        Assert.Equal(2, f.Home.CharInHome!.Id);
    }

    [Fact]
    public void Play_with_five_energy_spends_it_all_slides_the_page_away_and_opens_the_battle_without_the_cover()
    {
        // The gold makes the upgrade badge visible at the start, so the later check that it is
        // hidden proves that the launch hides it.
        using var f = new HomeFixture(p => { p.Energy = 5; p.Gold = 1000; });
        var top = f.Home.TopLayout!;
        var bottom = f.Home.BotLayout!;
        Assert.True(f.Main.UpgradeWarning!.ActiveSelf);

        f.Click(f.Home.ButtonPlay!);
        // Checked before any further frame: the energy is taken and the button locked within the
        // click itself, not when the slide ends.
        Assert.Equal(0, Preference.Instance.DataGame.PlayerInfo.Energy);
        Assert.False(f.Home.ButtonPlay!.Interactable);
        Assert.False(RootLayer.Shown(f.Dialogs.DialogBuyEnergy));

        Assert.Equal("0", f.Main.TextEnergy!.Content);
        Assert.False(f.Main.UpgradeWarning.ActiveSelf);

        // Runs just past the end of the slide, so the positions below are final ones.
        f.Host.StepSeconds(Zandrivel.Game.Home.Home.SlideTime + 0.05f, Frame);
        var balance = f.Main.BalanceTransform!;
        var tabs = f.Main.TabOption!.GetComponent<RectTransform>()!;
        // The end positions are given in each bar's own height, so the test holds when the layout
        // changes its sizes. The top bars end up above, the bottom ones below.
        Assert.Equal(balance.Size.Y, balance.AnchoredPosition.Y, 0.01f);
        Assert.Equal(-tabs.Size.Y / 2, tabs.AnchoredPosition.Y, 0.01f);
        Assert.Equal(top.Size.Y / 2, top.AnchoredPosition.Y, 0.01f);
        Assert.Equal(-bottom.Size.Y / 2, bottom.AnchoredPosition.Y, 0.01f);
        Assert.Equal(0f, f.Home.ButtonPlay.Transform.LocalScale.X, 0.001f);

        var cover = f.Dialogs.DialogLoad!;
        var coverSeen = false;
        Assert.True(f.Host.StepUntil(() =>
        {
            // The cover is looked at on every step, because one that opened and closed again
            // before the battle scene would be missed by a single check at the end.
            coverSeen |= RootLayer.Shown(cover);
            return f.Host.Scenes.ActiveScene == "Play";
        }, 200, Frame));
        Assert.False(coverSeen);
        // Still 0 in the battle scene: entering it must not charge or refill energy.
        Assert.Equal(0, Preference.Instance.DataGame.PlayerInfo.Energy);
    }

    /// <summary>
    /// Four is one short of the price. Time is run after the click so that a launch that starts
    /// late would be noticed too.
    /// </summary>
    [Fact]
    public void Play_with_four_energy_offers_energy_and_spends_nothing()
    {
        using var f = new HomeFixture(p => p.Energy = 4);

        f.Click(f.Home.ButtonPlay!);
        f.Host.StepSeconds(2.5f, Frame);

        Assert.Equal(4, Preference.Instance.DataGame.PlayerInfo.Energy);
        Assert.True(RootLayer.Shown(f.Dialogs.DialogBuyEnergy));
        Assert.True(f.Home.ButtonPlay!.Interactable);
        Assert.Equal(1f, f.Home.ButtonPlay.Transform.LocalScale.X, 0.001f);
        Assert.NotEqual("Play", f.Host.Scenes.ActiveScene);
    }

    [Fact]
    public void A_launch_cannot_be_started_twice_from_either_button()
    {
        using var f = new HomeFixture(p => p.Energy = 20);

        f.Click(f.Home.ButtonPlay!);
        f.Click(f.Home.ButtonUpgade!);
        f.Click(f.Home.ButtonPlay!);

        // One launch leaves 20 - 5 = 15; a second charge would leave 10. The play click must
        // therefore lock the hero button as well as itself.
        Assert.Equal(15, Preference.Instance.DataGame.PlayerInfo.Energy);
        Assert.False(f.Home.ButtonUpgade!.Interactable);
    }

    [Fact]
    public void Tapping_the_hero_starts_the_battle_like_the_play_button()
    {
        using var f = new HomeFixture(p => p.Energy = 60);

        f.Click(f.Home.ButtonUpgade!);

        Assert.Equal(55, Preference.Instance.DataGame.PlayerInfo.Energy);
        Assert.False(f.Home.ButtonPlay!.Interactable);
    }

    [Fact]
    public void Reset_starts_from_a_new_save_and_shows_it()
    {
        // Each value here differs from that of a new save, so every one of them has to be reset
        // for the checks to pass.
        using var f = new HomeFixture(p =>
        {
            p.CurrentLevel = 12;
            p.Gold = 999;
            p.Gem = 50;
            p.OfflineGold = 200;
            p.CurrentCharacter = 3;
            p.ListCharacter[3].IsOpen = true;
        });
        Assert.Equal("200", f.Home.TextOfflineGold!.Content);

        // Invoked directly instead of clicked, because the reset button is inactive on the page.
        f.Home.ButtonReset!.OnClick.Invoke();

        var player = Preference.Instance.DataGame.PlayerInfo;
        // Energy goes to the full 60, not to 0 like the rest.
        Assert.Equal((0, 0, 0, 60, 0, 0), (player.CurrentLevel, player.Gold, player.Gem, player.Energy, player.OfflineGold, player.CurrentCharacter));
        // Hero 3 was opened above and is closed again; a new save owns only the first hero.
        Assert.Equal([true, false, false, false, false], player.ListCharacter.Select(c => c.IsOpen));
        Assert.Equal(["", "1", "2"], f.Home.TextStage.Select(t => t!.Content));
        Assert.Equal("", f.Home.TextOfflineGold.Content);
        Assert.Equal(0, f.Home.CharInHome!.Id);
        // The balances belong to the main screen, not to the page, so the reset must refresh that
        // as well.
        Assert.Equal(("0", "0", "60"), (f.Main.TextGold!.Content, f.Main.TextGem!.Content, f.Main.TextEnergy!.Content));
    }

    [Fact]
    public void The_reset_button_is_not_offered_to_players()
    {
        using var f = new HomeFixture();
        Assert.False(f.Home.ButtonReset!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_settings_button_opens_the_settings()
    {
        using var f = new HomeFixture();

        f.Click(f.Home.ButtonSetting!);

        Assert.True(RootLayer.Shown(f.Dialogs.DialogSetting));
    }
}
