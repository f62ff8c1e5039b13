using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Art;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Ui;

/// <summary>
/// The toast: a message box that rises and fades. Its backdrop is clear and nothing in it takes the pointer,
/// so the screen below stays usable while a message shows.
/// </summary>
public sealed class ToastTemplate : DialogTemplate<Toast, ToastLayout>
{
    public const string Key = "toast";

    public override string Section => Key;

    protected override ToastLayout Read(ContentReader section) => ToastLayout.Read(section);

    protected override GameObject Build(GameContent content, ToastLayout look)
    {
        var layout = content.Dialogs;
        var palette = content.Palette;
        var toast = DialogFrame.Create<Toast>("Toast", Color.Clear);
        toast.BackgroundBlur!.RaycastTarget = false;

        // The box moves and fades; the panel inside it pops in. They are apart so neither stops the other's tweens.
        var box = UiBuilder.Centred("Box", toast.Transform, new Vector2(0, look.Y), look.Size);
        var group = box.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;
        toast.CanvasGroup = group;
        var panel = UiBuilder.Centred("Group", box.Transform, Vector2.Zero, look.Size);
        toast.Group = panel;
        UiBuilder.Image(panel, SpritePaths.Ui.PanelDark, look.BoxColor).RaycastTarget = false;
        toast.Text = UiBuilder.Text(UiBuilder.Stretched("Text", panel.Transform), "", look.FontSize, palette.Light);
        return toast.GameObject;
    }
}
