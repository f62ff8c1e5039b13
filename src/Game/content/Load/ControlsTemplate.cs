using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Art;

namespace Zandrivel.Game.Content;

/// <summary>The key bindings dialog: a row per action with its two key buttons, the status line, the pad hint and the defaults.</summary>
public static class ControlsTemplate
{
    public static GameObject Build(DialogLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        var look = layout.Controls;
        var dialog = DialogFrame.Create<DialogControls>("DialogControls", layout.Backdrop);
        var panel = UiBuilder.Centred("Group", dialog.Transform, Vector2.Zero, look.PanelSize);
        dialog.Group = panel;
        UiBuilder.Image(panel, SpritePaths.Ui.Panel, layout.PanelColor);
        var titleSize = new Vector2(look.PanelSize.X, look.TitleFontSize * 1.5f);
        UiBuilder.Text(UiBuilder.Centred("Title", panel.Transform, new Vector2(0, look.TitleY), titleSize), look.Title, look.TitleFontSize, layout.TextColor);

        var slots = ControlsLayout.Rows * KeyBindings.Slots;
        dialog.SlotButtons = new Button?[slots];
        dialog.SlotTexts = new Text?[slots];
        for (var row = 0; row < ControlsLayout.Rows; row++)
        {
            var y = look.FirstRowY - row * look.RowSpacing;
            var labelSize = new Vector2(look.PanelSize.X / 2, look.LabelFontSize * 1.5f);
            UiBuilder.Text(UiBuilder.Centred($"Label{row}", panel.Transform, new Vector2(look.LabelX, y), labelSize), look.Labels[row], look.LabelFontSize, layout.TextColor);
            for (var slot = 0; slot < KeyBindings.Slots; slot++)
            {
                var rt = UiBuilder.Centred($"Slot{row}.{slot}", panel.Transform, new Vector2(look.SlotX[slot], y), look.SlotSize);
                UiBuilder.Image(rt, SpritePaths.Button(ButtonColor.Grey), new Color(0.55f, 0.55f, 0.55f));
                var i = row * KeyBindings.Slots + slot;
                dialog.SlotButtons[i] = UiBuilder.Button(rt);
                dialog.SlotTexts[i] = UiBuilder.Text(UiBuilder.Stretched("Key", rt.Transform), "", look.SlotFontSize, Color.White);
            }
        }
        dialog.ActionNames = [.. look.Labels];
        dialog.TextStatus = Label(panel, look.Status, "", layout.TextColor);
        Label(panel, look.Hint, look.HintText, layout.TextColor);
        (dialog.WaitingFormat, dialog.TakenFormat, dialog.ReservedFormat, dialog.DoneFormat) =
            (look.WaitingFormat, look.TakenFormat, look.ReservedFormat, look.DoneFormat);

        var defaults = UiBuilder.Centred("ButtonDefaults", panel.Transform, look.Defaults.Position, look.Defaults.Size);
        UiBuilder.Image(defaults, SpritePaths.Button(ButtonColor.Orange), new Color(0.95f, 0.6f, 0.15f));
        dialog.ButtonDefaults = UiBuilder.Button(defaults);
        UiBuilder.Text(UiBuilder.Stretched("Label", defaults.Transform), look.DefaultsLabel, look.Defaults.FontSize, Color.White);

        var close = UiBuilder.Element("ButtonClose", panel.Transform, Vector2.One, Vector2.One, -look.CloseInset, look.CloseSize, pivot: Vector2.One);
        UiBuilder.Image(close, SpritePaths.Icons.Close, new Color(0.85f, 0.25f, 0.25f));
        dialog.ButtonClose = UiBuilder.Button(close);
        return dialog.GameObject;
    }

    private static Text Label(RectTransform panel, LabelLayout look, string content, Color color) =>
        UiBuilder.Text(UiBuilder.Centred("Line", panel.Transform, look.Position, look.Size), content, look.FontSize, color);
}
