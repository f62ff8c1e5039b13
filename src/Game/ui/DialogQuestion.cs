using Zandrivel.Engine;

namespace Zandrivel.Game.Ui;

/// <summary>
/// A yes-or-no question over whatever is open: yes hides it and does what was asked, no (its button or Esc) only
/// hides it, leaving everything below as it was.
/// </summary>
public class DialogQuestion : Popup
{
    public Text? TextMessage;
    public Button? ButtonYes;
    public Button? ButtonNo;

    private Action? _onYes;

    public override bool ClosesOnEscape => true;

    /// <summary>Once, the first time the dialog is active: wires the buttons.</summary>
    protected override void Awake()
    {
        base.Awake();
        ButtonYes?.OnClick.AddListener(OnClickYes);
        ButtonNo?.OnClick.AddListener(Hide);
    }

    /// <summary>Shows <paramref name="message"/>; <paramref name="onYes"/> runs once, only if the player answers yes.</summary>
    public void Ask(string message, Action onYes)
    {
        ArgumentNullException.ThrowIfNull(onYes);
        if (TextMessage != null) TextMessage.Content = message;
        _onYes = onYes;
        Show();
    }

    public void OnClickYes()
    {
        var onYes = _onYes;
        Hide();
        onYes?.Invoke();
    }

    /// <summary>Closes without an answer: what was asked is forgotten.</summary>
    public override void Hide()
    {
        _onYes = null;
        base.Hide();
    }
}
