using System.Diagnostics;

namespace Zandrivel.Game.WindowTests;

/// <summary>
/// The X display the program's window opens on: the session's own DISPLAY, or a virtual one started for the tests.
/// Without either the tests are skipped, except under CI, where that is a failure.
/// </summary>
public sealed class DisplayServer : IDisposable
{
    private readonly Process? _xvfb;

    public DisplayServer()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing)) { Display = existing; return; }
        var xvfb = FindOnPath("Xvfb");
        if (xvfb == null) { Problem = "no DISPLAY and no Xvfb installed (apt-get install xvfb xauth libgl1-mesa-dri)"; return; }
        for (var n = 90 + Environment.ProcessId % 400; Display == null && n < 1000; n += 7)
        {
            var candidate = StartXvfb(xvfb, n);
            if (candidate == null) continue;
            _xvfb = candidate;
            Display = $":{n}";
        }
        if (Display == null) Problem = "Xvfb did not start on any display number";
    }

    /// <summary>The DISPLAY value to run the program with, or null when there is none.</summary>
    public string? Display { get; }
    public string? Problem { get; }
    public static bool UnderCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    /// <summary>Skips the test without a display; under CI a missing display fails it instead.</summary>
    public string Require()
    {
        if (Display != null) return Display;
        if (UnderCi) throw new InvalidOperationException($"window tests must run under CI, but {Problem}");
        Skip.If(true, Problem);
        return "";
    }

    private static Process? StartXvfb(string path, int number)
    {
        var socket = $"/tmp/.X11-unix/X{number}";
        if (File.Exists($"/tmp/.X{number}-lock") || File.Exists(socket)) return null;
        var info = new ProcessStartInfo(path) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { $":{number}", "-screen", "0", "1920x1080x24", "-nolisten", "tcp" }) info.ArgumentList.Add(a);
        var process = Process.Start(info)!;
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < TimeSpan.FromSeconds(10))
        {
            if (process.HasExited) { process.Dispose(); return null; }
            if (File.Exists(socket) || Directory.Exists(socket)) return process;
            Thread.Sleep(50);
        }
        process.Kill();
        process.Dispose();
        return null;
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);

    public void Dispose()
    {
        if (_xvfb == null) return;
        if (!_xvfb.HasExited) _xvfb.Kill();
        _xvfb.WaitForExit(5000);
        _xvfb.Dispose();
    }
}

[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<DisplayServer>
{
    public const string Name = "window";
}
