/*
 * Checks how enemies follow a wave's path: which way they face, when they go on to the next point,
 * and what happens at the end. Most tests call Spawn, which starts a one-wave map and steps once,
 * then step time and read the wave's first enemy and its follower's TargetPath index. Two need no
 * started map: one calls SetPath directly, the other reads the points a wave gathers from its
 * line. xUnit makes a new instance per test case, so each has its own BattleLayer.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Battle;

using Zandrivel.Game.Battle;
using Zandrivel.Game.Core;

public class FollowThePathTests : IDisposable
{
    private readonly BattleLayer _rig = new();

    public void Dispose() => _rig.Dispose();

    private EnemyWave Spawn(Vector2[] path, bool loop, float speed, Vector2 at)
    {
        var map = MapBuilder.Map();
        var wave = MapBuilder.Wave(map, 0f, 1, path: path, loop: loop, speed: speed, at: at);
        map.StartGame();
        _rig.Step();
        return wave;
    }

    [Theory]
    [InlineData(-5f, 0f, 90f)]
    [InlineData(5f, 0f, 270f)]
    [InlineData(0f, -5f, 180f)]
    public void TheEnemyTurnsItsUpTowardsTheNextPoint(float x, float y, float heading)
    {
        var wave = Spawn([new Vector2(x, y)], loop: true, speed: 0f, at: Vector2.Zero);
        _rig.Seconds(2f);
        // Headings run counter-clockwise from straight up: 90 is left, 180 down, 270 right. The 1f
        // is a tolerance in degrees.
        var angle = wave.Enemies[0].Transform.EulerAngles.Z;
        Assert.Equal(heading, angle, 1f);
        Assert.Equal(heading, Utilss.AngleBetweenVectors(new Vector2(x, y), Vector2.UnitY), 1f);
    }

    [Fact]
    public void AWalkerReachesEachPointInTurnAtItsOwnSpeed()
    {
        var wave = Spawn([new Vector2(0f, 4f), new Vector2(3f, 4f)], loop: true, speed: 2f, at: Vector2.Zero);
        var enemy = wave.Enemies[0];
        var follower = enemy.GetComponent<FollowThePath>()!;

        _rig.Seconds(1f);
        // One second at 2 units a second covers about half of the 4 units to the first point, so
        // the target is still index 0.
        Assert.InRange(enemy.Transform.Position.Y, 1.7f, 2.1f);
        Assert.Equal(0, follower.TargetPath);

        _rig.Host.StepUntil(() => follower.TargetPath == 1, 80, HostLayer.Frame);
        Assert.InRange(enemy.Transform.Position.Y, 3.6f, 4.2f);
    }

    [Fact]
    public void ALoopStartsOverAtTheFirstPoint()
    {
        var wave = Spawn([new Vector2(0f, 0.1f)], loop: true, speed: 0f, at: Vector2.Zero);
        var follower = wave.Enemies[0].GetComponent<FollowThePath>()!;
        // With a single point, the index first runs one past the end to 1, and the next step takes
        // it back to 0.
        _rig.Host.StepUntil(() => follower.TargetPath == 1, 10, HostLayer.Frame);
        _rig.Step();
        Assert.Equal(0, follower.TargetPath);
        Assert.False(wave.Enemies[0].IsDead);
    }

    [Fact]
    public void PastTheLastPointOfAnOpenPathTheEnemyLeavesWithoutReward()
    {
        var wave = Spawn([new Vector2(0f, 1f)], loop: false, speed: 3f, at: Vector2.Zero);
        var enemy = wave.Enemies[0];
        // One unit at speed 3 takes about a third of a second; the rest is time for the enemy to
        // be removed.
        _rig.Seconds(1.5f);
        Assert.True(enemy.IsDead);
        Assert.False(enemy.GameObject.IsAlive);
        Assert.Equal(0, _rig.Battle.GoldDropInMap);
        Assert.Equal(0, _rig.Battle.EnemyInMap);
    }

    [Fact]
    public void SetPathCopiesWorldPositionsWithTheOffsetAndRestarts()
    {
        var follower = new GameObject("Walker").AddComponent<FollowThePath>();
        var a = new GameObject("A").Transform;
        a.Position = new Vector3(1, 2, 0);
        var b = new GameObject("B").Transform;
        b.Position = new Vector3(-3, 4, 0);

        follower.SetPath([a, b], new Vector3(0.5f, -1f, 0f));

        Assert.Equal([new Vector3(1.5f, 1, 0), new Vector3(-2.5f, 3, 0)], follower.GetPaths());
        Assert.Equal(0, follower.TargetPath);
    }

    [Fact]
    public void SwitchedOffPointsAreLeftOutOfTheWavesPath()
    {
        var map = MapBuilder.Map();
        var waveObject = new GameObject("Wave", map.Transform);
        // The wave object stays off until its line is complete, so the points are in place when it
        // is switched on.
        waveObject.SetActive(false);
        var wave = waveObject.AddComponent<EnemyWave>();
        var line = new GameObject("Line", waveObject.Transform);
        var kept = new GameObject("A", line.Transform).Transform;
        new GameObject("B", line.Transform).SetActive(false);
        var nested = new GameObject("C", kept).Transform;
        wave.WaveLine = line;
        waveObject.SetActive(true);

        // C counts though it hangs under A, the parent comes before its child, and the line's own
        // transform is left out.
        Assert.Equal([kept, nested], wave.PathPoints);
    }

    [Fact]
    public void AWaveWithoutALineHasAnEmptyPathAndLeavesTheHeadingAlone()
    {
        var wave = Spawn([], loop: true, speed: 0f, at: Vector2.Zero);
        wave.Enemies[0].Transform.Rotation = EulerMath.FromZ(45f);
        _rig.Seconds(0.5f);
        Assert.Empty(wave.PathPoints);
        Assert.Equal(45f, wave.Enemies[0].Transform.EulerAngles.Z, 1f);
    }
}
