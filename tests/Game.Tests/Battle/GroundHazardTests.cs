/*
 * Lays bog pools and spike plates from small JSON maps and checks whom they slow or hurt, and
 * when. Lay reads the map, builds its environment with the timings in Numbers and makes it the
 * battle's current map; the test then places a hero or enemies and steps time. For plates, Watch
 * records the clock, glow, spikes and hit points after each physics step, so a test can compare a
 * hurt with what the plate showed before it. One further test feeds faulty tables to
 * HazardTable.Read and looks for the field's name in the error.
 */
using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Combatants;

namespace Zandrivel.Game.Tests.Battle;

using Zandrivel.Game.Art;
using Zandrivel.Game.Battle;
using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;

/// <summary>Bog pools and spike plates as a map lays them: who they touch, when, and by how much.</summary>
public class GroundHazardTests
{
    /// <summary>Rest 2 s, glow 1 s, spikes up 1 s; a tenth of the hero's hit points a rise; bogs keep 40 % of the speed.</summary>
    internal static readonly HazardTable Numbers = new(BogSpeedShare: 0.4f, SpikeCycle: 4f, SpikeWarning: 1f, SpikeRaised: 1f, SpikeDamageShare: 0.1f);

    private const float Step = 0.02f;

    /// <summary>The hazards of a map file holding only <paramref name="hazards"/>, laid in the battle as its map.</summary>
    internal static List<GroundHazard> Lay(BattleLayer rig, string hazards)
    {
        // The double dollar sign makes single braces plain JSON, and only the doubled ones around
        // hazards are filled in. The caller passes a whole JSON array.
        var json = $$"""
            { "name": "Test", "theme": "Crypt", "level": 5, "start": [0, -8], "gate": { "position": [0, -9], "rotation": 0 },
              "sweep": [], "obstacles": [], "hazards": {{hazards}},
              "waves": [{ "time": 1, "loop": true, "boss": false, "enemies": [{ "id": "slime", "position": [0, 30], "rotation": 0 }] }] }
            """;
        var definition = MapDefinition.Read("test.json", ContentReader.Parse("test.json", json), TestContent.Shipped.Enemies);
        var environment = rig.Host.Instantiate(MapTemplates.BuildEnvironment(definition, Numbers, rig.Host.Resources).GameObject).GetComponent<MapEnvironment>()!;
        var map = new GameObject("Map").AddComponent<MapController>();
        // a level past the two practice maps, where the hero can be hurt
        map.MapLevel = definition.Level;
        // The controller is put together by hand and gets only the level, the environment and the
        // hazards. The wave in the JSON is not passed on to it, so no slime joins the test.
        map.MapEnvironment = environment;
        map.Hazards = environment.GetComponentsInChildren<GroundHazard>();
        rig.Battle.CurrentMap = map;
        return map.Hazards;
    }

    /// <summary>The plates' glow and the hero's hit points, sampled every physics step for <paramref name="seconds"/>.</summary>
    private static List<(float Time, float Glow, bool Spikes, float Hp)> Watch(HeroArena arena, SpikePlate plate, float seconds)
    {
        var samples = new List<(float, float, bool, float)>();
        for (var t = 0f; t < seconds; t += Step)
        {
            // The sample is taken after the step, so a loss of hit points shows up with the
            // plate's state at the end of the step that caused it. Time is the plate's own clock,
            // not the host's.
            arena.Host.Step(Step);
            samples.Add((plate.Clock, plate.Glow!.Color.A, plate.Spikes!.ActiveSelf, arena.Hero.CurrentHearth));
        }
        return samples;
    }

