/*
 * Checks the order in which FontLocator.Find picks a font: the one asked for, then the shipped
 * one, then one of the system's. Most tests use a temporary folder in place of the program's own,
 * so the shipped font can be present or absent at will. One test instead looks at the real build
 * output, to see that the font and its licence were put there.
 */
using Zandrivel.Engine.RaylibBackend;

namespace Zandrivel.Game.WindowTests;

/// <summary>Which font the window draws its texts in.</summary>
public sealed class FontLocatorTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zandrivel-fonts-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Writes a one-byte file, which is enough because the tests compare paths and never load the
    /// font. The name may include a subfolder, so that is created first.
    /// </summary>
    private string Put(string name)
    {
        var path = Path.Combine(_folder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, [0]);
        return path;
    }

    [Fact]
    public void The_build_puts_the_games_font_and_its_licence_beside_the_program()
    {
        var font = Path.Combine(AppContext.BaseDirectory, FontLocator.ShippedFont);
        var bytes = File.ReadAllBytes(font);
        Assert.Equal([0, 1, 0, 0], bytes[..4]); // a TrueType outline font
        var licence = File.ReadAllText(Path.Combine(Path.GetDirectoryName(font)!, "Inter-LICENSE.txt"));
        Assert.Contains("Open Font License", licence);
        Assert.Contains("Copyright", licence);
    }

    [Fact]
    public void The_shipped_font_comes_before_the_systems_and_a_font_asked_for_before_both()
    {
        var shipped = Put(FontLocator.ShippedFont);
        var asked = Put("mine.ttf");
        Assert.Equal(shipped, FontLocator.Find(null, _folder, null));
        Assert.Equal(asked, FontLocator.Find(asked, _folder, null));
        // A font that was asked for but does not exist is passed over, and the search goes on to
        // the shipped one.
        Assert.Equal(shipped, FontLocator.Find(Path.Combine(_folder, "gone.ttf"), _folder, null));
    }

    [Fact]
    public void Without_the_shipped_font_a_system_font_is_used_and_the_gap_is_logged()
    {
        var log = new ListLog();
        // Nothing was put in the folder, so the shipped font is missing and the search has to go
        // past it.
        var found = FontLocator.Find(null, _folder, log);
        // Which system font turns up depends on the machine, so the test says only what the result
        // must not be.
        Assert.NotEqual(Path.Combine(_folder, FontLocator.ShippedFont), found);
        Assert.Contains(log.Lines, line => line.Contains("the game's font is missing"));
    }

    private sealed class ListLog : Zandrivel.Engine.ILogSink
    {
        public List<string> Lines { get; } = [];
        /// <summary>
        /// Keeps the text and drops the level, as the test looks only for the message.
        /// </summary>
        public void Write(Zandrivel.Engine.LogLevel level, string message) => Lines.Add(message);
    }
}
