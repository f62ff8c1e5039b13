using System.Text.Json;

namespace Zandrivel.Engine;

/// <summary>
/// Preferences kept as a JSON object of strings in <c>preferences.json</c> of the data folder. A save writes a
/// temporary file, flushes it to disk and renames it over the old one, which stays behind as
/// <c>preferences.json.bak</c>. The main file is read key by key (<see cref="PreferencesText"/>); keys it lost are
/// taken from the backup. Either file, when it had to be mended, is first copied aside as
/// <c>preferences-unreadable-*.json</c>, and when no copy can be made the main file is never written over. A file
/// that is there but cannot be read at all (permissions, the disk) stops the start with
/// <see cref="PreferencesUnreadableException"/>, touching nothing.
/// </summary>
public sealed class FilePreferences : IPreferences
{
    public const string FileName = "preferences.json";

    private readonly Dictionary<string, string> _values;
    private readonly ILogSink? _log;
    private readonly Func<DateTime> _now;
    private bool _mainIsSound;
    /// <summary>False when a damaged main file could not be copied aside: it is then never written over.</summary>
    private bool _writable = true;

    /// <param name="now">The local time that names the copies of unreadable files; the system clock by default.</param>
    public FilePreferences(string dataFolder, ILogSink? log = null, Func<DateTime>? now = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        _log = log;
        _now = now ?? (static () => DateTime.Now);
        Directory.CreateDirectory(dataFolder);
        MainPath = Path.Combine(dataFolder, FileName);
        _values = Load();
    }

    public string MainPath { get; }
    /// <summary>Every value as it stands now, the changes not saved yet included.</summary>
    public IReadOnlyDictionary<string, string> Values => _values;
    public string BackupPath => AtomicFile.BackupOf(MainPath);

    public bool HasKey(string key) => _values.ContainsKey(key);
    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        _values[key] = value;
    }

    public void DeleteKey(string key) => _values.Remove(key);

    /// <summary>Writes the values; a folder deleted meanwhile is made again, and a write that fails is logged
    /// while the values stay in memory for the next save.</summary>
    /// <summary>Why the latest save did not reach the disk; none once one has.</summary>
    public string? SaveProblem { get; private set; }

    public void Save()
    {
        if (!_writable)
        {
            SaveProblem = $"{MainPath}: not saved, so that the damaged file, which could not be copied aside, is not lost";
            Write(LogLevel.Error, SaveProblem);
            return;
        }
        var sorted = new SortedDictionary<string, string>(_values, StringComparer.Ordinal);
        var bytes = JsonSerializer.SerializeToUtf8Bytes(sorted, PreferencesJson.Default.SortedDictionaryStringString);
        try
        {
            // A broken main file must not take the place of a good backup.
            AtomicFile.Write(MainPath, bytes, keepOldAsBackup: _mainIsSound);
            _mainIsSound = true;
            SaveProblem = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SaveProblem = $"{MainPath}: could not save ({e.Message})";
            Write(LogLevel.Error, $"{SaveProblem}; the values are kept until the next save");
        }
    }

    private Dictionary<string, string> Load()
    {
        var main = TryRead(MainPath, out var mainNotes);
        if (main != null && mainNotes.Count == 0)
        {
            _mainIsSound = true;
            return main;
        }
        var said = new List<string>();
        if (main != null)
        {
            var copied = AsideCopy.KeepFile(MainPath, "preferences-unreadable", "json", _now(), out var where);
            _writable = copied;
            said.Add($"{Summary(mainNotes)}{where}");
        }
        else said.Add("missing");

        // What the main file lost, the backup gives back; a backup that needs mending is copied aside as well.
        var values = main ?? new Dictionary<string, string>(StringComparer.Ordinal);
        var backup = TryRead(BackupPath, out var backupNotes);
        if (backup == null)
        {
            if (main == null) return values;
            said.Add("backup: missing");
        }
        else
        {
            var taken = backup.Keys.Where(k => !values.ContainsKey(k)).ToList();
            foreach (var key in taken) values[key] = backup[key];
            if (backupNotes.Count > 0)
            {
                AsideCopy.KeepFile(BackupPath, "preferences-unreadable", "json", _now(), out var where);
                said.Add($"backup: {Summary(backupNotes)}{where}");
            }
            said.Add(taken.Count == 0 ? "nothing taken from the backup" : $"{string.Join(", ", taken.Select(k => $"'{k}'"))} taken from the backup");
        }
        Write(values.Count == 0 ? LogLevel.Error : LogLevel.Warning, $"{MainPath}: {string.Join("; ", said)}");
        return values;
    }

    /// <summary>A file's notes for the one log line: the first few, the rest counted, so a runaway file cannot flood the log.</summary>
    private static string Summary(List<string> notes)
    {
        const int shown = 20;
        var text = string.Join("; ", notes.Take(shown));
        return notes.Count > shown ? $"{text}; and {notes.Count - shown} more" : text;
    }

    /// <summary>
    /// The values of one file, read key by key with a note for each mend; none when the file is not there. A file
    /// that is there but cannot be read stops everything.
    /// </summary>
    private static Dictionary<string, string>? TryRead(string path, out List<string> notes)
    {
        notes = [];
        byte[] bytes;
        try
        {
            // A link that leads nowhere readable is there all the same: only a file that is not there at all is missing.
            if (!File.Exists(path) && new FileInfo(path).LinkTarget == null) return null;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new PreferencesUnreadableException($"{path} cannot be read ({e.Message}); nothing was changed", e);
        }
        return PreferencesText.Read(bytes, notes);
    }

    private void Write(LogLevel level, string message) => _log?.Write(level, message);
}