    /// <summary>
    /// Each row pairs a faulty table with a piece of the error it must raise. In the last row the
    /// cycle of 2 equals warning plus rise, 1 + 1, and is still refused: some rest must remain.
    /// </summary>
    public static TheoryData<string, string> BrokenTables => new()
    {
        { """{ "bog": { "speedShare": 0.5 } }""", "field \"spikes\" is missing" },
        { """{ "bog": { "speedShare": 0 }, "spikes": { "cycle": 4, "warning": 1, "raised": 1, "damageShare": 0.1 } }""", "field \"bog.speedShare\" must be from 0.05 to 1" },
        { """{ "bog": { "speedShare": 0.5 }, "spikes": { "cycle": 4, "warning": 0.2, "raised": 1, "damageShare": 0.1 } }""", "field \"spikes.warning\" must be from 0.5" },
        { """{ "bog": { "speedShare": 0.5 }, "spikes": { "cycle": 2, "warning": 1, "raised": 1, "damageShare": 0.1 } }""", "field \"spikes.cycle\" must be longer than the warning and the rise together" },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_broken_hazard_table_is_refused_naming_the_field(string json, string problem)
    {
        var error = Assert.Throws<ContentException>(() => HazardTable.Read(ContentReader.Parse("hazards.json", json)));
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Spikes_hurt_a_hero_on_the_plate_once_a_rise_and_only_after_a_full_glow()
    {
        using var arena = new HeroArena();
        // The delay moves the whole cycle back by 0.5 s: rest until 2.5, glow until 3.5, spikes
        // until 4.5, then the next glow from 6.5 and the next rise at 7.5. The position is the
        // plate's centre, so it covers 0 to 2 on both axes.
        var plate = (SpikePlate)Lay(arena, """[{ "kind": "Spikes", "position": [1, 1], "size": [2, 2], "delay": 0.5 }]""").Single();
        arena.Place(new Vector2(1.5f, 0.5f));
        var full = arena.Hero.CurrentHearth;

        var samples = Watch(arena, plate, 9f);

        // Each sample is paired with the one after it, and the later one is kept where the hit
        // points fell. A second hurt within one rise would add an entry and break the comparison
        // below.
        var hurts = samples.Zip(samples.Skip(1)).Where(p => p.Second.Hp < p.First.Hp).Select(p => p.Second).ToList();
        // two rises in nine seconds: from 3.5 s and from 7.5 s, each a tenth of the hit points
        Assert.Equal([3.5f, 7.5f], hurts.Select(h => MathF.Round(h.Time * 10f) / 10f));
        // Both hits take a tenth of the full hit points, leaving 80 %; a tenth of what remained
        // each time would leave 81 %.
        Assert.Equal(full * 0.8f, arena.Hero.CurrentHearth, 3);
        foreach (var hurt in hurts)
        {
            // the glow shone for the whole second before, and the spikes stand when they hurt
            Assert.True(hurt.Spikes);
            // The window stops just short of the full second at both ends, so a sample right on a
            // phase change does not count. For the hurt at 3.5 s it runs from about 2.52 to 3.49.
            Assert.All(samples.Where(s => s.Time > hurt.Time - 0.98f && s.Time < hurt.Time - 0.01f), s => Assert.True(s.Glow >= 0.5f, $"glow {s.Glow} at {s.Time}"));
        }
        // at rest the plate is dark and the spikes are down
        Assert.All(samples.Where(s => s.Time < 2.48f || (s.Time > 4.52f && s.Time < 6.48f)), s => Assert.True(s.Glow == 0f && !s.Spikes, $"lit at {s.Time}"));
    }

    /// <summary>
    /// The plate covers 0 to 2 on both axes, so the edge rows stand 0.05 units to either side of
    /// its border.
    /// </summary>
    public static TheoryData<string, float, float, bool> Standings => new()
    {
        { "in the middle", 1f, 1f, true },
        { "just inside the left edge", 0.05f, 1f, true },
        { "just past the left edge", -0.05f, 1f, false },
        { "just past the top edge", 1f, 2.05f, false },
        { "far off", -4f, -4f, false },
    };

    [Theory]
    [MemberData(nameof(Standings))]
    public void Spikes_hurt_only_a_hero_whose_middle_is_on_the_plate(string where, float x, float y, bool hurt)
    {
        using var arena = new HeroArena();
        var plate = (SpikePlate)Lay(arena, """[{ "kind": "Spikes", "position": [1, 1], "size": [2, 2] }]""").Single();
        arena.Place(new Vector2(x, y));
        var full = arena.Hero.CurrentHearth;

        // Without a delay the spikes rise at 3 s, after 2 s of rest and 1 s of glow, so 3.5 s
        // takes in the first rise and no other.
        Watch(arena, plate, 3.5f);

        Assert.True((arena.Hero.CurrentHearth < full) == hurt, $"{where}: {arena.Hero.CurrentHearth} of {full}");
    }

    [Fact]
    public void A_hero_who_steps_off_while_the_plate_glows_is_spared_and_one_who_steps_on_raised_spikes_is_hurt()
    {
        using var arena = new HeroArena();
        var plate = (SpikePlate)Lay(arena, """[{ "kind": "Spikes", "position": [0, 0], "size": [1, 1] }]""").Single();
        var full = arena.Hero.CurrentHearth;
        arena.Place(Vector2.Zero);
        Watch(arena, plate, 2.5f);
        Assert.Equal(SpikePlate.Phase.Warning, plate.PhaseAt(plate.Clock));
        // The plate reaches only 0.5 units from its centre, so x = 2 is well clear of it.
        arena.Place(new Vector2(2f, 0f));
        // The clock goes from about 2.5 to 3.5, past the rise at 3 s, with the hero off the plate
        // throughout.
        Watch(arena, plate, 1f);
        Assert.Equal(full, arena.Hero.CurrentHearth);

        Assert.Equal(SpikePlate.Phase.Raised, plate.PhaseAt(plate.Clock));
        arena.Place(Vector2.Zero);
        // The hurt is not tied to the moment of the rise: stepping on halfway through it costs the
        // same tenth at once.
        Watch(arena, plate, 0.1f);
        Assert.Equal(full * 0.9f, arena.Hero.CurrentHearth, 3);
    }

    [Fact]
    public void Spikes_spare_a_shielded_hero_and_stand_still_while_the_battle_is_paused()
    {
        using var arena = new HeroArena();
        var plate = (SpikePlate)Lay(arena, """[{ "kind": "Spikes", "position": [0, 0], "size": [1, 1] }]""").Single();
        arena.Place(Vector2.Zero);
        arena.Hero.GetShield(10f);
        var full = arena.Hero.CurrentHearth;
        // Four seconds cover the whole first rise, from 3 s to 4 s, and the 10 s shield outlasts
        // it.
        Watch(arena, plate, 4f);
        Assert.Equal(full, arena.Hero.CurrentHearth);

        arena.Battle.GameStatus = GameStatus.PAUSE;
        var clock = plate.Clock;
        Watch(arena, plate, 1f);
        // The clock must match exactly, since a paused plate may not gain even one step.
        Assert.Equal(clock, plate.Clock);
    }

    [Theory]
    [InlineData(false, SpritePaths.Hazards.PlateGlow)]
    [InlineData(true, SpritePaths.Hazards.PlateGlowSafe)]
    public void The_glow_takes_the_colour_safe_picture_when_the_player_asks_for_it(bool safe, string shown)
    {
        using var arena = new HeroArena();
        // Each texture is named after its own path, so the name read back at the end tells which
        // of the two pictures was chosen.
        foreach (var path in new[] { SpritePaths.Hazards.PlateGlow, SpritePaths.Hazards.PlateGlowSafe })
            arena.Host.Resources.Register(path, new Sprite(new Texture(path.Length, 4, 4, path), new Rect(0, 0, 4, 4), new Vector2(0.5f)));
        // The choice is made before the plate is laid; a change while it lies there is not covered
        // here.
        PlayerOptions.Instance.Comfort.ColourSafe = safe;

        var plate = (SpikePlate)Lay(arena, """[{ "kind": "Spikes", "position": [0, 0], "size": [1, 1] }]""").Single();
        arena.Host.Step(Step);

        Assert.Equal(shown, plate.Glow!.Sprite?.Texture.Name);
    }

    [Fact]
    public void A_bog_holds_the_hero_to_its_share_of_the_key_speed_and_lets_go_on_firm_ground()
    {
        using var arena = new HeroArena();
        // Centred on x = -2 and 4 wide, the bog runs from -4 to 0, so the hero starts inside it
        // and the drag to 5 leads out.
        Lay(arena, """[{ "kind": "Bog", "position": [-2, 0], "size": [4, 4] }]""");
        arena.Place(new Vector2(-3f, 0f));
        arena.Press(new Vector2(-3f, 0f));

        // a drag far to the right: in the mud the hero wades at 40 % of 9 units a second
        var from = arena.HeroAt.X;
        arena.DragTo(new Vector2(5f, 0f), 0.2f);
        // 40 % of 9 is 3.6 units a second, or 0.72 in 0.2 s. The lower bound leaves room for a
        // step or so lost at the start.
        Assert.InRange(arena.HeroAt.X - from, 0.6f, 0.73f);

        // out of the mud, about 0.65 s later, it closes the rest of the way at once
        arena.DragTo(new Vector2(5f, 0f), 1f);
        // The last argument is an int, so it means one decimal place and not a tolerance of 1.
        Assert.Equal(5f, arena.HeroAt.X, 1);
    }

    [Fact]
    public void A_bog_slows_ground_walkers_standing_in_it_and_not_flyers_bosses_or_walkers_outside()
    {
        using var rig = new BattleLayer();
        Lay(rig, """[{ "kind": "Bog", "position": [0, 0], "size": [4, 4] }]""");
        Enemy Walker(Vector2 at, EnemyType type)
        {
            var enemy = rig.Enemy(type.ToString(), at);
            enemy.EnemyType = type;
            return enemy;
        }
        var inside = Walker(new Vector2(1f, 1f), EnemyType.GROUND);
        // Gold carriers are slowed like ground walkers, although they have a type of their own.
        var carrier = Walker(new Vector2(-1f, 1f), EnemyType.GOLD);
        var flyer = Walker(new Vector2(1f, -1f), EnemyType.FLY);
        var boss = Walker(new Vector2(-1f, -1f), EnemyType.BOSS);
        var outside = Walker(new Vector2(3f, 0f), EnemyType.GROUND);

        rig.Host.Step(Step);
        var now = rig.Host.Time.Time;
        Assert.Equal(0.4f, inside.GroundShare(now));
        Assert.Equal(0.4f, carrier.GroundShare(now));
        Assert.Equal(1f, flyer.GroundShare(now));
        Assert.Equal(1f, boss.GroundShare(now));
        Assert.Equal(1f, outside.GroundShare(now));

        // walked out, the hold wears off within a moment
        inside.Transform.Position = new Vector3(5f, 5f, 0f);
        // Leaving the bog does not clear the hold; it runs out WadeHold seconds after the last
        // touch. The extra 0.05 s is a little over two steps of margin.
        rig.Host.StepSeconds(Character.WadeHold + 0.05f, Step);
        Assert.Equal(1f, inside.GroundShare(rig.Host.Time.Time));
    }
}
