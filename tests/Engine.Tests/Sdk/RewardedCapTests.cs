/*
 * Checks how many rewarded videos the local advert network fills within an hour, and when it
 * starts to fill them again. Two times are at work: the host's frames, stepped by hand, run down
 * load delays and video lengths, while a ManualClock, moved only by Advance, decides which watched
 * videos still count. Rig joins the two; its Load and Watch form one round, and the tests repeat
 * rounds until the limit holds a load back. A load held back stays pending, so moving the clock
 * and stepping on can finish it without a new request.
 */
using Zandrivel.Engine.Sdk;
using Zandrivel.Engine.Sdk.Adverts;

namespace Zandrivel.Engine.Tests.Sdk;

/// <summary>The local network fills rewarded videos up to its hourly limit, on the host's clock.</summary>
public class RewardedCapTests
{
    private static readonly DateTime Start = new(2027, 1, 3, 9, 0, 0);

    private sealed class Rig : IDisposable
    {
        public readonly ManualClock Clock = new(Start);
        public readonly SdkFolder Folder;

        public Rig(string adsJson)
        {
            // The clock goes in through the host's options, and the settings file must be written
            // before Network is first used, since the settings are read then.
            Folder = new SdkFolder(clock: Clock);
            File.WriteAllText(Folder.File(AdvertSettings.FileName), adsJson);
        }

        /// <summary>
        /// Looked up on each use, not stored, so that after a restart the rig talks to the new
        /// host's network.
        /// </summary>
        public LocalAdvertNetwork Network => (LocalAdvertNetwork)Sdks.Adverts;
        public IRewardedVideo Video => Network.RewardedVideo;

        /// <summary>Asks for a video and gives the load its delay and a little more; whether it loaded.</summary>
        public bool Load()
        {
            // False does not mean the load failed: one held back by the limit goes on waiting
            // after this returns.
            Video.LoadAd("unit");
            Folder.Host.StepSeconds(0.6f);
            return Video.IsLoaded();
        }

        /// <summary>Plays the loaded video to its end and closes it.</summary>
        public void Watch()
        {
            Video.Show();
            // Outlasts the 0.1 s video, so it has rewarded and can be closed.
            Folder.Host.StepSeconds(0.2f);
            Network.Showing!.Close();
        }

        public void Dispose() => Folder.Dispose();
    }

    private const string SixAnHour = """{ "loadDelay": 0.5, "videoLength": 0.1, "fillRate": 1, "rewardedPerHour": 6 }""";

    /// <summary>
    /// In the second case the videos are watched at 0, 9, 18, 27, 36 and 45 minutes, and the
    /// seventh is asked for at 54, when the first still counts. In the last, the second is asked
    /// for with no time passed.
    /// </summary>
    [Theory]
    // videos per hour, minutes between videos, videos watched before one will not load
    [InlineData(6, 1, 6)]
    [InlineData(6, 9, 6)]
    [InlineData(2, 20, 2)]
    [InlineData(1, 0, 1)]
    public void Videos_load_until_the_hours_limit_is_reached(int perHour, int minutesApart, int watched)
    {
        using var rig = new Rig($$"""{ "loadDelay": 0.5, "videoLength": 0.1, "fillRate": 1, "rewardedPerHour": {{perHour}} }""");

        var loadedInARow = 0;
        while (rig.Load())
        {
            rig.Watch();
            loadedInARow++;
            rig.Clock.Advance(TimeSpan.FromMinutes(minutesApart));
            // Also ends the loop if the limit never takes hold.
            Assert.True(loadedInARow <= watched, "more videos filled than the limit");
        }

        Assert.Equal(watched, loadedInARow);
        Assert.True(rig.Network.RewardedCap.Wait() > TimeSpan.Zero);
    }

    [Fact]
    public void A_held_back_load_ends_an_hour_after_the_oldest_video_and_then_takes_its_delay()
    {
        using var rig = new Rig(SixAnHour);
        for (var i = 0; i < 6; i++)
        {
            Assert.True(rig.Load());
            rig.Watch();
            rig.Clock.Advance(TimeSpan.FromMinutes(5));
        }
        // 30 minutes after the first video: the hour is full until 60
        Assert.False(rig.Load());
        // Exactly 30 minutes, since stepping frames does not move the manual clock.
        Assert.Equal(TimeSpan.FromMinutes(30), rig.Network.RewardedCap.Wait());

        rig.Clock.Advance(TimeSpan.FromMinutes(29));
        // The clock stands at 59 minutes. These 2 s of frames would cover the 0.5 s delay four
        // times over, but a load held back does not use up its delay.
        rig.Folder.Host.StepSeconds(2f);
        Assert.False(rig.Video.IsLoaded());

        rig.Clock.Advance(TimeSpan.FromMinutes(1));
        // At 60 minutes the first video stops counting and the delay begins: 0.4 s is too short,
        // 0.6 s is enough.
        rig.Folder.Host.StepSeconds(0.4f);
        Assert.False(rig.Video.IsLoaded());
        rig.Folder.Host.StepSeconds(0.2f);
        Assert.True(rig.Video.IsLoaded());
        Assert.Equal(TimeSpan.Zero, rig.Network.RewardedCap.Wait());
    }

    [Fact]
    public void Interstitials_are_not_held_back_by_the_videos_limit()
    {
        using var rig = new Rig("""{ "loadDelay": 0.5, "videoLength": 0.1, "fillRate": 1, "rewardedPerHour": 1 }""");
        Assert.True(rig.Load());
        rig.Watch();
        Assert.False(rig.Load());

        var interstitial = rig.Network.CreateInterstitial("unit");
        interstitial.LoadAd();
        rig.Folder.Host.StepSeconds(0.6f);

        Assert.True(interstitial.IsLoaded());
    }

    [Fact]
    public void A_limit_of_zero_fills_every_video()
    {
        using var rig = new Rig("""{ "loadDelay": 0.5, "videoLength": 0.1, "fillRate": 1, "rewardedPerHour": 0 }""");
        for (var i = 0; i < 20; i++)
        {
            Assert.True(rig.Load());
            rig.Watch();
        }
    }

    [Fact]
    public void The_hours_videos_still_count_after_a_restart()
    {
        using var rig = new Rig(SixAnHour);
        for (var i = 0; i < 6; i++)
        {
            Assert.True(rig.Load());
            rig.Watch();
        }

        rig.Folder.Restart();

        // The new host works on the same data folder, so the six videos must have been stored
        // there.
        Assert.False(rig.Load());
        rig.Clock.Advance(TimeSpan.FromHours(1));
        rig.Folder.Host.StepSeconds(0.6f);
        Assert.True(rig.Video.IsLoaded());
    }

    [Fact]
    public void A_clock_put_back_holds_the_videos_back_no_longer_than_an_hour()
    {
        using var rig = new Rig(SixAnHour);
        for (var i = 0; i < 6; i++)
        {
            Assert.True(rig.Load());
            rig.Watch();
        }

        rig.Clock.Advance(TimeSpan.FromDays(-2));

        // The six videos now lie two days ahead of the clock; a wait worked out plainly from their
        // times would be over two days.
        Assert.Equal(RewardedCap.Window, rig.Network.RewardedCap.Wait());
    }

    [Fact]
    public void A_missing_limit_in_the_settings_file_is_six_an_hour()
    {
        using var rig = new Rig("""{ "loadDelay": 0.5, "videoLength": 0.1, "fillRate": 1 }""");

        Assert.Equal(6, rig.Network.Settings.RewardedPerHour);
    }
}
