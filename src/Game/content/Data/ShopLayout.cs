using System.Numerics;

namespace Zandrivel.Game.Content.Data;

/// <summary>
/// Where the shop page's parts sit, read from content/shop.json; heights are measured down from the page's top edge,
/// the parts of a card about the card's middle.
/// </summary>
public sealed record ShopLayout(
    string Title,
    float TitleY,
    RibbonLayout Ribbon,
    Vector2 PackSize,
    float PackGap,
    float PacksY,
    ShopLayout.PackCard Pack,
    Vector2 FreeGemsSize,
    float FreeGemsY,
    ShopLayout.FreeGemsCard FreeGems)
{
    /// <summary>A gold pack: its coins (one more per bigger pack, side by side and staggered), amount and gem price button.</summary>
    public sealed record PackCard(Vector2 CoinSize, float CoinSpacing, float CoinY, float CoinStagger, LabelLayout Amount,
        RectLayout Button, RectLayout Gem, LabelLayout Price);

    /// <summary>The free-gem offer: the gem and its amount, the title and today's allowance, and the watch button.</summary>
    public sealed record FreeGemsCard(string Title, string Watch, RectLayout Gem, LabelLayout Amount, LabelLayout TitleLabel, LabelLayout Limit,
        RectLayout Button, RectLayout Advert, LabelLayout WatchLabel);

    public static ShopLayout Read(ContentReader r)
    {
        var pack = r.Object("pack");
        var free = r.Object("freeGems");
        return new ShopLayout(
            r.Text("title"),
            r.Number("titleY"),
            RibbonLayout.Read(r.Object("ribbon")),
            r.Size("packSize"),
            r.Number("packGap", min: 0),
            r.Number("packsY"),
            new PackCard(
                pack.Size("coinSize"),
                pack.Number("coinSpacing", min: 0),
                pack.Number("coinY"),
                pack.Number("coinStagger"),
                LabelLayout.Read(pack.Object("amount")),
                RectLayout.Read(pack.Object("button")),
                RectLayout.Read(pack.Object("gem")),
                LabelLayout.Read(pack.Object("price"))),
            r.Size("freeGemsSize"),
            r.Number("freeGemsY"),
            new FreeGemsCard(
                free.Text("title"),
                free.Text("watch"),
                RectLayout.Read(free.Object("gem")),
                LabelLayout.Read(free.Object("amount")),
                LabelLayout.Read(free.Object("titleLabel")),
                LabelLayout.Read(free.Object("limit")),
                RectLayout.Read(free.Object("button")),
                RectLayout.Read(free.Object("advert")),
                LabelLayout.Read(free.Object("watchLabel"))));
    }
}
