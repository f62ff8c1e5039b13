using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Art;

namespace Zandrivel.Game.Content;

/// <summary>The settings dialog: a panel with a title, a row per switch (label, switch, state) and a close cross.</summary>
public static class SettingTemplate
{
    public static GameObject Build(DialogLayout layout, UiPalette palette)
    {
        ArgumentNullException.ThrowIfNull(layout);
        ArgumentNullException.ThrowIfNull(palette);
        var look = layout.Settings;
        var dialog = DialogFrame.Create<DialogSetting>("DialogSetting", layout.Backdrop);
        var panel = UiBuilder.Centred("Group", dialog.Transform, Vector2.Zero, look.PanelSize);
        dialog.Group = panel;
        UiBuilder.Image(panel, SpritePaths.Ui.Panel, palette.Paper);

        var titleSize = new Vector2(look.PanelSize.X, look.TitleFontSize * 1.5f);
        UiBuilder.Text(UiBuilder.Centred("Title", panel.Transform, new Vector2(0, look.TitleY), titleSize), look.Title, look.TitleFontSize, palette.Ink);

        dialog.OnSprite = UiBuilder.Sprite(SpritePaths.Ui.ToggleOn);
        dialog.OffSprite = UiBuilder.Sprite(SpritePaths.Ui.ToggleOff);
        var rows = new (Button Button, Text State)[SettingLayout.Rows];
        for (var i = 0; i < rows.Length; i++)
            rows[i] = Row(panel.Transform, look, palette, i);
        (dialog.ButtonSound, dialog.TextOnOffSound) = rows[0];
        (dialog.ButtonMusic, dialog.TextOnOffMusic) = rows[1];
        (dialog.ButtonVibrate, dialog.TextOnOffVibrate) = rows[2];

        dialog.ButtonClose = UiParts.CloseCross(panel.Transform, look.CloseSize, look.CloseInset, palette);
        return dialog.GameObject;
    }

    private static (Button, Text) Row(Transform panel, SettingLayout look, UiPalette palette, int index)
    {
        var y = look.FirstRowY - index * look.RowSpacing;
        var labelSize = new Vector2(look.PanelSize.X / 2, look.LabelFontSize * 1.5f);
        UiBuilder.Text(UiBuilder.Centred($"Label{index}", panel, new Vector2(look.LabelX, y), labelSize), look.Labels[index], look.LabelFontSize, palette.Ink);

        var toggle = UiBuilder.Centred($"Switch{index}", panel, new Vector2(look.SwitchX, y), look.SwitchSize);
        UiBuilder.Image(toggle, SpritePaths.Ui.ToggleOn, palette.Positive).PreserveAspect = true;
        var button = UiBuilder.Button(toggle);

        var stateSize = new Vector2(look.StateFontSize * 3, look.StateFontSize * 1.5f);
        var state = UiBuilder.Text(UiBuilder.Centred($"State{index}", panel, new Vector2(look.StateX, y), stateSize), "ON", look.StateFontSize, palette.Ink);
        return (button, state);
    }
}
