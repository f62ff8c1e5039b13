/*
 * Plays the simulated players of one slice and turns the battle rows they return into files and
 * terminal output. Control runs straight through Run: the output folder is tried, the batch is
 * played under a progress bar, RunFiles.WriteCampaign writes the files and returns the stage
 * figures, and Summarise prints them. Exit code 2 stands for a folder or file that cannot be
 * written, 1 for players that failed while playing, 0 for a finished campaign. Summarise is also
 * called by MergeCommand, so it depends on nothing but the stages it is given.
 */
using System.Diagnostics;
using System.Globalization;
using Spectre.Console;

namespace Zandrivel.Desktop.Autoplay;

using Zandrivel.Game.Autoplay;
using Zandrivel.Game.Content.Data;

/// <summary>
/// A campaign, or one slice of its players: every simulated player's campaign played headless over the workers,
/// then campaign.jsonl, the stage table (as a file and on the terminal), report.html and a closing line of figures.
/// </summary>
internal static class CampaignCommand
{
    public static int Run(CampaignOptions options, GameContent content, string? font)
    {
        // The folder is tried before any play, so a bad path costs a moment and not a whole
        // campaign.
        if (OutFolder.Prepare(options.Out) is { } problem)
        {
            Console.Error.WriteLine($"zandrivel: {problem}");
            return 2;
        }
        // The players keep their numbers from the whole run: with 100 players, slice 2/3 plays
        // numbers 33 to 65.
        var players = options.SlicePlayers();
        var setup = options.Setup;
        var wall = Stopwatch.StartNew();
        // Processor time counts every thread since the process started, so this reading is
        // subtracted after the batch to leave the batch's own share.
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        IReadOnlyList<CampaignRow> rows;
        try
        {
            // The label names no more workers than players, and still one for a slice that came
            // out empty.
            rows = RunProgress.Run($"{RunProgress.Count(players.Count, "player", "players")} on {RunProgress.Count(Math.Max(1, Math.Min(options.Jobs, players.Count)), "worker", "workers")}",
                players.Count, done => CampaignBatch.Run(content, setup, players, options.Jobs, _ => done()));
        }
        catch (AggregateException e)
        {
            Console.Error.WriteLine($"zandrivel: campaign stopped: {e.InnerExceptions.Count} players failed, the first: {e.InnerExceptions[0].Message}");
            return 1;
        }
        var cpuSeconds = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalSeconds;
        var seconds = wall.Elapsed.TotalSeconds;

        // Players is the count of this slice alone; a merge adds the counts of the slices up
        // again.
        var slice = new Slice(Slice.Campaign, options.Shard.Part, options.Shard.Parts, Title(options), setup.FirstStage, setup.LastStage, players.Count);
        IReadOnlyList<CampaignStage> stages;
        try
        {
            stages = RunFiles.WriteCampaign(options.Out, rows, slice, ReportFont.Of(font));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"zandrivel: cannot write the campaign to {options.Out}: {e.Message}");
            return 2;
        }
        Summarise(stages);
        Console.WriteLine($"wrote {Path.Combine(options.Out, JsonLines.Campaign)}, {Path.Combine(options.Out, CampaignStage.FileName)} and {Path.Combine(options.Out, HtmlReport.FileName)}");
        var last = stages.Count > 0 ? stages[^1] : null;
        // The tiny floor under both times keeps the rates from dividing by zero, and a campaign
        // without stages reports 0 cleared.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"campaign: players {players.Count}, battles {rows.Count}, battles_per_cpu_s {rows.Count / Math.Max(cpuSeconds, 1e-9):F2}, battles_per_s {rows.Count / Math.Max(seconds, 1e-9):F2}, cpu_s {cpuSeconds:F1}, wall_s {seconds:F1}, jobs {options.Jobs}, cleared_last {last?.Cleared ?? 0}, battles_to_last_median {CampaignStage.Text(last?.Battles.Median ?? double.NaN)}, active_minutes_to_last_median {CampaignStage.Text(last?.ActiveMinutes.Median ?? double.NaN)}"));
        return 0;
    }

    /// <summary>The stage table on the terminal.</summary>
    public static void Summarise(IReadOnlyList<CampaignStage> stages)
    {
        // A log or pipe may report a narrow width, which would wrap the nine columns, so at least
        // 140 is used there.
        if (Console.IsOutputRedirected) AnsiConsole.Profile.Width = Math.Max(AnsiConsole.Profile.Width, 140);
        var table = new Table().Border(TableBorder.Rounded).Title("per stage, over the players that cleared it");
        foreach (var column in new[] { "stage", "cleared", "battles p10/med/p90", "attempts", "1st try %", "active min", "calendar min", "levels M/B/R", "gold unspent" })
            table.AddColumn(new TableColumn(column).RightAligned());
        foreach (var s in stages)
            table.AddRow(s.Stage.ToString(CultureInfo.InvariantCulture), $"{s.Cleared}/{s.Players}",
                $"{CampaignStage.Text(s.Battles.P10)}/{CampaignStage.Text(s.Battles.Median)}/{CampaignStage.Text(s.Battles.P90)}",
                CampaignStage.Text(s.MeanAttempts), CampaignStage.Text(Math.Round(s.FirstTryWins)), CampaignStage.Text(s.ActiveMinutes.Median), CampaignStage.Text(s.CalendarMinutes.Median),
                $"{CampaignStage.Text(s.MainLevel)}/{CampaignStage.Text(s.BladeLevel)}/{CampaignStage.Text(s.Rank)}", CampaignStage.Text(s.GoldUnspent));
        AnsiConsole.Write(table);
    }

    private static string Title(CampaignOptions options)
    {
        // MergeCommand compares titles to tell whether slices belong together, so the text holds
        // the player count of the whole run and nothing that differs between slices, such as the
        // part or the jobs.
        var s = options.Setup;
        return string.Create(CultureInfo.InvariantCulture,
            $"Campaign of {options.Players} players, stages {s.FirstStage}-{s.LastStage}, policy {Word(s.Policy)}, adverts {(s.Adverts ? "all" : "none")}, hero {Word(s.Hero)}, at most {s.MaxBattles} battles, {s.MenuSeconds} s of menus a battle, seed {s.Seed}");
    }

    private static string Word<T>(T value) where T : struct, Enum => value.ToString().ToLowerInvariant();
}
