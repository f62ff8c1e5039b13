using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Art;

namespace Zandrivel.Game.Content;

/// <summary>
/// The upgrade page of the main screen, built into the page rectangle the scene gives it: the hero's name on a
/// ribbon, its figure with the detail button, the two weapon rows and the row of hero tiles at the bottom.
/// </summary>
public static class UpgradePage
{
    internal static readonly Color Ink = new(0.23f, 0.16f, 0.10f);
    internal static readonly Color Light = Color.White;
    internal static readonly Color Shade = new(0.05f, 0.06f, 0.16f, 0.55f);

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    public static UpgradePanel Build(RectTransform page, UpgradeLayout layout)
    {
        ArgumentNullException.ThrowIfNull(page);
        ArgumentNullException.ThrowIfNull(layout);
        var panel = page.GameObject.AddComponent<UpgradePanel>();

        var ribbon = UiBuilder.Element("Name", page.Transform, Top, Top, new Vector2(0, layout.NameY), new Vector2(440, 96));
        UiBuilder.Image(ribbon, SpritePaths.Ui.Ribbon, new Color(0.9f, 0.25f, 0.25f));
        panel.TextName = Label(ribbon, "TextName", Vector2.Zero, new Vector2(300, 60), "", 44, Light);

        var detail = page.GameObject.AddComponent<HeroDetail>();
        panel.HeroDetail = detail;
        Figure(page, detail, layout);

        var info = UiBuilder.Element("ButtonInfo", page.Transform, Top, Top, layout.InfoButton, new Vector2(150, 70));
        UiBuilder.Image(info, SpritePaths.Button(ButtonColor.Blue), new Color(0.23f, 0.6f, 0.9f));
        Label(info, "Label", new Vector2(0, 3), new Vector2(140, 50), "SKILL", 30, Light);
        panel.ButtonInfo = UiBuilder.Button(info);

        (detail.TextMainLevel, detail.TextMainPower, detail.TextMainPrice, detail.ButtonUpgradeMain, detail.ImageArrowMain, detail.ImageUpgradeMain) =
            WeaponRow(page, layout.RowSize, "Main", layout.MainRowY, "WEAPON", SpritePaths.Hero(HeroArt.Warrior, HeroPart.Weapon));
        (detail.TextSecondLevel, detail.TextSecondPower, detail.TextSecondPrice, detail.ButtonUpgradeSecond, detail.ImageArrowSecond, detail.ImageUpgradeSecond) =
            WeaponRow(page, layout.RowSize, "Second", layout.SecondRowY, "BLADES", SpritePaths.Hero(HeroArt.Warrior, HeroPart.Blade));

        var heroes = Enum.GetValues<HeroArt>();
        panel.ListCharItems = new CharItem?[heroes.Length];
        var tileSize = layout.TileSize;
        var width = heroes.Length * tileSize.X + (heroes.Length - 1) * layout.TileGap;
        for (var i = 0; i < heroes.Length; i++)
        {
            var x = -width / 2 + tileSize.X / 2 + i * (tileSize.X + layout.TileGap);
            var slot = UiBuilder.Element($"Hero{i}", page.Transform, Bottom, Bottom, new Vector2(x, layout.TilesY), tileSize);
            panel.ListCharItems[i] = Tile(slot, i, clickable: true);
        }
        return panel;
    }

    /// <summary>
    /// A hero tile filling <paramref name="rt"/>: frame, head, level, card bar, selection tick and lock. A clickable
    /// tile gets a button; a passive one only shows.
    /// </summary>
    internal static CharItem Tile(RectTransform rt, int heroId, bool clickable)
    {
        var tile = rt.GameObject.AddComponent<CharItem>();
        tile.Id = heroId;
        var size = rt.SizeDelta;
        UiBuilder.Image(rt, SpritePaths.Ui.HeroFrame, new Color(1f, 0.96f, 0.87f));
        if (clickable) tile.Button = UiBuilder.Button(rt);

        var head = UiBuilder.Centred("Icon", rt.Transform, new Vector2(0, size.Y * 0.1f), new Vector2(size.X * 0.66f, size.X * 0.76f));
        // The head follows the hero the tile shows; until then it is clear.
        tile.ImageIcon = UiBuilder.Image(head, null, Color.White.WithAlpha(0f));
        tile.ImageIcon.PreserveAspect = true;
        tile.ImageIcon.RaycastTarget = false;

        tile.TextLevel = Label(rt, "TextLevel", new Vector2(0, size.Y * 0.5f - 26), new Vector2(size.X, 30), "", size.Y * 0.14f, Ink);

        var bar = UiBuilder.Centred("Slider", rt.Transform, new Vector2(0, -size.Y * 0.5f + 22), new Vector2(size.X - 18, size.Y * 0.14f));
        UiBuilder.Image(bar, SpritePaths.Ui.SliderTrack, new Color(0.12f, 0.17f, 0.33f)).RaycastTarget = false;
        var fill = UiBuilder.Stretched("Fill", bar.Transform);
        UiBuilder.Image(fill, SpritePaths.Ui.SliderFill, new Color(0.36f, 0.79f, 0.23f)).RaycastTarget = false;
        tile.Slider = bar.GameObject.AddComponent<Slider>();
        tile.Slider.FillRect = fill;
        tile.TextCurrentCard = Label(bar, "TextCurrentCard", Vector2.Zero, bar.SizeDelta, "", size.Y * 0.11f, Light);

        var tick = UiBuilder.Element("ImageTick", rt.Transform, Vector2.One, Vector2.One, new Vector2(-4, -4), new Vector2(size.X * 0.3f, size.X * 0.3f), pivot: new Vector2(0.7f, 0.7f));
        tile.ImageTick = UiBuilder.Image(tick, SpritePaths.Icons.Tick, new Color(0.36f, 0.79f, 0.23f));
        tile.ImageTick.RaycastTarget = false;
        tick.GameObject.SetActive(false);

        var lockRt = UiBuilder.Stretched("Lock", rt.Transform);
        UiBuilder.Image(lockRt, SpritePaths.Ui.PanelDark, Shade).Color = Shade;
        lockRt.GetComponent<Image>()!.RaycastTarget = false;
        tile.Lock = lockRt.GameObject.AddComponent<CanvasGroup>();
        tile.Lock.BlocksRaycasts = false;
        // The padlock waits low on the tile; the unlock brings its holder to the middle before it opens.
        var holder = UiBuilder.Centred("LockHolder", lockRt.Transform, new Vector2(0, -size.Y * 0.12f), new Vector2(size.X * 0.45f, size.X * 0.45f));
        var padlock = UiBuilder.Stretched("ImageLock", holder.Transform);
        tile.ImageLock = UiBuilder.Image(padlock, SpritePaths.Icons.Padlock, new Color(1f, 0.79f, 0.24f));
        tile.ImageLock.RaycastTarget = false;
        return tile;
    }

