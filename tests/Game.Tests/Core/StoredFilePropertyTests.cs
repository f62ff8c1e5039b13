/*
 * Generates whole preference and record files, intact or mutated, writes them to a temporary
 * folder and lets the game load them there. Small generators build JSON tokens, larger ones join
 * them into files, and PreferencesLoad and RecordsLoad run one case each. A case checks the loaded
 * values, checks the copy kept aside, makes the game write, then reads the result again without a
 * host and expects no complaint. The cases share the static Instance properties, which is why they
 * run on one thread and dispose their host before reading again.
 */
using System.Globalization;
using System.Text;
using CsCheck;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Core;

using Zandrivel.Game.Core;

/// <summary>
/// Whole stored files as a hand edit, a damaged disk or a hostile user could leave them, read by the game's own
/// layers from a real data folder: preferences.json with the save inside it, and records.json. Loading never throws
/// or hangs and leaves values the game can use; whatever had to be mended is first kept byte for byte aside; and
/// what the game then writes reads back with nothing to mend. ZANDRIVEL_SAVE_CASES sets how many files are tried.
/// </summary>
public class StoredFilePropertyTests
{
    private static readonly Encoding Utf8 = new UTF8Encoding(false);
    // How a copy aside writes a text: a lone surrogate becomes the replacement character.
    private static readonly Encoding Lenient = new UTF8Encoding(false, throwOnInvalidBytes: false);

    /// <summary>A JSON string as a hand-rolled writer would put it: every surrogate escaped on its own.</summary>
    private static string Quote(string text)
    {
        var b = new StringBuilder("\"");
        foreach (var c in text)
        {
            if (c is '"' or '\\') b.Append('\\').Append(c);
            else if (c < ' ' || char.IsSurrogate(c)) b.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
            else b.Append(c);
        }
        return b.Append('"').ToString();
    }

    /// <summary>
    /// Keys are drawn independently, so one file can hold the same key twice, keys differing only
    /// in case, or an empty key.
    /// </summary>
    private static readonly Gen<string> OtherKey = Gen.OneOf("controls", "comfort.shake", "window", "zandrivel", "ZANDRIVEL", "volume", "");

    private static readonly Gen<string> OtherValue = Gen.Frequency(
        (4, Gen.String[Gen.Char.AlphaNumeric, 0, 12].Select(Quote)),
        (1, Gen.String[Gen.Char, 0, 6].Select(Quote)),
        (2, Gen.OneOf("5", "-0.5", "1e39", "true", "false", "null", "[1, \"a\"]", "{\"a\": {\"b\": 1}}", "\"\\ud800\"", "\"\\udc00x\\ud800\"")));

    /// <summary>
    /// One value in nine is valid JSON but not a string, so the save key exists without holding any
    /// save text.
    /// </summary>
    private static readonly Gen<string> SaveValue = Gen.Frequency(
        (8, SaveLoadPropertyTests.SaveText.Select(Quote)),
        (1, Gen.OneOf("12", "null", "true", "[]")));

    /// <summary>preferences.json as the game writes it (one key a line) or squeezed, with the save and other keys.</summary>
    private static readonly Gen<string> PreferencesText =
        Gen.Select(SaveValue, Gen.Select(OtherKey, OtherValue).Array[0, 4], Gen.Bool, Gen.Bool, Gen.OneOf("", "", "\uFEFF", "\n  ", "\uFEFF\r\n"),
            (save, others, withSave, indented, before) =>
            {
                var entries = others.Select(o => $"{Quote(o.Item1)}: {o.Item2}").ToList();
                if (withSave) entries.Insert(0, $"{Quote(Preference.DATA)}: {save}");
                var separator = indented ? ",\n  " : ",";
                return before + (indented ? "{\n  " + string.Join(separator, entries) + "\n}" : "{" + string.Join(separator, entries) + "}");
            });

    /// <summary>
    /// Three files in five are left as built, so that mutation does not drown the cases in which
    /// the JSON parses and the save itself is what needs mending.
    /// </summary>
    private static readonly Gen<string> PreferencesFile = Gen.Frequency(
        (3, PreferencesText),
        (2, SaveLoadPropertyTests.MutatedFrom(PreferencesText)));

    /// <summary>The backup beside it: none, a sound one, or one as damaged as the main file.</summary>
    private static readonly Gen<string?> PreferencesBackup = Gen.Frequency(
        (2, Gen.Const((string?)null)),
        (1, Gen.Const((string?)$"{{\n  {Quote(Preference.DATA)}: {Quote(SaveSerializer.Serialize(new DataGame()))}\n}}")),
        (1, PreferencesFile.Select(t => (string?)t)));

    [Fact]
    public void Any_preferences_file_with_a_save_inside_loads_playable_keeps_what_it_mends_and_writes_back_clean()
    {
        var watch = new SaveLoadPropertyTests.HangWatch(SaveLoadPropertyTests.HangAfter);
        // The file text goes to the watch as well as to the load, and a failing case prints only a
        // shortened main file.
        Gen.Select(PreferencesFile, PreferencesBackup).Sample((main, backup) => watch.Run(main, () => PreferencesLoad(main, backup)),
            iter: SaveLoadPropertyTests.Cases, threads: 1, print: t => Shorten(t.Item1));
    }

