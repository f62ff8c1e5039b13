/*
 * Builds the shop's objects under a given page rectangle and returns the ShopPanel that keeps the
 * controls needed afterwards. Build checks its arguments, adds the panel, then calls Pack once for
 * each entry of ShopPanel.PackGems and FreeGems once, storing the buttons and the text they
 * return. Places, sizes and wording come from ShopLayout and colours from UiPalette, while gold
 * amounts and gem prices are read from ShopPanel. Nothing clears earlier children, so a page is
 * meant to be built once.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Art;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;
using Zandrivel.Game.Home;

/// <summary>
/// The shop page of the main screen, built into the page rectangle the scene gives it: a title ribbon, the three
/// gold packs side by side with their gem prices, and the free-gem offer with today's allowance below.
/// </summary>
public static class ShopPage
{
    /// <summary>
    /// Top centre of the parent. Given as both anchors, it keeps an element's size absolute and
    /// counts x from the middle; a negative y goes down.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);

    public static ShopPanel Build(RectTransform page, ShopLayout layout, UiPalette palette)
    {
        ArgumentNullException.ThrowIfNull(page);
        ArgumentNullException.ThrowIfNull(layout);
        ArgumentNullException.ThrowIfNull(palette);
        // Added before the packs because the loop writes into its ButtonBuyGold, which must
        // already have a place for each pack.
        var panel = page.GameObject.AddComponent<ShopPanel>();

        var ribbon = UiBuilder.Element("Title", page.Transform, Top, Top, new Vector2(0, layout.TitleY), layout.Ribbon.Size);
        UiParts.RibbonTitle(ribbon, "Text", layout.Ribbon.LabelSize, layout.Title, layout.Ribbon.FontSize, palette);

        var packs = ShopPanel.PackGems.Count;
        var size = layout.PackSize;
        // One gap fewer than packs: three packs 200 wide with gaps of 20 take 640.
        var width = packs * size.X + (packs - 1) * layout.PackGap;
        for (var i = 0; i < packs; i++)
        {
            // Centre of pack i in a row centred on the page; with those sizes -320 + 100 gives
            // -220, then 0 and 220.
            var x = -width / 2 + size.X / 2 + i * (size.X + layout.PackGap);
            panel.ButtonBuyGold[i] = Pack(page, i, new Vector2(x, layout.PacksY), size, layout.Pack, palette);
        }

        (panel.ButtonFreeGold, panel.TextTimeFreeGold) = FreeGems(page, layout, palette);
        return panel;
    }

    /// <summary>
    /// The pack number indexes PackGold and PackGems alike, so both need an entry for it.
    /// </summary>
    private static Button Pack(RectTransform page, int pack, Vector2 at, Vector2 size, ShopLayout.PackCard look, UiPalette palette)
    {
        var card = UiBuilder.Element($"Pack{pack}", page.Transform, Top, Top, at, size);
        UiBuilder.Image(card, SpritePaths.Ui.Panel, palette.Paper).RaycastTarget = false;

        // More coins on the bigger packs.
        var coins = pack + 1;
        for (var c = 0; c < coins; c++)
        {
            // Centres the coins on the card: two sit at -0.5 and 0.5 spacings, three at -1, 0 and
            // 1. Dividing by 2f keeps the half that integer division would drop. Odd coins are
            // shifted by CoinStagger.
            var offset = new Vector2((c - (coins - 1) / 2f) * look.CoinSpacing, look.CoinY + (c % 2) * look.CoinStagger);
            var coin = UiBuilder.Centred($"Coin{c}", card.Transform, offset, look.CoinSize);
            UiBuilder.Image(coin, SpritePaths.Icons.Coin, palette.Gold).RaycastTarget = false;
        }
        UiBuilder.Label(card, "Amount", look.Amount, FormatUtil.FormatMoneyDetail(ShopPanel.PackGold[pack]), palette.GoldInk);

        var buttonRt = UiBuilder.Centred("ButtonBuyGold", card.Transform, look.Button.Position, look.Button.Size);
        var button = UiParts.ColouredButton(buttonRt, ButtonColor.Blue, palette);
        var gem = UiBuilder.Centred("Gem", buttonRt.Transform, look.Gem.Position, look.Gem.Size);
        // The gem lies on the button, so it is no raycast target and leaves the press to the
        // button.
        UiBuilder.Image(gem, SpritePaths.Icons.Gem, palette.Gem).RaycastTarget = false;
        UiBuilder.Label(buttonRt, "Price", look.Price, FormatUtil.FormatMoneyDetail(ShopPanel.PackGems[pack]), palette.Light);
        return button;
    }

    private static (Button, Text) FreeGems(RectTransform page, ShopLayout layout, UiPalette palette)
    {
        var look = layout.FreeGems;
        var card = UiBuilder.Element("FreeGems", page.Transform, Top, Top, new Vector2(0, layout.FreeGemsY), layout.FreeGemsSize);
        UiBuilder.Image(card, SpritePaths.Ui.Panel, palette.Paper).RaycastTarget = false;

        var gem = UiBuilder.Centred("Gem", card.Transform, look.Gem.Position, look.Gem.Size);
        UiBuilder.Image(gem, SpritePaths.Icons.Gem, palette.Gem).RaycastTarget = false;
        UiBuilder.Label(card, "Amount", look.Amount, $"+{ShopPanel.GemPerAdvert}", palette.GemInk);

        UiBuilder.Label(card, "Title", look.TitleLabel, look.Title, palette.Ink, TextAnchor.MiddleLeft);
        // Starts empty and is returned with the button, so that Build can keep it as the panel's
        // TextTimeFreeGold.
        var limit = UiBuilder.Label(card, "TextTimeFreeGold", look.Limit, "", palette.InkSoft, TextAnchor.MiddleLeft);

        var buttonRt = UiBuilder.Centred("ButtonFreeGold", card.Transform, look.Button.Position, look.Button.Size);
        var button = UiParts.ColouredButton(buttonRt, ButtonColor.Orange, palette);
        var advert = UiBuilder.Centred("Advert", buttonRt.Transform, look.Advert.Position, look.Advert.Size);
        UiBuilder.Image(advert, SpritePaths.Icons.Advert, palette.Alert).RaycastTarget = false;
        UiBuilder.Label(buttonRt, "Label", look.WatchLabel, look.Watch, palette.Light);
        return (button, limit);
    }
}
