/*
 * Launches the program on the test display and judges it by what it leaves behind: exit code,
 * screenshots, log and preferences. Each test first takes a display from server.Require(), then
 * starts a run that ends by itself through --exit-after, and checks the exit code before reading
 * pixels through Screenshot. All output goes to a temporary folder belonging to the test's own
 * instance, so saved preferences do not carry over between tests.
 */
using Zandrivel.Desktop;
using Zandrivel.Engine;
using Zandrivel.Dev.Sample;

namespace Zandrivel.Game.WindowTests;

[Collection(WindowCollection.Name)]
public sealed class WindowRunTests(DisplayServer server) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zandrivel-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string In(string name) => Path.Combine(_folder, name);

    /// <summary>
    /// Uses the default tolerance of 6 on the 0..255 scale, so a channel of 0.5 (127.5) accepts 122
    /// to 133.
    /// </summary>
    private static bool IsNear(Screenshot shot, int x, int y, Engine.Color c) => shot.IsNear(x, y, c.R, c.G, c.B);

    [SkippableFact]
    public void The_sample_runs_and_quits_with_a_picture_of_the_scene()
    {
        var display = server.Require();
        var run = ProgramRun.Start(display, ["--sample", "--exit-after", "3", "--screenshot", In("shot.png"), "--data-dir", In("data")]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StandardError}");
        using var shot = new Screenshot(In("shot.png"));
        // No --window is passed and the data folder starts empty, so the picture must have the
        // default size.
        Assert.Equal((WindowSizeMemory.DefaultWidth, WindowSizeMemory.DefaultHeight), (shot.Width, shot.Height));
        Assert.True(shot.DistinctColors() > 8, "the picture is close to blank");
        // The ground strip fills the bottom; the top corners show the sky; the title is light on it.
        Assert.True(IsNear(shot, shot.Width / 2, shot.Height - 10, SampleScene.Ground), $"ground is {shot[shot.Width / 2, shot.Height - 10]}");
        Assert.True(IsNear(shot, 5, 5, SampleScene.Background), $"background is {shot[5, 5]}");
        // Counts columns, not pixels: a column counts once if any row from 30 to 89 is bright in
        // both red and blue.
        var titleRow = Enumerable.Range(0, shot.Width).Count(x => Enumerable.Range(30, 60).Any(y => shot[x, y].Red > 200 && shot[x, y].Blue > 200));
        Assert.True(titleRow > 40, "no title text");
        var log = File.ReadAllText(In("data/zandrivel.log"));
        Assert.Contains("quit", log);
        Assert.Contains("450x800", File.ReadAllText(In("data/preferences.json")));
        // the sound library's own complaints stay off the terminal; a missing device is told once, in the log
        Assert.DoesNotContain("ALSA lib", run.StandardOutput + run.StandardError);
        // Conditional because a machine with a sound device need not log the line at all.
        if (log.Contains("no sound device")) Assert.Single(log.Split('\n'), l => l.Contains("no sound device"));
    }

    [SkippableFact]
    public void A_wide_window_shows_the_portrait_canvas_between_bars_and_scripted_input_lands_on_it()
    {
        var display = server.Require();
        File.WriteAllText(In("press.txt"), """
            # press in the upper right of the canvas and let go there
            0.5 down 600 300
            0.8 move 620 320
            1.0 up 620 320
            1.5 screenshot mid.png
            1.5 screenshot mid-too.png
            """);
        // The script names its screenshots without a folder, so the working directory must be
        // _folder for In to find them.
        var run = ProgramRun.Start(display,
            ["--sample", "--window", "1000x600", "--script", In("press.txt"), "--exit-after", "2", "--screenshot", In("wide.png"), "--data-dir", In("data")],
            workingDirectory: _folder);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StandardError}");
        Assert.True(File.Exists(In("mid.png")), "the script's screenshot is missing");
        Assert.True(File.Exists(In("mid-too.png")), "the second screenshot of the same second is missing");
        using var shot = new Screenshot(In("wide.png"));
        Assert.Equal((1000, 600), (shot.Width, shot.Height));
        var canvas = Display.Fit(1000, 600);
        for (var y = 0; y < shot.Height; y += 25)
        {
            // Each bar is sampled near the window's edge and again 2 or 3 pixels outside the
            // canvas, so a canvas that is shifted or too wide fails.
            Assert.True(IsNear(shot, 5, y, Engine.Color.Black) && IsNear(shot, (int)canvas.X - 3, y, Engine.Color.Black), $"left bar at y {y}");
            Assert.True(IsNear(shot, 994, y, Engine.Color.Black) && IsNear(shot, (int)canvas.XMax + 2, y, Engine.Color.Black), $"right bar at y {y}");
        }
        Assert.True(IsNear(shot, (int)canvas.X + 3, 5, SampleScene.Background), "canvas edge");
        Assert.True(IsNear(shot, (int)canvas.Center.X, shot.Height - 5, SampleScene.Ground), "ground strip");
        var scale = canvas.Height / Display.DesignHeight;
        // Maps the last scripted point, 620 320, from canvas units to window pixels. With a
        // 720×1280 canvas filling the 600 pixel height, the scale is 0.46875, which puts the
        // marker 121.875 right of the centre and 150 below the top.
        var marker = new System.Numerics.Vector2(canvas.Center.X + (620 - Display.DesignWidth / 2) * scale, canvas.Y + 320 * scale);
        Assert.True(IsNear(shot, (int)marker.X, (int)marker.Y, SampleScene.Marker), $"pointer marker at {marker} is {shot[(int)marker.X, (int)marker.Y]}");
    }

    [SkippableFact]
    public void A_rewarded_advert_shows_its_card_over_the_game_in_the_middle_of_its_countdown()
    {
        var display = server.Require();
        // The picture has to be taken while the card is still up, so 4.5 seconds depends on the
        // advert's timing.
        var run = ProgramRun.Start(display, ["--show-advert", "rewarded", "--exit-after", "4.5", "--screenshot", In("advert.png"), "--data-dir", In("data")]);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StandardError}");

        using var shot = new Screenshot(In("advert.png"));
        // The card is cream across the middle; its ribbon is red near the top of the card.
        var cream = Enumerable.Range(shot.Height / 4, shot.Height / 2).Count(y => shot[shot.Width / 2, y] is { Red: > 220, Green: > 210, Blue: > 180 });
        Assert.True(cream > 20, $"no card in the middle ({cream} cream pixels)");
        // Searches the top half of the centre column; the low green and blue limits keep the
        // card's cream from counting as ribbon.
        var red = Enumerable.Range(0, shot.Height / 2).Count(y => shot[shot.Width / 2, y] is { Red: > 180, Green: < 110, Blue: < 110 });
        Assert.True(red > 5, "no ribbon on the card");
    }
}
