/*
 * Checks the hero's life in a battle: setup from the save, hits, shield and aura, going down and
 * being revived, the flights in and out, and the trail. Most tests call the hero directly, let
 * game time pass and read the hero, its recording weapons, the battle's status or the sounds
 * played. Timed effects are checked just before and just after they should end, so their lengths
 * are fixed by the waits in the tests. The last tests run the trail, two of them on an object of
 * its own with frames of a sixteenth of a second.
 */
using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Engine.Sdk;
using Zandrivel.Engine.Sdk.Haptics;

namespace Zandrivel.Game.Tests.Combatants;

using Zandrivel.Game.Battle;
using Zandrivel.Game.Combatants;
using Zandrivel.Game.Core;
using Zandrivel.Game.Effects;
using Zandrivel.Game.Weapons;

public class PlayerTests
{
    [Fact]
    public void The_hero_is_set_up_from_the_saves_current_hero_and_its_levels()
    {
        using var arena = new HeroArena(weapons: 3, save: info =>
        {
            // Index 2 and three different levels make it visible which value reaches which weapon.
            info.CurrentCharacter = 2;
            info.ListCharacter[2].CharacterLevel = 3;
            info.ListCharacter[2].MainLevel = 5;
            info.ListCharacter[2].SecondLevel = 7;
        });
        var hero = arena.Hero;
        Assert.Equal(3, hero.CharacterLevel);
        // 100 hit points plus 10 for each of 3 levels.
        Assert.Equal(130f, hero.MaxHearth);
        Assert.Equal(130f, hero.CurrentHearth);
        Assert.False(hero.IsDead);
        // The ring takes the second level, the main weapon the main level and the third weapon the
        // character level. Each list has one entry, so each weapon is set up once.
        Assert.Equal([7], arena.Ring.Levels);
        Assert.Equal([5], arena.Main.Levels);
        Assert.Equal([3], ((RecordingWeapon)hero.Weapons[2]).Levels);
        Assert.Same(arena.Ring, hero.PlayerSecondaryWeapon);
        Assert.Same(arena.Main, hero.PlayerMainWeapon);
    }

    [Fact]
    public void A_hero_without_a_skill_weapon_sets_up_only_its_ring_and_main_weapon()
    {
        using var arena = new HeroArena(weapons: 2, save: info => info.ListCharacter[0].CharacterLevel = 1);
        // 100 + 1 * 10; the weapon levels were not set in the save and arrive as 0.
        Assert.Equal(110f, arena.Hero.MaxHearth);
        Assert.Equal([0], arena.Ring.Levels);
        Assert.Equal([0], arena.Main.Levels);
    }

    [Theory]
    [InlineData(GameStatus.PLAY, 70f)]
    [InlineData(GameStatus.PAUSE, 100f)]
    [InlineData(GameStatus.GAMEOVER, 100f)]
    [InlineData(GameStatus.WAIT, 100f)]
    public void Hits_count_only_while_the_battle_plays(GameStatus status, float left)
    {
        using var arena = new HeroArena();
        arena.Battle.GameStatus = status;
        arena.Hero.OnHit(30f, null);
        // A hit of 0 takes nothing more off, so in play 100 - 30 - 0 leaves 70.
        arena.Hero.TakeHp(0f, null, false);
        Assert.Equal(left, arena.Hero.CurrentHearth);
    }

    [Theory]
    [InlineData(0, 100f)]
    [InlineData(1, 100f)]
    [InlineData(2, 70f)]
    [InlineData(7, 70f)]
    public void The_two_practice_maps_never_hurt_the_hero(int mapLevel, float left)
    {
        using var arena = new HeroArena();
        Battle.MapBuilder.Map().MapLevel = mapLevel;
        arena.Battle.GameStatus = GameStatus.PLAY;
        var told = new List<(float, GameObject?)>();
        // The handler is added before the hit and keeps every call, so a hit reported twice or on
        // a practice map would show.
        arena.Hero.Hurt += (damage, cause) => told.Add((damage, cause));
        var blade = new GameObject("Enemy blade");

        arena.Hero.OnHit(30f, blade);

        Assert.Equal(left, arena.Hero.CurrentHearth);
        // those watching the hero hear of the hits that count, with what dealt them
        Assert.Equal(left < 100f ? [(30f, blade)] : [], told);
    }

