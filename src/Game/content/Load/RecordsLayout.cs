using System.Numerics;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;
using Zandrivel.Game.Home;

/// <summary>
/// The records dialog: a title, the bests' table (head row, then a row per stage) and the latest battles' table,
/// each with its column places, a line for an empty history and the words for the endings.
/// </summary>
public sealed record RecordsLayout(
    PanelLayout Panel,
    RecordsTable Bests,
    RecordsTable Latest,
    LabelLayout Empty,
    string EmptyText,
    IReadOnlyList<string> ResultNames,
    Vector2 CloseSize,
    Vector2 CloseInset)
{
    internal static RecordsLayout Read(ContentReader r) => new(
        PanelLayout.Read(r),
        RecordsTable.Read(r.Object("bests"), DialogRecords.BEST_COLUMNS),
        RecordsTable.Read(r.Object("latest"), DialogRecords.LATEST_COLUMNS),
        LabelLayout.Read(r.Object("empty")),
        r.Text("emptyText"),
        r.Texts("resultNames", Enum.GetValues<RunResult>().Length),
        r.Size("closeSize"),
        r.Pair("closeInset"));
}

/// <summary>
/// A table of the records: its heading, the column heads and the x of each column's centre and its width, the rows'
/// count, the first row's y and the spacing.
/// </summary>
public sealed record RecordsTable(
    string Heading,
    float HeadingY,
    float HeadingFontSize,
    IReadOnlyList<string> Heads,
    IReadOnlyList<Vector2> Columns,
    int Rows,
    float FirstRowY,
    float RowSpacing,
    float FontSize)
{
    internal static RecordsTable Read(ContentReader r, int columns)
    {
        var places = r.Pairs("columns");
        if (places.Count != columns) throw r.Problem("columns", $"must be a list of {columns} [x, width] pairs");
        return new RecordsTable(
            r.Text("heading"),
            r.Number("headingY"),
            r.Number("headingFontSize", min: 1),
            r.Texts("heads", columns),
            places,
            r.Integer("rows", min: 1, max: 20),
            r.Number("firstRowY"),
            r.Number("rowSpacing", min: 1),
            r.Number("fontSize", min: 1));
    }
}
