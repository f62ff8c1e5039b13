using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Art;

namespace Zandrivel.Game.Content;

/// <summary>
/// The shop page of the main screen, built into the page rectangle the scene gives it: a title ribbon, the three
/// gold packs side by side with their gem prices, and the free-gem offer with today's allowance below.
/// </summary>
public static class ShopPage
{
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Color Cream = new(1f, 0.96f, 0.87f);
    private static readonly Color GoldInk = new(0.88f, 0.56f, 0.11f);

    public static ShopPanel Build(RectTransform page, ShopLayout layout)
    {
        ArgumentNullException.ThrowIfNull(page);
        ArgumentNullException.ThrowIfNull(layout);
        var panel = page.GameObject.AddComponent<ShopPanel>();

        var ribbon = UiBuilder.Element("Title", page.Transform, Top, Top, new Vector2(0, layout.TitleY), new Vector2(400, 96));
        UiBuilder.Image(ribbon, SpritePaths.Ui.Ribbon, new Color(0.9f, 0.25f, 0.25f));
        UpgradePage.Label(ribbon, "Text", Vector2.Zero, new Vector2(300, 60), "SHOP", 44, Color.White);

        var packs = ShopPanel.PackGems.Count;
        var size = layout.PackSize;
        var width = packs * size.X + (packs - 1) * layout.PackGap;
        for (var i = 0; i < packs; i++)
        {
            var x = -width / 2 + size.X / 2 + i * (size.X + layout.PackGap);
            panel.ButtonBuyGold[i] = Pack(page, i, new Vector2(x, layout.PacksY), size);
        }

        (panel.ButtonFreeGold, panel.TextTimeFreeGold) = FreeGems(page, layout);
        return panel;
    }

    private static Button Pack(RectTransform page, int pack, Vector2 at, Vector2 size)
    {
        var card = UiBuilder.Element($"Pack{pack}", page.Transform, Top, Top, at, size);
        UiBuilder.Image(card, SpritePaths.Ui.Panel, Cream).RaycastTarget = false;

        // More coins on the bigger packs.
        var coins = pack + 1;
        for (var c = 0; c < coins; c++)
        {
            var offset = new Vector2((c - (coins - 1) / 2f) * 46, 60 + (c % 2) * 14);
            var coin = UiBuilder.Centred($"Coin{c}", card.Transform, offset, new Vector2(84, 84));
            UiBuilder.Image(coin, SpritePaths.Icons.Coin, new Color(1f, 0.79f, 0.24f)).RaycastTarget = false;
        }
        UpgradePage.Label(card, "Amount", new Vector2(0, -36), new Vector2(size.X - 16, 50),
            FormatUtil.FormatMoneyDetail(ShopPanel.PackGold[pack]), 38, GoldInk);

        var buttonRt = UiBuilder.Centred("ButtonBuyGold", card.Transform, new Vector2(0, -112), new Vector2(176, 76));
        UiBuilder.Image(buttonRt, SpritePaths.Button(ButtonColor.Blue), new Color(0.23f, 0.6f, 0.9f));
        var button = UiBuilder.Button(buttonRt);
        var gem = UiBuilder.Centred("Gem", buttonRt.Transform, new Vector2(-50, 3), new Vector2(40, 40));
        UiBuilder.Image(gem, SpritePaths.Icons.Gem, new Color(0.3f, 0.8f, 1f)).RaycastTarget = false;
        UpgradePage.Label(buttonRt, "Price", new Vector2(18, 3), new Vector2(110, 50),
            FormatUtil.FormatMoneyDetail(ShopPanel.PackGems[pack]), 32, Color.White);
        return button;
    }

    private static (Button, Text) FreeGems(RectTransform page, ShopLayout layout)
    {
        var card = UiBuilder.Element("FreeGems", page.Transform, Top, Top, new Vector2(0, layout.FreeGemsY), layout.FreeGemsSize);
        UiBuilder.Image(card, SpritePaths.Ui.Panel, Cream).RaycastTarget = false;

        var gem = UiBuilder.Centred("Gem", card.Transform, new Vector2(-226, 10), new Vector2(110, 110));
        UiBuilder.Image(gem, SpritePaths.Icons.Gem, new Color(0.3f, 0.8f, 1f)).RaycastTarget = false;
        UpgradePage.Label(card, "Amount", new Vector2(-226, -66), new Vector2(140, 44), $"+{ShopPanel.GemPerAdvert}", 36, new Color(0.16f, 0.5f, 0.86f));

        UpgradePage.Label(card, "Title", new Vector2(20, 54), new Vector2(300, 50), "FREE GEMS", 38, UpgradePage.Ink, TextAnchor.MiddleLeft);
        var limit = UpgradePage.Label(card, "TextTimeFreeGold", new Vector2(20, 4), new Vector2(300, 40), "", 28, new Color(0.45f, 0.38f, 0.3f), TextAnchor.MiddleLeft);

        var buttonRt = UiBuilder.Centred("ButtonFreeGold", card.Transform, new Vector2(130, -58), new Vector2(240, 80));
        UiBuilder.Image(buttonRt, SpritePaths.Button(ButtonColor.Orange), new Color(1f, 0.6f, 0.18f));
        var button = UiBuilder.Button(buttonRt);
        var advert = UiBuilder.Centred("Advert", buttonRt.Transform, new Vector2(-64, 3), new Vector2(62, 48));
        UiBuilder.Image(advert, SpritePaths.Icons.Advert, new Color(0.9f, 0.25f, 0.25f)).RaycastTarget = false;
        UpgradePage.Label(buttonRt, "Label", new Vector2(30, 3), new Vector2(130, 50), "WATCH", 32, Color.White);
        return (button, limit);
    }
}
