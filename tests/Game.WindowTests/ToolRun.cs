using System.Diagnostics;

namespace Zandrivel.Game.WindowTests;

/// <summary>Runs of programs other than the game's own build: the publish script, validators, a published build.</summary>
public static class ToolRun
{
    /// <summary>Runs <paramref name="program"/> without a display; <paramref name="environment"/> sets or, with null, removes variables.</summary>
    public static (int ExitCode, string Output) Run(string program, IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, bool clearEnvironment = false)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        if (clearEnvironment) info.Environment.Clear();
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) info.Environment.Remove(name);
            else info.Environment[name] = value;
        }
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(5)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} did not exit within 5 minutes");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>Skips the test when <paramref name="tool"/> is not installed; under CI, which installs it, fails it.</summary>
    public static void Require(string tool, string package)
    {
        var found = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(d => d.Length > 0 && File.Exists(Path.Combine(d, tool)));
        if (found) return;
        if (DisplayServer.UnderCi) throw new InvalidOperationException($"{tool} is missing under CI (apt-get install {package})");
        Skip.If(true, $"{tool} is not installed (apt-get install {package})");
    }

    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Zandrivel.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("no Zandrivel.slnx above " + AppContext.BaseDirectory);
    }

    /// <summary>The release's version, as the build stamps it on every assembly.</summary>
    public static string Version =>
        typeof(ToolRun).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyInformationalVersionAttribute), false)
            .Cast<System.Reflection.AssemblyInformationalVersionAttribute>().Single().InformationalVersion.Split('+')[0];
}