    internal static Text Label(RectTransform parent, string name, Vector2 position, Vector2 size, string content, float fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter) =>
        UiBuilder.Text(UiBuilder.Centred(name, parent.Transform, position, size), content, fontSize, color, alignment);

    private static void Figure(RectTransform page, HeroDetail detail, UpgradeLayout layout)
    {
        var shadow = UiBuilder.Element("Shadow", page.Transform, Top, Top, new Vector2(0, layout.FigureFeetY), new Vector2(200, 50));
        UiBuilder.Image(shadow, SpritePaths.Effects.Shadow, new Color(0, 0, 0, 0)).RaycastTarget = false;
        // The rig stands on its feet at the element's pivot, inside the portrait's body holder.
        var portrait = UiBuilder.Element("CharUIInUpgrade", page.Transform, Top, Top, new Vector2(0, layout.FigureFeetY), Vector2.One);
        var feet = UiBuilder.Centred("ImageChar", portrait.Transform, Vector2.Zero, Vector2.One);
        feet.Transform.LocalScale = new Vector3(layout.FigureScale, layout.FigureScale, 1f);
        detail.CharUIInUpgrade = portrait.GameObject.AddComponent<CharUI>();
        detail.CharUIInUpgrade.ImageChar = feet.GameObject.AddComponent<SkeletonGraphic>();
    }

    private static (Text Level, Text Power, Text Price, Button Button, Image Arrow, Image Upgrade) WeaponRow(
        RectTransform page, Vector2 size, string name, float y, string title, string iconPath)
    {
        var row = UiBuilder.Element($"Row{name}", page.Transform, Top, Top, new Vector2(0, y), size);
        UiBuilder.Image(row, SpritePaths.Ui.Panel, new Color(1f, 0.96f, 0.87f)).RaycastTarget = false;

        var icon = UiBuilder.Centred("Icon", row.Transform, new Vector2(-size.X / 2 + 62, 0), new Vector2(84, 84));
        var iconImage = UiBuilder.Image(icon, iconPath, Ink);
        iconImage.PreserveAspect = true;
        iconImage.RaycastTarget = false;

        Label(row, "Title", new Vector2(-80, 22), new Vector2(200, 40), title, 32, Ink, TextAnchor.MiddleLeft);
        var level = Label(row, $"Text{name}Level", new Vector2(70, 22), new Vector2(120, 40), "", 28, new Color(0.88f, 0.42f, 0.12f), TextAnchor.MiddleLeft);
        Label(row, "PowerLabel", new Vector2(-80, -22), new Vector2(200, 36), "POWER", 24, new Color(0.45f, 0.38f, 0.3f), TextAnchor.MiddleLeft);
        var power = Label(row, $"Text{name}Power", new Vector2(30, -22), new Vector2(160, 36), "", 28, Ink, TextAnchor.MiddleLeft);

        var buttonRt = UiBuilder.Centred($"ButtonUpgrade{name}", row.Transform, new Vector2(size.X / 2 - 118, 0), new Vector2(200, 84));
        var upgrade = UiBuilder.Image(buttonRt, SpritePaths.Button(ButtonColor.Green), new Color(0.36f, 0.79f, 0.23f));
        var button = UiBuilder.Button(buttonRt);
        var coin = UiBuilder.Centred("Coin", buttonRt.Transform, new Vector2(-62, 3), new Vector2(44, 44));
        UiBuilder.Image(coin, SpritePaths.Icons.Coin, new Color(1f, 0.79f, 0.24f)).RaycastTarget = false;
        var price = Label(buttonRt, $"Text{name}Price", new Vector2(22, 3), new Vector2(130, 50), "", 32, Light);

        var arrowRt = UiBuilder.Centred($"ImageArrow{name}", buttonRt.Transform, new Vector2(92, 7), new Vector2(40, 40));
        var arrow = UiBuilder.Image(arrowRt, SpritePaths.Icons.Plus, new Color(0.36f, 0.79f, 0.23f));
        arrow.RaycastTarget = false;
        return (level, power, price, button, arrow, upgrade);
    }
}
