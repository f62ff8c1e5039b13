/*
 * Checks rewarded videos and interstitials from the request, through AdsController and
 * AdmobModule, to the simulated network and the events logged on both services. Rig wires the
 * controllers to a ServiceHost and waits for the social network; tests then advance host time to
 * pass loading and playing, and inspect OnScreen and the event lists. Time moves only when the
 * host is stepped, so the durations in a test decide whether an advert is loading, ready, playing
 * or rewarded. One test builds the root object instead and goes through the static controllers.
 */
using System.Text.Json;
using Zandrivel.Engine;
using Zandrivel.Engine.Sdk;
using Zandrivel.Engine.Sdk.Adverts;
using Zandrivel.Engine.Sdk.Social;

namespace Zandrivel.Game.Tests.Services;

using Zandrivel.Game.Content;
using Zandrivel.Game.Core;
using Zandrivel.Game.Services;
using Zandrivel.Game.Ui;

public class AdsTests
{
    /// <summary>
    /// Holds one wired set of services for a test and disposes the host with it.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        public readonly ServiceHost Services;
        public readonly AdsController Ads;
        public readonly AdmobModule Module;
        public readonly AnalyticsController Analytics;

        /// <summary>
        /// The settings text is written before any service is added, so it is in place when the
        /// adverts start. With null no file is written and the default timing applies, under which
        /// an advert is ready after 2.1 seconds.
        /// </summary>
        public Rig(string? adsJson = null)
        {
            Services = new ServiceHost();
            if (adsJson != null) File.WriteAllText(Path.Combine(Services.DataPath, AdvertSettings.FileName), adsJson);
            Analytics = Services.AddService<AnalyticsController>("AnalyticsController");
            // This is a static slot shared by the tests, so every rig puts its own controller
            // there; otherwise events could go to the controller of an earlier test.
            GameController.AnalyticsController = Analytics;
            Module = Services.AddService<AdmobModule>("AdmobModule");
            Ads = Services.AddService<AdsController>("AdsController");
            Ads.AdmobModule = Module;
            Services.Host.Step(HostLayer.Frame);
            // Events logged before the social network is ready are held back and delivered later.
            // Waiting here keeps such late arrivals out of the counts the tests take.
            Services.Settle(() => Services.Social.IsInitialized);
        }

        public Host Host => Services.Host;
        /// <summary>
        /// Null while no advert is on screen, which the tests use to tell a refused request from a
        /// shown one.
        /// </summary>
        public AdvertShow? OnScreen => Services.Network.Showing;

        public string[] AnalyticsNames => Services.Analytics.Events.Select(e => e.Name).ToArray();

