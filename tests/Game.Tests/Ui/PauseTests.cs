/*
 * Checks pausing from a battle's start to its end: the ways into the pause, what stands still
 * meanwhile, and the ways out by continuing, leaving for the menu or quitting. Each test starts
 * its own battle from the menu through BattleFromMenuLayer and steers it by clicks and keys. A
 * pause shows in three places that must agree: the battle's GameStatus, the host's TimeScale and
 * the visible DialogPause. The rig's Seconds keeps real time running while TimeScale is 0, so
 * dialogs can still finish opening.
 */
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Ui;

using Zandrivel.Game.Battle;
using Zandrivel.Game.Core;
using Zandrivel.Game.Ui;

public class PauseTests
{
    /// <summary>
    /// Reading the property makes the dialog if there is none yet, but leaves it hidden. It can
    /// therefore also be asked about in tests where no pause should have opened.
    /// </summary>
    private static DialogPause PauseDialog(BattleFromMenuLayer rig) => rig.Dialogs.DialogPause!;

    public static TheoryData<string> Ways => new() { "button", "esc", "background" };

    /// <summary>
    /// Takes the three names in Ways; anything other than button or background presses Escape.
    /// </summary>
    private static void Pause(BattleFromMenuLayer rig, string way)
    {
        if (way == "button") rig.Click(rig.Hud.ButtonPause!);
        else if (way == "background") rig.Host.Application.Pause(true);
        else rig.Press(Key.Escape);
    }

    [Theory]
    [MemberData(nameof(Ways))]
    public void Pausing_freezes_the_battle_behind_the_pause_dialog(string way)
    {
        using var rig = new BattleFromMenuLayer();
        Pause(rig, way);

        Assert.Equal(GameStatus.PAUSE, rig.Battle.GameStatus);
        Assert.Equal(0f, rig.Host.Time.TimeScale);
        Assert.True(BattleFromMenuLayer.Shown(PauseDialog(rig)));
    }

    [Fact]
    public void Coming_back_from_the_background_leaves_the_battle_paused_until_the_player_continues()
    {
        using var rig = new BattleFromMenuLayer();
        rig.Host.Application.Pause(true);
        rig.Seconds(3f);
        // Returning to the foreground must not resume by itself, or the battle would run on before
        // the player is ready. Only the continue button below does that.
        rig.Host.Application.Pause(false);
        rig.Seconds(1f);

        Assert.Equal((GameStatus.PAUSE, 0f), (rig.Battle.GameStatus, rig.Host.Time.TimeScale));
        Assert.True(BattleFromMenuLayer.Shown(PauseDialog(rig)));
        rig.Click(PauseDialog(rig).ButtonContinue!);
        Assert.Equal((GameStatus.PLAY, 1f), (rig.Battle.GameStatus, rig.Host.Time.TimeScale));
    }

    [Fact]
    public void The_timers_progress_and_banners_stand_still_while_paused_and_go_on_where_they_were()
    {
        using var rig = new BattleFromMenuLayer();
        var hud = rig.Hud;
        hud.SetShield(6f);
        hud.SetAura(5f);
        hud.UpdateProgress(0.5f);
        hud.ShowVictory();
        hud.ShowBossIncoming();
        // An eighth of a second brings the timers and banners partway, so standing still can be
        // told from not yet started and from already finished.
        rig.Seconds(0.125f);
        Pause(rig, "button");
        var frozen = (hud.ImageShieldTime!.FillAmount, hud.ImageAuraTime!.FillAmount, hud.Slider!.Value,
            hud.Victory!.Transform.LocalScale.X, hud.MonstersComing!.CanvasGroup!.Alpha);

        // Five seconds is as long as the whole aura and most of the shield, so a timer that leaked
        // real time would differ clearly. The values are compared exactly, with no tolerance.
        rig.Seconds(5f);
        Assert.Equal(frozen, (hud.ImageShieldTime.FillAmount, hud.ImageAuraTime.FillAmount, hud.Slider.Value,
            hud.Victory.Transform.LocalScale.X, hud.MonstersComing.CanvasGroup.Alpha));
        Assert.True(hud.MonstersComing.GameObject.ActiveSelf);
        // The fight music stops with the battle and must be looping again once it continues.
        Assert.DoesNotContain(DATA_RESOURCES.AUDIO.BACKGROUND_FIGHT, rig.Sound.Looping);

        rig.Click(PauseDialog(rig).ButtonContinue!);
        Assert.Equal(GameStatus.PLAY, rig.Battle.GameStatus);
        Assert.Equal(1f, rig.Host.Time.TimeScale);
        Assert.False(BattleFromMenuLayer.Shown(PauseDialog(rig)));
        rig.Seconds(0.5f);
        // The shield runs on from its frozen value, while the progress has to rest at the 0.5 it
        // was given, since nothing has set it again.
        Assert.True(hud.ImageShieldTime.FillAmount < frozen.Item1);
        Assert.Equal(0.5f, hud.Slider.Value);
        Assert.Contains(DATA_RESOURCES.AUDIO.BACKGROUND_FIGHT, rig.Sound.Looping);
    }

