/*
 * Checks the offer to revive a fallen hero: its free, gem and advert ways, its refusal, and the
 * count from 4 to 0 that ends the battle if nothing is chosen. Tests start with Fall, which brings
 * the battle to the open offer, and then wait or click. Being revived sets the battle back to
 * PLAY, as AssertRevived checks; losing takes it from PAUSE to WAIT and about two seconds later to
 * GAMEOVER with the defeat dialog. The waits are worked out from the fall, so a change to a delay,
 * the fade or the count affects several of them.
 */
using Zandrivel.Engine;
using Zandrivel.Engine.Sdk.Adverts;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Ui;

using Zandrivel.Game.Battle;
using Zandrivel.Game.Core;
using Zandrivel.Game.Ui;

public class SecondChanceTests
{
    private static DialogSecondChance Offer(BattleFromMenuLayer rig) => rig.Dialogs.DialogSecondChance!;
    private static DialogGameover Defeat(BattleFromMenuLayer rig) => rig.Dialogs.DialogGameover!;

    /// <summary>The hero falls; half a second later the offer opens over the frozen battle.</summary>
    private static DialogSecondChance Fall(BattleFromMenuLayer rig)
    {
        rig.Battle.OnGameOver(false);
        // The half second before the offer opens plus 0.0625 s, so the offer is visible but still
        // fading in and its count hasn't begun.
        rig.Seconds(0.5625f);
        Assert.True(BattleFromMenuLayer.Shown(Offer(rig)));
        Assert.Equal(0f, rig.Host.Time.TimeScale);
        return Offer(rig);
    }

    /// <summary>
    /// A revive is complete only when the offer is gone, the battle plays and time runs at full
    /// speed; one without the others would leave a frozen or covered battle.
    /// </summary>
    private static void AssertRevived(BattleFromMenuLayer rig)
    {
        Assert.False(BattleFromMenuLayer.Shown(Offer(rig)));
        Assert.Equal(GameStatus.PLAY, rig.Battle.GameStatus);
        Assert.Equal(1f, rig.Host.Time.TimeScale);
    }

    [Fact]
    public void Until_the_free_revive_is_used_the_offer_has_no_badge_nor_gem_price_and_revives_without_an_advert()
    {
        using var rig = new BattleFromMenuLayer();
        var offer = Fall(rig);
        Assert.False(BattleFromMenuLayer.Shown(offer.ImageVideo));
        Assert.False(BattleFromMenuLayer.Shown(offer.ButtonGem));
        Assert.Equal("FREE REVIVE", offer.TextAds!.Content);

        rig.Click(offer.ButtonAds!);

        AssertRevived(rig);
        Assert.Null(rig.Adverts.Showing);
        // Using the free revive clears the flag, which turns the next offer into the paid one
        // tested below.
        Assert.False(rig.Tutorial.FirstSecondChance);
    }

    [Fact]
    public void Once_the_free_revive_is_used_the_badge_and_the_gem_price_show()
    {
        using var rig = new BattleFromMenuLayer();
        rig.Tutorial.FirstSecondChance = false;
        var offer = Fall(rig);
        Assert.True(BattleFromMenuLayer.Shown(offer.ImageVideo));
        Assert.True(BattleFromMenuLayer.Shown(offer.ButtonGem));
        Assert.Equal("REVIVE", offer.TextAds!.Content);
    }

    [Theory]
    [InlineData(true, 0.25f)]
    [InlineData(false, 0.25f)]
    // at the count of 1
    [InlineData(false, 3.5f)]
    public void No_thanks_ends_the_count_at_once_and_the_battle_is_lost_with_the_free_revive_kept(bool free, float waited)
    {
        using var rig = new BattleFromMenuLayer();
        rig.Tutorial.FirstSecondChance = free;
        // More than the price of ten, so an unchanged 50 shows that refusing charges nothing even
        // when the player could pay.
        rig.Player.Gem = 50;
        var offer = Fall(rig);
        rig.Seconds(waited);
        Assert.True(BattleFromMenuLayer.Shown(offer.ButtonNoThanks));

        rig.Click(offer.ButtonNoThanks!);

        Assert.False(BattleFromMenuLayer.Shown(offer));
        Assert.Equal(GameStatus.WAIT, rig.Battle.GameStatus);
        // The flag must keep the value the test gave it: a refusal doesn't use up the free revive.
        Assert.Equal((free, 50), (rig.Tutorial.FirstSecondChance, rig.Player.Gem));
        Assert.Null(rig.Adverts.Showing);
        // Just over the two seconds between the refusal and the final defeat.
        rig.Seconds(2.0625f);
        Assert.Equal(GameStatus.GAMEOVER, rig.Battle.GameStatus);
        Assert.True(BattleFromMenuLayer.Shown(Defeat(rig)));
        // the hidden offer never ends the battle a second time
        rig.Seconds(5f);
        Assert.Equal(0f, rig.Host.Time.TimeScale);
        Assert.Equal(GameStatus.GAMEOVER, rig.Battle.GameStatus);
    }

