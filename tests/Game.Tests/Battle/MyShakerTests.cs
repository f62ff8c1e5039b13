/*
 * Shakes a MyShaker on a lone object while the test steps a host by hand, and judges the shake by
 * the local position it leaves from frame to frame. The helper hands back host and shaker
 * together, and each test disposes the host. A return speed of zero takes the pull back to rest
 * out of the picture; the tests about settling and freezing use a speed of 8.
 */
using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Battle;

using Zandrivel.Game.Battle;

public class MyShakerTests
{
    private static (Host host, MyShaker shaker) Shaker(float returnSpeed)
    {
        // The object is placed before the shaker is added and one frame runs before a test shakes
        // it, so the shake starts from (1, 2, -10), the rest position asserted later.
        var host = TestHosts.Create();
        var go = new GameObject("Shaker");
        go.Transform.LocalPosition = new Vector3(1, 2, -10);
        var shaker = go.AddComponent<MyShaker>();
        shaker.ReturnToNormalSpeed = returnSpeed;
        host.Step(HostLayer.Frame);
        return (host, shaker);
    }

    [Fact]
    public void ForcePointOneMakesAboutThirtyOneDyingOffsets()
    {
        // with no pull back, every change of position is one offset of the shake
        var (host, shaker) = Shaker(returnSpeed: 0f);
        using var _ = host;
        var offsets = new List<Vector3>();
        var last = shaker.Transform.LocalPosition;

        shaker.Shake(0.1f, 0.5f, 0.98f);
        // Sixty frames make one second, twice the shake's 0.5 s, so it ends inside the loop. About
        // 30 frames fit in 0.5 s, hence 30 to 32.
        for (var frame = 0; frame < 60; frame++)
        {
            var now = shaker.Transform.LocalPosition;
            if (now != last) offsets.Add(now - last);
            last = now;
            host.Step(1f / 60f);
        }

        Assert.InRange(offsets.Count, 30, 32);
        Assert.All(offsets, o => Assert.Equal(0f, o.Z));
        Assert.InRange(MathF.Abs(offsets[0].X), 0f, 0.1f);
        // Decay shows in the last offset: 0.1 × 0.98^30 is about 0.0545, just under 0.055.
        Assert.InRange(MathF.Abs(offsets[^1].X), 0f, 0.055f);
        Assert.InRange(MathF.Abs(offsets[^1].Y), 0f, 0.055f);
    }

    [Fact]
    public void ReturnsToRestAfterShaking()
    {
        var (host, shaker) = Shaker(returnSpeed: 8f);
        using var _ = host;

        shaker.Shake(new MyShaker.Parameters { Force = 0.1f });
        host.Step(HostLayer.Frame);
        // Without this check the final one would also pass for a shaker that never moved.
        Assert.NotEqual(shaker.RestPosition, shaker.Transform.LocalPosition);
        host.StepSeconds(4f, HostLayer.Frame);

        Assert.Equal(new Vector3(1, 2, -10), shaker.RestPosition);
        Assert.True(Vector3.Distance(shaker.RestPosition, shaker.Transform.LocalPosition) < 1e-4f);
    }

    [Fact]
    public void OverlappingShakesAddUp()
    {
        var (host, shaker) = Shaker(returnSpeed: 0f);
        using var _ = host;

        var first = shaker.Shake(0.1f, 0.5f, 0.98f);
        var second = shaker.Shake(0.1f, 1f, 0.98f);
        // 0.7 s lies between the two durations, so only the shorter shake may have ended.
        host.StepSeconds(0.7f, HostLayer.Frame);

        Assert.False(first.IsRunning);
        Assert.True(second.IsRunning);
    }

    [Fact]
    public void A_shake_overlapping_a_freeze_holds_still_until_time_runs_again()
    {
        var (host, shaker) = Shaker(returnSpeed: 8f);
        using var _ = host;
        shaker.Shake(0.1f, 0.5f, 0.98f);
        host.Step(1f / 60f);
        host.Time.TimeScale = 0f;
        var frozenAt = shaker.Transform.LocalPosition;

        // Two seconds of frozen frames outlast the 0.5 s shake, so one that ignored the time scale
        // would have moved.
        host.StepSeconds(2f, 1f / 60f);

        Assert.Equal(frozenAt, shaker.Transform.LocalPosition);
        host.Time.TimeScale = 1f;
        host.StepSeconds(3f, 1f / 60f);
        Assert.True(Vector3.Distance(shaker.RestPosition, shaker.Transform.LocalPosition) < 1e-4f);
    }
}
