/*
 * Runs the program as a child process without opening a window and checks its exit code, its error
 * lines and the files it leaves. The cases cover bad arguments and scripts, data folders and
 * outputs that cannot be used, the lock on the data folder, a failed last save and the end by a
 * signal. ProgramRun.Start runs the program to its end, with an optional callback that acts on it
 * meanwhile, while StartHeadless leaves a game running beside the test. Tests that step in on a
 * live game first call WaitForStart, because the start-up checks must be over by then.
 */
using System.Diagnostics;

namespace Zandrivel.Game.WindowTests;

/// <summary>Runs of the program that need no window.</summary>
public sealed class CommandLineRunTests : IDisposable
{
    /// <summary>
    /// Made anew for each case, as xUnit creates an instance of the class for each, so no case
    /// meets the data folder or lock of another.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("zandrivel-cli-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The second string must appear in the first error line. It is the value where that is wrong,
    /// and the option where its value is missing or it does not go with the others.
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
    [InlineData("--autoplay --drive", "--drive cannot be used with --autoplay")]
    [InlineData("--record r.txt --drive", "--drive cannot be used with --record")]
    [InlineData("--autoplay --stats s.txt", "--stats")]
    [InlineData("--replay r.txt --stats s.txt", "--stats")]
    [InlineData("--stats", "--stats")]
    public void A_bad_argument_prints_one_line_naming_it_then_the_usage_and_exits_2(string args, string named)
    {
        // Split at spaces, so no argument in the rows above can hold one.
        var run = ProgramRun.Start(null, args.Split(' '), workingDirectory: _folder);

        Assert.Equal(2, run.ExitCode);
        var lines = run.ErrorLines;
        Assert.Contains(named, lines[0]);
        // The usage has to begin on the second line, which keeps the message itself to a single
        // line.
        Assert.StartsWith("usage:", lines[1]);
    }

    /// <summary>
    /// The first string also selects the set-up in the test below, which looks for words in it, so
    /// a row cannot be reworded without checking those conditions. The second is what the error
    /// line must say.
    /// </summary>
    public static TheoryData<string, string> BadDataFolders => new()
    {
        { "a file in its place", "a file is in its place" },
        { "a folder in place of the preferences", "preferences.json is a folder" },
        { "a folder in place of the log", "zandrivel.log is a folder" },
        { "another game running on it", "another Zandrivel is running on it" },
        { "a folder in place of the preferences' temporary file", "preferences.json.tmp is a folder" },
        { "a folder in place of the records' temporary file", "records.json.tmp is a folder" },
        { "a log that cannot be written", "its log" },
        { "preferences that cannot be read", "preferences.json cannot be read" },
    };

