using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Art;

namespace Zandrivel.Game.Content;

/// <summary>What the battle's dialogs are made of: a titled panel and wide labelled buttons stacked down it.</summary>
internal static class BattleDialogParts
{
    /// <summary>A dialog of <typeparamref name="T"/> with the battle dialogs' panel and a title; answers the panel.</summary>
    public static RectTransform Panel<T>(DialogLayout layout, string title, out T dialog) where T : Popup, new() =>
        Panel(layout, title, layout.Battle.PanelSize, layout.Battle.TitleY, out dialog);

    /// <summary>A dialog of <typeparamref name="T"/> with a panel of <paramref name="size"/> and a title; answers the panel.</summary>
    public static RectTransform Panel<T>(DialogLayout layout, string title, Vector2 size, float titleY, out T dialog) where T : Popup, new()
    {
        var fontSize = layout.Battle.TitleFontSize;
        dialog = DialogFrame.Create<T>(typeof(T).Name, layout.Backdrop);
        var panel = UiBuilder.Centred("Group", dialog.Transform, Vector2.Zero, size);
        dialog.Group = panel;
        UiBuilder.Image(panel, SpritePaths.Ui.Panel, layout.PanelColor);
        var titleSize = new Vector2(size.X, fontSize * 1.5f);
        UiBuilder.Text(UiBuilder.Centred("Title", panel.Transform, new Vector2(0, titleY), titleSize), title, fontSize, layout.TextColor);
        return panel;
    }

    /// <summary>The <paramref name="row"/>th button from the top of the column, in <paramref name="color"/>.</summary>
    public static Button Button(RectTransform panel, BattleDialogLayout look, string name, int row, ButtonColor color, string label) =>
        Button(UiBuilder.Centred(name, panel.Transform, new Vector2(0, look.FirstButtonY - row * look.ButtonSpacing), look.ButtonSize), look, color, label);

    /// <summary>Makes <paramref name="rt"/> a labelled button in <paramref name="color"/>.</summary>
    public static Button Button(RectTransform rt, BattleDialogLayout look, ButtonColor color, string label)
    {
        UiBuilder.Image(rt, SpritePaths.Button(color), Fallback(color));
        var button = UiBuilder.Button(rt);
        UiBuilder.Text(UiBuilder.Stretched("Label", rt.Transform), label, look.ButtonFontSize, Color.White);
        return button;
    }

    private static Color Fallback(ButtonColor color) => color switch
    {
        ButtonColor.Green => new Color(0.36f, 0.79f, 0.23f),
        ButtonColor.Blue => new Color(0.2f, 0.5f, 0.9f),
        ButtonColor.Orange => new Color(0.95f, 0.6f, 0.15f),
        ButtonColor.Red => new Color(0.85f, 0.25f, 0.25f),
        ButtonColor.Purple => new Color(0.58f, 0.3f, 0.82f),
        _ => new Color(0.55f, 0.55f, 0.55f),
    };
}
