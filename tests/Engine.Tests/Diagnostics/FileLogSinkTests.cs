/*
 * Checks how FileLogSink sets a full log aside under numbered names and when it goes on with an
 * existing one. Each test works in a temporary folder of its own, deleted afterwards, and disposes
 * the sink before reading the files back.
 */
namespace Zandrivel.Engine.Tests.Diagnostics;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zandrivel-log-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string LogPath => Path.Combine(_folder, "game.log");

    [Theory]
    [InlineData(1, 2, new[] { "game.log", "game.log.1" })]
    [InlineData(5, 3, new[] { "game.log", "game.log.1", "game.log.2", "game.log.3" })]
    [InlineData(5, 0, new[] { "game.log" })]
    public void A_log_past_its_size_is_set_aside_and_only_the_newest_old_ones_are_kept(int rotations, int kept, string[] files)
    {
        using (var sink = new FileLogSink(LogPath, maxBytes: 200, kept: kept))
        {
            // each round's three lines of some 70 bytes pass the limit once, numbered so the old files' order can be read back
            for (var round = 0; round < rotations; round++)
                for (var line = 0; line < 3; line++) sink.Write(LogLevel.Info, $"round {round} line {line} ".PadRight(40, '.'));
            sink.Write(LogLevel.Info, "last");
        }

        // Ordinal order puts "game.log" before its numbered files, and comparing the whole list
        // also shows that no surplus old log stays.
        Assert.Equal(files, Directory.GetFiles(_folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray());
        Assert.Contains("last", File.ReadAllText(LogPath));
        for (var n = 1; n <= Math.Min(kept, rotations); n++)
        {
            var old = File.ReadAllText($"{LogPath}.{n}");
            // The number 1 is the newest: after five rounds, 0 to 4, ".1" holds round 4, ".2"
            // round 3 and ".3" round 2.
            Assert.Contains($"round {rotations - n} line 0", old);
            Assert.Contains($"round {rotations - n} line 2", old);
            Assert.True(new FileInfo($"{LogPath}.{n}").Length < 400, "an old log holds about one limit's worth");
        }
    }

    [Fact]
    public void A_log_already_too_big_when_the_game_starts_is_set_aside_first()
    {
        // 500 bytes are past the limit of 200 before the sink writes anything.
        File.WriteAllText(LogPath, new string('x', 500));

        using (var sink = new FileLogSink(LogPath, maxBytes: 200)) sink.Write(LogLevel.Warning, "new start");

        Assert.Equal(new string('x', 500), File.ReadAllText(LogPath + ".1"));
        Assert.Contains("new start", File.ReadAllText(LogPath));
    }

    [Fact]
    public void A_small_log_is_appended_to()
    {
        File.WriteAllText(LogPath, "earlier\n");

        using (var sink = new FileLogSink(LogPath)) sink.Write(LogLevel.Error, "now");

        Assert.StartsWith("earlier\n", File.ReadAllText(LogPath));
        // The match includes the three spaces after the level, so a change in that column's width
        // fails here.
        Assert.Contains("Error   now", File.ReadAllText(LogPath));
        Assert.False(File.Exists(LogPath + ".1"));
    }
}
