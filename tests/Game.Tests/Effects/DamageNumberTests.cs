/*
 * Checks the damage number that StartBloodEffect shows when its fourth argument is true: its text,
 * its rise above the enemy, its lifetime and its cap. The number is a WorldText under the effect's
 * object, and the tests find it there among the active ones.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Effects;

public class DamageNumberTests
{
    /// <summary>
    /// The product is cut, not rounded: 3.47 gives 34.7 and shows 34, and 99.99 gives 999.9 and
    /// stays below 1K. From 1000 on the short form applies, so 150 gives 1500 and shows 1.5K.
    /// </summary>
    [Theory]
    [InlineData(3.47f, "-34")]
    [InlineData(150f, "-1.5K")]
    [InlineData(99.99f, "-999")]
    [InlineData(100f, "-1K")]
    [InlineData(0.05f, "-0")]
    [InlineData(123456f, "-1.2M")]
    public void The_number_is_ten_times_the_damage_cut_to_a_whole_number_in_the_short_money_form(float damage, string shown)
    {
        using var rig = new EffectRig();
        var enemy = rig.Enemy(Vector2.Zero);
        rig.Effect.StartBloodEffect(enemy, Vector3.UnitY, damage, true, false);

        var text = Assert.Single(rig.Effect.GetComponentsInChildren<WorldText>());
        Assert.Equal(shown, text.Text);
    }

    /// <summary>
    /// h is half the body height, so 2 gives 1; without a height it is 0.5. With the enemy at y =
    /// -1 and h = 1 the number starts at y = 0 and rises by 1 to 1.3.
    /// </summary>
    [Theory]
    [InlineData(null, 0.5f)]
    [InlineData(2f, 1f)]
    [InlineData(0.6f, 0.3f)]
    public void The_number_appears_half_the_body_s_height_above_the_enemy_and_rises_by_that_and_a_bit_more_then_goes(
        float? bodyHeight, float h)
    {
        using var rig = new EffectRig();
        var enemy = rig.Enemy(new Vector2(2f, -1f), bodyHeight: bodyHeight);
        rig.Step();
        rig.Effect.StartBloodEffect(enemy, new Vector3(2f, 0f, 0f), 4f, true, false);

        var text = Assert.Single(rig.Effect.GetComponentsInChildren<WorldText>()).Transform;
        var start = text.Position;
        Assert.InRange(start.X, 1.75f - 1e-4f, 2.25f + 1e-4f);
        Assert.Equal(-1f + h, start.Y, 4);

        var last = start;
        // The limit of 70 frames ends the loop even if the number never goes, and the last check
        // then fails.
        for (var frame = 0; frame < 70 && text.GameObject.ActiveInHierarchy; frame++)
        {
            Assert.True(text.Position.Y >= last.Y - 1e-5f, "the number never sinks");
            last = text.Position;
            rig.Step();
        }

        Assert.InRange(last.Y - start.Y, h - 1e-3f, h + 0.3f + 1e-3f);
        Assert.Equal(start.X, last.X, 4);
        Assert.False(text.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_number_is_gone_within_its_longest_rise()
    {
        using var rig = new EffectRig();
        var enemy = rig.Enemy(Vector2.Zero);
        rig.Effect.StartBloodEffect(enemy, Vector3.UnitY, 4f, true, false);
        var text = Assert.Single(rig.Effect.GetComponentsInChildren<WorldText>());

        rig.Seconds(0.3f);
        Assert.True(text.GameObject.ActiveInHierarchy);
        rig.Seconds(0.35f);
        Assert.False(text.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Numbers_shown_at_once_stop_at_the_cap_and_gone_ones_are_reused()
    {
        using var rig = new EffectRig();
        var enemy = rig.Enemy(Vector2.Zero);
        // Ten hits more than the cap allows, all before a frame passes, so no number can have gone
        // in between.
        for (var hit = 0; hit < IngameEffect.MaxLiveNumbers + 10; hit++) rig.Effect.StartBloodEffect(enemy, Vector3.UnitY, 4f, true, false);
        var shown = rig.Effect.GetComponentsInChildren<WorldText>();
        Assert.Equal(IngameEffect.MaxLiveNumbers, shown.Count);

        rig.Seconds(1f);
        Assert.Empty(rig.Effect.GetComponentsInChildren<WorldText>());
        rig.Effect.StartBloodEffect(enemy, Vector3.UnitY, 7f, true, false);
        var again = Assert.Single(rig.Effect.GetComponentsInChildren<WorldText>());
        // The number must be one of the earlier objects, and its text must have changed from -40
        // to -70.
        Assert.Contains(again, shown);
        Assert.Equal("-70", again.Text);
    }
}
