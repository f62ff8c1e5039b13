/*
 * Pins the hero texts and the two formatted messages that the home screens show, by comparing them
 * with literal strings.
 */
namespace Zandrivel.Game.Tests.Home;

using Zandrivel.Game.Core;

public class TextDataTests
{
    [Fact]
    public void Hero_texts_come_as_a_fresh_array_on_every_call()
    {
        // Both arrays are overwritten through their references; the next read must still give the
        // shipped words, so callers cannot spoil the shared texts.
        var names = TextData.CHAR_NAME;
        var skills = TextData.CHAR_SKILL;
        names[0] = "CHANGED";
        skills[4] = "CHANGED";

        Assert.Equal(["WARRIOR", "MAGE", "ARCHER", "BOOMER", "PALADIN"], TextData.CHAR_NAME);
        Assert.Equal("Creates a holy shield that protects against harm", TextData.CHAR_SKILL[4]);
        Assert.NotSame(TextData.CHAR_NAME, TextData.CHAR_NAME);
        Assert.Equal(MyConst.MAX_CHARACTER, TextData.CHAR_SKILL.Length);
    }

    [Fact]
    public void The_lock_message_names_the_stage_after_the_requirement()
    {
        var mage = new CharacterData { Id = 1 };

        // The requirement is stored one below the stage shown: the mage's 9 becomes 10 in the
        // message.
        Assert.Equal("Pass level <color=#FF7C4F>10</color> to unlock!", string.Format(TextData.STAGE_REQUIRE, mage.StageRequire() + 1));
    }

    [Fact]
    public void The_card_message_names_the_cards_the_next_rank_needs()
    {
        // At level 2 the next rank takes 40 cards, and that number goes into the placeholder.
        var hero = new CharacterData { CharacterLevel = 2 };

        Assert.Equal("You must enter battle with this hero <color=#FF7C4F>40</color> times",
            string.Format(TextData.NOT_ENOUGH_CARD, hero.NextCardUpgrade()));
    }
}
