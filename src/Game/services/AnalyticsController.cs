using Zandrivel.Engine;
using Zandrivel.Engine.Sdk;
using Zandrivel.Engine.Sdk.Analytics;

namespace Zandrivel.Game.Services;

using Zandrivel.Game.Core;

/// <summary>
/// Sends what the player does to the analytics service, with a copy of each event to the social network's app
/// events. A failure of the services while logging is a warning in the log, once for each kind of failure; the game
/// carries on.
/// </summary>
public class AnalyticsController : BaseController
{
    public static readonly string WATCH_ADS = "watch-ads";
    public static readonly string WATCH_ADS_TYPE = "type";

    /// <summary>Before the first frame: reports the launch to the social network, then the login to analytics.</summary>
    protected override void Start()
    {
        try
        {
            var social = Sdks.Social;
            if (social.IsInitialized) social.ActivateApp();
            else social.Init(social.ActivateApp);
            Sdks.Analytics.LogEvent(IAnalyticsSdk.LoginEvent);
        }
        catch (Exception e)
        {
            Failed(e);
        }
    }

    public void LogEvent(string eventName)
    {
        try
        {
            Sdks.Analytics.LogEvent(eventName);
            FBLogEvent(eventName, null, 0);
        }
        catch (Exception e)
        {
            Failed(e);
        }
    }

    public void LogEvent(string eventName, string paramName, string paramValue)
    {
        try
        {
            Sdks.Analytics.LogEvent(eventName, new AnalyticsParameter(paramName, paramValue));
            FBLogEvent(eventName + "_" + paramValue, paramName, 0);
            FBLogEvent(eventName, null, 0);
        }
        catch (Exception e)
        {
            Failed(e);
        }
    }

    public void LogEvent(string eventName, string paramName, float paramValue)
    {
        try
        {
            Sdks.Analytics.LogEvent(eventName, new AnalyticsParameter(paramName, (double)paramValue));
            FBLogEvent(eventName, paramName, paramValue);
        }
        catch (Exception e)
        {
            Failed(e);
        }
    }

    /// <summary>Sends "<paramref name="eventName"/>_<paramref name="subName"/>" with one number per entry; failures are not caught.</summary>
    public void LogEvent(string eventName, string subName, EventParam[] eventParams)
    {
        var name = eventName + "_" + subName;
        Sdks.Analytics.LogEvent(name, eventParams.Select(p => new AnalyticsParameter(p.ParamName, (double)p.Value)).ToArray());
        FBLogEvent(name, eventParams);
    }

    public void LogRewardEvent() => LogEvent(WATCH_ADS, WATCH_ADS_TYPE, "reward");

    public void LogInterEvent() => LogEvent(WATCH_ADS, WATCH_ADS_TYPE, "interstitial");

    /// <summary>
    /// The social network's copy: the value to sum and, when <paramref name="paramName"/> is given, one parameter of
    /// that name whose value is the name's own text. Waits for the network's initialisation when it is not ready.
    /// </summary>
    public void FBLogEvent(string eventName, string? paramName, float paramValue)
    {
        var parameters = new Dictionary<string, object>();
        if (paramName != null) parameters[paramName] = paramName;
        SendToSocial(eventName, paramValue, parameters);
    }

    /// <summary>The social network's copy with one number per entry and no value to sum.</summary>
    public void FBLogEvent(string eventName, EventParam[] eventParams)
    {
        var parameters = new Dictionary<string, object>();
        foreach (var p in eventParams) parameters[p.ParamName] = p.Value;
        SendToSocial(eventName, null, parameters);
    }

    private void Failed(Exception e) =>
        Host.Log.WarningOnce($"analytics:{e.GetType().FullName}", $"analytics: an event was not sent ({e.GetType().Name}: {e.Message}); the game carries on");

    private static void SendToSocial(string eventName, float? valueToSum, Dictionary<string, object> parameters)
    {
        var social = Sdks.Social;
        if (social.IsInitialized) social.LogAppEvent(eventName, valueToSum, parameters);
        else social.Init(() => social.LogAppEvent(eventName, valueToSum, parameters));
    }
}
