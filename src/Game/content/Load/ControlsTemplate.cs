/*
 * Builds the key bindings dialog's template from a look read out of dialogs.json. The base class
 * passes the section named by Key to Read, and later hands the resulting look to Build, so reading
 * has to come first. Build makes the dialog and its panel together, then stores the buttons, texts
 * and message formats in the dialog's fields.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Art;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;
using Zandrivel.Game.Home;

/// <summary>The key bindings dialog: a row per action with its two key buttons, the status line, the pad hint and the defaults.</summary>
public sealed class ControlsTemplate : DialogTemplate<DialogControls, ControlsLayout>
{
    public const string Key = "controls";

    public override string Section => Key;

    protected override ControlsLayout Read(ContentReader section) => ControlsLayout.Read(section);

    protected override GameObject Build(GameContent content, ControlsLayout look)
    {
        var layout = content.Dialogs;
        var palette = content.Palette;
        var panel = DialogFrame.TitledPanel<DialogControls>(layout, look.Panel, palette, out var dialog);

        // Both arrays are flat and sized from the ControlAction enum, so a new action adds
        // KeyBindings.Slots entries to each.
        var slots = ControlsLayout.RowCount * KeyBindings.Slots;
        dialog.SlotButtons = new Button?[slots];
        dialog.SlotTexts = new Text?[slots];
        for (var row = 0; row < ControlsLayout.RowCount; row++)
        {
            var y = look.Rows.Y(row);
            DialogFrame.RowLabel(panel, look.Rows, row, palette);
            for (var slot = 0; slot < KeyBindings.Slots; slot++)
            {
                // SlotX holds exactly two positions, so a slot count above 2 would throw here.
                var rt = UiBuilder.Centred($"Slot{row}.{slot}", panel.Transform, new Vector2(look.SlotX[slot], y), look.SlotSize);
                // Slots of one action lie side by side: with two slots, row 1, slot 1 gives 1 * 2
                // + 1 = 3.
                var i = row * KeyBindings.Slots + slot;
                dialog.SlotButtons[i] = UiParts.LabelledButton(rt, ButtonColor.Grey, "", look.SlotFontSize, palette);
                // Searches below the button, so it must follow LabelledButton, which adds the
                // label.
                dialog.SlotTexts[i] = rt.GetComponentInChildren<Text>();
            }
        }
        dialog.ActionNames = [.. look.Rows.Labels];
        dialog.TextStatus = UiBuilder.Label(panel, "Status", look.Status, "", palette.Ink);
        UiBuilder.Label(panel, "Hint", look.Hint, look.HintText, palette.InkSoft);
        (dialog.WaitingFormat, dialog.TakenFormat, dialog.ReservedFormat, dialog.DoneFormat) =
            (look.WaitingFormat, look.TakenFormat, look.ReservedFormat, look.DoneFormat);

        var defaults = UiBuilder.Centred("ButtonDefaults", panel.Transform, look.Defaults.Position, look.Defaults.Size);
        dialog.ButtonDefaults = UiParts.LabelledButton(defaults, ButtonColor.Orange, look.DefaultsLabel, look.Defaults.FontSize, palette);
        dialog.ButtonClose = UiParts.CloseCross(panel.Transform, look.CloseSize, look.CloseInset, palette);
        return dialog.GameObject;
    }
}
