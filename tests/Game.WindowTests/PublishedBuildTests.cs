/*
 * Publishes the program with the repository's own script into a temporary folder and runs the
 * result as a user without .NET would. The one test goes in order: publish, check the files beside
 * the program, ask for help, then do a short headless run that must save. Run is a separate
 * launcher because ProgramRun starts the program through dotnet, which is what must not be needed
 * here.
 */
using System.Diagnostics;

namespace Zandrivel.Game.WindowTests;

/// <summary>The installable build: published self-contained, it runs where no .NET is installed.</summary>
public sealed class PublishedBuildTests : IDisposable
{
    /// <summary>
    /// Receives the published build and also serves as the home and data folder of the runs, so one
    /// delete clears everything.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("zandrivel-publish-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void The_linux_build_runs_without_dotnet_on_the_path()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && System.Runtime.InteropServices.RuntimeInformation.OSArchitecture == System.Runtime.InteropServices.Architecture.X64,
            "the published build checked here is linux-x64");
        // Apart from DISPLAY, this step keeps the inherited environment, because publishing still
        // needs the tools on the path.
        var publish = Run("bash", [Path.Combine(RepositoryRoot(), "tools", "publish"), _folder], new() { ["RIDS"] = "linux-x64" });
        Assert.True(publish.ExitCode == 0, publish.Output);
        var build = Path.Combine(_folder, "zandrivel-linux-x64");
        Assert.True(File.Exists(Path.Combine(build, "zandrivel.png")), "the icon is written beside the program");
        Assert.True(File.Exists(Path.Combine(build, "zandrivel.desktop")), "the desktop entry is there");

        // No dotnet on the path and no hint of where one lives.
        var bare = new Dictionary<string, string?> { ["PATH"] = "/nonexistent", ["DOTNET_ROOT"] = null, ["DOTNET_HOST_PATH"] = null, ["HOME"] = _folder };
        // The program is given by its full path, so the useless PATH in the bare environment does
        // not stop it from being found.
        var help = Run(Path.Combine(build, "zandrivel"), ["--help"], bare);
        Assert.Equal(0, help.ExitCode);
        Assert.Contains("--data-dir", help.Output);
        var headless = Run(Path.Combine(build, "zandrivel"), ["--headless", "--exit-after", "2", "--data-dir", Path.Combine(_folder, "data")], bare);
        Assert.True(headless.ExitCode == 0, headless.Output);
        // The preferences file stands for a complete run: exit code 0 alone would not show that
        // anything was saved.
        Assert.True(File.Exists(Path.Combine(_folder, "data", "preferences.json")), "the headless run saved on its way out");
    }

    private static (int ExitCode, string Output) Run(string program, IEnumerable<string> args, Dictionary<string, string?> environment)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        foreach (var (name, value) in environment)
        {
            // A null value means remove. Leaving the variable out of the dictionary would let the
            // child inherit it from the test process.
            if (value == null) info.Environment.Remove(name);
            else info.Environment[name] = value;
        }
        info.Environment.Remove("DISPLAY");
        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        // The limit is wide because the same method runs the publish step, which takes far longer
        // than the program runs.
        if (!process.WaitForExit(TimeSpan.FromMinutes(5)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} did not exit within 5 minutes");
        }
        // Joins standard output and then standard error, so a failed assertion can show both.
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test's output folder towards the root until a folder holds the solution
        // file, so the depth of the build output does not matter.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Zandrivel.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("no Zandrivel.slnx above " + AppContext.BaseDirectory);
    }
}
