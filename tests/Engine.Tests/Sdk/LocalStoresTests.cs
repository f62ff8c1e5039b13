/*
 * Tests the services that keep their state in files of the data folder: notifications, social
 * settings and remote config. Most tests build a service directly on an SdkStore over the
 * SdkFolder's path, which lets them open a second one on the same data; the social test goes
 * through Sdks.Social instead. Files with prepared content are written before the service that
 * reads them is made.
 */
using Zandrivel.Engine.Sdk;
using Zandrivel.Engine.Sdk.Notifications;
using Zandrivel.Engine.Sdk.RemoteConfig;
using Zandrivel.Engine.Sdk.Social;

namespace Zandrivel.Engine.Tests.Sdk;

public class LocalStoresTests
{
    private static readonly NotificationChannel Channel = new("c", "C", "d", NotificationImportance.High);

    [Fact]
    public void Notifications_survive_a_restart_and_need_their_channel()
    {
        using var folder = new SdkFolder();
        var store = new SdkStore(folder.Path, folder.Host.Log);
        var notifications = new LocalNotifications(store);
        // Channel "c" is not registered yet, so this one is dropped with a log line. The same
        // channel id is accepted two lines further down.
        notifications.Send(new LocalNotification("early", "t", new DateTime(2025, 1, 2), "c"));
        notifications.RegisterChannel(Channel);
        notifications.Send(new LocalNotification("kept", "t", new DateTime(2025, 1, 2, 8, 0, 0), "c"));

        // A second service on the same store stands in for a restart: whatever it knows, it must
        // have read back from what the first one saved.
        var reopened = new LocalNotifications(store);

        Assert.Equal(["kept"], reopened.Pending.Select(n => n.Title));
        Assert.Equal(new DateTime(2025, 1, 2, 8, 0, 0), reopened.Pending[0].FireTime);
        Assert.Equal([Channel], reopened.Channels);
        Assert.Single(folder.Log.Lines, l => l.Message.Contains("\"early\" dropped"));
    }

    // Hand-edited files with holes in them: the schedule starts again from what is usable.
    [Theory]
    [InlineData("""{ "channels": null, "pending": null }""")]
    [InlineData("""{ "channels": [null], "pending": [null] }""")]
    public void A_schedule_file_with_empty_parts_does_not_stop_the_service(string text)
    {
        using var folder = new SdkFolder();
        File.WriteAllText(folder.File(LocalNotifications.FileName), text);
        var notifications = new LocalNotifications(new SdkStore(folder.Path, folder.Host.Log));

        // Registering and sending add to both lists, so they would fail if a null list, or a null
        // entry inside one, had been taken over from the file.
        notifications.RegisterChannel(Channel);
        notifications.Send(new LocalNotification("kept", "t", new DateTime(2025, 1, 2), "c"));

        Assert.Equal([Channel], notifications.Channels);
        Assert.Equal(["kept"], notifications.Pending.Select(n => n.Title));
    }

    [Theory]
    [InlineData("""{ "graphBaseAddress": null }""")]
    [InlineData("""{ "graphBaseAddress": "" }""")]
    public void A_social_file_without_a_graph_address_uses_the_default_one(string text)
    {
        using var folder = new SdkFolder();
        File.WriteAllText(folder.File(LocalSocialSdk.SettingsFile), text);
        var social = (LocalSocialSdk)Sdks.Social;
        var ready = false;

        social.Init(() => ready = true);
        // The callback is looked at only after a frame has been stepped, so Init is free to
        // deliver it on the main thread's next turn.
        folder.Host.Step();

        Assert.True(ready);
        Assert.Equal(SocialSettings.DefaultGraphBaseAddress, social.GraphBaseAddress);
    }

    [Fact]
    public void Without_a_data_folder_nothing_is_written()
    {
        using var folder = new SdkFolder();
        var store = new SdkStore("", folder.Host.Log);
        var notifications = new LocalNotifications(store);
        notifications.RegisterChannel(Channel);

        Assert.True(store.InMemory);
        Assert.Single(notifications.Channels);
        // The folder is the host's and was not given to this store. It has to stay empty, while
        // the registered channel is still held by the service.
        Assert.Empty(Directory.GetFiles(folder.Path));
    }

    [Fact]
    public async Task Fetched_settings_count_only_once_activated()
    {
        using var folder = new SdkFolder();
        File.WriteAllText(folder.File(LocalRemoteConfig.FileName), """{ "time_watchads": "90", "ratio": 2.75 }""");
        var remote = new LocalRemoteConfig(new SdkStore(folder.Path, folder.Host.Log), folder.Host.Worker);

        await remote.FetchAsync(TimeSpan.Zero);
        Assert.Equal(LastFetchStatus.Success, remote.LastFetchStatus);
        // A successful fetch leaves the visible values alone until Activate, so settings cannot
        // change in the middle of whatever is using them.
        Assert.False(remote.GetValue("time_watchads").HasValue);
        Assert.True(remote.Activate());

        // The number is written as a string in the file and still reads as 90.
        Assert.Equal(90, remote.GetValue("time_watchads").LongValue);
        // The fraction is cut off, not rounded: 2.75 gives 2, where rounding would give 3.
        Assert.Equal(2, remote.GetValue("ratio").LongValue);
        Assert.Null(remote.GetValue("missing").LongValue);
        // Nothing new was fetched since the last activation, so there is nothing to switch to and
        // the answer is false.
        Assert.False(remote.Activate());
    }
}
