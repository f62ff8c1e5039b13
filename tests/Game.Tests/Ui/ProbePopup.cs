/*
 * Lets the dialog tests see which hooks a Popup receives, through counters raised in its
 * overrides, and choose whether Escape closes it.
 */
namespace Zandrivel.Game.Tests.Ui;

using Zandrivel.Game.Ui;

/// <summary>A dialog that counts the hooks it receives.</summary>
public class ProbePopup : Popup
{
    public int LoadCompletes;
    public int ShowCompletes;
    public int Hides;
    public bool Closable;

    public override bool ClosesOnEscape => Closable;

    public override void Hide()
    {
        // Counts calls, not closings: hiding a closed dialog raises it too.
        Hides++;
        base.Hide();
    }

    public override void OnLoadComplete() => LoadCompletes++;
    public override void OnShowComplete() => ShowCompletes++;
}
