using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Art;

namespace Zandrivel.Game.Content;

/// <summary>The defeat dialog: a title, a line of text and the OK button.</summary>
public static class GameoverTemplate
{
    public static GameObject Build(DialogLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        var look = layout.Battle;
        var panel = BattleDialogParts.Panel<DialogGameover>(layout, look.GameoverTitle, out var dialog);
        var messageSize = new Vector2(look.PanelSize.X - 60, look.MessageFontSize * 2);
        var messageY = (look.TitleY + look.FirstButtonY) / 2;
        UiBuilder.Text(UiBuilder.Centred("Message", panel.Transform, new Vector2(0, messageY), messageSize), look.GameoverMessage, look.MessageFontSize, layout.TextColor);
        dialog.ButtonOke = BattleDialogParts.Button(panel, look, "ButtonOke", 1, ButtonColor.Green, "OK");
        return dialog.GameObject;
    }
}
