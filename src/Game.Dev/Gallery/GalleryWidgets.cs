using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Dev.Gallery;

using Zandrivel.Game.Art;

/// <summary>The few interface pieces the gallery is made of, placed in canvas units from the parent's centre.</summary>
internal static class GalleryWidgets
{
    public static readonly Engine.Color Ink = new(1f, 0.97f, 0.9f);
    public static readonly Engine.Color Muted = new(0.78f, 0.8f, 0.92f);
    public static readonly Engine.Color Gold = new(1f, 0.83f, 0.3f);

    private static readonly Vector2 Half = new(0.5f);

    /// <summary>A rectangle of a size centred at <paramref name="at"/> from its parent's centre.</summary>
    public static RectTransform Element(string name, Transform parent, Vector2 at, Vector2 size)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        // With both anchors and the pivot at the centre, SizeDelta is the plain size and
        // AnchoredPosition the offset between the two centres.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = Half;
        rt.SizeDelta = size;
        rt.AnchoredPosition = at;
        return rt;
    }

    /// <summary>A rectangle that fills its parent.</summary>
    public static RectTransform Stretch(string name, Transform parent)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        // Anchors at opposite corners make the rectangle follow its parent's size, and a zero
        // SizeDelta leaves no margin.
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
        return rt;
    }

    /// <summary>
    /// Adds an image to an existing rectangle, white when no colour is given. Sliced is for panels
    /// and buttons, whose borders should keep their width at any size.
    /// </summary>
    public static Image Picture(RectTransform rt, Sprite? sprite, Engine.Color? color = null, bool sliced = false)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Engine.Color.White;
        image.Type = sliced ? ImageType.Sliced : ImageType.Simple;
        // Off by default so that decoration lying over a button does not take its clicks.
        image.RaycastTarget = false;
        return image;
    }

    public static Text Label(string name, Transform parent, Vector2 at, Vector2 size, string content, float fontSize,
        Engine.Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = Element(name, parent, at, size).GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        // Names and captions are shown literally, even if they contain something that looks like
        // markup.
        text.RichText = false;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A coloured button with a centred caption.</summary>
    public static Button Button(string name, Transform parent, Vector2 at, Vector2 size, ResourceStore sprites, ButtonColor color,
        string caption, float fontSize, Action onClick)
    {
        var rt = Element(name, parent, at, size);
        var image = Picture(rt, sprites.Load<Sprite>(SpritePaths.Button(color)), sliced: true);
        // Picture has just turned this off; without it the button's image would not receive the
        // pointer.
        image.RaycastTarget = true;
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        Label("Caption", rt.Transform, new Vector2(0, 3), size - new Vector2(24, 8), caption, fontSize, Ink);
        return button;
    }

    /// <summary>A panel of a grid, <paramref name="size"/> apart from its neighbours, with its caption along the bottom.</summary>
    public static RectTransform Cell(Transform page, Vector2 at, Vector2 size, string caption, Sprite? panel)
    {
        // The panel is 8 units smaller than the grid step, which leaves the gap between
        // neighbours.
        var cell = Element($"Cell {caption}", page, at, size - new Vector2(8));
        Picture(cell, panel, new Engine.Color(1, 1, 1, 0.85f), sliced: true);
        // The 24-unit caption is centred 20 above the bottom of the grid step, so its lower edge
        // sits 4 units above the panel's.
        Label("Name", cell.Transform, new Vector2(0, -size.Y / 2 + 20), new Vector2(size.X - 12, 24), caption, 17, Ink);
        return cell;
    }

    /// <summary>A sprite drawn as large as fits in <paramref name="box"/>, keeping its shape.</summary>
    public static Image Fitted(string name, Transform parent, Vector2 at, Sprite? sprite, Vector2 box)
    {
        // A missing sprite takes the size of the box, which makes the zoom 1 and avoids reading a
        // null sprite.
        var native = sprite == null ? box : sprite.Rect.Size * (Image.ReferencePixelsPerUnit / sprite.PixelsPerUnit);
        // The tighter side decides: a sprite of 200 by 100 in a box of 100 by 100 gets min(0.5, 1)
        // = 0.5 and is drawn 100 by 50. Small sprites are enlarged without a limit, unlike in
        // GallerySpritePages.
        var zoom = MathF.Min(box.X / native.X, box.Y / native.Y);
        return Picture(Element(name, parent, at, native * zoom), sprite);
    }
}
