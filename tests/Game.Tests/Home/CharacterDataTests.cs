/*
 * Pins down the upgrade and unlock arithmetic of CharacterData on plain objects, with no host or
 * page. The rank tests cover card needs, gem fees and the surplus kept, the weapon tests cover
 * gold prices, and the stage tests cover when a locked hero may open. The last test serialises a
 * whole save to show that the stage table stays out of it.
 */
namespace Zandrivel.Game.Tests.Home;

using Zandrivel.Game.Core;

public class CharacterDataTests
{
    /// <summary>
    /// The need is 10 doubled once per rank: rank 3 gives 10 x 2 x 2 x 2 = 80.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 20)]
    [InlineData(2, 40)]
    [InlineData(3, 80)]
    public void Each_skill_rank_needs_twice_the_cards_of_the_one_before(int rank, int cards) =>
        Assert.Equal(cards, new CharacterData { CharacterLevel = rank }.NextCardUpgrade());

    /// <summary>
    /// The limit is inclusive: at rank 1, 20 cards are enough and 19 are not.
    /// </summary>
    [Theory]
    [InlineData(0, 9, false)]
    [InlineData(0, 10, true)]
    [InlineData(1, 19, false)]
    [InlineData(1, 20, true)]
    public void A_rank_up_is_available_once_enough_cards_are_held(int rank, int cards, bool expected) =>
        Assert.Equal(expected, new CharacterData { CharacterLevel = rank, NumCard = cards }.AvailCharacterUpdate());

    [Fact]
    public void A_rank_up_takes_the_cards_of_the_current_rank_and_keeps_the_surplus()
    {
        // Rank 1 costs 20 cards, so 25 leaves 5. The hero is then rank 2 and needs 40, so no
        // further rank-up is available.
        var hero = new CharacterData { CharacterLevel = 1, NumCard = 25 };

        hero.UpgradeLevel();

        Assert.Equal((2, 5, 40), (hero.CharacterLevel, hero.NumCard, hero.NextCardUpgrade()));
        Assert.False(hero.AvailCharacterUpdate());
    }

    [Fact]
    public void Reaching_the_top_rank_takes_150_cards_and_80_gems()
    {
        var hero = new CharacterData { NumCard = 153 };
        var gems = 0;

        // The four rank-ups cost 10 + 20 + 40 + 80 = 150 cards, so 153 leaves 3. The rank test
        // stops the loop at 4, and the gem fee is read before UpgradeLevel, while the hero still
        // has the rank being paid for.
        while (hero.CharacterLevel <= 3 && hero.AvailCharacterUpdate())
        {
            gems += hero.GemUpgradeChar();
            hero.UpgradeLevel();
        }

        Assert.Equal((4, 3, 80), (hero.CharacterLevel, hero.NumCard, gems));
    }

    /// <summary>
    /// The price is 20 plus 120 per level, so level 10 costs 20 + 1200 = 1220. Both weapons share
    /// the formula, and the other one is held at level 0 to show that it has no influence.
    /// </summary>
    [Theory]
    [InlineData(0, 20)]
    [InlineData(1, 140)]
    [InlineData(3, 380)]
    [InlineData(10, 1220)]
    public void Weapon_levels_cost_120_gold_more_per_level(int level, int price)
    {
        Assert.Equal(price, new CharacterData { MainLevel = level, SecondLevel = 0 }.GoldUpgradeMain());
        Assert.Equal(price, new CharacterData { MainLevel = 0, SecondLevel = level }.GoldUpgradeSecond());
    }

    [Fact]
    public void Main_and_blade_prices_follow_their_own_levels()
    {
        var hero = new CharacterData { MainLevel = 0, SecondLevel = 3 };

        Assert.Equal((20, 380), (hero.GoldUpgradeMain(), hero.GoldUpgradeSecond()));
    }

    /// <summary>
    /// An id outside the heroes returns int.MaxValue instead of throwing, which makes its
    /// requirement unreachable.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 9)]
    [InlineData(2, 19)]
    [InlineData(3, 29)]
    [InlineData(4, 49)]
    [InlineData(5, int.MaxValue)]
    [InlineData(-1, int.MaxValue)]
    public void Each_hero_requires_its_number_of_stages(int id, int stages) =>
        Assert.Equal(stages, new CharacterData { Id = id }.StageRequire());

    /// <summary>
    /// The comparison is strict. Hero 1 requires 9, so 9 fails and 10 passes; hero 0 requires 0 but
    /// still needs 1. An open hero is not unlockable again, and the unknown id 7 fails even at
    /// 1000.
    /// </summary>
    [Theory]
    [InlineData(1, 9, false, false)]
    [InlineData(1, 10, false, true)]
    [InlineData(2, 20, false, true)]
    [InlineData(3, 30, false, true)]
    [InlineData(4, 49, false, false)]
    [InlineData(4, 50, false, true)]
    [InlineData(0, 0, false, false)]
    [InlineData(0, 1, false, true)]
    [InlineData(1, 10, true, false)]
    [InlineData(7, 1000, false, false)]
    public void A_locked_hero_unlocks_once_more_stages_are_passed_than_it_requires(int id, int currentLevel, bool isOpen, bool expected) =>
        Assert.Equal(expected, new CharacterData { Id = id, IsOpen = isOpen }.IsUnlockable(currentLevel));

    [Fact]
    public void The_stage_table_is_not_saved()
    {
        // The search ignores case, so the table would be found under a field or a property
        // spelling.
        var xml = SaveSerializer.Serialize(new DataGame());

        Assert.DoesNotContain("stagesRequire", xml, StringComparison.OrdinalIgnoreCase);
    }
}
