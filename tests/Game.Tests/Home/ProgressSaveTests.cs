/*
 * Checks that what the player gains or changes is in the stored save after the next frame, and
 * that idle frames store nothing. A table pairs an action on the running menu with a way to read
 * the result and the value expected. The theory runs the action, steps one frame and parses the
 * stored text again, so a change that lives only in memory fails. Helpers at the end of the class
 * prepare the longer actions.
 */
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Fixture;

namespace Zandrivel.Game.Tests.Home;

using Zandrivel.Game.Core;
using Zandrivel.Game.Home;
using Zandrivel.Game.Ui;

/// <summary>
/// Progress is written in the frame it is made, so a crash or a kill right after it keeps it: each purchase, upgrade,
/// unlock, rank-up, advert reward, choice of hero and switched setting reaches the stored save without a pause or a
/// quit.
/// </summary>
public class ProgressSaveTests
{
    /// <summary>
    /// Expected is compared through object.Equals, so it must have the very type Read returns: a
    /// tuple of ints matches only a tuple of ints of the same length. Start values make the price
    /// visible, for example 25 gold with 5 left after a weapon level that costs 20. The offline
    /// gold case stays at 100, below the quarter of the cap from which a tap opens an offer
    /// instead.
    /// </summary>
    private static readonly Dictionary<string, (Action<MenuLayer> Act, Func<PlayerInfo, object> Read, object Expected)> Cases = new()
    {
        ["main weapon level"] = (f => { f.Player.Gold = 25; Detail(f).OnUpgradeMain(); }, p => (p.Gold, p.ListCharacter[0].MainLevel), (5, 1)),
        ["blade level"] = (f => { f.Player.Gold = 20; Detail(f).OnUpgradeSecond(); }, p => (p.Gold, p.ListCharacter[0].SecondLevel), (0, 1)),
        ["energy for gems"] = (f => { (f.Player.Gem, f.Player.Energy) = (30, 0); Dialogs.DialogBuyEnergy!.OnClickGem(); }, p => (p.Gem, p.Energy), (10, 60)),
        ["gold pack for gems"] = (f => { f.Player.Gem = 1000; Shop(f).BuyGold(0); }, p => p.Gem < 1000 && p.Gold > 0, true),
        ["skill rank"] = (RankUp, p => (p.Gem, p.ListCharacter[0].CharacterLevel, p.ListCharacter[0].NumCard), (5, 1, 2)),
        ["hero unlocked"] = (Unlock, p => p.ListCharacter[1].IsOpen, true),
        ["gems for an advert"] = (WatchForGems, p => (p.Gem, p.NumFreeGold), (5, 2)),
        ["hero chosen"] = (f => { f.Player.ListCharacter[2].IsOpen = true; f.Menu.UpgradePanel!.OnClickTile(2); }, p => p.CurrentCharacter, 2),
        ["offline gold collected"] = (f => { f.Player.OfflineGold = 100; ((Zandrivel.Game.Home.Home)f.Menu.Home!).OnClickOfflineGold(); }, p => (p.Gold, p.OfflineGold), (100, 0)),
    };

