using Zandrivel.Engine;

namespace Zandrivel.Desktop;

/// <summary>
/// The <c>--stats</c> file: one line of frame statistics a second, written as it is made, so a run stopped at any
/// moment leaves every second before it. Writing a line allocates nothing.
/// </summary>
internal sealed class StatsFile : IDisposable
{
    private readonly FileStream _stream;
    private readonly byte[] _line = new byte[1024];

    private StatsFile(FileStream stream) => _stream = stream;

    /// <summary>The file made anew at <paramref name="path"/>, or null with <paramref name="error"/> saying why not.</summary>
    public static StatsFile? Create(string path, out string? error)
    {
        error = null;
        try
        {
            return new StatsFile(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"the statistics file {path} cannot be written: {e.Message}";
            return null;
        }
    }

    public void Write(in FrameSummary summary, string scene)
    {
        if (!summary.TryWrite(_line, scene, out var written)) return;
        _stream.Write(_line, 0, written);
        _stream.Flush();
    }

    public void Dispose() => _stream.Dispose();
}
