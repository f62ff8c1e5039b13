namespace Zandrivel.Desktop;

/// <summary>
/// The files and folders the command line asks the program to write (--write-icon, --record, --screenshot and a
/// balance run's --out), each checked before any work starts, so a bad one costs one line and no wasted run. A
/// check leaves nothing behind that was not there.
/// </summary>
internal static class OutputPaths
{
    /// <summary>One line naming the first output the program cannot write and why, or none.</summary>
    public static string? Problem(DesktopOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        (string Option, string? Path, bool Folder)[] outputs =
        [
            ("--write-icon", options.WriteIcon, false),
            ("--record", options.Record, false),
            ("--screenshot", options.Screenshot, false),
            ("--out", options.Autoplay?.Out, true),
        ];
        foreach (var (option, path, folder) in outputs)
        {
            if (path == null) continue;
            string? why;
            try
            {
                why = folder ? FolderProblem(path) : FileProblem(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                why = $"it cannot be written ({e.Message})";
            }
            if (why != null) return $"{option} {path}: {why}; choose another path";
        }
        return null;
    }

    private static string? FileProblem(string path)
    {
        if (path.Length == 0) return "no file named";
        if (Directory.Exists(path)) return "a folder is in its place";
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (File.Exists(folder)) return $"{folder} is a file, not a folder";
        if (!Directory.Exists(folder)) return $"its folder {folder} does not exist";
        var existed = File.Exists(path);
        // Opened for writing without cutting it; a file made only for the test goes again.
        using (new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite)) { }
        if (!existed) File.Delete(path);
        return null;
    }

    private static string? FolderProblem(string path)
    {
        if (path.Length == 0) return "no folder named";
        if (File.Exists(path)) return "a file is in its place";
        string? firstMade = null;
        for (var d = Path.GetFullPath(path); d != null && !Directory.Exists(d); d = Path.GetDirectoryName(d)) firstMade = d;
        Directory.CreateDirectory(path);
        using (new FileStream(Path.Combine(path, $".write-test-{Environment.ProcessId}"), FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
        if (firstMade != null) Directory.Delete(firstMade, recursive: true);
        return null;
    }
}
