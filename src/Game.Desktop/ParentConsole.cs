using System.Runtime.InteropServices;

namespace Zandrivel.Desktop;

/// <summary>
/// On Windows the game is a windowed program, so opening it from the desktop shows no console. Started from a
/// terminal it borrows that terminal's console, so --help, a balance run and a campaign still print there; output
/// sent to a file or a pipe is left as it is.
/// </summary>
internal static partial class ParentConsole
{
    private const int AttachParentProcess = -1;
    private const int StandardOutput = -11;

    public static void Attach()
    {
        if (!OperatingSystem.IsWindows()) return;
        if (GetStdHandle(StandardOutput) is var handle && handle != 0 && handle != -1) return;
        AttachConsole(AttachParentProcess);
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);
}
