/*
 * Tests the battle history, its file on disk and the personal bests worked out from it. Launches
 * are imitated by creating hosts in turn over one folder, so a later host knows only what an
 * earlier one wrote. The recovery test damages the main file and then also removes the backup, to
 * follow both steps of the fallback.
 */
using System.Text;
using Zandrivel.Game.Tests.Fixture;

namespace Zandrivel.Game.Tests.Core;

public class RunHistoryTests
{
    /// <summary>
    /// The fixed time makes two calls with the same arguments equal, so tests can rebuild the
    /// records they expect.
    /// </summary>
    private static RunRecord Run(int stage, RunResult result, float seconds, int kills = 10, int gold = 50) =>
        new(stage, 0, result, seconds, kills, gold, TestHosts.DefaultNow);

    [Fact]
    public void Every_battle_is_on_disk_as_soon_as_it_is_added_and_comes_back_on_the_next_launch()
    {
        using var folder = new TempFolder();
        using (TestHosts.Create(dataPath: folder.Path))
        {
            RunHistory.Instance.Add(Run(0, RunResult.Victory, 61.5f));
            RunHistory.Instance.Add(Run(1, RunResult.Defeat, 30f));
            // Checked while the host is still running, so the file comes from Add and not from
            // disposal.
            Assert.True(File.Exists(Path.Combine(folder.Path, RunHistory.FileName)));
        }

        using var next = TestHosts.Create(dataPath: folder.Path);
        Assert.Equal([Run(0, RunResult.Victory, 61.5f), Run(1, RunResult.Defeat, 30f)], RunHistory.Instance.Runs);
        // A temporary file left behind would mean that a write had not been completed.
        Assert.False(File.Exists(Path.Combine(folder.Path, RunHistory.FileName + ".tmp")));
    }

    [Fact]
    public void Personal_bests_take_the_fastest_victory_and_the_most_kills_and_gold_of_each_stage()
    {
        using var host = TestHosts.Create();
        var history = RunHistory.Instance;
        history.Add(Run(2, RunResult.Victory, 90f, kills: 40, gold: 100));
        // This defeat is the fastest run and has the most kills. It sets the kill record of 55,
        // but the best time stays 75, from a victory.
        history.Add(Run(2, RunResult.Defeat, 20f, kills: 55, gold: 30));
        history.Add(Run(2, RunResult.Victory, 75f, kills: 38, gold: 120));
        history.Add(Run(0, RunResult.Abandoned, 5f, kills: 1, gold: 2));

        Assert.Equal(
            [new StageBest(0, 1, 0, null, 1, 2), new StageBest(2, 3, 2, 75f, 55, 120)],
            history.Bests());
        // The newest run comes first, and asking for 2 gives only two of the four.
        Assert.Equal(RunResult.Abandoned, history.Latest(2)[0].Result);
        Assert.Equal(2, history.Latest(2).Count);
    }

    [Fact]
    public void A_broken_file_is_copied_aside_and_read_from_its_backup_which_the_next_write_keeps()
    {
        using var folder = new TempFolder();
        var main = Path.Combine(folder.Path, RunHistory.FileName);
        using (TestHosts.Create(dataPath: folder.Path))
        {
            RunHistory.Instance.Add(Run(0, RunResult.Victory, 10f));
            // The second write turns the first file into the backup, which therefore holds stage 0
            // alone.
            RunHistory.Instance.Add(Run(1, RunResult.Victory, 20f));
        }
        File.WriteAllText(main, "[{\"stage\":0,");
        using (TestHosts.Create(dataPath: folder.Path))
        {
            // Stage 1 was only in the damaged file, so it is lost.
            Assert.Equal([Run(0, RunResult.Victory, 10f)], RunHistory.Instance.Runs);
            RunHistory.Instance.Add(Run(2, RunResult.Defeat, 5f));
        }
        // The good backup was not replaced by the broken file.
        Assert.Contains("\"stage\": 0", File.ReadAllText(main + ".bak"));
        // The main file now has stages 0 and 2, while the backup must still be the one from before
        // the damage.
        Assert.DoesNotContain("\"stage\": 2", File.ReadAllText(main + ".bak"));

        // With the backup gone and the main file unreadable, the history has to start empty.
        File.Delete(main + ".bak");
        File.WriteAllText(main, "garbage", Encoding.UTF8);
        using (TestHosts.Create(dataPath: folder.Path))
        {
            Assert.Empty(RunHistory.Instance.Runs);
            RunHistory.Instance.Add(Run(3, RunResult.Defeat, 1f));
        }
        // Each damaged text must have its own copy. Directory.GetFiles promises no order, so the
        // contents are looked up.
        var copies = Directory.GetFiles(folder.Path, "records-unreadable-*.json").Select(File.ReadAllText).ToList();
        Assert.Contains("garbage", copies);
        Assert.Contains("[{\"stage\":0,", copies);
    }
}
