/*
 * Runs hand-built maps inside a battle and checks how waves are ordered, spawned and cleared,
 * which enemies get a path follower, and where obstacles block. MapBuilder makes the map current
 * in the battle, then waves are added and StartGame is called. After that, time passes only
 * through the rig, by a single Step or by Seconds. The obstacle tests need no enemies and start
 * through the helper at the end, because a map without a wave refuses to start.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Battle;

using Zandrivel.Game.Battle;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Effects;
using Zandrivel.Game.Weapons;

public class MapControllerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets its own battle,
    /// which Dispose ends.
    /// </summary>
    private readonly BattleLayer _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void TheLatestWaveIsTheLastAndLaterInTheListWinsATie()
    {
        var map = MapBuilder.Map();
        var first = MapBuilder.Wave(map, 0f, 2);
        var second = MapBuilder.Wave(map, 5f, 3);
        var third = MapBuilder.Wave(map, 5f, 4);

        map.StartGame();

        // The second and third wave share the time 5, and the one added later is taken as last.
        // Its 4 enemies are the last wave's count, out of 2 + 3 + 4 = 9 in all.
        Assert.Equal([false, false, true], new[] { first.IsLastWave, second.IsLastWave, third.IsLastWave });
        Assert.Equal(4, map.NumEnemyLastWave);
        Assert.Equal(9, map.NumEnemy);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void TheBossWarningShowsWhicheverWaveBringsABoss(bool bossLast, bool bossEarlier, bool warned)
    {
        var map = MapBuilder.Map();
        var early = MapBuilder.Wave(map, 0f, 2);
        var last = MapBuilder.Wave(map, 1f, 3);
        // Types are changed before StartGame, and the two cases use the first and the last enemy
        // of a wave, so a boss must be found at either end of the list.
        if (bossEarlier) early.Enemies[0].EnemyType = EnemyType.BOSS;
        if (bossLast) last.Enemies[^1].EnemyType = EnemyType.BOSS;
        var banner = _rig.Battle.UiGamePlay!.MonstersComing!.GameObject;

        map.StartGame();
        _rig.Seconds(1.5f);

        // Shows that both waves are out by now, so a hidden banner cannot be put down to a wave
        // still to come.
        Assert.True(last.Enemies.All(e => e.GameObject.ActiveInHierarchy));
        Assert.Equal(warned, banner.ActiveSelf);
    }

    [Fact]
    public void AMapWithoutWavesCannotStart()
    {
        var map = MapBuilder.Map();
        // It is the missing wave that is refused, not the lack of enemies: a wave holding none is
        // enough to start a map.
        Assert.Throws<InvalidOperationException>(map.StartGame);
    }

    [Fact]
    public void WavesHideTheirEnemiesUntilTheirDelayAndThenRegisterThemAtTheMapsLevel()
    {
        var map = MapBuilder.Map();
        map.MapLevel = 3;
        var early = MapBuilder.Wave(map, 0f, 2);
        var late = MapBuilder.Wave(map, 2f, 3);
        // Hidden as soon as the wave is placed, before the map starts, yet already included in the
        // wave's count.
        Assert.All(late.Enemies, e => Assert.False(e.GameObject.ActiveSelf));
        Assert.Equal(3, late.NumEnemy);

        map.StartGame();
        _rig.Step();
        Assert.All(early.Enemies, e => Assert.True(e.GameObject.ActiveInHierarchy));
        Assert.All(late.Enemies, e => Assert.False(e.GameObject.ActiveInHierarchy));
        // Only spawned enemies are registered, so the battle counts 2 now and 2 + 3 = 5 once the
        // late wave is out.
        Assert.Equal(2, _rig.Battle.EnemyInMap);

        _rig.Seconds(2f);
        Assert.All(late.Enemies, e => Assert.True(e.GameObject.ActiveInHierarchy));
        Assert.All(late.Enemies, e => Assert.Equal(3, e.CharacterLevel));
        Assert.Equal(5, _rig.Battle.EnemyInMap);
        // The follower is added even though this wave was built without a path.
        Assert.All(late.Enemies, e => Assert.NotNull(e.GetComponent<FollowThePath>()));
    }

    /// <summary>
    /// Path means no steering component of its own, HomesIn adds RotateFollowTarget and
    /// SteersItself adds AutoMoving. Public because the public test methods take it as a parameter.
    /// </summary>
    public enum Steering { Path, HomesIn, SteersItself }

    [Theory]
    [InlineData(Steering.Path, true)]
    [InlineData(Steering.HomesIn, false)]
    [InlineData(Steering.SteersItself, false)]
    public void OnlyEnemiesWithoutSteeringOfTheirOwnGetAPathFollowerAtSpawn(Steering steering, bool follows)
    {
        var map = MapBuilder.Map();
        var wave = MapBuilder.Wave(map, 1f, 1, path: [new Vector2(0, 3)]);
        var enemy = wave.Enemies[0];
        // Added after the wave was placed, so the choice of follower has to see components that
        // arrive as late as this.
        AutoMoving? self = steering == Steering.SteersItself ? enemy.AddComponent<AutoMoving>() : null;
        if (steering == Steering.HomesIn) enemy.AddComponent<RotateFollowTarget>();
        map.StartGame();
        // Turned before the wave's time of 1 second, so the angle has to be read at spawn and not
        // when the map was built.
        enemy.Transform.EulerAngles = new Vector3(0, 0, 30f);

        _rig.Seconds(1.1f);

        Assert.True(enemy.GameObject.ActiveInHierarchy);
        Assert.Equal(follows, enemy.GetComponent<FollowThePath>() != null);
        // a self-steering enemy sets off the way it faced when it appeared
        if (self != null) Assert.Equal(30f, self.Direction.Z, 2);
    }

    [Fact]
    public void ABossWaveWaitsForTheArenaToEmpty()
    {
        var map = MapBuilder.Map();
        var guards = MapBuilder.Wave(map, 0f, 3);
        var boss = MapBuilder.Wave(map, 10f, 1, boss: true);
        map.StartGame();
        _rig.Seconds(10.5f);
        // The wave was due at 10 seconds, but three guards are still alive.
        Assert.False(boss.Enemies[0].GameObject.ActiveInHierarchy);

        foreach (var guard in guards.Enemies) guard.OnDead(true);
        _rig.Step();
        var waited = 0f;
        // Steps one frame at a time to measure the wait, and gives up after 2 seconds so that a
        // boss who never comes fails the test instead of hanging it.
        while (!boss.Enemies[0].GameObject.ActiveInHierarchy && waited < 2f)
        {
            _rig.Step();
            waited += HostLayer.Frame;
        }
        Assert.True(boss.Enemies[0].GameObject.ActiveInHierarchy);
        Assert.InRange(waited, 0f, 0.5f);
    }

    [Fact]
    public void TheBattleIsWonOnlyOnceEveryWaveHasSpawnedAndDied()
    {
        var map = MapBuilder.Map();
        var first = MapBuilder.Wave(map, 0f, 2);
        var second = MapBuilder.Wave(map, 3f, 1);
        map.StartGame();
        _rig.Step();

        foreach (var enemy in first.Enemies) enemy.OnDead(true);
        Assert.True(first.IsClearWave());
        // A wave that has not spawned is not clear, which keeps the battle from being won between
        // two waves.
        Assert.False(second.IsClearWave());
        Assert.False(map.IsEndGame());

        _rig.Seconds(3f);
        // Destroyed without OnDead, so an enemy that is simply gone must count as dead too.
        GameObject.Destroy(second.Enemies[0].GameObject);
        _rig.Step();
        Assert.True(map.IsEndGame());
    }

    [Theory]
    [InlineData(Steering.Path, true)]
    [InlineData(Steering.HomesIn, false)]
    [InlineData(Steering.SteersItself, false)]
    public void EnemiesBuiltWithTheirOwnSteeringNeverGetAPathFollower(Steering steering, bool follows)
    {
        var map = MapBuilder.Map();
        // Here fit adds the steering before the wave is switched on, whereas the earlier theory
        // adds it afterwards. Both must lead to the same choice.
        var wave = MapBuilder.Wave(map, 1f, 1, path: [new Vector2(0, 3)], fit: enemy =>
        {
            if (steering == Steering.HomesIn) enemy.AddComponent<RotateFollowTarget>();
            if (steering == Steering.SteersItself) enemy.AddComponent<AutoMoving>();
        });
        var enemy = wave.Enemies[0];
        map.StartGame();

        _rig.Seconds(1.1f);

        Assert.True(enemy.GameObject.ActiveInHierarchy);
        Assert.Equal(follows, enemy.GetComponent<FollowThePath>() != null);
    }

    [Fact]
    public void A_path_point_moved_after_the_map_was_placed_is_walked_to_where_it_is_now_by_one_follower()
    {
        var map = MapBuilder.Map();
        var wave = MapBuilder.Wave(map, 1f, 1, path: [new Vector2(0, 3)]);
        var enemy = wave.Enemies[0];
        // Moves the point from (0, 3) to (4, 3) after the wave was placed, so a position
        // remembered from then would show up as wrong.
        wave.PathPoints[0].Position = new Vector3(4, 3, 0);
        map.StartGame();

        _rig.Seconds(1.1f);

        Assert.True(enemy.GameObject.ActiveInHierarchy);
        // Single fails on a second follower as well as on none.
        var follower = Assert.Single(enemy.GameObject.GetComponents<FollowThePath>());
        Assert.Equal(new Vector3(4, 3, 0), follower.GetPaths()[0]);
    }

    [Theory]
    // a 1 × 1 box probed at its centre and the middles of its edges, a tenth out: the block 2 × 2 lies on each side in turn
    [InlineData(1f, 0f, 0.55f, false)]
    [InlineData(1f, 0f, 0.65f, true)]
    [InlineData(-1f, 0f, 0.55f, false)]
    [InlineData(-1f, 0f, 0.65f, true)]
    [InlineData(0f, 1f, 0.55f, false)]
    [InlineData(0f, 1f, 0.65f, true)]
    [InlineData(0f, -1f, 0.55f, false)]
    [InlineData(0f, -1f, 0.65f, true)]
    public void TheBoxProbeFindsABlockOnEverySide(float dx, float dy, float gap, bool free)
    {
        var side = new Vector2(dx, dy);
        // the block's near edge is gap away from the box's centre
        var centre = side * (gap + 1f);
        // The centre is gap + 1 away because half the block is 1. On the right with gap 0.55 the
        // block starts at x = 0.55, inside the probe's reach of 0.5 + 0.1 = 0.6; with 0.65 it
        // starts beyond it.
        var map = MapBuilder.Map(new Rect(centre.X - 1f, centre.Y - 1f, 2f, 2f));
        map.StartWithAnEmptyWave();
        Assert.Equal(free, map.CheckAvailabeObject(Vector2.Zero, new Vector2(1f, 1f)));
    }

    [Theory]
    [InlineData(0.55f, false)]
    [InlineData(0.65f, true)]
    public void TheBoxProbeReachesATenthBeyondHalfTheSize(float gap, bool free)
    {
        // obstacle from x = 0 to 2
        var map = MapBuilder.Map(new Rect(0f, -1f, 2f, 2f));
        map.StartWithAnEmptyWave();
        // The box is off the origin here, so the probe must be taken from its centre: -0.55 + 0.6
        // = 0.05 lies in the block, while -0.65 + 0.6 = -0.05 falls short.
        Assert.Equal(free, map.CheckAvailabeObject(new Vector2(-gap, 0f), new Vector2(1f, 1f)));
    }

    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(-0.01f, 0f, true)]
    [InlineData(2f, 0f, true)]
    [InlineData(1.99f, 1.99f, false)]
    public void APointIsBlockedFromTheMinimumEdgeUpToButNotOnTheMaximum(float x, float y, bool free)
    {
        var map = MapBuilder.Map(new Rect(0f, 0f, 2f, 2f));
        map.StartWithAnEmptyWave();
        // The lower edge belongs to the block and the upper one does not, so blocks that share an
        // edge do not both claim a point on it.
        Assert.Equal(free, map.CheckAvailabePoint(new Vector2(x, y)));
    }

    [Fact]
    public void TheBoxProbeLeavesTheCornersOut()
    {
        // The block covers 0.3 to 0.5 on both axes, inside the box but away from the centre and
        // from the four edge points, so the box is still reported free.
        var map = MapBuilder.Map(new Rect(0.3f, 0.3f, 0.2f, 0.2f));
        map.StartWithAnEmptyWave();
        Assert.True(map.CheckAvailabeObject(Vector2.Zero, new Vector2(1f, 1f)));
    }

    [Fact]
    public void TheGateHidesWhenTheMapStartsAndDisabledCollidersAreNoBlocks()
    {
        var map = MapBuilder.Map(new Rect(0f, 0f, 1f, 1f), new Rect(3f, 0f, 1f, 1f));
        // Switched off before the start, because that is when the obstacles are gathered; only the
        // first block is left.
        map.MapEnvironment!.GetComponentsInChildren<BoxCollider2D>()[1].Enabled = false;
        MapBuilder.Wave(map, 0f, 1);
        map.StartGame();
        _rig.Step();
        Assert.False(map.MapEnvironment.VictoryGate!.ActiveSelf);
        Assert.Single(map.Blocks);
    }
}

internal static class MapStart
{
    /// <summary>Gathers the obstacles as the start does, for maps probed without waves.</summary>
    public static void StartWithAnEmptyWave(this MapController map)
    {
        // The wave holds no enemies and exists only because StartGame throws without one.
        MapBuilder.Wave(map, 100f, 0);
        map.StartGame();
    }
}
