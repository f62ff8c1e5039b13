namespace Zandrivel.Engine;

/// <summary>
/// A file written whole or not at all: the bytes go to a temporary file that is flushed to disk and then renamed
/// over the old one, which stays behind as <c>.bak</c>. A kill at any moment leaves the old file or the new one.
/// </summary>
public static class AtomicFile
{
    public static string BackupOf(string path) => path + ".bak";

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/>, making its folder if needed.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        if (File.Exists(path)) File.Replace(temp, path, BackupOf(path), ignoreMetadataErrors: true);
        else File.Move(temp, path);
    }
}
