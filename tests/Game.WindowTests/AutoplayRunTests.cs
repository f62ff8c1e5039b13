/*
 * Starts the program as a separate process with --autoplay and checks what it leaves behind: a
 * JSON line for each battle, the HTML report, its printed text and its exit code. One test plays
 * four short battles and reads all of these, and the other gives an output folder that cannot be
 * made and expects a refusal before any battle. Each test works in a temporary folder of its own,
 * which Dispose removes with all it holds.
 */
using System.Text.Json;

namespace Zandrivel.Game.WindowTests;

/// <summary>A small balance run of the program, headless.</summary>
public sealed class AutoplayRunTests : IDisposable
{
    /// <summary>
    /// Names that must be present on each line of battles.jsonl; the test looks only for the name,
    /// so a field may hold null.
    /// </summary>
    private static readonly string[] Fields =
    [
        "stage", "hero", "seed", "driver", "levels", "result", "seconds", "kills", "enemies", "gold", "credited", "firstEnemySeconds",
        "bossWarning", "bossPresent", "bossSeconds", "hpLeft", "damageTaken", "downs", "killedBy", "hookExceptions",
    ];

    private readonly string _folder = Directory.CreateTempSubdirectory("zandrivel-autoplay-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_balance_run_writes_a_line_a_battle_and_the_report_and_ends_with_a_state_line()
    {
        var outFolder = Path.Combine(_folder, "out");
        // Stages 1-2 with heroes 0 and 4 make four battles. The three levels stand for main
        // weapon, blades and rank, in that order.
        var run = ProgramRun.Start(null, ["--autoplay", "--stages", "1-2", "--heroes", "0,4", "--levels", "1,2,0", "--out", outFolder, "--jobs", "2"], workingDirectory: _folder);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StandardError}");
        var battles = File.ReadAllLines(Path.Combine(outFolder, "battles.jsonl")).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        // Two jobs play side by side and may finish in any order, yet the lines must come by stage
        // and then by hero.
        Assert.Equal([(1, 0), (1, 4), (2, 0), (2, 4)], battles.Select(b => (b.GetProperty("stage").GetInt32(), b.GetProperty("hero").GetInt32())));
        foreach (var battle in battles)
        {
            Assert.All(Fields, f => Assert.True(battle.TryGetProperty(f, out _), $"no {f} in {battle}"));
            Assert.Contains(battle.GetProperty("result").GetString(), new[] { "win", "lose", "timeout" });
            // No --driver was given, so this pins down the default.
            Assert.Equal("hunt", battle.GetProperty("driver").GetString());
            var levels = battle.GetProperty("levels");
            Assert.Equal((1, 2, 0), (levels.GetProperty("main").GetInt32(), levels.GetProperty("blade").GetInt32(), levels.GetProperty("rank").GetInt32()));
        }
        var html = File.ReadAllText(Path.Combine(outFolder, "report.html"));
        Assert.StartsWith("<!DOCTYPE html>", html);
        Assert.Contains("levels 1/2/0", html);
        // every picture is inside the page
        var pictures = System.Text.RegularExpressions.Regex.Matches(html, "<img [^>]*src=\"([^\"]*)\"").Select(m => m.Groups[1].Value).ToList();
        Assert.NotEmpty(pictures);
        Assert.All(pictures, p => Assert.StartsWith("data:image/png;base64,", p));
        Assert.Contains("Paladin", run.StandardOutput);
        Assert.Matches("(?m)^state: [0-9a-f]{64}$", run.StandardOutput);
        // the run made its out folder and nothing else where it ran
        Assert.Equal([outFolder], Directory.GetDirectories(_folder));
    }

    [Fact]
    public void An_out_folder_that_cannot_be_written_is_said_in_one_line_before_any_battle_and_exits_2()
    {
        // A folder cannot be made beneath a plain file, whatever rights the user running the test
        // has, so the failure is certain.
        var file = Path.Combine(_folder, "a-file");
        File.WriteAllText(file, "");
        var run = ProgramRun.Start(null, ["--autoplay", "--stages", "1-1", "--heroes", "0", "--out", Path.Combine(file, "out")], workingDirectory: _folder);

        Assert.Equal(2, run.ExitCode);
        Assert.Single(run.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("cannot write to the folder", run.StandardError);
        Assert.DoesNotContain("battles", run.StandardOutput);
    }
}
