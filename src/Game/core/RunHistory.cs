using System.Text.Json;
using System.Text.Json.Serialization;
using Zandrivel.Engine;

namespace Zandrivel.Game;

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

    /// <summary>Adds a finished battle and writes the history out; a write that fails is logged and kept in memory.</summary>
    public void Add(RunRecord run)
    {
        ArgumentNullException.ThrowIfNull(run);
        _runs.Add(run);
        if (_runs.Count > MaxRuns) _runs.RemoveRange(0, _runs.Count - MaxRuns);
        if (_path == null) return;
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
        if (TryRead(_path!, out var runs, out var problem))
        {
            _runs.AddRange(runs);
            _mainIsSound = true;
            return;
        }
        // Copied aside, so that no later write buries what a person might still mend.
        if (problem != null) problem += CopyAside(_path!);
        if (TryRead(AtomicFile.BackupOf(_path!), out runs, out var backupProblem))
        {
            _runs.AddRange(runs);
            if (problem != null) log.Warning($"{_path}: {problem}; the records were read from the backup");
            return;
        }
        if (problem != null) log.Error($"{_path}: {problem}; backup: {backupProblem ?? "missing"}; starting a new record");
    }

    private static string CopyAside(string path) => AsideCopy.KeepFile(path, "records-unreadable", "json", Host.Current.Clock.Now);

    /// <summary>Reads a history file; <paramref name="problem"/> stays null when the file is simply not there.</summary>
    private static bool TryRead(string path, out List<RunRecord> runs, out string? problem)
    {
        runs = [];
        problem = null;
        if (!File.Exists(path)) return false;
        try
        {
            var read = JsonSerializer.Deserialize<List<RunRecord>>(File.ReadAllBytes(path), Json);
            if (read == null || read.Any(r => r == null)) { problem = "not a list of battles"; return false; }
            runs = read;
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            problem = $"unreadable ({e.Message})";
            return false;
        }
    }
}
