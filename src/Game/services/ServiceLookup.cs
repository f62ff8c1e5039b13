using Zandrivel.Engine;

namespace Zandrivel.Game;

/// <summary>How the services find each other: the one live instance below the root object, found on first use.</summary>
internal static class ServiceLookup
{
    public static AnalyticsController? AnalyticsController => Host.Current.FindObjectOfType<AnalyticsController>(includeInactive: true);
}
