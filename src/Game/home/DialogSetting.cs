using Zandrivel.Engine;

namespace Zandrivel.Game.Home;

using Zandrivel.Game.Core;
using Zandrivel.Game.Ui;

/// <summary>
/// The settings dialog: a row per value of <see cref="SettingValues"/> that content lists, each an on/off switch
/// showing its state by sprite and by "ON" / "OFF", or a value button naming the state; a press steps the value
/// (the save's switches reach storage with the next save, the comfort options at once). Also the way to the key
/// bindings and out of the program.
/// </summary>
public class DialogSetting : Popup
{
    public Button? ButtonClose;
    public Button? ButtonControls;
    public Button? ButtonQuit;
    public Sprite? OnSprite;
    public Sprite? OffSprite;

    /// <summary>The rows, top to bottom, as the template laid them out.</summary>
    public List<SettingRow> Rows = new();

    // The save's three switches by the game's names: views of their rows.
    public Button? ButtonSound => Row(SettingValues.Sound)?.Button;
    public Button? ButtonMusic => Row(SettingValues.Music)?.Button;
    public Button? ButtonVibrate => Row(SettingValues.Vibrate)?.Button;
    public Text? TextOnOffSound => Row(SettingValues.Sound)?.State;
    public Text? TextOnOffMusic => Row(SettingValues.Music)?.State;
    public Text? TextOnOffVibrate => Row(SettingValues.Vibrate)?.State;

    public override bool ClosesOnEscape => true;

    /// <summary>The row showing <paramref name="key"/>, if the dialog has one.</summary>
    public SettingRow? Row(string key)
    {
        foreach (var row in Rows)
            if (row.Key == key) return row;
        return null;
    }

    /// <summary>Once, the first time the dialog is active: wires the buttons.</summary>
    protected override void Awake()
    {
        base.Awake();
        ButtonClose?.OnClick.AddListener(Hide);
        foreach (var row in Rows)
        {
            var key = row.Key;
            row.Button.OnClick.AddListener(() => Step(key));
        }
        ButtonControls?.OnClick.AddListener(() => GameController.DialogManager?.DialogControls?.Show());
        ButtonQuit?.OnClick.AddListener(OnClickQuit);
    }

    /// <summary>
    /// Closes the program the way the window's close button does, so the save is written on the way out. Opened
    /// from a paused battle, it first asks, as leaving the battle for home does.
    /// </summary>
    public void OnClickQuit()
    {
        var pause = GameController.DialogManager?.DialogPause;
        if (pause.IsLive() && pause.GameObject.ActiveSelf) pause.AskToLeave(Host.Application.RequestQuit);
        else Host.Application.RequestQuit();
    }

    public override void Show()
    {
        base.Show();
        ShowRows();
    }

    /// <summary>Steps the value of <paramref name="key"/> and shows every row again (large text shows at once, here too).</summary>
    public void Step(string key)
    {
        SettingValues.Find(key)?.Step();
        ShowRows();
    }

    private void ShowRows()
    {
        foreach (var row in Rows)
        {
            if (SettingValues.Find(row.Key) is not { } value) continue;
            var state = value.Current;
            if (row.IsSwitch)
            {
                if (row.Button.GetComponentInChildren<Image>(includeInactive: true) is { } image)
                    image.Sprite = state == 1 ? OnSprite : OffSprite;
                row.State.Content = state == 1 ? "ON" : "OFF";
            }
            else row.State.Content = state >= 0 && state < row.Names.Length ? row.Names[state] : "";
        }
    }
}
