/*
 * Loses a battle, presses OK on the defeat dialog and checks whether an interstitial comes up on
 * the way to the main menu. Lose brings the battle to the open dialog with an advert already
 * loaded; the test then sets the time since the last advert and clicks. Any advert is closed
 * before the scene switch is finished, and stage and gold are compared last.
 */
using Zandrivel.Engine.Sdk.Adverts;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Ui;

public class DefeatTests
{
    /// <summary>A battle lost on <paramref name="stage"/> with the defeat dialog open, the interstitial loaded.</summary>
    private static DialogGameover Lose(BattleFromMenuLayer rig, int stage)
    {
        // Without a loaded interstitial, a case expecting none would pass for the wrong reason.
        Assert.True(rig.Host.StepUntil(() => GameController.AdsController!.AdmobModule!.IsInterReady(), 600, HostLayer.Frame));
        rig.Player.CurrentLevel = stage;
        rig.Battle.NumSecondChance = 0;
        // A drop above zero lets the final gold comparison catch a loss that pays out.
        rig.Battle.GoldDropInMap = 75;
        rig.Battle.OnGameOver(false);
        rig.Seconds(2.25f);
        var dialog = rig.Dialogs.DialogGameover!;
        Assert.True(BattleFromMenuLayer.Shown(dialog));
        return dialog;
    }

    /// <summary>
    /// The rows sit on both limits: stage 2 gets no advert even after 1000, stage 3 does, and 59 is
    /// too soon where 60 is enough.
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
        // Set after Lose, so the seconds stepped there cannot shift the value under test.
        DataManager.Instance.TimeWatchAds = sinceLastAdvert;

        rig.Click(dialog.ButtonOke!);

        Assert.False(BattleFromMenuLayer.Shown(dialog));
        // With nothing showing, the left side is null and compares as false, so one line covers
        // both outcomes.
        Assert.Equal(interstitial, rig.Adverts.Showing?.Kind == AdvertKind.Interstitial);
        rig.Adverts.Showing?.Close();
        rig.Host.FinishSwitch();
        Assert.Equal("Main", rig.Host.Scenes.ActiveScene);
        Assert.Equal(1f, rig.Host.Time.TimeScale);
        Assert.Equal((stage, gold), (rig.Player.CurrentLevel, rig.Player.Gold));
    }
}
