/*
 * Drives the hero upgrade page the way a player would and checks gold, levels, labels, sounds,
 * toasts and unlocks. OpenPage builds the page from the shipped content, steps a frame, opens it
 * and steps again; a test sets the player's data beforehand, clicks through the fixture and reads
 * the panel, its HeroDetail rows or the saved heroes. TestArsenal supplies weapon numbers that do
 * not depend on the shipped weapons, while prices and stage requirements come from elsewhere.
 * Unlocking takes time after Open, so those tests step the host further.
 */
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Home;

using Zandrivel.Game.Content;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;
using Zandrivel.Game.Home;
using Zandrivel.Game.Ui;

public class UpgradePanelTests
{
    /// <summary>
    /// Player data has to be set before this call where the opened page should show it, because the
    /// page is built and opened here. The frame before Open lets the new objects run once, and the
    /// one after it lets the opened page settle.
    /// </summary>
    private static UpgradePanel OpenPage(MenuPageFixture f, IHeroArsenal? arsenal = null)
    {
        var panel = Build(f, arsenal);
        f.Host.Step(HostLayer.Frame);
        panel.Open();
        f.Host.Step(HostLayer.Frame);
        return panel;
    }

    /// <summary>
    /// Builds without opening, which lets a test look at a page whose Open has not run. Leaving out
    /// the arsenal gives one with weapons.
    /// </summary>
    private static UpgradePanel Build(MenuPageFixture f, IHeroArsenal? arsenal = null) =>
        UpgradePage.Build(f.Page, TestContent.Shipped.Upgrade, TestContent.Shipped.Palette, TestContent.Shipped.Heroes, arsenal ?? new TestArsenal());