        public void Dispose() => Services.Dispose();
    }

    [Fact]
    public void A_rewarded_request_before_the_video_has_loaded_shows_the_toast_and_logs_nothing()
    {
        using var rig = new Rig();
        // Half a second is less than the load takes, so the request below meets a video that is
        // still on its way.
        Assert.True(rig.Module.IsWaiting);
        var granted = 0;

        rig.Ads.ShowReward(() => granted++, "buy-energy");
        rig.Host.StepSeconds(0.5f, HostLayer.Frame);

        Assert.Equal(TextData.NO_VIDEO_AVAI, Toast.LastText);
        Assert.Equal(0, granted);
        Assert.Null(rig.OnScreen);
        Assert.DoesNotContain(rig.AnalyticsNames, n => n.StartsWith("reward-in-") || n == AnalyticsController.WATCH_ADS);
        Assert.DoesNotContain(rig.Services.Social.Events, e => e.Name.StartsWith("reward-in-"));
    }

    [Fact]
    public void A_completed_video_grants_one_frame_after_the_reward_and_logs_both_services_in_order()
    {
        using var rig = new Rig();
        // Just past the default load time, so the video is ready and the module no longer waits.
        rig.Host.StepSeconds(2.1f, HostLayer.Frame);
        Assert.True(rig.Ads.IsReady());
        Assert.False(rig.Module.IsWaiting);
        var rewardedFrame = -1;
        var grantedFrame = -1;
        // Records the frame of the network's own reward, to be compared with the frame in which
        // the game's callback runs.
        rig.Services.Network.RewardedVideo.Rewarded += _ => rewardedFrame = rig.Host.Time.FrameCount;
        // Launch and login events are already in the lists; remembering the counts lets the checks
        // skip them.
        var analyticsBefore = rig.Services.Analytics.Events.Count;
        var socialBefore = rig.Services.Social.Events.Count;

        rig.Ads.ShowReward(() => grantedFrame = rig.Host.Time.FrameCount, "x3-victory");
        Assert.NotNull(rig.OnScreen);
        Assert.False(rig.OnScreen!.CloseButtonVisible);
        rig.Host.StepSeconds(2.5f, HostLayer.Frame);
        // Half of a video of about 5 seconds has played. The range allows for time advancing in
        // whole frames.
        Assert.InRange(rig.OnScreen!.Remaining, 2.4f, 2.6f);
        Assert.Equal(-1, rewardedFrame);
        rig.Host.StepUntil(() => grantedFrame >= 0, maxFrames: 300, HostLayer.Frame);

        Assert.True(rewardedFrame > 0);
        // The grant follows the reward by exactly one frame, so code that depends on it must not
        // expect it inside the network's event.
        Assert.Equal(rewardedFrame + 1, grantedFrame);
        Assert.True(rig.OnScreen!.CloseButtonVisible);

        var analytics = rig.Services.Analytics.Events.Skip(analyticsBefore).ToList();
        Assert.Equal(["watch-ads", "reward-in-x3-victory"], analytics.Select(e => e.Name));
        Assert.Equal("reward", analytics[0].Parameters["type"]);
        Assert.Empty(analytics[1].Parameters);

        var social = rig.Services.Social.Events.Skip(socialBefore).ToList();
        // The social network gets the advert event twice, first with the kind joined to the name
        // and then plain, so one video makes three social events against two in analytics.
        Assert.Equal(["watch-ads_reward", "watch-ads", "reward-in-x3-victory"], social.Select(e => e.Name));
        // The parameter's value here is the word type again; the kind of advert is carried by the
        // joined name.
        Assert.Equal("type", social[0].Parameters["type"]);
        Assert.All(social, e => Assert.Equal(0f, e.ValueToSum));
        Assert.Empty(social[1].Parameters);

        var lastLine = JsonDocument.Parse(rig.Services.FileLines("analytics.jsonl")[^1]).RootElement;
        Assert.Equal("reward-in-x3-victory", lastLine.GetProperty("name").GetString());
        // The social file ends with the three events of this video, so the joined one is third
        // from the end.
        var rewardLine = JsonDocument.Parse(rig.Services.FileLines(LocalSocialSdk.EventsFile)[^3]).RootElement;
        Assert.Equal("watch-ads_reward", rewardLine.GetProperty("name").GetString());
        Assert.Equal("type", rewardLine.GetProperty("parameters").GetProperty("type").GetString());
        Assert.Equal(0, rewardLine.GetProperty("valueToSum").GetSingle());
    }

    // The root object's own services, found through the root's statics, as the screens will use them.
    [Theory]
    [InlineData("buy-energy")]
    [InlineData("offline-gold")]
    [InlineData("second-chance")]
    [InlineData("x3-victory")]
    [InlineData("free-gold")]
    public void Each_placement_logs_its_rewarded_event_through_the_root_objects_services(string where)
    {
        using var services = new ServiceHost();
        // Short times with a fill rate of 1 let a whole video load and play within the 120 frames
        // allowed below. The file has to exist before the root object is created.
        File.WriteAllText(Path.Combine(services.DataPath, AdvertSettings.FileName), """{ "loadDelay": 0.5, "videoLength": 0.5, "fillRate": 1 }""");
        services.Host.Instantiate(LoadScene.RootTemplate(TestContent.Shipped));
        services.Host.Step(HostLayer.Frame);
        // Both conditions are needed: a ready social network so that events arrive at once, and a
        // loaded video so that the request is not refused.
        services.Settle(() => services.Social.IsInitialized && GameController.AdsController!.IsReady());
        var analyticsBefore = services.Analytics.Events.Count;
        var socialBefore = services.Social.Events.Count;
        var granted = 0;

        GameController.AdsController!.ShowReward(() => granted++, where);
        services.Host.StepUntil(() => granted > 0, maxFrames: 120, HostLayer.Frame);

        Assert.Equal(["watch-ads", "reward-in-" + where], services.Analytics.Events.Skip(analyticsBefore).Select(e => e.Name));
        Assert.Equal(["watch-ads_reward", "watch-ads", "reward-in-" + where], services.Social.Events.Skip(socialBefore).Select(e => e.Name));
        Assert.Equal(1, granted);
    }

    [Fact]
    public void A_video_closed_early_grants_nothing_and_the_next_one_loads()
    {
        using var rig = new Rig();
        rig.Host.StepSeconds(2.1f, HostLayer.Frame);
        var granted = 0;
        rig.Ads.ShowReward(() => granted++, "free-gold");
        // Three of about five seconds have played, so the video is closed before its reward is
        // due.
        rig.Host.StepSeconds(3f, HostLayer.Frame);

        rig.OnScreen!.Close();
        // Longer than a load takes, so the next video, which closing sets off, has time to become
        // ready.
        rig.Host.StepSeconds(5f, HostLayer.Frame);

        Assert.Equal(0, granted);
        Assert.Null(rig.OnScreen);
        Assert.True(rig.Ads.IsReady(), "a closed video loads the next one");
    }

    [Fact]
    public void A_failed_load_leaves_no_video_until_one_is_closed_or_the_game_restarts()
    {
        // A fill rate of 0 makes the load fail, and 1.2 seconds is just past its delay of 1, so
        // waiting has ended without a video.
        using var rig = new Rig("""{ "loadDelay": 1, "videoLength": 5, "fillRate": 0 }""");
        rig.Host.StepSeconds(1.2f, HostLayer.Frame);
        Assert.False(rig.Module.IsWaiting);

        // A long further wait shows that a failed load is not tried again by itself.
        rig.Host.StepSeconds(30f, HostLayer.Frame);
        rig.Ads.ShowReward(() => Assert.Fail("no video was shown"), "second-chance");

        Assert.False(rig.Ads.IsReady());
        Assert.False(rig.Module.IsWaiting);
        Assert.Equal(TextData.NO_VIDEO_AVAI, Toast.LastText);
        Assert.DoesNotContain(rig.AnalyticsNames, n => n.StartsWith("reward-in-"));
    }

    [Fact]
    public void Interstitials_follow_the_gate_and_start_the_count_again()
    {
        // The first advert becomes due somewhere between 20 and 30.5 seconds of play, a later one
        // between 40 and 61 seconds after the last, so the four rounds fall on alternate sides of
        // the two limits.
        using var rig = new Rig();
        Preference.Instance.DataGame.PlayerInfo.CurrentLevel = 3;
        var data = DataManager.Instance;
        var shown = 0;
        void Play(float seconds)
        {
            // The root object counts play time into the interval while frames run.
            for (var t = 0f; t < seconds; t += HostLayer.Frame)
            {
                rig.Host.Step(HostLayer.Frame);
                data.TimeWatchAds += rig.Host.Time.DeltaTime;
            }
        }
        // Plays the part of a lost stage: the caller checks the level and the interval before
        // asking for an advert. An advert that appears is counted and closed at once, so the next
        // round starts with a clear screen.
        void Defeat()
        {
            if (Preference.Instance.DataGame.PlayerInfo.CurrentLevel > 2 && data.AvaiWatchInter) rig.Ads.ShowInterstitial(null);
            if (rig.OnScreen is { Kind: AdvertKind.Interstitial } open)
            {
                shown++;
                Assert.True(open.CloseButtonVisible);
                open.Close();
            }
        }

        Play(20f);
        Defeat();
        Assert.Equal(0, shown);

        Play(10.5f);
        Defeat();
        Assert.Equal(1, shown);
        // Showing the advert sets the play time back to about zero, which is what makes the
        // following interval start afresh.
        Assert.InRange(data.TimeWatchAds, 0f, 0.01f);

        Play(40f);
        Defeat();
        Assert.Equal(1, shown);

        Play(21f);
        Defeat();
        Assert.Equal(2, shown);
        Assert.Equal(2, rig.Services.Analytics.Events.Count(e => e.Name == "watch-ads" && (string)e.Parameters["type"] == "interstitial"));
    }

    [Fact]
    public void An_interstitial_close_runs_the_modules_callback_one_frame_later()
    {
        using var rig = new Rig();
        rig.Host.StepSeconds(2.1f, HostLayer.Frame);
        var closedFrame = -1;
        rig.Module.ShowInterstitial(() => closedFrame = rig.Host.Time.FrameCount);
        Assert.NotNull(rig.OnScreen);

        // No frame runs between this reading and Close, so the callback must be seen exactly one
        // frame later and not inside Close itself.
        var closeFrame = rig.Host.Time.FrameCount;
        rig.OnScreen!.Close();
        Assert.Equal(-1, closedFrame);
        rig.Host.Step(HostLayer.Frame);

        Assert.Equal(closeFrame + 1, closedFrame);
        Assert.False(rig.Module.IsInterReady(), "the next interstitial is still loading");
        rig.Host.StepSeconds(2.1f, HostLayer.Frame);
        Assert.True(rig.Module.IsInterReady());
    }
}
