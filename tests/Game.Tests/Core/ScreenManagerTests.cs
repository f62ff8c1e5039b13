/*
 * Drives the static stage switching of ScreenManager through a simulated host, stepping frames by
 * hand to see when the load flag, active scene, current stage and callback change. A test boots a
 * host, calls OpenStage, then steps until the switch is done; nothing moves on without those
 * steps. Tests that must count hook calls register RecordingStages, whose scenes carry subclasses
 * of the real controllers.
 */
using Zandrivel.Engine;
using static Zandrivel.Game.Core.ScreenManager;

namespace Zandrivel.Game.Tests.Core;

using Zandrivel.Game.Battle;
using Zandrivel.Game.Core;
using Zandrivel.Game.Home;

public class ScreenManagerTests
{
    /// <summary>
    /// Asks GameHosts anew at each use, so no test class field can hold on to a manager from an
    /// earlier host.
    /// </summary>
    private static ScreenManager Screens => GameHosts.Screens;

    [Fact]
    public void The_loading_stage_opens_the_main_menu_after_half_a_second()
    {
        using var host = GameHosts.Boot();
        var root = GameController.Instance;

        // 0.4375 s is just short of the half second and 0.25 s more passes it, at 0.6875 s. Both
        // are sums of powers of two, so they carry no rounding error.
        host.StepSeconds(0.4375f, HostLayer.Frame);
        Assert.Equal("Load", host.Scenes.ActiveScene);
        Assert.False(IsLoadScreen);

        host.StepSeconds(0.25f, HostLayer.Frame);
        Assert.Equal("Main", host.Scenes.ActiveScene);
        Assert.False(IsLoadScreen);
        Assert.Equal(GAME_SCENE.MAIN, Screens.GameScene);
        Assert.Equal(GAME_SCENE.LOAD, Screens.PreviouScene);
        Assert.IsType<MainController>(Screens.CurrentStage);
        Assert.Same(Screens.MainController, Screens.CurrentStage);
        Assert.True(Screens.CurrentStage!.IsAlive);
        Assert.Same(root, GameController.Instance);
        Assert.True(root!.IsAlive);
    }

    [Fact]
    public void A_switch_raises_the_load_flag_until_its_stage_opens_then_calls_back()
    {
        using var host = GameHosts.BootToMain();
        // Time is stopped beforehand so that the assertion on TimeScale proves OpenStage itself
        // sets it back to 1.
        host.Time.TimeScale = 0;
        var calls = 0;

        Screens.OpenStage(GAME_SCENE.PLAY, () => calls++, false);
        Assert.True(IsLoadScreen);
        Assert.Equal(1f, host.Time.TimeScale);

        // The switch spans two frames: after the first the old scene is still active and the flag
        // is up, after the second the new scene is active and the flag is down.
        host.Step(HostLayer.Frame);
        Assert.True(IsLoadScreen);
        Assert.Equal("Main", host.Scenes.ActiveScene);

        host.Step(HostLayer.Frame);
        Assert.False(IsLoadScreen);
        Assert.Equal("Play", host.Scenes.ActiveScene);
        // The callback comes later than the lowered flag, so code waiting on IsLoadScreen can run
        // before it.
        Assert.Equal(0, calls);

        host.StepSeconds(0.125f, HostLayer.Frame);
        Assert.Equal(1, calls);
        Assert.IsType<PlayController>(Screens.CurrentStage);
        Assert.Same(Screens.PlayController, Screens.CurrentStage);
    }

    [Fact]
    public void Of_two_requests_in_one_frame_only_the_second_loads_and_calls_back()
    {
        using var host = GameHosts.BootToMain();
        // The count is taken after booting, so the later comparison measures only the loads caused
        // by the two requests.
        var loadsBefore = host.Scenes.LoadedCount;
        var first = 0;
        var second = 0;

        Screens.OpenStage(GAME_SCENE.MAIN, () => first++, true);
        Screens.OpenStage(GAME_SCENE.PLAY, () => second++, false);
        host.FinishSwitch();
        host.StepSeconds(1, HostLayer.Frame);

        Assert.Equal(loadsBefore + 1, host.Scenes.LoadedCount);
        Assert.Equal("Play", host.Scenes.ActiveScene);
        Assert.Equal(0, first);
        Assert.Equal(1, second);
        Assert.Equal(GAME_SCENE.PLAY, Screens.GameScene);
        // The dropped request to MAIN leaves no trace: the previous scene is the one that was
        // really left.
        Assert.Equal(GAME_SCENE.MAIN, Screens.PreviouScene);
    }

