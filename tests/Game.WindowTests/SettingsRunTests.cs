using System.Text.Json.Nodes;
using SkiaSharp;
using Zandrivel.Engine;

namespace Zandrivel.Game.WindowTests;

using Zandrivel.Game.Core;

/// <summary>The settings dialog reached as a player reaches it: the gear on the home page, then the music switch.</summary>
[Collection(WindowCollection.Name)]
public sealed class SettingsRunTests(DisplayServer server) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zandrivel-settings-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string In(string name) => Path.Combine(_folder, name);

    private static bool IsCream(SKColor c) => c is { Red: > 220, Green: > 210, Blue: > 180 };

    // Down the panel's left margin, clear of its labels; on the home page the sky is there.
    private static int CreamDownTheMiddle(Screenshot shot) =>
        Enumerable.Range(0, 50).Count(i => IsCream(At(shot, 128, 400 + i * 10)));

    /// <summary>The window pixel under a point of the 720×1280 canvas.</summary>
    private static SKColor At(Screenshot shot, float x, float y)
    {
        var canvas = Display.Fit(shot.Width, shot.Height);
        var scale = canvas.Height / Display.DesignHeight;
        return shot[(int)(canvas.X + x * scale), (int)(canvas.Y + y * scale)];
    }

    [SkippableFact]
    public void The_gear_on_the_home_page_opens_the_settings_panel_and_its_music_switch_turns_off()
    {
        var display = server.Require();
        // The gear sits in the home page's top right; the music switch on the panel's third row, below the sound volume.
        File.WriteAllText(In("settings.txt"), """
            4.5 screenshot home.png
            5.0 down 650 160
            5.1 up 650 160
            6.0 screenshot open.png
            6.2 down 470 428
            6.3 up 470 428
            7.0 screenshot music-off.png
            """);
        var run = ProgramRun.Start(display, ["--script", In("settings.txt"), "--exit-after", "7.5", "--data-dir", In("data")], workingDirectory: _folder);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StandardError}");

        using var home = new Screenshot(In("home.png"));
        using var open = new Screenshot(In("open.png"));
        using var off = new Screenshot(In("music-off.png"));
        Assert.True(CreamDownTheMiddle(home) == 0, $"the home page is already cream in the middle ({CreamDownTheMiddle(home)} pixels)");
        Assert.True(CreamDownTheMiddle(open) > 40, $"no settings panel in the middle ({CreamDownTheMiddle(open)} cream pixels)");
        Assert.True(At(open, 462, 428) is { Green: > 150 } on && on.Green > on.Red + 40, $"the music switch is not green while on: {At(open, 462, 428)}");
        Assert.True(At(off, 462, 428) is var grey && Math.Abs(grey.Green - grey.Red) < 30, $"the music switch is not grey once off: {grey}");
        var save = JsonNode.Parse(File.ReadAllText(In("data/preferences.json")))!["ZandRivel"]!.GetValue<string>();
        Assert.Contains("<IsMusic>false</IsMusic>", save);
    }

    [SkippableFact]
    public void Comfort_options_and_a_rebound_key_chosen_in_the_settings_are_there_on_the_next_launch()
    {
        var display = server.Require();
        // The gear, then the sound volume, text size and battle speed buttons (value rows), then the controls and
        // the pause key's first slot, which takes the next key; full screen last, as it moves the picture.
        File.WriteAllText(In("choose.txt"), """
            5.0 down 650 160
            5.1 up 650 160
            5.4 down 525 354
            5.5 up 525 354
            5.8 down 525 798
            5.9 up 525 798
            6.2 down 525 872
            6.3 up 525 872
            6.8 down 220 1050
            6.9 up 220 1050
            7.5 down 440 682
            7.6 up 440 682
            8.0 key K
            8.4 key Escape
            8.9 down 525 946
            9.0 up 525 946
            """);
        var first = ProgramRun.Start(display, ["--script", In("choose.txt"), "--exit-after", "9.5", "--data-dir", In("data")], workingDirectory: _folder);
        Assert.True(first.ExitCode == 0, $"exit {first.ExitCode}: {first.StandardError}");

        var second = ProgramRun.Start(display, ["--exit-after", "3", "--data-dir", In("data")], workingDirectory: _folder);
        Assert.True(second.ExitCode == 0, $"exit {second.ExitCode}: {second.StandardError}");

        var prefs = JsonNode.Parse(File.ReadAllText(In("data/preferences.json")))!;
        var comfort = JsonNode.Parse(prefs["Zandrivel.Comfort"]!.GetValue<string>())!;
        Assert.True(comfort["largeText"]!.GetValue<bool>());
        Assert.Equal(1.25f, comfort["gameSpeed"]!.GetValue<float>());
        // from 100 % a step comes round to the quietest
        Assert.Equal(ComfortOptions.Volumes[0], comfort["soundVolume"]!.GetValue<float>());
        Assert.True(comfort["fullScreen"]!.GetValue<bool>());
        var keys = JsonNode.Parse(prefs["Zandrivel.Keys"]!.GetValue<string>())!;
        Assert.Equal("K", keys["Pause"]![0]!.GetValue<string>());
        Assert.DoesNotContain("largeText", prefs["ZandRivel"]!.GetValue<string>());
    }

    [SkippableFact]
    public void Quit_in_the_settings_closes_the_program_as_the_window_close_does_and_the_save_is_written()
    {
        var display = server.Require();
        // The gear, the music switch off, then QUIT beside the controls; the screenshot after it must never be taken.
        File.WriteAllText(In("quit.txt"), """
            5.0 down 650 160
            5.1 up 650 160
            5.6 down 470 428
            5.7 up 470 428
            6.2 down 500 1050
            6.3 up 500 1050
            9.0 screenshot still-open.png
            """);
        var run = ProgramRun.Start(display, ["--script", In("quit.txt"), "--exit-after", "20", "--data-dir", In("data")], workingDirectory: _folder);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StandardError}");

        Assert.False(File.Exists(In("still-open.png")), "the program was still running three seconds after QUIT");
        var save = JsonNode.Parse(File.ReadAllText(In("data/preferences.json")))!["ZandRivel"]!.GetValue<string>();
        Assert.Contains("<IsMusic>false</IsMusic>", save);
    }
}
