/*
 * Follows pickups from drop to collection: which template they come from, the hop that scatters
 * them, who may collect them and what the hero gains. CreateItem adds the pickup to Battle.Items
 * and starts the fly-out, and its collider stays off until that ends. A blade's touch then grants
 * the effect and plays the bonus sound, and a used-up pickup leaves the list. Each test has its
 * own EffectRig, which supplies the battle, hero and blades, and rig time must pass between
 * dropping and touching.
 */
using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Battle;

namespace Zandrivel.Game.Tests.Effects;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Effects;

public class PickupTests
{
    /// <summary>
    /// Drops a pickup and waits until it can be touched: the collider is still off at 0.25 s and on
    /// by 0.35 s, so 0.4 s is enough. The hop may have moved it, so callers should read its
    /// position and not rely on the one passed in.
    /// </summary>
    private static ItemObject Landed(EffectRig rig, ItemType kind, Vector2 at)
    {
        var item = rig.Effect.CreateItem(new Vector3(at, 0f), kind)!;
        rig.Seconds(0.4f);
        return item;
    }

    [Theory]
    [InlineData(ItemType.BLADE)]
    [InlineData(ItemType.SHIELD)]
    [InlineData(ItemType.AURA)]
    [InlineData(ItemType.CHAR_CARD)]
    public void Each_kind_comes_from_its_own_template_at_the_scene_root_and_lies_in_the_battle(ItemType kind)
    {
        using var rig = new EffectRig();
        var item = rig.Effect.CreateItem(new Vector3(1f, 1f, 0f), kind);

        Assert.NotNull(item);
        Assert.Equal(kind, item.ItemType);
        Assert.Null(item.Transform.Parent);
        // The kind's number is the index into ItemsPrefabs, so the order of the enum and of that
        // array must stay in step.
        Assert.Equal(rig.Effect.ItemsPrefabs[(int)kind]!.GetComponent<SpriteRenderer>()!.Sprite, item.SpriteRenderer!.Sprite);
        Assert.Equal([item], rig.Battle.Items);
    }

    /// <summary>
    /// The last number is how many copies the shelf should hold. A RANDOM drop stocks three because
    /// its kind is not known beforehand, so dropping an AURA leaves two; NON stocks nothing, so NON
    /// with BLADE gives one.
    /// </summary>
    [Theory]
    [InlineData(new[] { ItemType.SHIELD }, ItemType.SHIELD, 1)]
    [InlineData(new[] { ItemType.RANDOM }, ItemType.AURA, 3)]   // one of each kind a random drop can be
    [InlineData(new[] { ItemType.NON, ItemType.BLADE }, ItemType.BLADE, 1)]
    public void A_pickup_stocked_for_a_maps_drops_sleeps_until_it_drops_then_lies_in_the_battle_as_a_new_one(ItemType[] drops, ItemType dropped, int stocked)
    {
        using var rig = new EffectRig();
        var map = new GameObject("Map");
        // The map is inactive while it is stocked, so the search for drops has to include enemies
        // that are not active.
        map.SetActive(false);
        foreach (var drop in drops) new GameObject("Enemy", map.Transform).AddComponent<Enemy>().DropItemType = drop;

        rig.Effect.StockPickups(map);
        // Time passes to show that copies on the shelf do not enter the battle by themselves.
        rig.Seconds(0.1f);
        Assert.Empty(rig.Battle.Items);
        var shelf = rig.Effect.Transform.Children.Single(c => c.Name == "Pickup shelf");
        Assert.Equal(stocked, shelf.ChildCount);

        var item = rig.Effect.CreateItem(new Vector3(1f, 1f, 0f), dropped)!;
        // One fewer on the shelf proves that the drop took the stocked copy and did not make
        // another.
        Assert.Equal(stocked - 1, shelf.ChildCount);
        Assert.Equal([item], rig.Battle.Items);
        Assert.Null(item.Transform.Parent);
        Assert.True(item.GameObject.ActiveInHierarchy);
        // A stocked copy goes through the same fly-out as a new one, starting at its drop, and
        // must end at full scale.
        Assert.False(item.Collider2D!.Enabled);
        rig.Seconds(0.4f);
        Assert.True(item.Collider2D.Enabled);
        Assert.Equal(Vector3.One, item.Transform.LocalScale);
        // the stock held one of this kind, so a second drop of it is a new copy
        var second = rig.Effect.CreateItem(Vector3.Zero, dropped)!;
        Assert.NotSame(item, second);
        Assert.Equal(2, rig.Battle.Items.Count);
    }

