using System.Diagnostics;

namespace Zandrivel.Game.WindowTests;

/// <summary>One run of the built desktop program, with its exit code and output.</summary>
public sealed record ProgramRun(int ExitCode, string StandardOutput, string StandardError)
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    public string[] ErrorLines => StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries)
        .Where(l => !l.StartsWith("ALSA lib", StringComparison.Ordinal) && !l.StartsWith("WARNING:", StringComparison.Ordinal)).ToArray();

    /// <summary>Starts the program and waits for it; <paramref name="whileRunning"/> runs once it has started.</summary>
    public static ProgramRun Start(string? display, IEnumerable<string> args, Action<Process>? whileRunning = null, string? workingDirectory = null,
        IReadOnlyDictionary<string, string?>? environment = null)
    {
        args = args.ToList();
        using var process = Launch(display, args, workingDirectory, environment);
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        whileRunning?.Invoke(process);
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"zandrivel {string.Join(' ', args)} did not exit within {Timeout.TotalSeconds} s");
        }
        return new ProgramRun(process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>
    /// Starts the program with its output and input redirected and leaves it running. Without a <paramref name="display"/>
    /// it sees neither an X nor a Wayland server; <paramref name="environment"/> sets (or, with null, removes) more.
    /// </summary>
    public static Process Launch(string? display, IEnumerable<string> args, string? workingDirectory = null, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var info = new ProcessStartInfo(dotnet)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            WorkingDirectory = workingDirectory ?? AppContext.BaseDirectory,
        };
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "zandrivel.dll"));
        foreach (var a in args) info.ArgumentList.Add(a);
        if (display != null) info.Environment["DISPLAY"] = display;
        else
        {
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
        }
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) info.Environment.Remove(name);
            else info.Environment[name] = value;
        }
        info.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        return Process.Start(info)!;
    }
}
