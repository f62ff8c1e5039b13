using System.Globalization;
using Zandrivel.Engine;

namespace Zandrivel.Game;

/// <summary>
/// The records: each stage's personal bests (fastest victory, most kills, most gold) and the latest battles, from
/// the run history. Opened from the home page.
/// </summary>
public class DialogRecords : Popup
{
    public Button? ButtonClose;
    /// <summary>One line per stage best, lowest stage first; lines beyond the stages played are blank.</summary>
    public Text?[] BestLines = [];
    /// <summary>One line per recent battle, newest first.</summary>
    public Text?[] LatestLines = [];
    /// <summary>Shown in the first best line while no battle has been played.</summary>
    public string EmptyText = "No battles yet";
    /// <summary>{0} stage from 1, {1} fastest victory or "-", {2} most kills, {3} most gold, {4} victories, {5} battles.</summary>
    public string BestFormat = "Stage {0}  best {1}  {2} kills  {3} gold  ({4}/{5} won)";
    /// <summary>{0} stage from 1, {1} hero, {2} result, {3} time, {4} kills, {5} gold.</summary>
    public string LatestFormat = "Stage {0}  {1}  {2}  {3}  {4} kills  {5} gold";
    /// <summary>The player's words for the endings, in the order of <see cref="RunResult"/>.</summary>
    public string[] ResultNames = ["Won", "Lost", "Left"];

    public override bool ClosesOnEscape => true;

    /// <summary>Once, the first time the dialog is active: wires the close button.</summary>
    protected override void Awake()
    {
        base.Awake();
        ButtonClose?.OnClick.AddListener(Hide);
    }

    public override void Show()
    {
        base.Show();
        var history = RunHistory.Instance;
        var bests = history.Bests();
        // With more stages played than lines, the furthest stages are the ones shown.
        var shownBests = bests.Skip(Math.Max(0, bests.Count - BestLines.Length)).ToList();
        for (var i = 0; i < BestLines.Length; i++)
            Set(BestLines[i], i < shownBests.Count ? BestLine(shownBests[i]) : i == 0 ? EmptyText : "");
        var latest = history.Latest(LatestLines.Length);
        for (var i = 0; i < LatestLines.Length; i++)
            Set(LatestLines[i], i < latest.Count ? LatestLine(latest[i]) : "");
    }

    public string BestLine(StageBest best) => string.Format(CultureInfo.InvariantCulture, BestFormat,
        best.Stage + 1, best.FastestVictory is { } t ? Clock(t) : "-", best.MostKills, FormatUtil.FormatHighScore(best.MostGold),
        best.Victories, best.Battles);

    public string LatestLine(RunRecord run) => string.Format(CultureInfo.InvariantCulture, LatestFormat,
        run.Stage + 1, HeroName(run.Hero), (int)run.Result < ResultNames.Length ? ResultNames[(int)run.Result] : run.Result.ToString(),
        Clock(run.Seconds), run.Kills, FormatUtil.FormatHighScore(run.Gold));

    private static string Clock(float seconds) => FormatUtil.FormatTime((long)MathF.Round(seconds), false);

    private static string HeroName(int hero)
    {
        var names = TextData.CHAR_NAME;
        return hero >= 0 && hero < names.Length ? names[hero] : "?";
    }

    private static void Set(Text? text, string content)
    {
        if (text != null) text.Content = content;
    }
}
