using Zandrivel.Engine;

namespace Zandrivel.Desktop;

using Zandrivel.Game.Core;

/// <summary>
/// The data folder of one running game: checked before anything is written to it, and held through a locked file
/// for as long as the game runs, so a second game on the same folder cannot overwrite the first one's saves. The
/// system drops the lock with the process, however it ends, so a killed game never leaves the folder held.
/// </summary>
internal sealed class DataFolderClaim : IDisposable
{
    public const string LockFileName = "zandrivel.lock";

    // The files the game keeps in the folder, and the temporary files it writes them through; a folder in the place
    // of one would make every save fail.
    private static readonly string[] Files =
    [
        FilePreferences.FileName, AtomicFile.BackupOf(FilePreferences.FileName), AtomicFile.TempOf(FilePreferences.FileName),
        RunHistory.FileName, AtomicFile.BackupOf(RunHistory.FileName), AtomicFile.TempOf(RunHistory.FileName),
        LockFileName,
    ];

    /// <summary>What a save needs free on the disk: the preferences with the save inside and the history, with room to spare.</summary>
    private const int RoomNeeded = 256 * 1024;

    private readonly FileStream _lock;

    private DataFolderClaim(FileStream lockFile) => _lock = lockFile;

    /// <summary>
    /// The claim on <paramref name="folder"/>, the log's <paramref name="logFolder"/> checked with it, or none with a
    /// one-line <paramref name="problem"/> for the player.
    /// </summary>
    public static DataFolderClaim? TryClaim(string folder, string logFolder, out string problem)
    {
        problem = "";
        string why;
        try
        {
            why = Check(folder, logFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            why = DiskFull(folder) ? "its disk is full" : $"it cannot be written to ({e.Message})";
        }
        FileStream? held = null;
        if (why.Length == 0)
        {
            try
            {
                held = Open(folder);
            }
            catch (IOException)
            {
                // The folder took a new file a moment ago, so what refuses the lock is its holder.
                why = "another Zandrivel is running on it";
            }
            catch (UnauthorizedAccessException e)
            {
                why = $"its lock file cannot be taken ({e.Message})";
            }
        }
        if (held != null)
        {
            try
            {
                Stamp(held);
                return new DataFolderClaim(held);
            }
            catch (IOException e)
            {
                held.Dispose();
                why = DiskFull(folder) ? "its disk is full" : $"its lock file cannot be written ({e.Message})";
            }
        }
        problem = $"data folder {folder}: {why}; choose another with --data-dir";
        return null;
    }

    private static string Check(string folder, string logFolder)
    {
        if (File.Exists(folder)) return "a file is in its place";
        if (File.Exists(logFolder)) return $"a file is in the place of its log folder {logFolder}";
        Directory.CreateDirectory(folder);
        Directory.CreateDirectory(logFolder);
        var log = Path.Combine(logFolder, DesktopSession.LogFileName);
        foreach (var path in Files.Select(name => Path.Combine(folder, name)).Append(log))
        {
            if (Directory.Exists(path)) return $"{path} is a folder where the game keeps a file";
        }
        // A log not there yet is made like any new file, which the write test below tries.
        try
        {
            if (File.Exists(log) || new FileInfo(log).LinkTarget != null)
                using (new FileStream(log, FileMode.Open, FileAccess.Write, FileShare.ReadWrite)) { }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"its log {log} cannot be written ({e.Message})";
        }
        // The saves are written as a new file renamed into place, so the folder itself must take new files, and the
        // disk must have room for them.
        WriteTest(folder, RoomNeeded);
        // a log folder of its own takes new files too: a new log, and the old ones renamed as it rotates
        if (Path.GetFullPath(logFolder) != Path.GetFullPath(folder)) WriteTest(logFolder, 1);
        return "";
    }

    private static void WriteTest(string folder, int bytes)
    {
        using var test = new FileStream(Path.Combine(folder, $".write-test-{Environment.ProcessId}"), FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
        test.Write(new byte[bytes]);
        test.Flush(flushToDisk: true);
    }

    private static bool DiskFull(string folder)
    {
        try
        {
            return Directory.Exists(folder) && new DriveInfo(Path.GetFullPath(folder)).AvailableFreeSpace < RoomNeeded;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    // No sharing: the system refuses a second open of the file while this one is held.
    private static FileStream Open(string folder) =>
        new(Path.Combine(folder, LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

    /// <summary>Writes this process's id into the lock file held, over what was there, cutting it only once written.</summary>
    private static void Stamp(FileStream file)
    {
        var id = System.Text.Encoding.ASCII.GetBytes($"{Environment.ProcessId}\n");
        file.Position = 0;
        file.Write(id);
        file.Flush(flushToDisk: true);
        if (file.Length > id.Length) file.SetLength(id.Length);
    }

    public void Dispose() => _lock.Dispose();
}
