/*
 * Runs battles on the shipped maps and heroes and checks how they start and how a win plays out.
 * Each test gets its own BattleLayer from the Battle helper, which fills in the prefabs and the
 * saved player, then moves time on by hand with Seconds or Step. The rig fixture and the two
 * catalogs are shared by the tests, so they should only be read.
 */
using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Art.Rigs;

namespace Zandrivel.Game.Tests.Battle;

using Zandrivel.Game.Art;
using Zandrivel.Game.Battle;
using Zandrivel.Game.Content;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;

/// <summary>A battle with the game's own maps and heroes: what it sets up when it starts, and how its victory runs.</summary>
public class StageSetupTests(RigFixture rigs) : IClassFixture<RigFixture>
{
    private static readonly EnemyCatalog Enemies = TestContent.Shipped.Enemies;
    private static readonly MapCatalog Maps = TestContent.Shipped.Maps;

    /// <summary>A battle on <paramref name="stage"/> with hero <paramref name="hero"/>, the authored maps and the heroes' templates.</summary>
    private BattleLayer Battle(int stage, int hero = 0) => new(prefabs =>
    {
        var resources = Host.Current.Resources;
        // The skeletons go in before the maps and heroes are built, because both builders are
        // handed these resources. Registering the fixture's own instances is what lets a test
        // compare a hero's SkeletonData by reference.
        foreach (var path in rigs.Resources.Paths.Where(p => p.StartsWith(RigPaths.Root, StringComparison.Ordinal)))
            resources.Register(path, rigs.Resources.Load<SkeletonData>(path)!);
        prefabs.GameMaps = MapLibrary.Build(Enemies, Maps, resources).GameMaps.ToList<GameObject?>();
        prefabs.ListHeroesPrefab = HeroTemplates.Build(resources, TestContent.Shipped.Heroes).ToList<GameObject?>();
        // The battle takes its stage and hero from the saved player, so a test chooses them by
        // writing there.
        var player = Preference.Instance.DataGame.PlayerInfo;
        player.CurrentLevel = stage;
        player.CurrentCharacter = hero;
    });

    [Theory]
    // an authored stage keeps its map's level (-1 here); a generated one gets its index plus ten per twenty stages
    [InlineData(0, 0, -1)]
    [InlineData(7, 3, -1)]
    [InlineData(49, 2, -1)]
    [InlineData(54, 4, 74)]
    public void The_battle_makes_the_chosen_hero_places_the_stage_s_map_and_names_the_stage(int stage, int hero, int level)
    {
        // The authored level is content known only at run time, so -1 in a row stands for a
        // lookup. Stage 54 expects 54 + 10 × 2 = 74.
        if (level < 0) level = Maps.Maps[stage].Level;
        using var rig = Battle(stage, hero);
        var battle = rig.Battle;

        var player = battle.Player!;
        Assert.Same(battle.Transform, player.Transform.Parent);
        Assert.Same(player, battle.PlayerMoving!.Player);
        Assert.Same(rigs.Rig(RigPaths.Hero(TestContent.Shipped.Heroes[hero].Art)), player.SkeletonAvatar!.SkeletonData);
        var map = battle.CurrentMap!;
        Assert.Same(battle.Transform, map.Transform.Parent);
        // Index 54 ends in four, so it lands on the bonus map whatever the random draw gives, and
        // the expected name stays fixed.
        Assert.Equal(stage < Maps.Maps.Count ? Maps.Maps[stage].Name : Maps.Maps[PlayController.BONUS_MAP].Name, map.Name.Replace("(Clone)", "").Trim());
        Assert.Equal(level, map.MapLevel);
        Assert.NotEmpty(map.Waves);
        // The index counts from zero and the label from one: index 7 reads "Stage 8".
        Assert.Equal($"Stage {stage + 1}", battle.UiGamePlay!.TextStage!.Content);
    }

    [Fact]
    public void The_hero_flies_in_from_the_map_s_start_and_the_camera_sweeps_towards_the_gate()
    {
        using var rig = Battle(0);
        var camera = rig.Battle.CameraController!.Transform;
        var start = Maps.Maps[0].Start;
        var hero = rig.Battle.Player!.Transform;
        // Nothing has been stepped yet, so the hero must still be closer to the start point than
        // the origin is.
        Assert.True(Vector2.Distance(start, hero.Position.ToVector2()) < Vector2.Distance(start, Vector2.Zero));

        rig.Seconds(3f);

        Assert.True(camera.Position.Y > 0.5f, "the camera has not moved towards the gate");
        Assert.True(hero.Position.Y < start.Y, "the hero has not flown in");
    }

    [Fact]
    public void Killing_everything_on_the_first_map_wins_opens_the_gate_flies_the_hero_out_and_opens_the_victory_dialog()
    {
        using var rig = Battle(0);
        var battle = rig.Battle;
        var map = battle.CurrentMap!;
        var gate = map.MapEnvironment!.VictoryGate!;

        // Each pass kills what is active, then gives the battle a second to bring on more. The
        // limit of 120 passes turns a stuck battle into a failed assertion instead of an endless
        // loop.
        for (var second = 0; second < 120 && battle.GameStatus == GameStatus.PLAY; second++)
        {
            // ToList takes a snapshot, so a kill that changes a wave's list cannot break the loop.
            // A hit worth the enemy's current points is exactly enough to kill it.
            foreach (var enemy in map.Waves.SelectMany(w => w.Enemies).Where(e => e && e.GameObject.ActiveInHierarchy && !e.IsDead).ToList())
                enemy.OnHit(enemy.CurrentHearth, null);
            rig.Seconds(1f);
        }

        Assert.Equal(GameStatus.GAMEOVER, battle.GameStatus);
        Assert.True(map.IsEndGame());
        Assert.True(gate.ActiveSelf);
        Assert.True(battle.UiGamePlay!.Victory!.GameObject.ActiveSelf);
        var blasts = new Dictionary<Transform, float>();
        // four seconds
        for (var frame = 0; frame < 200; frame++)
        {
            rig.Step();
            // TryAdd keeps the height from the first frame a blast is seen, measured against the
            // camera in that same frame, since both may move later.
            foreach (var blast in battle.IngameEffect!.Transform.Children.Where(c => c.Name.StartsWith("VictoryBlast", StringComparison.Ordinal)))
                blasts.TryAdd(blast, blast.Position.Y - battle.CameraController!.Transform.Position.Y);
        }
        // the three blasts go off in the upper half of the view, wherever the sweep has carried it
        Assert.Equal(3, blasts.Count);
        Assert.All(blasts.Values, above => Assert.InRange(above, 1f, 6f));
        Assert.False(battle.Player!.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.True(Vector2.Distance(battle.Player.Transform.Position.ToVector2(), gate.Transform.Position.ToVector2()) < 0.01f);
        Assert.True(GameController.DialogManager!.DialogVictory!.GameObject.ActiveSelf);
        // Winning index 0 moves the save to 1, while the logged event carries 2, one above the new
        // index.
        Assert.Equal(1, rig.Player.CurrentLevel);
        Assert.Contains("win-level-2", rig.LoggedEvents);
    }

    /// <summary>
    /// The ratio is not capped, so 21 kills against 19 gives about 1.105. With no enemies before
    /// the last wave it is 1, which avoids a division by zero.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 0.5f)]
    [InlineData(21, 19, 21f / 19f)]
    [InlineData(3, 0, 1f)]
    public void The_progress_counts_kills_against_the_enemies_before_the_last_wave(int kills, int beforeLastWave, float progress) =>
        Assert.Equal(progress, PlayController.Progress(kills, beforeLastWave));
}