    [Fact]
    public void A_request_during_a_load_abandons_the_earlier_one()
    {
        using var host = GameHosts.BootToMain(registerScenes: RecordingStages.Register);
        var first = 0;
        var second = 0;

        Screens.OpenStage(GAME_SCENE.PLAY, () => first++, false);
        // One step puts the first load under way without finishing it, which sets this case apart
        // from two requests within one frame.
        host.Step(HostLayer.Frame);
        Screens.OpenStage(GAME_SCENE.MAIN, () => second++, false);
        host.FinishSwitch();
        host.StepSeconds(1, HostLayer.Frame);

        Assert.Equal("Main", host.Scenes.ActiveScene);
        Assert.Equal(0, first);
        Assert.Equal(1, second);
        Assert.False(IsLoadScreen);
        var main = Assert.IsType<RecordingMain>(Screens.CurrentStage);
        // The counter belongs to one component instance, so 1 means that the stage now current was
        // opened exactly once, despite the abandoned switch.
        Assert.Equal(1, main.Opened);
    }

    [Fact]
    public void The_stage_hooks_close_the_old_stage_and_open_the_new_one()
    {
        using var host = GameHosts.BootToMain(registerScenes: RecordingStages.Register);
        var main = Assert.IsType<RecordingMain>(Screens.CurrentStage);
        Assert.Equal(1, main.Opened);

        Screens.OpenStage(GAME_SCENE.PLAY, null, false);
        host.FinishSwitch();

        // The reference taken before the switch still gives access to the old component's counters
        // after its scene is gone.
        Assert.Equal(1, main.Closed);
        var battle = Assert.IsType<RecordingPlay>(Screens.CurrentStage);
        Assert.Equal(1, battle.Opened);
        Assert.Equal(0, battle.Closed);
    }

    [Fact]
    public void Opening_the_loading_scene_again_keeps_the_previous_stage_and_the_one_root()
    {
        using var host = GameHosts.BootToMain();
        var root = GameController.Instance;
        var main = Screens.CurrentStage;

        Screens.OpenStage(GAME_SCENE.LOAD, null, false);
        Assert.True(host.StepUntil(() => host.Scenes.ActiveScene == "Load" && !IsLoadScreen, 32, HostLayer.Frame));

        // Loading the LOAD scene does not replace CurrentStage, so it still refers to the main
        // stage although that object is dead. Code that uses CurrentStage at this point has to
        // check IsAlive.
        Assert.Same(main, Screens.CurrentStage);
        Assert.False(main!.IsAlive);
        Assert.Equal(GAME_SCENE.LOAD, Screens.GameScene);
        Assert.Equal(GAME_SCENE.MAIN, Screens.PreviouScene);
        Assert.Single(host.FindObjectsOfType<GameController>());
        Assert.Same(root, GameController.Instance);
        Assert.Same(host.FindObjectOfType<LoadController>(), Screens.LoadController);

        // The loading stage then goes on to the main menu as at start-up.
        Assert.True(host.StepUntil(() => host.Scenes.ActiveScene == "Main" && !IsLoadScreen, 64, HostLayer.Frame));
    }

    [Fact]
    public void The_battle_controller_is_reachable_only_during_a_battle()
    {
        using var host = GameHosts.BootToMain();
        var root = GameController.Instance!;
        Assert.Null(root.PlayController);

        Screens.OpenStage(GAME_SCENE.PLAY, null, false);
        host.FinishSwitch();
        Assert.Same(host.FindObjectOfType<PlayController>(), root.PlayController);

        Screens.OpenStage(GAME_SCENE.MAIN);
        host.FinishSwitch();
        Assert.Null(root.PlayController);
    }

    [Fact]
    public void A_missing_stage_controller_leaves_no_current_stage()
    {
        // The scene is registered with an empty builder, so it loads normally but holds no
        // PlayController to be found.
        using var host = GameHosts.BootToMain(registerScenes: h => h.Scenes.Register("Play", _ => { }));

        Screens.OpenStage(GAME_SCENE.PLAY, null, false);
        host.FinishSwitch();

        // Unlike with the LOAD scene, the former stage is not kept here, and the flag must still
        // come down or the game would stay in its loading state.
        Assert.Null(Screens.CurrentStage);
        Assert.False(IsLoadScreen);
    }

    private static class RecordingStages
    {
        public static void Register(Host host)
        {
            // Registered under the game's own scene names, so OpenStage reaches these stages by
            // its usual path.
            host.Scenes.Register("Main", _ => new GameObject("Main").AddComponent<RecordingMain>());
            host.Scenes.Register("Play", _ => new GameObject("Play").AddComponent<RecordingPlay>());
        }
    }

    private sealed class RecordingMain : MainController
    {
        public int Opened;
        public int Closed;
        /// <summary>
        /// The base hook is not called, so tests with this stage see only the count and none of the
        /// normal opening work.
        /// </summary>
        public override void OnStageOpen() => Opened++;
        public override void OnStageClose() => Closed++;
    }

    private sealed class RecordingPlay : PlayController
    {
        public int Opened;
        public int Closed;
        public override void OnStageOpen() => Opened++;
        public override void OnStageClose() => Closed++;
    }
}
