namespace Zandrivel.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>Where log lines go: the desktop writes them to a file, tests keep them in memory.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>The debug log. Game code may switch it off; warnings and errors are always written.</summary>
public sealed class Log(ILogSink sink)
{
    private readonly HashSet<string> _onceKeys = new();

    public bool Enabled { get; set; } = true;
    public ILogSink Sink { get; set; } = sink;

    public void Info(string message) { if (Enabled) Sink.Write(LogLevel.Info, message); }
    public void Warning(string message) => Sink.Write(LogLevel.Warning, message);
    public void Error(string message) => Sink.Write(LogLevel.Error, message);

    /// <summary>Writes a warning the first time a key is seen, never again.</summary>
    public void WarningOnce(string key, string message) { if (_onceKeys.Add(key)) Warning(message); }
}

/// <summary>Keeps every line in memory, for tests.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();
    public IReadOnlyList<(LogLevel Level, string Message)> Lines { get { lock (_lines) return _lines.ToArray(); } }
    public void Write(LogLevel level, string message) { lock (_lines) _lines.Add((level, message)); }
}
