using Zandrivel.Engine;

namespace Zandrivel.Desktop;

/// <summary>
/// The data folder of one running game: checked before anything is written to it, and held through a locked file
/// for as long as the game runs, so a second game on the same folder cannot overwrite the first one's saves. The
/// system drops the lock with the process, however it ends, so a killed game never leaves the folder held.
/// </summary>
internal sealed class DataFolderClaim : IDisposable
{
    public const string LockFileName = "zandrivel.lock";

    // The files the game keeps in the folder; a folder in the place of one would make it fail without a word.
    private static readonly string[] Files =
        [FilePreferences.FileName, FilePreferences.FileName + ".bak", DesktopSession.LogFileName, LockFileName];

    private readonly FileStream _lock;

    private DataFolderClaim(FileStream lockFile) => _lock = lockFile;

    /// <summary>The claim on <paramref name="folder"/>, or none with a one-line <paramref name="problem"/> for the player.</summary>
    public static DataFolderClaim? TryClaim(string folder, out string problem)
    {
        problem = "";
        string why;
        try
        {
            why = Check(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            why = $"it cannot be written to ({e.Message})";
        }
        if (why.Length == 0)
        {
            try
            {
                return new DataFolderClaim(Lock(folder));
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
        problem = $"data folder {folder}: {why}; choose another with --data-dir";
        return null;
    }

    private static string Check(string folder)
    {
        if (File.Exists(folder)) return "a file is in its place";
        Directory.CreateDirectory(folder);
        foreach (var name in Files)
        {
            var path = Path.Combine(folder, name);
            if (Directory.Exists(path)) return $"{path} is a folder where the game keeps a file";
        }
        // The saves are written as a new file renamed into place, so the folder itself must take new files.
        using (new FileStream(Path.Combine(folder, $".write-test-{Environment.ProcessId}"), FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
        return "";
    }

    private static FileStream Lock(string folder)
    {
        // No sharing: the system refuses a second open of the file while this one is held.
        var file = new FileStream(Path.Combine(folder, LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        file.SetLength(0);
        file.Write(System.Text.Encoding.ASCII.GetBytes($"{Environment.ProcessId}\n"));
        file.Flush();
        return file;
    }

    public void Dispose() => _lock.Dispose();
}
