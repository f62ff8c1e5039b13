using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Art;

namespace Zandrivel.Game.Content;

/// <summary>The defeat dialog: a title, a line of text and the OK button.</summary>
public sealed class GameoverTemplate : DialogTemplate<DialogGameover>
{
    public override GameObject Build(GameContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var layout = content.Dialogs;
        var palette = content.Palette;
        var look = layout.Battle;
        var panel = BattleDialogParts.Panel<DialogGameover>(layout, palette, look.GameoverTitle, out var dialog);
        var messageSize = new Vector2(look.PanelSize.X - 60, look.MessageFontSize * 2);
        var messageY = (look.TitleY + look.FirstButtonY) / 2;
        UiBuilder.Text(UiBuilder.Centred("Message", panel.Transform, new Vector2(0, messageY), messageSize), look.GameoverMessage, look.MessageFontSize, palette.Ink);
        dialog.ButtonOke = BattleDialogParts.Button(panel, look, palette, "ButtonOke", 1, ButtonColor.Green, "OK");
        return dialog.GameObject;
    }
}
