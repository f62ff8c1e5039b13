/*
 * Builds the loading cover from DialogFrame.Create alone, so its group fills the screen and has no
 * paper panel. The backdrop starts as a plain colour and turns into the menu's sky if that sprite
 * is found.
 */
using Zandrivel.Engine;
using Zandrivel.Game.Art;

namespace Zandrivel.Game.Content;

/// <summary>The loading cover: the menu's sky over the whole screen and a word in the middle.</summary>
public static class LoadTemplate
{
    public static GameObject Build(DialogLayout layout, UiPalette palette)
    {
        ArgumentNullException.ThrowIfNull(layout);
        ArgumentNullException.ThrowIfNull(palette);
        var load = layout.Load;
        var dialog = DialogFrame.Create<DialogLoad>("DialogLoad", load.Backdrop);
        var sky = UiBuilder.Sprite(SpritePaths.Ui.BackdropMenu);
        if (sky != null)
        {
            dialog.BackgroundBlur!.Sprite = sky;
            // White leaves the sky untinted, while the authored alpha stays the opacity to fade in
            // to.
            dialog.BackgroundBlur.Color = Color.White.WithAlpha(load.Backdrop.A);
        }
        dialog.Group = UiBuilder.Stretched("Group", dialog.Transform);
        UiBuilder.Text(UiBuilder.Stretched("Text", dialog.Group.Transform), load.Text, load.FontSize, palette.Light);
        return dialog.GameObject;
    }
}
