/*
 * Checks DataFolderMove.Run on real folders under a temporary root. The constructor fills an old
 * data folder before each test; a test may then add what a crash, a newer game or a running one
 * would leave, calls Run, and looks at what the disk holds. A null result means there was nothing
 * to report, otherwise Run returns the problem as text. Holds and AssertMoved state what a whole
 * folder and a finished move look like.
 */
using Zandrivel.Desktop;

namespace Zandrivel.Game.WindowTests;

/// <summary>The one-time move of the old folder, whole, and taken up again after a crash at any point of it.</summary>
public sealed class DataFolderMoveTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("zandrivel-move-").FullName;

    /// <summary>
    /// The files that must arrive unchanged, including a backup and one in a subfolder. The log and
    /// the lock are left out because the move treats them differently.
    /// </summary>
    private static readonly Dictionary<string, string> OldData = new()
    {
        ["preferences.json"] = "{\"save\":\"gold 1200\"}",
        ["preferences.json.bak"] = "{\"save\":\"gold 1100\"}",
        ["records.json"] = "[{\"stage\":3}]",
        ["adverts.json"] = "{\"shown\":4}",
        ["save-unreadable-20260101.xml"] = "<save>",
        [Path.Combine("services", "notifications.json")] = "[]",
    };

    public DataFolderMoveTests()
    {
        foreach (var (name, text) in OldData) Write(Path.Combine(Old, name), text);
        Write(Path.Combine(Old, "zandrivel.log"), "old log\n");
        Write(Path.Combine(Old, "zandrivel.lock"), "4242\n");
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private string Old => Path.Combine(_root, "config", "zandrivel");
    /// <summary>
    /// This folder is not created by the constructor, because its being there already changes what
    /// the move does.
    /// </summary>
    private string New => Path.Combine(_root, "share", "zandrivel");
    private string Logs => Path.Combine(_root, "state", "zandrivel");

    private static void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// Looks only for the files of OldData with their exact text, so extra files go unnoticed. A
    /// missing file gives false rather than an exception.
    /// </summary>
    private static bool Holds(string folder) => OldData.All(f => File.Exists(Path.Combine(folder, f.Key)) && File.ReadAllText(Path.Combine(folder, f.Key)) == f.Value);

    /// <summary>
    /// The end state shared by an undisturbed move and one taken up after a crash. Besides the
    /// data, it requires that the staging folder, the marker and the old lock are gone and that the
    /// log has its own folder.
    /// </summary>
    private void AssertMoved()
    {
        Assert.True(Holds(New), "every file is in the new folder as it was");
        Assert.False(Directory.Exists(Old), "the old folder is gone");
        Assert.False(Directory.Exists(DataFolderMove.StagingFolder(New)), "no copy is left half-way");
        Assert.False(File.Exists(Path.Combine(New, DataFolderMove.MarkerName)));
        Assert.False(File.Exists(Path.Combine(New, "zandrivel.lock")), "the old lock stays behind");
        Assert.Equal("old log\n", File.ReadAllText(Path.Combine(Logs, "zandrivel.log")));
    }

    [Fact]
    public void The_old_folder_moves_whole_its_log_to_the_log_folder()
    {
        Assert.Null(DataFolderMove.Run(Old, New, Logs));

        AssertMoved();
    }

    // What the disk holds when a game is killed at each point of the move; the next start must end with all of it moved.
    public static TheoryData<string> Crashes => new()
    {
        "in the middle of the copy",
        "after the copy, before the rename",
        "after the rename, before the log moved",
        "after the log moved, while the old folder was being removed",
    };

    [Theory]
    [MemberData(nameof(Crashes))]
    public void A_move_cut_short_leaves_one_place_whole_and_the_next_start_finishes_it(string crash)
    {
        var staging = DataFolderMove.StagingFolder(New);
        if (crash.StartsWith("in the middle", StringComparison.Ordinal))
        {
            // The text is cut off and no marker is written, so this staging folder must not pass
            // for a finished copy. The old folder is still whole and the move has to start from it
            // again.
            Write(Path.Combine(staging, "preferences.json"), "{\"save\":\"go");
        }
        else
        {
            foreach (var (name, text) in OldData) Write(Path.Combine(staging, name), text);
            // The marker holds the old folder's path and is written after the files, so its
            // presence tells a complete copy from a partial one.
            Write(Path.Combine(staging, DataFolderMove.MarkerName), Old);
            // The marker travels with the rename, so a new folder that still holds it is one whose
            // move has not finished.
            if (!crash.Contains("before the rename", StringComparison.Ordinal)) Directory.Move(staging, New);
            if (crash.Contains("after the log moved", StringComparison.Ordinal))
            {
                Write(Path.Combine(Logs, "zandrivel.log"), "old log\n");
                // With this file gone the old folder is no longer whole, so copying from it again
                // would lose data; the new folder is now the complete one.
                File.Delete(Path.Combine(Old, "preferences.json"));
                File.Delete(Path.Combine(Old, "zandrivel.log"));
            }
        }
        // Checks the crash state just built, before Run: the old folder is whole in the first
        // three cases, the new one in the last two.
        Assert.True(Holds(Old) || Holds(New), $"{crash}: one place holds everything");

        Assert.Null(DataFolderMove.Run(Old, New, Logs));

        AssertMoved();
    }

    [Fact]
    public void A_new_folder_already_there_is_left_as_it_is_and_so_is_the_old_one()
    {
        // Unlike a folder left by a crash after the rename, this one has no marker, so the move
        // must not touch it or clear away the old folder.
        Write(Path.Combine(New, "preferences.json"), "{\"save\":\"newer\"}");

        Assert.Null(DataFolderMove.Run(Old, New, Logs));

        Assert.Equal("{\"save\":\"newer\"}", File.ReadAllText(Path.Combine(New, "preferences.json")));
        Assert.True(Holds(Old));
    }

    [Fact]
    public void An_earlier_version_still_running_on_the_old_folder_keeps_it_and_the_start_says_so()
    {
        // The lock file exists in the other tests too and does not stop the move; what counts is
        // that another handle holds it open without sharing. The handle is released at the end of
        // the method, before Dispose deletes the folder.
        using var running = new FileStream(Path.Combine(Old, "zandrivel.lock"), FileMode.Open, FileAccess.ReadWrite, FileShare.None);

        var problem = DataFolderMove.Run(Old, New, Logs);

        Assert.Contains("another Zandrivel is running on it", problem);
        Assert.True(Holds(Old));
        Assert.False(Directory.Exists(New));
    }

    [Fact]
    public void A_log_the_new_version_wrote_already_is_kept_beside_the_old_one()
    {
        // With the name taken, the old log has to arrive under another one, so neither log is
        // overwritten.
        Write(Path.Combine(Logs, "zandrivel.log"), "new log\n");

        Assert.Null(DataFolderMove.Run(Old, New, Logs));

        Assert.Equal("new log\n", File.ReadAllText(Path.Combine(Logs, "zandrivel.log")));
        Assert.Equal("old log\n", File.ReadAllText(Path.Combine(Logs, "former-zandrivel.log")));
    }
}
