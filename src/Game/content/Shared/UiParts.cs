using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Art;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Home;

/// <summary>The interface's recurring pieces in the palette's colours: title ribbons, coloured buttons and close crosses.</summary>
public static class UiParts
{
    /// <summary>The title ribbon's image over <paramref name="rt"/>.</summary>
    public static Image Ribbon(RectTransform rt, UiPalette palette) => UiBuilder.Image(rt, SpritePaths.Ui.Ribbon, palette.Ribbon);

    /// <summary>A title ribbon over <paramref name="rt"/> with a light label of <paramref name="labelSize"/> in its middle.</summary>
    public static Text RibbonTitle(RectTransform rt, string labelName, Vector2 labelSize, string content, float fontSize, UiPalette palette)
    {
        Ribbon(rt, palette);
        return UiBuilder.Label(rt, labelName, Vector2.Zero, labelSize, content, fontSize, palette.Light);
    }

    /// <summary>The face of a button in <paramref name="color"/> over <paramref name="rt"/>.</summary>
    public static Image ButtonFace(RectTransform rt, ButtonColor color, UiPalette palette) =>
        UiBuilder.Image(rt, SpritePaths.Button(color), palette.Button(color));

    /// <summary>Makes <paramref name="rt"/> a button with a face in <paramref name="color"/>.</summary>
    public static Button ColouredButton(RectTransform rt, ButtonColor color, UiPalette palette, EFFECT_TYPE effect = EFFECT_TYPE.NORMAL)
    {
        ButtonFace(rt, color, palette);
        return UiBuilder.Button(rt, effect);
    }

    /// <summary>Makes <paramref name="rt"/> a button in <paramref name="color"/> with a light label across it.</summary>
    public static Button LabelledButton(RectTransform rt, ButtonColor color, string label, float fontSize, UiPalette palette)
    {
        var button = ColouredButton(rt, color, palette);
        UiBuilder.Text(UiBuilder.Stretched("Label", rt.Transform), label, fontSize, palette.Light);
        return button;
    }

    /// <summary>The close cross in the panel's top right corner, <paramref name="inset"/> in from both edges.</summary>
    public static Button CloseCross(Transform panel, Vector2 size, Vector2 inset, UiPalette palette)
    {
        var close = UiBuilder.Element("ButtonClose", panel, Vector2.One, Vector2.One, -inset, size, pivot: Vector2.One);
        UiBuilder.Image(close, SpritePaths.Icons.Close, palette.Alert);
        return UiBuilder.Button(close);
    }
}