    [Fact]
    public void A_shield_stops_every_hit_until_its_time_is_up()
    {
        using var arena = new HeroArena();
        var hero = arena.Hero;
        hero.GetShield(Player.TIME_IMMORTAL);
        Assert.True(arena.Hero.Shield!.ActiveSelf);
        // The shield lasts six seconds; this stops 0.1 s short of its end and the next wait goes
        // 0.1 s past it.
        arena.Seconds(5.9f);
        hero.OnHit(30f, null);
        Assert.Equal(100f, hero.CurrentHearth);

        arena.Seconds(0.2f);
        Assert.False(hero.IsImmortal);
        Assert.False(hero.Shield!.ActiveSelf);
        hero.OnHit(30f, null);
        Assert.Equal(70f, hero.CurrentHearth);
    }

    /// <summary>
    /// The second shield starts at 1 s and lasts six, so it ends at 7 in both cases. A first shield
    /// of 10 s must not keep the hero covered longer, and one of 2 s must not end the new one
    /// early.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f, 7f)]
    [InlineData(2f, 1f, 7f)]
    public void A_new_shield_replaces_what_was_left_of_the_old_one(float first, float after, float endsAt)
    {
        using var arena = new HeroArena();
        var hero = arena.Hero;
        hero.GetShield(first);
        arena.Seconds(after);
        hero.GetShield(Player.TIME_IMMORTAL);
        // Brings the clock to 6.9 s; the following 0.2 s take it to 7.1.
        arena.Seconds(endsAt - after - 0.1f);
        Assert.True(hero.IsImmortal);
        arena.Seconds(0.2f);
        Assert.False(hero.IsImmortal);
    }

    [Fact]
    public void An_aura_speeds_the_weapons_up_four_times_for_five_seconds_and_a_new_one_starts_the_time_again()
    {
        using var arena = new HeroArena();
        var hero = arena.Hero;
        hero.GetAura();
        Assert.True(hero.AuraEffect!.ActiveSelf);
        Assert.Equal(4f, arena.Ring.Speed);
        Assert.Equal(4f, arena.Main.Speed);
        Assert.Contains(DATA_RESOURCES.AUDIO.EFFECT_AURA, arena.Clips);

        arena.Seconds(3f);
        hero.GetAura();
        // At 7.9 s the first aura would have ended long ago, at 5; the second, picked up at 3,
        // runs until 8.
        arena.Seconds(4.9f);
        Assert.True(hero.IsAura);
        // Still 4 after two pickups: the speeds do not multiply.
        Assert.Equal(4f, arena.Main.Speed);

        arena.Seconds(0.2f);
        Assert.False(hero.IsAura);
        Assert.False(hero.AuraEffect!.ActiveSelf);
        Assert.Equal(1f, arena.Ring.Speed);
        Assert.Equal(1f, arena.Main.Speed);
    }

    /// <summary>
    /// Six blades give size 1, and each blade more or less changes it by 0.075: 10 blades give 1 +
    /// 4 * 0.075 = 1.3 and 2 give 0.7.
    /// </summary>
    [Theory]
    [InlineData(6, 1f)]
    [InlineData(2, 0.7f)]
    [InlineData(10, 1.3f)]
    [InlineData(7, 1.075f)]
    public void The_aura_grows_with_the_blades_in_the_ring_at_pickup(int blades, float scale)
    {
        using var arena = new HeroArena();
        arena.Ring.SetBlades(blades);
        arena.Hero.GetAura();
        // Blades gained after the pickup must not count; twelve would make it 1.45.
        arena.Ring.SetBlades(12);
        arena.Step();
        Assert.Equal(new Vector3(scale), arena.Hero.AuraEffect!.Transform.LocalScale);
    }

