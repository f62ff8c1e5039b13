using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Spectre.Console;

namespace Zandrivel.Desktop.Autoplay;

using Zandrivel.Game.Autoplay;
using Zandrivel.Game.Content.Data;

/// <summary>
/// A balance run, or one slice of it: every planned battle played headless over the workers with a progress bar,
/// then battles.jsonl, report.html and a summary table, and the digest of all the battles' end states.
/// </summary>
internal static class AutoplayCommand
{
    public static int Run(AutoplayOptions options, GameContent content, string? font)
    {
        if (OutFolder.Prepare(options.Out) is { } problem)
        {
            Console.Error.WriteLine($"zandrivel: {problem}");
            return 2;
        }

        var setups = options.SliceBattles();
        var clock = Stopwatch.StartNew();
        IReadOnlyList<BattleOutcome> outcomes;
        var workers = Math.Max(1, Math.Min(options.Jobs, setups.Count));
        try
        {
            outcomes = RunProgress.Run($"{RunProgress.Count(setups.Count, "battle", "battles")} on {RunProgress.Count(workers, "worker", "workers")}", setups.Count,
                done => AutoplayBatch.Run(content, setups, options.Jobs, finished: _ => done()));
        }
        catch (AggregateException e)
        {
            Console.Error.WriteLine($"zandrivel: autoplay stopped: {e.InnerExceptions.Count} battles failed, the first: {e.InnerExceptions[0].Message}");
            return 1;
        }
        var wall = clock.Elapsed;

        var slice = new Slice(Slice.Balance, options.Shard.Part, options.Shard.Parts, Title(options), options.FirstStage, options.LastStage, 0);
        try
        {
            RunFiles.WriteBalance(options.Out, outcomes, slice, ReportFont.Of(font));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"zandrivel: cannot write the report to {options.Out}: {e.Message}");
            return 2;
        }
        Summarise(outcomes);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{outcomes.Count} battles in {wall.TotalSeconds:F1} s wall time"));
        Console.WriteLine($"wrote {Path.Combine(options.Out, JsonLines.Battles)} and {Path.Combine(options.Out, HtmlReport.FileName)}");
        return 0;
    }

    /// <summary>The table, the count of the endings and the digest of every battle's end state, in planned order.</summary>
    public static void Summarise(IReadOnlyList<BattleOutcome> outcomes)
    {
        var summary = new BalanceSummary(outcomes);
        // written to a file or a pipe, the table keeps a row a stage instead of the 80 columns assumed there
        if (Console.IsOutputRedirected) AnsiConsole.Profile.Width = Math.Max(AnsiConsole.Profile.Width, 120);
        AnsiConsole.Write(SummaryTable.Build(summary));
        Console.WriteLine($"{summary.All.Wins} won, {summary.All.Losses} lost, {summary.All.Timeouts} timed out; {outcomes.Sum(o => o.HookExceptions)} hook errors");
        Console.WriteLine($"state: {Digest(outcomes)}");
    }

    private static string Title(AutoplayOptions options) => string.Create(CultureInfo.InvariantCulture,
        $"Stages {options.FirstStage}-{options.LastStage}, levels {string.Join(" ", options.Levels)}, {options.Runs} {(options.Runs == 1 ? "run" : "runs")}, {options.Driver.ToString().ToLowerInvariant()} driver, seed {options.Seed}");

    private static string Digest(IEnumerable<BattleOutcome> outcomes) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', outcomes.Select(o => o.State)))));
}