    [Fact]
    public void While_paused_the_dialog_the_pause_button_and_the_gold_run_on_real_time_and_the_banners_wait()
    {
        using var rig = new BattleFromMenuLayer();
        var hud = rig.Hud;
        // Started before the pause, so the banner is in mid-animation when time stops; its alpha
        // must then hold still.
        hud.ShowBossIncoming();
        Pause(rig, "button");
        var banner = hud.MonstersComing!.CanvasGroup!.Alpha;
        // The gold changes while the time scale is 0. The text can only arrive at 250 if its
        // update runs on real time, as the scales of the dialog and the pause button do.
        hud.SetGold(250);
        rig.Seconds(2f);

        Assert.Equal(0f, rig.Host.Time.TimeScale);
        Assert.Equal(1f, PauseDialog(rig).Group!.Transform.LocalScale.X, 3);
        Assert.Equal(1f, hud.ButtonPause!.Transform.LocalScale.X, 3);
        Assert.Equal("250", hud.TextCoin!.Content);
        Assert.Equal(banner, hud.MonstersComing.CanvasGroup.Alpha);
    }

    [Fact]
    public void Esc_on_the_open_pause_continues_the_battle_and_does_not_pause_it_again()
    {
        using var rig = new BattleFromMenuLayer();
        rig.Press(Key.Escape);
        Assert.True(BattleFromMenuLayer.Shown(PauseDialog(rig)));

        // One press could be read twice, once by the dialog as close and once by the battle as
        // pause. The checks below make sure that it only continues.
        rig.Press(Key.Escape);
        Assert.False(BattleFromMenuLayer.Shown(PauseDialog(rig)));
        Assert.Equal(GameStatus.PLAY, rig.Battle.GameStatus);
        Assert.Equal(1f, rig.Host.Time.TimeScale);
    }

    [Fact]
    public void Esc_closes_another_open_dialog_without_pausing()
    {
        using var rig = new BattleFromMenuLayer();
        var settings = rig.Dialogs.DialogSetting!;
        settings.Show();
        rig.Seconds(0.25f);

        // The settings take this press, so the battle must not treat the same key as a request to
        // pause.
        rig.Press(Key.Escape);
        Assert.False(BattleFromMenuLayer.Shown(settings));
        Assert.False(BattleFromMenuLayer.Shown(PauseDialog(rig)));
        Assert.Equal(GameStatus.PLAY, rig.Battle.GameStatus);
    }

    [Theory]
    [InlineData(GameStatus.WAIT)]
    [InlineData(GameStatus.GAMEOVER)]
    public void A_battle_that_is_ending_cannot_be_paused(GameStatus status)
    {
        using var rig = new BattleFromMenuLayer();
        // The state is set directly, without playing the battle to its end, so the time scale is
        // still 1 here. It must stay so, which shows that neither attempt froze the clock.
        rig.Battle.GameStatus = status;
        Pause(rig, "button");
        Pause(rig, "esc");

        Assert.Equal(status, rig.Battle.GameStatus);
        Assert.Equal(1f, rig.Host.Time.TimeScale);
        Assert.False(BattleFromMenuLayer.Shown(PauseDialog(rig)));
    }

    /// <summary>
    /// Leaving for home and quitting the program share this one question dialog, so the tests reach
    /// both through here.
    /// </summary>
    private static DialogQuestion Question(BattleFromMenuLayer rig) => rig.Dialogs.Dialog<DialogQuestion>()!;

    /// <summary>What leaving could change: the battle's state and clock, the scene, the saved progress, the run history.</summary>
    private static (GameStatus, float, string, int, long, int, int) Stakes(BattleFromMenuLayer rig) =>
        (rig.Battle.GameStatus, rig.Host.Time.TimeScale, rig.Host.Scenes.ActiveScene, rig.Player.CurrentLevel, rig.Player.Gold,
            rig.Player.Energy, RunHistory.Instance.Runs.Count);

    [Fact]
    public void Home_asks_before_leaving_and_yes_abandons_the_battle_for_the_main_menu_crediting_nothing()
    {
        using var rig = new BattleFromMenuLayer();
        rig.Player.CurrentLevel = 4;
        var gold = rig.Player.Gold;
        // Gold lying in the map that hasn't been credited. If leaving paid it out, the player's
        // gold would be 120 higher than before in the check at the end.
        rig.Battle.GoldDropInMap = 120;
        Pause(rig, "button");

        rig.Click(PauseDialog(rig).ButtonHome!);
        rig.Seconds(0.3f);
        Assert.True(BattleFromMenuLayer.Shown(Question(rig)));
        Assert.Equal("Leave the battle? The energy spent is not returned.", Question(rig).TextMessage!.Content);
        // Clicking home only asks: the scene must not change until the question is answered.
        Assert.Equal("Play", rig.Host.Scenes.ActiveScene);

        rig.Click(Question(rig).ButtonYes!);
        // Completes the scene switch, so the checks below see the menu and not the transition to
        // it.
        rig.Host.FinishSwitch();

        Assert.Equal("Main", rig.Host.Scenes.ActiveScene);
        // The battle was left while paused; with the scale still at 0, scaled time in the menu
        // would stand still.
        Assert.Equal(1f, rig.Host.Time.TimeScale);
        Assert.False(BattleFromMenuLayer.Shown(PauseDialog(rig)));
        Assert.False(BattleFromMenuLayer.Shown(Question(rig)));
        Assert.Equal((4, gold), (rig.Player.CurrentLevel, rig.Player.Gold));
        // Assert.Single returns the only entry, so this checks both that one run was recorded and
        // how it ended.
        Assert.Equal(RunResult.Abandoned, Assert.Single(RunHistory.Instance.Runs).Result);
    }

