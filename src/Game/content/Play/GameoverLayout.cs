using System.Numerics;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Ui;

/// <summary>
/// The defeat dialog: a title, a line under it, then the lost battle's figures as rows of a label on the left and
/// its value on the right (stage, time, kills, the gold that was not kept, in that order), and the OK button.
/// </summary>
public sealed record GameoverLayout(
    Vector2 PanelSize,
    string Title,
    float TitleY,
    string Message,
    float MessageY,
    float MessageFontSize,
    IReadOnlyList<string> Labels,
    float FirstRowY,
    float RowSpacing,
    float RowWidth,
    float RowFontSize,
    float ButtonY)
{
    internal static GameoverLayout Read(ContentReader r) => new(
        r.Size("panelSize"),
        r.Text("title"),
        r.Number("titleY"),
        r.Text("message"),
        r.Number("messageY"),
        r.Number("messageFontSize", min: 1),
        r.Texts("labels", DialogGameover.FIGURES),
        r.Number("firstRowY"),
        r.Number("rowSpacing", min: 0),
        r.Number("rowWidth", min: 1),
        r.Number("rowFontSize", min: 1),
        r.Number("buttonY"));
}
