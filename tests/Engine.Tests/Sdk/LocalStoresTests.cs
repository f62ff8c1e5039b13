using Zandrivel.Engine.Sdk;
using Zandrivel.Engine.Sdk.Notifications;
using Zandrivel.Engine.Sdk.RemoteConfig;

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
        notifications.Send(new LocalNotification("early", "t", new DateTime(2025, 1, 2), "c"));
        notifications.RegisterChannel(Channel);
        notifications.Send(new LocalNotification("kept", "t", new DateTime(2025, 1, 2, 8, 0, 0), "c"));

        var reopened = new LocalNotifications(store);

        Assert.Equal(["kept"], reopened.Pending.Select(n => n.Title));
        Assert.Equal(new DateTime(2025, 1, 2, 8, 0, 0), reopened.Pending[0].FireTime);
        Assert.Equal([Channel], reopened.Channels);
        Assert.Single(folder.Log.Lines, l => l.Message.Contains("\"early\" dropped"));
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
        Assert.Empty(Directory.GetFiles(folder.Path));
    }

    [Fact]
    public async Task Fetched_settings_count_only_once_activated()
    {
        using var folder = new SdkFolder();
        File.WriteAllText(folder.File(LocalRemoteConfig.FileName), """{ "time_watchads": "90", "ratio": 2.75 }""");
        var remote = new LocalRemoteConfig(new SdkStore(folder.Path, folder.Host.Log));

        await remote.FetchAsync(TimeSpan.Zero);
        Assert.Equal(LastFetchStatus.Success, remote.LastFetchStatus);
        Assert.False(remote.GetValue("time_watchads").HasValue);
        Assert.True(remote.Activate());

        Assert.Equal(90, remote.GetValue("time_watchads").LongValue);
        Assert.Equal(2, remote.GetValue("ratio").LongValue);
        Assert.Null(remote.GetValue("missing").LongValue);
        Assert.False(remote.Activate());
    }
}
