/*
 * Records a scripted headless battle with the real program, replays it and compares the state line
 * that both runs print. The same recording with one altered input must end in a different state,
 * which shows that the comparison can fail. A theory then feeds in malformed recordings and
 * expects exit code 2 with the file and place named. Record and State carry the common steps, and
 * the files of a test share one temporary folder.
 */
namespace Zandrivel.Game.WindowTests;

/// <summary>Recorded runs of the program played back, headless.</summary>
public sealed class ReplayRunTests : IDisposable
{
    /// <summary>Play from the menu, a drag about the arena, then the pause and back.</summary>
    internal const string Battle = """
        1.5 down 360 1043
        1.6 up 360 1043
        4.0 down 360 1000
        4.3 move 300 900
        4.8 move 450 800
        5.3 move 400 700
        5.6 up 400 700
        5.8 key Escape
        6.3 key Escape
        """;

    private readonly string _folder = Directory.CreateTempSubdirectory("zandrivel-replay-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string In(string name) => Path.Combine(_folder, name);

    /// <summary>
    /// Returns the text after the state prefix. It fails on a non-zero exit or unless exactly one
    /// such line was printed, so a broken run cannot pass as a state.
    /// </summary>
    internal static string State(ProgramRun run)
    {
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StandardError}");
        return Assert.Single(run.StandardOutput.Split('\n'), l => l.StartsWith("state: ", StringComparison.Ordinal))["state: ".Length..];
    }

    private string Record(string name)
    {
        File.WriteAllText(In("battle.txt"), Battle);
        // Seven seconds leave room for the script's last step at 6.3.
        return State(ProgramRun.Start(null, ["--headless", "--script", In("battle.txt"), "--record", In(name), "--exit-after", "7", "--data-dir", In("data")]));
    }

    [Fact]
    public void A_recorded_scripted_battle_replays_to_the_same_state_and_a_changed_input_does_not()
    {
        // the recording starts from the save an earlier run left
        State(ProgramRun.Start(null, ["--headless", "--exit-after", "0.5", "--data-dir", In("data")]));
        var recorded = Record("second.txt");
        // Read after the recording has finished, so that the comparison below shows the replay
        // leaving the player's save alone.
        var saveBefore = File.ReadAllText(In("data/preferences.json"));

        Assert.Equal(recorded, State(ProgramRun.Start(null, ["--replay", In("second.txt")])));
        Assert.Equal(saveBefore, File.ReadAllText(In("data/preferences.json")));

        var lines = File.ReadAllLines(In("second.txt"));
        // The recording must carry the save it started from, as preference and file lines, since
        // the replay is given no data folder.
        Assert.Contains(lines, l => l.StartsWith("pref ", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("file ", StringComparison.Ordinal));
        // the drag ends elsewhere, so the hero stands elsewhere
        var drag = Array.FindLastIndex(lines, l => l.Contains(" input ") && l.EndsWith(" 1 - -"));
        // The line found is the last one with the pointer down and no keys. Its words are number,
        // input, x, y and so on, so index 2 is x; the script ended the drag at x 400.
        var words = lines[drag].Split(' ');
        words[2] = "100";
        lines[drag] = string.Join(' ', words);
        File.WriteAllLines(In("changed.txt"), lines);
        Assert.NotEqual(recorded, State(ProgramRun.Start(null, ["--replay", In("changed.txt")])));
    }

    [Theory]
    [InlineData("not a recording\n", ":1:")]
    [InlineData("zandrivel recording 1\nseed 3\nstart 1\nwindow 450 800\n12 input 1 2 3 - -\nend 20\n", ":5:")]
    [InlineData("zandrivel recording 1\nseed 3\nstart 1\nwindow 450 800\n12 input 1 2 1 - -\n", "incomplete")]
    [InlineData("zandrivel recording 1\nseed 3\nstart 1\nwindow 450 800\n12 size 10 10\n3 pause 1\nend 20\n", ":6:")]
    [InlineData("zandrivel recording 1\nseed 3\nfile Li4veC5qc29u e30=\n", ":3:")]
    public void A_bad_recording_is_named_by_file_and_line_and_exits_2(string text, string named)
    {
        File.WriteAllText(In("bad.txt"), text);
        var run = ProgramRun.Start(null, ["--replay", In("bad.txt")]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("bad.txt", run.ErrorLines[0]);
        Assert.Contains(named, run.ErrorLines[0]);
        // The problem comes first and the usage text after it, so the order of the error lines
        // matters here.
        Assert.StartsWith("usage:", run.ErrorLines[1]);
    }
}
