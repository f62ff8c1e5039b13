/*
 * Drives the effects component with hits and deaths and checks the drops, flashes and pools that
 * result. StartBloodEffect sheds drops under the enemy's parent and, by its last two flags, adds a
 * number and a sword flash; StartDeadEffect bursts drops under the effects object itself. Drops
 * are random, so the tests repeat calls and check ranges and sets of counts. Time passes only
 * through the rig's Step and Seconds, and copies live in the shared DravoPool, so a finished drop
 * is deactivated and kept for reuse.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Effects;

using Zandrivel.Game.Effects;

public class BloodEffectTests
{
    private static readonly Color Green = new(0.2f, 0.9f, 0.1f, 1f);
    private static readonly Color Blue = new(0.1f, 0.3f, 1f, 1f);

    /// <summary>
    /// Drops below the given transform that are still in flight. Tests take this list before and
    /// after a call to tell new drops from earlier ones, which matters because a pooled drop can
    /// come back as the same object.
    /// </summary>
    private static List<BloodDrop> Flying(Transform under) =>
        under.GameObject.GetComponentsInChildren<BloodDrop>().Where(d => d.IsFlying).ToList();

    [Fact]
    public void A_plain_hit_sheds_two_to_four_drops_in_the_enemy_s_colour_under_its_parent_and_nothing_else()
    {
        using var rig = new EffectRig();
        var green = rig.Enemy(new Vector2(-2f, 0f), Green);
        var blue = rig.Enemy(new Vector2(2f, 0f), Blue);
        var counts = new Dictionary<int, int>();

        // With the shares named below, 300 hits should give about 100, 133 and 67; the ranges
        // leave roughly thirty either way for chance. Alternating enemies shows that a drop used
        // for one colour is repainted for the next.
        for (var hit = 0; hit < 300; hit++)
        {
            var enemy = hit % 2 == 0 ? green : blue;
            var group = enemy.Transform.Parent!;
            var before = Flying(group).Count;
            rig.Effect.StartBloodEffect(enemy, enemy.Transform.Position + new Vector3(0.3f, 0.4f, 0f), 5f, false, false);
            var drops = Flying(group);
            var shed = drops.Count - before;
            counts[shed] = counts.GetValueOrDefault(shed) + 1;
            Assert.All(drops, d => Assert.Equal(enemy.EnemyColor, d.GetComponent<SpriteRenderer>()!.Color));
            // put away at once, so that hundreds of hits in one moment stay under the cap on drops in flight
            foreach (var d in drops) DravoPool.Despawn(d.GameObject);
        }

        Assert.Equal([2, 3, 4], counts.Keys.Order());
        // two drops a third of the time, three 4/9, four 2/9
        Assert.InRange(counts[2], 70, 130);
        Assert.InRange(counts[3], 100, 170);
        Assert.InRange(counts[4], 40, 100);
        // With both flags off neither number nor flash is made, and the drops hang under the
        // enemy's parent, so the effects object stays without children.
        Assert.Empty(rig.Effect.Transform.Children);
    }

    [Fact]
    public void A_drop_starts_beside_the_enemy_small_and_lands_along_the_vertical_part_of_the_hit_then_goes_back_to_the_pool()
    {
        using var rig = new EffectRig();
        var enemy = rig.Enemy(new Vector2(1f, 2f));
        // One unit straight above the enemy at (1, 2), which makes the direction of the hit (0,
        // 1).
        var hit = new Vector3(1f, 3f, 0f);
        var starts = new List<(BloodDrop Drop, Vector3 Start, float Scale)>();
        for (var i = 0; i < 40; i++)
        {
            // Earlier drops are still in the air, as no time passes in this loop, so the known
            // ones are set aside to record each start position once.
            var known = Flying(enemy.Transform.Parent!).ToHashSet();
            rig.Effect.StartBloodEffect(enemy, hit, 1f, false, false);
            starts.AddRange(Flying(enemy.Transform.Parent!).Where(d => !known.Contains(d))
                .Select(d => (d, d.Transform.Position, d.Transform.LocalScale.X)));
        }

        Assert.All(starts, s =>
        {
            // A start lies up to 0.2 from the enemy on each axis: 1 ± 0.2 across and 2 ± 0.2 up.
            // The extra 1e-4 is for float rounding.
            Assert.InRange(s.Start.X, 0.8f - 1e-4f, 1.2f + 1e-4f);
            Assert.InRange(s.Start.Y, 1.8f - 1e-4f, 2.2f + 1e-4f);
            Assert.InRange(s.Scale, 0.1f, 0.6f);
        });

        var landed = new Dictionary<BloodDrop, Vector3>();
        for (var frame = 0; frame < 38; frame++)
        {
            rig.Step();
            // Each frame overwrites the position while the drop flies, so the last one kept is
            // where it was just before its flight ended.
            foreach (var s in starts.Where(s => s.Drop.IsFlying)) landed[s.Drop] = s.Drop.Transform.Position;
        }
        // Leaves time for the shrink that follows the flight, so that all drops are back in the
        // pool for the checks below.
        rig.Seconds(0.1f);

        // a hit straight above: the drops fall on the vertical line through the hit, up to a unit either side
        Assert.All(landed.Values, p =>
        {
            // All drops share the hit's x of 1 however far aside they began, and y runs from 3 - 1
            // to 3 + 1.
            Assert.Equal(1f, p.X, 3);
            Assert.InRange(p.Y, 2f - 1e-3f, 4f + 1e-3f);
            Assert.Equal(0f, p.Z);
        });
        Assert.True(landed.Values.Any(p => p.Y < 2.9f) && landed.Values.Any(p => p.Y > 3.1f), "drops go to both sides");
        Assert.Empty(Flying(enemy.Transform.Parent!));
        // An inactive object with zero scale is a drop that has shrunk away and been given back.
        Assert.All(starts, s => Assert.False(s.Drop.GameObject.ActiveSelf));
        Assert.All(starts, s => Assert.Equal(Vector3.Zero, s.Drop.Transform.LocalScale));
    }

    [Fact]
    public void Later_hits_reuse_the_drops_given_back_instead_of_copying_new_ones()
    {
        using var rig = new EffectRig();
        var enemy = rig.Enemy(Vector2.Zero);
        // Five hits at one moment shed at least ten drops, more than the four a single later hit
        // can need.
        for (var i = 0; i < 5; i++) rig.Effect.StartBloodEffect(enemy, Vector3.UnitX, 1f, false, false);
        rig.Seconds(0.8f);
        // Counts inactive drops too: those given back stay under the enemy's parent, so a new copy
        // there would raise the number.
        var made = enemy.Transform.Parent!.GameObject.GetComponentsInChildren<BloodDrop>(includeInactive: true).Count;

        for (var round = 0; round < 5; round++)
        {
            rig.Effect.StartBloodEffect(enemy, Vector3.UnitX, 1f, false, false);
            rig.Seconds(0.8f);
        }

        Assert.Equal(made, enemy.Transform.Parent!.GameObject.GetComponentsInChildren<BloodDrop>(includeInactive: true).Count);
    }

    [Fact]
    public void A_drop_lives_its_flight_and_a_tenth_of_a_second_shrink_at_most()
    {
        using var rig = new EffectRig();
        var enemy = rig.Enemy(Vector2.Zero);
        rig.Effect.StartBloodEffect(enemy, Vector3.UnitY, 1f, false, false);
        var drops = Flying(enemy.Transform.Parent!);

        // All drops still fly after 0.25 seconds and all are gone by 0.65, which bounds flight and
        // shrink together.
        rig.Seconds(0.25f);
        Assert.All(drops, d => Assert.True(d.IsFlying));
        rig.Seconds(0.4f);
        Assert.All(drops, d => Assert.False(d.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_sword_hit_flashes_half_a_unit_from_the_enemy_towards_the_hit_and_the_flash_goes_by_itself()
    {
        using var rig = new EffectRig();
        var enemy = rig.Enemy(new Vector2(1f, 1f));
        // The hit is three units to the right of the enemy at (1, 1), but distance does not count:
        // half a unit that way gives (1.5, 1), with up to 0.2 of scatter on each axis.
        rig.Effect.StartBloodEffect(enemy, new Vector3(4f, 1f, 0f), 1f, false, true);

        var flash = Assert.Single(rig.Effect.Transform.Children);
        Assert.InRange(flash.Position.X, 1.3f - 1e-4f, 1.7f + 1e-4f);
        Assert.InRange(flash.Position.Y, 0.8f - 1e-4f, 1.2f + 1e-4f);
        // The flash is known by its picture, which must be that of the sword hit template.
        Assert.Equal(rig.Effect.SwordHitPrefab!.GetComponent<SpriteRenderer>()!.Sprite, flash.GameObject.GetComponent<SpriteRenderer>()!.Sprite);

        rig.Seconds(1f);
        Assert.False(flash.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void From_the_first_frame_a_crowd_s_hits_and_deaths_reuse_copies_made_before_it()
    {
        using var rig = new EffectRig();
        // The pools are read after one step, before any hit, when they must already hold their
        // full stock.
        rig.Step();
        var pools = DravoPool.pools;
        var waiting = pools[rig.Effect.BloodPefab!].InactiveCount;
        Assert.Equal(IngameEffect.MaxLiveDrops, waiting);
        Assert.Equal(IngameEffect.MaxLiveNumbers, pools[rig.Effect.TextBlood!].InactiveCount);
        Assert.Equal(IngameEffect.MaxLiveCoins, pools[rig.Effect.GoldPrefab!].InactiveCount);

        var enemy = rig.Enemy(Vector2.Zero);
        // Forty deaths ask for at least 40 × 15 = 600 drops, enough to empty the stock of drops.
        for (var death = 0; death < 40; death++) rig.Effect.StartDeadEffect(enemy);
        rig.Effect.StartBloodEffect(enemy, Vector3.UnitX, 1f, true, true);
        Assert.Equal(0, pools[rig.Effect.BloodPefab!].InactiveCount);
        // The cap on drops does not hold back the rest of a hit: one number and one flash still
        // leave their pools.
        Assert.Equal(IngameEffect.MaxLiveNumbers - 1, pools[rig.Effect.TextBlood!].InactiveCount);
        Assert.Equal(IngameEffect.MaxLiveFlashes - 1, pools[rig.Effect.SwordHitPrefab!].InactiveCount);
    }

    [Fact]
    public void When_the_effects_close_their_pools_go_with_them_and_drops_still_flying_land_all_the_same()
    {
        using var rig = new EffectRig();
        rig.Step();
        var enemy = rig.Enemy(Vector2.Zero);
        // Both flags are on, so drops, a number and a flash are all in use when the effects go.
        rig.Effect.StartBloodEffect(enemy, Vector3.UnitX, 1f, true, true);
        var flying = Flying(enemy.Transform.Parent!);
        var pools = DravoPool.pools;
        // The templates are noted while the effects object still exists, as they are the keys to
        // look for afterwards.
        var templates = new[] { rig.Effect.BloodPefab!, rig.Effect.TextBlood!, rig.Effect.SwordHitPrefab!, rig.Effect.GoldPrefab! };

        GameObject.Destroy(rig.Effect.GameObject);
        rig.Step();
        Assert.All(templates, t => Assert.False(pools.ContainsKey(t)));
        rig.Seconds(1f);
        // These drops hang under the enemy's parent, so they outlive the effects object and must
        // finish without their pool.
        Assert.All(flying, d => Assert.False(d.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_flash_that_has_gone_flashes_again_for_a_later_hit()
    {
        using var rig = new EffectRig();
        var enemy = rig.Enemy(Vector2.Zero);
        rig.Effect.StartBloodEffect(enemy, Vector3.UnitX, 1f, false, true);
        var flash = Assert.Single(rig.Effect.Transform.Children).GameObject;
        rig.Seconds(1f);
        // The hit comes from the opposite side, so a flash left at its old place would show.
        rig.Effect.StartBloodEffect(enemy, -Vector3.UnitX, 1f, false, true);
        // The same object, still the single child: the parked flash was used again and no second
        // copy made.
        Assert.Same(flash, Assert.Single(rig.Effect.Transform.Children).GameObject);
        Assert.True(flash.ActiveInHierarchy);
        Assert.True(flash.Transform.Position.X < 0f, "beside the enemy towards the new hit");
        rig.Seconds(1f);
        Assert.False(flash.ActiveInHierarchy);
    }

    [Fact]
    public void A_death_bursts_fifteen_to_nineteen_drops_under_the_effects_around_the_enemy()
    {
        using var rig = new EffectRig();
        var enemy = rig.Enemy(new Vector2(-1f, 3f), Green);
        var counts = new HashSet<int>();
        var drops = new List<BloodDrop>();
        // Sixty deaths give each of the five counts a good chance to turn up. The last ten leave
        // at most 10 × 19 = 190 drops in the air to be followed to their landing.
        for (var death = 0; death < 60; death++)
        {
            var known = Flying(rig.Effect.Transform).ToHashSet();
            rig.Effect.StartDeadEffect(enemy);
            var fresh = Flying(rig.Effect.Transform).Where(d => !known.Contains(d)).ToList();
            counts.Add(fresh.Count);
            Assert.All(fresh, d =>
            {
                Assert.Equal(Green, d.GetComponent<SpriteRenderer>()!.Color);
                Assert.InRange(d.Transform.LocalScale.X, 0.3f, 1f);
            });
            // the last deaths' drops fly on; the others are put away, keeping the crowd under the cap
            if (death < 50) foreach (var d in fresh) DravoPool.Despawn(d.GameObject);
            else drops.AddRange(fresh);
        }

        Assert.Equal([15, 16, 17, 18, 19], counts.Order());
        // Unlike the drops of a hit, those of a death do not go under the enemy's parent.
        Assert.Empty(Flying(enemy.Transform.Parent!));

        var landed = new Dictionary<BloodDrop, Vector3>();
        for (var frame = 0; frame < 38; frame++)
        {
            rig.Step();
            foreach (var d in drops.Where(d => d.IsFlying)) landed[d] = d.Transform.Position;
        }
        var centre = new Vector3(-1f, 3f, 0f);
        // Landing points form a ring round the enemy, from 0.5 to 1.2 units out, so no drop ends
        // on the spot where it died.
        Assert.All(landed.Values, p => Assert.InRange(Vector3.Distance(p, centre), 0.5f - 1e-3f, 1.2f + 1e-3f));
        // The ring must be filled on both sides, not in one direction.
        Assert.Contains(landed.Values, p => p.X < centre.X - 0.3f);
        Assert.Contains(landed.Values, p => p.X > centre.X + 0.3f);
    }

    [Fact]
    public void Drops_in_flight_stop_at_the_cap_and_a_crowd_sheds_again_once_they_have_landed()
    {
        using var rig = new EffectRig();
        var enemy = rig.Enemy(Vector2.Zero);
        for (var death = 0; death < 40; death++) rig.Effect.StartDeadEffect(enemy);
        // At least 600 drops were asked for, and the surplus is dropped silently.
        Assert.Equal(IngameEffect.MaxLiveDrops, Flying(rig.Effect.Transform).Count);
        rig.Effect.StartBloodEffect(enemy, Vector3.UnitX, 1f, false, false);
        // The cap spans hits and deaths alike: with death drops filling it, a hit sheds none.
        Assert.Empty(Flying(enemy.Transform.Parent!));

        rig.Seconds(0.8f);
        Assert.Empty(Flying(rig.Effect.Transform));
        // Landing frees the room again, so a single death gets its full burst of 15 to 19.
        rig.Effect.StartDeadEffect(enemy);
        Assert.InRange(Flying(rig.Effect.Transform).Count, 15, 19);
    }
}
