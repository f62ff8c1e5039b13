namespace Zandrivel.Desktop;

/// <summary>
/// The one-time move of everything an earlier version kept in one folder to the platform's places: the save,
/// records and services' files to the data folder, the log to the log folder. The data is copied into a hidden
/// sibling of the new folder, flushed to the disk and renamed into place in one step, and only then is the old folder
/// removed; a game killed at any moment leaves the old folder or the new one whole, and the next start carries on.
/// </summary>
internal static class DataFolderMove
{
    /// <summary>Left in the new folder until the old one is gone, so a start after a crash finishes the move.</summary>
    public const string MarkerName = ".moved-from";

    /// <summary>Moves <paramref name="from"/> to <paramref name="to"/> if that is still to do; a one-line problem, or none.</summary>
    public static string? Run(string from, string to, string logFolder)
    {
        try
        {
            if (File.Exists(Path.Combine(to, MarkerName))) return Finish(from, to, logFolder);
            if (Directory.Exists(to) || !Directory.Exists(from)) return null;
            FileStream held;
            try
            {
                // the old folder's own lock: an earlier version still running on it keeps its files where they are
                held = new FileStream(Path.Combine(from, DataFolderClaim.LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException)
            {
                return $"data folder {from}: another Zandrivel is running on it; close it so its files can move to {to}";
            }
            using (held)
            {
                var staging = StagingFolder(to);
                if (Directory.Exists(staging)) Directory.Delete(staging, recursive: true); // a copy a crash cut short
                Directory.CreateDirectory(staging);
                CopyTree(from, staging, top: true);
                WriteDurably(Path.Combine(staging, MarkerName), System.Text.Encoding.UTF8.GetBytes(from));
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(to))!);
                Directory.Move(staging, to);
                return Finish(from, to, logFolder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot move the data folder {from} to {to} ({e.Message}); free the disk or choose a folder with --data-dir";
        }
    }

    public static string StagingFolder(string to) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(to))!, $".{Path.GetFileName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(to)))}-moving");

    /// <summary>The new folder is whole: the old logs go to the log folder, then the old folder and the marker go.</summary>
    private static string? Finish(string from, string to, string logFolder)
    {
        if (Directory.Exists(from))
        {
            Directory.CreateDirectory(logFolder);
            foreach (var log in Directory.EnumerateFiles(from).Where(IsLog))
            {
                var into = Path.Combine(logFolder, Path.GetFileName(log));
                // a log written there since is kept; the old one beside it under a name of its own
                if (File.Exists(into)) into = Path.Combine(logFolder, "former-" + Path.GetFileName(log));
                if (!File.Exists(into)) File.Copy(log, into);
            }
            Directory.Delete(from, recursive: true);
        }
        File.Delete(Path.Combine(to, MarkerName));
        return null;
    }

    private static bool IsLog(string path) => Path.GetFileName(path).StartsWith(DesktopSession.LogFileName, StringComparison.Ordinal);

    private static void CopyTree(string from, string into, bool top)
    {
        foreach (var file in Directory.EnumerateFiles(from))
        {
            // the log goes to its own folder, and the lock is the old folder's, held while this runs
            if (top && (IsLog(file) || Path.GetFileName(file) == DataFolderClaim.LockFileName)) continue;
            WriteDurably(Path.Combine(into, Path.GetFileName(file)), File.ReadAllBytes(file));
        }
        foreach (var folder in Directory.EnumerateDirectories(from))
        {
            var copy = Path.Combine(into, Path.GetFileName(folder));
            Directory.CreateDirectory(copy);
            CopyTree(folder, copy, top: false);
        }
    }

    private static void WriteDurably(string path, byte[] bytes)
    {
        using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
    }
}
