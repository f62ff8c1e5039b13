/*
 * Drives one hero tile through its display states and its unlock animation. Tile builds it on a
 * menu page, SetInfo feeds it a CharacterData, and the assertions read the tile's texts, slider,
 * images and active flags. The unlock tests call StartUnlock and then step the host in frames of a
 * twentieth of a second, checking the picture at chosen moments. The hero record passed to SetInfo
 * is the one the finished animation opens, so the tests keep a reference to it.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Home;

using Zandrivel.Game.Art;
using Zandrivel.Game.Content;
using Zandrivel.Game.Core;
using Zandrivel.Game.Home;
using Zandrivel.Game.Ui;

public class CharItemTests
{
    /// <summary>A tile as the upgrade page builds it, with the heroes' stand-in heads registered.</summary>
    private static CharItem Tile(MenuPageFixture f, int heroId)
    {
        // The art is registered before the tile is built, so the head sprite can be found by name
        // when SetInfo asks for it.
        HomeFixture.RegisterStandInArt(f.Host.Resources);
        var tile = HeroTile.Build(UiBuilder.Centred("Tile", f.Page.Transform, default, new(124, 156)), heroId, clickable: true, TestContent.Shipped.Palette);
        f.Host.Step(HostLayer.Frame);
        return tile;
    }

    /// <summary>
    /// The level text is the rank plus one, and the need doubles from 10 with each rank. Rank 1
    /// with 30 cards gives Lv.2 and 30/20; the ratio 1.5 is capped, so the slider stands at 1. Rank
    /// 0 with 5 cards gives 5/10 and 0.5.
    /// </summary>
    public static TheoryData<bool, int, int, string, string, float> Tiles => new()
    {
        // open, rank, cards → level text, card text, slider
        { true, 1, 30, "[Lv.2]", "30/20", 1f },
        { true, 0, 5, "[Lv.1]", "5/10", 0.5f },
        { true, 3, 0, "[Lv.4]", "0/80", 0f },
        { false, 0, 7, "[Lv.1]", "7/10", 0.7f },
    };

    [Theory]
    [MemberData(nameof(Tiles))]
    public void A_tile_shows_its_head_rank_and_cards_and_the_lock_only_while_locked(bool open, int rank, int cards, string level, string shown, float slider)
    {
        using var f = new MenuPageFixture();
        var tile = Tile(f, 1);

        tile.SetInfo(new CharacterData { Id = 1, IsOpen = open, CharacterLevel = rank, NumCard = cards });

        Assert.Equal(level, tile.TextLevel!.Content);
        Assert.Equal(shown, tile.TextCurrentCard!.Content);
        Assert.Equal(slider, tile.Slider!.Value, 0.001f);
        // Level text and slider show for an open hero and the lock for a closed one. The texts are
        // filled in either way, which is why the locked row still expects its content.
        Assert.Equal((open, open, !open), (tile.TextLevel.GameObject.ActiveSelf, tile.Slider.GameObject.ActiveSelf, tile.Lock!.GameObject.ActiveSelf));
        Assert.Equal(open ? Material.Normal : Material.GrayScale, tile.ImageIcon!.Material);
        Assert.Equal(SpritePaths.Hero(MageLook.Key, HeroPart.Head), tile.ImageIcon.Sprite?.Name);
        Assert.Equal(1f, tile.ImageIcon.Color.A);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_selection_mark_shows_exactly_when_asked(bool tick)
    {
        using var f = new MenuPageFixture();
        var tile = Tile(f, 0);
        // Setting the opposite first makes the second call a real change, whatever state the tile
        // was built in.
        tile.SetDefault(!tick);
        tile.SetDefault(tick);
        Assert.Equal(tick, tile.ImageTick!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Unlocking_brings_the_padlock_to_the_middle_opens_it_fades_the_lock_and_opens_the_hero_once()
    {
        using var f = new MenuPageFixture();
        var tile = Tile(f, 1);
        var hero = new CharacterData { Id = 1, NumCard = 3 };
        tile.SetInfo(hero);
        // The holder carries the move and the scaling, while the padlock image inside it carries
        // the rotation, so the two are checked separately.
        var holder = tile.ImageLock!.Transform.Parent!;
        Assert.NotEqual(Vector3.Zero, holder.LocalPosition);

        tile.StartUnlock();
        f.Host.StepSeconds(0.1f, 1f / 20f);
        // A second call 0.1 s into the animation must not restart it. The sound count stays at 1
        // and the timings below still hold.
        tile.StartUnlock();
        f.Host.StepSeconds(0.25f, 1f / 20f);
        // At 0.35 s the padlock has reached the middle, but the hero is still locked. The record
        // changes at the end of the animation, not at its start.
        Assert.Equal(Vector3.Zero, holder.LocalPosition);
        Assert.False(hero.IsOpen);
        Assert.Equal(1, f.Played(DATA_RESOURCES.AUDIO.EFFECT_UNLOCK));

        // A refresh while the lock fades keeps it on screen.
        tile.SetInfo(hero);
        f.Host.StepSeconds(0.3f, 1f / 20f);
        Assert.Equal(1.5f, holder.LocalScale.X, 0.01f);
        // Euler angles may be read back in the range 0 to 360, so 300 is turned into -60 before
        // the comparison.
        Assert.Equal(-60f, tile.ImageLock.Transform.LocalEulerAngles.Z is var z && z > 180 ? z - 360 : z, 0.5f);
        Assert.True(tile.Lock!.GameObject.ActiveSelf);

        // This brings the total to 1.35 s, past the fade. The tile now shows its open state
        // without another SetInfo call from the test.
        f.Host.StepSeconds(0.7f, 1f / 20f);
        Assert.True(hero.IsOpen);
        Assert.False(tile.Lock.GameObject.ActiveSelf);
        Assert.True(tile.Slider!.GameObject.ActiveSelf);
        Assert.Equal("Unlock success MAGE", Toast.LastText);
        Assert.Equal(1, f.Played(DATA_RESOURCES.AUDIO.EFFECT_UNLOCK));
    }

    [Fact]
    public void A_tile_without_a_padlock_still_fades_its_lock_and_opens_the_hero()
    {
        using var f = new MenuPageFixture();
        var tile = Tile(f, 1);
        // The padlock image is optional: with null the animation must still reach the step that
        // opens the hero.
        tile.ImageLock = null;
        var hero = new CharacterData { Id = 1 };
        tile.SetInfo(hero);

        tile.StartUnlock();
        f.Host.StepSeconds(1f, 1f / 20f);

        Assert.True(hero.IsOpen);
        Assert.False(tile.Lock!.GameObject.ActiveSelf);
    }
}
