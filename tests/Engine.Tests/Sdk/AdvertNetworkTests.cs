/*
 * Drives the local advert network through loading, showing and closing, on a headless host whose
 * frames the tests step by hand. Each test opens an SdkFolder, writes a settings file into it if
 * it needs other values than the defaults, and only then reaches for Sdks.Adverts. That order
 * matters: the host already runs when the file is written, so the tests rely on the settings being
 * read at that first access. Events are collected in lists or counters and compared after stepping
 * just short of a delay and just past it.
 */
using Zandrivel.Engine.Sdk;
using Zandrivel.Engine.Sdk.Adverts;

namespace Zandrivel.Engine.Tests.Sdk;

public class AdvertNetworkTests
{
    [Fact]
    public void A_missing_settings_file_is_created_with_the_defaults()
    {
        using var folder = new SdkFolder();

        var settings = ((LocalAdvertNetwork)Sdks.Adverts).Settings;

        Assert.Equal((2f, 5f, 1f), (settings.LoadDelay, settings.VideoLength, settings.FillRate));
        var written = System.Text.Json.JsonDocument.Parse(File.ReadAllText(folder.File(AdvertSettings.FileName))).RootElement;
        Assert.Equal(2f, written.GetProperty("loadDelay").GetSingle());
        Assert.Equal(1f, written.GetProperty("fillRate").GetSingle());
        Assert.Equal(AdvertSettings.DefaultRewardedPerHour, written.GetProperty("rewardedPerHour").GetInt32());
    }

    /// <summary>
    /// The cases are text that does not parse, a JSON null, a load delay below zero, a fill rate
    /// above 1, a value of the wrong type and an hourly limit below zero. One bad value discards
    /// the whole file.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("null")]
    [InlineData("""{ "loadDelay": -1 }""")]
    [InlineData("""{ "fillRate": 1.5 }""")]
    [InlineData("""{ "videoLength": "long" }""")]
    [InlineData("""{ "rewardedPerHour": -1 }""")]
    public void A_bad_settings_file_gives_the_defaults_and_one_log_line(string text)
    {
        using var folder = new SdkFolder();
        File.WriteAllText(folder.File(AdvertSettings.FileName), text);

        var settings = ((LocalAdvertNetwork)Sdks.Adverts).Settings;

        Assert.Equal((2f, 5f, 1f), (settings.LoadDelay, settings.VideoLength, settings.FillRate));
        Assert.Single(folder.Log.Lines, l => l.Message.Contains(AdvertSettings.FileName));
        // Unlike a missing file, a bad one is not overwritten with the defaults.
        Assert.Equal(text, File.ReadAllText(folder.File(AdvertSettings.FileName)));
    }

    [Fact]
    public void A_video_rewards_only_when_its_countdown_ends_and_shows_its_close_button_then()
    {
        using var folder = new SdkFolder();
        File.WriteAllText(folder.File(AdvertSettings.FileName), """{ "loadDelay": 0.5, "videoLength": 1, "fillRate": 1 }""");
        var network = (LocalAdvertNetwork)Sdks.Adverts;
        var events = new List<string>();
        var video = network.RewardedVideo;
        video.Loaded += () => events.Add("loaded");
        video.Opened += () => events.Add("opened");
        video.Started += () => events.Add("started");
        video.Rewarded += r => events.Add("rewarded " + r.Type);
        video.Closed += () => events.Add("closed");

        video.LoadAd("unit");
        // The load takes 0.5 s: after 0.4 s it is still pending, after 0.6 s it is done.
        folder.Host.StepSeconds(0.4f);
        Assert.False(video.IsLoaded());
        folder.Host.StepSeconds(0.2f);
        Assert.True(video.IsLoaded());

        video.Show();
        var show = network.Showing!;
        Assert.Equal(AdvertKind.RewardedVideo, show.Kind);
        // The video lasts 1 s, so the button is still hidden at 0.9 s and shown at 1.1 s, and
        // closing works from then on.
        folder.Host.StepSeconds(0.9f);
        Assert.False(show.CloseButtonVisible);
        folder.Host.StepSeconds(0.2f);
        Assert.True(show.CloseButtonVisible);
        show.Close();

        Assert.Equal(["loaded", "opened", "started", "rewarded reward", "closed"], events);
        Assert.Null(network.Showing);
        // Showing uses the loaded video up, so another LoadAd is needed before the next Show.
        Assert.False(video.IsLoaded());
    }

