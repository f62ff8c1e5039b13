using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Fixture;

namespace Zandrivel.Game.Tests.Battle;

using Zandrivel.Game.Art;
using Zandrivel.Game.Autoplay;
using Zandrivel.Game.Battle;
using Zandrivel.Game.Content;
using Zandrivel.Game.Content.Data;

/// <summary>
/// What every shipped map promises a player: nothing fights or walks in under the HUD, the fight starts at once, and
/// however fast the player kills the arena never stands empty for long.
/// </summary>
public class MapPacingAndViewTests
{
    private static readonly EnemyCatalog Enemies = TestContent.Shipped.Enemies;
    private static readonly MapCatalog Maps = TestContent.Shipped.Maps;

    public static TheoryData<int> MapIndices => new(Enumerable.Range(0, Maps.Maps.Count));

    /// <summary>The tallest, the design and the squarest screen shapes the game accepts.</summary>
    private static readonly (int Width, int Height)[] Shapes = [(9, 21), (9, 16), (3, 4)];

    /// <summary>Where the battle camera rests after the opening sweep, as it reads the gate.</summary>
    private static float RestY(MapDefinition map) => (int)map.GateRotation switch
    {
        0 => map.Gate.Y + 7.9f,
        180 => map.Gate.Y - 5.4f,
        _ => map.Gate.Y,
    };

    /// <summary>The lowest y of the HUD's band in the resting view on a screen of the given shape.</summary>
    private static float BandBottom(MapDefinition map, int width, int height)
    {
        var aspect = (float)width / height;
        var tall = (float)height / width >= 11f / 6f;
        var halfHeight = tall ? 6.4f / aspect : BattleCameraRig.AuthoredOrthographicSize;
        var band = TestContent.Shipped.Hud.BandHeight / Display.DesignWidth * 2f * halfHeight * aspect;
        return RestY(map) + halfHeight - band;
    }

    /// <summary>How far above its centre an enemy shows something: its hit-point bar with its number, or a damage number rising off it.</summary>
    private static float Reach(EnemyStats stats) =>
        MathF.Max(stats.HpBar ? EnemyTemplates.HpBarTop(stats) : stats.Radius, 2f * stats.Radius + 0.6f);

    private static EnemyStats Stats(string id) => Enemies.TryGet(id, out var stats) ? stats : throw new KeyNotFoundException(id);

    [Theory]
    [MemberData(nameof(MapIndices))]
    public void No_path_no_enemy_and_no_walk_in_reaches_into_the_huds_band_at_any_screen_shape(int index)
    {
        var map = Maps.Maps[index];
        var (w, h) = Shapes.MinBy(s => BandBottom(map, s.Width, s.Height));
        var bottom = BandBottom(map, w, h);
        foreach (var wave in map.Waves)
        {
            // chasers leave the path to the others
            var walkers = wave.Enemies.Select(e => Stats(e.Id)).Where(s => s.Homing is null).ToList();
            if (walkers.Count > 0)
            {
                var reach = walkers.Max(Reach);
                foreach (var point in wave.Path)
                    Assert.True(point.Y + reach <= bottom, $"{map.File}: the path point {point} reaches {point.Y + reach:0.00}, into the HUD's band from {bottom:0.00} at {w}:{h}");
            }
            foreach (var enemy in wave.Enemies)
            {
                // where it stands, or where it waits outside the view: from there a walker heads for the path's first
                // point and a chaser for the hero, both below the band, so its walk-in stays below the band too
                var stats = Stats(enemy.Id);
                Assert.True(enemy.Position.Y + Reach(stats) <= bottom,
                    $"{map.File}: the {enemy.Id} at {enemy.Position} reaches {enemy.Position.Y + Reach(stats):0.00}, into the HUD's band from {bottom:0.00} at {w}:{h}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(MapIndices))]
    public void The_first_enemies_are_in_the_arena_within_three_seconds_of_the_hero_landing(int index)
    {
        using var run = new AutoBattle(TestContent.Shipped, new BattleSetup(Stage: index + 1, Hero: 0, DriverKind.Idle, Seed: 1), HostLayer.Frame,
            throwHookExceptions: true);
        run.Driver.Enabled = false;
        var battle = run.Battle;
        // the hero flies in for half a second; from then on it answers to the player
        var limit = 0.5f + 3f;
        var frames = (int)MathF.Ceiling(limit / HostLayer.Frame);

        var joined = run.RunUntil(() => battle.CurrentMap!.Waves.SelectMany(w => w.Enemies).Any(e => e && !e.IsDead && e.JoinMap), frames);

        Assert.True(joined, $"{Maps.Maps[index].File}: no enemy had reached the arena {limit} s after the battle started");
    }

    /// <summary>The longest the arena may stand without an enemy in sight once the fight has begun.</summary>
    private const float LongestEmptyArena = 4f;

    /// <summary>What the player sees of the battle on the design screen: the camera's view below the HUD's band.</summary>
    private static Rect PlayView(PlayController battle)
    {
        var centre = battle.CameraController!.Transform.Position;
        var halfHeight = BattleCameraRig.AuthoredOrthographicSize;
        var band = TestContent.Shipped.Hud.BandHeight / Display.DesignWidth * 2f * 6.4f;
        return Rect.MinMax(centre.X - 6.4f, centre.Y - halfHeight, centre.X + 6.4f, centre.Y + halfHeight - band);
    }

    [Theory]
    [MemberData(nameof(MapIndices))]
    public void Against_a_hero_that_kills_each_enemy_as_it_arrives_the_arena_is_never_empty_for_more_than_four_seconds(int index)
    {
        using var run = new AutoBattle(TestContent.Shipped, new BattleSetup(Stage: index + 1, Hero: 0, DriverKind.Idle, Seed: 1), HostLayer.Frame,
            throwHookExceptions: true);
        run.Driver.Enabled = false;
        var battle = run.Battle;
        var map = battle.CurrentMap!;
        float? lastSeen = null;
        var longest = 0f;
        var longestAt = 0f;

        var won = run.RunUntil(() =>
        {
            var view = PlayView(battle);
            if (battle.Enemies.Any(e => e && !e.IsDead && view.Contains(e.Transform.Position.ToVector2())))
            {
                if (lastSeen is { } seen && battle.BattleTime - seen > longest) (longest, longestAt) = (battle.BattleTime - seen, seen);
                lastSeen = battle.BattleTime;
            }
            foreach (var enemy in battle.Enemies.Where(e => e && !e.IsDead && e.JoinMap).ToList()) enemy.OnHit(enemy.CurrentHearth, null);
            return map.IsEndGame();
        }, (int)(MapDefinition.MaxWaveTime / HostLayer.Frame));

        Assert.True(won, $"{Maps.Maps[index].File}: the battle did not end; left: {string.Join(", ", battle.Enemies.Select(e => $"{e.Name} at {e.Transform.Position}"))}");
        Assert.True(longest <= LongestEmptyArena, $"{Maps.Maps[index].File}: the arena stood empty for {longest:0.0} s from {longestAt:0.0} s");
    }
}