    [Fact]
    public void The_count_runs_four_to_zero_on_real_time_then_the_battle_is_lost_with_the_defeat_dialog()
    {
        using var rig = new BattleFromMenuLayer();
        var offer = Fall(rig); // 0.0625 s into the fade
        Assert.Equal("4", offer.TextTime!.Content);
        Assert.Equal(1f, offer.ImageClock!.FillAmount);

        // The fade ends on the frame that passes 0.2 s, 0.75 s into the battle's fall; the count starts there.
        rig.Seconds(1.25f);
        // 0.5625 + 1.25 s since the fall, less the 0.75 s before the count starts, makes 1.0625 s
        // counted: one number down, and about a quarter of the clock gone.
        Assert.Equal("3", offer.TextTime.Content);
        Assert.Equal(0.75f, offer.ImageClock.FillAmount, 0.04f);
        rig.Seconds(2f);
        Assert.Equal("1", offer.TextTime.Content);
        // Brings the count to 3.9375 s, just short of its four seconds, so the offer must still be
        // open. The next 0.125 s takes it to 4.0625 s and over the end.
        rig.Seconds(0.875f);
        Assert.True(BattleFromMenuLayer.Shown(offer));
        Assert.Equal(GameStatus.PAUSE, rig.Battle.GameStatus);

        rig.Seconds(0.125f);
        Assert.False(BattleFromMenuLayer.Shown(offer));
        Assert.Equal("0", offer.TextTime.Content);
        Assert.Equal(GameStatus.WAIT, rig.Battle.GameStatus);
        rig.Seconds(2.0625f);
        Assert.Equal(GameStatus.GAMEOVER, rig.Battle.GameStatus);
        Assert.True(BattleFromMenuLayer.Shown(Defeat(rig)));
    }

    [Fact]
    public void The_count_holds_while_the_game_is_in_the_background()
    {
        using var rig = new BattleFromMenuLayer();
        var offer = Fall(rig);
        rig.Seconds(1.25f);
        rig.Host.Application.Pause(true);
        // Far longer than the whole count, so the offer would have run out if time in the
        // background were counted.
        rig.Seconds(30f);
        Assert.Equal(("3", GameStatus.PAUSE), (offer.TextTime!.Content, rig.Battle.GameStatus));

        rig.Host.Application.Pause(false);
        // The count goes on from about 1.06 s to 3.06 s and so shows 1, as if the 30 s hadn't
        // passed.
        rig.Seconds(2f);
        Assert.Equal("1", offer.TextTime.Content);
    }

    [Fact]
    public void Paying_ten_gems_at_the_count_of_two_revives_and_the_count_never_ends_the_battle()
    {
        using var rig = new BattleFromMenuLayer();
        rig.Tutorial.FirstSecondChance = false;
        rig.Player.Gem = 12;
        var offer = Fall(rig);
        // About 2.06 s of the count have gone by then, which leaves it at 2.
        rig.Seconds(2.25f);
        Assert.Equal("2", offer.TextTime!.Content);

        rig.Click(offer.ButtonGem!);
        AssertRevived(rig);
        Assert.Equal(2, rig.Player.Gem);

        // Outlasts what was left of the count, so a count still running behind the closed offer
        // would have ended the battle by now.
        rig.Seconds(6f);
        Assert.Equal(GameStatus.PLAY, rig.Battle.GameStatus);
        Assert.False(BattleFromMenuLayer.Shown(Defeat(rig)));
    }