    public static TheoryData<string> Declines => new() { "no", "esc", "pause key", "confirm key" };

    [Theory]
    [MemberData(nameof(Declines))]
    public void Declining_to_leave_keeps_the_battle_paused_and_changes_nothing(string way)
    {
        using var rig = new BattleFromMenuLayer();
        Pause(rig, "button");
        rig.Seconds(0.3f);
        // Taken once the pause has settled and before home is clicked, so any effect of asking or
        // declining shows up as a difference.
        var before = Stakes(rig);

        rig.Click(PauseDialog(rig).ButtonHome!);
        rig.Seconds(0.3f);
        if (way == "no") rig.Click(Question(rig).ButtonNo!);
        else if (way == "esc") rig.Press(Key.Escape);
        else if (way == "confirm key")
        {
            // The keys' focus starts on no: a second press of the key that chose home must not leave.
            rig.Press(Key.Enter);
            rig.Press(Key.Enter);
        }
        else
        {
            // The pause key answers nothing: the question stays, and so does the pause under it.
            rig.Press(Key.P);
            Assert.True(BattleFromMenuLayer.Shown(Question(rig)));
            rig.Click(Question(rig).ButtonNo!);
        }
        // Waits a second, so that a delayed effect of the refusal would also come to light before
        // the comparison.
        rig.Seconds(1f);

        Assert.False(BattleFromMenuLayer.Shown(Question(rig)));
        Assert.True(BattleFromMenuLayer.Shown(PauseDialog(rig)));
        Assert.Equal(before, Stakes(rig));

        // A no is forgotten: the next home asks again, and continue still continues.
        rig.Click(PauseDialog(rig).ButtonHome!);
        rig.Seconds(0.3f);
        Assert.True(BattleFromMenuLayer.Shown(Question(rig)));
        rig.Click(Question(rig).ButtonNo!);
        rig.Click(PauseDialog(rig).ButtonContinue!);
        Assert.Equal((GameStatus.PLAY, 1f), (rig.Battle.GameStatus, rig.Host.Time.TimeScale));
    }

    [Fact]
    public void The_settings_open_over_the_pause_and_closing_them_leaves_the_battle_paused()
    {
        using var rig = new BattleFromMenuLayer();
        Pause(rig, "button");
        rig.Seconds(0.3f);

        rig.Click(PauseDialog(rig).ButtonSettings!);
        rig.Seconds(0.3f);
        var settings = rig.Dialogs.DialogSetting!;
        Assert.True(BattleFromMenuLayer.Shown(settings));
        // A higher sibling index means drawn later, so the settings lie over the pause dialog.
        Assert.True(settings.Transform.GetSiblingIndex() > PauseDialog(rig).Transform.GetSiblingIndex());
        // With the settings on top, the pause key must not continue the battle underneath.
        rig.Press(Key.P);
        Assert.Equal((GameStatus.PAUSE, 0f), (rig.Battle.GameStatus, rig.Host.Time.TimeScale));

        // Escape closes the settings alone; the pause below them needs a press of its own.
        rig.Press(Key.Escape);
        Assert.False(BattleFromMenuLayer.Shown(settings));
        Assert.True(BattleFromMenuLayer.Shown(PauseDialog(rig)));
        Assert.Equal((GameStatus.PAUSE, 0f), (rig.Battle.GameStatus, rig.Host.Time.TimeScale));
    }

    [Fact]
    public void Quit_from_the_settings_of_a_paused_battle_asks_first_and_closes_the_program_only_on_yes()
    {
        using var rig = new BattleFromMenuLayer();
        Pause(rig, "button");
        rig.Click(PauseDialog(rig).ButtonSettings!);
        rig.Seconds(0.3f);
        var settings = rig.Dialogs.DialogSetting!;

        rig.Click(settings.ButtonQuit!);
        rig.Seconds(0.3f);
        Assert.True(BattleFromMenuLayer.Shown(Question(rig)));
        rig.Click(Question(rig).ButtonNo!);
        Assert.False(rig.Host.Application.QuitRequested);
        // A refused quit must leave no trace in the run history, or the run would count as
        // abandoned while still being played.
        Assert.Empty(RunHistory.Instance.Runs);

        // The settings stayed open behind the question, so quit can be clicked again without
        // reopening them.
        rig.Click(settings.ButtonQuit!);
        rig.Seconds(0.3f);
        rig.Click(Question(rig).ButtonYes!);
        Assert.True(rig.Host.Application.QuitRequested);
        Assert.Equal(RunResult.Abandoned, Assert.Single(RunHistory.Instance.Runs).Result);
    }
}
