using System.Collections;
using Zandrivel.Engine;

namespace Zandrivel.Game.Core;

/// <summary>The loading stage: covers the screen for a moment, then opens the main menu.</summary>
public class LoadController : StageController
{
    /// <summary>Seconds the loading stage stays before the main menu opens.</summary>
    public const float StartDelay = 0.5f;

    protected override void Start()
    {
        GameController.ScreenManager?.ShowLoadingCover(true);
        StartRoutine(StartGame());
    }

    private IEnumerator StartGame()
    {
        yield return Wait.Seconds(StartDelay);
        GameController.ScreenManager?.OpenStage(ScreenManager.GAME_SCENE.MAIN);
    }
}
