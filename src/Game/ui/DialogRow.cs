using Zandrivel.Engine;

namespace Zandrivel.Game.Ui;

/// <summary>A row of the dialog table: a dialog class, the template it is copied from, and the copy once made.</summary>
[Serializable]
public sealed class DialogRow
{
    internal DialogRow(Type dialog) => Dialog = dialog;

    /// <summary>The <see cref="Popup"/> class of the row.</summary>
    public Type Dialog { get; }

    public GameObject? Template { get; internal set; }

    /// <summary>The copy handed out, made on the first request; none on a template.</summary>
    public Popup? Live { get; internal set; }
}
