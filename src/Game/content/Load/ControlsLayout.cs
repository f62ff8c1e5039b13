using System.Numerics;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;

/// <summary>
/// The key bindings dialog: a title, a row per action (its name and a key button per slot), a status line, the pad's
/// fixed buttons in a hint, the defaults button and a close cross; with the status line's texts.
/// </summary>
public sealed record ControlsLayout(
    PanelLayout Panel,
    RowsLayout Rows,
    IReadOnlyList<float> SlotX,
    Vector2 SlotSize,
    float SlotFontSize,
    LabelLayout Status,
    LabelLayout Hint,
    string HintText,
    LabelLayout Defaults,
    string DefaultsLabel,
    string WaitingFormat,
    string TakenFormat,
    string ReservedFormat,
    string DoneFormat,
    Vector2 CloseSize,
    Vector2 CloseInset)
{
    public static readonly int RowCount = Enum.GetValues<ControlAction>().Length;

    internal static ControlsLayout Read(ContentReader r) => new(
        PanelLayout.Read(r),
        RowsLayout.Read(r, RowCount),
        SlotPlaces(r),
        r.Size("slotSize"),
        r.Number("slotFontSize", min: 1),
        LabelLayout.Read(r.Object("status")),
        LabelLayout.Read(r.Object("hint")),
        r.Text("hintText"),
        LabelLayout.Read(r.Object("defaults")),
        r.Text("defaultsLabel"),
        r.Text("waitingFormat"),
        r.Text("takenFormat"),
        r.Text("reservedFormat"),
        r.Text("doneFormat"),
        r.Size("closeSize"),
        r.Pair("closeInset"));

    private static IReadOnlyList<float> SlotPlaces(ContentReader r)
    {
        var places = r.Pair("slotX");
        return [places.X, places.Y];
    }
}
