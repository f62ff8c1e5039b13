/*
 * Checks how a battle ends, by defeat, victory or leaving, and what it does to time, dialogs,
 * logged events, rewards and the run history. The tests call the battle's own entry points on a
 * rig, let its clock run to just before and just after a moment, and compare the state. A first
 * death leads from WAIT to a PAUSE with the second chance on offer; a later or final one leads
 * from WAIT to GAMEOVER. Managers, options and history are reached through static members, so a
 * rig must be built before they are read.
 */
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Fixture;

namespace Zandrivel.Game.Tests.Battle;

using Zandrivel.Game.Battle;
using Zandrivel.Game.Core;
using Zandrivel.Game.Ui;

public class EndingTests
{
    /// <summary>
    /// A dialog that is null counts as not shown.
    /// </summary>
    private static bool Shown(Popup? dialog) => dialog is { GameObject.ActiveSelf: true };
    private static Popup? SecondChanceDialog => GameController.DialogManager!.DialogSecondChance;
    private static Popup? DefeatDialog => GameController.DialogManager!.DialogGameover;
    private static int Plays(BattleLayer rig, string clip) => rig.Played(clip);

    [Fact]
    public void The_first_death_waits_half_a_second_then_freezes_time_on_the_second_chance_dialog()
    {
        using var rig = new BattleLayer();

        rig.Battle.OnGameOver(false);
        Assert.Equal(GameStatus.WAIT, rig.Battle.GameStatus);
        Assert.Equal(0, rig.Battle.NumSecondChance);
        // Just under the half second; the 0.125 that follows goes just over it, to 0.5625.
        rig.Seconds(0.4375f);
        Assert.Equal(GameStatus.WAIT, rig.Battle.GameStatus);
        Assert.Equal(1f, rig.Host.Time.TimeScale);
        Assert.False(Shown(SecondChanceDialog));

        rig.Seconds(0.125f);
        Assert.Equal(GameStatus.PAUSE, rig.Battle.GameStatus);
        Assert.Equal(0f, rig.Host.Time.TimeScale);
        Assert.True(Shown(SecondChanceDialog));
        Assert.False(Shown(DefeatDialog));

        rig.Battle.SecondChance();
        Assert.Equal(GameStatus.PLAY, rig.Battle.GameStatus);
        Assert.Equal(1f, rig.Host.Time.TimeScale);
    }

    [Fact]
    public void Dying_again_after_the_second_chance_goes_straight_to_defeat_with_the_lose_sound_and_event()
    {
        using var rig = new BattleLayer();
        rig.Battle.OnGameOver(false);
        // Past the half-second wait, so the offer is open and can be taken.
        rig.Seconds(0.625f);
        rig.Battle.SecondChance();

        rig.Battle.OnGameOver(false);
        Assert.Equal(GameStatus.WAIT, rig.Battle.GameStatus);
        // The count goes from 1 to 0 at the first death and to -1 at this one; below zero there is
        // no offer.
        Assert.Equal(-1, rig.Battle.NumSecondChance);
        // The lose sound comes one second after the death and the end after two: 0.9375 is before
        // the sound, 1.0625 after it, and 2.0625 after the end.
        rig.Seconds(0.9375f);
        Assert.Equal(0, Plays(rig, DATA_RESOURCES.AUDIO.EFFECT_LOSE));
        rig.Seconds(0.125f);
        Assert.Equal(1, Plays(rig, DATA_RESOURCES.AUDIO.EFFECT_LOSE));
        Assert.Equal(GameStatus.WAIT, rig.Battle.GameStatus);
        Assert.DoesNotContain("lose-level-1", rig.LoggedEvents);

        rig.Seconds(1f);
        Assert.Equal(GameStatus.GAMEOVER, rig.Battle.GameStatus);
        Assert.Equal(0f, rig.Host.Time.TimeScale);
        Assert.True(Shown(DefeatDialog));
        Assert.Single(rig.LoggedEvents, e => e == "lose-level-1");
    }

    [Fact]
    public void When_the_second_chance_runs_out_time_restarts_for_the_two_seconds_of_defeat()
    {
        using var rig = new BattleLayer();
        rig.Player.CurrentLevel = 6;
        rig.Battle.OnGameOver(false);
        rig.Seconds(0.625f);
        Assert.Equal(0f, rig.Host.Time.TimeScale);

        // True means that no offer is to be made. Time has to be set running again here, because
        // the offer froze it and the two seconds of defeat are counted in game time.
        rig.Battle.OnGameOver(true);

        Assert.Equal(1f, rig.Host.Time.TimeScale);
        Assert.Equal(GameStatus.WAIT, rig.Battle.GameStatus);
        rig.Seconds(2.0625f);
        Assert.Equal(GameStatus.GAMEOVER, rig.Battle.GameStatus);
        Assert.Equal(0f, rig.Host.Time.TimeScale);
        // The event numbers stages from one while CurrentLevel counts from zero, so level 6 logs
        // as 7.
        Assert.Single(rig.LoggedEvents, e => e == "lose-level-7");
    }

