using System.Text.Json;
using System.Text.Json.Serialization;
using Zandrivel.Engine;

namespace Zandrivel.Game.Core;

/// <summary>
/// The record of finished battles, kept in <see cref="FileName"/> in the data folder and written whole, atomically,
/// after every battle, so a kill at any moment keeps every battle finished before it. Without a data folder it
/// lives in memory only.
/// </summary>
public sealed class RunHistory
{
    public const string FileName = "records.json";
    /// <summary>The oldest battles beyond this many are let go.</summary>
    public const int MaxRuns = 1000;

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Converters = { new JsonStringEnumConverter() },
        WriteIndented = true,
    };

    private readonly List<RunRecord> _runs = new();
    private readonly string? _path;
    private bool _mainIsSound;
    /// <summary>False when a file that had to be mended could not be copied aside: it is then never written over.</summary>
    private bool _writable = true;

    internal RunHistory()
    {
        var host = Host.Current;
        var folder = host.Application.DataPath;
        if (folder.Length == 0) return;
        _path = Path.Combine(folder, FileName);
        Load(host.Log);
    }

    /// <summary>The history of this host, read on first access.</summary>
    public static RunHistory Instance => GameSingletons.Current.RunHistory;

    /// <summary>Finished battles, oldest first.</summary>
    public IReadOnlyList<RunRecord> Runs => _runs;

    /// <summary>
    /// Adds a finished battle, held within what a battle can hold, and writes the history out; a write that fails is
    /// logged and kept in memory.
    /// </summary>
    public void Add(RunRecord run)
    {
        ArgumentNullException.ThrowIfNull(run);
        var notes = new List<string>();
        _runs.Add(RunRecordReader.Sound(run, "the battle just ended", notes));
        foreach (var note in notes) Host.Current.Log.Warning($"{_path ?? FileName}: {note}");
        if (_runs.Count > MaxRuns) _runs.RemoveRange(0, _runs.Count - MaxRuns);
        if (_path == null || !_writable) return;
        try
        {
            // A broken main file must not take the place of a good backup.
            AtomicFile.Write(_path, JsonSerializer.SerializeToUtf8Bytes(_runs, Json), keepOldAsBackup: _mainIsSound);
            _mainIsSound = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Host.Current.Log.Error($"{_path}: could not save the battle records ({e.Message})");
        }
    }

    /// <summary>The best battles of every stage played, by stage.</summary>
    public IReadOnlyList<StageBest> Bests() =>
        _runs.GroupBy(r => r.Stage).OrderBy(g => g.Key).Select(g =>
        {
            var wins = g.Where(r => r.Result == RunResult.Victory).ToList();
            return new StageBest(g.Key, g.Count(), wins.Count, wins.Count > 0 ? wins.Min(r => r.Seconds) : null,
                g.Max(r => r.Kills), g.Max(r => r.Gold));
        }).ToList();

    /// <summary>The most recent <paramref name="count"/> battles, newest first.</summary>
    public IReadOnlyList<RunRecord> Latest(int count) => _runs.AsEnumerable().Reverse().Take(count).ToList();

    private void Load(Log log)
    {
        var notes = new List<string>();
        if (TryRead(_path!, notes, out var runs, out var problem))
        {
            _runs.AddRange(runs);
            _mainIsSound = true;
            if (notes.Count == 0) return;
            LogNotes(log, _path!, notes);
            // The next write leaves the mended entries out, so the file as it was is kept first.
            var kept = AsideCopy.KeepFile(_path!, "records-unreadable", "json", Host.Current.Clock.Now, out var where);
            log.Warning($"{_path}: mended on reading{where}");
            _writable = kept;
            return;
        }
        // Copied aside, so that no later write buries what a person might still mend.
        if (problem != null)
        {
            _writable = AsideCopy.KeepFile(_path!, "records-unreadable", "json", Host.Current.Clock.Now, out var where);
            problem += where;
        }
        notes.Clear();
        if (TryRead(AtomicFile.BackupOf(_path!), notes, out runs, out var backupProblem))
        {
            _runs.AddRange(runs);
            LogNotes(log, AtomicFile.BackupOf(_path!), notes);
            if (problem != null) log.Warning($"{_path}: {problem}; the records were read from the backup");
            return;
        }
        if (problem != null) log.Error($"{_path}: {problem}; backup: {backupProblem ?? "missing"}; starting a new record");
    }

    /// <summary>The notes of a reading, one line each up to a hundred, the rest counted in one more.</summary>
    private static void LogNotes(Log log, string path, List<string> notes)
    {
        foreach (var note in notes.Take(SaveRepairs.MaxLines)) log.Warning($"{path}: {note}");
        if (notes.Count > SaveRepairs.MaxLines) log.Warning($"{path}: and {notes.Count - SaveRepairs.MaxLines} more mends");
    }

    /// <summary>Reads a history file; <paramref name="problem"/> stays null when the file is simply not there.</summary>
    private static bool TryRead(string path, List<string> notes, out List<RunRecord> runs, out string? problem)
    {
        runs = [];
        problem = null;
        if (!File.Exists(path)) return false;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"unreadable ({e.Message})";
            return false;
        }
        if (RunRecordReader.Read(bytes, notes, out var why) is not { } read)
        {
            problem = why;
            return false;
        }
        runs = read;
        return true;
    }
}
