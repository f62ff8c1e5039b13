/*
 * Builds the offline-profit dialog and returns its root object, with the amount text and the three
 * buttons stored in the DialogOfflineProfit component. Build gets the panel and the component from
 * DialogFrame.Panel, then lays the parts out from top to bottom; Offer makes the two multiplied
 * choices. Factors and price are printed from DialogOfflineProfit's own members, so the labels
 * show the values held there, while the wording and base sizes come from the layout.
 */
using System.Globalization;
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Art;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Home;

/// <summary>
/// The offline-profit dialog: a title ribbon, the gold in the box, two offers side by side (an advert for ×4, gems
/// for ×3) and the plain collect below them. No close button; Esc leaves the gold in the box.
/// </summary>
public sealed class OfflineProfitTemplate : DialogTemplate<DialogOfflineProfit>
{
    public override GameObject Build(GameContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var dialogs = content.Dialogs;
        var home = content.Home;
        var palette = content.Palette;
        var look = home.OfflineProfit;
        // Gives two things: the panel that the parts below are placed on, and the dialog component
        // whose members they fill.
        var panel = DialogFrame.Panel<DialogOfflineProfit>(dialogs, look.PanelSize, palette, out var dialog);
        var w = look.PanelSize.X;
        // Positions count from the panel's middle, so its edges are at h / 2 and -h / 2. With a
        // height of 800 the message is at 208, the value at 88 and the offers at -80.
        var h = look.PanelSize.Y;

        var ribbonSize = new Vector2(w * 0.9f, look.TitleFontSize * 2.3f);
        // Lets the ribbon stick out over the panel's top by 0.3 of its height: at 92 high, its
        // centre is 18.4 below the edge and its top 27.6 above it.
        var ribbon = UiBuilder.Centred("Title", panel.Transform, new Vector2(0, h / 2 - ribbonSize.Y * 0.2f), ribbonSize);
        UiParts.Ribbon(ribbon, palette);
        UiBuilder.Text(UiBuilder.Centred("Text", ribbon.Transform, new Vector2(0, 6), ribbonSize), look.Title, look.TitleFontSize, palette.WarmLight);

        var messageSize = new Vector2(w * 0.85f, look.MessageFontSize * 1.5f);
        UiBuilder.Text(UiBuilder.Centred("Message", panel.Transform, new Vector2(0, h * 0.26f), messageSize), look.Message, look.MessageFontSize, palette.Ink);

        var value = UiBuilder.Centred("Value", panel.Transform, new Vector2(0, h * 0.11f), new Vector2(w * 0.8f, look.ValueFontSize * 1.4f));
        UiBuilder.Image(value, SpritePaths.Ui.PanelDark, palette.PanelDark);
        var iconSize = look.ValueFontSize * 1.1f;
        // The value box is 0.8 of the panel wide, so -w * 0.4 is its left end. A coin of 50 has
        // its centre 45 further in, which leaves a margin of 20.
        UiBuilder.Image(UiBuilder.Centred("Coin", value.Transform, new Vector2(-w * 0.4f + iconSize * 0.9f, 0), new Vector2(iconSize)), SpritePaths.Icons.Coin, palette.Gold);
        dialog.TextValue = UiBuilder.Text(UiBuilder.Centred("Text", value.Transform, new Vector2(iconSize * 0.4f, 0), new Vector2(w * 0.6f, look.ValueFontSize * 1.4f)),
            "0", look.ValueFontSize, look.ValueColor);

        var offersY = -h * 0.1f;
        // Distance from the middle to each offer's centre. With offers 200 wide it is 116, so the
        // inner edges are at -16 and 16 with 32 units between them.
        var gap = look.OfferSize.X / 2 + 16;
        dialog.ButtonAds = Offer(panel.Transform, "ButtonAds", new Vector2(-gap, offersY), look, ButtonColor.Orange, SpritePaths.Icons.Advert, palette,
            "x" + DialogOfflineProfit.AdvertFactor.ToString(CultureInfo.InvariantCulture), null);
        dialog.ButtonGem = Offer(panel.Transform, "ButtonGem", new Vector2(gap, offersY), look, ButtonColor.Purple, SpritePaths.Icons.Gem, palette,
            "x" + DialogOfflineProfit.GemFactor.ToString(CultureInfo.InvariantCulture), DialogOfflineProfit.GemPrice.ToString(CultureInfo.InvariantCulture));

        // The centre is 0.9 of the button's height above the panel's bottom, which leaves a margin
        // of 0.4: a button 100 high ends 40 above the edge.
        var collect = UiBuilder.Centred("ButtonCollect", panel.Transform, new Vector2(0, -h / 2 + look.CollectSize.Y * 0.9f), look.CollectSize);
        UiParts.ButtonFace(collect, ButtonColor.Green, palette);
        UiBuilder.Text(UiBuilder.Stretched("Text", collect.Transform), look.Collect, look.CollectFontSize, palette.WarmLight);
        dialog.ButtonCollect = UiBuilder.Button(collect);
        return dialog.GameObject;
    }

    /// <summary>A coloured button with an icon, the multiplier, and the price beside the icon when there is one.</summary>
    private static Button Offer(Transform panel, string name, Vector2 at, HomeLayout.ProfitDialog look, ButtonColor color, string icon, UiPalette palette,
        string factor, string? price)
    {
        var size = look.OfferSize;
        var rt = UiBuilder.Centred(name, panel, at, size);
        UiParts.ButtonFace(rt, color, palette);
        var iconSize = size.Y * 0.5f;
        // Without a price the icon is centred in height; with one it moves up to make room. On a
        // button 100 high the icon's centre is then at 10 and the price's at -27.
        var iconAt = new Vector2(-size.X * 0.25f, price == null ? 0 : size.Y * 0.1f);
        UiBuilder.Image(UiBuilder.Centred("Icon", rt.Transform, iconAt, new Vector2(iconSize)), icon, Color.White).RaycastTarget = false;
        // Only null leaves the price out; an empty string would still raise the icon and add an
        // empty label.
        if (price != null)
            UiBuilder.Text(UiBuilder.Centred("Price", rt.Transform, new Vector2(-size.X * 0.25f, -size.Y * 0.27f), new Vector2(size.X * 0.4f, size.Y * 0.3f)),
                price, look.OfferFontSize * 0.7f, palette.WarmLight);
        // Takes the right side, from -0.08 to 0.42 of the width, beside the icon centred at -0.25.
        UiBuilder.Text(UiBuilder.Centred("Factor", rt.Transform, new Vector2(size.X * 0.17f, 2), new Vector2(size.X * 0.5f, size.Y)), factor, look.OfferFontSize, palette.WarmLight);
        return UiBuilder.Button(rt);
    }
}