    [Fact]
    public void The_defeat_waits_on_game_time()
    {
        using var rig = new BattleLayer();
        // With no chance left, this death goes straight to the defeat instead of the offer.
        rig.Battle.NumSecondChance = 0;
        rig.Battle.OnGameOver(false);
        rig.Host.Time.TimeScale = 0f;

        rig.Seconds(5f);

        Assert.Equal(GameStatus.WAIT, rig.Battle.GameStatus);
        Assert.Equal(0, Plays(rig, DATA_RESOURCES.AUDIO.EFFECT_LOSE));
    }

    [Fact]
    public void Resume_after_a_pause_restarts_time_and_play()
    {
        using var rig = new BattleLayer();
        rig.Battle.GameStatus = GameStatus.PAUSE;
        rig.Host.Time.TimeScale = 0f;

        rig.Battle.Resume();

        Assert.Equal(GameStatus.PLAY, rig.Battle.GameStatus);
        Assert.Equal(1f, rig.Host.Time.TimeScale);
    }

    [Fact]
    public void Victory_ends_the_battle_at_once_shakes_after_a_second_and_logs_the_stage_at_its_end()
    {
        using var rig = new BattleLayer();
        var shake = rig.Battle.CameraController!.ShakerParameters;
        // A value the victory doesn't use, so that the change to 0.1 shows when the shake begins.
        shake.Force = 1f;

        rig.Battle.StartRoutine(rig.Battle.Victory());

        Assert.Equal(GameStatus.GAMEOVER, rig.Battle.GameStatus);
        Assert.Equal(1, Plays(rig, DATA_RESOURCES.AUDIO.EFFECT_VICTORY));
        rig.Seconds(0.9375f);
        Assert.Equal(1f, shake.Force);
        rig.Seconds(0.125f);
        Assert.Equal(0.1f, shake.Force);

        // 1 + 0.5 + 0.5 + two gaps of 0.4 to 0.7 + 0.5 seconds in all.
        rig.Seconds(3.25f - 1.0625f);
        Assert.DoesNotContain(rig.LoggedEvents, e => e.StartsWith("win-level-", StringComparison.Ordinal));
        rig.Seconds(0.75f);
        // The sequence takes 2.5 seconds plus two gaps, so 3.3 to 3.9 in all. At 3.25 the event
        // can't have been logged yet; at 4 it must have been.
        Assert.Single(rig.LoggedEvents, e => e.StartsWith("win-level-", StringComparison.Ordinal));
        Assert.Equal(1f, rig.Host.Time.TimeScale);
        Assert.Equal(GameStatus.GAMEOVER, rig.Battle.GameStatus);
    }

    [Fact]
    public void A_stage_cleared_while_the_hero_is_down_is_won_and_the_second_chance_is_withdrawn()
    {
        using var rig = new BattleLayer();
        var map = MapBuilder.Map();
        var wave = MapBuilder.Wave(map, 0f, 1);
        map.StartGame();
        rig.Seconds(0.125f);

        // the hero falls; a shot already on its way kills the last enemy before the offer opens
        rig.Battle.OnGameOver(false);
        rig.Seconds(0.25f);
        // A quarter of a second into the half-second wait, so the offer is still pending when the
        // last enemy dies and has to be dropped.
        wave.Enemies[0].OnDead(true);

        Assert.Equal(GameStatus.GAMEOVER, rig.Battle.GameStatus);
        // Long enough for the offer, the defeat and the victory to have run their course, so a
        // leftover of the lost battle would show.
        rig.Seconds(6f);
        Assert.False(Shown(SecondChanceDialog));
        Assert.False(Shown(DefeatDialog));
        Assert.True(Shown(GameController.DialogManager!.DialogVictory));
        Assert.Single(rig.LoggedEvents, e => e.StartsWith("win-level-", StringComparison.Ordinal));
        Assert.DoesNotContain(rig.LoggedEvents, e => e.StartsWith("lose-level-", StringComparison.Ordinal));
        Assert.Equal(1f, rig.Host.Time.TimeScale);
    }
}

/// <summary>Each way a battle ends leaves one entry in the run history, with the battle's numbers.</summary>
public class BattleRecordTests
{
    [Fact]
    public void A_lost_battle_is_recorded_once_with_its_stage_hero_time_kills_and_gold()
    {
        using var rig = new BattleLayer();
        rig.Player.CurrentCharacter = 2;
        rig.Seconds(2f);
        rig.Battle.NumEnemyKill = 7;
        rig.Battle.GoldDropInMap = 42;
        rig.Battle.OnGameOver(true);
        rig.Seconds(3f);
        // The defeat has already been recorded, so this second call must add nothing.
        rig.Battle.RecordRun(RunResult.Abandoned);

        // Single fails on a second entry as well as on none.
        var run = Assert.Single(RunHistory.Instance.Runs);
        Assert.Equal((rig.Player.CurrentLevel, 2, RunResult.Defeat, 7, 42), (run.Stage, run.Hero, run.Result, run.Kills, run.Gold));
        // The clock stops with the battle: the three seconds of the defeat are not counted.
        Assert.InRange(run.Seconds, 1.9f, 2.1f);
    }

