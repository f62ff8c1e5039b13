/*
 * Checks how DataPlaces.For chooses the data folder, the log folder and the folder of earlier
 * versions. It takes the variable lookup and the system as arguments, so the Linux cases use
 * made-up variables and touch no real home. The last test goes through CommandLine.Parse, where a
 * folder named by the player takes the place of those choices.
 */
using Zandrivel.Desktop;

namespace Zandrivel.Game.WindowTests;

public sealed class DataPlacesTests
{
    /// <summary>
    /// An XDG variable counts only when it holds an absolute path. An empty one or a relative one
    /// such as ./state is treated as unset, so the log goes to /home/p/.local/state/zandrivel.
    /// </summary>
    public static TheoryData<string, string?, string?, string?, string, string, string> LinuxCases => new()
    {
        // name, XDG_DATA_HOME, XDG_STATE_HOME, XDG_CONFIG_HOME, data, log, former
        { "nothing set", null, null, null, "/home/p/.local/share/zandrivel", "/home/p/.local/state/zandrivel", "/home/p/.config/zandrivel" },
        { "all set", "/d", "/s", "/c", "/d/zandrivel", "/s/zandrivel", "/c/zandrivel" },
        { "empty ones", "", "", "", "/home/p/.local/share/zandrivel", "/home/p/.local/state/zandrivel", "/home/p/.config/zandrivel" },
        { "relative ones, which do not count", "data", "./state", "conf", "/home/p/.local/share/zandrivel", "/home/p/.local/state/zandrivel", "/home/p/.config/zandrivel" },
    };

    [Theory]
    [MemberData(nameof(LinuxCases))]
    public void On_linux_the_data_goes_under_the_data_home_the_log_under_the_state_home_and_the_old_folder_was_in_the_config_home(
        string name, string? dataHome, string? stateHome, string? configHome, string data, string log, string former)
    {
        var environment = new Dictionary<string, string?> { ["HOME"] = "/home/p", ["XDG_DATA_HOME"] = dataHome, ["XDG_STATE_HOME"] = stateHome, ["XDG_CONFIG_HOME"] = configHome };

        // GetValueOrDefault answers null for a variable not in the dictionary, just as the real
        // lookup does for one that is not set.
        var places = DataPlaces.For(v => environment.GetValueOrDefault(v), windows: false, macOS: false);

        // Compares all three places at once and puts the case's name in the message, since a bare
        // true or false would not tell which case failed.
        Assert.True(places == new DataPlaces(data, log, former), $"{name}: {places}");
    }

    [SkippableFact]
    public void On_windows_the_data_roams_and_the_log_stays_on_the_machine()
    {
        Skip.IfNot(OperatingSystem.IsWindows(), "the application-data folders are Windows's");

        var places = DataPlaces.For(Environment.GetEnvironmentVariable, windows: true, macOS: false);

        Assert.Equal(Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "zandrivel"), places.Data);
        Assert.Equal(Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "zandrivel"), places.Log);
        // Null means there is no earlier folder to move from on Windows.
        Assert.Null(places.Former);
    }

    [Fact]
    public void A_data_folder_on_the_command_line_holds_the_log_too_and_moves_nothing()
    {
        var options = CommandLine.Parse(["--data-dir", "/tmp/mine"], out _)!;

        // The cast gives the bare null a type, which the tuple needs. A null former folder is what
        // keeps a game with its own --data-dir from moving anything.
        Assert.Equal(("/tmp/mine", "/tmp/mine", (string?)null), (options.DataDir, options.LogDir, options.FormerDataDir));
    }
}
