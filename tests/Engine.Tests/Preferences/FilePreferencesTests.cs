/*
 * Tests how string preferences are kept on disk: a main file, a backup holding the previous save,
 * and a temporary file used while writing. Most tests save once or twice, damage the files by
 * hand, then open a new instance on the same folder, which reads everything again as a restart
 * would. They then check the values, the log lines and the files left behind. The rule under test
 * is that damage costs as little as possible and that unreadable content is copied aside before a
 * save can replace it. That copying is also tested on its own.
 */
namespace Zandrivel.Engine.Tests.Preferences;

public sealed class FilePreferencesTests : IDisposable
{
    /// <summary>
    /// The test runner makes a new instance for each test case, so each one gets its own folder
    /// name and an empty log. The folder itself is not made here.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zandrivel-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink _log = new();

    private string MainPath => Path.Combine(_folder, FilePreferences.FileName);
    private string BackupPath => MainPath + ".bak";
    private string TempPath => MainPath + ".tmp";

    public void Dispose()
    {
        // This sees only a folder. A test that puts a file at this path has to delete it itself.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Each call reads the files afresh, but all instances share one log, so their lines add up.
    /// Count the lines before opening again if the new opening might log.
    /// </summary>
    private FilePreferences Open() => new(_folder, _log);

    /// <summary>
    /// Called with "old" and then "new", it leaves "new" in the main file and "old" in the backup,
    /// the starting point of many tests below.
    /// </summary>
    private void SaveValue(string value)
    {
        var prefs = Open();
        prefs.SetString("volume", value);
        prefs.Save();
    }

    [Fact]
    public void Values_survive_a_restart_and_the_previous_file_becomes_the_backup()
    {
        var prefs = Open();
        prefs.SetString("volume", "0.5");
        prefs.SetString("name", "quote \" and ünïcode");
        prefs.SetString("gone", "x");
        prefs.DeleteKey("gone");
        prefs.Save();
        prefs.SetString("volume", "0.8");
        prefs.Save();

        var again = Open();
        Assert.Equal("0.8", again.GetString("volume"));
        Assert.Equal("quote \" and ünïcode", again.GetString("name"));
        Assert.False(again.HasKey("gone"));
        Assert.Equal("fallback", again.GetString("gone", "fallback"));
        // The second save wrote 0.8, so the first save's 0.5 must have moved to the backup.
        Assert.Contains("0.5", File.ReadAllText(BackupPath));
        Assert.False(File.Exists(TempPath));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Unsaved_changes_stay_out_of_the_file()
    {
        SaveValue("1");
        var prefs = Open();
        prefs.SetString("volume", "2");
        // Checked through another instance, because the first one would answer from its unsaved
        // values.
        Assert.Equal("1", Open().GetString("volume"));
    }

    public static TheoryData<string, Action<string, string, string>, string> Crashes => new()
    {
        // Killed while writing the new file: only a partial temporary file is left.
        { "partial temp file", (main, bak, tmp) => File.WriteAllText(tmp, "{\"volume\": \"ne"), "new" },
        // Killed with the main file cut short (a disk that lost the end of the write).
        { "truncated main", (main, bak, tmp) => Truncate(main, 9), "old" },
        { "empty main", (main, bak, tmp) => File.WriteAllBytes(main, []), "old" },
        { "main not an object of strings", (main, bak, tmp) => File.WriteAllText(main, "[1, 2]"), "old" },
        { "main missing", (main, bak, tmp) => File.Delete(main), "old" },
        { "garbage bytes in main", (main, bak, tmp) => File.WriteAllBytes(main, [0xFF, 0x00, 0x7B, 0x22]), "old" },
    };

    [Theory]
    [MemberData(nameof(Crashes))]
    public void A_crash_in_the_middle_of_a_write_leaves_the_old_or_the_new_value(string crash, Action<string, string, string> damage, string expected)
    {
        SaveValue("old");
        SaveValue("new");
        // The damage comes after two complete saves, so a good backup with "old" exists in each
        // case.
        damage(MainPath, BackupPath, TempPath);

        var prefs = Open();

        Assert.True(prefs.GetString("volume") == expected, $"{crash}: got '{prefs.GetString("volume")}'");
        // Falling back to the backup must log exactly one line. Where the new value survives, the
        // count must not be one.
        Assert.Equal(expected == "old", _log.Lines.Count == 1);
    }

    [Fact]
    public void Saving_after_reading_the_backup_keeps_the_good_backup()
    {
        SaveValue("old");
        SaveValue("new");
        Truncate(MainPath, 5);

        var prefs = Open();
        prefs.SetString("other", "1");
        // An ordinary save turns the main file into the backup. Here the main file is cut short,
        // so doing that would destroy the only good copy; the backup must still hold "old"
        // afterwards.
        prefs.Save();

        Assert.Equal("old", Open().GetString("volume"));
        Assert.Contains("old", File.ReadAllText(BackupPath));
    }

    [Fact]
    public void Both_files_broken_starts_empty_with_one_error_line()
    {
        SaveValue("old");
        SaveValue("new");
        Truncate(MainPath, 3);
        Truncate(BackupPath, 3);

        var prefs = Open();

        Assert.False(prefs.HasKey("volume"));
        // Two broken files give one line between them, at error level because no value could be
        // saved from either.
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        prefs.SetString("volume", "fresh");
        prefs.Save();
        Assert.Equal("fresh", Open().GetString("volume"));
    }

    [Fact]
    public void A_save_after_the_data_folder_was_deleted_makes_it_again()
    {
        var prefs = Open();
        prefs.SetString("volume", "0.3");
        prefs.Save();
        Directory.Delete(_folder, recursive: true);

        // The same instance is used on purpose: the folder existed when it was opened, so the save
        // has to make it again.
        prefs.SetString("volume", "0.4");
        prefs.Save();

        Assert.Equal("0.4", Open().GetString("volume"));
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_logged_and_kept_for_the_next_save()
    {
        var prefs = Open();
        // Deleting works here only because opening made the folder; a missing one would throw.
        Directory.Delete(_folder, recursive: true);
        // With a file in its place the folder can't be made again, so the save must fail.
        File.WriteAllText(_folder, "a file where the folder was");
        prefs.SetString("volume", "0.9");

        prefs.Save();

        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(FilePreferences.FileName, line.Message);
        Assert.Contains(FilePreferences.FileName, prefs.SaveProblem);
        File.Delete(_folder);
        // No value is set again before this save, so 0.9 must have been kept in memory through the
        // failure. Success also clears the reported problem.
        prefs.Save();
        Assert.Null(prefs.SaveProblem);
        Assert.Equal("0.9", Open().GetString("volume"));
    }

    [Fact]
    public void Null_values_in_the_file_are_left_out()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(MainPath, "{\"a\": null, \"b\": \"2\"}");
        var prefs = Open();
        // A null counts as no key at all, not as an empty text, and the key beside it still loads.
        Assert.False(prefs.HasKey("a"));
        Assert.Equal("2", prefs.GetString("b"));
    }

    public static TheoryData<string, bool, bool> UnreadableLayers => new()
    {
        { "main broken, backup good", true, false },
        { "backup broken, main missing", false, true },
        { "both broken", true, true },
    };

    [Theory]
    [MemberData(nameof(UnreadableLayers))]
    public void An_unreadable_file_is_copied_aside_before_a_save_can_replace_it(string name, bool breakMain, bool breakBackup)
    {
        SaveValue("old");
        SaveValue("new");
        // Where the main file is not broken it is deleted, so that the backup is the file that
        // gets read.
        if (breakMain) File.WriteAllText(MainPath, "{\"volume\": \"main-broken");
        else File.Delete(MainPath);
        if (breakBackup) File.WriteAllText(BackupPath, "{\"volume\": \"backup-broken");
        var stamp = new DateTime(2025, 3, 15, 10, 30, 5);

        // The fixed clock makes the stamp in the copies' names known: 20250315-103005.
        var prefs = new FilePreferences(_folder, _log, () => stamp);
        prefs.SetString("volume", "fresh");
        prefs.Save();
        // A second save must not copy anything aside again; the count below would show it.
        prefs.Save();

        // The star before the extension leaves room for a suffix. With both files broken, two
        // copies carry the same stamp and need different names.
        var copies = Directory.GetFiles(_folder, "preferences-unreadable-20250315-103005*.json").Select(File.ReadAllText).ToList();
        if (breakMain) Assert.Contains("{\"volume\": \"main-broken", copies);
        if (breakBackup) Assert.Contains("{\"volume\": \"backup-broken", copies);
        var expected = (breakMain ? 1 : 0) + (breakBackup ? 1 : 0);
        Assert.True(expected == copies.Count, $"{name}: {copies.Count} copies, not {expected}");
        Assert.All(_log.Lines, l => Assert.Contains("preferences-unreadable-", l.Message));
        // One line is enough even when two copies were made.
        Assert.Single(_log.Lines);
        Assert.Equal("fresh", Open().GetString("volume"));
    }

    public static TheoryData<string, string> AwkwardCopies => new()
    {
        { "a lone surrogate", "<Gold>\ud800</Gold>" },
        { "a reversed pair", "\udc00\ud800" },
        { "nothing", "" },
    };

    [Theory]
    [MemberData(nameof(AwkwardCopies))]
    public void Any_text_can_be_copied_aside(string name, string text)
    {
        // Nothing has made the folder yet, so the copy must make it as well.
        var path = AsideCopy.TryWrite(_folder, "save-unreadable", "xml", text, new DateTime(2025, 1, 2, 3, 4, 5), out var problem);

        Assert.True(path != null, $"{name}: {problem}");
        // Only lengths are compared, because a lone surrogate has no UTF-8 form and can't come
        // back unchanged. With one replacement character for each, the first text stays 14 long
        // and the reversed pair 2.
        Assert.Equal(text.Length, File.ReadAllText(path!).Length);
    }

    [Fact]
    public void A_copy_that_cannot_be_written_says_why_instead_of_throwing()
    {
        File.WriteAllText(_folder, "a file where the folder should be");
        try
        {
            Assert.Null(AsideCopy.TryWrite(_folder, "save-unreadable", "xml", "text", DateTime.Now, out var problem));
            Assert.NotEmpty(problem);
            // An empty folder name must be reported in the same way, as null with a reason.
            Assert.Null(AsideCopy.TryWrite("", "save-unreadable", "xml", "text", DateTime.Now, out problem));
            Assert.NotEmpty(problem);
        }
        finally
        {
            // Deleted here because the cleanup after each test removes only a folder.
            File.Delete(_folder);
        }
    }

    /// <summary>
    /// The damage cases are made by replacing exact pieces of this text. If its quoting or spacing
    /// changes, a replacement may match nothing and the case would then run on an undamaged file.
    /// </summary>
    private const string Written = "{\n  \"ZandRivel\": \"<DataGame><Gold>4242</Gold></DataGame>\",\n  \"keys\": \"wasd\",\n  \"volume\": \"0.5\"\n}";

    /// <summary>A main file with one key or byte gone wrong, and the values that must come of it, no backup to help.</summary>
    public static TheoryData<string, string, string, string?> DamagedKeys => new()
    {
        { "a number where a text belongs", Written.Replace("\"0.5\"", "0.5"), "volume", "0.5" },
        { "true where a text belongs", Written.Replace("\"wasd\"", "true"), "keys", "true" },
        { "a list where a text belongs", Written.Replace("\"wasd\"", "[1, 2]"), "keys", null },
        { "a record where a text belongs", Written.Replace("\"wasd\"", "{\"a\": 1}"), "keys", null },
        { "a lone surrogate escape", Written.Replace("wasd", "wa\\ud800sd"), "keys", "wa\uFFFDsd" },
        { "a quote lost", Written.Replace("\"keys\": \"wasd\"", "\"keys\": \"wasd"), "keys", null },
        { "a brace lost", Written.TrimEnd('}'), "keys", "wasd" },
        { "a stray byte between keys", Written.Replace(",\n  \"keys\"", ",\n  #\"keys\""), "keys", null },
    };

    [Theory]
    [MemberData(nameof(DamagedKeys))]
    public void A_damaged_key_costs_that_key_alone_and_the_file_is_copied_aside(string damage, string text, string key, string? expected)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(MainPath, text);

        var prefs = Open();

        Assert.True(prefs.GetString(Preference, "gone") == "<DataGame><Gold>4242</Gold></DataGame>", damage);
        // Checks the key that was not damaged: for a broken "volume" it reads "keys", otherwise
        // "volume".
        Assert.Equal(key == "volume" ? "wasd" : "0.5", prefs.GetString(key == "volume" ? "keys" : "volume"));
        if (expected == null) Assert.False(prefs.HasKey(key), damage);
        else Assert.Equal(expected, prefs.GetString(key));
        // Only a warning, since the rest of the file could still be read. It is due even when no
        // value is lost, as with the missing brace.
        Assert.Equal(LogLevel.Warning, Assert.Single(_log.Lines).Level);
        Assert.Equal(text, File.ReadAllText(Assert.Single(Directory.GetFiles(_folder, "preferences-unreadable-*.json"))));
    }

    /// <summary>
    /// Must match the first key of the written text, whose value has to survive every kind of
    /// damage.
    /// </summary>
    private const string Preference = "ZandRivel";

    [Fact]
    public void A_key_the_main_file_lost_is_taken_from_the_backup_and_the_rest_from_the_main_file()
    {
        SaveValue("old");
        var prefs = Open();
        prefs.SetString("keys", "arrows");
        prefs.SetString("volume", "new");
        prefs.Save();
        // Drops the closing quote after "new", which spoils "volume" only. The backup has "volume"
        // as "old" and no "keys", so "arrows" can come only from the main file.
        File.WriteAllText(MainPath, File.ReadAllText(MainPath).Replace("\"new\"", "\"new"));

        var reopened = Open();

        Assert.Equal(("arrows", "old"), (reopened.GetString("keys"), reopened.GetString("volume")));
        Assert.Contains("'volume' taken from the backup", Assert.Single(_log.Lines).Message);
    }

    public static TheoryData<string, string> Preambles => new()
    {
        { "a byte-order mark", "\uFEFF" },
        { "line breaks and spaces", "\r\n  \n" },
        { "both", "\uFEFF\n\t" },
    };

    [Theory]
    [MemberData(nameof(Preambles))]
    public void A_mark_or_white_space_before_the_object_is_read_without_a_word(string name, string before)
    {
        Directory.CreateDirectory(_folder);
        // This encoding writes no byte-order mark of its own, so the file has one only where the
        // case supplies it.
        File.WriteAllText(MainPath, before + Written, new System.Text.UTF8Encoding(false));

        var prefs = Open();

        Assert.True(prefs.GetString("keys") == "wasd", name);
        Assert.Empty(_log.Lines);
        Assert.Empty(Directory.GetFiles(_folder, "preferences-unreadable-*"));
    }

    public static TheoryData<string, bool> UnreadableFiles => new()
    {
        { "the main file", true },
        { "the backup, the main file missing", false },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void A_file_that_cannot_be_read_at_all_stops_the_start_naming_it_and_touches_nothing(string name, bool main)
    {
        SaveValue("old");
        SaveValue("new");
        var path = main ? MainPath : BackupPath;
        if (!main) File.Delete(MainPath);
        // A link to itself: there, and not readable for a reason that has nothing to do with what it holds.
        File.Delete(path);
        File.CreateSymbolicLink(path, path);
        // Taken after the link is in place, so any copy, temporary file or deletion by the failed
        // start shows as a difference.
        var before = Directory.GetFileSystemEntries(_folder).Order().ToList();

        // In the first case the backup is good and holds "old", yet it must not be used: a file
        // that can't be read is not the same as one with damaged content.
        var e = Assert.Throws<PreferencesUnreadableException>(Open);

        Assert.True(e.Message.Contains(path, StringComparison.Ordinal), name);
        Assert.Equal(before, Directory.GetFileSystemEntries(_folder).Order().ToList());
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_copied_aside_is_never_written_over()
    {
        // A folder so deep that preferences.json fits within the longest path the system takes and its copy's
        // longer name does not.
        var deep = _folder;
        while (deep.Length + 1 + 250 < 4060) deep = Path.Combine(deep, new string('d', 250));
        // Fills the path to exactly 4060 characters. The main file's path is then 4060 + 1 + 16 =
        // 4077 long and a stamped copy's 4060 + 1 + 43 = 4104, on either side of a 4096 limit. The
        // temporary file at 4081 still fits, so only the copy fails.
        deep = Path.Combine(deep, new string('e', 4060 - deep.Length - 1));
        Directory.CreateDirectory(deep);
        var main = Path.Combine(deep, FilePreferences.FileName);
        // The number where a text belongs is enough to call for a copy aside, though both values
        // can still be read.
        var damaged = "{\n  \"volume\": 0.5,\n  \"keys\": \"wasd\"\n}";
        File.WriteAllText(main, damaged);

        var prefs = new FilePreferences(deep, _log);
        prefs.SetString("volume", "0.7");
        prefs.Save();

        Assert.Empty(Directory.GetFiles(deep, "preferences-unreadable-*"));
        // With no copy made, the save must give up and leave the damaged text as it was, even
        // though 0.7 is then not stored.
        Assert.Equal(damaged, File.ReadAllText(main));
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("not saved", StringComparison.Ordinal));
    }

    /// <summary>
    /// The length is in bytes. The file must exist, and a length beyond its end would make it
    /// longer instead of cutting it.
    /// </summary>
    private static void Truncate(string path, int length)
    {
        using var f = new FileStream(path, FileMode.Open);
        f.SetLength(length);
    }
}