    [Theory]
    [MemberData(nameof(BadDataFolders))]
    public void A_data_folder_that_cannot_hold_the_saves_stops_the_start_with_one_line_naming_it_and_exit_2(string problem, string said)
    {
        var data = Path.Combine(_folder, "data");
        // The order of these branches matters, because several rows share words. Those with
        // "cannot be read" or "temporary" also mention the preferences or the records, and "cannot
        // be written" comes with the log, so the particular cases are tried before the plain
        // "preferences" and "log".
        if (problem == "a file in its place") File.WriteAllText(data, "");
        else if (problem.Contains("cannot be read"))
        {
            // A link to itself: there, and unreadable for a reason that has nothing to do with what it holds.
            Directory.CreateDirectory(data);
            File.CreateSymbolicLink(Path.Combine(data, "preferences.json"), Path.Combine(data, "preferences.json"));
        }
        else if (problem.Contains("temporary")) Directory.CreateDirectory(Path.Combine(data, problem.Contains("records") ? "records.json.tmp" : "preferences.json.tmp"));
        else if (problem.Contains("preferences")) Directory.CreateDirectory(Path.Combine(data, "preferences.json"));
        else if (problem.Contains("cannot be written"))
        {
            // The log's name leads through a file, so it can never be opened.
            Directory.CreateDirectory(data);
            File.WriteAllText(Path.Combine(_folder, "plain"), "");
            File.CreateSymbolicLink(Path.Combine(data, "zandrivel.log"), Path.Combine(_folder, "plain", "zandrivel.log"));
        }
        else if (problem.Contains("log")) Directory.CreateDirectory(Path.Combine(data, "zandrivel.log"));
        Process? first = null;
        // The first game must have finished starting before the second is launched; otherwise the
        // two would race for the folder and either could be the one refused.
        if (problem.StartsWith("another", StringComparison.Ordinal))
        {
            first = StartHeadless(data);
            WaitForStart(data);
        }

        try
        {
            var run = ProgramRun.Start(null, ["--headless", "--data-dir", data, "--exit-after", "1"]);

            Assert.True(run.ExitCode == 2, $"{problem}: exit {run.ExitCode}: {run.StandardError}");
            var line = Assert.Single(run.ErrorLines);
            Assert.Contains(said, line);
            Assert.Contains("--data-dir", line);
            // The line must give the folder's path and the option that chooses another, so that
            // the player can act on it.
            Assert.Contains(data, line);
        }
        finally
        {
            // This runs even when a check fails. The wait matters as well as the kill, since
            // Dispose deletes the folder next and the game should have let go of its files by
            // then.
            first?.Kill();
            first?.WaitForExit();
            first?.Dispose();
        }
    }

    [Fact]
    public void A_lock_file_left_behind_is_taken_over_and_holds_the_new_game_s_id_alone()
    {
        var data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        // The old id is longer than any the new game can have, as it does not fit a 32-bit
        // integer. Writing over it without emptying the file would leave a tail: "4321\n" would
        // turn it into "4321\n6789012\n", which the pattern below refuses.
        File.WriteAllText(Path.Combine(data, "zandrivel.lock"), "123456789012\n");

        var run = ProgramRun.Start(null, ["--headless", "--data-dir", data, "--exit-after", "0.2"]);

        Assert.True(run.ExitCode == 0, run.StandardError);
        Assert.Matches("^[0-9]+\n$", File.ReadAllText(Path.Combine(data, "zandrivel.lock")));
    }

    /// <summary>
    /// The mark {0} stands for the test's folder, which does not exist yet when this static table
    /// is built. The last string is what the error line must say.
    /// </summary>
    public static TheoryData<string, string[], string> BadOutputs => new()
    {
        { "an icon into a folder that is not there", ["--write-icon", "{0}/missing/icon.png"], "does not exist" },
        { "an icon onto a folder", ["--write-icon", "{0}"], "a folder is in its place" },
        { "a recording under a file", ["--headless", "--exit-after", "1", "--record", "{0}/plain/run.txt"], "is a file, not a folder" },
        { "a balance report onto a file", ["--autoplay", "--runs", "1", "--stages", "1-1", "--heroes", "0", "--out", "{0}/plain"], "cannot write to the folder" },
        { "sounds onto a file", ["--write-sounds", "{0}/plain"], "cannot write to the folder" },
        { "a screenshot into a folder that is not there", ["--exit-after", "1", "--screenshot", "{0}/missing/shot.png"], "does not exist" },
    };

