using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Art;

namespace Zandrivel.Game.Content;

/// <summary>
/// The settings dialog: a panel with a title, a row per option (label and switch with its state, or label and a
/// value button), the button to the key bindings and a close cross.
/// </summary>
public static class SettingTemplate
{
    private static readonly Color SwitchOn = new(0.36f, 0.78f, 0.36f);

    public static GameObject Build(DialogLayout layout)
    {
        var look = layout.Settings;
        var dialog = DialogFrame.Create<DialogSetting>("DialogSetting", layout.Backdrop);
        var panel = UiBuilder.Centred("Group", dialog.Transform, Vector2.Zero, look.PanelSize);
        dialog.Group = panel;
        UiBuilder.Image(panel, SpritePaths.Ui.Panel, layout.PanelColor);

        var titleSize = new Vector2(look.PanelSize.X, look.TitleFontSize * 1.5f);
        UiBuilder.Text(UiBuilder.Centred("Title", panel.Transform, new Vector2(0, look.TitleY), titleSize), look.Title, look.TitleFontSize, layout.TextColor);

        dialog.OnSprite = UiBuilder.Sprite(SpritePaths.Ui.ToggleOn);
        dialog.OffSprite = UiBuilder.Sprite(SpritePaths.Ui.ToggleOff);
        var switches = new (Button Button, Text State)[SettingLayout.Switches];
        for (var i = 0; i < switches.Length; i++)
            switches[i] = SwitchRow(panel.Transform, look, layout.TextColor, i);
        (dialog.ButtonSound, dialog.TextOnOffSound) = switches[0];
        (dialog.ButtonMusic, dialog.TextOnOffMusic) = switches[1];
        (dialog.ButtonVibrate, dialog.TextOnOffVibrate) = switches[2];
        (dialog.ButtonShake, dialog.TextOnOffShake) = switches[3];
        (dialog.ButtonColourSafe, dialog.TextOnOffColourSafe) = switches[4];
        (dialog.ButtonTextSize, dialog.TextTextSize) = ValueRow(panel.Transform, look, layout.TextColor, SettingLayout.Switches);
        (dialog.ButtonSpeed, dialog.TextSpeed) = ValueRow(panel.Transform, look, layout.TextColor, SettingLayout.Switches + 1);
        dialog.TextSizeNames = [.. look.TextSizeNames];

        var controls = UiBuilder.Centred("ButtonControls", panel.Transform, look.Controls.Position, look.Controls.Size);
        UiBuilder.Image(controls, SpritePaths.Button(ButtonColor.Blue), new Color(0.2f, 0.5f, 0.9f));
        dialog.ButtonControls = UiBuilder.Button(controls);
        UiBuilder.Text(UiBuilder.Stretched("Label", controls.Transform), look.ControlsLabel, look.Controls.FontSize, Color.White);

        var close = UiBuilder.Element("ButtonClose", panel.Transform, Vector2.One, Vector2.One, -look.CloseInset, look.CloseSize, pivot: Vector2.One);
        UiBuilder.Image(close, SpritePaths.Icons.Close, new Color(0.85f, 0.25f, 0.25f));
        dialog.ButtonClose = UiBuilder.Button(close);
        return dialog.GameObject;
    }

    private static float RowY(SettingLayout look, int index) => look.FirstRowY - index * look.RowSpacing;

    private static void Label(Transform panel, SettingLayout look, Color textColor, int index)
    {
        var labelSize = new Vector2(look.PanelSize.X / 2, look.LabelFontSize * 1.5f);
        UiBuilder.Text(UiBuilder.Centred($"Label{index}", panel, new Vector2(look.LabelX, RowY(look, index)), labelSize), look.Labels[index], look.LabelFontSize, textColor);
    }

    private static (Button, Text) SwitchRow(Transform panel, SettingLayout look, Color textColor, int index)
    {
        Label(panel, look, textColor, index);
        var y = RowY(look, index);
        var toggle = UiBuilder.Centred($"Switch{index}", panel, new Vector2(look.SwitchX, y), look.SwitchSize);
        UiBuilder.Image(toggle, SpritePaths.Ui.ToggleOn, SwitchOn).PreserveAspect = true;
        var button = UiBuilder.Button(toggle);

        var stateSize = new Vector2(look.StateFontSize * 3, look.StateFontSize * 1.5f);
        var state = UiBuilder.Text(UiBuilder.Centred($"State{index}", panel, new Vector2(look.StateX, y), stateSize), "ON", look.StateFontSize, textColor);
        return (button, state);
    }

    private static (Button, Text) ValueRow(Transform panel, SettingLayout look, Color textColor, int index)
    {
        Label(panel, look, textColor, index);
        var face = UiBuilder.Centred($"Value{index}", panel, new Vector2(look.ValueX, RowY(look, index)), look.ValueSize);
        UiBuilder.Image(face, SpritePaths.Button(ButtonColor.Purple), new Color(0.58f, 0.3f, 0.82f));
        var button = UiBuilder.Button(face);
        var value = UiBuilder.Text(UiBuilder.Stretched("Value", face.Transform), "", look.ValueFontSize, Color.White);
        return (button, value);
    }
}
