using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Content;
using Zandrivel.Game.Tests.Ui;

namespace Zandrivel.Game.Tests.Home;

public class CharItemTests
{
    /// <summary>A tile as the upgrade page sets one up: the lock group holds the padlock in a holder off centre.</summary>
    private static CharItem Tile()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var rt = UiBuilder.Centred("Tile", canvas.Transform, Vector2.Zero, new Vector2(160, 200));
        var item = rt.GameObject.AddComponent<CharItem>();
        item.ImageIcon = UiBuilder.Image(UiBuilder.Stretched("Icon", rt.Transform), null, Color.White);
        item.ImageTick = UiBuilder.Image(UiBuilder.Centred("Tick", rt.Transform, new Vector2(60, 80), new Vector2(30)), null, Color.White);
        item.TextLevel = UiBuilder.Text(UiBuilder.Centred("Level", rt.Transform, new Vector2(0, 80), new Vector2(100, 30)), "", 20, Color.White);
        item.Slider = UiBuilder.Centred("Slider", rt.Transform, new Vector2(0, -80), new Vector2(140, 20)).GameObject.AddComponent<Slider>();
        item.TextCurrentCard = UiBuilder.Text(UiBuilder.Stretched("Cards", item.Slider.Transform), "", 16, Color.White);
        var lockGroup = UiBuilder.Stretched("Lock", rt.Transform);
        item.Lock = lockGroup.GameObject.AddComponent<CanvasGroup>();
        var holder = UiBuilder.Centred("Holder", lockGroup.Transform, new Vector2(40, -40), new Vector2(60));
        item.ImageLock = UiBuilder.Image(UiBuilder.Stretched("Padlock", holder.Transform), null, Color.White);
        return item;
    }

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
    public void A_tile_shows_rank_and_cards_and_the_lock_only_while_locked(bool open, int rank, int cards, string level, string shown, float slider)
    {
        using var f = new DialogFixture();
        var tile = Tile();

        tile.SetInfo(new CharacterData { Id = 1, IsOpen = open, CharacterLevel = rank, NumCard = cards });

        Assert.Equal(level, tile.TextLevel!.Content);
        Assert.Equal(shown, tile.TextCurrentCard!.Content);
        Assert.Equal(slider, tile.Slider!.Value, 0.001f);
        Assert.Equal((open, open, !open), (tile.TextLevel.GameObject.ActiveSelf, tile.Slider.GameObject.ActiveSelf, tile.Lock!.GameObject.ActiveSelf));
        Assert.Equal(open ? Material.Normal : Material.GrayScale, tile.ImageIcon!.Material);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_selection_mark_shows_exactly_when_asked(bool tick)
    {
        using var f = new DialogFixture();
        var tile = Tile();
        tile.SetDefault(!tick);
        tile.SetDefault(tick);
        Assert.Equal(tick, tile.ImageTick!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Unlocking_opens_the_padlock_fades_the_lock_and_opens_the_hero()
    {
        using var f = new DialogFixture();
        f.Host.Resources.Register(DATA_RESOURCES.AUDIO.EFFECT_UNLOCK, new AudioClip(DATA_RESOURCES.AUDIO.EFFECT_UNLOCK, new float[441]));
        var tile = Tile();
        var hero = new CharacterData { Id = 1, NumCard = 3 };
        tile.SetInfo(hero);
        var holder = tile.ImageLock!.Transform.Parent!;

        tile.StartUnlock();
        f.Host.StepSeconds(0.1f, 1f / 20f);
        tile.StartUnlock();
        f.Host.StepSeconds(0.25f, 1f / 20f);
        Assert.Equal(Vector3.Zero, holder.LocalPosition);
        Assert.False(hero.IsOpen);
        Assert.Contains(f.Sound.History, s => s.Clip == DATA_RESOURCES.AUDIO.EFFECT_UNLOCK);

        f.Host.StepSeconds(0.3f, 1f / 20f);
        Assert.Equal(1.5f, holder.LocalScale.X, 0.01f);
        Assert.Equal(-60f, tile.ImageLock.Transform.LocalEulerAngles.Z is var z && z > 180 ? z - 360 : z, 0.5f);

        f.Host.StepSeconds(0.7f, 1f / 20f);
        Assert.True(hero.IsOpen);
        Assert.False(tile.Lock!.GameObject.ActiveSelf);
        Assert.True(tile.Slider!.GameObject.ActiveSelf);
        Assert.Equal("Unlock success MAGE", Toast.LastText);
        Assert.Single(f.Sound.History, s => s.Clip == DATA_RESOURCES.AUDIO.EFFECT_UNLOCK);
    }
}
