/*
 * Runs the real program with a temporary home folder and checks where its save and log end up. One
 * test first plays a game in the folder earlier versions used, then starts again without
 * --data-dir so that the move takes place. The other sets the XDG variables and expects the files
 * under them. Both are skipped outside Linux.
 */
namespace Zandrivel.Game.WindowTests;

/// <summary>Where a game started with no --data-dir keeps its files, and the move from where earlier versions kept them.</summary>
public sealed class DataPlacesRunTests : IDisposable
{
    private readonly string _home = Directory.CreateTempSubdirectory("zandrivel-home-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    /// <summary>
    /// The XDG variables are listed even when null, because the session running the tests may have
    /// its own values for them. HOME leads to the temporary folder, so the default places lie
    /// inside it.
    /// </summary>
    private Dictionary<string, string?> Environment(string? dataHome = null, string? stateHome = null) => new()
    {
        ["HOME"] = _home, ["XDG_DATA_HOME"] = dataHome, ["XDG_STATE_HOME"] = stateHome, ["XDG_CONFIG_HOME"] = null,
    };

    /// <summary>
    /// Picks the log lines that mark a start of the program, so their number tells how many runs
    /// wrote to that log.
    /// </summary>
    private static string[] Lines(string path) => File.ReadAllLines(path).Where(l => l.Contains(" start: ", StringComparison.Ordinal)).ToArray();

    [SkippableFact]
    public void A_game_of_an_earlier_version_s_folder_finds_its_save_and_log_moved_to_the_data_and_state_folders()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the folders checked are Linux's");
        var old = Path.Combine(_home, ".config", "zandrivel");
        // Naming the old folder with --data-dir puts both the save and the log there, which is how
        // an earlier version left them.
        var before = ProgramRun.Start(null, ["--headless", "--exit-after", "0.2", "--data-dir", old], environment: Environment());
        Assert.True(before.ExitCode == 0, before.StandardError);
        // Makes sure there is something to move; without it a first run that saved nothing would
        // show up only as a puzzling failure later.
        Assert.True(File.Exists(Path.Combine(old, "preferences.json")));
        // a file of the player's own, which the game never rewrites, comes through as it was
        File.WriteAllText(Path.Combine(old, "notes.txt"), "stage 7 boss: stay left");

        // No --data-dir this time, so the default places apply and the old folder is moved. The
        // old log has to be in place before this run writes its own, or the two starts would not
        // end up in one file.
        var run = ProgramRun.Start(null, ["--headless", "--exit-after", "0.2", "--seed", "1"], environment: Environment());

        Assert.True(run.ExitCode == 0, run.StandardError);
        Assert.False(Directory.Exists(old), "the old folder is gone");
        var data = Path.Combine(_home, ".local", "share", "zandrivel");
        Assert.True(File.Exists(Path.Combine(data, "preferences.json")));
        Assert.Equal("stage 7 boss: stay left", File.ReadAllText(Path.Combine(data, "notes.txt")));
        Assert.False(File.Exists(Path.Combine(data, "zandrivel.log")), "the log is not kept with the data");
        // the old log and the new run's lines, in one file
        Assert.Equal(2, Lines(Path.Combine(_home, ".local", "state", "zandrivel", "zandrivel.log")).Length);
    }

    [SkippableFact]
    public void The_data_and_state_homes_are_where_they_say()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the folders checked are Linux's");
        var dataHome = Path.Combine(_home, "d");
        var stateHome = Path.Combine(_home, "s");

        var run = ProgramRun.Start(null, ["--headless", "--exit-after", "0.2"], environment: Environment(dataHome, stateHome));

        Assert.True(run.ExitCode == 0, run.StandardError);
        Assert.True(File.Exists(Path.Combine(dataHome, "zandrivel", "preferences.json")));
        Assert.Single(Lines(Path.Combine(stateHome, "zandrivel", "zandrivel.log")));
        // Neither default place may be created when both homes are set, and both defaults lie
        // under .local.
        Assert.False(Directory.Exists(Path.Combine(_home, ".local")));
    }
}
