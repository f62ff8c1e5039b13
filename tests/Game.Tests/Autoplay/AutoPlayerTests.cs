/*
 * Lets the automatic player steer the hero in a small arena and checks where the hero goes. Each
 * test builds a HeroArena, adds whatever enemy, prey or hazard it needs, attaches a driver and
 * then advances the host's time; the driver acts only as those frames run. The results are read
 * from the hero's position and health and from the arena's input. Hazard tests step by hand so
 * that they can check the position after each frame.
 */
using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Battle;
using Zandrivel.Game.Tests.Combatants;

namespace Zandrivel.Game.Tests.Autoplay;

using Zandrivel.Game.Autoplay;
using Zandrivel.Game.Battle;
using Zandrivel.Game.Combatants;

public class AutoPlayerTests
{
    /// <summary>
    /// The driver needs the arena's movement control to steer with, so it is handed over before any
    /// frame runs. The caller can still set the hunting options on what is returned.
    /// </summary>
    private static AutoPlayer Drive(HeroArena arena)
    {
        var driver = new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
        driver.Moving = arena.Moving;
        return driver;
    }

    /// <summary>A hunting driver, dodging only what comes close, and a weak prey for it at <paramref name="preyAt"/>.</summary>
    private static void Hunt(HeroArena arena, Vector2 preyAt)
    {
        var prey = new GameObject("Prey").AddComponent<Enemy>();
        prey.Transform.Position = new Vector3(preyAt, 0f);
        prey.CurrentHearth = prey.MaxHearth = 5f;
        // Prey is entered in the battle's enemies, unlike the bare obstacle that Enemy makes
        // below.
        arena.Battle.AddEnemy(prey);
        var driver = Drive(arena);
        driver.Hunt = true;
        // Smaller than the 1.2 the hunting tests allow between hero and prey, so dodging does not
        // by itself keep the hero out of that range.
        driver.DodgeRadius = 1f;
    }

    /// <summary>
    /// Only a trigger circle marked as the enemy side: enough to be dodged, with no health and no
    /// place in the battle's list.
    /// </summary>
    private static InGameObject Enemy(Vector2 at)
    {
        var enemy = new GameObject("Enemy");
        enemy.Transform.Position = new Vector3(at, 0f);
        enemy.AddComponent<CircleCollider2D>().IsTrigger = true;
        var side = enemy.AddComponent<InGameObject>();
        side.InGameType = InGameType.ENEMY;
        return side;
    }

    [Fact]
    public void The_driver_presses_and_drags_the_hero_about_the_lower_arena()
    {
        using var arena = new HeroArena();
        Drive(arena);
        arena.Seconds(6f);

        Assert.True(arena.Moving.IsDrag);
        Assert.True(arena.Input.IsMouseDown);
        var b = arena.Moving.Borders;
        Assert.InRange(arena.HeroAt.X, b.MinX, b.MaxX);
        // The upper bound is the middle of the arena, with 0.01 to spare for rounding.
        Assert.InRange(arena.HeroAt.Y, b.MinY, (b.MinY + b.MaxY) / 2f + 0.01f);
    }

    [Fact]
    public void The_driver_steers_the_hero_away_from_an_enemy_close_by()
    {
        using var arena = new HeroArena();
        var enemy = Enemy(new Vector2(0.8f, 0f));
        Drive(arena);
        arena.Seconds(0.3f);

        Assert.True(Vector2.Distance(arena.HeroAt, enemy.Transform.Position.ToVector2()) > 1.5f, $"hero at {arena.HeroAt}");
        // Distance alone would also accept a hero that slipped past the enemy; this demands that
        // it went left, away from it.
        Assert.True(arena.HeroAt.X < -0.5f, $"hero at {arena.HeroAt}");
    }

    [Fact]
    public void A_hunting_driver_closes_in_on_the_weakest_enemy_in_the_upper_arena()
    {
        using var arena = new HeroArena();
        // This lies in the upper arena, where a driver that merely wanders does not go, so
        // arriving shows the hunt at work.
        Hunt(arena, new Vector2(3f, 6f));

        arena.Seconds(3f);

        Assert.True(Vector2.Distance(arena.HeroAt, new Vector2(3f, 6f)) < 1.2f, $"hero at {arena.HeroAt}");
    }

    [Fact]
    public void The_driver_lets_go_when_the_battle_stops_playing()
    {
        using var arena = new HeroArena();
        Drive(arena);
        // Half a second of play first, so that there is a press to let go of; the pause then gets
        // two frames to take effect.
        arena.Seconds(0.5f);
        arena.Battle.GameStatus = GameStatus.PAUSE;
        arena.Step(2);
        Assert.False(arena.Input.IsMouseDown);
        Assert.False(arena.Moving.IsDrag);
    }

    [Fact]
    public void A_wandering_driver_steps_off_a_plate_once_it_glows_and_is_never_hurt_by_it()
    {
        using var arena = new HeroArena();
        var plate = (SpikePlate)GroundHazardTests.Lay(arena, """[{ "kind": "Spikes", "position": [0, -6], "size": [2, 2] }]""").Single();
        // The hero starts in the middle of the plate, so the driver has to leave it in time rather
        // than just keep away.
        arena.Place(new Vector2(0f, -6f));
        var full = arena.Hero.CurrentHearth;
        Drive(arena);

        // rest 2 s, glow 1 s, then the spikes stand for 1 s: twice over
        for (var t = 0f; t < 8f; t += 0.02f)
        {
            // Steps of 0.02 s check the raised phase many times over, and the plate's own clock
            // says which phase it is in. The health check after the loop catches a hurt that the
            // position checks would miss.
            arena.Host.Step(0.02f);
            if (plate.PhaseAt(plate.Clock) == SpikePlate.Phase.Raised)
                Assert.False(plate.Covers(arena.HeroAt), $"hero at {arena.HeroAt} on the raised spikes at {plate.Clock:F2} s");
        }
        Assert.Equal(full, arena.Hero.CurrentHearth);
    }

    [Fact]
    public void A_hunting_driver_walks_round_a_bog_between_it_and_its_prey_and_wanders_round_it_after()
    {
        using var arena = new HeroArena();
        var bog = GroundHazardTests.Lay(arena, """[{ "kind": "Bog", "position": [0, -1], "size": [5, 2] }]""").Single();
        // Hero, bog and prey share x = 0, so the straight way to the prey leads through the bog
        // and only a detour keeps the hero out.
        arena.Place(new Vector2(0f, -6f));
        Hunt(arena, new Vector2(0f, 4f));

        for (var t = 0f; t < 2f; t += 0.02f)
        {
            arena.Host.Step(0.02f);
            Assert.False(bog.Covers(arena.HeroAt), $"hero in the bog at {arena.HeroAt}");
        }
        // Without this a driver that stood still would pass, since it never enters the bog either.
        Assert.True(Vector2.Distance(arena.HeroAt, new Vector2(0f, 4f)) < 1.2f, $"hero at {arena.HeroAt}");

        // the unhurt prey is given up after a while, and the hero wanders the lower arena, past the bog
        for (var t = 0f; t < 12f; t += 0.02f)
        {
            // The wandering starts from beside the prey, above the bog, so the way back down is
            // checked as well.
            arena.Host.Step(0.02f);
            Assert.False(bog.Covers(arena.HeroAt), $"hero in the bog at {arena.HeroAt} at {t:F2} s of wandering");
        }
    }
}
