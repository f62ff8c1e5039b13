using System.Collections;
using Zandrivel.Engine;

namespace Zandrivel.Game.Core;

using Zandrivel.Game.Battle;
using Zandrivel.Game.Home;

/// <summary>
/// The stage switcher: loads the scene of a stage in place of the current one and opens its controller. Lives on a
/// child of the root object, so it survives every switch.
/// </summary>
public class ScreenManager : BaseController
{
    public enum GAME_SCENE
    {
        LOAD = 0,
        MAIN = 1,
        PLAY = 2,
    }

    /// <summary>Seconds between a stage opening and the switch's callback.</summary>
    public const float CallbackDelay = 0.1f;

    // Each stage's controller is set while its scene is open.
    [Optional] public LoadController? LoadController;
    [Optional] public new PlayController? PlayController;
    [Optional] public MainController? MainController;
    [Optional] public StageController? CurrentStage;
    public GAME_SCENE GameScene;
    public GAME_SCENE PreviouScene;

    /// <summary>True from a switch request until the stage of the latest request has opened.</summary>
    public static bool IsLoadScreen
    {
        get => GameSingletons.Current.IsLoadScreen;
        private set => GameSingletons.Current.IsLoadScreen = value;
    }

    /// <summary>The scene each stage is built in.</summary>
    public static string SceneName(GAME_SCENE gameScene) => gameScene switch
    {
        GAME_SCENE.LOAD => "Load",
        GAME_SCENE.MAIN => "Main",
        GAME_SCENE.PLAY => "Play",
        _ => throw new ArgumentOutOfRangeException(nameof(gameScene), gameScene, "no such stage"),
    };

    public void OpenStage(GAME_SCENE gameScene) => OpenStage(gameScene, null, true);

    /// <summary>
    /// Switches to the stage and calls <paramref name="callBack"/> shortly after it has opened. A switch still under
    /// way is abandoned, its callback never called.
    /// </summary>
    public void OpenStage(GAME_SCENE gameScene, Action? callBack, bool isShowload)
    {
        if (isShowload) ShowLoadingCover(true);
        Host.Time.TimeScale = 1f;
        IsLoadScreen = true;
        StopAllRoutines();
        StartRoutine(_OpenStage(gameScene, callBack));
    }

    /// <summary>
    /// Sounds first heard well into a fight. They are synthesised on first load, which takes long enough to stall a
    /// frame and leaves garbage behind, so they are made behind the loading cover instead.
    /// </summary>
    private static readonly string[] FightSounds =
    [
        DATA_RESOURCES.AUDIO.EFFECT_TOFIGHT, DATA_RESOURCES.AUDIO.BACKGROUND_FIGHT, DATA_RESOURCES.AUDIO.EFFECT_VICTORY,
        DATA_RESOURCES.AUDIO.EFFECT_LOSE, DATA_RESOURCES.AUDIO.EFFECT_BLADE, DATA_RESOURCES.AUDIO.EFFECT_MONSTER_DEAD,
        DATA_RESOURCES.AUDIO.EFFECT_COIN_COLLECT, DATA_RESOURCES.AUDIO.EFFECT_FIRING, DATA_RESOURCES.AUDIO.EFFECT_AURA,
        DATA_RESOURCES.AUDIO.EFFECT_BONUS, DATA_RESOURCES.AUDIO.EFFECT_PLAYER_HIT, DATA_RESOURCES.AUDIO.EFFECT_COIN_FLY,
        DATA_RESOURCES.AUDIO.EFFECT_BOMB, DATA_RESOURCES.AUDIO.EFFECT_COIN_BONUS,
    ];

    public IEnumerator _OpenStage(GAME_SCENE gameScene, Action? callBack)
    {
        yield return Wait.EndOfFrame;
        if (CurrentStage.IsLive()) CurrentStage.OnStageClose();
        PreviouScene = GameScene;
        GameScene = gameScene;

        var load = Host.Scenes.LoadAsync(SceneName(gameScene));
        while (!load.IsDone) yield return Wait.EndOfFrame;

        switch (gameScene)
        {
            case GAME_SCENE.MAIN:
                MainController = Host.FindObjectOfType<MainController>();
                CurrentStage = MainController;
                break;
            case GAME_SCENE.PLAY:
                PlayController = Host.FindObjectOfType<PlayController>();
                CurrentStage = PlayController;
                foreach (var path in FightSounds) Host.Resources.Load<AudioClip>(path);
                break;
        }

        // the new stage's opening garbage is collected while the cover is still up, not in the first seconds of play
        GC.Collect();
        GC.WaitForPendingFinalizers();
        ShowLoadingCover(false);
        if (gameScene == GameScene)
        {
            IsLoadScreen = false;
            if (CurrentStage.IsLive()) CurrentStage.OnStageOpen();
        }

        yield return Wait.Seconds(CallbackDelay);
        callBack?.Invoke();
    }

    /// <summary>Shows or hides the loading dialog over the switch.</summary>
    public void ShowLoadingCover(bool show)
    {
        if (GameController.DialogManager?.DialogLoad is not { } cover) return;
        if (show) cover.Show();
        else cover.Hide();
    }
}