    [Theory]
    [InlineData(ItemType.RANDOM)]
    [InlineData(ItemType.NON)]
    public void The_drop_settings_that_are_no_kind_make_no_pickup(ItemType kind)
    {
        using var rig = new EffectRig();
        // CreateItem does not roll a kind for RANDOM; it returns null, so a caller has to settle
        // on a definite kind first.
        Assert.Null(rig.Effect.CreateItem(Vector3.Zero, kind));
        Assert.Empty(rig.Battle.Items);
    }

    [Fact]
    public void A_pickup_hops_up_to_one_and_a_half_units_each_way_turns_to_a_whole_angle_and_only_then_can_be_touched()
    {
        using var rig = new EffectRig();
        var hops = new List<Vector3>();
        var angles = new List<float>();
        // The hop and the angle are random, so 30 drops are sampled. More than 20 distinct results
        // are asked for, not 30, because whole angles can repeat by chance.
        for (var i = 0; i < 30; i++)
        {
            var item = rig.Effect.CreateItem(new Vector3(0f, 0f, 2f), ItemType.SHIELD)!;
            Assert.False(item.Collider2D!.Enabled);
            rig.Seconds(0.25f);
            Assert.False(item.Collider2D.Enabled);
            rig.Seconds(0.1f);
            Assert.True(item.Collider2D.Enabled);
            hops.Add(item.Transform.Position);
            angles.Add(item.Transform.EulerAngles.Z);
        }

        Assert.All(hops, p =>
        {
            Assert.InRange(p.X, -1.5f, 1.5f);
            Assert.InRange(p.Y, -1.5f, 1.5f);
            // The drop was made at z = 2, yet the pickup ends on the plane z = 0.
            Assert.Equal(0f, p.Z);
        });
        Assert.All(angles, a => Assert.Equal(MathF.Round(a), a, 2));
        Assert.True(hops.Distinct().Count() > 20);
        Assert.True(angles.Distinct().Count() > 20);
    }

