using Zandrivel.Engine;

namespace Zandrivel.Game.Ui;

using Zandrivel.Game.Controls;
using Zandrivel.Game.Core;

/// <summary>
/// The pause of a battle: continue where it stopped, open the settings, or abandon it for the main menu once the
/// player has said yes to losing the energy it cost. Esc and the pause keys continue.
/// </summary>
public class DialogPause : Popup
{
    public Button? ButtonHome;
    public Button? ButtonContinue;
    public Button? ButtonSettings;

    /// <summary>Asked before the battle is abandoned.</summary>
    public string LeaveQuestion = "";

    public override bool ClosesOnEscape => true;

    /// <summary>Once, the first time the dialog is active: wires the buttons.</summary>
    protected override void Awake()
    {
        base.Awake();
        ButtonHome?.OnClick.AddListener(OnClickHome);
        ButtonContinue?.OnClick.AddListener(OnClickContinue);
        ButtonSettings?.OnClick.AddListener(() => GameController.DialogManager?.DialogSetting?.Show());
    }

    /// <summary>Asks first; the battle stays paused behind the question until the answer.</summary>
    public void OnClickHome() => AskToLeave(() => GameController.ScreenManager?.OpenStage(ScreenManager.GAME_SCENE.MAIN));

    /// <summary>
    /// Asks whether to abandon the battle; on yes the dialog closes, the run history keeps the battle as abandoned,
    /// and <paramref name="then"/> runs. The abandoned battle credits nothing and leaves the stage as it was.
    /// </summary>
    public void AskToLeave(Action then)
    {
        ArgumentNullException.ThrowIfNull(then);
        void Leave()
        {
            Hide();
            GameController.ScreenManager?.PlayController?.RecordRun(RunResult.Abandoned);
            then();
        }
        if (GameController.DialogManager?.Dialog<DialogQuestion>() is { } question) question.Ask(LeaveQuestion, Leave);
        else Leave();
    }

    public void OnClickContinue()
    {
        Hide();
        GameController.ScreenManager?.PlayController?.Resume();
    }

    public override void OnEscape() => OnClickContinue();

    /// <summary>Every frame while open and on top: the pause keys (the pad's Start) continue, as they paused.</summary>
    protected override void Update()
    {
        if (IsTopmost() && GameControls.Current.Use(ControlAction.Pause)) OnClickContinue();
    }

    /// <summary>Whether no open dialog (the question, the settings) lies above this one.</summary>
    private bool IsTopmost()
    {
        var layer = Transform.Parent;
        if (layer == null) return true;
        for (var i = layer.ChildCount - 1; i >= 0; i--)
        {
            var child = layer.GetChild(i);
            if (child == Transform) return true;
            if (child.GameObject.ActiveSelf && child.GameObject.GetComponent<Popup>() is { IsModal: true }) return false;
        }
        return true;
    }
}
