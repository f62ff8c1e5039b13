/*
 * Runs the program's gallery on a real display with a script that takes a picture, presses Right
 * and takes another. The pictures are then judged by sampled pixels: both must be colourful and
 * carry the red title ribbon, and they must differ enough to show that the page turned.
 */
namespace Zandrivel.Game.WindowTests;

[Collection(WindowCollection.Name)]
public sealed class GalleryRunTests(DisplayServer server) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zandrivel-gallery-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string In(string name) => Path.Combine(_folder, name);

    [SkippableFact]
    public void The_gallery_shows_its_pages_and_turns_them_by_key()
    {
        var display = server.Require();
        File.WriteAllText(In("pages.txt"), """
            1.0 screenshot first.png
            1.2 key Right
            1.8 screenshot second.png
            """);
        // The script names its pictures without a folder, so the working directory decides that
        // they land where In looks for them.
        var run = ProgramRun.Start(display, ["--gallery", "--script", In("pages.txt"), "--exit-after", "2.2", "--data-dir", In("data")],
            workingDirectory: _folder);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StandardError}");

        using var first = new Screenshot(In("first.png"));
        using var second = new Screenshot(In("second.png"));
        foreach (var shot in new[] { first, second })
        {
            Assert.True(shot.DistinctColors() > 200, "a gallery page is close to blank");
            // The title ribbon is red across the top middle.
            var red = Enumerable.Range(shot.Width / 3, shot.Width / 3).Count(x => shot[x, 38].Red > 180 && shot[x, 38].Green < 110);
            // More than half of the scanned middle third must be red; at a width of 450 that is
            // over 75 of 150 pixels.
            Assert.True(red > shot.Width / 6, $"no title ribbon, {red} red pixels");
        }
        // Compares every seventh pixel in both directions, leaving out 80 rows at the top and
        // bottom. A 450 by 800 picture gives 65 * 92 = 5980 samples, so the 300 needed is about
        // one in twenty.
        var differing = 0;
        for (var y = 80; y < first.Height - 80; y += 7)
            for (var x = 0; x < first.Width; x += 7)
                if (!first.IsNear(x, y, second[x, y].Red / 255f, second[x, y].Green / 255f, second[x, y].Blue / 255f, 12)) differing++;
        Assert.True(differing > 300, $"the page did not turn ({differing} sampled pixels differ)");
    }
}