    [Theory]
    [MemberData(nameof(BadOutputs))]
    public void An_output_the_program_cannot_write_stops_it_before_any_work_with_one_line_naming_it_and_exit_2(string name, string[] args, string said)
    {
        // A plain file that some rows use as if it were a folder, which makes writing there
        // impossible.
        File.WriteAllText(Path.Combine(_folder, "plain"), "");
        var data = Path.Combine(_folder, "data");
        var given = args.Select(a => a.Replace("{0}", _folder, StringComparison.Ordinal)).ToList();
        // The balance run is started without a data folder; the other rows get one inside the
        // test's folder so that the check at the end can tell whether it was touched.
        if (!given.Contains("--autoplay")) given.AddRange(["--data-dir", data]);

        var run = ProgramRun.Start(null, given);

        Assert.True(run.ExitCode == 2, $"{name}: exit {run.ExitCode}: {run.StandardError}");
        var line = Assert.Single(run.ErrorLines);
        Assert.Contains(said, line);
        // Finds the output path among the arguments: the first that lies in the test's folder and
        // is not the data folder. For the missing icon folder that is the path ending in
        // missing/icon.png.
        Assert.Contains(given[given.FindIndex(a => a.Contains(_folder, StringComparison.Ordinal) && a != data)], line);
        // Stopped before the data folder was touched.
        Assert.False(Directory.Exists(data), name);
    }

    [Fact]
    public void A_game_whose_last_save_failed_says_so_in_one_line_and_does_not_exit_0()
    {
        var data = Path.Combine(_folder, "data");

        // The callback acts while the game is still running. The 3 s before it ends leave time to
        // block the file between the start-up check and the last save.
        var run = ProgramRun.Start(null, ["--headless", "--data-dir", data, "--exit-after", "3"], _ =>
        {
            WaitForStart(data);
            // After the start-up check: a folder takes the place of the file every save is written through.
            Directory.CreateDirectory(Path.Combine(data, "preferences.json.tmp"));
        });

        // Exit code 1 tells a save lost at the end from a start that was refused, which gives 2.
        Assert.Equal(1, run.ExitCode);
        var line = Assert.Single(run.ErrorLines);
        Assert.Contains("could not be saved", line);
        Assert.Contains("--data-dir", line);
    }

    [Fact]
    public void A_killed_game_leaves_its_data_folder_free_for_the_next()
    {
        var data = Path.Combine(_folder, "data");
        using (var first = StartHeadless(data))
        {
            WaitForStart(data);
            first.Kill(); // SIGKILL: nothing of the game runs after it
            // The next game must not start while the killed one is still ending, or it could find
            // the folder taken.
            first.WaitForExit();
        }

        var next = ProgramRun.Start(null, ["--headless", "--data-dir", data, "--exit-after", "1"]);
        Assert.True(next.ExitCode == 0, $"exit {next.ExitCode}: {next.StandardError}");
    }

    /// <summary>
    /// The game ends by itself after 60 s if nobody stops it. The caller owns the process and has
    /// to end and dispose of it.
    /// </summary>
    private static Process StartHeadless(string data) => ProgramRun.Launch(null, ["--headless", "--data-dir", data, "--exit-after", "60"]);

    /// <summary>
    /// Looks at the log every 50 ms until it contains "start", which marks the start-up as done. It
    /// gives up after 30 s without an error of its own, so a game that never starts cannot hang the
    /// test.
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
        // The faulty line is the third. The remark before it counts as a line too, so the number
        // matches what an editor shows.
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
        // No --exit-after is given, so the signal alone ends this game.
        var run = ProgramRun.Start(null, ["--headless", "--data-dir", data], process =>
        {
            var log = Path.Combine(data, "zandrivel.log");
            var waited = Stopwatch.StartNew();
            while (!(File.Exists(log) && File.ReadAllText(log).Contains("start")) && waited.Elapsed < TimeSpan.FromSeconds(30)) Thread.Sleep(50);
            Thread.Sleep(500);
            // Process.Kill would send SIGKILL, which a program cannot handle, so the system's kill
            // command sends SIGTERM instead.
            Process.Start("kill", ["-TERM", process.Id.ToString()])!.WaitForExit();
        });

        Assert.Equal(0, run.ExitCode);
        // The log's last line shows that the game went through its own quitting steps, where a
        // killed one would have stopped without writing it.
        Assert.EndsWith("quit", File.ReadAllLines(Path.Combine(data, "zandrivel.log"))[^1]);
        Assert.True(File.Exists(Path.Combine(data, "preferences.json")));
    }
}
