namespace Zandrivel.Engine;

/// <summary>The devices and stores a host runs on. Every part left empty gets its headless or in-memory stand-in.</summary>
public sealed class HostOptions
{
    public IRenderBackend? Render { get; init; }
    public IAudioBackend? Audio { get; init; }
    public IInputBackend? Input { get; init; }
    public IClock? Clock { get; init; }
    public IPreferences? Preferences { get; init; }
    public ILogSink? LogSink { get; init; }
    public int? Seed { get; init; }
    /// <summary>Hook exceptions are logged and the frame goes on; tests set this to see them thrown.</summary>
    public bool ThrowHookExceptions { get; init; }
    public string DataPath { get; init; } = "";
    /// <summary>Where background work runs; the thread pool unless set.</summary>
    public IWorker? Worker { get; init; }
}
