/*
 * Serves settings in two steps: FetchAsync reads the JSON file on the worker into a holding slot,
 * and Activate moves that slot into the active set that GetValue reads. Until Activate runs,
 * readers keep seeing the earlier values. One lock guards both sets and the status, because the
 * worker writes them while other threads may be reading.
 */
using System.Text.Json;

namespace Zandrivel.Engine.Sdk.RemoteConfig;

/// <summary>
/// Settings "fetched" from remote-config.json in the data folder (one JSON object of keys to values), read on a
/// worker. A missing or unreadable file is a failed fetch.
/// </summary>
public sealed class LocalRemoteConfig(SdkStore store, IWorker worker) : IRemoteConfigSdk
{
    public const string FileName = "remote-config.json";

    private readonly object _gate = new();
    private Dictionary<string, JsonElement>? _fetched;
    private Dictionary<string, JsonElement> _active = new();
    private LastFetchStatus _status = LastFetchStatus.Failure;

    public LastFetchStatus LastFetchStatus { get { lock (_gate) return _status; } }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => worker.Run(() => DependencyStatus.Available);

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        lock (_gate) _status = LastFetchStatus.Pending;
        return worker.Run(() =>
        {
            var values = store.Read<Dictionary<string, JsonElement>>(FileName, out var exists);
            lock (_gate)
            {
                // A failed read stores null here too, so values fetched earlier but not yet
                // activated are dropped and Activate answers false; the active set stays as it
                // was.
                _fetched = values;
                _status = values != null ? LastFetchStatus.Success : LastFetchStatus.Failure;
            }
            // Thrown after the status is set, so whoever sees the task fail already reads Failure.
            if (values == null)
                throw new IOException(exists ? $"{FileName} is not a JSON object of settings" : $"{FileName} is missing");
        });
    }

    public bool Activate()
    {
        lock (_gate)
        {
            if (_fetched == null) return false;
            _active = _fetched;
            _fetched = null;
            return true;
        }
    }

    public RemoteConfigValue GetValue(string key)
    {
        lock (_gate) return _active.TryGetValue(key, out var element) ? new RemoteConfigValue(element) : default;
    }
}
