/*
 * Gives a test its own data folder and a host that uses it, with a log kept in memory, a fixed
 * seed and an inline worker. Input and render backends may be passed in.
 */
using Zandrivel.Engine;

namespace Zandrivel.Engine.Tests.Sdk;

/// <summary>A headless host over a fresh temporary data folder, removed afterwards.</summary>
internal sealed class SdkFolder : IDisposable
{
    public SdkFolder(IInputBackend? input = null, IRenderBackend? render = null)
    {
        // The property named Path hides the System.IO class here, hence the full name.
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "zandrivel-sdk-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        Log = new MemoryLogSink();
        Host = new Host(new HostOptions { ThrowHookExceptions = true, Seed = 1, DataPath = Path, LogSink = Log, Input = input, Render = render, Worker = new InlineWorker() });
    }

    public string Path { get; }
    public MemoryLogSink Log { get; }
    public Host Host { get; }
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