    [Fact]
    public void A_pickup_whose_hop_would_leave_the_arena_stays_at_the_death_spot_but_still_turns()
    {
        using var rig = new EffectRig();
        // This arena lies about a hundred units away, out of reach of a hop of at most 1.5 units
        // from (2, -3), so each landing spot is refused and the pickup must stay put.
        rig.SetArena(new Rect(100f, 100f, 1f, 1f));
        var angles = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            var item = rig.Effect.CreateItem(new Vector3(2f, -3f, 0f), ItemType.AURA)!;
            // An aura drifts by itself, which would hide whether the hop was refused, so the drift
            // is switched off.
            item.GetComponent<DirectMoving>()!.Enabled = false;
            rig.Seconds(0.4f);
            Assert.Equal(new Vector3(2f, -3f, 0f), item.Transform.Position);
            angles.Add(item.Transform.EulerAngles.Z);
        }
        // A single random angle may be close to zero, so one clear turn among the ten is enough.
        Assert.Contains(angles, a => MathF.Abs(a) > 1f);
    }

    [Fact]
    public void Blades_touching_during_the_fly_out_collect_nothing_and_the_first_touch_after_it_collects()
    {
        using var rig = new EffectRig();
        var hero = rig.Hero(new Vector2(0f, -5f));
        var blade = rig.Toucher(blade: true);
        var item = rig.Effect.CreateItem(Vector3.Zero, ItemType.SHIELD)!;

        // The blade sits on the drop point while the collider is off and leaves at 0.15 s, well
        // before it comes on. Staying longer would turn this into a normal touch at landing.
        blade.Transform.Position = item.Transform.Position;
        rig.Seconds(0.15f);
        blade.Transform.Position = new Vector3(50f, 50f, 0f);
        rig.Seconds(0.3f);
        Assert.False(hero.IsImmortal);
        Assert.Equal(0, rig.BonusSounds);

        rig.Touch(blade, item);
        Assert.True(hero.IsImmortal);
        Assert.Equal(1, rig.BonusSounds);
    }

    [Fact]
    public void Only_a_ring_blade_collects_not_the_hero_s_body_or_a_bullet()
    {
        using var rig = new EffectRig();
        var hero = rig.Hero(new Vector2(0f, -5f));
        var item = Landed(rig, ItemType.SHIELD, Vector2.Zero);
        var bullet = rig.Toucher(blade: false);
        // The bullet can deal damage but is no blade, which shows that being IDamageable does not
        // entitle it to collect.
        bullet.AddComponent<IDamageable>().InGameTarget = InGameType.ENEMY;
        // The body and trigger collider make the hero's overlap with the pickup a real physics
        // contact, so the lack of a collection is not just a lack of contact.
        hero.GameObject.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        hero.GameObject.AddComponent<CircleCollider2D>().IsTrigger = true;

        rig.Touch(bullet, item);
        hero.Transform.Position = item.Transform.Position;
        rig.Seconds(0.1f);
        hero.Transform.Position = new Vector3(0f, -5f, 0f);
        rig.Seconds(0.1f);

        Assert.False(hero.IsImmortal);
        Assert.Equal(0, rig.BonusSounds);
        // A refused touch must leave the collider on, or a blade could not collect the pickup
        // afterwards.
        Assert.True(item.Collider2D!.Enabled);
    }

    [Fact]
    public void While_the_hero_is_down_nothing_is_collected_and_after_its_revival_the_pickup_still_waits()
    {
        using var rig = new EffectRig();
        var hero = rig.Hero(new Vector2(0f, -5f));
        var blade = rig.Toucher(blade: true);
        var item = Landed(rig, ItemType.AURA, Vector2.Zero);
        // Stops the aura from drifting so that it is still lying in place for the second touch.
        item.GetComponent<DirectMoving>()!.Enabled = false;

        hero.IsDead = true;
        rig.Touch(blade, item);
        Assert.False(hero.IsAura);
        Assert.Equal(0, rig.BonusSounds);

        hero.IsDead = false;
        // The same pickup is touched again: the refused touch neither used it up nor switched it
        // off.
        rig.Touch(blade, item);
        Assert.True(hero.IsAura);
    }

    [Theory]
    [InlineData(ItemType.SHIELD)]
    [InlineData(ItemType.AURA)]
    public void A_shield_or_an_aura_is_drawn_into_the_hero_faded_and_removed_and_a_second_touch_does_nothing(ItemType kind)
    {
        using var rig = new EffectRig();
        var hero = rig.Hero(new Vector2(-2f, -4f));
        var blade = rig.Toucher(blade: true);
        var item = Landed(rig, kind, new Vector2(1f, 1f));
        var drift = item.GetComponent<DirectMoving>();

        blade.Transform.Position = item.Transform.Position;
        // The effect is granted at the touch, not at the end of the animation: 0.1 s in, the hero
        // already has it and the pickup hangs under the hero with its collider off, so a second
        // touch cannot count.
        rig.Seconds(0.1f);
        Assert.Same(hero.Transform, item.Transform.Parent);
        Assert.False(item.Collider2D!.Enabled);
        if (drift != null) Assert.False(drift.Enabled);
        Assert.Equal(kind == ItemType.AURA, hero.IsAura);
        Assert.Equal(kind == ItemType.SHIELD, hero.IsImmortal);

        rig.Seconds(0.15f);
        // Local position is measured from the hero, the new parent, so zero means that the pickup
        // has reached its centre while still growing and fading. It is removed by 0.65 s after the
        // touch.
        Assert.Equal(0f, item.Transform.LocalPosition.Length(), 3);
        Assert.True(item.Transform.LocalScale.X > 1.5f);
        Assert.True(item.SpriteRenderer!.Color.A < 1f);
        rig.Seconds(0.4f);

        Assert.False(item.GameObject.IsAlive);
        Assert.Empty(rig.Battle.Items);
        Assert.Equal(1, rig.BonusSounds);
    }

    [Fact]
    public void A_blade_pickup_goes_to_the_ring_once()
    {
        using var rig = new EffectRig();
        var hero = rig.Hero(new Vector2(0f, -5f));
        var blade = rig.Toucher(blade: true);
        var item = Landed(rig, ItemType.BLADE, Vector2.Zero);

        rig.Touch(blade, item);
        rig.Touch(blade, item);

        // The ring begins with one blade, so two means that exactly one was added although the
        // pickup was touched twice.
        Assert.Equal(2, EffectRig.Ring(hero).ListBlades.Count);
        Assert.False(item.GameObject.IsAlive);
        Assert.Empty(rig.Battle.Items);
        Assert.Equal(1, rig.BonusSounds);
    }

    [Fact]
    public void A_hero_card_only_sounds_and_keeps_lying_untouchable()
    {
        using var rig = new EffectRig();
        var hero = rig.Hero(new Vector2(0f, -5f));
        var blade = rig.Toucher(blade: true);
        var item = Landed(rig, ItemType.CHAR_CARD, new Vector2(1f, 0f));
        var lying = item.Transform.Position;

        rig.Touch(blade, item);
        rig.Touch(blade, item);

        // The first touch turns the collider off, so the second is not noticed and there is one
        // sound. The card stays in Battle.Items because nothing uses it up.
        Assert.Equal(1, rig.BonusSounds);
        Assert.True(item.GameObject.IsAlive);
        Assert.False(item.Collider2D!.Enabled);
        Assert.Equal(lying, item.Transform.Position);
        Assert.Equal([item], rig.Battle.Items);
        Assert.Single(EffectRig.Ring(hero).ListBlades);
        Assert.False(hero.IsImmortal);
        Assert.False(hero.IsAura);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(9)]
    public void A_blade_pickup_shows_the_hero_s_own_blade_on_picture_and_shadow(int texture)
    {
        using var rig = new EffectRig();
        var look = new Sprite(new Texture(texture, 8, 8, $"blade{texture}"), new Rect(0, 0, 8, 8), new Vector2(0.5f, 0.5f));
        // The hero exists before the drop, and both pictures match right after CreateItem without
        // a step. Two different textures rule out a fixed picture.
        rig.Hero(new Vector2(0f, -5f), look);

        var blade = rig.Effect.CreateItem(Vector3.Zero, ItemType.BLADE)!;
        var shield = rig.Effect.CreateItem(Vector3.Zero, ItemType.SHIELD)!;

        Assert.Same(look, blade.SpriteRenderer!.Sprite);
        Assert.Same(look, blade.SpriteRendererShadow!.Sprite);
        Assert.NotSame(look, shield.SpriteRenderer!.Sprite);
    }

    [Fact]
    public void A_new_battle_forgets_the_pickups_of_the_last()
    {
        using var rig = new EffectRig();
        Landed(rig, ItemType.CHAR_CARD, Vector2.Zero);
        // Reset has to empty the pickup list and leave the arena at its standard rectangle, so
        // that the next battle starts from known values.
        rig.Battle.Reset();
        Assert.Empty(rig.Battle.Items);
        Assert.Equal(BattleLayer.Arena, rig.Battle.ArenaRect);
    }

    [Fact]
    public void A_shield_collected_while_one_is_up_starts_it_again_at_six_seconds()
    {
        using var rig = new EffectRig();
        var hero = rig.Hero(new Vector2(0f, -5f));
        var blade = rig.Toucher(blade: true);
        rig.Touch(blade, Landed(rig, ItemType.SHIELD, new Vector2(1f, 0f)));
        rig.Seconds(2f);
        // About 2 s of the 6 have gone, plus the short touch, so the time left lies near 4 s. This
        // proves that the shield was running down before the second one.
        Assert.InRange(hero.TimeImmortal, 3f, 4.5f);

        rig.Touch(blade, Landed(rig, ItemType.SHIELD, new Vector2(-1f, 0f)));

        Assert.True(hero.IsImmortal);
        // Without a restart the time left would be below 4 s, and adding the two would pass 6 s.
        // The 0.25 s of slack covers the time the touch itself takes.
        Assert.InRange(hero.TimeImmortal, ItemObject.SHIELD_TIME - 0.25f, ItemObject.SHIELD_TIME);
    }
}
