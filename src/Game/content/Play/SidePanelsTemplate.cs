/*
 * Builds the canvas with the two side panels and wires their texts and bars into one SidePanels
 * component. Build makes the canvas first, then the left and the right panel, filling them through
 * small helpers that share one grid: rows of RowHeight counted down from the panel's top edge,
 * inside a fixed padding. The figures start empty and the bars at zero, and the HUD is handed over
 * for the component to read from. Both panels are left switched off.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Art;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Ui;

/// <summary>
/// The battle's side panels on a canvas over the whole window, drawn from the interface's own pictures: a dark panel
/// in each bar, the stage with its wave bar and the boss's bar on the left, the kills, time and gold on the right.
/// </summary>
public static class SidePanelsTemplate
{
    /// <summary>Under the dialogs, over the HUD.</summary>
    public const int SortingOrder = 5;
    /// <summary>
    /// Space kept free inside a panel's edges; widths and heights take it off or add it twice, once
    /// for each side.
    /// </summary>
    private const float Padding = 20f;
    /// <summary>
    /// Bars are centred in their row, so a RowHeight under this makes them stick out of it.
    /// </summary>
    private const float BarHeight = 26f;
    /// <summary>Where the panels' tops stand, above the window's middle.</summary>
    private const float TopY = 280f;

    /// <summary>Builds the live panels in the current scene, repeating <paramref name="hud"/>'s figures.</summary>
    public static SidePanels Build(UIGamePlay hud, HudLayout look, UiPalette palette)
    {
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(look);
        ArgumentNullException.ThrowIfNull(palette);
        var place = look.SidePanels;
        var go = new GameObject(nameof(SidePanels));
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
        canvas.CoversWindow = true;
        canvas.SortingOrder = SortingOrder;
        go.AddComponent<CanvasScaler>();
        var panels = go.AddComponent<SidePanels>();
        panels.Canvas = canvas;
        panels.Hud = hud;
        panels.MinRoom = place.MinRoom;
        panels.MaxWidth = place.MaxWidth;
        panels.Margin = place.Margin;
        var row = place.RowHeight;

        var left = Panel("Left", go.Transform, place, 3, palette);
        panels.Left = left;
        // The left panel is built three rows high, and the boss block starts where those rows end.
        // This is the height of that block, its name line and its bar, for which the panel has no
        // room yet.
        panels.BossRows = 2 * row;
        panels.TextStage = Line(left, 0, place, "", place.TitleSize, palette, TextAnchor.MiddleCenter);
        Line(left, 1, place, place.Waves, place.FontSize, palette, TextAnchor.MiddleLeft);
        panels.WaveBar = Bar(left, 2, place, palette.Positive, palette);
        // Anchored to the panel's top edge at full width, so the block keeps its place under the
        // third row when the panel grows downwards or changes width.
        var boss = UiBuilder.Element("Boss", left.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -Padding - 3 * row), new Vector2(0, 2 * row), pivot: new Vector2(0.5f, 1));
        panels.Boss = boss.GameObject;
        panels.TextBoss = Outlined(UiBuilder.Text(UiBuilder.Element("TextBoss", boss.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 0), new Vector2(-2 * Padding, row), pivot: new Vector2(0.5f, 1)),
            "", place.FontSize, palette.Light, TextAnchor.MiddleLeft), palette);
        // Centred in the block's second row: with rows of 40 the bar's top is at -40 - (40 - 26) /
        // 2 = -47, leaving 7 above and 7 below it.
        panels.BossBar = Slider(UiBuilder.Element("BossBar", boss.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -row - (row - BarHeight) / 2), new Vector2(-2 * Padding, BarHeight), pivot: new Vector2(0.5f, 1)),
            palette.Warning, palette);
        boss.GameObject.SetActive(false);

        var right = Panel("Right", go.Transform, place, 3, palette);
        panels.Right = right;
        panels.TextKills = Figure(right, 0, place, place.Kills, palette);
        panels.TextTime = Figure(right, 1, place, place.Time, palette);
        panels.TextGold = Figure(right, 2, place, place.Gold, palette);
        // The coin hangs on the right end of the gold text, so it moves with that text when the
        // line below narrows it.
        var coin = UiBuilder.Element("Coin", panels.TextGold.Transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(place.FontSize * 0.7f, 0), new Vector2(place.FontSize));
        var image = UiBuilder.Image(coin, SpritePaths.Icons.Coin, palette.Gold);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        // The text narrows evenly about its middle, so its right end comes in by half of this. At
        // font size 30 it loses 42 and ends 21 further left; the coin's middle then lies on the
        // old end, with 6 free before the coin and its right half, 15 wide, in the padding of 20.
        panels.TextGold.GetComponent<RectTransform>()!.SizeDelta -= new Vector2(place.FontSize * 1.4f, 0);
        // Switched off last, and only the panels: the SidePanels component sits on the canvas
        // object, which stays active and can turn them on.
        left.GameObject.SetActive(false);
        right.GameObject.SetActive(false);
        return panels;
    }

    /// <summary>
    /// Changes the given text in place and returns it, so it can wrap the call that makes the text.
    /// </summary>
    private static Text Outlined(Text text, UiPalette palette)
    {
        text.Outline = palette.Ink;
        return text;
    }

    /// <summary>A dark panel of <paramref name="rows"/> rows in its bar, its top a little above the middle.</summary>
    private static RectTransform Panel(string name, Transform parent, HudLayout.SidePanelBox place, int rows, UiPalette palette)
    {
        // With three rows of 40 the height is 3 * 40 + 2 * 20 = 160. The pivot is on the top edge,
        // so a taller panel reaches further down while its top stays at TopY. Both panels get the
        // same sideways place here, the window's middle.
        var height = rows * place.RowHeight + 2 * Padding;
        var middle = new Vector2(0.5f, 0.5f);
        var panel = UiBuilder.Element(name, parent, middle, middle, new Vector2(0, TopY), new Vector2(place.MaxWidth, height), pivot: new Vector2(0.5f, 1));
        UiBuilder.Image(panel, SpritePaths.Ui.PanelDark, palette.PanelDark).RaycastTarget = false;
        return panel;
    }

    /// <summary>
    /// Stretches with the panel's width, less the padding on both sides. Row 2 with rows of 40 has
    /// its top at -20 - 80 = -100.
    /// </summary>
    private static RectTransform Row(RectTransform panel, int row, HudLayout.SidePanelBox place, string name) =>
        UiBuilder.Element(name, panel.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -Padding - row * place.RowHeight),
            new Vector2(-2 * Padding, place.RowHeight), pivot: new Vector2(0.5f, 1));

    private static Text Line(RectTransform panel, int row, HudLayout.SidePanelBox place, string content, float size, UiPalette palette, TextAnchor alignment) =>
        Outlined(UiBuilder.Text(Row(panel, row, place, $"Row{row}"), content, size, palette.Light, alignment), palette);

    /// <summary>A label on the left of the row and its figure on the right.</summary>
    private static Text Figure(RectTransform panel, int row, HudLayout.SidePanelBox place, string label, UiPalette palette)
    {
        // Label and figure are two texts over the same full row, told apart by alignment alone;
        // the figure is returned because it is the one that gets filled in later.
        Line(panel, row, place, label, place.FontSize, palette, TextAnchor.MiddleLeft);
        return Line(panel, row, place, "", place.FontSize, palette, TextAnchor.MiddleRight);
    }

    private static Slider Bar(RectTransform panel, int row, HudLayout.SidePanelBox place, Color fill, UiPalette palette)
    {
        // The same place as Row gives, moved down by half of what the row has left over: 7 for a
        // row of 40.
        var track = UiBuilder.Element($"Bar{row}", panel.Transform, new Vector2(0, 1), new Vector2(1, 1),
            new Vector2(0, -Padding - row * place.RowHeight - (place.RowHeight - BarHeight) / 2), new Vector2(-2 * Padding, BarHeight), pivot: new Vector2(0.5f, 1));
        return Slider(track, fill, palette);
    }

    /// <summary>
    /// Turns a ready-made track into a bar that starts empty. Neither picture is a raycast target,
    /// so the bar takes no presses.
    /// </summary>
    private static Slider Slider(RectTransform track, Color fill, UiPalette palette)
    {
        UiBuilder.Image(track, SpritePaths.Ui.SliderTrack, palette.Shade).RaycastTarget = false;
        var inner = UiBuilder.Stretched("Fill", track.Transform);
        UiBuilder.Image(inner, SpritePaths.Ui.SliderFill, fill).RaycastTarget = false;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = inner;
        slider.Value = 0f;
        return slider;
    }
}
