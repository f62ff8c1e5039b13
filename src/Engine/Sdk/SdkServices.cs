/*
 * Hands out the services of one host, building each on the first read of its property and keeping
 * it in a field from then on. Building one pulls in what it needs: reading Adverts also creates
 * the shared store and the main-thread queue with its pump object. A value set beforehand fills
 * the field, so the local version and its dependencies are not built on that property's account.
 */
using Zandrivel.Engine.Sdk.Adverts;
using Zandrivel.Engine.Sdk.Analytics;
using Zandrivel.Engine.Sdk.Haptics;
using Zandrivel.Engine.Sdk.Notifications;
using Zandrivel.Engine.Sdk.RemoteConfig;
using Zandrivel.Engine.Sdk.Social;

namespace Zandrivel.Engine.Sdk;

/// <summary>
/// The outside services of one host, each made on first use as its local stand-in over the data folder. A new host
/// starts with none made. Setting a service before its first use puts another implementation in place (a real
/// service, or a test's fake).
/// </summary>
public sealed class SdkServices(Host host)
{
    private MainThreadQueue? _mainThread;
    private SdkStore? _store;
    private IAdvertNetwork? _adverts;
    private IAnalyticsSdk? _analytics;
    private ISocialSdk? _social;
    private IRemoteConfigSdk? _remoteConfig;
    private ILocalNotifications? _notifications;
    private IHaptics? _haptics;

    public MainThreadQueue MainThread => _mainThread ??= CreateMainThread();
    /// <summary>
    /// The local services share this one store, so its lock covers all their file access; the data
    /// path is taken once, at the first read.
    /// </summary>
    public SdkStore Store => _store ??= new SdkStore(host.Application.DataPath, host.Log);

    public IAdvertNetwork Adverts
    {
        get => _adverts ??= new LocalAdvertNetwork(Store, MainThread, host.Random, host.Clock);
        // Null is refused because an empty field means "not made yet": the next read would quietly
        // build the local network.
        set => _adverts = value ?? throw new ArgumentNullException(nameof(value));
    }

    public IAnalyticsSdk Analytics
    {
        get => _analytics ??= new JsonLinesAnalytics(Store, host.Clock);
        set => _analytics = value ?? throw new ArgumentNullException(nameof(value));
    }

    public ISocialSdk Social
    {
        get => _social ??= new LocalSocialSdk(Store, MainThread, host.Clock, host.Worker);
        set => _social = value ?? throw new ArgumentNullException(nameof(value));
    }

    public IRemoteConfigSdk RemoteConfig
    {
        get => _remoteConfig ??= new LocalRemoteConfig(Store, host.Worker);
        set => _remoteConfig = value ?? throw new ArgumentNullException(nameof(value));
    }

    public ILocalNotifications Notifications
    {
        get => _notifications ??= new LocalNotifications(Store);
        set => _notifications = value ?? throw new ArgumentNullException(nameof(value));
    }

    public IHaptics Haptics
    {
        // A pulse is recorded first, then shaken: Heavy enters the history and moves the screen at
        // 14 pixels for 0.25 seconds.
        get => _haptics ??= new RecordingHaptics(new ScreenShakeHaptics(host.Display.Shake));
        set => _haptics = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>
    /// The queue runs nothing by itself; the pump component drains it and ticks the timers each
    /// frame. Its object must outlive scene loads, or posted work and advert countdowns would stop.
    /// </summary>
    private static MainThreadQueue CreateMainThread()
    {
        var queue = new MainThreadQueue();
        var pumpObject = new GameObject("MainThreadPump");
        GameObject.DontDestroyOnLoad(pumpObject);
        pumpObject.AddComponent<MainThreadPump>().Queue = queue;
        return queue;
    }
}
