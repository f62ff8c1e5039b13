/*
 * Checks the blood, flashes, numbers, markers, coins and pickups that an enemy produces when it is
 * hurt or killed. EffectRig supplies a battle with its effects; a test calls the enemy directly
 * and counts what appeared under the effect's or the enemy's transform. Some results are there at
 * once, while gold, joining the arena and poison ticks need the rig to run for a while. Several
 * amounts are random, so they are checked as ranges.
 */
using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Effects;

namespace Zandrivel.Game.Tests.Combatants;

using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;
using Zandrivel.Game.Effects;
using Zandrivel.Game.Weapons;

/// <summary>What an enemy shows through the battle's effects when it is hit, marked, and killed.</summary>
public class EnemyFeedbackTests
{
    /// <summary>
    /// Looks at direct children and matches the start of the name, so a suffix on a spawned
    /// object's name does not matter.
    /// </summary>
    private static int Named(IngameEffect effect, string name) =>
        effect.Transform.Children.Count(c => c.GameObject.IsAlive && c.GameObject.Name.StartsWith(name, StringComparison.Ordinal));

    /// <summary>
    /// Drops that are present but not flying are left out, as they are not part of a current burst.
    /// </summary>
    private static int Drops(Transform under) => under.GameObject.GetComponentsInChildren<BloodDrop>().Count(d => d.IsFlying);

    [Theory]
    [InlineData(true, EnemyType.GROUND, false, true, false)]
    [InlineData(false, EnemyType.GROUND, true, false, true)]
    [InlineData(false, EnemyType.GROUND, false, false, false)]
    [InlineData(true, EnemyType.BOSS, false, true, true)]
    public void A_hit_bleeds_flashes_only_with_a_cause_and_shows_its_number_when_asked_or_on_a_boss(
        bool withCause, EnemyType type, bool textEff, bool flash, bool number)
    {
        using var rig = new EffectRig();
        var enemy = rig.Enemy(Vector2.Zero);
        enemy.EnemyType = type;
        // Plenty of hit points, so that a hit of 3 does not kill and the much larger death burst
        // stays out of the counts.
        enemy.CurrentHearth = enemy.MaxHearth = 100f;
        var cause = withCause ? new GameObject("Bullet") : null;
        cause?.Transform.Position = new Vector3(0f, -1f, 0f);

        enemy.TakeHp(3f, cause, textEff);

        // A hit's blood hangs under the enemy's parent, whereas a kill's burst is looked for under
        // the effect itself.
        Assert.InRange(Drops(enemy.Transform.Parent!), 2, 4);
        Assert.Equal(flash ? 1 : 0, Named(rig.Effect, "SwordHit"));
        Assert.Equal(number ? 1 : 0, rig.Effect.GetComponentsInChildren<WorldText>().Count);
    }

    [Theory]
    [InlineData(true, true, EnemyType.GROUND, 1)]
    [InlineData(true, false, EnemyType.GROUND, 0)]
    [InlineData(false, true, EnemyType.GROUND, 0)]
    [InlineData(true, true, EnemyType.BOSS, 1)]
    public void A_bullets_hit_on_an_enemy_in_the_arena_shows_its_number_though_not_asked(
        bool joined, bool bullet, EnemyType type, int numbers)
    {
        using var rig = new EffectRig();
        var enemy = rig.Enemy(Vector2.Zero, bodyHeight: 0.8f);
        enemy.EnemyType = type;
        enemy.CurrentHearth = enemy.MaxHearth = 100f;
        // The enemy joins the arena after a short run; without it JoinMap stays false and a
        // bullet's hit shows no number.
        if (joined) rig.Seconds(0.2f);
        Assert.Equal(joined, enemy.JoinMap);
        var cause = new GameObject("Shot");
        cause.Transform.Position = new Vector3(0f, -1f, 0f);
        // The Bullet component on the cause is what makes the number appear, not the mere presence
        // of a cause.
        if (bullet) cause.AddComponent<Bullet>();

        enemy.TakeHp(3f, cause, false);

        Assert.Equal(numbers, rig.Effect.GetComponentsInChildren<WorldText>().Count);
    }

    [Fact]
    public void A_stun_and_a_poison_each_put_their_marker_on_the_enemy()
    {
        using var rig = new EffectRig();
        var enemy = rig.Enemy(Vector2.Zero);
        enemy.CurrentHearth = 100f;

        enemy.OnStun(1f);
        enemy.OnPoison(2f, 10f, 50f);

        var sprites = enemy.Transform.Children.Select(c => c.GameObject.GetComponent<SpriteRenderer>()!.Sprite).ToList();
        // The markers are told apart by their sprites, in the order in which the stun and the
        // poison were applied.
        Assert.Equal([rig.Effect.StunPrefab!.GetComponent<SpriteRenderer>()!.Sprite, rig.Effect.PoisonPrefab!.GetComponent<SpriteRenderer>()!.Sprite], sprites);
    }

