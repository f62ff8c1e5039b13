using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Spectre.Console;
using Zandrivel.Engine.RaylibBackend;
using Zandrivel.Game;
using Zandrivel.Game.Content;

namespace Zandrivel.Desktop.Autoplay;

/// <summary>
/// A balance run: every planned battle played headless over the workers with a progress bar, then battles.jsonl,
/// report.html and a summary table, and the digest of all the battles' end states.
/// </summary>
internal static class AutoplayCommand
{
    public static int Run(AutoplayOptions options, GameContent content, string? font)
    {
        var jsonl = Path.Combine(options.Out, JsonLines.Battles);
        var html = Path.Combine(options.Out, HtmlReport.FileName);
        if (OutFolder.Prepare(options.Out) is { } problem)
        {
            Console.Error.WriteLine($"zandrivel: {problem}");
            return 2;
        }

        var setups = options.Battles();
        var clock = Stopwatch.StartNew();
        IReadOnlyList<BattleOutcome> outcomes;
        var workers = Math.Min(options.Jobs, setups.Count);
        var what = $"{setups.Count} {(setups.Count == 1 ? "battle" : "battles")} on {workers} {(workers == 1 ? "worker" : "workers")}";
        try
        {
            // a bar redrawn in place needs a terminal; a log or a pipe gets one line instead
            if (!AnsiConsole.Profile.Capabilities.Interactive)
            {
                Console.WriteLine($"playing {what}");
                outcomes = AutoplayBatch.Run(content, setups, options.Jobs);
            }
            else
            {
                outcomes = AnsiConsole.Progress()
                    .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new ElapsedTimeColumn(), new RemainingTimeColumn())
                    .Start(context =>
                    {
                        var task = context.AddTask(what, maxValue: setups.Count);
                        return AutoplayBatch.Run(content, setups, options.Jobs, finished: _ => task.Increment(1));
                    });
            }
        }
        catch (AggregateException e)
        {
            Console.Error.WriteLine($"zandrivel: autoplay stopped: {e.InnerExceptions.Count} battles failed, the first: {e.InnerExceptions[0].Message}");
            return 1;
        }
        var wall = clock.Elapsed;

        var summary = new BalanceSummary(outcomes);
        try
        {
            JsonLines.Write(jsonl, outcomes);
            var report = new HtmlReport(Title(options));
            BalancePlots.AddTo(report, summary, ReportFont.Of(font));
            report.Write(html);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"zandrivel: cannot write the report to {options.Out}: {e.Message}");
            return 2;
        }
        // written to a file or a pipe, the table keeps a row a stage instead of the 80 columns assumed there
        if (Console.IsOutputRedirected) AnsiConsole.Profile.Width = Math.Max(AnsiConsole.Profile.Width, 120);
        AnsiConsole.Write(SummaryTable.Build(summary));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{outcomes.Count} battles in {wall.TotalSeconds:F1} s wall time; {summary.All.Wins} won, {outcomes.Count(o => o.Result == BattleResult.Lose)} lost, {summary.All.Timeouts} timed out; {outcomes.Sum(o => o.HookExceptions)} hook errors"));
        Console.WriteLine($"wrote {jsonl} and {html}");
        Console.WriteLine($"state: {Digest(outcomes)}");
        return 0;
    }

    private static string Title(AutoplayOptions options) =>
        string.Create(CultureInfo.InvariantCulture, $"Stages {options.FirstStage}-{options.LastStage}, levels {string.Join(" ", options.Levels)}, {options.Runs} {(options.Runs == 1 ? "run" : "runs")}, {options.Driver.ToString().ToLowerInvariant()} driver, seed {options.Seed}");

    /// <summary>One digest of every battle's end state, in planned order.</summary>
    private static string Digest(IEnumerable<BattleOutcome> outcomes) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', outcomes.Select(o => o.State)))));
}
