using System.Numerics;

namespace Zandrivel.Game.Content;

/// <summary>
/// The settings dialog: a title, a row of label and control per option (switches for the first ones, a value button
/// for the text size and the battle speed), the button to the key bindings, and a close button in the corner.
/// </summary>
public sealed record SettingLayout(
    PanelLayout Panel,
    RowsLayout Rows,
    float SwitchX,
    Vector2 SwitchSize,
    float StateX,
    float StateFontSize,
    float ValueX,
    Vector2 ValueSize,
    float ValueFontSize,
    IReadOnlyList<string> TextSizeNames,
    LabelLayout Controls,
    string ControlsLabel,
    Vector2 CloseSize,
    Vector2 CloseInset)
{
    /// <summary>Sound, music, vibration, shakes and flashes, colour-safe enemies: on or off.</summary>
    public const int Switches = 5;
    /// <summary>Text size and battle speed: a value that a press steps on.</summary>
    public const int Values = 2;
    public const int RowCount = Switches + Values;

    internal static SettingLayout Read(ContentReader r) => new(
        PanelLayout.Read(r),
        RowsLayout.Read(r, RowCount),
        r.Number("switchX"),
        r.Size("switchSize"),
        r.Number("stateX"),
        r.Number("stateFontSize", min: 1),
        r.Number("valueX"),
        r.Size("valueSize"),
        r.Number("valueFontSize", min: 1),
        r.Texts("textSizeNames", 2),
        LabelLayout.Read(r.Object("controls")),
        r.Text("controlsLabel"),
        r.Size("closeSize"),
        r.Pair("closeInset"));
}
