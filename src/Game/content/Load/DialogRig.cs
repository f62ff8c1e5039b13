using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Art;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;
using Zandrivel.Game.Home;
using Zandrivel.Game.Ui;

/// <summary>
/// The dialog layer of the root object: a canvas drawn above every stage's canvases, holding the dialog registry
/// with a template for every <see cref="DialogTemplate"/> of the game. Built under the root object's template or a live object.
/// </summary>
public static class DialogRig
{
    public static DialogManager Build(Transform parent, GameContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var layout = content.Dialogs;
        var palette = content.Palette;
        // dialogs open over a frozen game: pause, second chance, game over
        var go = new GameObject("Dialogs", parent) { Clock = ObjectClock.RealTime };
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = layout.SortingOrder;
        go.AddComponent<CanvasScaler>();
        go.AddComponent<CanvasHelper>();
        var manager = go.AddComponent<DialogManager>();
        manager.ParentDialog = canvas.RectTransform;
        var focus = go.AddComponent<MenuFocus>();
        focus.Frame = UiBuilder.Centred("FocusFrame", go.Transform, Vector2.Zero, Vector2.Zero);
        var ring = UiBuilder.Image(UiBuilder.Stretched("Ring", focus.Frame.Transform), SpritePaths.Ui.FocusRing, palette.Focus);
        ring.Color = palette.Focus;
        ring.RaycastTarget = false;
        focus.Frame.GameObject.SetActive(false);
        foreach (var template in DialogTemplate.All) manager.SetTemplate(template.Dialog, template.Build(content));
        return manager;
    }
}
