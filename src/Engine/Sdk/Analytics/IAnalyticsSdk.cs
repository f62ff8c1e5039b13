namespace Zandrivel.Engine.Sdk.Analytics;

/// <summary>A named event parameter; the value is a string or a number.</summary>
public readonly record struct AnalyticsParameter(string Name, object Value)
{
    public AnalyticsParameter(string name, string value) : this(name, (object)value) { }
    public AnalyticsParameter(string name, double value) : this(name, (object)value) { }
}

/// <summary>An analytics service that receives named events.</summary>
public interface IAnalyticsSdk
{
    /// <summary>The service's own event name for a login.</summary>
    const string LoginEvent = "login";

    void LogEvent(string name, params AnalyticsParameter[] parameters);
}
