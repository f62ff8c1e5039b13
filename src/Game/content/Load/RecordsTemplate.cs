/*
 * Builds the records dialog, whose two tables are laid out by one helper from their own layouts.
 * Build hands the dialog component each table as a flat array of texts, together with the empty
 * line, the result names and the close button. Body cells start blank, while headings and column
 * heads get their words here.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Home;

/// <summary>The records dialog: the bests' table, the latest battles' table, the empty line and a close cross.</summary>
public sealed class RecordsTemplate : DialogTemplate<DialogRecords, RecordsLayout>
{
    public const string Key = "records";

    public override string Section => Key;

    protected override RecordsLayout Read(ContentReader section) => RecordsLayout.Read(section);

    protected override GameObject Build(GameContent content, RecordsLayout look)
    {
        var layout = content.Dialogs;
        var palette = content.Palette;
        var panel = DialogFrame.TitledPanel<DialogRecords>(layout, look.Panel, palette, out var dialog);
        dialog.BestCells = Table(panel, look.Bests, "Best", look.Panel.Size.X, palette);
        dialog.LatestCells = Table(panel, look.Latest, "Latest", look.Panel.Size.X, palette);
        dialog.TextEmpty = UiBuilder.Label(panel, "Empty", look.Empty, look.EmptyText, palette.InkSoft);
        dialog.ResultNames = [.. look.ResultNames];
        dialog.ButtonClose = UiParts.CloseCross(panel.Transform, look.CloseSize, look.CloseInset, palette);
        return dialog.GameObject;
    }

    /// <summary>The heading, the head row in the soft ink, and the empty cells row after row; answers the cells.</summary>
    private static Text?[] Table(RectTransform panel, RecordsTable look, string name, float width, UiPalette palette)
    {
        UiBuilder.Label(panel, $"{name}Heading", new Vector2(0, look.HeadingY), new Vector2(width, look.HeadingFontSize * 1.5f), look.Heading, look.HeadingFontSize, palette.Ink);
        // Holds body cells only: 5 rows of 4 columns give 20 slots, and the head row has none.
        var cells = new Text?[look.Rows * look.Columns.Count];
        // Row -1 is the head row, so body rows count from 0 and match the array.
        for (var row = -1; row < look.Rows; row++)
        {
            // With a first y of 200 and a spacing of 40, the head row lies at 200, body row 0 at
            // 160 and row 1 at 120.
            var y = look.FirstRowY - (row + 1) * look.RowSpacing;
            for (var column = 0; column < look.Columns.Count; column++)
            {
                var (x, w) = (look.Columns[column].X, look.Columns[column].Y);
                var text = UiBuilder.Label(panel, $"{name}{row}.{column}", new Vector2(x, y), new Vector2(w, look.FontSize * 1.4f),
                    row < 0 ? look.Heads[column] : "", look.FontSize, row < 0 ? palette.InkSoft : palette.Ink);
                text.Wrap = false;
                // Row 2, column 1 of 4 goes to index 9; code reading the cells must use the same
                // column count.
                if (row >= 0) cells[row * look.Columns.Count + column] = text;
            }
        }
        return cells;
    }
}
