/*
 * Builds the hero detail dialog as a frame without a hero: name, rarity, skill and statistic texts
 * start empty, and the dialog component receives references to them. Build also hands over what
 * depends on the hero shown, namely the arsenal, the rarity colours and a sprite for each kind of
 * statistic. StatRow fills one slot of the dialog's row arrays per call, and the rank-up button is
 * assembled last, before the close cross.
 */
using System.Globalization;
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Art;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;
using Zandrivel.Game.Home;

/// <summary>
/// The hero detail dialog: the hero's name, tile, figure and rarity, its skill text, three statistic rows and the
/// rank-up button with its gem price, on a panel with a close cross.
/// </summary>
public sealed class HeroDetailTemplate : DialogTemplate<DialogHeroDetail, HeroDetailLayout>
{
    public const string Key = "heroDetail";

    public override string Section => Key;

    protected override HeroDetailLayout Read(ContentReader section) => HeroDetailLayout.Read(section);

    protected override GameObject Build(GameContent content, HeroDetailLayout look)
    {
        var layout = content.Dialogs;
        var palette = content.Palette;
        var arsenal = content.Weapons;
        var panel = DialogFrame.Panel<DialogHeroDetail>(layout, look.PanelSize, palette, out var dialog);

        var ribbon = UiBuilder.Centred("Title", panel.Transform, new Vector2(0, look.RibbonY), look.Ribbon.Size);
        dialog.TextName = UiParts.RibbonTitle(ribbon, "TextName", look.Ribbon.LabelSize, "", look.Ribbon.FontSize, palette);

        var tile = UiBuilder.Centred("CharItem", panel.Transform, look.Tile.Position, look.Tile.Size);
        // The tile is built with index -1 in place of a hero's index, and does not react to clicks
        // here.
        dialog.CharItem = HeroTile.Build(tile, -1, clickable: false, palette);
        dialog.TextRarity = UiBuilder.Label(panel, "TextRarity", look.Rarity, "", palette.Ink);

        // A box of one unit serves as a mere anchor point for the figure. Its size on screen comes
        // from the scale set on this transform, not from the box.
        var feet = UiBuilder.Centred("ImageChar", panel.Transform, look.Figure, Vector2.One);
        feet.Transform.LocalScale = new Vector3(look.FigureScale, look.FigureScale, 1f);
        var figure = feet.GameObject.AddComponent<SkeletonGraphic>();
        // Only the animation is chosen here; no skeleton is assigned to the figure in this method.
        figure.AnimationName = RigAnimations.Idle;
        figure.Loop = true;
        dialog.ImageChar = figure;

        dialog.TextSkill = UiBuilder.Label(panel, "TextSkill", look.Skill, "", palette.Ink);

        dialog.Arsenal = arsenal;
        dialog.CommonColor = palette.Common;
        dialog.RareColor = palette.Rare;
        dialog.EpicColor = palette.Epic;
        // These sprites are looked up once for the dialog to choose from, since the rows' icons
        // are built without a picture.
        dialog.SDamage = UiBuilder.Sprite(SpritePaths.Hero(WarriorLook.Key, HeroPart.Weapon));
        dialog.SDuration = UiBuilder.Sprite(SpritePaths.Effects.Shield);
        dialog.SCoolDown = UiBuilder.Sprite(SpritePaths.Icons.Energy);
        dialog.SChance = UiBuilder.Sprite(SpritePaths.Icons.Star);
        dialog.SNumArrow = UiBuilder.Sprite(SpritePaths.Effects.BulletArrow);
        dialog.SSlowRate = UiBuilder.Sprite(SpritePaths.Effects.Poison);
        // The count comes from the dialog class, whose arrays StatRow writes by index, so the rows
        // and those arrays have to agree.
        for (var k = 0; k < DialogHeroDetail.StatRows; k++) StatRow(dialog, panel, k, look, palette);

        var upgrade = UiBuilder.Centred("ButtonUpgrade", panel.Transform, look.Upgrade.Position, look.Upgrade.Size);
        // Face and button share one rectangle, and the dialog keeps the image apart from the
        // button so it can reach each directly.
        dialog.ImageUpgrade = UiParts.ButtonFace(upgrade, ButtonColor.Green, palette);
        dialog.ButtonUpgrade = UiBuilder.Button(upgrade);
        UiBuilder.Label(upgrade, "Label", look.UpgradeLabel, look.UpgradeText, palette.Light);
        var gem = UiBuilder.Centred("Gem", upgrade.Transform, look.Gem.Position, look.Gem.Size);
        // The gem lies over the button's face, so it leaves the pointer to the button beneath.
        UiBuilder.Image(gem, SpritePaths.Icons.Gem, palette.Gem).RaycastTarget = false;
        // the price of a rank is the same for every hero and rank
        UiBuilder.Label(upgrade, "Price", look.Price, CharacterData.GemPerRank.ToString(CultureInfo.InvariantCulture), palette.Light);
        // The arrow bobs about its own resting height inside a holder at the button's corner.
        var corner = UiBuilder.Centred("ArrowHolder", upgrade.Transform, look.Arrow.Position, look.Arrow.Size);
        // The rise is measured from the holder's middle: a holder at y 40 with a rise of 6 rests
        // the arrow 46 above the button's middle.
        var arrow = UiBuilder.Centred("ImageArrow", corner.Transform, new Vector2(0, look.ArrowRise), look.Arrow.Size);
        dialog.ImageArrow = UiBuilder.Image(arrow, SpritePaths.Icons.Plus, palette.Positive);
        dialog.ImageArrow.RaycastTarget = false;

        dialog.ButtonClose = UiParts.CloseCross(panel.Transform, look.CloseSize, look.CloseInset, palette);
        return dialog.GameObject;
    }

    // A row is the parent of its icon, so hiding the icon's parent hides the whole row.
    private static void StatRow(DialogHeroDetail dialog, RectTransform panel, int k, HeroDetailLayout look, UiPalette palette)
    {
        // Rows run downwards from the first: with a first y of 100 and a spacing of 60, rows 0, 1
        // and 2 lie at 100, 40 and -20.
        var row = UiBuilder.Centred($"Row{k}", panel.Transform, new Vector2(0, look.FirstRowY - k * look.RowSpacing), look.RowSize);
        UiBuilder.Image(row, SpritePaths.Ui.PanelDark, palette.PanelDark).RaycastTarget = false;
        var icon = UiBuilder.Centred("ImagePropertyIcon", row.Transform, look.RowIcon.Position, look.RowIcon.Size);
        // There is no sprite yet, because which statistic the row shows is not known here; white
        // leaves a later picture's colours unchanged.
        dialog.ImagePropertyIcon[k] = UiBuilder.Image(icon, null, Color.White);
        dialog.ImagePropertyIcon[k]!.PreserveAspect = true;
        dialog.ImagePropertyIcon[k]!.RaycastTarget = false;
        // Name and value are aligned to opposite sides, so each grows towards the other and long
        // texts need room between them.
        dialog.TextProperty[k] = UiBuilder.Label(row, "TextProperty", look.RowName, "", palette.Light, TextAnchor.MiddleLeft);
        dialog.TextPropertyValue[k] = UiBuilder.Label(row, "TextPropertyValue", look.RowValue, "", palette.Gold, TextAnchor.MiddleRight);
    }
}
