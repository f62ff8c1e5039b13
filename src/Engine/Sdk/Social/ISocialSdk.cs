namespace Zandrivel.Engine.Sdk.Social;

public enum GraphMethod { Get, Post, Delete }

public sealed record SocialAccessToken(string UserId);

public sealed record SocialLoginResult(SocialAccessToken? AccessToken, string? Error)
{
    public bool Succeeded => AccessToken != null && Error == null;
}

/// <summary>The answer to a graph request: the JSON text, or an error.</summary>
public sealed record GraphResult(string? RawResult, string? Error);

/// <summary>One app event as the social network records it.</summary>
public sealed record AppEventLine(DateTime Time, string Name, float? ValueToSum, Dictionary<string, object> Parameters);

/// <summary>
/// A social network: initialisation, the app's activation report and app events, login with read permissions,
/// the current access token and graph requests. Callbacks run on the main thread.
/// </summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }
    bool IsLoggedIn { get; }
    SocialAccessToken? CurrentAccessToken { get; }
    /// <summary>Base address of the graph service, ending with "/".</summary>
    string GraphBaseAddress { get; }

    /// <summary>Starts the service; <paramref name="onInitComplete"/> runs once it is ready (also when it already was).</summary>
    void Init(Action? onInitComplete, Action<bool>? onVisibilityChanged = null);
    void ActivateApp();
    /// <summary>Records an app event; only once initialised.</summary>
    void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object>? parameters);
    void LogInWithReadPermissions(IEnumerable<string>? permissions, Action<SocialLoginResult> callback);
    void GraphRequest(string query, GraphMethod method, Action<GraphResult> callback);
}
