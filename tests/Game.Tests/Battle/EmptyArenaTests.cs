/*
 * Checks how a battle keeps moving when few or no enemies are left. The tests build a map with
 * timed waves, start it, run the rig's clock and kill enemies by hand, then look at which waves
 * are active or whether the survivors have left their path. Times are chosen just before and just
 * after a limit, so that coming too early fails as well as coming too late. Waves have to be added
 * before StartGame, and the rig has to exist before the map.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Battle;

using Zandrivel.Game.Battle;
using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Effects;

/// <summary>The fight goes on: an arena left empty calls the next waves in, and the last few enemies come to the hero.</summary>
public class EmptyArenaTests : IDisposable
{
    private readonly BattleLayer _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Gives the leftover enemies something to go for: it is the IHomingTarget in the scene and
    /// needs no behaviour of its own.
    /// </summary>
    private sealed class Hero : Behaviour, IHomingTarget;

    private static void Kill(EnemyWave wave)
    {
        // A hit worth the enemy's whole current health kills it, whatever health it was built
        // with.
        foreach (var enemy in wave.Enemies) enemy.OnHit(enemy.CurrentHearth, null);
    }

    [Fact]
    public void AnArenaLeftEmptyCallsTheNextWaveInAfterTheCallDelay()
    {
        var map = MapBuilder.Map();
        var first = MapBuilder.Wave(map, 0f, 2);
        var next = MapBuilder.Wave(map, 30f, 3);
        map.StartGame();
        _rig.Seconds(1f);
        Kill(first);

        // The two waits bracket the delay, 0.2 before it and 0.2 after. The wave's own time is 30
        // seconds, so an arrival here can only come from the empty arena.
        _rig.Seconds(MapController.EMPTY_ARENA_CALL - 0.2f);
        Assert.All(next.Enemies, e => Assert.False(e.GameObject.ActiveInHierarchy));
        _rig.Seconds(0.4f);
        Assert.All(next.Enemies, e => Assert.True(e.GameObject.ActiveInHierarchy));
        Assert.False(map.AnyWaveWaiting);
    }

    [Fact]
    public void WhileAnEnemyLivesTheNextWaveKeepsItsTime()
    {
        var map = MapBuilder.Map();
        var first = MapBuilder.Wave(map, 0f, 2);
        var next = MapBuilder.Wave(map, 12f, 3);
        map.StartGame();
        _rig.Seconds(1f);
        // Only one of the two dies, so the arena is not empty and the early call must not happen.
        first.Enemies[0].OnHit(first.Enemies[0].CurrentHearth, null);

        // Together with the first second this makes 11.8, just short of the wave's 12; the next
        // 0.4 goes past it.
        _rig.Seconds(10.8f);
        Assert.All(next.Enemies, e => Assert.False(e.GameObject.ActiveInHierarchy));
        Assert.True(map.AnyWaveWaiting);
        _rig.Seconds(0.4f);
        Assert.All(next.Enemies, e => Assert.True(e.GameObject.ActiveInHierarchy));
    }

    [Fact]
    public void TheWavesDueSoonestComeTogetherAndTheLaterOnesKeepWaiting()
    {
        var map = MapBuilder.Map();
        var first = MapBuilder.Wave(map, 0f, 1);
        var left = MapBuilder.Wave(map, 20f, 2);
        var right = MapBuilder.Wave(map, 20f, 2);
        var later = MapBuilder.Wave(map, 40f, 2);
        var boss = MapBuilder.Wave(map, 60f, 1, boss: true);
        map.StartGame();
        _rig.Step();
        Kill(first);

        // The two waves at 20 seconds tie for the soonest and come together, while the one at 40
        // needs the arena emptied once more.
        _rig.Seconds(MapController.EMPTY_ARENA_CALL + 0.2f);
        Assert.All(left.Enemies.Concat(right.Enemies), e => Assert.True(e.GameObject.ActiveInHierarchy));
        Assert.All(later.Enemies, e => Assert.False(e.GameObject.ActiveInHierarchy));

        // each emptied arena brings the next in turn, the boss wave last
        Kill(left);
        Kill(right);
        _rig.Seconds(MapController.EMPTY_ARENA_CALL + 0.2f);
        Assert.All(later.Enemies, e => Assert.True(e.GameObject.ActiveInHierarchy));
        Assert.False(boss.Enemies[0].GameObject.ActiveInHierarchy);
        Kill(later);
        // A boss wave looks for its chance at intervals, so it may need up to one poll more than
        // the call delay.
        _rig.Seconds(MapController.EMPTY_ARENA_CALL + EnemyWave.BOSS_POLL_INTERVAL + 0.2f);
        Assert.True(boss.Enemies[0].GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void APausedBattleCallsNoWave()
    {
        var map = MapBuilder.Map();
        var first = MapBuilder.Wave(map, 0f, 1);
        var next = MapBuilder.Wave(map, 30f, 2);
        map.StartGame();
        _rig.Step();
        Kill(first);
        _rig.Battle.GameStatus = GameStatus.PAUSE;

        // Three times the delay, so a countdown that ran on through the pause would have called
        // the wave.
        _rig.Seconds(MapController.EMPTY_ARENA_CALL * 3);

        Assert.All(next.Enemies, e => Assert.False(e.GameObject.ActiveInHierarchy));
    }

    /// <summary>Path walkers far from the hero, circling the arena's top; some killed so that a few are left.</summary>
    public static TheoryData<int, int, bool, bool> Leftovers => new()
    {
        // walkers, killed, a wave still to come, whether the rest go for the hero
        { 5, 2, false, true },
        { 5, 4, false, true },
        { 5, 1, false, false },
        { 5, 3, true, false },
    };

    [Theory]
    [MemberData(nameof(Leftovers))]
    public void TheLastFewPathWalkersLeaveThePathAndReachTheHero(int walkers, int killed, bool waveToCome, bool sent)
    {
        // The hero stands at y -8 and the path runs between y 6 and 8, so an enemy that has been
        // sent has to cross most of the arena, and one that stayed is easily told from it.
        var hero = new GameObject("Hero").AddComponent<Hero>();
        hero.Transform.Position = new Vector3(0f, -8f, 0f);
        var map = MapBuilder.Map();
        Vector2[] loop = [new(-4f, 8f), new(4f, 8f), new(4f, 6f), new(-4f, 6f)];
        var wave = MapBuilder.Wave(map, 0f, walkers, path: loop, speed: 2f, at: new Vector2(-4f, 7f));
        // A wave still waiting holds the leftovers on their path. With 3 of 5 killed only two
        // remain, few enough to be sent otherwise, since the first row sends three.
        if (waveToCome) MapBuilder.Wave(map, 500f, 1);
        map.StartGame();
        _rig.Seconds(1f);
        for (var i = 0; i < killed; i++) wave.Enemies[i].OnHit(wave.Enemies[i].CurrentHearth, null);

        // Half a second short of the grace, counted from the kills, so the walkers must still be
        // on their path.
        _rig.Seconds(Stragglers.GRACE - 0.5f);
        Assert.All(wave.Enemies.Skip(killed), e => Assert.True(e.GetComponent<FollowThePath>()!.Enabled, "sent before the grace was over"));

        _rig.Seconds(12f);

        foreach (var enemy in wave.Enemies.Skip(killed))
        {
            Assert.Equal(!sent, enemy.GetComponent<FollowThePath>()!.Enabled);
            var distance = Vector2.Distance(enemy.Transform.Position.ToVector2(), hero.Transform.Position.ToVector2());
            // Those sent must be close to the hero after the crossing; the others must be above y
            // 4, near the loop they walk.
            if (sent) Assert.True(distance < 1.5f, $"{enemy.Name} is {distance:0.0} from the hero");
            else Assert.True(enemy.Transform.Position.Y > 4f, $"{enemy.Name} left its path");
        }
    }

    [Theory]
    [InlineData(EnemyType.GOLD, 1f)]
    [InlineData(EnemyType.GROUND, 0f)]
    public void GoldCarriersKeepRunningAndStandingEnemiesStand(EnemyType type, float speed)
    {
        new GameObject("Hero").AddComponent<Hero>();
        var map = MapBuilder.Map();
        var wave = MapBuilder.Wave(map, 0f, 1, path: [new(-4f, 8f), new(4f, 8f)], speed: speed, fit: e => e.EnemyType = type);
        map.StartGame();
        // Twice the grace, with a single enemy and no wave to come: by number alone it would be
        // sent, so only its type or its speed of 0 keeps it where it is.
        _rig.Seconds(1f + Stragglers.GRACE * 2);

        Assert.True(wave.Enemies[0].GetComponent<FollowThePath>()!.Enabled);
        // The path being enabled is not enough: the enemy must not have been given the component
        // that turns it towards a target either.
        Assert.Null(wave.Enemies[0].GetComponent<RotateFollowTarget>());
    }
}
