namespace Zandrivel.Desktop.Autoplay;

/// <summary>The folder a run writes its files to, made and tried before any battle is played.</summary>
internal static class OutFolder
{
    /// <summary>Makes the folder and writes and removes a file in it; the reason in one line when that fails, else null.</summary>
    public static string? Prepare(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            var probe = Path.Combine(path, $".zandrivel-write-test-{Environment.ProcessId}");
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return $"cannot write to the folder {path}: {e.Message}";
        }
    }
}