    [Fact]
    public void A_won_battle_is_recorded_as_a_victory_and_home_from_the_pause_as_abandoned()
    {
        // The block disposes the first rig before the second is built; the paused battle then
        // starts with an empty history, as its first check shows.
        using (var rig = new BattleLayer())
        {
            rig.Battle.StartRoutine(rig.Battle.Victory());
            rig.Seconds(0.1f);
            Assert.Empty(RunHistory.Instance.Runs);
            // The victory is recorded during its sequence, not at its start, and five seconds are
            // more than the sequence can take.
            rig.Seconds(5f);
            Assert.Equal(RunResult.Victory, Assert.Single(RunHistory.Instance.Runs).Result);
        }

        using var paused = new BattleLayer();
        paused.Battle.UiGamePlay!.Pause();
        GameController.DialogManager!.DialogPause!.OnClickHome();
        Assert.Empty(RunHistory.Instance.Runs);
        // Home only opens the question; the run counts as abandoned once the player says yes.
        GameController.DialogManager.Dialog<DialogQuestion>()!.OnClickYes();
        Assert.Equal(RunResult.Abandoned, Assert.Single(RunHistory.Instance.Runs).Result);
    }
}

/// <summary>The run history is a record of play: no fault of it holds up a battle's end.</summary>
public class BattleRecordFaultTests
{
    /// <summary>
    /// Each fault is planted in the data folder by an action. The first is a time of 1e39, too
    /// large for a float, whose limit is about 3.4e38; the second is a folder that takes the name
    /// of the temporary file, so a file can't be written there.
    /// </summary>
    public static TheoryData<string, Action<string>> HistoryFaults => new()
    {
        { "a time beyond any battle's", folder => File.WriteAllText(Path.Combine(folder, RunHistory.FileName),
            "[{\"stage\":0,\"hero\":0,\"result\":\"Victory\",\"seconds\":1e39,\"kills\":3,\"gold\":9,\"ended\":\"2025-03-15T10:00:00\"}]") },
        { "a folder where the history is written", folder => Directory.CreateDirectory(Path.Combine(folder, RunHistory.FileName + ".tmp")) },
    };

    [Theory]
    [MemberData(nameof(HistoryFaults))]
    public void A_won_battle_opens_its_dialog_pays_and_moves_on_a_stage_whatever_the_history_holds(string name, Action<string> fault)
    {
        using var folder = new Core.TempFolder();
        // The fault is in place before the rig starts on that folder. The folder is declared first
        // and so is deleted last, after the rig has been disposed.
        fault(folder.Path);
        using var rig = new BattleLayer(dataPath: folder.Path);
        var (level, gold) = (rig.Player.CurrentLevel, rig.Player.Gold);
        rig.Battle.GoldDropInMap = 42;

        rig.Battle.StartRoutine(rig.Battle.Victory());
        rig.Seconds(6f);

        Assert.True(GameController.DialogManager!.DialogVictory is { GameObject.ActiveSelf: true }, name);
        // The level and the gold are compared with values read before the victory, which adds one
        // stage and pays out the 42 dropped in the map.
        Assert.Equal((level + 1, gold + 42), (rig.Player.CurrentLevel, rig.Player.Gold));
        // The newest run is the last in the list, so this holds whether or not an older entry was
        // kept.
        Assert.Equal(RunResult.Victory, RunHistory.Instance.Runs[^1].Result);
        Assert.All(RunHistory.Instance.Runs, r => Assert.InRange(r.Seconds, 0f, RunRecordReader.MaxSeconds));
    }
}

/// <summary>
/// Checks that the speed the player chose is the time scale of a running battle, and that resuming
/// or reviving returns to that speed and not to 1.
/// </summary>
public class BattleSpeedTests
{
    [Theory]
    [InlineData(0.75f)]
    [InlineData(1.25f)]
    public void The_chosen_speed_is_the_battles_time_scale_from_its_start_and_after_a_pause_and_a_revive(float speed)
    {
        using var rig = new BattleLayer();
        PlayerOptions.Instance.Comfort.GameSpeed = speed;
        // The option is set after the rig is built, so the battle is started again to take it up.
        rig.Battle.StartGame(0);
        Assert.Equal(speed, rig.Host.Time.TimeScale);

        rig.Battle.UiGamePlay!.Pause();
        Assert.Equal(0f, rig.Host.Time.TimeScale);
        rig.Battle.Resume();
        Assert.Equal(speed, rig.Host.Time.TimeScale);

        rig.Battle.OnGameOver(false);
        // Covers the half-second wait before the offer even at the slower speed, where one second
        // is 0.75 of game time.
        rig.Seconds(1f);
        rig.Battle.SecondChance();
        Assert.Equal(speed, rig.Host.Time.TimeScale);
    }
}
