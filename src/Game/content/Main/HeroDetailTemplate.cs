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

    public static GameObject Build(DialogLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        var dialog = DialogFrame.Create<DialogHeroDetail>(nameof(DialogHeroDetail), layout.Backdrop);
        var panel = UiBuilder.Centred("Group", dialog.Transform, Vector2.Zero, PanelSize);
        dialog.Group = panel;
        UiBuilder.Image(panel, SpritePaths.Ui.Panel, layout.PanelColor);

        var ribbon = UiBuilder.Centred("Title", panel.Transform, new Vector2(0, PanelSize.Y / 2 - 20), new Vector2(420, 96));
        UiBuilder.Image(ribbon, SpritePaths.Ui.Ribbon, new Color(0.9f, 0.25f, 0.25f));
        dialog.TextName = UpgradePage.Label(ribbon, "TextName", Vector2.Zero, new Vector2(300, 60), "", 44, Color.White);

        var tile = UiBuilder.Centred("CharItem", panel.Transform, new Vector2(-170, 250), new Vector2(160, 200));
        dialog.CharItem = UpgradePage.Tile(tile, -1, clickable: false);
        dialog.TextRarity = UpgradePage.Label(panel, "TextRarity", new Vector2(-170, 118), new Vector2(220, 44), "", 34, layout.TextColor);

        var feet = UiBuilder.Centred("ImageChar", panel.Transform, new Vector2(120, 130), Vector2.One);
        feet.Transform.LocalScale = new Vector3(1.7f, 1.7f, 1f);
        var figure = feet.GameObject.AddComponent<SkeletonGraphic>();
        figure.AnimationName = RigAnimations.Idle;
        figure.Loop = true;
        dialog.ImageChar = figure;

        dialog.TextSkill = UpgradePage.Label(panel, "TextSkill", new Vector2(0, 30), new Vector2(PanelSize.X - 80, 110), "", 30, layout.TextColor);

        dialog.CommonColor = new Color(0.35f, 0.45f, 0.55f);
        dialog.RareColor = new Color(0.16f, 0.5f, 0.86f);
        dialog.EpicColor = new Color(0.58f, 0.3f, 0.82f);
        dialog.SDamage = UiBuilder.Sprite(SpritePaths.Hero(HeroArt.Warrior, HeroPart.Weapon));
        dialog.SDuration = UiBuilder.Sprite(SpritePaths.Effects.Shield);
        dialog.SCoolDown = UiBuilder.Sprite(SpritePaths.Icons.Energy);
        dialog.SChance = UiBuilder.Sprite(SpritePaths.Icons.Star);
        dialog.SNumArrow = UiBuilder.Sprite(SpritePaths.Effects.BulletArrow);
        dialog.SSlowRate = UiBuilder.Sprite(SpritePaths.Effects.Poison);
        for (var k = 0; k < DialogHeroDetail.StatRows; k++) StatRow(dialog, panel, k);

        var upgrade = UiBuilder.Centred("ButtonUpgrade", panel.Transform, new Vector2(0, -PanelSize.Y / 2 + 90), new Vector2(320, 100));
        dialog.ImageUpgrade = UiBuilder.Image(upgrade, SpritePaths.Button(ButtonColor.Green), new Color(0.36f, 0.79f, 0.23f));
        dialog.ButtonUpgrade = UiBuilder.Button(upgrade);
        UpgradePage.Label(upgrade, "Label", new Vector2(-44, 4), new Vector2(180, 56), "UPGRADE", 34, Color.White);
        var gem = UiBuilder.Centred("Gem", upgrade.Transform, new Vector2(70, 4), new Vector2(40, 40));
        UiBuilder.Image(gem, SpritePaths.Icons.Gem, new Color(0.3f, 0.8f, 1f)).RaycastTarget = false;
        UpgradePage.Label(upgrade, "Price", new Vector2(112, 4), new Vector2(60, 50), "20", 32, Color.White);
        // The arrow bobs about its own resting height inside a holder at the button's corner.
        var corner = UiBuilder.Centred("ArrowHolder", upgrade.Transform, new Vector2(148, 34), new Vector2(44, 44));
        var arrow = UiBuilder.Centred("ImageArrow", corner.Transform, new Vector2(0, 7), new Vector2(44, 44));
        dialog.ImageArrow = UiBuilder.Image(arrow, SpritePaths.Icons.Plus, new Color(0.36f, 0.79f, 0.23f));
        dialog.ImageArrow.RaycastTarget = false;

        var close = UiBuilder.Element("ButtonClose", panel.Transform, Vector2.One, Vector2.One, new Vector2(-14, -14), CloseSize, pivot: Vector2.One);
        UiBuilder.Image(close, SpritePaths.Icons.Close, new Color(0.85f, 0.25f, 0.25f));
        dialog.ButtonClose = UiBuilder.Button(close);
        return dialog.GameObject;
    }

    // A row is the parent of its icon, so hiding the icon's parent hides the whole row.
    private static void StatRow(DialogHeroDetail dialog, RectTransform panel, int k)
    {
        var row = UiBuilder.Centred($"Row{k}", panel.Transform, new Vector2(0, FirstRowY - k * RowSpacing), new Vector2(PanelSize.X - 80, 72));
        UiBuilder.Image(row, SpritePaths.Ui.PanelDark, new Color(0.17f, 0.24f, 0.48f)).RaycastTarget = false;
        var icon = UiBuilder.Centred("ImagePropertyIcon", row.Transform, new Vector2(-row.SizeDelta.X / 2 + 44, 0), new Vector2(52, 52));
        dialog.ImagePropertyIcon[k] = UiBuilder.Image(icon, null, Color.White);
        dialog.ImagePropertyIcon[k]!.PreserveAspect = true;
        dialog.ImagePropertyIcon[k]!.RaycastTarget = false;
        dialog.TextProperty[k] = UpgradePage.Label(row, "TextProperty", new Vector2(-60, 0), new Vector2(260, 50), "", 30, Color.White, TextAnchor.MiddleLeft);
        dialog.TextPropertyValue[k] = UpgradePage.Label(row, "TextPropertyValue", new Vector2(150, 0), new Vector2(200, 50), "", 32, new Color(1f, 0.85f, 0.3f), TextAnchor.MiddleRight);
    }
}
