using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Art;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Home;

/// <summary>A hero's tile, as on the upgrade page's row of heroes and in the hero detail dialog.</summary>
public static class HeroTile
{
    /// <summary>
    /// A hero tile filling <paramref name="rt"/>: frame, head, level, card bar, selection tick and lock. A clickable
    /// tile gets a button; a passive one only shows.
    /// </summary>
    public static CharItem Build(RectTransform rt, int heroId, bool clickable, UiPalette palette)
    {
        ArgumentNullException.ThrowIfNull(rt);
        ArgumentNullException.ThrowIfNull(palette);
        var tile = rt.GameObject.AddComponent<CharItem>();
        tile.Id = heroId;
        var size = rt.SizeDelta;
        UiBuilder.Image(rt, SpritePaths.Ui.HeroFrame, palette.Paper);
        if (clickable) tile.Button = UiBuilder.Button(rt);

        var head = UiBuilder.Centred("Icon", rt.Transform, new Vector2(0, size.Y * 0.1f), new Vector2(size.X * 0.66f, size.X * 0.76f));
        // The head follows the hero the tile shows; until then it is clear.
        tile.ImageIcon = UiBuilder.Image(head, null, Color.White.WithAlpha(0f));
        tile.ImageIcon.PreserveAspect = true;
        tile.ImageIcon.RaycastTarget = false;

        tile.TextLevel = UiBuilder.Label(rt, "TextLevel", new Vector2(0, size.Y * 0.5f - 26), new Vector2(size.X, 30), "", size.Y * 0.14f, palette.Ink);

        var bar = UiBuilder.Centred("Slider", rt.Transform, new Vector2(0, -size.Y * 0.5f + 22), new Vector2(size.X - 18, size.Y * 0.14f));
        UiBuilder.Image(bar, SpritePaths.Ui.SliderTrack, palette.PanelDark).RaycastTarget = false;
        var fill = UiBuilder.Stretched("Fill", bar.Transform);
        UiBuilder.Image(fill, SpritePaths.Ui.SliderFill, palette.Positive).RaycastTarget = false;
        tile.Slider = bar.GameObject.AddComponent<Slider>();
        tile.Slider.FillRect = fill;
        tile.TextCurrentCard = UiBuilder.Label(bar, "TextCurrentCard", Vector2.Zero, bar.SizeDelta, "", size.Y * 0.11f, palette.Light);

        var tick = UiBuilder.Element("ImageTick", rt.Transform, Vector2.One, Vector2.One, new Vector2(-4, -4), new Vector2(size.X * 0.3f, size.X * 0.3f), pivot: new Vector2(0.7f, 0.7f));
        tile.ImageTick = UiBuilder.Image(tick, SpritePaths.Icons.Tick, palette.Positive);
        tile.ImageTick.RaycastTarget = false;
        tick.GameObject.SetActive(false);

        var lockRt = UiBuilder.Stretched("Lock", rt.Transform);
        var shade = UiBuilder.Image(lockRt, SpritePaths.Ui.PanelDark, palette.Locked);
        shade.Color = palette.Locked;
        shade.RaycastTarget = false;
        tile.Lock = lockRt.GameObject.AddComponent<CanvasGroup>();
        tile.Lock.BlocksRaycasts = false;
        // The padlock waits low on the tile; the unlock brings its holder to the middle before it opens.
        var holder = UiBuilder.Centred("LockHolder", lockRt.Transform, new Vector2(0, -size.Y * 0.12f), new Vector2(size.X * 0.45f, size.X * 0.45f));
        var padlock = UiBuilder.Stretched("ImageLock", holder.Transform);
        tile.ImageLock = UiBuilder.Image(padlock, SpritePaths.Icons.Padlock, palette.Gold);
        tile.ImageLock.RaycastTarget = false;
        return tile;
    }
}
