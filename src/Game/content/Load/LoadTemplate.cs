/*
 * Turns a content section into the loading dialog: Read supplies the layout, then Build frames the
 * dialog, paints its backdrop and stretches the text across a group over it.
 */
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Art;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Home;

/// <summary>The loading cover: the menu's sky over the whole screen and a word in the middle.</summary>
public sealed class LoadTemplate : DialogTemplate<DialogLoad, LoadLayout>
{
    public const string Key = "load";

    public override string Section => Key;

    protected override LoadLayout Read(ContentReader section) => LoadLayout.Read(section);

    protected override GameObject Build(GameContent content, LoadLayout load)
    {
        var layout = content.Dialogs;
        var palette = content.Palette;
        var dialog = DialogFrame.Create<DialogLoad>("DialogLoad", load.Backdrop);
        var sky = UiBuilder.Sprite(SpritePaths.Ui.BackdropMenu);
        // Without a sky sprite, the plain backdrop colour given to the frame stays. With one,
        // white keeps the picture's own colours and only the backdrop's alpha carries over.
        if (sky != null)
        {
            dialog.BackgroundBlur!.Sprite = sky;
            dialog.BackgroundBlur.Color = Color.White.WithAlpha(load.Backdrop.A);
        }
        dialog.Group = UiBuilder.Stretched("Group", dialog.Transform);
        UiBuilder.Text(UiBuilder.Stretched("Text", dialog.Group.Transform), load.Text, load.FontSize, palette.Light);
        return dialog.GameObject;
    }
}
