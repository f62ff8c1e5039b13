/*
 * Builds the settings dialog from its content section. Build walks the layout's lines and makes
 * each one either a switch or a value button, then registers the row's key, state names, button
 * and text with the dialog component. The buttons for key bindings, quitting and closing follow
 * below and in the corner.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Art;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Home;

/// <summary>
/// The settings dialog: a panel with a title, a row per entry of the content's rows (label and switch with its state,
/// or label and a value button), the button to the key bindings, the quit button and a close cross.
/// </summary>
public sealed class SettingTemplate : DialogTemplate<DialogSetting, SettingLayout>
{
    public const string Key = "settings";

    public override string Section => Key;

    protected override SettingLayout Read(ContentReader section) => SettingLayout.Read(section);

    protected override GameObject Build(GameContent content, SettingLayout look)
    {
        var layout = content.Dialogs;
        var palette = content.Palette;
        var panel = DialogFrame.TitledPanel<DialogSetting>(layout, look.Panel, palette, out var dialog);

        // The dialog gets both toggle pictures because a switch's image is built with the on
        // picture alone.
        dialog.OnSprite = UiBuilder.Sprite(SpritePaths.Ui.ToggleOn);
        dialog.OffSprite = UiBuilder.Sprite(SpritePaths.Ui.ToggleOff);
        // The index ties a line to its place: the labels in look.Rows were made from these same
        // lines in the same order, so both must be walked together.
        for (var i = 0; i < look.Lines.Count; i++)
        {
            var line = look.Lines[i];
            var (button, state) = line.IsSwitch ? SwitchRow(panel, look, palette, i) : ValueRow(panel, look, palette, i);
            dialog.Rows.Add(new SettingRow(line.Key, [.. line.Names], button, state));
        }

        var controls = UiBuilder.Centred("ButtonControls", panel.Transform, look.Controls.Position, look.Controls.Size);
        dialog.ButtonControls = UiParts.LabelledButton(controls, ButtonColor.Blue, look.ControlsLabel, look.Controls.FontSize, palette);

        var quit = UiBuilder.Centred("ButtonQuit", panel.Transform, look.Quit.Position, look.Quit.Size);
        dialog.ButtonQuit = UiParts.LabelledButton(quit, ButtonColor.Orange, look.QuitLabel, look.Quit.FontSize, palette);

        dialog.ButtonClose = UiParts.CloseCross(panel.Transform, look.CloseSize, look.CloseInset, palette);
        return dialog.GameObject;
    }

    /// <summary>
    /// Returns the toggle's button and the separate text beside it that names the state.
    /// </summary>
    private static (Button, Text) SwitchRow(RectTransform panel, SettingLayout look, UiPalette palette, int index)
    {
        DialogFrame.RowLabel(panel, look.Rows, index, palette);
        // Toggle and state text share the row's y, which keeps them level with each other.
        var y = look.Rows.Y(index);
        var toggle = UiBuilder.Centred($"Switch{index}", panel.Transform, new Vector2(look.SwitchX, y), look.SwitchSize);
        UiBuilder.Image(toggle, SpritePaths.Ui.ToggleOn, palette.Positive).PreserveAspect = true;
        var button = UiBuilder.Button(toggle);

        // The text box follows the font size: size 20 gives a box 60 wide and 30 high.
        var stateSize = new Vector2(look.StateFontSize * 3, look.StateFontSize * 1.5f);
        var state = UiBuilder.Label(panel, $"State{index}", new Vector2(look.StateX, y), stateSize, "ON", look.StateFontSize, palette.Ink);
        return (button, state);
    }

    /// <summary>
    /// Unlike a switch, the state's text sits on the button itself and starts empty.
    /// </summary>
    private static (Button, Text) ValueRow(RectTransform panel, SettingLayout look, UiPalette palette, int index)
    {
        DialogFrame.RowLabel(panel, look.Rows, index, palette);
        var face = UiBuilder.Centred($"Value{index}", panel.Transform, new Vector2(look.ValueX, look.Rows.Y(index)), look.ValueSize);
        var button = UiParts.LabelledButton(face, ButtonColor.Purple, "", look.ValueFontSize, palette);
        // LabelledButton returns only the button, so its text is looked up under the face; this
        // relies on that helper having put a Text there.
        return (button, face.GetComponentInChildren<Text>()!);
    }
}
