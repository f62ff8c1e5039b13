using Microsoft.Win32.SafeHandles;

namespace Zandrivel.Engine;

/// <summary>
/// The memory the process holds resident. On Linux read from /proc/self/statm through a handle kept open, so a
/// reading allocates nothing; elsewhere the runtime's own figure.
/// </summary>
internal static class ResidentMemory
{
    private static readonly SafeFileHandle? Statm = Open();
    private static readonly byte[] Buffer = new byte[128];
    private static readonly object Gate = new();

    public static long Bytes
    {
        get
        {
            if (Statm == null) return Environment.WorkingSet;
            lock (Gate)
            {
                var n = RandomAccess.Read(Statm, Buffer, 0);
                // "size resident shared ...", in pages
                var column = 0;
                long pages = 0;
                for (var i = 0; i < n; i++)
                {
                    var c = Buffer[i];
                    if (c == (byte)' ') { if (++column > 1) break; continue; }
                    if (column == 1 && c is >= (byte)'0' and <= (byte)'9') pages = pages * 10 + (c - '0');
                }
                return pages * Environment.SystemPageSize;
            }
        }
    }

    private static SafeFileHandle? Open()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try { return File.OpenHandle("/proc/self/statm", FileMode.Open, FileAccess.Read); }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }
}
