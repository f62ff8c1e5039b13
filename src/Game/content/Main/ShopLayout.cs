using System.Numerics;

namespace Zandrivel.Game.Content;

/// <summary>Where the shop page's parts sit, read from content/shop.json; heights are measured down from the page's top edge.</summary>
public sealed record ShopLayout(
    float TitleY,
    Vector2 PackSize,
    float PackGap,
    float PacksY,
    Vector2 FreeGemsSize,
    float FreeGemsY)
{
    public static ShopLayout Read(ContentReader r) => new(
        r.Number("titleY"),
        r.Size("packSize"),
        r.Number("packGap", min: 0),
        r.Number("packsY"),
        r.Size("freeGemsSize"),
        r.Number("freeGemsY"));
}
