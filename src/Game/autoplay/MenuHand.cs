using Zandrivel.Engine;

namespace Zandrivel.Game.Autoplay;

using Zandrivel.Game.Core;
using Zandrivel.Game.Home;
using Zandrivel.Game.Ui;

/// <summary>
/// A simulated player's hand on the main menu: it clicks the tab bar, the upgrade page's buttons, the hero tiles, the
/// hero dialog's rank-up and the offline-gold box as a person would, and waits for what they start to finish.
/// </summary>
public sealed class MenuHand(AutoGame game)
{
    /// <summary>Long enough for a page to slide in or a dialog to open or close.</summary>
    private const double SettleSeconds = 1.0;
    /// <summary>Long enough for a hero tile's unlock to play out.</summary>
    private const double UnlockSeconds = 2.5;

    private static MainController Menu => GameController.ScreenManager?.MainController ?? throw new InvalidOperationException("the main menu is not open");
    private static DialogManager Dialogs => GameController.DialogManager ?? throw new InvalidOperationException("the game has no dialogs");

    /// <summary>Opens the upgrade page, which also unlocks every hero whose stage the player has passed.</summary>
    public UpgradePanel OpenUpgrades()
    {
        var page = Menu.UpgradePanel ?? throw new InvalidOperationException("the menu has no upgrade page");
        OpenTab(page.GameObject);
        game.Wait(UnlockSeconds);
        return page;
    }

    /// <summary>Back to the home page, where Play is.</summary>
    public void OpenHome() => OpenTab((Menu.Home ?? throw new InvalidOperationException("the menu has no home page")).GameObject);

    /// <summary>Buys one level of <paramref name="row"/> for the hero the upgrade page shows; false when the game refused.</summary>
    public bool Buy(UpgradePanel page, WeaponRow row)
    {
        var detail = page.HeroDetail ?? throw new InvalidOperationException("the upgrade page has no weapon rows");
        var hero = detail.CurrentCharacterData ?? throw new InvalidOperationException("the upgrade page shows no hero");
        var before = HeroLevels.Of(hero);
        game.Click((row == WeaponRow.Main ? detail.ButtonUpgradeMain : detail.ButtonUpgradeSecond) ?? throw new InvalidOperationException("no upgrade button"));
        return HeroLevels.Of(hero) != before;
    }

    /// <summary>Takes <paramref name="hero"/> into the next battles by its tile.</summary>
    public void Choose(UpgradePanel page, int hero)
    {
        if (game.Player.CurrentCharacter == hero) return;
        var tile = page.ListCharItems.FirstOrDefault(t => t != null && t.Id == hero) ?? throw new InvalidOperationException($"no tile for hero {hero}");
        game.Click(tile.Button ?? throw new InvalidOperationException($"the tile of hero {hero} has no button"));
        game.Wait(SettleSeconds);
    }

    /// <summary>Watches the shop's free adverts for gems while today's allowance lasts.</summary>
    public void WatchShopAdverts()
    {
        var shop = Menu.ShopPanel ?? throw new InvalidOperationException("the menu has no shop");
        if (game.Player.NumFreeGold <= 0) return;
        OpenTab(shop.GameObject);
        // the next advert loads once the last has closed
        while (game.Player.NumFreeGold > 0 && Adverts.VideoReady(game) && shop.ButtonFreeGold is { } free)
        {
            var left = game.Player.NumFreeGold;
            game.Click(free);
            Adverts.WatchToTheEnd(game);
            game.Wait(SettleSeconds);
            if (game.Player.NumFreeGold == left) break;
        }
    }

    /// <summary>
    /// Presses Play short of energy, which offers more, and takes the energy of a rewarded advert; false when no
    /// advert came.
    /// </summary>
    public bool BuyEnergyByAdvert()
    {
        var home = Menu.Home as Home ?? throw new InvalidOperationException("the menu has no home page");
        var energy = game.Player.Energy;
        game.Click(home.ButtonPlay ?? throw new InvalidOperationException("the menu has no Play button"));
        game.Wait(SettleSeconds);
        if (Dialogs.DialogBuyEnergy is not { GameObject.ActiveInHierarchy: true } dialog) return false;
        if (Adverts.VideoReady(game) && dialog.ButtonAds is { } advert)
        {
            game.Click(advert);
            Adverts.WatchToTheEnd(game);
            game.Wait(SettleSeconds);
        }
        if (dialog.GameObject.ActiveInHierarchy && dialog.ButtonClose is { } close)
        {
            game.Click(close);
            game.Wait(SettleSeconds);
        }
        return game.Player.Energy > energy;
    }

    /// <summary>Ranks the current hero up by its detail dialog for as long as its cards and the gems allow.</summary>
    public void RankUp(UpgradePanel page)
    {
        var hero = game.Player.ListCharacter[game.Player.CurrentCharacter];
        if (!CanRankUp(hero)) return;
        game.Click(page.ButtonInfo ?? throw new InvalidOperationException("the upgrade page has no hero detail button"));
        game.Wait(SettleSeconds);
        var dialog = Dialogs.DialogHeroDetail ?? throw new InvalidOperationException("no hero detail dialog");
        while (CanRankUp(hero) && dialog.ButtonUpgrade is { } button)
        {
            var rank = hero.CharacterLevel;
            game.Click(button);
            if (hero.CharacterLevel == rank) break;
        }
        game.Click(dialog.ButtonClose ?? throw new InvalidOperationException("the hero detail dialog has no close button"));
        game.Wait(SettleSeconds);
    }

    /// <summary>
    /// Empties the home page's offline-gold box: a small amount comes at once, a larger one through its dialog,
    /// taken fourfold by advert when <paramref name="takeAdverts"/>.
    /// </summary>
    public void CollectOfflineGold(bool takeAdverts)
    {
        var home = Menu.Home as Home ?? throw new InvalidOperationException("the menu has no home page");
        if (game.Player.OfflineGold <= 0 || home.ButtonOfflineGold is not { } box) return;
        game.Click(box);
        game.Wait(SettleSeconds);
        if (Dialogs.DialogOfflineProfit is { GameObject.ActiveInHierarchy: true } dialog)
        {
            var advert = takeAdverts && Adverts.VideoReady(game);
            var answer = advert ? dialog.ButtonAds : dialog.ButtonCollect;
            game.Click(answer ?? throw new InvalidOperationException("the offline-gold dialog has no button"));
            Adverts.WatchToTheEnd(game);
            game.Wait(SettleSeconds);
        }
        // the coins fly to the counter first
        game.RunUntil(() => DataManager.Instance.GoldOnTheWay == 0, game.Frames(10));
    }

    private bool CanRankUp(CharacterData hero) =>
        hero.CharacterLevel < SaveLimits.MaxRank && hero.AvailCharacterUpdate() && game.Player.Gem >= hero.GemUpgradeChar();

    private void OpenTab(GameObject page)
    {
        var tabs = Menu.TabOption ?? throw new InvalidOperationException("the menu has no tab bar");
        var index = tabs.PageObjects.IndexOf(page);
        if (index < 0) throw new InvalidOperationException($"no tab opens {page.Name}");
        if (tabs.Value != index) game.Click(tabs.Buttons[index]);
        game.Wait(SettleSeconds);
    }
}
