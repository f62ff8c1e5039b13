using Zandrivel.Engine;

namespace Zandrivel.Engine.Tests.Sdk;

/// <summary>A headless host over a fresh temporary data folder, removed afterwards.</summary>
internal sealed class SdkFolder : IDisposable
{
    private readonly HostOptions _options;

    public SdkFolder(IInputBackend? input = null, IRenderBackend? render = null, IClock? clock = null)
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "zandrivel-sdk-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        Log = new MemoryLogSink();
        _options = new HostOptions
        {
            ThrowHookExceptions = true, Seed = 1, DataPath = Path, LogSink = Log, Input = input, Render = render, Worker = new InlineWorker(), Clock = clock,
        };
        Host = new Host(_options);
    }

    /// <summary>Quits the host and starts a new one on the same folder, as a restart of the program does.</summary>
    public void Restart()
    {
        Host.Dispose();
        Host = new Host(_options);
    }

    public string Path { get; }
    public MemoryLogSink Log { get; }
    public Host Host { get; private set; }
    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        // The host goes first, so that it no longer uses the folder when it is deleted. A folder
        // that still cannot be removed is left behind rather than failing the test.
        Host.Dispose();
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