    [Fact]
    public void With_fewer_than_ten_gems_the_gem_button_only_says_so_and_the_count_runs_out()
    {
        using var rig = new BattleFromMenuLayer();
        rig.Tutorial.FirstSecondChance = false;
        // One gem short of the price, the nearest amount that must be refused.
        rig.Player.Gem = 9;
        var offer = Fall(rig);

        rig.Click(offer.ButtonGem!);
        Assert.Equal(TextData.NOT_ENOUGH_GEM, Toast.LastText);
        Assert.Equal(9, rig.Player.Gem);
        Assert.True(BattleFromMenuLayer.Shown(offer));
        Assert.Equal(GameStatus.PAUSE, rig.Battle.GameStatus);

        // Carries the count just past its end. WAIT shows that the battle was lost by the count
        // and that the failed click neither stopped nor restarted it.
        rig.Seconds(4.25f);
        Assert.Equal(GameStatus.WAIT, rig.Battle.GameStatus);
    }

    [Fact]
    public void With_no_video_ready_the_advert_button_only_says_so_and_the_count_runs_out()
    {
        using var rig = new BattleFromMenuLayer();
        rig.Tutorial.FirstSecondChance = false;
        // A precondition of the test: no time has been given for a video to load.
        Assert.False(GameController.AdsController!.IsReady());
        var offer = Fall(rig);

        rig.Click(offer.ButtonAds!);
        Assert.Equal(TextData.NO_VIDEO_AVAI, Toast.LastText);
        Assert.True(BattleFromMenuLayer.Shown(offer));

        rig.Seconds(4.25f);
        Assert.Equal(GameStatus.WAIT, rig.Battle.GameStatus);
    }

    [Fact]
    public void A_video_watched_to_its_end_revives_and_the_count_waits_while_it_plays()
    {
        using var rig = new BattleFromMenuLayer();
        rig.Tutorial.FirstSecondChance = false;
        // Steps until a video has loaded, before the fall, so the advert button has something to
        // play.
        Assert.True(rig.Host.StepUntil(() => GameController.AdsController!.IsReady(), 600, HostLayer.Frame));
        var offer = Fall(rig);
        rig.Seconds(1f);

        rig.Click(offer.ButtonAds!);
        Assert.Equal(AdvertKind.RewardedVideo, rig.Adverts.Showing?.Kind);
        // Read while the video plays and compared after the revive; equal texts show that the
        // count stood still in between.
        var left = offer.TextTime!.Content;
        Assert.True(rig.Host.StepUntil(() => rig.Battle.GameStatus == GameStatus.PLAY, 600, HostLayer.Frame), "the reward did not revive the hero");

        // The advert is still showing when the battle resumes: the reward comes from the video
        // reaching its end, not from closing it.
        Assert.True(rig.Adverts.Showing!.Completed);
        Assert.Equal(left, offer.TextTime.Content);
        AssertRevived(rig);
        Assert.False(rig.Tutorial.FirstSecondChance);
    }

    [Fact]
    public void A_video_closed_early_revives_nothing_and_the_count_goes_on()
    {
        using var rig = new BattleFromMenuLayer();
        rig.Tutorial.FirstSecondChance = false;
        Assert.True(rig.Host.StepUntil(() => GameController.AdsController!.IsReady(), 600, HostLayer.Frame));
        var offer = Fall(rig);
        rig.Click(offer.ButtonAds!);
        rig.Seconds(1f);
        // Closed after one second, before the video has completed, so no reward is due.
        rig.Adverts.Showing!.Close();

        // Longer than the full count of four seconds, so it has run out by now if it went on after
        // the video closed.
        rig.Seconds(4.5f);
        Assert.NotEqual(GameStatus.PLAY, rig.Battle.GameStatus);
        Assert.False(BattleFromMenuLayer.Shown(offer));
    }

    [Fact]
    public void A_battle_that_runs_again_closes_the_offer_and_its_count_never_ends_the_battle()
    {
        using var rig = new BattleFromMenuLayer();
        Fall(rig);

        // Revives the battle directly, past the offer's own buttons, so the offer has to notice
        // the running battle and close itself within the next frame.
        rig.Battle.SecondChance();
        rig.Host.Step(HostLayer.Frame);
        Assert.False(BattleFromMenuLayer.Shown(Offer(rig)));

        // Longer than the count, which had barely begun when the battle resumed.
        rig.Seconds(5f);
        Assert.Equal(GameStatus.PLAY, rig.Battle.GameStatus);
        Assert.False(BattleFromMenuLayer.Shown(Defeat(rig)));
    }
}
