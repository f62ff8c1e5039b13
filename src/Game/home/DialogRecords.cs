using System.Globalization;
using Zandrivel.Engine;

namespace Zandrivel.Game.Home;

using Zandrivel.Game.Core;
using Zandrivel.Game.Ui;

/// <summary>
/// The records: each stage's personal bests (fastest victory, most kills, most gold) and the latest battles, from
/// the run history, as rows of cells under column heads. Opened from the home page.
/// </summary>
public class DialogRecords : Popup
{
    /// <summary>Cells of a best row: stage, fastest victory, most kills, most gold, victories of battles.</summary>
    public const int BEST_COLUMNS = 5;
    /// <summary>Cells of a latest row: stage, hero, result, time, kills, gold.</summary>
    public const int LATEST_COLUMNS = 6;

    public Button? ButtonClose;
    /// <summary>The best rows' cells, row after row, lowest stage first.</summary>
    public Text?[] BestCells = [];
    /// <summary>The latest rows' cells, row after row, newest battle first.</summary>
    public Text?[] LatestCells = [];
    /// <summary>Shown while no battle has been played.</summary>
    public Text? TextEmpty;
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
        var bestRows = BestCells.Length / BEST_COLUMNS;
        // With more stages played than rows, the furthest stages are the ones shown.
        Fill(BestCells, BEST_COLUMNS, bests.Skip(Math.Max(0, bests.Count - bestRows)).Select(BestRow).ToList());
        Fill(LatestCells, LATEST_COLUMNS, history.Latest(LatestCells.Length / LATEST_COLUMNS).Select(LatestRow).ToList());
        TextEmpty?.GameObject.SetActive(history.Runs.Count == 0);
    }

    public static string[] BestRow(StageBest best) =>
    [
        Stage(best.Stage), best.FastestVictory is { } t ? Clock(t) : "-", Number(best.MostKills),
        FormatUtil.FormatHighScore(best.MostGold), string.Create(CultureInfo.InvariantCulture, $"{best.Victories}/{best.Battles}"),
    ];

    public string[] LatestRow(RunRecord run) =>
    [
        Stage(run.Stage), HeroName(run.Hero), (int)run.Result < ResultNames.Length ? ResultNames[(int)run.Result] : run.Result.ToString(),
        Clock(run.Seconds), Number(run.Kills), FormatUtil.FormatHighScore(run.Gold),
    ];

    private static void Fill(Text?[] cells, int columns, IReadOnlyList<string[]> rows)
    {
        for (var i = 0; i < cells.Length; i++)
        {
            if (cells[i] is not { } cell) continue;
            var row = i / columns;
            cell.Content = row < rows.Count ? rows[row][i % columns] : "";
        }
    }

    private static string Stage(int stage) => (stage + 1).ToString(CultureInfo.InvariantCulture);

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static string Clock(float seconds) => FormatUtil.FormatTime((long)MathF.Round(seconds), false);

    private static string HeroName(int hero)
    {
        var names = TextData.CHAR_NAME;
        return hero >= 0 && hero < names.Length ? names[hero] : "?";
    }
}
