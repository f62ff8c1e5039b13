using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Art;

namespace Zandrivel.Game.Content;

/// <summary>
/// The second-chance dialog: a countdown ring with the seconds inside, the advert button with its badge, and the gem
/// button with its price.
/// </summary>
public static class SecondChanceTemplate
{
    public static GameObject Build(DialogLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        var look = layout.Battle;
        var panel = BattleDialogParts.Panel<DialogSecondChance>(layout, look.SecondChanceTitle, look.SecondChancePanelSize, look.SecondChanceTitleY, out var dialog);

        var ring = UiBuilder.Centred("Clock", panel.Transform, new Vector2(0, look.ClockY), look.ClockSize);
        UiBuilder.Image(ring, SpritePaths.Ui.RingTrack, new Color(0.2f, 0.2f, 0.3f)).RaycastTarget = false;
        var clock = UiBuilder.Image(UiBuilder.Stretched("ImageClock", ring.Transform), SpritePaths.Ui.RingFill, new Color(0.95f, 0.6f, 0.15f));
        clock.Type = ImageType.Filled;
        clock.FillMethod = FillMethod.Radial360;
        clock.RaycastTarget = false;
        dialog.ImageClock = clock;
        dialog.TextTime = UiBuilder.Text(UiBuilder.Stretched("TextTime", ring.Transform), "4", look.TimeFontSize, layout.TextColor);

        var ads = BattleDialogParts.Button(panel, look, "ButtonAds", 1, ButtonColor.Green, "REVIVE");
        dialog.ButtonAds = ads;
        var badgeSize = new Vector2(look.ButtonSize.Y * 0.6f);
        var badge = UiBuilder.Element("ImageVideo", ads.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(badgeSize.X * 0.8f, 0), badgeSize);
        dialog.ImageVideo = UiBuilder.Image(badge, SpritePaths.Icons.Advert, Color.White);
        dialog.ImageVideo.RaycastTarget = false;

        var gem = BattleDialogParts.Button(panel, look, "ButtonGem", 2, ButtonColor.Blue, $"{DialogSecondChance.GEM_PRICE}");
        dialog.ButtonGem = gem;
        var icon = UiBuilder.Element("Gem", gem.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(badgeSize.X * 0.8f, 0), badgeSize);
        UiBuilder.Image(icon, SpritePaths.Icons.Gem, new Color(0.3f, 0.8f, 1f)).RaycastTarget = false;
        return dialog.GameObject;
    }
}
