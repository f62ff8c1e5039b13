namespace Zandrivel.Engine.Sdk.Analytics;

/// <summary>Writes every event as one JSON line to analytics.jsonl in the data folder, and keeps them in memory.</summary>
public sealed class JsonLinesAnalytics(SdkStore store, IClock clock) : IAnalyticsSdk
{
    public const string FileName = "analytics.jsonl";

    public List<AnalyticsLine> Events { get; } = new();

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var values = new Dictionary<string, object>();
        foreach (var p in parameters) values[p.Name] = p.Value;
        var line = new AnalyticsLine(clock.Now, name, values);
        Events.Add(line);
        store.AppendLine(FileName, line);
    }
}
