using Zandrivel.Engine;

namespace Zandrivel.Game;

/// <summary>The pause of a battle: continue where it stopped, or abandon it for the main menu. Esc and the pause
/// keys continue.</summary>
public class DialogPause : Popup
{
    public Button? ButtonHome;
    public Button? ButtonContinue;

    public override bool ClosesOnEscape => true;

    /// <summary>Once, the first time the dialog is active: wires the buttons.</summary>
    protected override void Awake()
    {
        base.Awake();
        ButtonHome?.OnClick.AddListener(OnClickHome);
        ButtonContinue?.OnClick.AddListener(OnClickContinue);
    }

    /// <summary>The abandoned battle credits nothing and leaves the stage as it was; the run history keeps it.</summary>
    public void OnClickHome()
    {
        Hide();
        GameController.ScreenManager?.PlayController?.RecordRun(RunResult.Abandoned);
        GameController.ScreenManager?.OpenStage(ScreenManager.GAME_SCENE.MAIN);
    }

    public void OnClickContinue()
    {
        Hide();
        GameController.ScreenManager?.PlayController?.Resume();
    }

    public override void OnEscape() => OnClickContinue();

    /// <summary>Every frame while open: the pause keys (the pad's Start) continue, as they paused.</summary>
    protected override void Update()
    {
        if (GameControls.Current.Use(ControlAction.Pause)) OnClickContinue();
    }
}
