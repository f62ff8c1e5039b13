/*
 * Checks how a fetched advert interval reaches the game's configuration and what happens when the
 * fetch or its value is unusable. Launch adds the controller and steps one frame; the result is
 * handled later, so tests settle on a visible sign of it before asserting. Values come from a file
 * in the data folder, while saved ones travel in the preferences object passed to both hosts.
 */
using Zandrivel.Engine;
using Zandrivel.Engine.Sdk.RemoteConfig;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Services;

using Zandrivel.Game.Core;
using Zandrivel.Game.Services;

public class RemoteConfigTests
{
    private static FireBaseRemoteController Launch(ServiceHost services)
    {
        var remote = services.AddService<FireBaseRemoteController>("FireBaseRemoteController");
        services.Host.Step(HostLayer.Frame);
        return remote;
    }

    // A fetch that brought nothing says so in the debug log once it is handled on the main thread.
    private static void SettleFailedFetch(ServiceHost services) =>
        services.Settle(() => ((MemoryLogSink)services.Host.LogSink).Lines.Any(l => l.Message.StartsWith("remote settings not fetched")));

    [Fact]
    public void A_fetched_interval_is_applied_and_kept_across_a_save_and_a_launch_without_the_file()
    {
        using var folder = new TempFolder();
        var preferences = new MemoryPreferences();
        File.WriteAllText(Path.Combine(folder.Path, LocalRemoteConfig.FileName), """{ "time_watchads": 120, "other": "x" }""");
        using (var services = new ServiceHost(folder.Path, preferences))
        {
            var remote = Launch(services);
            services.Settle(() => Preference.Instance.DataGame.GameConfig.TimeCanWatchAds == 120f);
            Assert.Equal(DependencyStatus.Available, remote.dependencyStatus);
            // Saving puts the 120 into the shared preferences, the only route to the second launch
            // once the file is deleted.
            Preference.Instance.SaveData();
        }

        File.Delete(Path.Combine(folder.Path, LocalRemoteConfig.FileName));
        using (var services = new ServiceHost(folder.Path, preferences))
        {
            Launch(services);
            // Without this wait the checks below could run before the failed fetch had been
            // handled, and so prove nothing about it.
            SettleFailedFetch(services);
            Assert.Equal(LastFetchStatus.Failure, Engine.Sdk.Sdks.RemoteConfig.LastFetchStatus);
            Assert.Equal(120f, Preference.Instance.DataGame.GameConfig.TimeCanWatchAds);
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("""{ "other": 5 }""")]
    [InlineData("""{ "time_watchads": "soon" }""")]
    public void A_failed_fetch_or_an_unusable_value_changes_nothing(string? file)
    {
        using var services = new ServiceHost();
        if (file != null) File.WriteAllText(Path.Combine(services.DataPath, LocalRemoteConfig.FileName), file);
        // 75 is set before the launch, so any value the fetch wrongly applied would replace it and
        // show.
        Preference.Instance.DataGame.GameConfig.TimeCanWatchAds = 75f;

        var remote = Launch(services);
        // No file, broken JSON and an array fail as fetches. The other two are objects, so the
        // fetch succeeds and the wait is for one of their keys to appear.
        if (file is null or "not json" or "[1, 2]") SettleFailedFetch(services);
        else services.Settle(() => Engine.Sdk.Sdks.RemoteConfig.GetValue("time_watchads").HasValue || Engine.Sdk.Sdks.RemoteConfig.GetValue("other").HasValue);
        // One more frame gives the controller its chance to apply the fetched value before the
        // check that it did not.
        services.Host.Step(HostLayer.Frame);

        Assert.True(remote.isFirebaseInitialized);
        Assert.Equal(75f, Preference.Instance.DataGame.GameConfig.TimeCanWatchAds);
    }
}
