/*
 * Checks the dialog that lists battle records. Battles go into the shared RunHistory first, then
 * the dialog is shown, and its text cells are read back as flat arrays cut into rows. One test
 * goes through the menu's own button instead, to prove that the button leads to the dialog.
 */
using Zandrivel.Game.Tests.Fixture;

namespace Zandrivel.Game.Tests.Home;

using Zandrivel.Game.Core;
using Zandrivel.Game.Home;

public class DialogRecordsTests
{
    /// <summary>
    /// Cells lie row by row, so with 5 columns row 1 is cells 5 to 9.
    /// </summary>
    private static string[] Row(Engine.Text?[] cells, int columns, int row) =>
        cells.Skip(row * columns).Take(columns).Select(c => c!.Content).ToArray();

    [Fact]
    public void The_records_show_each_stages_bests_and_the_latest_battles_newest_first()
    {
        using var f = new DialogsLayer();
        var history = RunHistory.Instance;
        history.Add(new RunRecord(0, 0, RunResult.Victory, 83f, 40, 120, TestHosts.DefaultNow));
        history.Add(new RunRecord(0, 1, RunResult.Defeat, 20f, 55, 30, TestHosts.DefaultNow));
        history.Add(new RunRecord(1, 2, RunResult.Abandoned, 4.4f, 2, 5, TestHosts.DefaultNow));
        var dialog = f.Dialogs.DialogRecords!;
        dialog.Show();
        f.Host.StepSeconds(0.3f);

        // Each column takes its best on its own: 01:23 is the 83 s win, 55 comes from the defeat
        // and 120 from the win. The 20 s defeat sets no time.
        Assert.Equal(["1", "01:23", "55", "120", "1/2"], Row(dialog.BestCells, DialogRecords.BEST_COLUMNS, 0));
        Assert.Equal(["2", "-", "2", "5", "0/1"], Row(dialog.BestCells, DialogRecords.BEST_COLUMNS, 1));
        Assert.All(Row(dialog.BestCells, DialogRecords.BEST_COLUMNS, 2), Assert.Empty);
        // Row 0 is the battle added last; 4.4 s reads 00:04.
        Assert.Equal(["2", "ARCHER", "Left", "00:04", "2", "5"], Row(dialog.LatestCells, DialogRecords.LATEST_COLUMNS, 0));
        Assert.Equal(["1", "WARRIOR", "Won", "01:23", "40", "120"], Row(dialog.LatestCells, DialogRecords.LATEST_COLUMNS, 2));
        Assert.False(dialog.TextEmpty!.GameObject.ActiveSelf);
    }

    [Fact]
    public void With_no_battle_yet_the_records_say_so()
    {
        using var f = new DialogsLayer();
        var dialog = f.Dialogs.DialogRecords!;
        dialog.Show();
        Assert.True(dialog.TextEmpty!.GameObject.ActiveSelf);
        Assert.All(dialog.LatestCells, c => Assert.Empty(c!.Content));
    }

    [Fact]
    public void The_star_on_the_home_page_opens_the_records()
    {
        using var f = new MenuLayer();
        f.Click(f.Host.FindObjectOfType<Zandrivel.Game.Home.Home>()!.ButtonRecords!);
        Assert.True(GameController.DialogManager!.DialogRecords!.GameObject.ActiveSelf);
    }
}