    [Theory]
    [InlineData(true, ItemType.SHIELD, 1)]
    [InlineData(true, ItemType.NON, 0)]
    [InlineData(false, ItemType.SHIELD, 0)]
    public void A_kill_by_a_hit_bursts_pays_its_gold_and_leaves_its_pickup_a_removal_gives_nothing(bool byHit, ItemType drop, int items)
    {
        using var rig = new EffectRig();
        var enemy = rig.Enemy(new Vector2(1f, 1f));
        enemy.CharacterInfo = new CharacterInfo { GoldDrop = 7 };
        // The gold paid is the drop plus the level, 7 + 3 = 10.
        enemy.CharacterLevel = 3;
        enemy.DropItemType = drop;

        enemy.OnDead(byHit);

        Assert.Equal(items, rig.Battle.Items.Count);
        // Fifteen to nineteen drops for a kill, against two to four for a plain hit.
        if (byHit) Assert.InRange(Drops(rig.Effect.Transform), 15, 19);
        else Assert.Equal(0, Drops(rig.Effect.Transform));
        // the coins are still on their way to the counter
        Assert.Equal(0, rig.Battle.GoldDropInMap);
        // Long enough for the coins to land, which is when the gold is credited and the counter's
        // text changes.
        rig.Seconds(2f);
        Assert.Equal(byHit ? 10 : 0, rig.Battle.GoldDropInMap);
        Assert.Equal(byHit ? "10" : "0", rig.Battle.UiGamePlay!.TextCoin!.Content);
        Assert.Equal(byHit ? 1 : 0, rig.Played(DATA_RESOURCES.AUDIO.EFFECT_MONSTER_DEAD));
    }

    [Fact]
    public void A_kill_sends_one_to_four_coins_to_the_counter()
    {
        using var rig = new EffectRig();
        var icon = rig.Effect.GoldIcon!;
        var counts = new List<int>();
        for (var i = 0; i < 20; i++)
        {
            var enemy = rig.Enemy(new Vector2(1f, 1f));
            enemy.CharacterInfo = new CharacterInfo { GoldDrop = 1 };
            enemy.OnDead(true);
            // Counted straight after the kill, while this kill's coins are all still in flight.
            counts.Add(icon.GetComponentsInChildren<CoinFlight>().Count);
            // Lets the coins land before the next kill; otherwise they would be added to its
            // count.
            rig.Seconds(1.5f);
        }

        Assert.All(counts, n => Assert.InRange(n, 1, 4));
        // Twenty kills give the random count room to vary, so a pattern stuck at one or two coins
        // would be caught.
        Assert.Contains(counts, n => n >= 3);
        // One gold per kill however many coins flew, so the coins share the amount instead of
        // multiplying it.
        Assert.Equal(20, rig.Battle.GoldDropInMap);
    }

    [Fact]
    public void Without_the_battles_effects_a_kills_gold_is_credited_at_once()
    {
        using var rig = new EffectRig();
        var enemy = rig.Enemy(new Vector2(1f, 1f));
        enemy.CharacterInfo = new CharacterInfo { GoldDrop = 7 };
        // With no effects there are no coins to carry the gold, so it has to be credited inside
        // OnDead; no time is stepped before the check.
        rig.Battle.IngameEffect = null;

        enemy.OnDead(true);

        Assert.Equal(7, rig.Battle.GoldDropInMap);
    }

    [Theory]
    // a blade's cut on an enemy in the arena: the blood, no number
    [InlineData(false, false)]
    // a poison tick: its number, though nothing touched the enemy
    [InlineData(true, true)]
    public void A_cut_shows_no_number_and_a_poison_tick_shows_one(bool poison, bool number)
    {
        using var rig = new EffectRig();
        var enemy = rig.Enemy(Vector2.Zero, bodyHeight: 0.8f);
        enemy.CurrentHearth = enemy.MaxHearth = 100f;
        rig.Seconds(0.2f);
        Assert.True(enemy.JoinMap);

        // The poison hurts by its own ticks, so it needs the run below before there is a number to
        // see.
        if (poison) enemy.OnPoison(0.3f, 10f, 0f);
        else enemy.OnHit(3f, new GameObject("Blade"));
        rig.Seconds(0.25f);

        // Shows that damage was really dealt, so a missing number is not just a missed hit.
        Assert.True(enemy.CurrentHearth < 100f);
        // Compared with zero and not with one, as more than one tick may fall within the run.
        Assert.Equal(number, rig.Effect.GetComponentsInChildren<WorldText>().Count > 0);
    }

    [Fact]
    public void A_stun_or_poison_reaching_an_enemy_in_the_frame_it_dies_puts_no_marker_on_it()
    {
        using var rig = new EffectRig();
        var enemy = rig.Enemy(Vector2.Zero);
        enemy.CurrentHearth = enemy.MaxHearth = 10f;
        // a mage's bolt that kills poisons after its hit, a bomb stuns after its blast
        enemy.TakeHp(10f, null, false);

        // No frame has passed since the kill, so the enemy object is still there to receive both
        // calls, and they must check for death themselves.
        enemy.OnStun(1f);
        enemy.OnPoison(2f, 10f, 50f);

        Assert.True(enemy.IsDead);
        Assert.False(enemy.IsStun);
        Assert.False(enemy.IsPoison);
        Assert.Empty(enemy.Transform.Children);
    }
}
