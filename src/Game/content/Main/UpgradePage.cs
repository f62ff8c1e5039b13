/*
 * Builds the upgrade page's objects and wires them into two components on the page's own object:
 * UpgradePanel, which is returned, and HeroDetail, which the panel refers to. Build adds the panel
 * and the detail first, since the later steps fill their fields. Figure then makes the hero's
 * portrait, WeaponRow is called once for each of the two weapons, and a loop makes the hero tiles.
 * Texts that depend on the chosen hero are created empty here, and their references are kept in
 * the components to be filled afterwards.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Art;
using Zandrivel.Game.Autoplay;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Home;

/// <summary>
/// The upgrade page of the main screen, built into the page rectangle the scene gives it: the hero's name on a
/// ribbon, its figure with the detail button, the two weapon rows and the row of hero tiles at the bottom.
/// </summary>
public static class UpgradePage
{
    private static readonly Vector2 Top = new(0.5f, 1f);
    /// <summary>
    /// Tiles hang from the bottom edge and the rest of the page from the top, so a taller page only
    /// widens the space between them.
    /// </summary>
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>The page, one tile a hero of <paramref name="heroes"/>; its powers read <paramref name="arsenal"/>.</summary>
    public static UpgradePanel Build(RectTransform page, UpgradeLayout layout, UiPalette palette, HeroTable heroes, IHeroArsenal arsenal)
    {
        // Checked before the page is touched, so a null argument leaves no half-built page behind.
        ArgumentNullException.ThrowIfNull(heroes);
        ArgumentNullException.ThrowIfNull(arsenal);
        ArgumentNullException.ThrowIfNull(page);
        ArgumentNullException.ThrowIfNull(layout);
        ArgumentNullException.ThrowIfNull(palette);
        var panel = page.GameObject.AddComponent<UpgradePanel>();

        var ribbon = UiBuilder.Element("Name", page.Transform, Top, Top, new Vector2(0, layout.NameY), layout.Ribbon.Size);
        // The name starts empty; the panel keeps the text because it changes with the hero.
        panel.TextName = UiParts.RibbonTitle(ribbon, "TextName", layout.Ribbon.LabelSize, "", layout.Ribbon.FontSize, palette);

        // Must exist before Figure and the weapon rows, which store their parts in it. The arsenal
        // is only handed over here, not read.
        var detail = page.GameObject.AddComponent<HeroDetail>();
        detail.Arsenal = arsenal;
        panel.HeroDetail = detail;
        Figure(page, detail, layout, palette);

        var look = layout.InfoLook;
        var info = UiBuilder.Element("ButtonInfo", page.Transform, Top, Top, layout.InfoButton, look.Size);
        UiParts.ButtonFace(info, ButtonColor.Blue, palette);
        UiBuilder.Label(info, "Label", look.Label, look.Text, palette.Light);
        panel.ButtonInfo = UiBuilder.Button(info);

        var row = layout.Row;
        (detail.TextMainLevel, detail.TextMainPower, detail.TextMainPrice, detail.ButtonUpgradeMain, detail.ImageArrowMain, detail.ImageUpgradeMain) =
            WeaponRow(page, layout, "Main", layout.MainRowY, row.MainTitle, SpritePaths.Hero(WarriorLook.Key, HeroPart.Weapon), palette);
        (detail.TextSecondLevel, detail.TextSecondPower, detail.TextSecondPrice, detail.ButtonUpgradeSecond, detail.ImageArrowSecond, detail.ImageUpgradeSecond) =
            WeaponRow(page, layout, "Second", layout.SecondRowY, row.SecondTitle, SpritePaths.Hero(WarriorLook.Key, HeroPart.Blade), palette);

        // Places match the hero table's indexes: tile i is built with number i and stored at i. An
        // empty table gives an empty list and no tiles.
        panel.ListCharItems = new CharItem?[heroes.Count];
        var tileSize = layout.TileSize;
        // Tiles plus the gaps between them: four tiles 100 wide with gaps of 10 take 430.
        var width = heroes.Count * tileSize.X + (heroes.Count - 1) * layout.TileGap;
        for (var i = 0; i < heroes.Count; i++)
        {
            // Centre of tile i, counted from the page's middle: with those sizes -165, -55, 55 and
            // 165. The row is not shrunk to fit, so more heroes make it wider.
            var x = -width / 2 + tileSize.X / 2 + i * (tileSize.X + layout.TileGap);
            var slot = UiBuilder.Element($"Hero{i}", page.Transform, Bottom, Bottom, new Vector2(x, layout.TilesY), tileSize);
            panel.ListCharItems[i] = HeroTile.Build(slot, i, clickable: true, palette);
        }
        return panel;
    }

    /// <summary>
    /// Fills the detail's CharUIInUpgrade: CharUI sits on the portrait and the skeleton it draws on
    /// the child ImageChar.
    /// </summary>
    private static void Figure(RectTransform page, HeroDetail detail, UpgradeLayout layout, UiPalette palette)
    {
        // Placed at the same height as the portrait, so the shadow stays under the feet when
        // FigureFeetY changes; made first, so that the figure is drawn over it.
        var shadow = UiBuilder.Element("Shadow", page.Transform, Top, Top, new Vector2(0, layout.FigureFeetY), layout.ShadowSize);
        UiBuilder.Image(shadow, SpritePaths.Effects.Shadow, palette.Shadow).RaycastTarget = false;
        // The rig stands on its feet at the element's pivot, inside the portrait's body holder.
        var portrait = UiBuilder.Element("CharUIInUpgrade", page.Transform, Top, Top, new Vector2(0, layout.FigureFeetY), Vector2.One);
        var feet = UiBuilder.Centred("ImageChar", portrait.Transform, Vector2.Zero, Vector2.One);
        // Only the child is scaled, so the portrait keeps its own scale. The figure grows from its
        // feet, which stay on the shadow.
        feet.Transform.LocalScale = new Vector3(layout.FigureScale, layout.FigureScale, 1f);
        detail.CharUIInUpgrade = portrait.GameObject.AddComponent<CharUI>();
        detail.CharUIInUpgrade.ImageChar = feet.GameObject.AddComponent<SkeletonGraphic>();
    }

    /// <summary>
    /// The caller takes the tuple apart by position, and neighbouring items share a type, so
    /// swapping two texts or the two images would still compile but fill the wrong fields. The name
    /// goes into the element names: "Main" gives TextMainLevel and ButtonUpgradeMain.
    /// </summary>
    private static (Text Level, Text Power, Text Price, Button Button, Image Arrow, Image Upgrade) WeaponRow(
        RectTransform page, UpgradeLayout layout, string name, float y, string title, string iconPath, UiPalette palette)
    {
        var look = layout.Row;
        var size = layout.RowSize;
        var row = UiBuilder.Element($"Row{name}", page.Transform, Top, Top, new Vector2(0, y), size);
        UiBuilder.Image(row, SpritePaths.Ui.Panel, palette.Paper).RaycastTarget = false;

        // Positions count from the row's centre, so the left inset is added to minus half the
        // width: in a row 600 wide, 50 from the left is -250.
        var icon = UiBuilder.Centred("Icon", row.Transform, new Vector2(-size.X / 2 + look.IconFromLeft, 0), look.IconSize);
        var iconImage = UiBuilder.Image(icon, iconPath, palette.Ink);
        // Both rows use the same IconSize for different weapon pictures, so each keeps its own
        // proportions inside it.
        iconImage.PreserveAspect = true;
        iconImage.RaycastTarget = false;

        UiBuilder.Label(row, "Title", look.Title, title, palette.Ink, TextAnchor.MiddleLeft);
        // Level and power start empty and are returned; the title and the power label beside them
        // are fixed and need no reference.
        var level = UiBuilder.Label(row, $"Text{name}Level", look.Level, "", look.LevelColor, TextAnchor.MiddleLeft);
        UiBuilder.Label(row, "PowerLabel", look.PowerLabel, look.PowerText, palette.InkSoft, TextAnchor.MiddleLeft);
        var power = UiBuilder.Label(row, $"Text{name}Power", look.Power, "", palette.Ink, TextAnchor.MiddleLeft);

        // Measured back from the right edge: in a row 600 wide, 90 from the right is 210.
        var buttonRt = UiBuilder.Centred($"ButtonUpgrade{name}", row.Transform, new Vector2(size.X / 2 - look.ButtonFromRight, 0), look.ButtonSize);
        // Face and button are made in separate steps because the caller gets both, the face image
        // as ImageUpgrade.
        var upgrade = UiParts.ButtonFace(buttonRt, ButtonColor.Green, palette);
        var button = UiBuilder.Button(buttonRt);
        var coin = UiBuilder.Centred("Coin", buttonRt.Transform, look.Coin.Position, look.Coin.Size);
        UiBuilder.Image(coin, SpritePaths.Icons.Coin, palette.Gold).RaycastTarget = false;
        var price = UiBuilder.Label(buttonRt, $"Text{name}Price", look.Price, "", palette.Light);

        var arrowRt = UiBuilder.Centred($"ImageArrow{name}", buttonRt.Transform, look.Arrow.Position, look.Arrow.Size);
        var arrow = UiBuilder.Image(arrowRt, SpritePaths.Icons.Plus, palette.Positive);
        arrow.RaycastTarget = false;
        return (level, power, price, button, arrow, upgrade);
    }
}
