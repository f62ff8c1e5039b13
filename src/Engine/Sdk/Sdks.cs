using Zandrivel.Engine.Sdk.Adverts;
using Zandrivel.Engine.Sdk.Analytics;
using Zandrivel.Engine.Sdk.Haptics;
using Zandrivel.Engine.Sdk.Notifications;
using Zandrivel.Engine.Sdk.RemoteConfig;
using Zandrivel.Engine.Sdk.Social;

namespace Zandrivel.Engine.Sdk;

/// <summary>
/// The outside services of the current host, each made on first use as its local stand-in over the data folder.
/// <see cref="Use{T}"/> puts another implementation in place (a real service, or a test's fake) before first use.
/// </summary>
public static class Sdks
{
    public static MainThreadQueue MainThread => Get(CreateMainThread);
    public static SdkStore Store => Get(static h => new SdkStore(h.Application.DataPath, h.Log));
    public static IAdvertNetwork Adverts => Get<IAdvertNetwork>(static h => new LocalAdvertNetwork(Store, MainThread, h.Random));
    public static IAnalyticsSdk Analytics => Get<IAnalyticsSdk>(static h => new JsonLinesAnalytics(Store, h.Clock));
    public static ISocialSdk Social => Get<ISocialSdk>(static h => new LocalSocialSdk(Store, MainThread, h.Clock, h.Worker));
    public static IRemoteConfigSdk RemoteConfig => Get<IRemoteConfigSdk>(static h => new LocalRemoteConfig(Store, h.Worker));
    public static ILocalNotifications Notifications => Get<ILocalNotifications>(static _ => new LocalNotifications(Store));
    public static IHaptics Haptics => Get<IHaptics>(static h => new RecordingHaptics(new ScreenShakeHaptics(h.Display.Shake)));

    /// <summary>Makes <paramref name="service"/> the current host's implementation of <typeparamref name="T"/>.</summary>
    public static void Use<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        Host.Current.Statics[typeof(T)] = service;
    }

    private static T Get<T>(Func<Host, T> create) where T : class
    {
        var host = Host.Current;
        if (host.Statics.TryGetValue(typeof(T), out var existing)) return (T)existing;
        var made = create(host);
        host.Statics[typeof(T)] = made;
        return made;
    }

    private static MainThreadQueue CreateMainThread(Host host)
    {
        var queue = new MainThreadQueue();
        var pumpObject = new GameObject("MainThreadPump");
        GameObject.DontDestroyOnLoad(pumpObject);
        pumpObject.AddComponent<MainThreadPump>().Queue = queue;
        return queue;
    }
}
