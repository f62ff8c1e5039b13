using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Art;

namespace Zandrivel.Game.Content;

/// <summary>
/// The hero detail dialog: the hero's name, tile, figure and rarity, its skill text, three statistic rows and the
/// rank-up button with its gem price, on a panel with a close cross.
/// </summary>
public static class HeroDetailTemplate
{
    private static readonly Vector2 PanelSize = new(640, 940);
    private static readonly Vector2 CloseSize = new(84, 84);
    private const float FirstRowY = -96;
    private const float RowSpacing = 84;

    public static GameObject Build(DialogLayout layout, UiPalette palette)
    {
        ArgumentNullException.ThrowIfNull(layout);
        ArgumentNullException.ThrowIfNull(palette);
        var dialog = DialogFrame.Create<DialogHeroDetail>(nameof(DialogHeroDetail), layout.Backdrop);
        var panel = UiBuilder.Centred("Group", dialog.Transform, Vector2.Zero, PanelSize);
        dialog.Group = panel;
        UiBuilder.Image(panel, SpritePaths.Ui.Panel, palette.Paper);

        var ribbon = UiBuilder.Centred("Title", panel.Transform, new Vector2(0, PanelSize.Y / 2 - 20), new Vector2(420, 96));
        dialog.TextName = UiParts.RibbonTitle(ribbon, "TextName", new Vector2(300, 60), "", 44, palette);

        var tile = UiBuilder.Centred("CharItem", panel.Transform, new Vector2(-170, 250), new Vector2(160, 200));
        dialog.CharItem = HeroTile.Build(tile, -1, clickable: false, palette);
        dialog.TextRarity = UiBuilder.Label(panel, "TextRarity", new Vector2(-170, 118), new Vector2(220, 44), "", 34, palette.Ink);

        var feet = UiBuilder.Centred("ImageChar", panel.Transform, new Vector2(120, 130), Vector2.One);
        feet.Transform.LocalScale = new Vector3(1.7f, 1.7f, 1f);
        var figure = feet.GameObject.AddComponent<SkeletonGraphic>();
        figure.AnimationName = RigAnimations.Idle;
        figure.Loop = true;
        dialog.ImageChar = figure;

        dialog.TextSkill = UiBuilder.Label(panel, "TextSkill", new Vector2(0, 30), new Vector2(PanelSize.X - 80, 110), "", 30, palette.Ink);

        dialog.CommonColor = palette.Common;
        dialog.RareColor = palette.Rare;
        dialog.EpicColor = palette.Epic;
        dialog.SDamage = UiBuilder.Sprite(SpritePaths.Hero(HeroArt.Warrior, HeroPart.Weapon));
        dialog.SDuration = UiBuilder.Sprite(SpritePaths.Effects.Shield);
        dialog.SCoolDown = UiBuilder.Sprite(SpritePaths.Icons.Energy);
        dialog.SChance = UiBuilder.Sprite(SpritePaths.Icons.Star);
        dialog.SNumArrow = UiBuilder.Sprite(SpritePaths.Effects.BulletArrow);
        dialog.SSlowRate = UiBuilder.Sprite(SpritePaths.Effects.Poison);
        for (var k = 0; k < DialogHeroDetail.StatRows; k++) StatRow(dialog, panel, k, palette);

        var upgrade = UiBuilder.Centred("ButtonUpgrade", panel.Transform, new Vector2(0, -PanelSize.Y / 2 + 90), new Vector2(320, 100));
        dialog.ImageUpgrade = UiParts.ButtonFace(upgrade, ButtonColor.Green, palette);
        dialog.ButtonUpgrade = UiBuilder.Button(upgrade);
        UiBuilder.Label(upgrade, "Label", new Vector2(-44, 4), new Vector2(180, 56), "UPGRADE", 34, palette.Light);
        var gem = UiBuilder.Centred("Gem", upgrade.Transform, new Vector2(70, 4), new Vector2(40, 40));
        UiBuilder.Image(gem, SpritePaths.Icons.Gem, palette.Gem).RaycastTarget = false;
        UiBuilder.Label(upgrade, "Price", new Vector2(112, 4), new Vector2(60, 50), "20", 32, palette.Light);
        // The arrow bobs about its own resting height inside a holder at the button's corner.
        var corner = UiBuilder.Centred("ArrowHolder", upgrade.Transform, new Vector2(148, 34), new Vector2(44, 44));
        var arrow = UiBuilder.Centred("ImageArrow", corner.Transform, new Vector2(0, 7), new Vector2(44, 44));
        dialog.ImageArrow = UiBuilder.Image(arrow, SpritePaths.Icons.Plus, palette.Positive);
        dialog.ImageArrow.RaycastTarget = false;

        dialog.ButtonClose = UiParts.CloseCross(panel.Transform, CloseSize, new Vector2(14, 14), palette);
        return dialog.GameObject;
    }

    // A row is the parent of its icon, so hiding the icon's parent hides the whole row.
    private static void StatRow(DialogHeroDetail dialog, RectTransform panel, int k, UiPalette palette)
    {
        var row = UiBuilder.Centred($"Row{k}", panel.Transform, new Vector2(0, FirstRowY - k * RowSpacing), new Vector2(PanelSize.X - 80, 72));
        UiBuilder.Image(row, SpritePaths.Ui.PanelDark, palette.PanelDark).RaycastTarget = false;
        var icon = UiBuilder.Centred("ImagePropertyIcon", row.Transform, new Vector2(-row.SizeDelta.X / 2 + 44, 0), new Vector2(52, 52));
        dialog.ImagePropertyIcon[k] = UiBuilder.Image(icon, null, Color.White);
        dialog.ImagePropertyIcon[k]!.PreserveAspect = true;
        dialog.ImagePropertyIcon[k]!.RaycastTarget = false;
        dialog.TextProperty[k] = UiBuilder.Label(row, "TextProperty", new Vector2(-60, 0), new Vector2(260, 50), "", 30, palette.Light, TextAnchor.MiddleLeft);
        dialog.TextPropertyValue[k] = UiBuilder.Label(row, "TextPropertyValue", new Vector2(150, 0), new Vector2(200, 50), "", 32, palette.Gold, TextAnchor.MiddleRight);
    }
}
