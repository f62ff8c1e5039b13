/*
 * Keeps the window's size as one preference string such as 450x800, which must pass
 * CommandLine.TryParseSize both when saved and when read.
 */
using System.Globalization;
using Zandrivel.Engine;

namespace Zandrivel.Desktop;

/// <summary>The window size kept in the preferences between runs.</summary>
internal static class WindowSizeMemory
{
    public const int DefaultWidth = 450;
    public const int DefaultHeight = 800;
    private const string Key = "desktop.windowSize";

    public static (int Width, int Height) Recall(IPreferences preferences) =>
        CommandLine.TryParseSize(preferences.GetString(Key), out var w, out var h) ? (w, h) : (DefaultWidth, DefaultHeight);

    public static void Remember(IPreferences preferences, (int Width, int Height) size)
    {
        var text = string.Create(CultureInfo.InvariantCulture, $"{size.Width}x{size.Height}");
        // A size the parser rejects is not written, so the one stored before stays in place.
        if (CommandLine.TryParseSize(text, out _, out _)) preferences.SetString(Key, text);
    }
}