    [Fact]
    public void Running_out_of_hit_points_takes_the_hero_down_once_and_offers_the_second_chance()
    {
        using var arena = new HeroArena();
        var hero = arena.Hero;
        // Exactly the full 100, so reaching 0 is enough to go down.
        hero.OnHit(100f, null);

        Assert.True(hero.IsDead);
        Assert.Equal(0f, hero.CurrentHearth);
        // The object has to stay alive, because a revival brings the same hero back.
        Assert.True(hero.GameObject.IsAlive);
        Assert.Equal(GameStatus.WAIT, arena.Battle.GameStatus);
        Assert.Equal(0, arena.Battle.NumSecondChance);
        Assert.Single(arena.Clips, DATA_RESOURCES.AUDIO.EFFECT_PLAYER_HIT);
        Assert.Equal([HapticImpact.Heavy], ((RecordingHaptics)Sdks.Haptics).History);

        // A hit and a direct call to go down again must both do nothing to a hero that is already
        // down: no second sound and no further change to the chances.
        hero.OnHit(50f, null);
        hero.OnDead(true);
        arena.Step();
        Assert.True(hero.GameObject.IsAlive);
        Assert.Single(arena.Clips, DATA_RESOURCES.AUDIO.EFFECT_PLAYER_HIT);
        Assert.Equal(0, arena.Battle.NumSecondChance);
    }

    [Fact]
    public void Going_down_for_show_stops_the_weapons_and_scatters_the_blades()
    {
        using var arena = new HeroArena();
        arena.Hero.OnFakeDead();
        Assert.Equal(0f, arena.Ring.Speed);
        Assert.Equal(0f, arena.Main.Speed);
        AssertBladesDown(arena);
        arena.Seconds(0.5f);
        // The blades rest at a height of 1.2 in the ring, so 1.5 to 3 means they are flying
        // outwards.
        Assert.All(arena.Ring.ListBlades, b => Assert.InRange(b.SpriteBlade!.Transform.LocalPosition.Y, 1.5f, 3f));
    }

    private static void AssertBladesDown(HeroArena arena)
    {
        // The count comes first because a check over an empty list would pass.
        Assert.Equal(6, arena.Ring.ListBlades.Count);
        Assert.All(arena.Ring.ListBlades, b => Assert.False(b.Alive));
    }

    [Fact]
    public void Revival_brings_the_hero_back_under_a_shield_with_no_hit_points_so_the_next_hit_ends_the_battle()
    {
        using var arena = new HeroArena();
        var hero = arena.Hero;
        hero.OnHit(100f, null);
        // The battle waits for a moment after the fall and then pauses; the second chance is taken
        // from that pause.
        arena.Seconds(0.6f);
        Assert.Equal(GameStatus.PAUSE, arena.Battle.GameStatus);
        arena.Battle.SecondChance();

        Assert.False(hero.IsDead);
        Assert.True(hero.IsImmortal);
        Assert.Equal(Player.TIME_IMMORTAL, hero.TimeImmortal);
        // Revival does not refill the hit points, so only the shield keeps the hero up.
        Assert.Equal(0f, hero.CurrentHearth);
        Assert.All(arena.Ring.ListBlades, b => Assert.True(b.Alive));
        Assert.Equal(1f, arena.Ring.Speed);
        Assert.Equal(1f, arena.Main.Speed);
        // The scattered blades need the layout time to glide back to their places in the ring.
        arena.Seconds(PlayerSecondaryWeapon.LAYOUT_TIME + 0.1f);
        Assert.All(arena.Ring.ListBlades, b =>
        {
            var sprite = b.SpriteBlade!.Transform;
            Assert.Equal(0f, sprite.LocalPosition.X, 3);
            Assert.Equal(1.2f, sprite.LocalPosition.Y, 3);
            // A quaternion and its negative are the same turn, so the sign of the dot product is
            // dropped.
            Assert.True(MathF.Abs(Quaternion.Dot(sprite.LocalRotation, Quaternion.Identity)) > 0.9999f, "a blade stays turned");
        });

        // The shield from the revival is still up and takes this hit.
        hero.OnHit(5f, null);
        Assert.False(hero.IsDead);
        // Longer than a whole shield, whatever part of it has already passed.
        arena.Seconds(6.1f);
        hero.OnHit(5f, null);
        Assert.True(hero.IsDead);
        Assert.Equal(GameStatus.WAIT, arena.Battle.GameStatus);
        // The second fall leads from waiting to the end of the battle, where the first one led to
        // a pause.
        arena.Seconds(2.1f);
        Assert.Equal(GameStatus.GAMEOVER, arena.Battle.GameStatus);
    }

