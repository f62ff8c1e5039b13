namespace Zandrivel.Desktop;

/// <summary>
/// Where the game keeps its files when the command line names no folder: the save, the battle records and the
/// services' files in <see cref="Data"/>, the log in <see cref="Log"/>, as the platform's own programs do. On Linux
/// that is the XDG base directories; on Windows the roaming and the local application-data folders.
/// <see cref="Former"/> is where earlier versions kept everything, to be moved from once.
/// </summary>
internal sealed record DataPlaces(string Data, string Log, string? Former)
{
    private const string Name = "zandrivel";

    public static DataPlaces ForThisUser { get; } = For(Environment.GetEnvironmentVariable, OperatingSystem.IsWindows(), OperatingSystem.IsMacOS());

    public static DataPlaces For(Func<string, string?> environment, bool windows, bool macOS)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (windows)
            return new DataPlaces(Path.Combine(Folder(Environment.SpecialFolder.ApplicationData), Name), Path.Combine(Folder(Environment.SpecialFolder.LocalApplicationData), Name), null);
        if (macOS)
        {
            var everything = Path.Combine(Folder(Environment.SpecialFolder.ApplicationData), Name);
            return new DataPlaces(everything, everything, null);
        }
        var home = environment("HOME") is { Length: > 0 } h ? h : Folder(Environment.SpecialFolder.UserProfile);
        return new DataPlaces(
            Path.Combine(BaseDirectory(environment, "XDG_DATA_HOME", home, ".local", "share"), Name),
            Path.Combine(BaseDirectory(environment, "XDG_STATE_HOME", home, ".local", "state"), Name),
            Path.Combine(BaseDirectory(environment, "XDG_CONFIG_HOME", home, ".config"), Name));
    }

    // A relative path in one of these variables is to be ignored, as an empty one is.
    private static string BaseDirectory(Func<string, string?> environment, string variable, string home, params string[] fallback) =>
        environment(variable) is { Length: > 0 } set && Path.IsPathRooted(set) ? set : Path.Combine([home, .. fallback]);

    private static string Folder(Environment.SpecialFolder folder) => Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify);
}
