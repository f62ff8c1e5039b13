/*
 * Hangs a bar from the top edge of its parent and puts three equal pills on it, handing every
 * icon, text and button to the MainController. Build calls Pill once per currency with a different
 * x offset, unpacks the returned tuples into the controller, then adds the countdown to the energy
 * pill. Amounts start as "0" and the countdown as empty text.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Art;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Home;

/// <summary>The currency bar along the top: energy with its countdown, gold and gems, each in a pill with a "+".</summary>
internal static class MainSceneBalance
{
    public static RectTransform Build(Transform parent, BalanceLayout look, UiPalette palette, MainController controller)
    {
        // The pivot is on the bar's own top edge, so a zero offset makes it hang down from the
        // parent's top by its height.
        var bar = UiBuilder.Element("Balance", parent, new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(0, look.Height), new Vector2(0.5f, 1));
        controller.BalanceTransform = bar;

        var energy = Pill(bar.Transform, "Energy", -look.PillSpacing, look, SpritePaths.Icons.Energy, palette.Energy, palette);
        var gold = Pill(bar.Transform, "Gold", 0, look, SpritePaths.Icons.Coin, palette.Gold, palette);
        var gem = Pill(bar.Transform, "Gem", look.PillSpacing, look, SpritePaths.Icons.Gem, palette.Gem, palette);
        (controller.EnergyIcon, controller.TextEnergy, controller.ButtonAddEnegy) = energy;
        (controller.GoldIcon, controller.TextGold, controller.ButtonAddGold) = gold;
        (controller.GemIcon, controller.TextGem, controller.ButtonAddGem) = gem;

        // Pill returns the icon but not the pill itself, so the pill is reached as the icon's
        // parent. Pill always creates the icon under it, so the parent is not null; putting the
        // icon in a holder would move the countdown too.
        var countdown = UiBuilder.Centred("EnergyTime", energy.Icon.Transform.Parent!, new Vector2(0, look.CountdownY),
            new Vector2(look.PillSize.X, look.CountdownFontSize * 1.5f));
        controller.TextEnergyTime = UiBuilder.Text(UiBuilder.Stretched("Text", countdown.Transform), "", look.CountdownFontSize, look.CountdownColor);
        return bar;
    }

    /// <summary>One pill: the icon overlapping its left end, the amount in the middle, the "+" at its right end.</summary>
    private static (Image Icon, Text Amount, Button Plus) Pill(Transform bar, string name, float x, BalanceLayout look, string iconPath, Color iconColor, UiPalette palette)
    {
        // PillY runs from the bar's top edge to the pill's centre, so a negative value moves the
        // pill down.
        var pill = UiBuilder.Element(name, bar, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(x, look.PillY), look.PillSize);
        UiBuilder.Image(pill, SpritePaths.Ui.CurrencyBar, palette.PanelDark).RaycastTarget = false;

        var halfWidth = look.PillSize.X / 2;
        // The centre is 0.3 of the icon's width inside the left end: an icon 50 wide sticks out by
        // 10 and covers the first 40 of the pill.
        var icon = UiBuilder.Image(UiBuilder.Centred("Icon", pill.Transform, new Vector2(-halfWidth + look.IconSize.X * 0.3f, 0), look.IconSize),
            iconPath, iconColor);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;

        // What remains between icon and plus, so the pill must be wider than both. A pill of 200
        // with an icon of 50 and a plus of 40 leaves 120, from 40 to 160 counted from the left
        // end.
        var textWidth = look.PillSize.X - look.IconSize.X * 0.8f - look.PlusSize.X;
        var amount = UiBuilder.Text(UiBuilder.Centred("Amount", pill.Transform, new Vector2(-halfWidth + look.IconSize.X * 0.8f + textWidth / 2, 0),
            new Vector2(textWidth, look.PillSize.Y)), "0", look.FontSize, palette.Light);

        var plus = UiBuilder.Centred("ButtonAdd", pill.Transform, new Vector2(halfWidth - look.PlusSize.X / 2 - 7, 0), look.PlusSize);
        // Unlike the pill and the icon, this image keeps catching the pointer, as the button needs
        // it.
        UiBuilder.Image(plus, SpritePaths.Icons.Plus, palette.Positive).PreserveAspect = true;
        return (icon, amount, UiBuilder.Button(plus));
    }
}
