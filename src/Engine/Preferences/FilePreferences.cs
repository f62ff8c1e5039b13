using System.Text.Json;

namespace Zandrivel.Engine;

/// <summary>
/// Preferences kept as a JSON object of strings in <c>preferences.json</c> of the data folder. A save writes a
/// temporary file, flushes it to disk and renames it over the old one, which stays behind as
/// <c>preferences.json.bak</c>; a main file that cannot be read is replaced by the backup's values. Either file, when
/// it cannot be read, is first copied aside as <c>preferences-unreadable-*.json</c>, since a later save replaces it.
/// </summary>
public sealed class FilePreferences : IPreferences
{
    public const string FileName = "preferences.json";

    private readonly Dictionary<string, string> _values;
    private readonly ILogSink? _log;
    private readonly Func<DateTime> _now;
    private bool _mainIsSound;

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
    public void Save()
    {
        var sorted = new SortedDictionary<string, string>(_values, StringComparer.Ordinal);
        var bytes = JsonSerializer.SerializeToUtf8Bytes(sorted, PreferencesJson.Default.SortedDictionaryStringString);
        try
        {
            // A broken main file must not take the place of a good backup.
            AtomicFile.Write(MainPath, bytes, keepOldAsBackup: _mainIsSound);
            _mainIsSound = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Write(LogLevel.Error, $"{MainPath}: could not save ({e.Message}); the values are kept until the next save");
        }
    }

    private Dictionary<string, string> Load()
    {
        if (TryRead(MainPath, out var values, out var problem))
        {
            _mainIsSound = true;
            return values;
        }
        var mainExists = File.Exists(MainPath);
        if (mainExists) problem += CopyAside(MainPath);
        if (TryRead(BackupPath, out values, out var backupProblem))
        {
            Write(LogLevel.Warning, $"{MainPath}: {(mainExists ? problem : "missing")}; using the backup");
            return values;
        }
        var backupExists = File.Exists(BackupPath);
        if (backupExists) backupProblem += CopyAside(BackupPath);
        if (mainExists || backupExists) Write(LogLevel.Error, $"{MainPath}: {problem}; backup: {backupProblem}; starting with no preferences");
        return new Dictionary<string, string>(StringComparer.Ordinal);
    }

    /// <summary>Copies an unreadable file aside and says where, for the log line.</summary>
    private string CopyAside(string path)
    {
        AsideCopy.KeepFile(path, "preferences-unreadable", "json", _now(), out var where);
        return where;
    }

    private static bool TryRead(string path, out Dictionary<string, string> values, out string problem)
    {
        values = null!;
        problem = "";
        if (!File.Exists(path)) { problem = "missing"; return false; }
        try
        {
            var read = JsonSerializer.Deserialize(File.ReadAllBytes(path), PreferencesJson.Default.DictionaryStringString);
            if (read == null) { problem = "not a JSON object"; return false; }
            values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var (k, v) in read) if (v != null) values[k] = v;
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            problem = $"unreadable ({e.Message})";
            return false;
        }
    }

    private void Write(LogLevel level, string message) => _log?.Write(level, message);
}
