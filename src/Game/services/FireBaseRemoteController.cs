using Zandrivel.Engine;
using Zandrivel.Engine.Sdk;
using Zandrivel.Engine.Sdk.RemoteConfig;

namespace Zandrivel.Game.Services;

using Zandrivel.Game.Core;

/// <summary>Fetches the remote settings once a launch and keeps the interstitial interval in the save.</summary>
public class FireBaseRemoteController : Behaviour
{
    public const string TIME_WATCH_ADS_KEY = "time_watchads";

    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;
    public bool isFirebaseInitialized;

    /// <summary>Before the first frame: checks the service, then fetches; both continue on the main thread.</summary>
    protected override void Start()
    {
        Sdks.RemoteConfig.CheckAndFixDependenciesAsync().ContinueOnMainThread(task =>
        {
            dependencyStatus = task.IsCompletedSuccessfully ? task.Result : DependencyStatus.UnavailableOther;
            if (dependencyStatus != DependencyStatus.Available)
            {
                Host.Log.Info($"remote settings unavailable: {dependencyStatus}");
                return;
            }
            isFirebaseInitialized = true;
            FetchDataAsync();
        });
    }

    private static void FetchDataAsync() => Sdks.RemoteConfig.FetchAsync(TimeSpan.Zero).ContinueOnMainThread(FetchComplete);

    private static void FetchComplete(Task fetch)
    {
        var remote = Sdks.RemoteConfig;
        if (remote.LastFetchStatus != LastFetchStatus.Success)
        {
            Host.Current.Log.Info($"remote settings not fetched: {fetch.Exception?.GetBaseException().Message ?? remote.LastFetchStatus.ToString()}");
            return;
        }
        remote.Activate();
        // Only a whole number replaces the saved interval; a missing or unreadable key keeps it.
        if (remote.GetValue(TIME_WATCH_ADS_KEY).LongValue is { } seconds)
            Preference.Instance.DataGame.GameConfig.TimeCanWatchAds = seconds;
    }
}
