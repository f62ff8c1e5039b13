/*
 * Checks that the given folders are the complete set of slices of one run, then reads their rows
 * back and hands them to the same RunFiles writers a direct run uses. The slice.json of each
 * folder decides everything: its kind picks the balance or campaign path, and its part gives the
 * row order, so the order of folders on the command line does not matter. Every refusal ends in
 * one line on the error stream and exit code 2.
 */
namespace Zandrivel.Desktop.Autoplay;

using Zandrivel.Game.Autoplay;

/// <summary>
/// Joins the slice folders of one balance run or campaign into one folder: the rows in slice order, the tables and
/// one report, as the run in one piece would have written them.
/// </summary>
internal static class MergeCommand
{
    public static int Run(MergeOptions options, string? font)
    {
        var slices = new List<(Slice Slice, string Folder)>();
        foreach (var folder in options.Folders)
        {
            if (Slice.Read(folder, out var error) is not { } slice) return Refuse(error!);
            slices.Add((slice, folder));
        }
        var first = slices[0].Slice;
        // When nothing differs, Find returns a default tuple whose Folder is null, so the pattern
        // matches only a real mismatch.
        if (slices.Find(s => s.Slice.Kind != first.Kind || s.Slice.Parts != first.Parts || s.Slice.Title != first.Title
                || s.Slice.FirstStage != first.FirstStage || s.Slice.LastStage != first.LastStage) is { Folder: { } other })
            return Refuse($"{other} holds a slice of another run than {slices[0].Folder}");
        var parts = slices.Select(s => s.Slice.Part).Order().ToList();
        // The sorted parts must be exactly 1 to Parts: of three slices, 1, 1, 3 is refused for the
        // repeat and 1, 3 for the gap.
        if (!parts.SequenceEqual(Enumerable.Range(1, first.Parts)))
            return Refuse($"the folders hold slices {string.Join(", ", parts)} of {first.Parts}; every slice is needed once");

        // Comes after the checks, so a refused set of slices leaves no new output folder behind.
        if (OutFolder.Prepare(options.Out) is { } problem) return Refuse(problem);

        var ordered = slices.OrderBy(s => s.Slice.Part).ToList();
        // Part 1 of 1 drops the slice suffix from the report title, and the player counts are
        // summed because each slice holds only its own.
        var whole = first with { Part = 1, Parts = 1, Players = ordered.Sum(s => s.Slice.Players) };
        try
        {
            if (first.Kind == Slice.Balance)
            {
                var outcomes = ordered.SelectMany(s => JsonLines.Read<BattleOutcome>(Path.Combine(s.Folder, JsonLines.Battles))).ToList();
                RunFiles.WriteBalance(options.Out, outcomes, whole, ReportFont.Of(font));
                AutoplayCommand.Summarise(outcomes);
            }
            else
            {
                var rows = ordered.SelectMany(s => JsonLines.Read<CampaignRow>(Path.Combine(s.Folder, JsonLines.Campaign))).ToList();
                CampaignCommand.Summarise(RunFiles.WriteCampaign(options.Out, rows, whole, ReportFont.Of(font)));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            return Refuse($"cannot merge into {options.Out}: {e.Message}");
        }
        Console.WriteLine($"merged {slices.Count} slices into {options.Out}");
        return 0;
    }

    private static int Refuse(string message)
    {
        Console.Error.WriteLine($"zandrivel: {message}");
        return 2;
    }
}
