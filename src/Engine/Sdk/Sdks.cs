/*
 * Forwards to the services of the current host, looked up again on each access and not cached
 * here, so a change of host shows at once. Reading a property may create the service, and an
 * object kept by the caller stays tied to the host it came from.
 */
using Zandrivel.Engine.Sdk.Adverts;
using Zandrivel.Engine.Sdk.Analytics;
using Zandrivel.Engine.Sdk.Haptics;
using Zandrivel.Engine.Sdk.Notifications;
using Zandrivel.Engine.Sdk.RemoteConfig;
using Zandrivel.Engine.Sdk.Social;

namespace Zandrivel.Engine.Sdk;

/// <summary>The outside services of the current host (<see cref="Host.Sdks"/>), for code that has no host at hand.</summary>
public static class Sdks
{
    public static MainThreadQueue MainThread => Host.Current.Sdks.MainThread;
    public static SdkStore Store => Host.Current.Sdks.Store;
    public static IAdvertNetwork Adverts => Host.Current.Sdks.Adverts;
    public static IAnalyticsSdk Analytics => Host.Current.Sdks.Analytics;
    public static ISocialSdk Social => Host.Current.Sdks.Social;
    public static IRemoteConfigSdk RemoteConfig => Host.Current.Sdks.RemoteConfig;
    public static ILocalNotifications Notifications => Host.Current.Sdks.Notifications;
    public static IHaptics Haptics => Host.Current.Sdks.Haptics;
}
