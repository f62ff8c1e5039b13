using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content.Data;

using Zandrivel.Game.Autoplay;

/// <summary>
/// Where the upgrade page's parts sit, read from content/upgrade.json. Heights above the tiles are measured down
/// from the page's top edge (negative), the tiles' height up from its bottom edge, so the page fits any height.
/// </summary>
public sealed record UpgradeLayout(
    float NameY,
    RibbonLayout Ribbon,
    float FigureFeetY,
    float FigureScale,
    Vector2 ShadowSize,
    Vector2 InfoButton,
    UpgradeLayout.Info InfoLook,
    Vector2 RowSize,
    float MainRowY,
    float SecondRowY,
    UpgradeLayout.WeaponRow Row,
    Vector2 TileSize,
    float TileGap,
    float TilesY)
{
    /// <summary>The skill button beside the figure.</summary>
    public sealed record Info(Vector2 Size, string Text, LabelLayout Label);

    /// <summary>
    /// A weapon row: its icon measured in from the row's left edge, texts about the middle, and the upgrade button
    /// measured in from the right edge with its coin, price and arrow placed about the button's middle.
    /// </summary>
    public sealed record WeaponRow(
        string MainTitle,
        string SecondTitle,
        float IconFromLeft,
        Vector2 IconSize,
        LabelLayout Title,
        LabelLayout Level,
        Color LevelColor,
        string PowerText,
        LabelLayout PowerLabel,
        LabelLayout Power,
        float ButtonFromRight,
        Vector2 ButtonSize,
        RectLayout Coin,
        LabelLayout Price,
        RectLayout Arrow);

    public static UpgradeLayout Read(ContentReader r)
    {
        var info = r.Object("info");
        var row = r.Object("row");
        return new UpgradeLayout(
            r.Number("nameY"),
            RibbonLayout.Read(r.Object("ribbon")),
            r.Number("figureFeetY"),
            r.Number("figureScale", min: 0.1f),
            r.Size("shadowSize"),
            r.Pair("infoButton"),
            new Info(info.Size("size"), info.Text("text"), LabelLayout.Read(info.Object("label"))),
            r.Size("rowSize"),
            r.Number("mainRowY"),
            r.Number("secondRowY"),
            new WeaponRow(
                row.Text("mainTitle"),
                row.Text("secondTitle"),
                row.Number("iconFromLeft"),
                row.Size("iconSize"),
                LabelLayout.Read(row.Object("title")),
                LabelLayout.Read(row.Object("level")),
                row.Color("levelColor"),
                row.Text("powerText"),
                LabelLayout.Read(row.Object("powerLabel")),
                LabelLayout.Read(row.Object("power")),
                row.Number("buttonFromRight"),
                row.Size("buttonSize"),
                RectLayout.Read(row.Object("coin")),
                LabelLayout.Read(row.Object("price")),
                RectLayout.Read(row.Object("arrow"))),
            r.Size("tileSize"),
            r.Number("tileGap", min: 0),
            r.Number("tilesY"));
    }
}
