using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Art;

namespace Zandrivel.Game.Content;

/// <summary>The records dialog: the bests' table, the latest battles' table, the empty line and a close cross.</summary>
public static class RecordsTemplate
{
    public static GameObject Build(DialogLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        var look = layout.Records;
        var dialog = DialogFrame.Create<DialogRecords>("DialogRecords", layout.Backdrop);
        var panel = UiBuilder.Centred("Group", dialog.Transform, Vector2.Zero, look.PanelSize);
        dialog.Group = panel;
        UiBuilder.Image(panel, SpritePaths.Ui.Panel, layout.PanelColor);
        var titleSize = new Vector2(look.PanelSize.X, look.TitleFontSize * 1.5f);
        UiBuilder.Text(UiBuilder.Centred("Title", panel.Transform, new Vector2(0, look.TitleY), titleSize), look.Title, look.TitleFontSize, layout.TextColor);

        dialog.BestCells = Table(panel, look.Bests, "Best", look.PanelSize.X, layout.TextColor);
        dialog.LatestCells = Table(panel, look.Latest, "Latest", look.PanelSize.X, layout.TextColor);
        dialog.TextEmpty = UiBuilder.Text(UiBuilder.Centred("Empty", panel.Transform, look.Empty.Position, look.Empty.Size), look.EmptyText, look.Empty.FontSize, layout.TextColor);
        dialog.ResultNames = [.. look.ResultNames];

        var close = UiBuilder.Element("ButtonClose", panel.Transform, Vector2.One, Vector2.One, -look.CloseInset, look.CloseSize, pivot: Vector2.One);
        UiBuilder.Image(close, SpritePaths.Icons.Close, new Color(0.85f, 0.25f, 0.25f));
        dialog.ButtonClose = UiBuilder.Button(close);
        return dialog.GameObject;
    }

    /// <summary>The heading, the head row in a softer ink, and the empty cells row after row; answers the cells.</summary>
    private static Text?[] Table(RectTransform panel, RecordsTable look, string name, float width, Color ink)
    {
        var headingSize = new Vector2(width, look.HeadingFontSize * 1.5f);
        UiBuilder.Text(UiBuilder.Centred($"{name}Heading", panel.Transform, new Vector2(0, look.HeadingY), headingSize), look.Heading, look.HeadingFontSize, ink);
        var soft = ink.WithAlpha(0.6f);
        var cells = new Text?[look.Rows * look.Columns.Count];
        for (var row = -1; row < look.Rows; row++)
        {
            var y = look.FirstRowY - (row + 1) * look.RowSpacing;
            for (var column = 0; column < look.Columns.Count; column++)
            {
                var (x, w) = (look.Columns[column].X, look.Columns[column].Y);
                var rt = UiBuilder.Centred($"{name}{row}.{column}", panel.Transform, new Vector2(x, y), new Vector2(w, look.FontSize * 1.4f));
                var text = UiBuilder.Text(rt, row < 0 ? look.Heads[column] : "", look.FontSize, row < 0 ? soft : ink);
                text.Wrap = false;
                if (row >= 0) cells[row * look.Columns.Count + column] = text;
            }
        }
        return cells;
    }
}
