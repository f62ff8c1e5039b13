/*
 * Starts the real program on a copy of the shipped content with one file damaged, and checks how
 * the start fails. Each case copies the content into its own temporary folder, breaks one file,
 * runs the program and reads its exit code and error output. The copy is needed because the
 * shipped content lies beside the test program, where a change would outlast the test.
 */
namespace Zandrivel.Game.WindowTests;

/// <summary>Runs of the program over a broken copy of its content: the start stops before the data folder is touched.</summary>
public sealed class ContentRunTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so no case sees the files another one broke.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("zandrivel-content-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>The file broken; the text replaced in it (null: the whole file); its replacement (null: the file deleted).</summary>
    public static TheoryData<string, string?, string?, string> Breakages => new()
    {
        { "shop.json", null, "{}", "shop.json: field \"" },
        { "maps/map03.json", null, null, "maps/map03.json: the file is missing (named by manifest.json, field \"maps[3]\")" },
        { "enemies.json", "\"hp\": 270,", "\"hp\": \"thirty\",", "enemies.json: field \"enemies.slime.hp\" must be a number" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_bad_content_file_stops_the_start_with_one_line_naming_it_and_exit_2(string file, string? old, string? replacement, string expected)
    {
        var content = CopyOfShippedContent();
        var path = Path.Combine(content, file);
        // The order of the checks matters: the missing map has null for both texts, and testing
        // the replacement first makes that a deletion rather than a rewrite.
        if (replacement == null) File.Delete(path);
        else if (old == null) File.WriteAllText(path, replacement);
        else File.WriteAllText(path, ReplaceFirst(File.ReadAllText(path), old, replacement));
        // Only the path is made here, not the folder, so finding it after the run would mean the
        // program had created it.
        var data = Path.Combine(_folder, "data");

        var run = ProgramRun.Start(null, ["--headless", "--exit-after", "1", "--content-dir", content, "--data-dir", data]);

        Assert.Equal(2, run.ExitCode);
        Assert.Single(run.ErrorLines);
        Assert.Contains(expected, run.ErrorLines[0]);
        Assert.False(Directory.Exists(data), "nothing may be written to the data folder");
    }

    private string CopyOfShippedContent()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "content");
        var copy = Path.Combine(_folder, "content");
        foreach (var file in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(shipped, file));
            // File.Copy does not create folders, so subfolders such as maps have to be made first.
            // Making one that exists already does nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return copy;
    }

    private static string ReplaceFirst(string text, string old, string replacement)
    {
        var at = text.IndexOf(old, StringComparison.Ordinal);
        // Stops with a clear message when the shipped file has changed and the text to break is
        // gone; otherwise the slice below would throw on index -1.
        Assert.True(at >= 0, $"the shipped file no longer holds {old}");
        return text[..at] + replacement + text[(at + old.Length)..];
    }
}
