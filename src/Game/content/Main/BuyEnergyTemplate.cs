/*
 * Builds the buy-energy dialog straight from the main menu's content, without a section reader of
 * its own. Build stacks title, icon and message on a panel, then calls Offer twice for the advert
 * and the gem button, and adds the close cross. Positions are relative to the middle of the
 * parent, so the layout's y values decide the stacking.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Art;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Home;

/// <summary>The buy-energy dialog: a panel with a title, the energy icon, a line of help, two offers and a close cross.</summary>
public sealed class BuyEnergyTemplate : DialogTemplate<DialogBuyEnergy>
{
    public override GameObject Build(GameContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var layout = content.Dialogs;
        var look = content.Main.BuyEnergy;
        var palette = content.Palette;
        var panel = DialogFrame.Panel<DialogBuyEnergy>(layout, look.PanelSize, palette, out var dialog);

        var width = look.PanelSize.X;
        UiBuilder.Text(UiBuilder.Centred("Title", panel.Transform, new Vector2(0, look.TitleY), new Vector2(width, look.TitleFontSize * 1.5f)),
            look.Title, look.TitleFontSize, palette.Ink);
        var icon = UiBuilder.Image(UiBuilder.Centred("Icon", panel.Transform, new Vector2(0, look.IconY), look.IconSize), SpritePaths.Icons.Energy, palette.Energy);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        // The message box takes 85% of the panel's width and three font heights: a 600 wide panel
        // and font size 30 give 510 by 90.
        var message = UiBuilder.Text(UiBuilder.Centred("Message", panel.Transform, new Vector2(0, look.MessageY), new Vector2(width * 0.85f, look.MessageFontSize * 3f)),
            look.Message, look.MessageFontSize, palette.Ink);
        message.Wrap = true;

        // The spacing runs between the buttons' centres, not their edges: 300 puts them at -150
        // and 150, and a button wider than 300 would overlap its neighbour.
        var half = look.ButtonSpacing / 2;
        dialog.ButtonAds = Offer(panel.Transform, "ButtonAds", new Vector2(-half, look.ButtonY), ButtonColor.Green, SpritePaths.Icons.Advert, look.AdsText, look.AdsCaption, look, palette, out var adsCaption);
        dialog.TextAdsCaption = adsCaption;
        // The wording is kept apart from the text component, so it is still at hand after the
        // shown caption changes. The gem caption is not handed over.
        dialog.AdsCaption = look.AdsCaption;
        dialog.ButtonGem = Offer(panel.Transform, "ButtonGem", new Vector2(half, look.ButtonY), ButtonColor.Blue, SpritePaths.Icons.Gem, look.GemText, look.GemCaption, look, palette, out _);

        dialog.ButtonClose = UiParts.CloseCross(panel.Transform, look.CloseSize, look.CloseInset, palette);
        return dialog.GameObject;
    }

    /// <summary>A coloured button with an icon and the energy it gives, and a caption below saying what it costs.</summary>
    private static Button Offer(Transform panel, string name, Vector2 position, ButtonColor color, string iconPath, string text, string caption,
        BuyEnergyLayout look, UiPalette palette, out Text captionText)
    {
        var rt = UiBuilder.Centred(name, panel, position, look.ButtonSize);
        var button = UiParts.ColouredButton(rt, color, palette);

        // The icon is a square measured from the button's height: 100 high gives a side of 62.
        var iconSide = look.ButtonSize.Y * 0.62f;
        // Icon and text sit either side of the button's middle: at a width of 200 the icon's
        // centre is at -54 and the text's at 28.
        var icon = UiBuilder.Image(UiBuilder.Centred("Icon", rt.Transform, new Vector2(-look.ButtonSize.X * 0.27f, 4), new Vector2(iconSide)), iconPath, Color.White);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        UiBuilder.Text(UiBuilder.Centred("Text", rt.Transform, new Vector2(look.ButtonSize.X * 0.14f, 4), new Vector2(look.ButtonSize.X * 0.6f, look.ButtonSize.Y)),
            text, look.ButtonFontSize, palette.Light);

        // The caption is a child of the panel, not of the button, so the button's position is
        // added by hand: a button at y -100 with a CaptionY of -60 puts it at -160.
        captionText = UiBuilder.Text(UiBuilder.Centred("Caption", panel, position + new Vector2(0, look.CaptionY), new Vector2(look.ButtonSize.X * 1.2f, look.CaptionFontSize * 1.5f)),
            caption, look.CaptionFontSize, palette.Ink);
        return button;
    }
}
