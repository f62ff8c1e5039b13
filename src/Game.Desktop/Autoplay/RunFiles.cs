namespace Zandrivel.Desktop.Autoplay;

using Zandrivel.Game.Autoplay;

/// <summary>
/// The files a run or a merge of slices leaves in its folder: the rows, the campaign's stage table, report.html and
/// slice.json. Made from the rows and the slice alone, so a merge writes what the run in one piece would have.
/// </summary>
internal static class RunFiles
{
    public static void WriteBalance(string folder, IReadOnlyList<BattleOutcome> outcomes, Slice slice, string? font)
    {
        JsonLines.Write(Path.Combine(folder, JsonLines.Battles), outcomes);
        var report = new HtmlReport(slice.ReportTitle);
        BalancePlots.AddTo(report, new BalanceSummary(outcomes), font);
        report.Write(Path.Combine(folder, HtmlReport.FileName));
        slice.Write(folder);
    }

    public static IReadOnlyList<CampaignStage> WriteCampaign(string folder, IReadOnlyList<CampaignRow> rows, Slice slice, string? font)
    {
        JsonLines.Write(Path.Combine(folder, JsonLines.Campaign), rows);
        var stages = CampaignStage.Of(rows, slice.FirstStage, slice.LastStage, slice.Players);
        CampaignStage.Write(Path.Combine(folder, CampaignStage.FileName), stages);
        var report = new HtmlReport(slice.ReportTitle);
        CampaignPlots.AddTo(report, stages, rows, font);
        BalancePlots.AddTo(report, new BalanceSummary(rows.Select(r => r.Outcome).ToList()), font, bySetsOfLevels: false);
        report.Write(Path.Combine(folder, HtmlReport.FileName));
        slice.Write(folder);
        return stages;
    }
}
