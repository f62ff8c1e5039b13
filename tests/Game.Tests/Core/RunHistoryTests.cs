/*
 * Checks how the run history keeps battles on disk and what it does with a damaged file. A test
 * usually creates a host on a temporary folder, adds runs through RunHistory.Instance or plants a
 * file by hand, then disposes that host and creates another on the same folder to stand for the
 * next launch. RunHistory.Instance belongs to the current host, so a host must exist before it is
 * used. Damaged entries are made from one sound JSON text and compared with the matching record,
 * and RunRecordReader is called directly to confirm that rewritten files read back.
 */
using System.Text;
using Zandrivel.Game.Tests.Fixture;

namespace Zandrivel.Game.Tests.Core;

using Zandrivel.Game.Core;

public class RunHistoryTests
{
    /// <summary>
    /// Hero 0 and the fixed end date are the same for each run made here, so a run built again
    /// after a reload compares equal by value to the one that was stored.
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
            // Checked while the host is still alive, so the file must come from Add itself and not
            // from a write on shutdown.
            Assert.True(File.Exists(Path.Combine(folder.Path, RunHistory.FileName)));
        }

        using var next = TestHosts.Create(dataPath: folder.Path);
        Assert.Equal([Run(0, RunResult.Victory, 61.5f), Run(1, RunResult.Defeat, 30f)], RunHistory.Instance.Runs);
        // A leftover temporary file would mean the last write was not carried through to the real
        // name.
        Assert.False(File.Exists(Path.Combine(folder.Path, RunHistory.FileName + ".tmp")));
    }

    [Fact]
    public void Personal_bests_take_the_fastest_victory_and_the_most_kills_and_gold_of_each_stage()
    {
        using var host = TestHosts.Create();
        var history = RunHistory.Instance;
        history.Add(Run(2, RunResult.Victory, 90f, kills: 40, gold: 100));
        history.Add(Run(2, RunResult.Defeat, 20f, kills: 55, gold: 30));
        history.Add(Run(2, RunResult.Victory, 75f, kills: 38, gold: 120));
        history.Add(Run(0, RunResult.Abandoned, 5f, kills: 1, gold: 2));

        // Stage 2 has three runs and two victories. Its time is 75 because the 20-second run was a
        // defeat, yet that same defeat supplies the 55 kills, and the last victory the 120 gold.
        // Stage 0 has no victory, so its time is null, and it comes first although it was added
        // last.
        Assert.Equal(
            [new StageBest(0, 1, 0, null, 1, 2), new StageBest(2, 3, 2, 75f, 55, 120)],
            history.Bests());
        // The newest run comes first. All four runs share one end date, so the order they were
        // added in decides.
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
            // The second Add leaves the file of the first as the backup: the main file then holds
            // two runs and the .bak one, which is why just the first run returns below.
            RunHistory.Instance.Add(Run(0, RunResult.Victory, 10f));
            RunHistory.Instance.Add(Run(1, RunResult.Victory, 20f));
        }
        // Cut off in the middle of an entry, so the whole file fails to parse, not one battle in
        // it.
        File.WriteAllText(main, "[{\"stage\":0,");
        using (TestHosts.Create(dataPath: folder.Path))
        {
            Assert.Equal([Run(0, RunResult.Victory, 10f)], RunHistory.Instance.Runs);
            RunHistory.Instance.Add(Run(2, RunResult.Defeat, 5f));
        }
        // The good backup was not replaced by the broken file.
        Assert.Contains("\"stage\": 0", File.ReadAllText(main + ".bak"));
        // The main file now holds stages 0 and 2. Had the write rotated as usual, the broken text
        // would have taken the place of the backup.
        Assert.DoesNotContain("\"stage\": 2", File.ReadAllText(main + ".bak"));

        // With the backup gone as well there is nothing to fall back on, so the history must start
        // empty and still accept new runs.
        File.Delete(main + ".bak");
        File.WriteAllText(main, "garbage", Encoding.UTF8);
        using (TestHosts.Create(dataPath: folder.Path))
        {
            Assert.Empty(RunHistory.Instance.Runs);
            RunHistory.Instance.Add(Run(3, RunResult.Defeat, 1f));
        }
        var copies = Directory.GetFiles(folder.Path, "records-unreadable-*.json").Select(File.ReadAllText).ToList();
        // Each comparison is against a whole copy, so both broken texts must survive in separate
        // files; the second copy may not replace the first.
        Assert.Contains("garbage", copies);
        Assert.Contains("[{\"stage\":0,", copies);
    }

    /// <summary>
    /// Must describe the same battle as SoundRun, field for field, since tests compare what is read
    /// from this text with that record.
    /// </summary>
    private const string Sound = "{\"stage\":4,\"hero\":1,\"result\":\"Victory\",\"seconds\":61.5,\"kills\":10,\"gold\":50,\"ended\":\"2025-03-15T10:30:00\"}";

    /// <summary>
    /// The value is raw JSON: 99 gives a number, while "lots" needs its own quotes to give a
    /// string. An empty value removes the field, which is how the missing stage is made.
    /// </summary>
    private static string Entry(string field, string value)
    {
        var entry = System.Text.Json.Nodes.JsonNode.Parse(Sound)!.AsObject();
        if (value.Length == 0) entry.Remove(field);
        else entry[field] = System.Text.Json.Nodes.JsonNode.Parse(value);
        return entry.ToJsonString();
    }

    /// <summary>
    /// Gives the record that the sound text reads as, or a changed copy of it when a row expects
    /// one field to be mended.
    /// </summary>
    private static RunRecord SoundRun(Func<RunRecord, RunRecord>? change = null)
    {
        var run = new RunRecord(4, 1, RunResult.Victory, 61.5f, 10, 50, new DateTime(2025, 3, 15, 10, 30, 0));
        return change?.Invoke(run) ?? run;
    }

    /// <summary>One stored entry with one bad field: mended to the nearest sound value, or left out when it names no battle.</summary>
    public static TheoryData<string, string, RunRecord?, string> BadEntries => new()
    {
        { "seconds", "1e39", SoundRun(r => r with { Seconds = RunRecordReader.MaxSeconds }), "seconds" },
        { "seconds", "-4", SoundRun(r => r with { Seconds = 0 }), "seconds" },
        { "kills", "-3", SoundRun(r => r with { Kills = 0 }), "kills" },
        { "gold", "99999999999", SoundRun(r => r with { Gold = int.MaxValue }), "gold" },
        { "gold", "\"lots\"", SoundRun(r => r with { Gold = 0 }), "gold" },
        { "hero", "99", null, "no hero" },
        { "hero", "-1", null, "no hero" },
        { "result", "99", null, "no known result" },
        { "result", "\"Won\"", null, "no known result" },
        { "stage", "-2", null, "no stage" },
        { "stage", "", null, "no stage" },
        { "seconds", "\"soon\"", null, "no battle time" },
        { "ended", "\"yesterday\"", null, "no end date" },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void A_bad_entry_is_mended_or_left_out_alone_with_a_note_and_the_file_kept_aside(string field, string value, RunRecord? mended, string noted)
    {
        using var folder = new TempFolder();
        // The bad entry sits between two sound ones, so a reader that stopped or lost its place
        // there would drop the third. Its zero-based position gives the "battle 1" looked for in
        // the log.
        var stored = $"[{Sound},{Entry(field, value)},{Sound}]";
        File.WriteAllText(Path.Combine(folder.Path, RunHistory.FileName), stored);
        var log = new Engine.MemoryLogSink();
        using var host = TestHosts.Create(dataPath: folder.Path, log: log);

        // A null expectation means the entry is dropped, leaving two runs; otherwise the mended
        // run keeps its place among three.
        RunRecord[] expected = mended is null ? [SoundRun(), SoundRun()] : [SoundRun(), mended, SoundRun()];
        Assert.Equal(expected, RunHistory.Instance.Runs);
        Assert.Contains(log.Lines, l => l.Message.Contains("battle 1: " + noted, StringComparison.Ordinal));
        Assert.Equal(stored, File.ReadAllText(Assert.Single(Directory.GetFiles(folder.Path, "records-unreadable-*.json"))));

        // What is written next reads back with nothing to mend.
        RunHistory.Instance.Add(SoundRun());
        var notes = new List<string>();
        // One run was added, so three or four are expected. Reading the bytes directly shows any
        // mend still needed as a note.
        Assert.Equal(expected.Length + 1, RunRecordReader.Read(File.ReadAllBytes(Path.Combine(folder.Path, RunHistory.FileName)), notes, out _)!.Count);
        Assert.Empty(notes);
    }

    [Fact]
    public void A_file_of_thousands_of_bad_entries_logs_a_bounded_number_of_lines_and_keeps_the_sound_ones()
    {
        using var folder = new TempFolder();
        var bad = Entry("hero", "99");
        File.WriteAllText(Path.Combine(folder.Path, RunHistory.FileName), $"[{Sound},{string.Join(",", Enumerable.Repeat(bad, 5000))}]");
        var log = new Engine.MemoryLogSink();
        using var host = TestHosts.Create(dataPath: folder.Path, log: log);

        Assert.Equal([SoundRun()], RunHistory.Instance.Runs);
        Assert.InRange(log.Lines.Count, 2, SaveRepairs.MaxLines + 2);
        // Each of the 5000 bad entries is one mend. A hundred are logged singly and the other 4900
        // are summed up in one line.
        Assert.Contains(log.Lines, l => l.Message.Contains("4900 more mends", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_that_needed_mending_and_cannot_be_copied_aside_is_never_written_over()
    {
        using var folder = new TempFolder();
        // So deep that records.json fits within the longest path the system takes and its copy's longer name does not.
        var deep = folder.Path;
        while (deep.Length + 1 + 250 < 4060) deep = Path.Combine(deep, new string('d', 250));
        // The loop stops at a length from 3809 to 4059, so this last name has 4 to 254 characters
        // and the folder path comes to exactly 4064.
        deep = Path.Combine(deep, new string('e', 4064 - deep.Length - 1));
        Directory.CreateDirectory(deep);
        var main = Path.Combine(deep, RunHistory.FileName);
        var stored = $"[{Sound},{Entry("hero", "99")}]";
        File.WriteAllText(main, stored);
        using var host = TestHosts.Create(dataPath: deep);

        RunHistory.Instance.Add(SoundRun());

        // The run is still added in memory, and the entry with hero 99 is left out, although the
        // file on disk stays as it was.
        Assert.Equal([SoundRun(), SoundRun()], RunHistory.Instance.Runs);
        Assert.Equal(stored, File.ReadAllText(main));
    }

    [Fact]
    public void A_battle_added_with_a_time_no_battle_has_is_held_in_range_and_written()
    {
        using var folder = new TempFolder();
        using var host = TestHosts.Create(dataPath: folder.Path);

        RunHistory.Instance.Add(SoundRun(r => r with { Seconds = float.PositiveInfinity }));
        RunHistory.Instance.Add(SoundRun(r => r with { Seconds = float.NaN }));

        // Infinity is held to the upper limit and NaN becomes 0. JSON has no number for either, so
        // both must be replaced before the file can be written.
        Assert.Equal([RunRecordReader.MaxSeconds, 0f], RunHistory.Instance.Runs.Select(r => r.Seconds));
        Assert.Equal(2, RunRecordReader.Read(File.ReadAllBytes(Path.Combine(folder.Path, RunHistory.FileName)), [], out _)!.Count);
    }
}
