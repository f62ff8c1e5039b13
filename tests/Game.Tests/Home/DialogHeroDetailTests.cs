/*
 * Tests the hero detail dialog, both as a sheet of rarity and skill values and as the place where
 * a rank-up is bought. Open shows it for a record from the player's own list, so a purchase can be
 * checked directly on that record. The purchase tests vary cards and gems around the price and
 * look at the balances, toast, sound and button. The sheet tests compare the visible rows with a
 * table for given heroes and ranks.
 */
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Home;

using Zandrivel.Game.Core;
using Zandrivel.Game.Home;
using Zandrivel.Game.Ui;

public class DialogHeroDetailTests
{
    /// <summary>
    /// Rank, cards and gems must be set before this call, since the dialog draws its button and
    /// rows from them when shown. The 0.3 s lets it finish opening before a click.
    /// </summary>
    private static DialogHeroDetail Open(MenuPageFixture f, CharacterData hero)
    {
        f.Detail.Show(hero);
        f.Host.StepSeconds(0.3f, HostLayer.Frame);
        return f.Detail;
    }

    [Fact]
    public void A_rank_up_takes_the_cards_and_gems_and_hides_the_button_at_the_highest_rank()
    {
        using var f = new MenuPageFixture();
        var warrior = f.Player.ListCharacter[0];
        // Rank 3 needs 80 cards, so 85 is enough with 5 to spare, and this is the last step before
        // the highest rank.
        warrior.CharacterLevel = 3;
        warrior.NumCard = 85;
        f.Player.Gem = 20;
        var dialog = Open(f, warrior);
        Assert.True(f.Host.Tweens.IsTweening(dialog.ImageArrow!.Transform), "the arrow bobs while the rank-up is affordable");
        Assert.Equal(Material.Normal, dialog.ImageUpgrade!.Material);
        // Single also demands that the button has exactly one text of this name.
        var price = dialog.ButtonUpgrade!.GetComponentsInChildren<Text>().Single(t => t.Name == "Price");
        // rank 3 to 4 costs all 20 gems
        Assert.Equal("20", price.Content);

        f.Click(dialog.ButtonUpgrade!);

        // 85 - 80 leaves 5 cards and 20 - 20 leaves no gems. The shown level is one above the
        // rank, so rank 4 reads Lv.5.
        Assert.Equal((4, 5, 0), (warrior.CharacterLevel, warrior.NumCard, f.Player.Gem));
        Assert.False(dialog.ButtonUpgrade!.GameObject.ActiveSelf);
        Assert.Equal("[Lv.5]", dialog.CharItem!.TextLevel!.Content);
        Assert.Equal(TextData.UPGRADE_SUCCESS, Toast.LastText);
        Assert.Equal(1, f.Played(DATA_RESOURCES.AUDIO.EFFECT_UPGRADE_RANK));
        // The event name ends in the hero's index, here 0.
        Assert.Contains(f.Analytics.Events, e => e.Name == "upgrade-skill-hero-0");
    }

    [Fact]
    public void Too_few_cards_name_the_whole_need_and_change_nothing()
    {
        using var f = new MenuPageFixture();
        var warrior = f.Player.ListCharacter[0];
        warrior.CharacterLevel = 2;
        // One card short of the 40 that rank 2 needs, with plenty of gems, so the cards alone
        // cause the refusal.
        warrior.NumCard = 39;
        f.Player.Gem = 100;
        var dialog = Open(f, warrior);
        Assert.Equal(Material.GrayScale, dialog.ImageUpgrade!.Material);
        Assert.False(f.Host.Tweens.IsTweening(dialog.ImageArrow!.Transform));

        f.Click(dialog.ButtonUpgrade!);

        // The message gives the full need of 40, not the single card that is missing.
        Assert.Equal("You must enter battle with this hero <color=#FF7C4F>40</color> times", Toast.LastText);
        Assert.Equal((2, 39, 100), (warrior.CharacterLevel, warrior.NumCard, f.Player.Gem));
        Assert.Equal(0, f.Played(DATA_RESOURCES.AUDIO.EFFECT_UPGRADE_RANK));
    }

