/*
 * Checks what follows a lost battle: the defeat dialog's figures, and the way back to the menu
 * with or without an interstitial. Lose sets up the battle's totals, ends it and waits for the
 * dialog, and the tests then click the button or read the texts. Figures is also called directly
 * with a RunRecord, to try values without playing a battle.
 */
using Zandrivel.Engine.Sdk.Adverts;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Ui;

using Zandrivel.Game.Core;
using Zandrivel.Game.Ui;

public class DefeatTests
{
    /// <summary>A battle lost on <paramref name="stage"/> with the defeat dialog open, the interstitial loaded.</summary>
    private static DialogGameover Lose(BattleFromMenuLayer rig, int stage)
    {
        // The advert must be ready first; otherwise a missing interstitial could mean that it had
        // not loaded, not that the rules held it back.
        Assert.True(rig.Host.StepUntil(() => GameController.AdsController!.AdmobModule!.IsInterReady(), 600, HostLayer.Frame));
        rig.Player.CurrentLevel = stage;
        rig.Battle.NumSecondChance = 0;
        rig.Battle.GoldDropInMap = 75;
        rig.Battle.NumEnemyKill = 12;
        rig.Battle.BattleTime = 83.6f;
        rig.Battle.OnGameOver(false);
        // The dialog does not open at once, so time has to pass before it is checked.
        rig.Seconds(2.25f);
        var dialog = rig.Dialogs.DialogGameover!;
        Assert.True(BattleFromMenuLayer.Shown(dialog));
        return dialog;
    }

    /// <summary>
    /// The rows sit on both sides of the two limits: stage 2 against 3, and 59 seconds against 60.
    /// Stages count from zero here, so 3 is the fourth.
    /// </summary>
    [Theory]
    [InlineData(0, 1000f, false)]
    [InlineData(2, 1000f, false)]
    [InlineData(3, 1000f, true)]
    [InlineData(3, 59f, false)]
    [InlineData(12, 60f, true)]
    public void Ok_goes_back_to_the_main_menu_with_an_interstitial_only_past_stage_two_and_after_the_interval(
        int stage, float sinceLastAdvert, bool interstitial)
    {
        using var rig = new BattleFromMenuLayer();
        var gold = rig.Player.Gold;
        var dialog = Lose(rig, stage);
        // This is set after Lose has stepped its frames, so the click sees this value.
        DataManager.Instance.TimeWatchAds = sinceLastAdvert;

        rig.Click(dialog.ButtonOke!);

        Assert.False(BattleFromMenuLayer.Shown(dialog));
        // With no advert showing the left side is null, which compares as false.
        Assert.Equal(interstitial, rig.Adverts.Showing?.Kind == AdvertKind.Interstitial);
        rig.Adverts.Showing?.Close();
        rig.Host.FinishSwitch();
        Assert.Equal("Main", rig.Host.Scenes.ActiveScene);
        Assert.Equal(1f, rig.Host.Time.TimeScale);
        // Gold is compared with its amount before the loss, so the 75 dropped in the battle must
        // not have been added.
        Assert.Equal((stage, gold), (rig.Player.CurrentLevel, rig.Player.Gold));
    }

    [Fact]
    public void The_dialog_shows_the_lost_battles_stage_time_kills_and_the_gold_not_kept()
    {
        using var rig = new BattleFromMenuLayer();
        // The stage is read before Lose sets CurrentLevel to 7, because the dialog must show the
        // stage the battle was fought on.
        var stage = rig.Player.CurrentLevel;
        var dialog = Lose(rig, 7);

        // 83.6 seconds show as 01:23, with the fraction dropped.
        Assert.Equal([$"{stage + 1}", "01:23", "12", "75"], dialog.TextFigures.Select(t => t!.Content));
        Assert.All(dialog.TextFigures, t => Assert.True(BattleFromMenuLayer.Shown(t)));
    }

    /// <summary>
    /// 125.99 seconds stay at 02:05 instead of rounding up. Gold is grouped as 9,999 and shortened
    /// to 12.3K, while kills stay plain, as in 1200.
    /// </summary>
    [Theory]
    // the first stage, lost before a second had passed
    [InlineData(0, 0.9f, 0, 0, "1", "00:00", "0", "0")]
    [InlineData(9, 125.99f, 340, 9999, "10", "02:05", "340", "9,999")]
    // past 9999 the gold takes its short form, as the records show it
    [InlineData(41, 3599f, 1200, 12345, "42", "59:59", "1200", "12.3K")]
    public void Figures_number_the_stage_from_one_and_show_whole_seconds_as_a_clock(
        int stage, float seconds, int kills, int gold, string stageText, string time, string killsText, string goldText)
    {
        var run = new RunRecord(stage, 0, RunResult.Defeat, seconds, kills, gold, default);
        Assert.Equal([stageText, time, killsText, goldText], DialogGameover.Figures(run));
    }
}
