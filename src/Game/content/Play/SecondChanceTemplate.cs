/*
 * Puts the second-chance dialog together in one Build call, from the battle part of the dialogs'
 * layout and the palette. The shared parts make the panel and the DialogSecondChance component,
 * and the controls built afterwards are stored on that component for it to work with. Nothing here
 * counts down or answers a press.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Art;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Ui;

/// <summary>
/// The second-chance dialog: a countdown ring with the seconds inside, the revive button with its advert badge, the
/// gem button with its price, and under them the button that declines.
/// </summary>
public sealed class SecondChanceTemplate : DialogTemplate<DialogSecondChance>
{
    public override GameObject Build(GameContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var layout = content.Dialogs;
        var palette = content.Palette;
        var look = layout.Battle;
        var panel = BattleDialogParts.Panel<DialogSecondChance>(layout, palette, look.SecondChanceTitle, look.SecondChancePanelSize, look.SecondChanceTitleY, out var dialog);

        var ring = UiBuilder.Centred("Clock", panel.Transform, new Vector2(0, look.ClockY), look.ClockSize);
        UiBuilder.Image(ring, SpritePaths.Ui.RingTrack, palette.PanelDark).RaycastTarget = false;
        // The fill is stretched over the track and drawn radially, so the dark track shows
        // wherever the fill does not reach.
        var clock = UiBuilder.Image(UiBuilder.Stretched("ImageClock", ring.Transform), SpritePaths.Ui.RingFill, palette.Timer);
        clock.Type = ImageType.Filled;
        clock.FillMethod = FillMethod.Radial360;
        clock.RaycastTarget = false;
        dialog.ImageClock = clock;
        dialog.TextTime = UiBuilder.Text(UiBuilder.Stretched("TextTime", ring.Transform), "4", look.TimeFontSize, palette.Ink);

        var ads = BattleDialogParts.Button(panel, look, palette, "ButtonAds", 1, ButtonColor.Green, look.Revive);
        dialog.ButtonAds = ads;
        dialog.TextAds = ads.GetComponentInChildren<Text>();
        // Both captions go to the dialog, so it can change TextAds between them; the button starts
        // with the Revive one.
        dialog.ReviveLabel = look.Revive;
        dialog.FreeReviveLabel = look.FreeRevive;
        // A square of 0.6 button heights near the left edge: on a button 100 high it is 60 wide
        // with its middle 48 in, which leaves 18 free beside it. The gem icon below uses the same
        // numbers.
        var badgeSize = new Vector2(look.ButtonSize.Y * 0.6f);
        var badge = UiBuilder.Element("ImageVideo", ads.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(badgeSize.X * 0.8f, 0), badgeSize);
        dialog.ImageVideo = UiBuilder.Image(badge, SpritePaths.Icons.Advert, Color.White);
        dialog.ImageVideo.RaycastTarget = false;

        // The caption is made from the dialog's price constant, so a changed price shows here too.
        var gem = BattleDialogParts.Button(panel, look, palette, "ButtonGem", 2, ButtonColor.Blue, $"{DialogSecondChance.GEM_PRICE}");
        dialog.ButtonGem = gem;
        var icon = UiBuilder.Element("Gem", gem.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(badgeSize.X * 0.8f, 0), badgeSize);
        UiBuilder.Image(icon, SpritePaths.Icons.Gem, palette.Gem).RaycastTarget = false;

        var decline = UiBuilder.Centred("ButtonNoThanks", panel.Transform, new Vector2(0, look.NoThanksY), look.NoThanksSize);
        dialog.ButtonNoThanks = UiParts.LabelledButton(decline, ButtonColor.Grey, look.NoThanks, look.NoThanksFontSize, palette);
        return dialog.GameObject;
    }
}
