/*
 * Checks that a hero's hit point bar turns the share of hit points left into the size and place of
 * its fill. Each test builds a bar with a fill under it, runs a step and reads the fill back. One
 * covers ordinary and out-of-range shares, the other a bar that has no hero.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Combatants;

using Zandrivel.Game.Combatants;

public class HeroHpBarTests
{
    [Theory]
    // hit points left, most hit points: the fill's width of a 2-unit bar and its centre, the left end staying put
    [InlineData(200f, 200f, 2f, 0f)]
    [InlineData(50f, 200f, 0.5f, -0.75f)]
    [InlineData(0f, 200f, 0f, -1f)]
    [InlineData(-30f, 200f, 0f, -1f)]
    [InlineData(300f, 200f, 2f, 0f)]
    [InlineData(10f, 0f, 0f, -1f)]
    public void The_fill_shrinks_to_the_share_of_hit_points_left_towards_the_bars_left_end(float left, float most, float width, float x)
    {
        using var rig = new BattleLayer();
        // The hero starts with the most hit points; what is left is set further down, after the
        // bar is wired up.
        var hero = BattleLayer.Spawn<Player>("Hero", Vector2.Zero, hearth: most, side: InGameType.PLAYER);
        var bar = new GameObject("Bar", hero.Transform).AddComponent<HeroHpBar>();
        bar.Player = hero;
        bar.Width = 2f;
        bar.Fill = new GameObject("Fill", bar.Transform).AddComponent<SpriteRenderer>();
        bar.Fill.Size = new Vector2(2f, 0.2f);
        hero.CurrentHearth = left;

        rig.Step();

        // The width is 2 times the share held between 0 and 1: 50 of 200 gives 0.5, -30 gives 0
        // and 300 gives 2. A most of 0 also gives an empty bar. The height stays.
        Assert.Equal((width, 0.2f), (bar.Fill.Size.X, bar.Fill.Size.Y));
        // The centre moves left by half of what the fill lost: (2 - 0.5) / 2 = 0.75.
        Assert.Equal(new Vector3(x, 0f, 0f), bar.Fill.Transform.LocalPosition);
    }

    [Fact]
    public void A_bar_without_its_hero_leaves_its_fill_alone()
    {
        using var rig = new BattleLayer();
        var bar = new GameObject("Bar").AddComponent<HeroHpBar>();
        bar.Fill = new GameObject("Fill", bar.Transform).AddComponent<SpriteRenderer>();
        bar.Fill.Size = new Vector2(1.5f, 0.2f);
        // Width 1.5 and offset 0.3 match neither a full nor an empty bar, so any write to the fill
        // would show.
        bar.Fill.Transform.LocalPosition = new Vector3(0.3f, 0f, 0f);

        rig.Step();

        Assert.Equal(new Vector2(1.5f, 0.2f), bar.Fill.Size);
        Assert.Equal(new Vector3(0.3f, 0f, 0f), bar.Fill.Transform.LocalPosition);
    }
}