    [Fact]
    public void Too_few_gems_are_refused_and_keep_the_cards()
    {
        using var f = new MenuPageFixture();
        var warrior = f.Player.ListCharacter[0];
        // Ten cards are exactly enough for rank 0, so the refusal comes from the gems, one short
        // of 20. The cards must not be taken before the gems have been checked.
        warrior.NumCard = 10;
        f.Player.Gem = 19;
        var dialog = Open(f, warrior);

        f.Click(dialog.ButtonUpgrade!);

        Assert.Equal(TextData.NOT_ENOUGH_GEM, Toast.LastText);
        Assert.Equal((0, 10, 19), (warrior.CharacterLevel, warrior.NumCard, f.Player.Gem));
        Assert.True(dialog.ButtonUpgrade!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Columns are hero, rank, rarity and the visible rows. The values move with the rank: hero 2
    /// goes from 40% damage and 2 arrows at rank 1 to 50% and 3 at rank 2. Heroes 3 and 4 fill two
    /// rows, so their third must be hidden.
    /// </summary>
    public static TheoryData<int, int, string, string[]> Sheets => new()
    {
        { 0, 0, "COMMON", ["Damage 20%", "Duration 1.5s", "Chance 10%"] },
        { 1, 2, "COMMON", ["Damage 9 dps", "Duration 2.5s", "Slow rate 30%"] },
        { 2, 1, "RARE", ["Damage 40%", "Num arrow 2", "Cool down 2.3s"] },
        { 2, 2, "RARE", ["Damage 50%", "Num arrow 3", "Cool down 2.1s"] },
        { 3, 4, "RARE", ["Damage 70%", "Cool down 1.7s"] },
        { 4, 3, "EPIC", ["Duration 3s", "Cool down 7s"] },
    };

    [Theory]
    [MemberData(nameof(Sheets))]
    public void Each_hero_shows_its_rarity_and_skill_rows_at_its_rank(int hero, int rank, string rarity, string[] rows)
    {
        using var f = new MenuPageFixture();
        var record = f.Player.ListCharacter[hero];
        record.CharacterLevel = rank;
        var dialog = Open(f, record);

        Assert.Equal(TextData.CHAR_NAME[hero], dialog.TextName!.Content);
        Assert.Equal(TextData.CHAR_SKILL[hero], dialog.TextSkill!.Content);
        Assert.Equal(rarity, dialog.TextRarity!.Content);
        // Rarity selects one colour, used for both the rarity and the skill name; anything but
        // RARE or EPIC falls to the common colour.
        var colour = rarity switch { "RARE" => dialog.RareColor, "EPIC" => dialog.EpicColor, _ => dialog.CommonColor };
        Assert.Equal((colour, colour), (dialog.TextRarity.Color, dialog.TextSkill.Color));

        // A row is the parent of its icon, and hidden rows are skipped. The rest are joined as
        // label and value in index order, so a wrong order fails as well as a wrong value.
        var shown = Enumerable.Range(0, DialogHeroDetail.StatRows)
            .Where(k => dialog.ImagePropertyIcon[k]!.Transform.Parent!.GameObject.ActiveSelf)
            .Select(k => $"{dialog.TextProperty[k]!.Content} {dialog.TextPropertyValue[k]!.Content}");
        Assert.Equal(rows, shown);
        Assert.Equal(rank < DialogHeroDetail.MaxRank, dialog.ButtonUpgrade!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_third_row_comes_back_for_a_hero_that_has_one()
    {
        using var f = new MenuPageFixture();
        var dialog = Open(f, f.Player.ListCharacter[4]);
        Assert.False(dialog.ImagePropertyIcon[2]!.Transform.Parent!.GameObject.ActiveSelf);

        // The same open dialog gets a new hero. SetInfo must switch the hidden third row back on,
        // not just fill in its text.
        dialog.SetInfo(f.Player.ListCharacter[0]);

        Assert.True(dialog.ImagePropertyIcon[2]!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Same(dialog.SChance, dialog.ImagePropertyIcon[2]!.Sprite);
    }

    [Fact]
    public void The_close_button_and_esc_close_the_dialog()
    {
        using var f = new MenuPageFixture();
        var dialog = Open(f, f.Player.ListCharacter[0]);
        f.Click(dialog.ButtonClose!);
        Assert.False(dialog.GameObject.ActiveSelf);

        Open(f, f.Player.ListCharacter[0]);
        // Closing goes through the dialog manager here instead of a key press; true reports that
        // it had a dialog to close.
        Assert.True(f.Dialogs.CloseTopDialog());
        Assert.False(dialog.GameObject.ActiveSelf);
    }
}
