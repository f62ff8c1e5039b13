/*
 * Runs the program as a child process and checks its exit code, its error lines and the files in
 * its data folder. Bad arguments, scripts and data folders must end with exit code 2 and a first
 * error line that names the culprit. Tests that need a game already running start one, wait until
 * its log says "start", and only then go on to kill it, signal it or start a second. Each test
 * case has a temporary folder of its own, which Dispose deletes.
 */
using System.Diagnostics;

namespace Zandrivel.Game.WindowTests;

/// <summary>Runs of the program that need no window.</summary>
public sealed class CommandLineRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zandrivel-cli-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The first column is split at spaces into arguments; the second is the piece the error must
    /// name. That is the value when the value is wrong, as in 10x10, and the option when its value
    /// is missing or it does not fit with the others.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--window 10x10", "10x10")]
    [InlineData("--window", "--window")]
    [InlineData("--exit-after soon", "soon")]
    [InlineData("--headless --screenshot a.png", "--screenshot")]
    [InlineData("--script missing-file.txt", "missing-file.txt")]
    [InlineData("--show-advert banner", "banner")]
    [InlineData("--autoplay --stages 0-3", "0-3")]
    [InlineData("--autoplay --stages 5-2", "5-2")]
    [InlineData("--autoplay --heroes 0,9", "0,9")]
    [InlineData("--autoplay --heroes", "--heroes")]
    [InlineData("--autoplay --runs 0", "--runs")]
    [InlineData("--autoplay --driver lazy", "lazy")]
    [InlineData("--autoplay --jobs many", "many")]
    [InlineData("--autoplay --seed 1.5", "1.5")]
    [InlineData("--autoplay --window 450x800", "--window")]
    [InlineData("--autoplay --out", "--out")]
    [InlineData("--runs 3", "--runs")]
    [InlineData("--replay missing-recording.txt", "missing-recording.txt")]
    [InlineData("--replay r.txt --seed 3", "--seed")]
    [InlineData("--record r.txt --gallery", "--gallery")]
    public void A_bad_argument_prints_one_line_naming_it_then_the_usage_and_exits_2(string args, string named)
    {
        var run = ProgramRun.Start(null, args.Split(' '), workingDirectory: _folder);

        Assert.Equal(2, run.ExitCode);
        var lines = run.ErrorLines;
        Assert.Contains(named, lines[0]);
        Assert.StartsWith("usage:", lines[1]);
    }

    /// <summary>
    /// The test picks its set-up by looking for words in the first column, so rewording a row can
    /// change what it sets up. The second column is text expected in the error line.
    /// </summary>
    public static TheoryData<string, string> BadDataFolders => new()
    {
        { "a file in its place", "a file is in its place" },
        { "a folder in place of the preferences", "preferences.json is a folder" },
        { "a folder in place of the log", "zandrivel.log is a folder" },
        { "another game running on it", "another Zandrivel is running on it" },
    };

    [Theory]
    [MemberData(nameof(BadDataFolders))]
    public void A_data_folder_that_cannot_hold_the_saves_stops_the_start_with_one_line_naming_it_and_exit_2(string problem, string said)
    {
        var data = Path.Combine(_folder, "data");
        // An empty file takes the data folder's own path here; the next two cases make the data
        // folder with a folder where the preferences or log file should go.
        if (problem == "a file in its place") File.WriteAllText(data, "");
        else if (problem.Contains("preferences")) Directory.CreateDirectory(Path.Combine(data, "preferences.json"));
        else if (problem.Contains("log")) Directory.CreateDirectory(Path.Combine(data, "zandrivel.log"));
        Process? first = null;
        if (problem.StartsWith("another", StringComparison.Ordinal))
        {
            first = StartHeadless(data);
            // Without this wait the second game might get to the folder before the first one, and
            // the wrong process would be turned away.
            WaitForStart(data);
        }

        try
        {
            var run = ProgramRun.Start(null, ["--headless", "--data-dir", data, "--exit-after", "1"]);

            Assert.True(run.ExitCode == 2, $"{problem}: exit {run.ExitCode}: {run.StandardError}");
            // Exactly one line is allowed, so unlike a bad argument this error is not followed by
            // the usage text.
            var line = Assert.Single(run.ErrorLines);
            Assert.Contains(said, line);
            Assert.Contains("--data-dir", line);
            Assert.Contains(data, line);
        }
        finally
        {
            // Runs even when an assertion fails; otherwise the first game could go on for up to 60
            // s in a folder that Dispose is about to delete.
            first?.Kill();
            first?.WaitForExit();
            first?.Dispose();
        }
    }

    [Fact]
    public void A_killed_game_leaves_its_data_folder_free_for_the_next()
    {
        var data = Path.Combine(_folder, "data");
        using (var first = StartHeadless(data))
        {
            WaitForStart(data);
            first.Kill(); // SIGKILL: nothing of the game runs after it
            // Kill returns without waiting for the process to end, so the next game must not be
            // started until this one is gone.
            first.WaitForExit();
        }

        var next = ProgramRun.Start(null, ["--headless", "--data-dir", data, "--exit-after", "1"]);
        Assert.True(next.ExitCode == 0, $"exit {next.ExitCode}: {next.StandardError}");
    }

    /// <summary>
    /// The 60 s limit makes the game end by itself should a test fail to stop it.
    /// </summary>
    private static Process StartHeadless(string data) => ProgramRun.Launch(null, ["--headless", "--data-dir", data, "--exit-after", "60"]);

    /// <summary>
    /// Looks at the log every 50 ms for up to 30 s. It returns in the same way when the time runs
    /// out, leaving the caller's assertions to show that the game did not start.
    /// </summary>
    private static void WaitForStart(string data)
    {
        var log = Path.Combine(data, "zandrivel.log");
        var waited = Stopwatch.StartNew();
        while (!(File.Exists(log) && File.ReadAllText(log).Contains("start")) && waited.Elapsed < TimeSpan.FromSeconds(30)) Thread.Sleep(50);
    }

    [Fact]
    public void A_bad_script_line_is_named_by_file_and_line()
    {
        File.WriteAllText(Path.Combine(_folder, "s.txt"), "0.5 down 10 10\n# fine\n1.0 jump 3 4\n");
        var run = ProgramRun.Start(null, ["--headless", "--script", "s.txt"], workingDirectory: _folder);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("s.txt:3", run.ErrorLines[0]);
        Assert.Contains("jump", run.ErrorLines[0]);
    }

    [Fact]
    public void Help_lists_the_options()
    {
        var run = ProgramRun.Start(null, ["--help"]);
        Assert.Equal(0, run.ExitCode);
        foreach (var option in new[] { "--data-dir", "--window", "--headless", "--exit-after", "--screenshot", "--script", "--sample" })
            Assert.Contains(option, run.StandardOutput);
    }

    [Fact]
    public void Sigterm_takes_the_quit_path_and_keeps_the_preferences()
    {
        var data = Path.Combine(_folder, "data");
        // There is no --exit-after here, so the signal is what has to end the game. The callback
        // gets the running process and sends the signal once the log shows the start.
        var run = ProgramRun.Start(null, ["--headless", "--data-dir", data], process =>
        {
            var log = Path.Combine(data, "zandrivel.log");
            var waited = Stopwatch.StartNew();
            while (!(File.Exists(log) && File.ReadAllText(log).Contains("start")) && waited.Elapsed < TimeSpan.FromSeconds(30)) Thread.Sleep(50);
            Thread.Sleep(500);
            // Goes through the kill command because Process.Kill would send SIGKILL, which a
            // program cannot handle, and the quit path would not run.
            Process.Start("kill", ["-TERM", process.Id.ToString()])!.WaitForExit();
        });

        Assert.Equal(0, run.ExitCode);
        // The last log line must end in "quit", so nothing may be logged after the quit itself.
        Assert.EndsWith("quit", File.ReadAllLines(Path.Combine(data, "zandrivel.log"))[^1]);
        Assert.True(File.Exists(Path.Combine(data, "preferences.json")));
    }
}