    /// <summary>
    /// Tiles stand in hero order, so the index is also the hero's index in the player's character
    /// list.
    /// </summary>
    private static CharItem Tile(UpgradePanel panel, int i) => panel.ListCharItems[i]!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_weapon_level_is_bought_with_exactly_its_price(bool main)
    {
        using var f = new MenuPageFixture();
        var warrior = f.Player.ListCharacter[0];
        warrior.MainLevel = 1;
        warrior.SecondLevel = 1;
        // 140 is the whole price of the step from stored level 1, so the purchase must leave
        // exactly 0.
        f.Player.Gold = 140;
        var panel = OpenPage(f);
        var rows = panel.HeroDetail!;

        f.Click(main ? rows.ButtonUpgradeMain! : rows.ButtonUpgradeSecond!);

        Assert.Equal(0, f.Player.Gold);
        // Only the clicked weapon moves; the other keeps its level of 1, which catches a button
        // wired to the wrong row.
        Assert.Equal(main ? (2, 1) : (1, 2), (warrior.MainLevel, warrior.SecondLevel));
        // The label counts from one while the stored level counts from zero: stored level 2 reads
        // as Lv.3, and the price shown is already that of the following step, 260.
        Assert.Equal("[Lv.3]", (main ? rows.TextMainLevel! : rows.TextSecondLevel!).Content);
        Assert.Equal("260", (main ? rows.TextMainPrice! : rows.TextSecondPrice!).Content);
        Assert.Equal(1, f.Played(DATA_RESOURCES.AUDIO.EFFECT_UPGRADE));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_weapon_level_one_gold_short_is_refused_and_changes_nothing(bool main)
    {
        using var f = new MenuPageFixture();
        // The first step costs 20, so 19 is the largest amount that must be refused.
        f.Player.Gold = 19;
        var panel = OpenPage(f);
        var rows = panel.HeroDetail!;

        f.Click(main ? rows.ButtonUpgradeMain! : rows.ButtonUpgradeSecond!);

        var warrior = f.Player.ListCharacter[0];
        Assert.Equal(19, f.Player.Gold);
        Assert.Equal((0, 0), (warrior.MainLevel, warrior.SecondLevel));
        Assert.Equal(TextData.NOT_ENOUGH_GOLD, Toast.LastText);
        Assert.Equal("[Lv.1]", (main ? rows.TextMainLevel! : rows.TextSecondLevel!).Content);
        Assert.Equal(0, f.Played(DATA_RESOURCES.AUDIO.EFFECT_UPGRADE));
    }

    [Fact]
    public void The_portrait_shows_the_current_hero_and_follows_the_chosen_tile()
    {
        using var f = new MenuPageFixture();
        HomeFixture.RegisterStandInArt(f.Host.Resources);
        // The hero has to be open, since tapping a locked tile only brings up a toast and leaves
        // the current hero as it is.
        f.Player.ListCharacter[2].IsOpen = true;
        var panel = OpenPage(f);
        var portrait = panel.HeroDetail!.CharUIInUpgrade!;
        Assert.Equal(0, portrait.Id);

        f.Click(Tile(panel, 2).Button!);

        Assert.Equal(2, portrait.Id);
        Assert.True(portrait.ImageChar!.IsValid);
    }

    /// <summary>
    /// 20 is the price at level 0, so the pair sits on both sides of the limit and shows that equal
    /// gold is enough.
    /// </summary>
    [Theory]
    [InlineData(20, Material.Normal, true)]
    [InlineData(19, Material.GrayScale, false)]
    public void A_row_whose_price_equals_the_gold_held_is_affordable(int gold, Material look, bool bobs)
    {
        using var f = new MenuPageFixture();
        f.Player.Gold = gold;
        var rows = OpenPage(f).HeroDetail!;
        // The arrow rests at a height of 7; a tenth of a second of bobbing is enough to lift it
        // measurably above that.
        f.Host.StepSeconds(0.1f, HostLayer.Frame);

        foreach (var (button, arrow) in new[] { (rows.ImageUpgradeMain!, rows.ImageArrowMain!), (rows.ImageUpgradeSecond!, rows.ImageArrowSecond!) })
        {
            Assert.Equal(look, button.Material);
            Assert.Equal(bobs, f.Host.Tweens.IsTweening(arrow.Transform));
            Assert.Equal(bobs, arrow.Transform.LocalPosition.Y > 7f);
        }
    }

    [Fact]
    public void A_purchase_that_leaves_too_little_gold_greys_the_row_and_rests_its_arrow()
    {
        using var f = new MenuPageFixture();
        // The first step takes 20 and leaves 130, which is 10 short of the 140 the next one costs,
        // so a single purchase turns the row from affordable to grey.
        f.Player.Gold = 150;
        var rows = OpenPage(f).HeroDetail!;
        f.Host.StepSeconds(0.1f, HostLayer.Frame);

        f.Click(rows.ButtonUpgradeMain!);

        Assert.Equal(Material.GrayScale, rows.ImageUpgradeMain!.Material);
        Assert.False(f.Host.Tweens.IsTweening(rows.ImageArrowMain!.Transform));
        // The height is compared exactly: stopping the bob must also put the arrow back, not leave
        // it wherever the movement had taken it.
        Assert.Equal(7f, rows.ImageArrowMain.Transform.LocalPosition.Y);
    }

    /// <summary>
    /// Each level adds a fifth of the starting power: 240 + 2 × 48 = 336 for the main weapon and
    /// 150 + 5 × 30 = 300 for the second. The starting values are 60 times the leading 4 and 2.5 of
    /// TestArsenal's Main and Blades.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "240", "150")]
    [InlineData(2, 5, "336", "300")]
    public void Weapon_power_follows_the_level(int mainLevel, int secondLevel, string mainPower, string secondPower)
    {
        using var f = new MenuPageFixture();
        f.Player.ListCharacter[0].MainLevel = mainLevel;
        f.Player.ListCharacter[0].SecondLevel = secondLevel;
        var rows = OpenPage(f).HeroDetail!;

        Assert.Equal((mainPower, secondPower), (rows.TextMainPower!.Content, rows.TextSecondPower!.Content));
    }

    [Fact]
    public void Without_weapon_data_the_power_reads_a_dash()
    {
        using var f = new MenuPageFixture();
        var rows = OpenPage(f, new TestArsenal(withWeapons: false)).HeroDetail!;

        Assert.Equal(HeroSkillSheet.Missing, rows.TextMainPower!.Content);
        // The price does not depend on the arsenal, so it is still shown when the power is
        // missing.
        Assert.Equal("20", rows.TextMainPrice!.Content);
    }

    [Fact]
    public void Tapping_the_current_hero_opens_its_detail_and_another_open_hero_only_switches()
    {
        using var f = new MenuPageFixture();
        // Hero 1 is opened before the page is, so its tile can be chosen rather than answering
        // with the lock message.
        f.Player.ListCharacter[1].IsOpen = true;
        var panel = OpenPage(f);
        Assert.True(Tile(panel, 0).ImageTick!.GameObject.ActiveSelf);

        // The first tap makes hero 1 current: name, rows and tick follow, but the detail stays
        // closed.
        f.Click(Tile(panel, 1).Button!);

        Assert.Equal(1, f.Player.CurrentCharacter);
        Assert.Equal("MAGE", panel.TextName!.Content);
        Assert.Same(f.Player.ListCharacter[1], panel.HeroDetail!.CurrentCharacterData);
        Assert.False(Tile(panel, 0).ImageTick!.GameObject.ActiveSelf);
        Assert.True(Tile(panel, 1).ImageTick!.GameObject.ActiveSelf);
        Assert.False(f.Detail.GameObject.ActiveSelf);

        // The same tile is now the current hero's, so the identical tap takes the other branch and
        // opens the detail.
        f.Click(Tile(panel, 1).Button!);

        Assert.True(f.Detail.GameObject.ActiveSelf);
        Assert.Same(f.Player.ListCharacter[1], f.Detail.CharacterData);
        Assert.Equal(1, f.Player.CurrentCharacter);
    }

    [Fact]
    public void The_skill_button_opens_the_detail_of_the_current_hero()
    {
        using var f = new MenuPageFixture();
        var panel = OpenPage(f);

        f.Click(panel.ButtonInfo!);

        Assert.True(f.Detail.GameObject.ActiveSelf);
        Assert.Same(f.Player.ListCharacter[0], f.Detail.CharacterData);
    }

    [Theory]
    [InlineData(1, "10")]
    [InlineData(2, "20")]
    [InlineData(4, "50")]
    public void Tapping_a_locked_hero_names_the_stage_that_unlocks_it(int hero, string stage)
    {
        using var f = new MenuPageFixture();
        var panel = OpenPage(f);

        f.Click(Tile(panel, hero).Button!);

        // The toast names the stage as players count it, and neither the current hero nor the
        // detail may change on a refused tap.
        Assert.Equal($"Pass level <color=#FF7C4F>{stage}</color> to unlock!", Toast.LastText);
        Assert.Equal(0, f.Player.CurrentCharacter);
        Assert.False(f.Detail.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_tile_without_a_hero_says_it_is_coming()
    {
        using var f = new MenuPageFixture();
        var panel = OpenPage(f);
        // The id is changed after the page has opened, so the tap has to read it at click time. A
        // negative id must be caught before it is used to look up a hero.
        Tile(panel, 4).Id = -1;

        f.Click(Tile(panel, 4).Button!);

        Assert.Equal(TextData.COMING_SOON, Toast.LastText);
        Assert.Equal(0, f.Player.CurrentCharacter);
    }

    /// <summary>
    /// The mage's stored requirement is 9, the number shown in its lock message less one. The
    /// current level has to be greater than that, so 9 is still too low and 10 unlocks.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void Opening_the_page_unlocks_a_hero_once_its_stage_requirement_is_passed(int currentLevel, bool unlocks)
    {
        using var f = new MenuPageFixture();
        f.Player.CurrentLevel = currentLevel;
        var panel = OpenPage(f);
        var mage = f.Player.ListCharacter[1];
        // The unlock is not part of Open itself: a frame later the hero is still locked, and the
        // change has to arrive within the 1.5 seconds stepped below.
        Assert.False(mage.IsOpen);

        f.Host.StepSeconds(1.5f, HostLayer.Frame);

        Assert.Equal(unlocks, mage.IsOpen);
        Assert.Equal(unlocks ? 1 : 0, f.Played(DATA_RESOURCES.AUDIO.EFFECT_UNLOCK));
        Assert.Equal(!unlocks, Tile(panel, 1).Lock!.GameObject.ActiveSelf);
        Assert.Equal(unlocks, Tile(panel, 1).TextLevel!.GameObject.ActiveSelf);
        if (unlocks) Assert.Equal("Unlock success MAGE", Toast.LastText);
        // The next hero asks for stage 20, so reaching 10 must not open it as well.
        Assert.False(f.Player.ListCharacter[2].IsOpen);
    }

    [Fact]
    public void Opening_the_page_again_plays_no_second_unlock()
    {
        using var f = new MenuPageFixture();
        f.Player.CurrentLevel = 10;
        var panel = OpenPage(f);
        // This second opening comes while the first unlock is still running, and the one further
        // down after it has finished. Neither may start another, so the sound is counted once over
        // all three.
        panel.Open();
        f.Host.StepSeconds(1f, HostLayer.Frame);
        panel.Open();
        f.Host.StepSeconds(1f, HostLayer.Frame);

        Assert.Equal(1, f.Played(DATA_RESOURCES.AUDIO.EFFECT_UNLOCK));
        Assert.True(f.Player.ListCharacter[1].IsOpen);
    }

    [Fact]
    public void A_hero_that_met_its_requirement_stays_locked_until_the_page_opens()
    {
        using var f = new MenuPageFixture();
        // Open is left out on purpose: meeting the requirement and refreshing the shown data must
        // not unlock the hero.
        var panel = Build(f);
        f.Host.Step(HostLayer.Frame);
        f.Player.CurrentLevel = 10;
        panel.RefreshData();
        f.Host.StepSeconds(1f, HostLayer.Frame);

        Assert.False(f.Player.ListCharacter[1].IsOpen);
    }
}
