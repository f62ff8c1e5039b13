namespace Zandrivel.Engine;

/// <summary>
/// A file written whole or not at all: the bytes go to a temporary file that is flushed to disk and then renamed
/// over the old one, which stays behind as <c>.bak</c>, and the folder is flushed after. A kill at any moment leaves
/// the old file or the new one.
/// </summary>
public static class AtomicFile
{
    public static string BackupOf(string path) => path + ".bak";

    public static string TempOf(string path) => path + ".tmp";

    /// <summary>
    /// Writes <paramref name="bytes"/> to <paramref name="path"/>, making its folder if needed. With
    /// <paramref name="keepOldAsBackup"/> false (the old file is known to be broken) the old file is dropped instead,
    /// so it cannot take the place of a good backup.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool keepOldAsBackup = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temp = TempOf(path);
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        if (keepOldAsBackup && File.Exists(path)) File.Replace(temp, path, BackupOf(path), ignoreMetadataErrors: true);
        else File.Move(temp, path, overwrite: true);
        FolderSync.Flush(folder);
    }
}
