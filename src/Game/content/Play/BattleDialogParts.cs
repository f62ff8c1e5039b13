using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Art;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Ui;

/// <summary>What the battle's dialogs are made of: a titled panel and wide labelled buttons stacked down it.</summary>
internal static class BattleDialogParts
{
    /// <summary>A dialog of <typeparamref name="T"/> with the battle dialogs' panel and a title; answers the panel.</summary>
    public static RectTransform Panel<T>(DialogLayout layout, UiPalette palette, string title, out T dialog) where T : Popup, new() =>
        Panel(layout, palette, title, layout.Battle.PanelSize, layout.Battle.TitleY, out dialog);

    /// <summary>A dialog of <typeparamref name="T"/> with a panel of <paramref name="size"/> and a title; answers the panel.</summary>
    public static RectTransform Panel<T>(DialogLayout layout, UiPalette palette, string title, Vector2 size, float titleY, out T dialog) where T : Popup, new() =>
        DialogFrame.TitledPanel(layout, new PanelLayout(size, title, layout.Battle.TitleFontSize, titleY), palette, out dialog);

    /// <summary>The <paramref name="row"/>th button from the top of the column, in <paramref name="color"/>.</summary>
    public static Button Button(RectTransform panel, BattleDialogLayout look, UiPalette palette, string name, int row, ButtonColor color, string label) =>
        Button(UiBuilder.Centred(name, panel.Transform, new Vector2(0, look.FirstButtonY - row * look.ButtonSpacing), look.ButtonSize), look, palette, color, label);

    /// <summary>Makes <paramref name="rt"/> a labelled button in <paramref name="color"/>.</summary>
    public static Button Button(RectTransform rt, BattleDialogLayout look, UiPalette palette, ButtonColor color, string label) =>
        UiParts.LabelledButton(rt, color, label, look.ButtonFontSize, palette);
}
