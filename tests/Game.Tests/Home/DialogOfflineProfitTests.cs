/*
 * Follows the gold earned offline from its box on the home page into the player's purse. Open
 * fills the box and clicks it to bring up the dialog; the tests then collect plainly, for gems or
 * for an advert, or they close or fail. AssertCollected holds the checks shared by the successful
 * routes, which differ just in the multiplier: 1, 3 or 4.
 */
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Home;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Core;
using Zandrivel.Game.Ui;

public class DialogOfflineProfitTests
{
    /// <summary>
    /// Looked up on each use, so it reads the save data of the fixture that is current at that
    /// moment.
    /// </summary>
    private static PlayerInfo Player => Preference.Instance.DataGame.PlayerInfo;

    /// <summary>
    /// The player starts with 5 gold, so a payout that replaced the balance instead of adding to it
    /// would show. The caller owns the fixture returned and disposes it.
    /// </summary>
    private static HomeFixture Open(int box, int gems = 0)
    {
        var f = new HomeFixture(p => { p.OfflineGold = box; p.Gem = gems; p.Gold = 5; });
        f.Click(f.Home.ButtonOfflineGold!);
        f.Host.StepSeconds(0.3f, HostLayer.Frame);
        Assert.True(RootLayer.Shown(f.Dialog));
        return f;
    }

    /// <summary>
    /// Takes the amount after multiplication: 1000 tripled is passed as 3000 and expects 3005 gold.
    /// Purse and box must already be settled, whereas the gold counter on screen may need up to 200
    /// frames to catch up.
    /// </summary>
    private static void AssertCollected(HomeFixture f, int credited)
    {
        Assert.Equal((5 + credited, 0), (Player.Gold, Player.OfflineGold));
        Assert.False(RootLayer.Shown(f.Dialog));
        Assert.Equal("", f.Home.TextOfflineGold!.Content);
        Assert.False(f.Home.TextCollect!.GameObject.ActiveSelf);
        var shown = Zandrivel.Game.Core.FormatUtil.FormatMoney(5 + credited);
        Assert.True(f.Host.StepUntil(() => f.Main.TextGold!.Content == shown, 200, 1f / 20f));
    }

    [Fact]
    public void The_dialog_shows_the_gold_in_the_box()
    {
        using var f = Open(12345);
        Assert.Equal("12,345", f.Dialog.TextValue!.Content);
    }

    [Fact]
    public void Collect_takes_the_gold_as_it_is()
    {
        using var f = Open(1000);
        f.Click(f.Dialog.ButtonCollect!);
        AssertCollected(f, 1000);
    }

    [Fact]
    public void Thirty_gems_triple_the_gold()
    {
        // 35 - 30 leaves 5 gems, and 3 x 1000 is credited.
        using var f = Open(1000, gems: 35);
        f.Click(f.Dialog.ButtonGem!);
        AssertCollected(f, 3000);
        Assert.Equal(5, Player.Gem);
    }

    [Fact]
    public void Too_few_gems_say_so_and_change_nothing()
    {
        // One gem short of the price of 30; purse, gems and box must all stay as they are.
        using var f = Open(1000, gems: 29);

        f.Click(f.Dialog.ButtonGem!);

        Assert.Equal(TextData.NOT_ENOUGH_GEM, Toast.LastText);
        Assert.Equal((5, 29, 1000), (Player.Gold, Player.Gem, Player.OfflineGold));
        Assert.True(RootLayer.Shown(f.Dialog));
    }

    [Fact]
    public void An_advert_not_ready_says_so_and_keeps_the_dialog_open()
    {
        using var f = Open(1000);

        f.Click(f.Dialog.ButtonAds!);

        Assert.Equal(TextData.NO_VIDEO_AVAI, Toast.LastText);
        Assert.Equal((5, 1000), (Player.Gold, Player.OfflineGold));
        Assert.True(RootLayer.Shown(f.Dialog));
    }

    [Fact]
    public void A_watched_advert_quadruples_the_gold()
    {
        using var f = Open(1000);
        // The advert has to load first, within 600 frames; without this wait the click would end
        // in the refusal tested above.
        Assert.True(f.Host.StepUntil(() => GameController.AdsController!.IsReady(), 600, HostLayer.Frame));

        f.Click(f.Dialog.ButtonAds!);
        // The click alone pays nothing. The box empties when the advert has been watched, and that
        // is the signal the next line waits for.
        Assert.Equal(1000, Player.OfflineGold);
        Assert.True(f.Host.StepUntil(() => Player.OfflineGold == 0, 2000, HostLayer.Frame));

        AssertCollected(f, 4000);
    }

    [Fact]
    public void Esc_closes_the_dialog_and_leaves_the_gold_in_the_box()
    {
        using var f = Open(1000);

        // Escape is held for one step and released for the next. Closing this way is not
        // collecting, so the gold stays in the box for later.
        f.Input.SetKey(Key.Escape, true);
        f.Host.Step(HostLayer.Frame);
        f.Input.SetKey(Key.Escape, false);
        f.Host.Step(HostLayer.Frame);

        Assert.False(RootLayer.Shown(f.Dialog));
        Assert.Equal((5, 1000), (Player.Gold, Player.OfflineGold));
    }
}
