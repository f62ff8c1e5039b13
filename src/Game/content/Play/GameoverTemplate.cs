/*
 * Builds the defeat dialog from its GameoverLayout, while the button size and title font come from
 * the layout the battle dialogs share. Build makes the titled panel, which also yields the dialog
 * component, then adds the message, the rows of figures and the OK button. The value texts and the
 * button are stored in the dialog; the values start empty.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Art;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Ui;

/// <summary>The defeat dialog: a title, a line of text, the lost battle's figures and the OK button.</summary>
public sealed class GameoverTemplate : DialogTemplate<DialogGameover, GameoverLayout>
{
    public const string Key = "defeat";

    public override string Section => Key;

    protected override GameoverLayout Read(ContentReader section) => GameoverLayout.Read(section);

    protected override GameObject Build(GameContent content, GameoverLayout look)
    {
        var layout = content.Dialogs;
        var palette = content.Palette;
        var panel = BattleDialogParts.Panel<DialogGameover>(layout, palette, look.Title, look.PanelSize, look.TitleY, out var dialog);
        // Leaves 30 free on each side: a panel 600 wide gives a message 540 wide.
        var messageSize = new Vector2(look.PanelSize.X - 60, look.MessageFontSize * 1.5f);
        UiBuilder.Text(UiBuilder.Centred("Message", panel.Transform, new Vector2(0, look.MessageY), messageSize), look.Message, look.MessageFontSize, palette.Ink);
        var rowSize = new Vector2(look.RowWidth, look.RowFontSize * 1.4f);
        for (var i = 0; i < DialogGameover.FIGURES; i++)
        {
            // Rows go down from FirstRowY: 100 with a spacing of 50 gives 100, 50, 0.
            var row = UiBuilder.Centred($"Figure{i}", panel.Transform, new Vector2(0, look.FirstRowY - i * look.RowSpacing), rowSize);
            UiBuilder.Text(UiBuilder.Stretched("Label", row.Transform), look.Labels[i], look.RowFontSize, palette.Ink, TextAnchor.MiddleLeft);
            // Label and value both fill the row, and only their alignment keeps them apart.
            dialog.TextFigures[i] = UiBuilder.Text(UiBuilder.Stretched("Value", row.Transform), "", look.RowFontSize, palette.Ink, TextAnchor.MiddleRight);
        }
        var ok = UiBuilder.Centred("ButtonOke", panel.Transform, new Vector2(0, look.ButtonY), layout.Battle.ButtonSize);
        dialog.ButtonOke = BattleDialogParts.Button(ok, layout.Battle, palette, ButtonColor.Green, "OK");
        return dialog.GameObject;
    }
}
