/*
 * Acts as a social network with a single account, going from uninitialised to initialised to
 * logged in. Init reads the settings on the worker, and CompleteInit then installs them on the
 * main thread, restores a stored login and runs the waiting callbacks. Before that, logging an
 * event throws, while login and graph requests report an error through their callback. Results of
 * login and graph calls go through the main-thread queue, so a callback does not run inside the
 * call that asked for it.
 */
using System.Security.Cryptography;
using System.Text.Json;

namespace Zandrivel.Engine.Sdk.Social;

/// <summary>
/// A social network kept on this machine: app events go to app-events.jsonl, the account's user id to social.json,
/// and graph requests for the player's own profile are answered locally. Initialisation reads the settings on the
/// worker and completes on the main thread, a frame or more later.
/// </summary>
public sealed class LocalSocialSdk : ISocialSdk
{
    public const string SettingsFile = "social.json";
    public const string EventsFile = "app-events.jsonl";
    public const string ActivationEvent = "activate_app";
    public const string ProfileName = "Player";

    private readonly SdkStore _store;
    private readonly MainThreadQueue _mainThread;
    private readonly IClock _clock;
    private readonly IWorker _worker;
    private readonly List<Action> _waitingForInit = new();
    private SocialSettings _settings = new();
    private bool _initStarted;

    public LocalSocialSdk(SdkStore store, MainThreadQueue mainThread, IClock clock, IWorker worker)
    {
        _worker = worker;
        _store = store;
        _mainThread = mainThread;
        _clock = clock;
    }

    public bool IsInitialized { get; private set; }
    public bool IsLoggedIn => CurrentAccessToken != null;
    public SocialAccessToken? CurrentAccessToken { get; private set; }
    public string GraphBaseAddress => _settings.GraphBaseAddress;
    public List<AppEventLine> Events { get; } = new();

    public void Init(Action? onInitComplete, Action<bool>? onVisibilityChanged = null)
    {
        if (IsInitialized)
        {
            // Posted even though nothing is left to wait for, so the caller's code after Init runs
            // before the callback, as it does on a first start.
            if (onInitComplete != null) _mainThread.Post(onInitComplete);
            return;
        }
        // Added before the started check, so calls made during the read share it: three Init calls
        // give one read and three callbacks, in call order.
        if (onInitComplete != null) _waitingForInit.Add(onInitComplete);
        if (_initStarted) return;
        _initStarted = true;
        // The worker only returns a settings object; the fields are filled in CompleteInit, on the
        // main thread.
        _worker.Run(ReadSettings).ContinueOnMainThread(t => CompleteInit(t.Result));
    }

    public void ActivateApp() => LogAppEvent(ActivationEvent, null, null);

    public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object>? parameters)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!IsInitialized) throw new InvalidOperationException("the social network is not initialised");
        // The parameters are copied, so a caller may reuse its dictionary without altering the
        // recorded event; null becomes an empty set.
        var line = new AppEventLine(_clock.Now, name, valueToSum, parameters?.ToDictionary() ?? new());
        Events.Add(line);
        _store.AppendLine(EventsFile, line);
    }

    /// <summary>Always succeeds: the first login makes a user id and keeps it.</summary>
    public void LogInWithReadPermissions(IEnumerable<string>? permissions, Action<SocialLoginResult> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!IsInitialized)
        {
            _mainThread.Post(() => callback(new SocialLoginResult(null, "the social network is not initialised")));
            return;
        }
        if (CurrentAccessToken == null)
        {
            _settings.UserId = NewUserId();
            CurrentAccessToken = new SocialAccessToken(_settings.UserId);
            // Writes the whole settings object, so the graph address as CompleteInit adjusted it
            // is saved along with the new id.
            _store.Write(SettingsFile, _settings);
        }
        var token = CurrentAccessToken;
        _mainThread.Post(() => callback(new SocialLoginResult(token, null)));
    }

    /// <summary>Answers GET "/me" for the logged-in player; everything else is an error.</summary>
    public void GraphRequest(string query, GraphMethod method, Action<GraphResult> callback)
    {
        ArgumentNullException.ThrowIfNull(query);
        ArgumentNullException.ThrowIfNull(callback);
        // Worked out now and only delivered later: a request made before login answers "not logged
        // in" even if a login follows in the same frame.
        var result = Answer(query, method);
        _mainThread.Post(() => callback(result));
    }

    private GraphResult Answer(string query, GraphMethod method)
    {
        if (!IsInitialized) return new GraphResult(null, "the social network is not initialised");
        if (method != GraphMethod.Get) return new GraphResult(null, $"{method} requests are not supported");
        if (CurrentAccessToken is not { } token) return new GraphResult(null, "not logged in");
        // Drops the query part before comparing: "/me?fields=id" becomes "/me" and is answered,
        // while "/me/friends" stays whole and is an unknown path.
        var path = query.Split('?', 2)[0];
        if (path != "/me") return new GraphResult(null, $"unknown path {path}");
        var body = JsonSerializer.Serialize(new Dictionary<string, string> { ["id"] = token.UserId, ["name"] = ProfileName });
        return new GraphResult(body, null);
    }

    private SocialSettings ReadSettings() => _store.Read<SocialSettings>(SettingsFile, out _) ?? new SocialSettings();

    private void CompleteInit(SocialSettings settings)
    {
        // Keeps the rule that the base address ends with "/": a blank one becomes the default, and
        // "abc" becomes "abc/".
        if (string.IsNullOrWhiteSpace(settings.GraphBaseAddress)) settings.GraphBaseAddress = SocialSettings.DefaultGraphBaseAddress;
        else if (!settings.GraphBaseAddress.EndsWith('/')) settings.GraphBaseAddress += "/";
        _settings = settings;
        // A stored id logs the player in before any callback runs, so a later login call reuses it
        // and writes nothing.
        if (!string.IsNullOrEmpty(settings.UserId)) CurrentAccessToken = new SocialAccessToken(settings.UserId);
        // Set before the callbacks, which may log events or send requests straight away.
        IsInitialized = true;
        var waiting = _waitingForInit.ToArray();
        _waitingForInit.Clear();
        foreach (var callback in waiting) callback();
    }

    /// <summary>
    /// The upper bound is exclusive, so ids run from 100000000 to 2147483646, nine or ten digits
    /// with no leading zero.
    /// </summary>
    private static string NewUserId() => RandomNumberGenerator.GetInt32(100_000_000, int.MaxValue).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
