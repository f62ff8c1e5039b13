/*
 * Drives a ring of orbiting blades through its public calls and the simulated frames after them,
 * covering layout, pickups, stock, scattering, cuts and stuns. Most tests build their ring with
 * Ring<T>, which hangs hand-made blades under a hero, and call SetupWeapon before they rely on
 * layout or damage. They then run the arena long enough for the movement to settle, and
 * AssertLaidOut measures the result. Where the exact hits matter a test calls OnDealDamage itself
 * on an enemy out of the ring's reach; where contact is the point it puts the enemy on a blade's
 * place and lets the frames do the rest.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Weapons;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;
using Zandrivel.Game.Effects;
using Zandrivel.Game.Weapons;

public class BladeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no ring, enemy or sound
    /// history carries over from one case to the next.
    /// </summary>
    private readonly WeaponArena _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>A ring of <paramref name="blades"/> authored blades under a hero at the origin, set up at level 0.</summary>
    private T Ring<T>(int blades, WeaponInfo? info = null) where T : Weapon, new()
    {
        var hero = _rig.Hero(Vector2.Zero);
        var holder = new GameObject("Ring", hero.Transform);
        // The holder stays inactive while it is put together, so the ring wakes only when its
        // info, its hero and its blades are all in place.
        holder.SetActive(false);
        var ring = holder.AddComponent<T>();
        // With these defaults a cut deals 10 at level 0 and 2 more for each level, so 16 at level
        // 3.
        ring.WeaponInfo = info ?? new WeaponInfo { Damage = 10f, InscreaseDamage = 2f, BulletSpeed = 100f };
        ring.Character = hero;
        for (var i = 0; i < blades; i++) MakeBlade(holder.Transform);
        holder.SetActive(true);
        return ring;
    }

    /// <summary>
    /// The blade object itself stays at the ring's centre and carries the hit box; the picture is a
    /// child. Layout therefore turns the blade to its slot and pushes the box's offset and the
    /// sprite out along the blade's own Y.
    /// </summary>
    private static void MakeBlade(Transform ring)
    {
        var go = new GameObject("Blade", ring);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.2f, 0.6f);
        box.IsTrigger = true;
        var blade = go.AddComponent<Blade>();
        blade.InGameTarget = InGameType.ENEMY;
        var sprite = new GameObject("Sprite", go.Transform);
        // This is the radius of a ring of six or seven, so with any other count the sprite has to
        // be moved before AssertLaidOut can pass.
        sprite.Transform.LocalPosition = new Vector3(0, 1.2f, 0);
        blade.SpriteBlade = sprite.AddComponent<SpriteRenderer>();
    }

    /// <summary>
    /// The slot is cut down to a whole degree, not rounded: 360 / 11 is 32.7 and gives 32. Past six
    /// blades the radius grows by 0.15 at each second one, so seven stay at 1.2, eight reach 1.35
    /// and thirteen stand at 1.65.
    /// </summary>
    [Theory]
    [InlineData(1, 0.9f, 360)]
    [InlineData(2, 0.9f, 180)]
    [InlineData(4, 1.05f, 90)]
    [InlineData(6, 1.2f, 60)]
    [InlineData(7, 1.2f, 51)]
    [InlineData(8, 1.35f, 45)]
    [InlineData(11, 1.5f, 32)]
    [InlineData(13, 1.65f, 27)]
    public void The_ring_widens_every_two_blades_past_six(int blades, float radius, int slot)
    {
        Assert.Equal(radius, PlayerSecondaryWeapon.RingRadius(blades), 4);
        Assert.Equal(slot, PlayerSecondaryWeapon.SlotAngle(blades));
    }

    /// <summary>
    /// Expects a ring at rest: call it after enough frames for the blades to reach their slots and
    /// for the pulse to end. The order of ListBlades matters, as blade i has to stand at i times
    /// the slot.
    /// </summary>
    private static void AssertLaidOut(PlayerSecondaryWeapon ring, float radius, int slot)
    {
        for (var i = 0; i < ring.ListBlades.Count; i++)
        {
            var blade = ring.ListBlades[i];
            Assert.Equal(radius, blade.SpriteBlade!.Transform.LocalPosition.Y, 3);
            var offset = blade.GetComponent<BoxCollider2D>()!.Offset;
            Assert.Equal(0f, offset.X);
            Assert.Equal(radius, offset.Y, 4);
            // The difference is folded around the circle, so an angle read back as -54 still
            // matches 306, the place of the seventh blade at 6 * 51.
            Assert.Equal(0f, Mathf.DeltaAngle(i * slot, blade.Transform.LocalEulerAngles.Z), 1);
            Assert.Equal(Vector3.Zero, blade.Transform.LocalPosition);
            // A scale other than one would mean that the newest blade is still pulsing.
            Assert.Equal(Vector3.One, blade.SpriteBlade.Transform.LocalScale);
        }
    }

    [Fact]
    public void Six_blades_stand_60_degrees_apart_a_seventh_closes_them_up_and_an_eighth_widens_the_ring()
    {
        var ring = Ring<PlayerSecondaryWeapon>(6);
        ring.SetupWeapon(0);
        _rig.Run(1f);
        AssertLaidOut(ring, 1.2f, 60);

        // Place and angle are far from any slot in the ring, so a copy that began in its slot
        // instead of at the pickup would show.
        var pickup = new GameObject("Blade pickup").AddComponent<ItemObject>();
        pickup.Transform.Position = new Vector3(3, 3, 0);
        pickup.Transform.EulerAngles = new Vector3(0, 0, 30);
        ring.AddBlade(pickup);
        var added = ring.ListBlades[^1];
        // the copy starts with its sprite where the pickup lay
        Assert.Equal(new Vector3(3, 3, 0), added.SpriteBlade!.Transform.Position);
        Assert.Equal(30f, added.SpriteBlade.Transform.EulerAngles.Z, 2);
        _rig.Run(1f);
        // The ring uses up the pickup: a destroyed object converts to false though the reference
        // is still held.
        Assert.False(pickup);
        Assert.Equal(7, ring.ListBlades.Count);
        // Seven blades keep the radius of six, and only the slot shrinks, 360 / 7 cut to 51.
        AssertLaidOut(ring, 1.2f, 51);

        ring.AddBlade(new GameObject("Blade pickup").AddComponent<ItemObject>());
        _rig.Run(1f);
        AssertLaidOut(ring, 1.35f, 45);
    }

    /// <summary>
    /// The two refusals: an empty ring has no blade to copy, and a destroyed pickup has nothing to
    /// give.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void A_pickup_with_no_blade_to_copy_or_already_gone_adds_nothing(int blades, bool pickupThere)
    {
        var ring = Ring<PlayerSecondaryWeapon>(blades);
        ring.SetupWeapon(0);
        var pickup = new GameObject("Blade pickup").AddComponent<ItemObject>();
        if (!pickupThere)
        {
            // The step lets the destruction take effect, so that AddBlade is handed a reference
            // that is set but no longer alive.
            GameObject.Destroy(pickup.GameObject);
            _rig.Step();
        }

        ring.AddBlade(pickup);
        _rig.Step();

        Assert.Equal(blades, ring.ListBlades.Count);
        // Inactive blades are counted too, so a copy that was made and left switched off would be
        // found.
        Assert.Equal(blades, ring.GetComponentsInChildren<Blade>(includeInactive: true).Count);
        // A refused pickup is not used up; it stays in the world when the ring had nothing to
        // copy.
        Assert.Equal(pickupThere, (bool)pickup);
    }

    /// <summary>
    /// With no stock the new blade is a copy, with two it comes off the shelf; both ways must give
    /// a blade that is not alive while the hero is down.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_blade_picked_up_while_the_hero_is_down_cuts_nothing_until_it_is_back(int stocked)
    {
        var ring = Ring<PlayerSecondaryWeapon>(2);
        ring.SetupWeapon(0);
        ring.StockBlades(stocked, new GameObject("Stock").Transform);
        ring.OnDead();

        ring.AddBlade(new GameObject("Blade pickup").AddComponent<ItemObject>());

        // The check covers the new blade along with the two old ones, before any frame has run.
        Assert.All(ring.ListBlades, b => Assert.False(b.Alive));
        ring.OnResume();
        Assert.All(ring.ListBlades, b => Assert.True(b.Alive));
    }

    /// <summary>
    /// Zero and negative counts both leave the parent without a child, so the shelf is made only
    /// when there is a blade to put on it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void Stocking_no_blades_makes_no_shelf(int count)
    {
        var ring = Ring<PlayerSecondaryWeapon>(2);
        var parent = new GameObject("Stock").Transform;

        ring.StockBlades(count, parent);

        Assert.Equal(0, parent.ChildCount);
        Assert.Equal(2, ring.ListBlades.Count);
    }

    /// <summary>
    /// SetupWeapon alone starts the pulse on the last blade in the list, without a pickup.
    /// </summary>
    [Fact]
    public void The_newest_blade_pulses_and_settles()
    {
        var ring = Ring<PlayerSecondaryWeapon>(3);
        ring.SetupWeapon(0);

        // At 0.36 s the pulse is near its peak, above 1.4 times the size, while the first blade
        // keeps its own. By 0.86 s it is over.
        _rig.Run(0.36f);
        Assert.True(ring.ListBlades[2].SpriteBlade!.Transform.LocalScale.X > 1.4f);
        Assert.Equal(Vector3.One, ring.ListBlades[0].SpriteBlade!.Transform.LocalScale);

        _rig.Run(0.5f);
        Assert.Equal(1f, ring.ListBlades[2].SpriteBlade!.Transform.LocalScale.X, 3);
        AssertLaidOut(ring, 1.05f, 120);
    }

    [Fact]
    public void A_single_blade_sits_at_radius_0_9()
    {
        var ring = Ring<PlayerSecondaryWeapon>(1);
        ring.SetupWeapon(0);
        _rig.Run(1f);

        // The slot of 360 only ever multiplies index 0 here, so the lone blade stands at angle
        // zero.
        AssertLaidOut(ring, 0.9f, 360);
    }

    [Fact]
    public void A_cut_deals_the_weapons_damage_at_its_current_level_and_sounds_quietly_once_per_window()
    {
        var ring = Ring<PlayerSecondaryWeapon>(2);
        ring.SetupWeapon(0);
        var a = _rig.Enemy(new Vector2(5, 5));
        var b = _rig.Enemy(new Vector2(-5, 5));
        // No frame runs between the two cuts, so they fall into the same sound window and leave a
        // single entry in the history.
        var blade = ring.ListBlades[0];

        blade.OnDealDamage(a);
        // Raising the level between the cuts shows that damage is read when the cut lands: 10
        // first, then 10 + 3 * 2 = 16.
        ring.SetupWeapon(3);
        blade.OnDealDamage(b);

        Assert.Equal([10f], a.Hits);
        Assert.Equal([16f], b.Hits);
        var sound = Assert.Single(_rig.Sound.History, p => p.Clip == DATA_RESOURCES.AUDIO.EFFECT_BLADE);
        Assert.Equal(0.2f, sound.Volume, 4);
    }

    [Fact]
    public void Blades_touching_an_enemy_cut_it()
    {
        var ring = Ring<PlayerSecondaryWeapon>(6);
        ring.SetupWeapon(0);
        _rig.Run(1f);
        // The first blade's slot is angle zero at radius 1.2, so the enemy is set right on it. How
        // many cuts land in 0.1 s is left open; each must deal 10.
        var enemy = _rig.Enemy(new Vector2(0, 1.2f));

        _rig.Run(0.1f);

        Assert.NotEmpty(enemy.Hits);
        Assert.All(enemy.Hits, h => Assert.Equal(10f, h));
    }

    [Fact]
    public void Scattered_blades_of_a_downed_hero_cut_nothing_and_after_revival_they_cut_again_at_the_ring_radius()
    {
        var ring = Ring<PlayerSecondaryWeapon>(6);
        ring.SetupWeapon(0);
        _rig.Run(1f);

        ring.OnDead();
        _rig.Run(0.6f);
        Assert.All(ring.ListBlades, b =>
        {
            Assert.False(b.Alive);
            var p = b.SpriteBlade!.Transform.LocalPosition;
            // These positions are relative to the blade, which is itself turned to its slot: a
            // sprite that rested at Y 1.2 has flown further out and a little to the side.
            Assert.InRange(p.X, -0.5f, 0.5f);
            Assert.InRange(p.Y, 1.5f, 3f);
        });
        var enemy = _rig.Enemy(new Vector2(0, 1.2f));
        _rig.Run(0.1f);
        Assert.Empty(enemy.Hits);

        ring.OnResume();
        // No frame runs after OnResume, so the sprites must be back at the radius at once. The
        // angles are checked only after ReCaculBladePos and a second of frames.
        Assert.All(ring.ListBlades, b => Assert.Equal(new Vector3(0, 1.2f, 0), b.SpriteBlade!.Transform.LocalPosition));
        ring.ReCaculBladePos();
        _rig.Run(1f);
        AssertLaidOut(ring, 1.2f, 60);
        GameObject.Destroy(enemy.GameObject);
        // The fourth blade's slot is 3 * 60 = 180 degrees, so this enemy stands on it and its
        // contact begins only after the revival.
        var next = _rig.Enemy(new Vector2(0, -1.2f));
        _rig.Run(0.1f);
        Assert.NotEmpty(next.Hits);
    }

    [Theory]
    [InlineData(1f, 100f)]
    [InlineData(4f, 400f)]
    [InlineData(0f, 0f)]
    public void The_ring_turns_faster_in_an_aura_and_stops_while_the_hero_is_down(float multi, float degreesPerSecond)
    {
        var ring = Ring<PlayerSecondaryWeapon>(2);
        // The rotator has to be assigned before SetupWeapon, which writes the weapon's BulletSpeed
        // into it. ResetWeaponSpeed then multiplies that base, so 4 gives 400 and 0 stops the
        // ring.
        ring.RotateObject = ring.GameObject.AddComponent<RotateObject>();
        ring.SetupWeapon(0);
        Assert.Equal(100f, ring.RotateObject.Speed);

        ring.ResetWeaponSpeed(multi);

        Assert.Equal(degreesPerSecond, ring.RotateObject.Speed);
    }

    /// <summary>
    /// Each table has one entry, so the ring it returns is usable at rank 0 only. DamageBuff is a
    /// percentage on top of the cut: 50 turns 10 into a bonus hit of 15.
    /// </summary>
    private WarriorWeapon Warrior(float chance)
    {
        var warrior = Ring<WarriorWeapon>(1);
        warrior.Chance = [chance];
        warrior.Duration = [0.8f];
        warrior.DamageBuff = [50f];
        warrior.SetupWeapon(0);
        return warrior;
    }

    [Fact]
    public void A_warrior_blade_that_always_procs_stuns_and_adds_its_bonus_hit_on_top_of_the_cut()
    {
        var warrior = Warrior(100f);
        var blade = warrior.GetComponentInChildren<Blade>()!;
        var enemy = _rig.Enemy(new Vector2(5, 5), hp: 1000f);

        blade.OnDealDamage(enemy);

        Assert.Equal([0.8f], enemy.Stuns);
        // The order is part of the check: the bonus hit lands before the cut itself, and together
        // they take 25.
        Assert.Equal([15f, 10f], enemy.Hits);
        Assert.Equal(1000f - 25f, enemy.CurrentHearth);
    }

    [Fact]
    public void A_warrior_blade_with_no_chance_still_procs_on_a_roll_of_zero()
    {
        // A chance of 0 does not switch the proc off, because a roll of zero still meets it. About
        // 30 are expected, and the bounds lie far enough out to allow for luck.
        var warrior = Warrior(0f);
        var blade = warrior.GetComponentInChildren<Blade>()!;
        // The health has to outlast 3,000 cuts of 10 and the bonus hits, over 30,000 in all.
        var enemy = _rig.Enemy(new Vector2(5, 5), hp: 1e9f);

        for (var i = 0; i < 3000; i++) blade.OnDealDamage(enemy);

        // about 1 % of 3,000 cuts
        Assert.InRange(enemy.Stuns.Count, 10, 60);
        // Each proc adds one hit to the cut that caused it, so the hits exceed the cuts by the
        // number of stuns.
        Assert.Equal(3000 + enemy.Stuns.Count, enemy.Hits.Count);
    }

    [Theory]
    // the tables at the hero's rank: stun seconds and the bonus hit on a cut of 10
    [InlineData(0, 0.5f, 12f)]
    [InlineData(1, 0.8f, 15f)]
    [InlineData(2, 1.2f, 18f)]
    public void Every_warrior_blade_even_one_put_away_reads_the_tables_at_the_heros_rank(int rank, float stun, float bonus)
    {
        var warrior = Ring<WarriorWeapon>(2);
        warrior.Chance = [100f, 100f, 100f];
        warrior.Duration = [0.5f, 0.8f, 1.2f];
        warrior.DamageBuff = [20f, 50f, 80f];
        warrior.SetupWeapon(0);
        // Taken while both blades are active, because the search passes over inactive ones unless
        // told otherwise.
        var blades = warrior.GetComponentsInChildren<Blade>();
        // One blade is switched off while the rank changes, so a rank handed only to active blades
        // would leave this one on the old entries.
        blades[1].GameObject.SetActive(false);

        warrior.SetSkillRank(rank);
        blades[1].GameObject.SetActive(true);

        Assert.Equal(rank, warrior.SkillRank);
        foreach (var blade in blades)
        {
            // A new enemy for each blade keeps the lists down to that blade's one stun and two
            // hits.
            var enemy = _rig.Enemy(new Vector2(5, 5), hp: 1000f);
            blade.OnDealDamage(enemy);
            Assert.Equal([stun], enemy.Stuns);
            Assert.Equal([bonus, 10f], enemy.Hits);
        }
    }

    /// <summary>
    /// The source is already awake with its list filled. The copy wakes too, and must neither list
    /// its blades a second time nor keep pointing at the source's blades, which the parent check
    /// would reveal.
    /// </summary>
    [Fact]
    public void A_woken_ring_copied_holds_each_of_its_own_blades_once()
    {
        var ring = Ring<PlayerSecondaryWeapon>(3);

        var copy = GameObject.Instantiate(ring.GameObject).GetComponent<PlayerSecondaryWeapon>()!;

        Assert.Equal(3, copy.ListBlades.Count);
        Assert.Equal(3, copy.ListBlades.Distinct().Count());
        Assert.All(copy.ListBlades, b => Assert.Same(copy.Transform, b.Transform.Parent));
    }

    [Fact]
    public void A_new_blade_turns_upright_from_the_pickups_angle_by_the_time_the_pulse_peaks()
    {
        var ring = Ring<PlayerSecondaryWeapon>(6);
        ring.SetupWeapon(0);
        _rig.Run(1f);
        var pickup = new GameObject("Blade pickup").AddComponent<ItemObject>();
        pickup.Transform.EulerAngles = new Vector3(0, 0, 120);

        ring.AddBlade(pickup);
        // By 0.4 s the turn from 120 degrees must be finished, though the pulse is not yet over;
        // that is why only the angle is checked and not the whole layout.
        _rig.Run(0.4f);

        Assert.All(ring.ListBlades, b => Assert.Equal(0f, Mathf.DeltaAngle(0f, b.SpriteBlade!.Transform.LocalEulerAngles.Z), 1));
    }

    /// <summary>
    /// The second call adds to the shelf of the first, 2 + 1 = 3, rather than hanging another under
    /// the parent.
    /// </summary>
    [Fact]
    public void Stocking_twice_keeps_one_shelf_and_every_blade_stocked()
    {
        var ring = Ring<PlayerSecondaryWeapon>(2);
        var parent = new GameObject("Stock").Transform;

        ring.StockBlades(2, parent);
        ring.StockBlades(1, parent);

        var shelf = Assert.Single(parent.Children);
        Assert.Equal(3, shelf.ChildCount);
    }

    /// <summary>
    /// The count is 1 so that a shelf is really needed; the exception must name the missing
    /// argument.
    /// </summary>
    [Fact]
    public void Stocking_needs_a_place_for_the_shelf()
    {
        var ring = Ring<PlayerSecondaryWeapon>(2);

        Assert.Equal("parent", Assert.Throws<ArgumentNullException>(() => ring.StockBlades(1, null!)).ParamName);
    }

    [Fact]
    public void A_pickup_after_the_stock_was_lost_makes_a_fresh_copy()
    {
        var ring = Ring<PlayerSecondaryWeapon>(2);
        ring.SetupWeapon(0);
        var parent = new GameObject("Stock").Transform;
        ring.StockBlades(2, parent);
        // Destroying the parent takes the shelf and its blades along, so the ring is left holding
        // references to dead objects and has to fall back on copying one of its own.
        GameObject.Destroy(parent.GameObject);
        _rig.Step();

        ring.AddBlade(new GameObject("Blade pickup").AddComponent<ItemObject>());
        _rig.Run(1f);

        Assert.Equal(3, ring.ListBlades.Count);
        // A dead blade taken from the lost shelf would still raise the count to three; this check
        // tells it from a live one.
        Assert.All(ring.ListBlades, b => Assert.True(b));
        AssertLaidOut(ring, 1.05f, 120);
    }

    [Fact]
    public void A_downed_heros_blades_scatter_to_both_sides_and_turn_every_which_way()
    {
        // Twelve blades make it very unlikely that a random scatter falls all to one side or
        // shares three angles or fewer.
        var ring = Ring<PlayerSecondaryWeapon>(12);
        ring.SetupWeapon(0);
        _rig.Run(1f);

        ring.OnDead();
        _rig.Run(0.6f);

        var sprites = ring.ListBlades.Select(b => b.SpriteBlade!.Transform).ToList();
        Assert.Contains(sprites, s => s.LocalPosition.X < -0.05f);
        Assert.Contains(sprites, s => s.LocalPosition.X > 0.05f);
        Assert.True(sprites.Select(s => MathF.Round(s.LocalEulerAngles.Z)).Distinct().Count() > 3, "the scattered blades kept their angle");
    }

    [Fact]
    public void A_ring_of_blades_without_pictures_still_lays_out_scatters_comes_back_and_takes_a_pickup()
    {
        // Built by hand because MakeBlade gives every blade a sprite; here SpriteBlade stays null
        // through each call that would move it.
        var hero = _rig.Hero(Vector2.Zero);
        var holder = new GameObject("Ring", hero.Transform);
        holder.SetActive(false);
        var ring = holder.AddComponent<PlayerSecondaryWeapon>();
        ring.WeaponInfo = new WeaponInfo { Damage = 10f, BulletSpeed = 100f };
        ring.Character = hero;
        for (var i = 0; i < 2; i++)
        {
            var box = new GameObject("Blade", holder.Transform).AddComponent<BoxCollider2D>();
            box.IsTrigger = true;
            box.GameObject.AddComponent<Blade>().InGameTarget = InGameType.ENEMY;
        }
        holder.SetActive(true);

        ring.SetupWeapon(0);
        ring.OnDead();
        ring.OnResume();
        ring.AddBlade(new GameObject("Blade pickup").AddComponent<ItemObject>());
        _rig.Run(1f);

        Assert.Equal(3, ring.ListBlades.Count);
        Assert.All(ring.ListBlades, b =>
        {
            Assert.True(b.Alive);
            // With no sprite to measure, the hit box shows the layout: three blades stand at 1.05.
            Assert.Equal(1.05f, b.GetComponent<BoxCollider2D>()!.Offset.Y, 4);
        });
    }

    [Fact]
    public void A_blade_with_no_weapon_above_it_cuts_for_nothing()
    {
        var go = new GameObject("Loose blade");
        var blade = go.AddComponent<Blade>();
        blade.InGameTarget = InGameType.ENEMY;
        var enemy = _rig.Enemy(new Vector2(5, 5));

        blade.OnDealDamage(enemy);

        // The hit is still delivered, with a damage of zero, so the enemy records it and keeps its
        // full 100 health.
        Assert.Equal([0f], enemy.Hits);
        Assert.Equal(100f, enemy.CurrentHearth);
    }

    [Fact]
    public void Ordinary_blades_never_stun()
    {
        var ring = Ring<PlayerSecondaryWeapon>(1);
        ring.SetupWeapon(0);
        // 200 cuts of 10 take 2,000, so the enemy needs far more than its usual 100 to take them
        // all.
        var enemy = _rig.Enemy(new Vector2(5, 5), hp: 1e9f);

        for (var i = 0; i < 200; i++) ring.ListBlades[0].OnDealDamage(enemy);

        Assert.Empty(enemy.Stuns);
        Assert.Equal(200, enemy.Hits.Count);
    }
}
