/*
 * Starts the built program through ProgramRun with a null display, which strips DISPLAY and
 * WAYLAND_DISPLAY, then checks the exit code and error text. The theory passes argument lists that
 * would open a window and expects a refusal; the fact adds --headless and expects success. Both
 * work in a temporary folder made for the one test and deleted after it.
 */
namespace Zandrivel.Game.WindowTests;

/// <summary>A game started where no X or Wayland server is: one line, exit 2, and nothing written anywhere.</summary>
public sealed class NoDisplayRunTests : IDisposable
{
    private readonly string _home = Directory.CreateTempSubdirectory("zandrivel-nodisplay-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    public static TheoryData<string, string[]> WindowedRuns => new()
    {
        { "the plain start", [] },
        { "a chosen data folder", ["--data-dir", "{0}/data"] },
        { "the gallery", ["--gallery"] },
        { "a timed run", ["--exit-after", "1"] },
    };

    [SkippableTheory]
    [MemberData(nameof(WindowedRuns))]
    public void A_windowed_run_without_a_display_says_so_in_one_line_and_exits_2_before_writing_anything(string name, string[] args)
    {
        Skip.If(OperatingSystem.IsWindows() || OperatingSystem.IsMacOS(), "a window there needs no display server");
        // Null removes a variable, so the XDG defaults fall back to folders under HOME, where the
        // last assertion would find anything written.
        var environment = new Dictionary<string, string?> { ["HOME"] = _home, ["XDG_DATA_HOME"] = null, ["XDG_STATE_HOME"] = null, ["XDG_CONFIG_HOME"] = null };

        // The theory data is static and cannot know this instance's folder, so {0} is filled in
        // here.
        var run = ProgramRun.Start(null, args.Select(a => a.Replace("{0}", _home, StringComparison.Ordinal)), workingDirectory: _home, environment: environment);

        Assert.True(run.ExitCode == 2, $"{name}: exit {run.ExitCode}: {run.StandardError}");
        Assert.Equal("no display: run it on a desktop, under Xvfb, or with --headless", Assert.Single(run.ErrorLines));
        Assert.Empty(Directory.EnumerateFileSystemEntries(_home, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_headless_run_needs_no_display()
    {
        var run = ProgramRun.Start(null, ["--headless", "--exit-after", "0.2", "--data-dir", Path.Combine(_home, "data")]);

        Assert.True(run.ExitCode == 0, run.StandardError);
    }
}