    private static void PreferencesLoad(string mainText, string? backupText)
    {
        using var folder = new TempFolder();
        var main = Path.Combine(folder.Path, FilePreferences.FileName);
        var mainBytes = Lenient.GetBytes(mainText);
        // Bytes are written and kept rather than text, because the copy aside is later compared
        // byte for byte, including any byte-order mark.
        File.WriteAllBytes(main, mainBytes);
        if (backupText != null) File.WriteAllText(main + ".bak", backupText, Lenient);
        var log = new MemoryLogSink();

        var preferences = new FilePreferences(folder.Path, log);
        // Taken before the host starts, since SaveData replaces the stored text and the copy aside
        // must match what was there before.
        var stored = preferences.HasKey(Preference.DATA) ? preferences.GetString(Preference.DATA) : null;
        DataGame loaded;
        using (Host(preferences, folder.Path, log))
        {
            var store = Preference.Instance;
            loaded = store.DataGame;
            SaveLoadPropertyTests.AssertPlayable(loaded);
            store.SaveData();
            // A notice tells that the save could not be taken as it stood; then one of the copies
            // must equal the stored text in its lenient encoding.
            if (store.Notice != null)
                Assert.Contains(Directory.GetFiles(folder.Path, "save-unreadable-*.xml"), c => File.ReadAllBytes(c).AsSpan().SequenceEqual(Lenient.GetBytes(stored!)));
        }
        // A main file that needed any mend was kept aside byte for byte before the save replaced it.
        if (log.Lines.Any(l => l.Message.StartsWith(main + ":", StringComparison.Ordinal) && !l.Message.StartsWith(main + ": missing", StringComparison.Ordinal)))
            Assert.Contains(Directory.GetFiles(folder.Path, "preferences-unreadable-*.json"), c => File.ReadAllBytes(c).AsSpan().SequenceEqual(mainBytes));

        var again = new MemoryLogSink();
        var reread = new FilePreferences(folder.Path, again);
        // FilePreferences reports what it has to mend through the log, so an empty log means the
        // rewritten file was read without complaint.
        Assert.Empty(again.Lines.Select(l => l.Message));
        var repairs = new SaveRepairs();
        var data = SaveReader.Read(reread.GetString(Preference.DATA), repairs, out var error);
        Assert.True(data != null, error);
        // Uses the same moment as the host's clock, so times in the save are judged against the
        // same present as in the first load. The one repairs object collects from both the reader
        // and this pass.
        SaveRepair.Repair(data!, TestHosts.DefaultNow, repairs);
        Assert.False(repairs.Any, string.Join("; ", repairs.Lines));
        Assert.Equal(SaveSerializer.Serialize(loaded), SaveSerializer.Serialize(data));
    }

    /// <summary>
    /// Mixes plausible small numbers with ones beyond int, beyond float (1e39) and beyond double
    /// (1E400), plus fractions and negative zero.
    /// </summary>
    private static readonly Gen<string> Number = Gen.Frequency(
        (4, Gen.Int[-5, 2000].Select(i => i.ToString(CultureInfo.InvariantCulture))),
        (2, Gen.Int.Select(i => i.ToString(CultureInfo.InvariantCulture))),
        (1, Gen.Long.Select(i => i.ToString(CultureInfo.InvariantCulture))),
        (1, Gen.Double.Where(double.IsFinite).Select(d => d.ToString("R", CultureInfo.InvariantCulture))),
        (1, Gen.OneOf("1e39", "-1e39", "99999999999", "0.5", "-0", "1E400")));

    private static readonly Gen<string> AnyValue = Gen.Frequency(
        (6, Number),
        (1, Gen.OneOf("null", "true", "\"7\"", "[]", "{}", "\"\\ud800\"")));

    /// <summary>
    /// Of 14 draws, 12 give the field as named, 1 gives its name in capitals and 1 gives null,
    /// which stands for a field left out of the record.
    /// </summary>
    private static Gen<(string, string)?> Field(string name, Gen<string> value) => Gen.Frequency(
        (12, value.Select(v => ((string, string)?)(name, v))),
        (1, value.Select(v => ((string, string)?)(name.ToUpperInvariant(), v))),
        (1, Gen.Const(((string, string)?)null)));

