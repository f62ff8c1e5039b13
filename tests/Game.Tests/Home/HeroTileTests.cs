/*
 * Checks the hero tile on the upgrade page: level and card progress for an open hero, the lock for
 * a closed one, and the unlock animation. MakeTile builds a single tile on the fixture's page, and
 * SetInfo then fills it from a record in the player's list.
 */
using Zandrivel.Engine;
using Zandrivel.Game.Content;

namespace Zandrivel.Game.Tests.Home;

public class HeroTileTests
{
    private static HeroTile MakeTile(MenuPageFixture f, int heroId)
    {
        // SetInfo is left to the caller, so a test can change the record first; the tile gets one
        // frame before it is filled.
        var tile = UpgradePage.Tile(UiBuilder.Centred("Tile", f.Page.Transform, default, new(124, 156)), heroId, clickable: true);
        f.Host.Step();
        return tile;
    }

    /// <summary>
    /// The level label is rank + 1, and the cards needed are 10, 20 and 80 at ranks 0, 1 and 3.
    /// With 30 of 20 cards the text keeps the real count while the bar stops at 1 instead of 1.5.
    /// </summary>
    [Theory]
    [InlineData(1, 30, "[Lv.2]", "30/20", 1f)]
    [InlineData(0, 5, "[Lv.1]", "5/10", 0.5f)]
    [InlineData(3, 0, "[Lv.4]", "0/80", 0f)]
    public void An_open_hero_shows_its_level_and_card_progress_up_to_a_full_bar(int rank, int cards, string level, string progress, float bar)
    {
        using var f = new MenuPageFixture();
        var hero = f.Player.ListCharacter[0];
        (hero.CharacterLevel, hero.NumCard) = (rank, cards);
        var tile = MakeTile(f, 0);

        tile.SetInfo(hero);

        Assert.Equal((level, progress, bar), (tile.TextLevel!.Content, tile.TextCurrentCard!.Content, tile.Slider!.Value));
        Assert.False(tile.Lock!.GameObject.ActiveSelf);
        Assert.Equal(Material.Normal, tile.ImageIcon!.Material);
    }

    [Fact]
    public void A_locked_hero_shows_its_lock_and_a_grey_head_without_level_or_bar()
    {
        using var f = new MenuPageFixture();
        var tile = MakeTile(f, 3);

        tile.SetInfo(f.Player.ListCharacter[3]);

        Assert.True(tile.Lock!.GameObject.ActiveSelf);
        Assert.Equal(Material.GrayScale, tile.ImageIcon!.Material);
        Assert.False(tile.TextLevel!.GameObject.ActiveSelf);
        Assert.False(tile.Slider!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_second_unlock_while_the_first_runs_plays_once_and_opens_once()
    {
        using var f = new MenuPageFixture();
        var mage = f.Player.ListCharacter[1];
        var tile = MakeTile(f, 1);
        tile.SetInfo(mage);

        tile.StartUnlock();
        f.Host.StepSeconds(0.1f);
        // Called 0.1 seconds into the first unlock, so it must be ignored: a restart would play
        // the sound a second time.
        tile.StartUnlock();
        // The hero is still closed while the animation runs; the record opens by the time it has
        // ended, so code reading IsOpen in between sees false.
        Assert.False(mage.IsOpen);
        f.Host.StepSeconds(1f);

        Assert.True(mage.IsOpen);
        Assert.False(tile.Lock!.GameObject.ActiveSelf);
        Assert.Equal(1, f.Played(DATA_RESOURCES.AUDIO.EFFECT_UNLOCK));
    }
}
