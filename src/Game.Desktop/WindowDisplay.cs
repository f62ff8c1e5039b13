namespace Zandrivel.Desktop;

/// <summary>
/// Whether a window can be opened at all. On Linux and the BSDs a window needs an X or Wayland server named in the
/// environment; the window library only crashes when there is none, so the program asks first.
/// </summary>
internal static class WindowDisplay
{
    public const string Missing = "no display: run it on a desktop, under Xvfb, or with --headless";

    public static bool Available(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return true;
        return !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
    }
}