    /// <summary>
    /// A null field boxes to a null reference, which OfType skips; a record without its hero field
    /// is thus joined from six parts with no stray comma.
    /// </summary>
    private static readonly Gen<string> RecordEntry = Gen.Select(
        Field("stage", Gen.Frequency((4, Gen.Int[0, 30].Select(i => i.ToString(CultureInfo.InvariantCulture))), (1, AnyValue))),
        Field("hero", Gen.Frequency((4, Gen.Int[0, 4].Select(i => i.ToString(CultureInfo.InvariantCulture))), (1, AnyValue))),
        Field("result", Gen.OneOf("\"Victory\"", "\"Defeat\"", "\"Abandoned\"", "\"victory\"", "\"Won\"", "\"1\"", "1", "99", "-1", "null")),
        Field("seconds", Gen.Frequency((4, Gen.Float[0, 400].Select(f => f.ToString("R", CultureInfo.InvariantCulture))), (1, AnyValue))),
        Field("kills", AnyValue), Field("gold", AnyValue),
        Field("ended", Gen.OneOf("\"2025-03-15T10:30:00\"", "\"2025-03-15T10:30:00+02:00\"", "\"2025-03-15T10:30:00Z\"", "\"yesterday\"", "5", "null")),
        (a, b, c, d, e, f, g) => "{" + string.Join(", ", new[] { a, b, c, d, e, f, g }.OfType<(string, string)>().Select(x => $"\"{x.Item1}\": {x.Item2}")) + "}");

    /// <summary>
    /// One text in nine is not a normal list of records: another JSON root, an empty text, a list
    /// of wrong elements, or an empty list after a byte-order mark.
    /// </summary>
    private static readonly Gen<string> RecordsText = Gen.Frequency(
        (8, RecordEntry.Array[0, 6].Select(entries => "[\n  " + string.Join(",\n  ", entries) + "\n]")),
        (1, Gen.OneOf("{}", "null", "", "[1, null, \"x\"]", "\uFEFF[]")));

    private static readonly Gen<string> RecordsFile = Gen.Frequency((3, RecordsText), (1, SaveLoadPropertyTests.MutatedFrom(RecordsText)));

    [Fact]
    public void Any_records_file_loads_within_range_keeps_what_it_mends_and_takes_the_next_battle()
    {
        var watch = new SaveLoadPropertyTests.HangWatch(SaveLoadPropertyTests.HangAfter);
        // Null() makes the backup null in some cases, and RecordsLoad then writes no .bak file.
        Gen.Select(RecordsFile, RecordsFile.Null()).Sample((main, backup) => watch.Run(main, () => RecordsLoad(main, backup)),
            iter: SaveLoadPropertyTests.Cases, threads: 1, print: t => Shorten(t.Item1));
    }

    private static void RecordsLoad(string mainText, string? backupText)
    {
        using var folder = new TempFolder();
        var main = Path.Combine(folder.Path, RunHistory.FileName);
        var mainBytes = Lenient.GetBytes(mainText);
        File.WriteAllBytes(main, mainBytes);
        if (backupText != null) File.WriteAllText(main + ".bak", backupText, Lenient);
        var log = new MemoryLogSink();
        // Its values lie within the ranges checked below, so any note on reading the file again
        // must come from what the game wrote of the older runs.
        var next = new RunRecord(3, 2, RunResult.Defeat, 12.5f, 4, 30, TestHosts.DefaultNow);

        List<RunRecord> expected;
        // Preferences stay in memory here, so the records files are the only stored data the case
        // puts before the game.
        using (Host(new MemoryPreferences(), folder.Path, log))
        {
            var history = RunHistory.Instance;
            foreach (var run in history.Runs)
            {
                Assert.InRange(run.Stage, 0, SaveLimits.MaxCurrentLevel);
                Assert.InRange(run.Hero, 0, MyConst.MAX_CHARACTER - 1);
                // An enum can hold a number with no name, such as 99 from the generator, so the
                // range of the other fields is not enough here.
                Assert.True(Enum.IsDefined(run.Result), run.ToString());
                Assert.InRange(run.Seconds, 0f, RunRecordReader.MaxSeconds);
                Assert.True(run.Kills >= 0 && run.Gold >= 0, run.ToString());
            }
            // Checked before Add, because Add rewrites the file: the damaged bytes must already be
            // kept aside when loading is done.
            if (log.Lines.Any(l => l.Message.StartsWith(main + ":", StringComparison.Ordinal)))
                Assert.Contains(Directory.GetFiles(folder.Path, "records-unreadable-*.json"), c => File.ReadAllBytes(c).AsSpan().SequenceEqual(mainBytes));
            history.Add(next);
            // Copied to a list of its own so that the comparison does not depend on the history
            // after the host is disposed.
            expected = history.Runs.ToList();
        }

        var notes = new List<string>();
        var reread = RunRecordReader.Read(File.ReadAllBytes(main), notes, out var problem);
        Assert.True(reread != null, problem);
        // Reading must succeed and also leave no note, since a mended record would still give a
        // non-null list.
        Assert.Empty(notes);
        Assert.Equal(expected, reread);
    }

    /// <summary>
    /// A fixed clock and seed make a failing file behave the same when it is tried again.
    /// </summary>
    private static Host Host(IPreferences preferences, string folder, ILogSink log) => new(new HostOptions
    {
        Clock = new ManualClock(TestHosts.DefaultNow),
        Seed = 1,
        ThrowHookExceptions = true,
        Preferences = preferences,
        DataPath = folder,
        LogSink = log,
    });

    /// <summary>
    /// A text of 600 characters is printed whole; one of 601 is cut to 600 and gets the ellipsis.
    /// </summary>
    private static string Shorten(string text) => text.Length > 600 ? text[..600] + "…" : text;
}
