/*
 * Records a scripted battle in a window, then replays the recording and requires both runs to give
 * equal state, with all files kept in a temporary folder that is deleted after the test.
 */
namespace Zandrivel.Game.WindowTests;

/// <summary>A run recorded in the window, played back headless.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowReplayRunTests(DisplayServer server) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zandrivel-window-replay-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string In(string name) => Path.Combine(_folder, name);

    [SkippableFact]
    public void A_battle_recorded_in_the_window_replays_headless_to_the_same_state()
    {
        var display = server.Require();
        File.WriteAllText(In("battle.txt"), ReplayRunTests.Battle);
        var recorded = ReplayRunTests.State(ProgramRun.Start(display,
            ["--window", "450x800", "--script", In("battle.txt"), "--record", In("run.txt"), "--exit-after", "7", "--data-dir", In("data")]));

        // Null in place of a display makes this run headless, and it is given neither script nor
        // window size, so run.txt alone has to reproduce the battle.
        Assert.Equal(recorded, ReplayRunTests.State(ProgramRun.Start(null, ["--replay", In("run.txt")])));
        Assert.Contains("window 450 800", File.ReadAllLines(In("run.txt")));
    }
}