    /// <summary>
    /// Only the names go to the theory, which looks up the delegates itself; a new entry in the
    /// table is thus tested without further work.
    /// </summary>
    public static TheoryData<string> Progress => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Progress))]
    public void Progress_reaches_the_stored_save_in_the_frame_it_is_made(string name)
    {
        var (act, read, expected) = Cases[name];
        using var f = new MenuLayer();
        var preferences = (MemoryPreferences)f.Host.Preferences;

        act(f);
        // The save is written during a step, so one frame has to run between the action and the
        // read.
        f.Host.Step(MenuLayer.Frame);

        // Reads the stored text, not the live player, which would hold the change even if nothing
        // had been written.
        var stored = SaveReader.Read(preferences.GetString(Preference.DATA), new SaveRepairs(), out _)!;
        Assert.True(expected.Equals(read(stored.PlayerInfo)), $"{name}: stored {read(stored.PlayerInfo)}");
    }

    [Fact]
    public void A_setting_switched_reaches_the_stored_save_in_the_frame_it_is_made()
    {
        using var f = new MenuLayer();
        var preferences = (MemoryPreferences)f.Host.Preferences;

        Dialogs.DialogSetting!.Step(SettingValues.Vibrate);
        f.Host.Step(MenuLayer.Frame);

        // Vibration starts switched on, so one step turns it off.
        Assert.False(SaveReader.Read(preferences.GetString(Preference.DATA), new SaveRepairs(), out _)!.SettingConfig.IsVibrate);
    }

    [Fact]
    public void A_frame_without_progress_writes_nothing()
    {
        using var f = new MenuLayer();
        var preferences = (MemoryPreferences)f.Host.Preferences;
        // Counted after the menu has opened, so that saves made on the way there are left out.
        var saves = preferences.SaveCount;

        f.Host.StepSeconds(5f, MenuLayer.Frame);

        Assert.Equal(saves, preferences.SaveCount);
    }

    [Theory]
    [InlineData(SaveLimits.MaxWeaponLevel, true)]
    [InlineData(SaveLimits.MaxWeaponLevel, false)]
    public void A_weapon_at_the_highest_level_is_not_sold_another(int level, bool main)
    {
        using var f = new MenuLayer();
        // With the largest int as gold, a lack of money cannot be the reason for the refusal; only
        // the level limit can. Both weapons stand at the limit, and the flag picks which one is
        // tried.
        var warrior = f.Player.ListCharacter[0];
        (warrior.MainLevel, warrior.SecondLevel, f.Player.Gold) = (level, level, int.MaxValue);

        if (main) Detail(f).OnUpgradeMain();
        else Detail(f).OnUpgradeSecond();

        Assert.Equal((level, level, int.MaxValue), (warrior.MainLevel, warrior.SecondLevel, f.Player.Gold));
    }

    private static DialogManager Dialogs => GameController.DialogManager!;

    private static HeroDetail Detail(MenuLayer f)
    {
        var detail = f.Menu.UpgradePanel!.HeroDetail!;
        // The upgrade handlers act on the hero set here, so this has to come before they are
        // called.
        detail.SetInfo(f.Player.ListCharacter[0]);
        return detail;
    }

    private static ShopPanel Shop(MenuLayer f) => f.Menu.ShopPanel!;

    /// <summary>
    /// A rank-up takes 20 gems and 10 cards here, so 25 and 12 leave the 5 and 2 that the table
    /// expects.
    /// </summary>
    private static void RankUp(MenuLayer f)
    {
        (f.Player.Gem, f.Player.ListCharacter[0].NumCard) = (25, 12);
        var dialog = Dialogs.DialogHeroDetail!;
        dialog.Show(f.Player.ListCharacter[0]);
        dialog.OnUpgrade();
    }

    private static void Unlock(MenuLayer f)
    {
        f.Player.CurrentLevel = 10;
        var tile = f.Menu.UpgradePanel!.ListCharItems[1]!;
        // The level was raised after the menu opened, so the tile is given its hero again before
        // the unlock starts.
        tile.SetInfo(f.Player.ListCharacter[1]);
        tile.StartUnlock();
        // The hero opens some frames after the start, not within the call.
        Assert.True(f.Host.StepUntil(() => f.Player.ListCharacter[1].IsOpen, 120, MenuLayer.Frame));
    }

    private static void WatchForGems(MenuLayer f)
    {
        var ads = GameController.AdsController!;
        Assert.True(f.Host.StepUntil(() => ads.IsReady(), 600, MenuLayer.Frame));
        Shop(f).OnFreeGold();
        // Waits for exactly 5 gems, which works only because the player starts this case with
        // none.
        Assert.True(f.Host.StepUntil(() => f.Player.Gem == 5, 1200, MenuLayer.Frame));
    }
}
