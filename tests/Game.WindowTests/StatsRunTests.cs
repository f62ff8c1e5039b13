/*
 * Starts the program headless with --stats and judges it by its exit code, its output and the
 * statistics file. One test parses the file line by line and then checks the spacing of the times;
 * the other makes the file impossible to write and expects the run to go on.
 */
using System.Globalization;

namespace Zandrivel.Game.WindowTests;

/// <summary>The program's own frame statistics, written every second with --stats.</summary>
public sealed class StatsRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zandrivel-stats-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string In(string name) => Path.Combine(_folder, name);

    [Fact]
    public void A_run_with_stats_writes_a_line_of_figures_every_second()
    {
        var run = ProgramRun.Start(null, ["--headless", "--stats", In("stats.txt"), "--exit-after", "4.5", "--data-dir", In("data")]);

        Assert.True(run.ExitCode == 0, run.StandardError);
        var lines = File.ReadAllLines(In("stats.txt"));
        // a line once a second at most (times written to a tenth); a loaded machine's loading frames may each take longer than that
        Assert.True(lines.Length >= 2, $"{lines.Length} lines");
        var seconds = new List<double>();
        foreach (var line in lines)
        {
            // Splitting at the first space only keeps a value with spaces whole. A name repeated
            // within a line makes ToDictionary throw.
            var pairs = line.Split(", ").Select(p => p.Split(' ', 2)).ToDictionary(p => p[0], p => p[1]);
            Assert.Equal(["t", "scene", "fps", "median_ms", "worst_ms", "draw_calls", "entities", "frames", "bytes_per_frame", "gc0", "gc1", "gc2", "pause_ms", "rss_mb", "heap_mb"], pairs.Keys);
            seconds.Add(double.Parse(pairs["t"], CultureInfo.InvariantCulture));
            Assert.False(string.IsNullOrWhiteSpace(pairs["scene"]), line);
            Assert.True(int.Parse(pairs["frames"], CultureInfo.InvariantCulture) > 0, line);
            Assert.True(double.Parse(pairs["rss_mb"], CultureInfo.InvariantCulture) > 1, line);
        }
        // Pairs each time with the next. In steps of a tenth a gap of 0.9 passes and 0.8 fails;
        // 0.85 lies between, so the tiny error of subtracting doubles cannot tip the result.
        Assert.All(seconds.Zip(seconds.Skip(1)), pair => Assert.True(pair.Second - pair.First >= 0.85, $"{pair.First} then {pair.Second}"));
    }

    [Fact]
    public void A_stats_file_that_cannot_be_written_is_said_once_and_the_game_plays_on()
    {
        // A folder already at that path makes opening it as a file fail.
        Directory.CreateDirectory(In("taken"));
        var run = ProgramRun.Start(null, ["--headless", "--stats", In("taken"), "--exit-after", "1", "--data-dir", In("data")]);

        Assert.Equal(0, run.ExitCode);
        // Single fails on no match as well as on two, so a message repeated every second would be
        // caught.
        var said = Assert.Single(run.ErrorLines, l => l.Contains("statistics", StringComparison.Ordinal));
        Assert.Contains(In("taken"), said);
        Assert.Contains(run.StandardOutput.Split('\n'), l => l.StartsWith("state: ", StringComparison.Ordinal));
    }
}