    [Fact]
    public void Going_down_for_good_hides_the_hero_in_its_death_effect_and_shrinks_the_main_weapon()
    {
        using var arena = new HeroArena();
        var hero = arena.Hero;
        hero.OnRealyDead();

        Assert.True(hero.IsDead);
        // The collider is switched off and the look hidden, but the hero's object stays, since the
        // effect hangs on it.
        Assert.False(hero.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.False(arena.Holder.GameObject.ActiveSelf);
        // Matched by the start of the name, so anything added to a copy's name does not matter;
        // there must be exactly one.
        var effect = Assert.Single(hero.Transform.Children, c => c.Name.StartsWith("DeadEffect", StringComparison.Ordinal));
        Assert.Equal(Vector3.Zero, effect.LocalPosition);
        AssertBladesDown(arena);
        Assert.Equal(0f, arena.Main.Speed);
        // The main weapon shrinks over time, so its size is read only after half a second.
        arena.Seconds(0.5f);
        Assert.Equal(Vector3.Zero, arena.Main.Transform.LocalScale);
    }

    [Fact]
    public void The_fly_in_goes_from_the_start_point_to_the_middle_and_then_brings_the_weapons_out()
    {
        using var arena = new HeroArena();
        var hero = arena.Hero;
        hero.StartGame(new Vector3(0f, -9f, 0f));

        Assert.Equal([DATA_RESOURCES.AUDIO.EFFECT_FLY_ENTER], arena.Clips);
        // The weapons are hidden by the call itself, before any frame has run.
        Assert.Equal(Vector3.Zero, arena.Ring.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, arena.Main.Transform.LocalScale);
        var trail = arena.Holder.GetComponent<PlayerTrail>()!;
        Assert.True(trail.Emitting);

        arena.Seconds(0.25f);
        Assert.InRange(hero.Transform.Position.Y, -8.9f, -0.1f);
        // Takes the clock just past the half second of the flight, where the hero must stand
        // exactly in the middle.
        arena.Seconds(0.26f);
        Assert.Equal(Vector3.Zero, hero.Transform.Position);
        Assert.False(trail.Emitting);

        arena.Seconds(0.3f);
        Assert.Equal(Vector3.One, arena.Ring.Transform.LocalScale);
        // The ring comes out first; the main weapon is still growing when the ring has its full
        // size.
        Assert.NotEqual(Vector3.One, arena.Main.Transform.LocalScale);
        arena.Seconds(0.2f);
        Assert.Equal(Vector3.One, arena.Main.Transform.LocalScale);
    }

    /// <summary>
    /// Start, gate and turning point. In each row the shorter of the two distances is flown first:
    /// from (1, 1) to (-3, -2) it is 4 across and 3 down, so the hero goes down to (1, -2) and then
    /// across.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2> Gates => new()
    {
        { new Vector2(2f, -1f), new Vector2(0f, 6f), new Vector2(0f, -1f) },
        { new Vector2(2f, -1f), new Vector2(7f, 0.5f), new Vector2(2f, 0.5f) },
        { new Vector2(1f, 1f), new Vector2(-3f, -2f), new Vector2(1f, -2f) },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void The_fly_out_lines_up_with_the_gate_first_then_goes_through_it(Vector2 from, Vector2 gate, Vector2 turn)
    {
        using var arena = new HeroArena();
        var hero = arena.Hero;
        // The flight out has to work after play has ended, when the pointer no longer moves the
        // hero.
        arena.Battle.GameStatus = GameStatus.GAMEOVER;
        arena.Place(from);
        // Gives the flight out an aura and a shield to end.
        hero.GetAura();
        hero.GetShield(Player.TIME_IMMORTAL);
        arena.Clips.Clear();
        ((HeadlessAudioBackend)arena.Host.Audio).History.Clear();
        hero.OnVictory(new Vector3(gate, 0f));

        Assert.False(hero.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.True(arena.Holder.GetComponent<PlayerTrail>()!.Emitting);
        // Both effects end once a frame has run, and the main weapon's speed falls back from 4 to
        // 1 with the aura.
        arena.Step();
        Assert.False(hero.IsAura);
        Assert.False(hero.IsImmortal);
        Assert.Equal(1f, arena.Main.Speed);

        // For about the first quarter second the hero stays put while the blades are drawn in.
        arena.Seconds(0.24f);
        Assert.Equal(from, arena.HeroAt);
        Assert.Equal(Vector3.Zero, arena.Ring.Transform.LocalScale);
        Assert.Equal([DATA_RESOURCES.AUDIO.EFFECT_FLY_EXIT], arena.Clips);

        // The first leg takes half a second, so the hero is now at the turning point.
        arena.Seconds(0.5f);
        Assert.Equal(turn.X, arena.HeroAt.X, 3);
        Assert.Equal(turn.Y, arena.HeroAt.Y, 3);
        // the main weapon is drawn in with the blades
        Assert.Equal(Vector3.Zero, arena.Main.Transform.LocalScale);
        // The second leg has its own exit sound, heard by the time the hero turns.
        Assert.Equal([DATA_RESOURCES.AUDIO.EFFECT_FLY_EXIT, DATA_RESOURCES.AUDIO.EFFECT_FLY_EXIT], arena.Clips);

        arena.Seconds(0.5f);
        Assert.Equal(gate.X, arena.HeroAt.X, 3);
        Assert.Equal(gate.Y, arena.HeroAt.Y, 3);
    }

    [Fact]
    public void Homing_enemies_find_the_hero()
    {
        using var arena = new HeroArena();
        // The search goes by the interface, so the hero must be what it finds.
        Assert.Same(arena.Hero.Transform, arena.Host.FindObjectOfType<IHomingTarget>()!.Transform);
    }

    [Fact]
    public void The_trail_leaves_fading_pieces_only_while_it_is_on()
    {
        using var arena = new HeroArena();
        var trail = arena.Holder.GetComponent<PlayerTrail>()!;
        var piece = GameObject.CreateTemplate("TrailPiece");
        piece.AddComponent<SpriteRenderer>();
        trail.Piece = piece;
        int Pieces() => arena.Host.FindObjectsOfType<SpriteRenderer>().Count(r => r.GameObject.Name.StartsWith("TrailPiece", StringComparison.Ordinal));

        // A trail that is off drops nothing, even with a piece set.
        arena.Seconds(0.2f);
        Assert.Equal(0, Pieces());
        trail.Emitting = true;
        arena.Seconds(0.1f);
        Assert.InRange(Pieces(), 4, 6);
        trail.Emitting = false;
        // Pieces already dropped live on after the trail is switched off, so their whole life has
        // to pass.
        arena.Seconds(trail.Life + 0.05f);
        Assert.Equal(0, Pieces());
    }

    [Fact]
    public void The_trail_drops_a_piece_where_it_stands_every_spacing_each_fading_and_shrinking_over_its_life_from_a_stock_made_ahead()
    {
        using var arena = new HeroArena();
        var piece = GameObject.CreateTemplate("Streak");
        piece.AddComponent<SpriteRenderer>();
        piece.Transform.LocalScale = new Vector3(2f);
        var trail = new GameObject("Trail").AddComponent<PlayerTrail>();
        trail.Piece = piece;
        // Spacing, life and frame are powers of two and add up without rounding: a spacing is two
        // frames and a life eight.
        trail.Spacing = 0.125f;
        trail.Life = 0.5f;
        const float frame = 1f / 16f;
        // One frame with the trail still off is enough for the stock to be made.
        arena.Host.Step(frame);
        var pool = DravoPool.pools[piece];
        // as many as can be alive at once, and two more
        Assert.Equal(6, pool.Copies);
        List<SpriteRenderer> Pieces() => arena.Host.FindObjectsOfType<SpriteRenderer>()
            .Where(r => r.GameObject.Name.StartsWith("Streak", StringComparison.Ordinal)).ToList();

        trail.Emitting = true;
        for (var i = 0; i < 4; i++)
        {
            // The trail moves one unit per frame, so a piece's X tells in which frame it was
            // dropped.
            trail.Transform.Position = new Vector3(i, 0f, 0f);
            arena.Host.Step(frame);
        }

        // the first at once, then one every two frames: in frames 1, 2 and 4
        var pieces = Pieces().OrderBy(p => p.Transform.Position.X).ToList();
        // The piece at 0 has lived four of its eight frames, so it has half its colour and size 2
        // * 0.5 = 1. The one at 3 has lived one frame and keeps seven eighths: 0.875 and 1.75.
        Assert.Equal([0f, 1f, 3f], pieces.Select(p => p.Transform.Position.X));
        // each fades and shrinks from full over its half second, counting the frame it was dropped in
        Assert.Equal([(0.5f, 1f), (0.625f, 1.25f), (0.875f, 1.75f)],
            pieces.Select(p => (MathF.Round(p.Color.A, 3), MathF.Round(p.Transform.LocalScale.X, 3))));

        // Long enough for pieces to be used many times over; the count of copies must stay at six,
        // so nothing is made during play.
        arena.Host.StepSeconds(2f, frame);
        Assert.InRange(Pieces().Count(p => p.GameObject.ActiveInHierarchy), 4, 5);
        Assert.Equal(6, pool.Copies);
    }

    [Theory]
    // switched off and on again a frame later: the next piece drops at once, not a spacing after the last
    [InlineData(true, 2)]
    // switched on again while on: the spacing goes on, no piece comes early
    [InlineData(false, 1)]
    public void A_trail_switched_on_drops_a_piece_at_once_but_switching_it_on_again_while_on_changes_nothing(bool offBetween, int pieces)
    {
        using var arena = new HeroArena();
        var piece = GameObject.CreateTemplate("Streak");
        piece.AddComponent<SpriteRenderer>();
        var trail = new GameObject("Trail").AddComponent<PlayerTrail>();
        trail.Piece = piece;
        trail.Spacing = 0.25f;
        // A life far longer than the test, so no piece is gone before the count.
        trail.Life = 1f;
        const float frame = 1f / 16f;

        trail.Emitting = true;
        arena.Host.Step(frame);
        if (offBetween)
        {
            trail.Emitting = false;
            arena.Host.Step(frame);
        }
        // With the pause this is 0.125 s after the first piece, without it 0.0625 s, both less
        // than the spacing of 0.25. A second piece can therefore come only from the switching on.
        trail.Emitting = true;
        arena.Host.Step(frame);

        Assert.Equal(pieces, arena.Host.FindObjectsOfType<SpriteRenderer>()
            .Count(r => r.GameObject.Name.StartsWith("Streak", StringComparison.Ordinal) && r.GameObject.ActiveInHierarchy));
    }
}
