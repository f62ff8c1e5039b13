/*
 * Drives the whole main menu to check that purchases and page changes on one part show up on the
 * others. The tests first write the save, then reopen the menu so that it starts from those
 * values, and step the host to let animations run. State is shared through the player's save,
 * which changes at once, while what the screen shows may follow later.
 */
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Home;

using Zandrivel.Game.Core;

/// <summary>The shop and upgrade pages and the hero dialog acting on the main screen around them.</summary>
public class MainScreenPagesTests
{
    [Fact]
    public void A_gold_pack_flies_its_coins_into_the_gold_icon_and_the_bar_counts_them_when_they_land()
    {
        using var f = new MenuLayer();
        f.Player.Gem = 30;
        var menu = f.Reopen();
        menu.TabOption!.SetFocus(0);
        f.Host.StepSeconds(0.5f, MenuLayer.Frame);

        f.Click(menu.ShopPanel!.ButtonBuyGold[0]!);

        Assert.Equal(4500, f.Player.Gold);
        // The number of coins is checked as a range, not as an exact count.
        Assert.InRange(MenuLayer.FlyingIcons(menu.GoldIcon!), 10, 19);
        // The gold is already in the save here; only the bar's text waits for the coins, whereas
        // the flight has to end before it reads 4500.
        Assert.Equal("0", menu.TextGold!.Content);
        Assert.True(f.Host.StepUntil(() => MenuLayer.FlyingIcons(menu.GoldIcon!) == 0, 200, MenuLayer.Frame));
        Assert.Equal(FormatUtil.FormatMoney(4500), menu.TextGold.Content);
        Assert.Equal("0", menu.TextGem!.Content);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Looking_at_the_shop_or_the_upgrade_page_takes_the_upgrade_badge_away(int page)
    {
        using var f = new MenuLayer();
        // Gold has to be in the save before the menu opens, or the badge would not be showing at
        // the start.
        f.Player.Gold = 1000;
        var menu = f.Reopen();
        Assert.True(menu.UpgradeWarning!.ActiveSelf);

        menu.TabOption!.SetFocus(page);
        f.Host.StepSeconds(0.5f, MenuLayer.Frame);

        Assert.False(menu.UpgradeWarning.ActiveSelf);
    }

    [Fact]
    public void A_rank_up_in_the_hero_dialog_shows_on_the_upgrade_page_tile()
    {
        using var f = new MenuLayer();
        // Exactly the cards the next rank asks for, and 20 gems to pay for it.
        var warrior = f.Player.ListCharacter[0];
        (warrior.NumCard, f.Player.Gem) = (warrior.NextCardUpgrade(), 20);
        var menu = f.Reopen();
        menu.TabOption!.SetFocus(2);
        f.Host.StepSeconds(0.5f, MenuLayer.Frame);
        var tile = menu.UpgradePanel!.ListCharItems[0]!;
        Assert.Equal("[Lv.1]", tile.TextLevel!.Content);

        f.Click(menu.UpgradePanel.ButtonInfo!);
        f.Host.StepSeconds(0.5f, MenuLayer.Frame);
        var dialog = GameController.DialogManager!.DialogHeroDetail!;
        f.Click(dialog.ButtonUpgrade!);

        // The stored level counts from 0 and the tile shows one more: 0 reads as Lv.1, 1 as Lv.2.
        Assert.Equal(1, warrior.CharacterLevel);
        Assert.Equal("[Lv.2]", tile.TextLevel.Content);
    }
}
