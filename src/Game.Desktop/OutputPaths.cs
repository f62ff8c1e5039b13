namespace Zandrivel.Desktop;

/// <summary>
/// The files the command line asks the program to write (--write-icon, --record, --screenshot), each checked before
/// any work starts, so a bad one costs one line and no wasted run; a balance run checks its own --out folder. A check
/// leaves nothing behind that was not there.
/// </summary>
internal static class OutputPaths
{
    /// <summary>One line naming the first output the program cannot write and why, or none.</summary>
    public static string? Problem(DesktopOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        (string Option, string? Path)[] outputs = [("--write-icon", options.WriteIcon), ("--record", options.Record), ("--screenshot", options.Screenshot)];
        foreach (var (option, path) in outputs)
        {
            if (path == null) continue;
            string? why;
            try
            {
                why = FileProblem(path);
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
}
