namespace Zandrivel.Engine.Sdk.Analytics;

/// <summary>One line of the analytics file.</summary>
public sealed record AnalyticsLine(DateTime Time, string Name, Dictionary<string, object> Parameters);
