namespace Zandrivel.Game.Content;

using Zandrivel.Game.Content.Data;

/// <summary>
/// Rows of a dialog, one label each down the left: <c>labels</c> (unless the rows are listed otherwise), <c>firstRowY</c>, <c>rowSpacing</c>, <c>labelX</c>,
/// <c>labelFontSize</c>.
/// </summary>
public sealed record RowsLayout(IReadOnlyList<string> Labels, float FirstRowY, float RowSpacing, float LabelX, float LabelFontSize)
{
    /// <summary>The y of row <paramref name="index"/>, counted from the top.</summary>
    public float Y(int index) => FirstRowY - index * RowSpacing;

    internal static RowsLayout Read(ContentReader r, int rows) => Read(r, r.Texts("labels", rows));

    /// <summary>The rows' placing, for <paramref name="labels"/> given elsewhere.</summary>
    internal static RowsLayout Read(ContentReader r, IReadOnlyList<string> labels) => new(
        labels,
        r.Number("firstRowY"),
        r.Number("rowSpacing", min: 0),
        r.Number("labelX"),
        r.Number("labelFontSize", min: 1));
}