    [Fact]
    public void A_video_of_no_length_still_opens_and_starts_before_it_rewards()
    {
        using var folder = new SdkFolder();
        File.WriteAllText(folder.File(AdvertSettings.FileName), """{ "loadDelay": 0.5, "videoLength": 0, "fillRate": 1 }""");
        var network = (LocalAdvertNetwork)Sdks.Adverts;
        var events = new List<string>();
        var video = network.RewardedVideo;
        video.Opened += () => events.Add("opened");
        video.Started += () => events.Add("started");
        video.Rewarded += _ => events.Add("rewarded");
        video.LoadAd("unit");
        folder.Host.StepSeconds(0.6f);

        video.Show();

        // No frame is stepped after Show, so all three events must be raised, in this order,
        // inside that call.
        Assert.Equal(["opened", "started", "rewarded"], events);
        Assert.True(network.Showing!.CloseButtonVisible);
    }

    [Fact]
    public void An_interstitial_can_be_closed_at_once_and_only_one_advert_is_on_screen()
    {
        using var folder = new SdkFolder();
        var network = (LocalAdvertNetwork)Sdks.Adverts;
        var first = network.CreateInterstitial("unit");
        var second = network.CreateInterstitial("unit");
        first.LoadAd();
        second.LoadAd();
        // Just past the default load delay of 2 s, as this test writes no settings file.
        folder.Host.StepSeconds(2.1f);
        var opened = 0;
        second.Opened += () => opened++;

        first.Show();
        // A Show while another advert is on screen is dropped, not queued: nothing opens and the
        // second advert stays loaded, which lets the later Show succeed.
        second.Show();
        Assert.True(network.Showing!.CloseButtonVisible);
        Assert.Equal(0, opened);
        Assert.True(second.IsLoaded());

        network.Showing.Close();
        Assert.False(first.IsLoaded());
        second.Show();
        Assert.Equal(1, opened);
    }

    [Fact]
    public void A_load_started_from_a_failure_handler_runs_its_full_delay()
    {
        using var folder = new SdkFolder();
        File.WriteAllText(folder.File(AdvertSettings.FileName), """{ "loadDelay": 0.45, "videoLength": 1, "fillRate": 0 }""");
        var video = Sdks.Adverts.RewardedVideo;
        var failedAt = new List<int>();
        video.FailedToLoad += _ =>
        {
            failedAt.Add(folder.Host.Time.FrameCount);
            if (failedAt.Count < 3) video.LoadAd("unit");
        };

        video.LoadAd("unit");
        folder.Host.StepSeconds(3f, 0.1f);

        // At 0.1 s a frame, a delay of 0.45 s ends in the fifth frame. The handler's new load
        // counts from the next frame, giving 10 and 15; if it also used the failing frame's time,
        // or the 0.05 s left over, the second failure would come at frame 9.
        Assert.Equal([5, 10, 15], failedAt);
    }

    [Fact]
    public void With_a_fill_rate_of_zero_every_load_fails()
    {
        using var folder = new SdkFolder();
        File.WriteAllText(folder.File(AdvertSettings.FileName), """{ "loadDelay": 0.1, "videoLength": 1, "fillRate": 0 }""");
        var video = Sdks.Adverts.RewardedVideo;
        var failures = 0;
        video.FailedToLoad += _ => failures++;

        for (var i = 0; i < 5; i++)
        {
            video.LoadAd("unit");
            // Each 0.2 s outlasts the 0.1 s delay, so every load has failed before the next one
            // starts.
            folder.Host.StepSeconds(0.2f);
        }

        Assert.Equal(5, failures);
        Assert.False(video.IsLoaded());
    }
}
