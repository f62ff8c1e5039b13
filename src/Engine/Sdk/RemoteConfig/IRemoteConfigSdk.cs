namespace Zandrivel.Engine.Sdk.RemoteConfig;

public enum DependencyStatus { Available, UnavailableDisabled, UnavailableInvalid, UnavailableMissing, UnavailableUpdating, UnavailableOther }

public enum LastFetchStatus { Success, Failure, Pending }

/// <summary>Remotely tuned settings: a dependency check, a fetch, activation of what was fetched and typed reads.</summary>
public interface IRemoteConfigSdk
{
    Task<DependencyStatus> CheckAndFixDependenciesAsync();
    /// <summary>Fetches the settings; values fetched less than <paramref name="cacheExpiration"/> ago are reused.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);
    LastFetchStatus LastFetchStatus { get; }
    /// <summary>Makes the last fetched values the active ones; false when there was nothing new.</summary>
    bool Activate();
    RemoteConfigValue GetValue(string key);
}
