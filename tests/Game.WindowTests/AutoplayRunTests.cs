/*
 * Starts the program with --autoplay as a process of its own and judges it by what it leaves
 * behind: the exit code, battles.jsonl, report.png and the standard output. The temporary folder
 * is both the working directory and the parent of the output folder, so stray folders can be
 * noticed, and Dispose deletes it with everything in it.
 */
using System.Text.Json;

namespace Zandrivel.Game.WindowTests;

/// <summary>A small balance run of the program, headless.</summary>
public sealed class AutoplayRunTests : IDisposable
{
    /// <summary>
    /// Only the presence of these fields is checked; a few of them have their values checked
    /// separately.
    /// </summary>
    private static readonly string[] Fields =
    [
        "stage", "hero", "seed", "driver", "result", "seconds", "kills", "enemies", "gold", "firstEnemySeconds",
        "bossWarning", "bossPresent", "bossSeconds", "hpLeft", "hookExceptions",
    ];

    private readonly string _folder = Directory.CreateTempSubdirectory("zandrivel-autoplay-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_balance_run_writes_a_line_a_battle_and_the_report_and_ends_with_a_state_line()
    {
        var outFolder = Path.Combine(_folder, "out");
        var run = ProgramRun.Start(null, ["--autoplay", "--stages", "1-2", "--heroes", "0,4", "--out", outFolder, "--jobs", "2"], workingDirectory: _folder);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StandardError}");
        var battles = File.ReadAllLines(Path.Combine(outFolder, "battles.jsonl")).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        // Two stages times two heroes make four battles. The comparison minds the order, so the
        // lines must go by stage and then hero even though two jobs share the work.
        Assert.Equal([(1, 0), (1, 4), (2, 0), (2, 4)], battles.Select(b => (b.GetProperty("stage").GetInt32(), b.GetProperty("hero").GetInt32())));
        foreach (var battle in battles)
        {
            Assert.All(Fields, f => Assert.True(battle.TryGetProperty(f, out _), $"no {f} in {battle}"));
            Assert.Contains(battle.GetProperty("result").GetString(), new[] { "win", "lose", "timeout" });
            Assert.Equal("hunt", battle.GetProperty("driver").GetString());
        }
        var png = File.ReadAllBytes(Path.Combine(outFolder, "report.png"));
        // These four bytes open every PNG file, so this tells a real image from an empty or wrong
        // one without decoding it.
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
        Assert.Contains("Paladin", run.StandardOutput);
        // The (?m) lets ^ and $ match at line breaks, so the state line may stand anywhere in the
        // output.
        Assert.Matches("(?m)^state: [0-9a-f]{64}$", run.StandardOutput);
        // the run made its out folder and nothing else where it ran
        Assert.Equal([outFolder], Directory.GetDirectories(_folder));
    }
}
