/*
 * Checks the components that move, turn or scale an object: constant rotation, turning towards a
 * hero, staying upright, travelling, swinging, breathing and following. Each test sets speeds or
 * durations, steps a private host and compares the transform with a value worked out from speed
 * times time. Angles read back from a transform lie in 0 to 360 degrees, so -10 is seen as 350.
 * The nested Hero gives the target search something to find.
 */
using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Effects;

using Zandrivel.Game.Effects;

public class MotionTests : IDisposable
{
    private readonly Host _host = TestHosts.Create();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void RotateObjectStopsAtOnceAndResumesWithItsSpeed()
    {
        var ring = new GameObject("Ring").AddComponent<RotateObject>();
        ring.Speed = 90f;
        _host.StepSeconds(1f, HostLayer.Frame);
        Assert.Equal(90f, ring.Transform.LocalEulerAngles.Z, 2);

        ring.Speed = 0f;
        _host.StepSeconds(1f, HostLayer.Frame);
        Assert.Equal(90f, ring.Transform.LocalEulerAngles.Z, 2);

        // Speed is read afresh while running, so there is nothing to restart: 90 degrees kept
        // through the pause, minus 45 for one second, leaves 45.
        ring.Speed = -45f;
        _host.StepSeconds(1f, HostLayer.Frame);
        Assert.Equal(45f, ring.Transform.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void RotateFollowTargetFindsAHeroMadeLaterWithinASecond()
    {
        var enemy = new GameObject("Bat").AddComponent<RotateFollowTarget>();
        _host.StepSeconds(0.5f, HostLayer.Frame);
        Assert.Null(enemy.Target);

        var hero = new GameObject("Hero").AddComponent<Hero>();
        hero.Transform.Position = new Vector3(-5, 0, 0);
        // The target is looked for at intervals, not on each frame, so a full second is allowed
        // for the next search to come round.
        _host.StepSeconds(1f, HostLayer.Frame);
        Assert.Same(hero.Transform, enemy.Target);

        // The target is known before the turn is complete, so the extra 3 s give the rotation time
        // to settle before it is compared to the nearest degree.
        _host.StepSeconds(3f, HostLayer.Frame);
        // facing left: up turned a quarter turn counter-clockwise
        Assert.Equal(90f, enemy.Transform.EulerAngles.Z, 0);
    }

    [Fact]
    public void RotateFollowTargetSearchesAgainWhenTheHeroIsGone()
    {
        var first = new GameObject("Hero").AddComponent<Hero>();
        var enemy = new GameObject("Bat").AddComponent<RotateFollowTarget>();
        _host.Step(HostLayer.Frame);
        Assert.Same(first.Transform, enemy.Target);

        GameObject.Destroy(first.GameObject);
        var second = new GameObject("Hero 2").AddComponent<Hero>();
        second.Transform.Position = new Vector3(0, -3, 0);
        // Slightly over one second, to cover the wait until the next search after the first hero's
        // transform has gone.
        _host.StepSeconds(1.1f, HostLayer.Frame);

        Assert.Same(second.Transform, enemy.Target);
    }

    [Fact]
    public void LockRotateKeepsTheObjectUprightUnderATurningParent()
    {
        var ring = new GameObject("Ring");
        ring.AddComponent<RotateObject>().Speed = 120f;
        var label = new GameObject("Label", ring.Transform);
        label.Transform.LocalPosition = new Vector3(1, 0, 0);
        label.AddComponent<LockRotate>();

        _host.StepSeconds(0.5f, HostLayer.Frame);

        Assert.Equal(60f, ring.Transform.EulerAngles.Z, 2);
        Assert.Equal(0f, label.Transform.EulerAngles.Z, 3);
        // The label still orbits with its parent and only its rotation is held: after 60 degrees,
        // a child one unit out has x = cos 60 = 0.5.
        Assert.Equal(0.5f, label.Transform.Position.X, 3);
    }

    [Fact]
    public void DirectMovingTravelsAlongItsOwnUp()
    {
        var aura = new GameObject("Aura");
        // A quarter turn makes the object's up point to the left, so 2 units per second for one
        // second ends at x = -2 with y unchanged.
        aura.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        aura.AddComponent<DirectMoving>().speed = 2f;

        _host.StepSeconds(1f, HostLayer.Frame);

        Assert.Equal(-2f, aura.Transform.Position.X, 3);
        Assert.Equal(0f, aura.Transform.Position.Y, 3);
    }

    [Fact]
    public void YoyoRotateSwingsBetweenItsAnglesAfterTheDelay()
    {
        var flag = new GameObject("Flag").AddComponent<YoyoRotateObject>();
        flag.TimeDelay = 0.5f;
        flag.TimeRotate = 1f;
        flag.BeginAngle = -10f;
        flag.EndAngle = 20f;
        _host.StepSeconds(0.4f, HostLayer.Frame);
        // BeginAngle is applied already during the delay, not when the swing starts.
        Assert.Equal(350f, flag.Transform.LocalEulerAngles.Z, 2);

        // The total is now 1.5 s: 0.5 s of delay and 1 s of turning, which is the far end of the
        // swing. One more second brings it back to the start.
        _host.StepSeconds(1.1f, HostLayer.Frame);
        Assert.Equal(20f, flag.Transform.LocalEulerAngles.Z, 1);
        _host.StepSeconds(1f, HostLayer.Frame);
        Assert.Equal(350f, flag.Transform.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void YoyoScaleBreathesToItsScale()
    {
        var coin = new GameObject("Coin").AddComponent<YoyoScaleObject>();
        coin.TimeScale = 0.5f;
        coin.ScaleTo = 1.5f;

        _host.StepSeconds(0.5f, HostLayer.Frame);
        var peak = coin.Transform.LocalScale;
        Assert.Equal(1.5f, peak.X, 2);
        Assert.Equal(1.5f, peak.Y, 2);
        // The breath aims at (ScaleTo, ScaleTo, 0), so depth shrinks to nothing at the peak while
        // x and y grow.
        Assert.Equal(0f, peak.Z, 2);
        _host.StepSeconds(0.5f, HostLayer.Frame);
        Assert.Equal(1f, coin.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void PlayerFollowClosesHalfTheGapEveryFrame()
    {
        var player = new GameObject("Player");
        var follower = new GameObject("Follower");
        follower.Transform.Position = new Vector3(0, 2, 0);
        var follow = follower.AddComponent<PlayerFollow>();
        follow.PlayerTransform = player.Transform;
        // The first step fixes the offset to keep, here 2 units above the player.
        _host.Step(HostLayer.Frame);

        player.Transform.Position = new Vector3(0, 4, 0);
        // The goal is now 4 + 2 = 6, and the follower goes 2, 4, 5, 5.5, halving the gap each
        // time. The steps last 0.5, 0.001 and 0.1 s to show that the move depends on frames and
        // not on elapsed time.
        _host.Step(0.5f);
        Assert.Equal(new Vector3(0, 4, 0), follower.Transform.Position);
        _host.Step(0.001f);
        Assert.Equal(5f, follower.Transform.Position.Y, 4);
        _host.Step(0.1f);
        Assert.Equal(5.5f, follower.Transform.Position.Y, 4);
    }

    [Fact]
    public void PlayerFollowTurnsItsDirectionAlongTheGreatCircle()
    {
        // Length and direction are blended separately: 2 and 4 give 3, at 45 degrees, so x and y
        // are both about 2.12. A straight blend would give (1, 2), with a length of only 2.24.
        var halfway = PlayerFollow.SlerpVectors(new Vector3(2, 0, 0), new Vector3(0, 4, 0), 0.5f);

        Assert.Equal(3f, halfway.Length(), 4);
        Assert.Equal(halfway.X, halfway.Y, 4);
    }

    /// <summary>
    /// Needs no members of its own: carrying IHomingTarget is enough for the search to find it.
    /// </summary>
    private sealed class Hero : Behaviour, IHomingTarget;
}
