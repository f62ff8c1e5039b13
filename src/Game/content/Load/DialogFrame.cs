using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Art;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Ui;

/// <summary>The parts every dialog template starts with: a full-screen root and its backdrop, and a plain or titled panel.</summary>
internal static class DialogFrame
{
    /// <summary>
    /// A template covering the dialog layer, with a <typeparamref name="T"/> on its root and a backdrop of
    /// <paramref name="backdrop"/> colour (its alpha is the opacity the dialog fades in to); the caller adds the panel.
    /// </summary>
    public static T Create<T>(string name, Color backdrop) where T : Popup, new()
    {
        var root = GameObject.CreateTemplate(name);
        var rt = root.AddComponent<RectTransform>();
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        var popup = root.AddComponent<T>();
        popup.BackgroundBlur = UiBuilder.Fill(UiBuilder.Stretched("Backdrop", root.Transform), backdrop);
        return popup;
    }

    /// <summary>A dialog of <typeparamref name="T"/> with a paper panel of <paramref name="size"/> in its middle; answers the panel.</summary>
    public static RectTransform Panel<T>(DialogLayout layout, Vector2 size, UiPalette palette, out T dialog) where T : Popup, new()
    {
        dialog = Create<T>(typeof(T).Name, layout.Backdrop);
        var panel = UiBuilder.Centred("Group", dialog.Transform, Vector2.Zero, size);
        dialog.Group = panel;
        UiBuilder.Image(panel, SpritePaths.Ui.Panel, palette.Paper);
        return panel;
    }

    /// <summary>A dialog of <typeparamref name="T"/> with a paper panel and its title as <paramref name="look"/> says; answers the panel.</summary>
    public static RectTransform TitledPanel<T>(DialogLayout layout, PanelLayout look, UiPalette palette, out T dialog) where T : Popup, new()
    {
        var panel = Panel(layout, look.Size, palette, out dialog);
        UiBuilder.Label(panel, "Title", new Vector2(0, look.TitleY), new Vector2(look.Size.X, look.TitleFontSize * 1.5f), look.Title, look.TitleFontSize, palette.Ink);
        return panel;
    }

    /// <summary>The label of row <paramref name="index"/> down the panel's left, half the panel wide.</summary>
    public static Text RowLabel(RectTransform panel, RowsLayout rows, int index, UiPalette palette) =>
        UiBuilder.Label(panel, $"Label{index}", new Vector2(rows.LabelX, rows.Y(index)), new Vector2(panel.SizeDelta.X / 2, rows.LabelFontSize * 1.5f),
            rows.Labels[index], rows.LabelFontSize, palette.Ink);
}
