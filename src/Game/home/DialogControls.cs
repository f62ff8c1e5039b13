using Zandrivel.Engine;

namespace Zandrivel.Game.Home;

using Zandrivel.Game.Controls;
using Zandrivel.Game.Core;
using Zandrivel.Game.Ui;

/// <summary>
/// The key bindings: a row per action with a button per slot showing its key. Pressing a slot waits for the next
/// key and binds it; a key another slot holds, or one the game keeps, is refused with a line saying why. Esc or the
/// pad's B while waiting keeps the old key. Every change is saved at once.
/// </summary>
public class DialogControls : Popup
{
    public Button? ButtonClose;
    public Button? ButtonDefaults;
    /// <summary>One button per action and slot, actions in their order, slots side by side.</summary>
    public Button?[] SlotButtons = [];
    public Text?[] SlotTexts = [];
    /// <summary>The line under the rows: what a wait asks for, or why a key was refused.</summary>
    public Text? TextStatus;
    /// <summary>The player's names of the actions, in their order.</summary>
    public string[] ActionNames = [];
    /// <summary>Formats of the status line: {0} the action's name, {1} the key, {2} the action holding it.</summary>
    public string WaitingFormat = "Press a key for {0} (Esc keeps it)";
    public string TakenFormat = "{1} is already used for {2}";
    public string ReservedFormat = "{1} cannot be bound";
    public string DoneFormat = "{0}: {1}";

    private static readonly ControlAction[] Actions = Enum.GetValues<ControlAction>();
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    private (ControlAction Action, int Slot)? _waiting;
    private int _waitingSince;

    public override bool ClosesOnEscape => true;

    /// <summary>The slot waiting for a key, if any.</summary>
    public (ControlAction Action, int Slot)? Waiting => _waiting;

    private static PlayerOptions Options => PlayerOptions.Instance;

    /// <summary>Once, the first time the dialog is active: wires the buttons.</summary>
    protected override void Awake()
    {
        base.Awake();
        ButtonClose?.OnClick.AddListener(Hide);
        ButtonDefaults?.OnClick.AddListener(OnClickDefaults);
        for (var i = 0; i < SlotButtons.Length; i++)
        {
            var index = i;
            SlotButtons[i]?.OnClick.AddListener(() => OnClickSlot(Actions[index / KeyBindings.Slots], index % KeyBindings.Slots));
        }
    }

    public override void Show()
    {
        base.Show();
        StopWaiting("");
    }

    public override void Hide()
    {
        StopWaiting("");
        base.Hide();
    }

    /// <summary>Waits for the next key for a slot; the press that chose the slot does not count.</summary>
    public void OnClickSlot(ControlAction action, int slot)
    {
        _waiting = (action, slot);
        _waitingSince = Host.Time.FrameCount;
        GameControls.Current.Capturing = true;
        SetStatus(string.Format(WaitingFormat, NameOf(action)));
        Refresh();
    }

    public void OnClickDefaults()
    {
        Options.Keys.ResetToDefaults();
        Options.Save();
        StopWaiting("");
    }

    /// <summary>Every frame while waiting: the first key pressed after the wait began.</summary>
    protected override void Update()
    {
        if (_waiting is not { } slot || Host.Time.FrameCount <= _waitingSince) return;
        var input = Host.Input;
        if (input.UseKeyDown(Key.Escape) || input.UsePadButtonDown(PadButton.B)) { StopWaiting(""); return; }
        foreach (var key in AllKeys)
        {
            if (key == Key.None || !input.UseKeyDown(key)) continue;
            Bind(slot.Action, slot.Slot, key);
            return;
        }
    }

    private void Bind(ControlAction action, int slot, Key key)
    {
        var keys = Options.Keys;
        var holder = keys.HolderOf(key);
        switch (keys.Rebind(action, slot, key))
        {
            case RebindResult.Done:
                Options.Save();
                StopWaiting(string.Format(DoneFormat, NameOf(action), KeyNames.Of(key)));
                break;
            case RebindResult.Conflict:
                StopWaiting(string.Format(TakenFormat, NameOf(action), KeyNames.Of(key), NameOf(holder!.Value.Action)));
                break;
            default:
                StopWaiting(string.Format(ReservedFormat, NameOf(action), KeyNames.Of(key)));
                break;
        }
    }

    private void StopWaiting(string status)
    {
        if (_waiting != null) GameControls.Current.Capturing = false;
        _waiting = null;
        SetStatus(status);
        Refresh();
    }

    /// <summary>Shows every slot's key; the waiting one shows a question mark.</summary>
    private void Refresh()
    {
        var keys = Options.Keys;
        for (var i = 0; i < SlotTexts.Length && i < Actions.Length * KeyBindings.Slots; i++)
        {
            if (SlotTexts[i] is not { } text) continue;
            var (action, slot) = (Actions[i / KeyBindings.Slots], i % KeyBindings.Slots);
            text.Content = _waiting == (action, slot) ? "?" : KeyNames.Of(keys.Get(action, slot));
        }
    }

    private void SetStatus(string text)
    {
        if (TextStatus != null) TextStatus.Content = text;
    }

    private string NameOf(ControlAction action) => (int)action < ActionNames.Length ? ActionNames[(int)action] : action.ToString();
}
