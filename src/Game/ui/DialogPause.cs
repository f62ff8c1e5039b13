using Zandrivel.Engine;

namespace Zandrivel.Game;

/// <summary>The pause of a battle: continue where it stopped, or abandon it for the main menu. Esc continues.</summary>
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

    /// <summary>The abandoned battle credits nothing and leaves the stage as it was.</summary>
    public void OnClickHome()
    {
        Hide();
        GameController.ScreenManager?.OpenStage(ScreenManager.GAME_SCENE.MAIN);
    }

    public void OnClickContinue()
    {
        Hide();
        GameController.ScreenManager?.PlayController?.Resume();
    }

    public override void OnEscape() => OnClickContinue();
}
