using System.Globalization;
using Zandrivel.Engine.RaylibBackend;
using Zandrivel.Engine.Sdk.Adverts;

namespace Zandrivel.Desktop;

/// <summary>Reads the command line. A bad argument gives a one-line message naming it, never an exception.</summary>
internal static class CommandLine
{
    public const int MaxWindowSide = 16384;

    public static string Usage => """
        usage: zandrivel [options]
          --help                 show this help and exit
          --data-dir DIR         folder for preferences, saves and the log (default: the per-user application data folder)
          --content-dir DIR      folder of the game's content files (default: the one next to the program)
          --window WxH           open the window at this size, e.g. 450x800
          --headless             run without a window, sound or input devices
          --exit-after SECONDS   quit after this many seconds, as closing the window does
          --screenshot PATH      write a PNG of the window just before quitting (needs a window)
          --script FILE          play timed input from FILE (see below)
          --sample               open the sample scene
          --gallery              open the gallery of every sprite, rig and sound
          --write-icon FILE      write the program's icon as a PNG and exit
          --font FILE            TrueType font for text (also ZANDRIVEL_FONT)
          --show-advert KIND     developer aid: show a rewarded or interstitial advert once one has loaded

        A script has one action a line, at seconds since the start, in 720x1280 canvas coordinates (origin top left):
          1.5 down 360 900       press the pointer
          1.7 move 400 900       move it
          2.0 up 400 900         release it
          3.0 key Escape         tap a key
          3.5 screenshot out.png write a PNG of the window
        Text after # is a comment.
        """;

    /// <summary>The options, or null with <paramref name="error"/> set.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new DesktopOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (arg)
            {
                case "--help" or "-h": options = options with { Help = true }; break;
                case "--headless": options = options with { Headless = true }; break;
                case "--sample": options = options with { Sample = true }; break;
                case "--gallery": options = options with { Gallery = true }; break;
                case "--data-dir":
                    if (Value() is not { Length: > 0 } dir) { error = "--data-dir needs a folder"; return null; }
                    options = options with { DataDir = dir };
                    break;
                case "--content-dir":
                    if (Value() is not { Length: > 0 } content) { error = "--content-dir needs a folder"; return null; }
                    options = options with { ContentDir = content };
                    break;
                case "--window":
                    var size = Value();
                    if (!TryParseSize(size, out var w, out var h))
                    {
                        error = $"--window needs WIDTHxHEIGHT of at least {RaylibWindow.MinWidth}x{RaylibWindow.MinHeight}, got '{size}'";
                        return null;
                    }
                    options = options with { Window = (w, h) };
                    break;
                case "--exit-after":
                    var seconds = Value();
                    if (!double.TryParse(seconds, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !double.IsFinite(s) || s < 0)
                    {
                        error = $"--exit-after needs a number of seconds, got '{seconds}'";
                        return null;
                    }
                    options = options with { ExitAfter = s };
                    break;
                case "--screenshot":
                    if (Value() is not { Length: > 0 } shot) { error = "--screenshot needs a file name"; return null; }
                    options = options with { Screenshot = shot };
                    break;
                case "--script":
                    if (Value() is not { Length: > 0 } script) { error = "--script needs a file name"; return null; }
                    options = options with { Script = script };
                    break;
                case "--write-icon":
                    if (Value() is not { Length: > 0 } icon) { error = "--write-icon needs a file name"; return null; }
                    options = options with { WriteIcon = icon };
                    break;
                case "--font":
                    if (Value() is not { Length: > 0 } font) { error = "--font needs a file name"; return null; }
                    options = options with { Font = font };
                    break;
                case "--show-advert":
                    var kind = Value();
                    if (kind is not ("rewarded" or "interstitial")) { error = $"--show-advert needs rewarded or interstitial, got '{kind}'"; return null; }
                    options = options with { ShowAdvert = kind == "rewarded" ? AdvertKind.RewardedVideo : AdvertKind.Interstitial };
                    break;
                default:
                    error = $"unknown argument '{arg}'";
                    return null;
            }
        }
        if (options.Headless && options.Screenshot != null)
        {
            error = "--screenshot needs a window; it cannot be used with --headless";
            return null;
        }
        return options;
    }

    public static bool TryParseSize(string? text, out int width, out int height)
    {
        width = height = 0;
        if (text == null) return false;
        var x = text.IndexOf('x', StringComparison.OrdinalIgnoreCase);
        return x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= RaylibWindow.MinWidth and <= MaxWindowSide
            && height is >= RaylibWindow.MinHeight and <= MaxWindowSide;
    }
}
