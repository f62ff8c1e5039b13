using System.Numerics;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Content.Data;

/// <summary>
/// Where the hero detail dialog's parts sit, read from the "heroDetail" part of content/dialogs.json. Positions are
/// about the panel's middle, a statistic row's parts about the row's middle and the upgrade button's parts about
/// the button's middle.
/// </summary>
public sealed record HeroDetailLayout(
    Vector2 PanelSize,
    Vector2 CloseSize,
    Vector2 CloseInset,
    float RibbonY,
    RibbonLayout Ribbon,
    RectLayout Tile,
    LabelLayout Rarity,
    Vector2 Figure,
    float FigureScale,
    LabelLayout Skill,
    float FirstRowY,
    float RowSpacing,
    Vector2 RowSize,
    RectLayout RowIcon,
    LabelLayout RowName,
    LabelLayout RowValue,
    RectLayout Upgrade,
    string UpgradeText,
    LabelLayout UpgradeLabel,
    RectLayout Gem,
    LabelLayout Price,
    RectLayout Arrow,
    float ArrowRise)
{
    internal static HeroDetailLayout Read(ContentReader r) => new(
        r.Size("panelSize"),
        r.Size("closeSize"),
        r.Pair("closeInset"),
        r.Number("ribbonY"),
        RibbonLayout.Read(r.Object("ribbon")),
        RectLayout.Read(r.Object("tile")),
        LabelLayout.Read(r.Object("rarity")),
        r.Pair("figure"),
        r.Number("figureScale", min: 0.1f),
        LabelLayout.Read(r.Object("skill")),
        r.Number("firstRowY"),
        r.Number("rowSpacing", min: 0),
        r.Size("rowSize"),
        RectLayout.Read(r.Object("rowIcon")),
        LabelLayout.Read(r.Object("rowName")),
        LabelLayout.Read(r.Object("rowValue")),
        RectLayout.Read(r.Object("upgrade")),
        r.Text("upgradeText"),
        LabelLayout.Read(r.Object("upgradeLabel")),
        RectLayout.Read(r.Object("gem")),
        LabelLayout.Read(r.Object("price")),
        RectLayout.Read(r.Object("arrow")),
        r.Number("arrowRise"));
}
