using System.Diagnostics;

namespace Zandrivel.Engine.RaylibBackend;

/// <summary>
/// Finds the TrueType font to draw text in: the one asked for, else the one shipped beside the program, else the
/// system's (fontconfig's sans, then known places).
/// </summary>
public static class FontLocator
{
    public const string EnvironmentVariable = "ZANDRIVEL_FONT";

    /// <summary>Where the build puts the game's own font, from the program's folder.</summary>
    public static readonly string ShippedFont = Path.Combine("fonts", "Inter-Regular.ttf");

    /// <summary>
    /// Tried in order, and the first file that exists wins, so an earlier entry takes precedence
    /// over a later one.
    /// </summary>
    private static readonly string[] KnownPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/Library/Fonts/Arial.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        @"C:\Windows\Fonts\segoeui.ttf",
        @"C:\Windows\Fonts\arial.ttf",
    ];

    /// <summary>The font file to use, or null for the built-in font. <paramref name="requested"/> wins when it exists.</summary>
    public static string? Find(string? requested, ILogSink? log) => Find(requested, AppContext.BaseDirectory, log);

    /// <summary>As <see cref="Find(string?, ILogSink?)"/>, with the program's folder given.</summary>
    public static string? Find(string? requested, string programFolder, ILogSink? log)
    {
        requested ??= Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrEmpty(requested))
        {
            if (File.Exists(requested)) return requested;
            log?.Write(LogLevel.Warning, $"font '{requested}' not found; looking for a system font");
        }
        var shipped = Path.Combine(programFolder, ShippedFont);
        if (File.Exists(shipped)) return shipped;
        log?.Write(LogLevel.Warning, $"the game's font is missing ({shipped}); looking for a system font");
        var matched = AskFontconfig();
        if (matched != null) return matched;
        return KnownPaths.FirstOrDefault(File.Exists);
    }

    /// <summary>
    /// Returns null on any expected failure, so Find can go on to the known paths.
    /// </summary>
    private static string? AskFontconfig()
    {
        try
        {
            var info = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            // The format prints just the file path, without the family and style names that
            // fc-match adds by default.
            foreach (var arg in new[] { "--format=%{file}", "sans-serif:style=Regular:fontformat=TrueType" }) info.ArgumentList.Add(arg);
            using var process = Process.Start(info);
            if (process == null) return null;
            // Reads before waiting, because a child that fills its output pipe cannot exit until
            // someone empties it.
            var output = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(3000)) { process.Kill(); return null; }
            // fc-match answers with its nearest match even when nothing fits the pattern, so the
            // extension is checked again here: a path ending in .otf or .ttc is turned down.
            return process.ExitCode == 0 && output.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && File.Exists(output) ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            // Process.Start throws Win32Exception where fc-match is not installed, which is normal
            // on systems without fontconfig.
            return null;
        }
    }
}
