using System.Numerics;

namespace Zandrivel.Game.Content;

/// <summary>
/// Where the upgrade page's parts sit, read from content/upgrade.json. Heights above the tiles are measured down
/// from the page's top edge (negative), the tiles' height up from its bottom edge, so the page fits any height.
/// </summary>
public sealed record UpgradeLayout(
    float NameY,
    float FigureFeetY,
    float FigureScale,
    Vector2 InfoButton,
    Vector2 RowSize,
    float MainRowY,
    float SecondRowY,
    Vector2 TileSize,
    float TileGap,
    float TilesY)
{
    public static UpgradeLayout Read(ContentReader r) => new(
        r.Number("nameY"),
        r.Number("figureFeetY"),
        r.Number("figureScale", min: 0.1f),
        r.Pair("infoButton"),
        r.Size("rowSize"),
        r.Number("mainRowY"),
        r.Number("secondRowY"),
        r.Size("tileSize"),
        r.Number("tileGap", min: 0),
        r.Number("tilesY"));
}
