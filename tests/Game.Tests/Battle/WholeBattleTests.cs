using Zandrivel.Game.Tests.Fixture;

namespace Zandrivel.Game.Tests.Battle;

using Zandrivel.Game.Autoplay;
using Zandrivel.Game.Battle;
using Zandrivel.Game.Core;

public class WholeBattleTests
{
    private const float Frame = HostLayer.Frame;
    /// <summary>Three minutes of play at the test frame rate.</summary>
    private const int MaxFrames = 180 * 50;
    /// <summary>Enough for the victory routine, the dialog's animation and the switch back to the menu.</summary>
    private const int EndingFrames = 30 * 50;

    /// <summary>The battle opened from the menu's Play button, the hunting driver at the controls.</summary>
    private static AutoBattle Open(int stage, int hero) =>
        new(TestContent.Shipped, new BattleSetup(stage, hero, DriverKind.Hunt, Seed: 1), Frame, throwHookExceptions: true);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_first_stage_is_won_from_the_menu_s_play_button_and_its_tripled_gold_is_paid_on_the_menu(int hero)
    {
        using var run = Open(stage: 1, hero: hero);
        var battle = run.Battle;
        Assert.Same(battle.Player, battle.PlayerMoving!.Player);
        Assert.Equal(hero == 0 || hero == 4 ? 2 : 3, battle.Player!.Weapons.Count);
        var goldBefore = run.Player.Gold;

        var ended = run.RunUntil(() => battle.GameStatus == GameStatus.GAMEOVER, MaxFrames);

        Assert.True(ended, $"after {MaxFrames} frames: {battle.NumEnemyKill} of {battle.CurrentMap!.NumEnemy} enemies killed, {battle.EnemyInMap} in the arena");
        Assert.True(battle.CurrentMap!.IsEndGame());
        var victory = GameController.DialogManager!.DialogVictory!;
        // a first win offers only the free tripled payout
        Assert.True(run.RunUntil(() => victory.ButtonWatchAd is { GameObject.ActiveInHierarchy: true }, EndingFrames), "no victory dialog to collect from");
        Assert.Equal(1, run.Player.CurrentLevel);
        // every kill's coins have landed by now
        var dropped = battle.GoldDropInMap;
        Assert.True(dropped > 0);
        var run0 = Assert.Single(RunHistory.Instance.Runs);
        Assert.Equal((0, hero, RunResult.Victory, battle.NumEnemyKill, dropped), (run0.Stage, run0.Hero, run0.Result, run0.Kills, run0.Gold));

        run.Click(victory.ButtonWatchAd!);
        Assert.True(run.RunUntil(() => run.Host.Scenes.ActiveScene == "Main" && !ScreenManager.IsLoadScreen, EndingFrames), "the menu did not open again");
        run.Host.StepSeconds(3f, Frame);
        Assert.Equal(goldBefore + 3 * dropped, run.Player.Gold);
        Assert.Equal(0, run.Host.HookExceptionCount);
    }

    [Fact]
    public void A_hero_worn_down_on_the_third_stage_is_offered_a_second_chance_then_loses_and_goes_back_to_the_menu()
    {
        using var run = Open(stage: 3, hero: 0);
        var battle = run.Battle;
        // one touch is enough now, and the driver no longer shies away
        battle.Player!.CurrentHearth = 1f;
        run.Driver.DodgeRadius = 0f;
        var dialogs = GameController.DialogManager!;

        Assert.True(run.RunUntil(() => dialogs.DialogSecondChance is { GameObject.ActiveSelf: true }, MaxFrames), "the hero never went down");
        Assert.Equal(GameStatus.PAUSE, battle.GameStatus);
        // the offer's countdown runs out without an answer
        Assert.True(run.RunUntil(() => dialogs.DialogGameover!.ButtonOke is { GameObject.ActiveInHierarchy: true }, EndingFrames), "no defeat dialog");
        Assert.Equal(GameStatus.GAMEOVER, battle.GameStatus);
        Assert.Equal(2, run.Player.CurrentLevel);
        Assert.Equal((2, RunResult.Defeat), (Assert.Single(RunHistory.Instance.Runs).Stage, RunHistory.Instance.Runs[0].Result));

        run.Click(dialogs.DialogGameover!.ButtonOke!);
        Assert.True(run.RunUntil(() => run.Host.Scenes.ActiveScene == "Main" && !ScreenManager.IsLoadScreen, EndingFrames), "the menu did not open again");
        Assert.Equal(0, run.Host.HookExceptionCount);
    }
}
