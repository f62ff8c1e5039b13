namespace Zandrivel.Game.Home;

using Zandrivel.Game.Ui;

/// <summary>
/// The cover shown while a stage switch loads: it appears at once, on top of every other dialog, without the
/// pop-in. It is not closed by Esc and keeps the pointer from what lies below.
/// </summary>
public class DialogLoad : Popup
{
    public override void Show()
    {
        Transform.SetAsLastSibling();
        GameObject.SetActive(true);
    }
}
