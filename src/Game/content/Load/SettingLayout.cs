using System.Numerics;

namespace Zandrivel.Game.Content;

/// <summary>The settings dialog: a title, three rows of label and switch, and a close button in the corner.</summary>
public sealed record SettingLayout(
    Vector2 PanelSize,
    string Title,
    float TitleFontSize,
    float TitleY,
    IReadOnlyList<string> Labels,
    float FirstRowY,
    float RowSpacing,
    float LabelX,
    float LabelFontSize,
    float SwitchX,
    Vector2 SwitchSize,
    float StateX,
    float StateFontSize,
    Vector2 CloseSize,
    Vector2 CloseInset)
{
    public const int Rows = 3;

    internal static SettingLayout Read(ContentReader r) => new(
        r.Size("panelSize"),
        r.Text("title"),
        r.Number("titleFontSize", min: 1),
        r.Number("titleY"),
        r.Texts("labels", Rows),
        r.Number("firstRowY"),
        r.Number("rowSpacing", min: 0),
        r.Number("labelX"),
        r.Number("labelFontSize", min: 1),
        r.Number("switchX"),
        r.Size("switchSize"),
        r.Number("stateX"),
        r.Number("stateFontSize", min: 1),
        r.Size("closeSize"),
        r.Pair("closeInset"));
}
