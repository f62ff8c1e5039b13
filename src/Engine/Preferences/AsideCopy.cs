using System.Globalization;
using System.Text;

namespace Zandrivel.Engine;

/// <summary>
/// Keeps a copy of stored data that could not be read, in the folder it came from and under a name no earlier copy
/// has, before anything may overwrite the original. Writing a copy never throws: a copy that cannot be made is
/// answered with the reason instead.
/// </summary>
public static class AsideCopy
{
    // Text that cannot be encoded (a lone surrogate) is kept with a replacement character rather than refused.
    private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    /// <summary>Writes <paramref name="text"/> as UTF-8; see <see cref="TryWrite(string, string, string, byte[], DateTime, out string)"/>.</summary>
    public static string? TryWrite(string folder, string prefix, string extension, string text, DateTime stamp, out string problem) =>
        TryWrite(folder, prefix, extension, Utf8.GetBytes(text ?? ""), stamp, out problem);

    /// <summary>
    /// Writes <paramref name="bytes"/> to <c>prefix-yyyyMMdd-HHmmss[-n].extension</c> in <paramref name="folder"/>
    /// and answers its path, or none with <paramref name="problem"/> saying why.
    /// </summary>
    public static string? TryWrite(string folder, string prefix, string extension, byte[] bytes, DateTime stamp, out string problem)
    {
        problem = "";
        if (string.IsNullOrEmpty(folder))
        {
            problem = "no data folder is set";
            return null;
        }
        try
        {
            Directory.CreateDirectory(folder);
            var name = prefix + "-" + stamp.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            for (var attempt = 1; ; attempt++)
            {
                var path = Path.Combine(folder, attempt == 1 ? $"{name}.{extension}" : $"{name}-{attempt}.{extension}");
                try
                {
                    using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
                    file.Write(bytes);
                    file.Flush(flushToDisk: true);
                    return path;
                }
                catch (IOException) when (File.Exists(path) || Directory.Exists(path))
                {
                    // An earlier copy in the same second: take the next name.
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>
    /// Copies the file at <paramref name="path"/> aside beside it (see <see cref="TryWrite(string, string, string, byte[], DateTime, out string)"/>),
    /// puts in <paramref name="where"/> the end of a log line saying where or why no copy could be made, and answers
    /// whether the copy was made: without one the file must not be written over.
    /// </summary>
    public static bool KeepFile(string path, string prefix, string extension, DateTime stamp, out string where)
    {
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            where = $", and it could not be copied ({e.Message})";
            return false;
        }
        var copy = TryWrite(Path.GetDirectoryName(path)!, prefix, extension, bytes, stamp, out var why);
        where = copy != null ? $", a copy is kept at {copy}" : $", and it could not be copied ({why})";
        return copy != null;
    }
}
