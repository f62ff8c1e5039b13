using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Art;

using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Home;

/// <summary>
/// Small steps for building interface templates in code: rectangles, images from the baked art (a plain colour
/// while the art is not there), texts, and buttons, which always get the game's press feel.
/// </summary>
public static class UiBuilder
{
    private static readonly Vector2 Centre = new(0.5f);

    /// <summary>A rectangle centred in its parent, at an offset from the parent's centre.</summary>
    public static RectTransform Centred(string name, Transform parent, Vector2 position, Vector2 size) =>
        Element(name, parent, Centre, Centre, position, size);

    /// <summary>A rectangle that covers its parent.</summary>
    public static RectTransform Stretched(string name, Transform parent) =>
        Element(name, parent, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);

    /// <summary>A rectangle pinned by its pivot to an anchor point of its parent.</summary>
    public static RectTransform Element(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.Pivot = pivot ?? Centre;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>The sprite baked under a path, or none while the art is missing.</summary>
    public static Sprite? Sprite(string path) => Host.Current.Resources.Load<Sprite>(path);

    /// <summary>
    /// An image of the sprite at <paramref name="spritePath"/>, nine-sliced when the sprite has borders; without the
    /// sprite, a plain <paramref name="fallback"/> colour.
    /// </summary>
    public static Image Image(RectTransform rt, string? spritePath, Color fallback)
    {
        var image = rt.GameObject.AddComponent<Image>();
        var sprite = spritePath == null ? null : Sprite(spritePath);
        image.Sprite = sprite;
        image.Color = sprite == null ? fallback : Color.White;
        if (sprite != null && sprite.Border != Vector4.Zero) image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>A plain colour over the whole rectangle.</summary>
    public static Image Fill(RectTransform rt, Color color)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>An invisible image over the whole rectangle, there only to catch the pointer.</summary>
    public static Image HitArea(RectTransform rt) => Fill(rt, Color.Clear);

    /// <summary>Texts lighter than this get the dark ring.</summary>
    private const float LightText = 0.5f;

    /// <summary>The dark ring round light texts (the palette's ink), so they read on the bright buttons and ribbons too.</summary>
    public static readonly Color LightTextRing = new(0x3B / 255f, 0x2A / 255f, 0x1A / 255f);

    /// <summary>
    /// A text that lets the pointer through to what lies below it. A light text is ringed in <see cref="LightTextRing"/>:
    /// white on a green, orange or blue face does not read by itself.
    /// </summary>
    public static Text Text(RectTransform rt, string content, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = rt.GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color;
        if (Contrast.Luminance(color) > LightText) text.Outline = LightTextRing;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A text in a rectangle of its own, centred in <paramref name="parent"/> at an offset from its centre.</summary>
    public static Text Label(RectTransform parent, string name, Vector2 position, Vector2 size, string content, float fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter) =>
        Text(Centred(name, parent.Transform, position, size), content, fontSize, color, alignment);

    /// <summary>A text placed and sized as <paramref name="look"/> says.</summary>
    public static Text Label(RectTransform parent, string name, LabelLayout look, string content, Color color, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        Label(parent, name, look.Position, look.Size, content, look.FontSize, color, alignment);

    /// <summary>Makes the rectangle's image a button with the game's press feel.</summary>
    public static Button Button(RectTransform rt, EFFECT_TYPE effect = EFFECT_TYPE.NORMAL)
    {
        var button = rt.GameObject.AddComponent<Button>();
        rt.GameObject.AddComponent<AdditionButton>().EffectType = effect;
        return button;
    }
}
