/*
 * Checks the battle camera rig on headless windows of different shapes: how much of the arena it
 * shows, where its four walls stand, how it sweeps to a gate and how it shakes. A test builds the
 * host first and the rig second, then steps a frame so that the rig can fit the view to the window
 * before anything is measured. Sweep tests read the returned routine's duration, the rig's
 * position after stepping, or both. Expected lengths are a half-second pause plus distance divided
 * by SpeedMove, which is mostly set to 1 so that units equal seconds.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Battle;

using Zandrivel.Game.Battle;
using Zandrivel.Game.Content;
using Zandrivel.Game.Core;

public class CameraControllerTests
{
    /// <summary>
    /// The window size is the only thing that differs between hosts; the seed is fixed so that
    /// random draws, such as a shake's, don't vary between runs.
    /// </summary>
    private static Host HostWithWindow(int width, int height) =>
        new(new HostOptions { Render = new HeadlessRenderBackend(width, height), Seed = 1, ThrowHookExceptions = true });

    /// <summary>
    /// Screens taller than 9:16 keep a half width of 6.4 and grow in height: 6.4 * 2340 / 1080 =
    /// 13.867. The last two rows have the same 9:16 shape at different resolutions, so the result
    /// has to depend on the ratio alone.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 6.4f * 2340f / 1080f)]
    [InlineData(1080, 1920, BattleCameraRig.AuthoredOrthographicSize)]
    [InlineData(720, 1280, BattleCameraRig.AuthoredOrthographicSize)]
    public void TallScreensKeepTheWidthOthersTheAuthoredSize(int width, int height, float expected)
    {
        using var host = HostWithWindow(width, height);
        BattleCameraRig.Build();
        host.Step(HostLayer.Frame);

        var camera = host.Cameras.Main!;
        Assert.Equal(expected, camera.OrthographicSize, 3);
    }

    [Fact]
    public void TallScreenShowsExactlyTwiceTheHalfWidthAcross()
    {
        using var host = HostWithWindow(1080, 2340);
        BattleCameraRig.Build();
        host.Step(HostLayer.Frame);

        var camera = host.Cameras.Main!;
        Assert.Equal(13.867f, camera.OrthographicSize, 3);
        // The width is twice the size times the aspect: 2 * 13.867 * 1080 / 2340 = 12.8.
        Assert.Equal(12.8f, camera.ViewRect.Width, 3);
    }

    // the tallest and the squarest screens the game accepts, and shapes between
    [Theory]
    [InlineData(900, 2100)]
    [InlineData(1080, 2340)]
    [InlineData(1000, 1800)]
    [InlineData(1080, 1920)]
    [InlineData(750, 1000)]
    public void WallsTouchTheEdgesOfTheView(int width, int height)
    {
        using var host = HostWithWindow(width, height);
        var rig = BattleCameraRig.Build();
        host.Step(HostLayer.Frame);

        AssertWallsAtTheView(host, rig);
    }

    /// <summary>
    /// The walls stand just outside the view with their inner faces on its edges, so the left
    /// wall's XMax is compared with the view's XMin, and likewise round the other sides. A gap
    /// would leave a strip beyond the view; an overlap would put a wall inside it.
    /// </summary>
    private static void AssertWallsAtTheView(Host host, CameraController rig)
    {
        var view = host.Cameras.Main!.ViewRect;
        Assert.Equal(view.XMin, rig.BoxLeft!.Bounds.XMax, 3);
        Assert.Equal(view.XMax, rig.BoxRigh!.Bounds.XMin, 3);
        Assert.Equal(view.YMin, rig.BoxBot!.Bounds.YMax, 3);
        Assert.Equal(view.YMax, rig.BoxTop!.Bounds.YMin, 3);
        Assert.All(new[] { rig.BoxLeft, rig.BoxRigh, rig.BoxBot, rig.BoxTop }, b => Assert.Equal(0f, b.Transform.LocalPosition.Z));
    }

    /// <summary>
    /// The window starts at 450x800, which is 9:16 and 12.8 across. Made taller, it keeps that
    /// width; made 3:4, it keeps the authored height and so widens to 17.067, which moves the side
    /// walls out.
    /// </summary>
    [Theory]
    [InlineData(450, 1000, 12.8f)]
    [InlineData(750, 1000, 17.067f)]
    public void AWindowThatChangesShapeMidBattleGetsTheViewAndTheWallsFittedAgain(int width, int height, float across)
    {
        var window = new HeadlessRenderBackend(450, 800);
        using var host = new Host(new HostOptions { Render = window, Seed = 1, ThrowHookExceptions = true });
        var rig = BattleCameraRig.Build();
        host.Step(HostLayer.Frame);
        Assert.Equal(12.8f, host.Cameras.Main!.ViewRect.Width, 3);

        window.WindowWidth = width;
        window.WindowHeight = height;
        // the display takes the window's new size as it draws, the rig follows after the next frame
        host.Step(HostLayer.Frame);
        host.Step(HostLayer.Frame);

        Assert.Equal(across, host.Cameras.Main.ViewRect.Width, 3);
        AssertWallsAtTheView(host, rig);
    }

    [Fact]
    public void SweepRunsItsLegsAtTheSweepSpeedAfterAPause()
    {
        using var host = HostWithWindow(1080, 1920);
        var rig = BattleCameraRig.Build();
        rig.SpeedMove = 1f;
        host.Step(HostLayer.Frame);
        var gate = new GameObject("Gate");
        gate.Transform.Position = new Vector3(0, 20, 0);
        var mids = new[] { Point(0, 5), Point(0, 15) };

        var sweep = rig.MoveCameraToGate(gate.Transform, mids);

        // The legs run from y 0 to 5, 5 to 15, and 15 to 27.9, the last being the gate's 20 plus
        // the 7.9 by which the view rests above an upright gate. At speed 1 that is 5 + 10 + 12.9
        // seconds after the pause of 0.5.
        Assert.Equal(0.5f + 5f + 10f + 12.9f, sweep.Duration, 3);
        var dt = 1f / 50f;
        (float time, float y)[] expected = [(0.5f, 0f), (5.5f, 5f), (10.5f, 10f), (15.5f, 15f), (28.4f, 27.9f)];
        var elapsed = 0f;
        foreach (var (time, y) in expected)
        {
            // The small margin stops rounding in the summed time from adding one step too many,
            // which would carry the rig 0.02 units past the expected height.
            while (elapsed < time - 1e-4f) { host.Step(dt); elapsed += dt; }
            Assert.Equal(y, rig.Transform.Position.Y, 2);
            Assert.Equal(0f, rig.Transform.Position.X, 3);
        }
        // Another second after the end must leave the view where it came to rest.
        host.StepSeconds(1f, dt);
        Assert.Equal(27.9f, rig.Transform.Position.Y, 3);
    }

    [Fact]
    public void SweepWithoutPointsGoesStraightToTheGateView()
    {
        using var host = HostWithWindow(1080, 1920);
        var rig = BattleCameraRig.Build();
        rig.SpeedMove = 1f;
        host.Step(HostLayer.Frame);
        var gate = new GameObject("Gate");
        gate.Transform.Position = new Vector3(0, 10, 0);

        // Null is accepted for the points and means none: a single leg from 0 to 10 + 7.9.
        var sweep = rig.MoveCameraToGate(gate.Transform, null);

        Assert.Equal(0.5f + 17.9f, sweep.Duration, 3);
    }

    [Fact]
    public void A_sweep_point_that_is_gone_is_passed_over()
    {
        using var host = HostWithWindow(1080, 1920);
        var rig = BattleCameraRig.Build();
        rig.SpeedMove = 1f;
        var gone = Point(8, 8);
        GameObject.Destroy(gone.GameObject);
        // Lets the destruction take effect before the sweep is asked for, so the list holds a
        // point whose object is gone.
        host.Step(HostLayer.Frame);
        var gate = new GameObject("Gate");
        gate.Transform.Position = new Vector3(0, 20, 0);

        // Were the gone point at (8, 8) still visited, the way from (0, 5) to (0, 15) would be
        // about 8.5 + 10.6 units instead of 10, and the duration would show it.
        var sweep = rig.MoveCameraToGate(gate.Transform, [Point(0, 5), gone, Point(0, 15)]);

        // as if the points were (0, 5) and (0, 15) alone
        Assert.Equal(0.5f + 5f + 10f + 12.9f, sweep.Duration, 3);
    }

    [Fact]
    public void With_no_sweep_speed_the_view_is_at_the_gate_straight_after_the_pause()
    {
        using var host = HostWithWindow(1080, 1920);
        var rig = BattleCameraRig.Build();
        // Distance divided by a speed of zero gives no usable duration, so this case has to skip
        // the legs and jump: only the 0.5 of the pause is left.
        rig.SpeedMove = 0f;
        host.Step(HostLayer.Frame);
        var gate = new GameObject("Gate");
        gate.Transform.Position = new Vector3(0, 10, 0);

        var sweep = rig.MoveCameraToGate(gate.Transform, [Point(0, 5)]);
        // Just past the pause of 0.5, to show that the jump doesn't wait any longer.
        host.StepSeconds(0.6f, HostLayer.Frame);

        Assert.Equal(0.5f, sweep.Duration, 3);
        Assert.Equal(17.9f, rig.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_sweep_needs_a_gate()
    {
        using var host = HostWithWindow(1080, 1920);
        var rig = BattleCameraRig.Build();

        Assert.Equal("gate", Assert.Throws<ArgumentNullException>(() => rig.MoveCameraToGate(null!, [])).ParamName);
    }

    /// <summary>
    /// The offsets are from the gate to where the view rests: 7.9 above an upright gate, 5.4 below
    /// one turned upside down. An angle that is no quarter turn, such as 45, gets no offset, and
    /// the view ends on the gate itself.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 7.9f)]
    [InlineData(180f, 0f, -5.4f)]
    [InlineData(45f, 0f, 0f)]
    public void GateFacingDecidesWhereTheSweepEnds(float gateAngle, float dx, float dy)
    {
        using var host = HostWithWindow(1080, 1920);
        var rig = BattleCameraRig.Build();
        host.Step(HostLayer.Frame);
        var gate = new GameObject("Gate");
        gate.Transform.Position = new Vector3(3, 4, 0);
        gate.Transform.EulerAngles = new Vector3(0, 0, gateAngle);

        rig.MoveCameraToGate(gate.Transform, []);
        // SpeedMove is left as the rig was built with, so the time is generous: only the resting
        // place matters here, not the moment of arrival.
        host.StepSeconds(40f, HostLayer.Frame);

        Assert.Equal(3f + dx, rig.Transform.Position.X, 3);
        Assert.Equal(4f + dy, rig.Transform.Position.Y, 3);
    }

    [Theory]
    // a gate's arch points into the arena: turned 90° it stands by the right edge, turned 270° by the left
    [InlineData(90f, 1f)]
    [InlineData(270f, -1f)]
    public void SideGatesLeaveTheGateJustInsideTheView(float gateAngle, float side)
    {
        using var host = HostWithWindow(1080, 1920);
        var rig = BattleCameraRig.Build();
        host.Step(HostLayer.Frame);
        var gate = new GameObject("Gate");
        gate.Transform.EulerAngles = new Vector3(0, 0, gateAngle);

        rig.MoveCameraToGate(gate.Transform, []);
        host.StepSeconds(40f, HostLayer.Frame);

        var camera = host.Cameras.Main!;
        var halfWidth = camera.OrthographicSize * camera.Aspect;
        // The gate stands at x 0, so its place relative to the view's centre is the rig's x
        // negated. With a half width of 6.4 a gate turned 90 degrees appears at 5.4, one unit
        // inside the right edge, and the rig rests at -5.4.
        var gateInView = -rig.Transform.Position.X;
        Assert.Equal(side * (halfWidth - 1f), gateInView, 3);
        Assert.Equal(0f, rig.Transform.Position.Y, 3);
    }

    [Theory]
    // a tall screen, a 9:16 one and a 3:4 one (which sees 8.533 either side) all rest where the design screen does,
    // so a side gate's arena lies where the map put it on every screen
    [InlineData(1080, 2340, 90f, -5.4f)]
    [InlineData(1080, 2340, 270f, 5.4f)]
    [InlineData(540, 960, 90f, -5.4f)]
    [InlineData(540, 960, 270f, 5.4f)]
    [InlineData(750, 1000, 90f, -5.4f)]
    [InlineData(750, 1000, 270f, 5.4f)]
    public void ASideGatesSweepEndsAtTheSameRestOnEveryScreenShape(int width, int height, float gateAngle, float x)
    {
        using var host = HostWithWindow(width, height);
        var rig = BattleCameraRig.Build();
        host.Step(HostLayer.Frame);
        var gate = new GameObject("Gate");
        gate.Transform.Position = new Vector3(0f, 6f, 0f);
        gate.Transform.EulerAngles = new Vector3(0, 0, gateAngle);

        rig.MoveCameraToGate(gate.Transform, []);
        host.StepSeconds(40f, HostLayer.Frame);

        Assert.Equal(x, rig.Transform.Position.X, 3);
        Assert.Equal(6f, rig.Transform.Position.Y, 3);
        var camera = host.Cameras.Main!;
        // The resting offset stays 5.4 whatever the shape, so the gate is one unit inside a half
        // width of 6.4, and about 3.1 inside the 8.533 of a 3:4 screen.
        Assert.True(MathF.Abs(x) < camera.OrthographicSize * camera.Aspect, "the gate is outside the view");
    }

    [Fact]
    public void ShakeUsesTheGivenForceOnTheRigShaker()
    {
        using var host = HostWithWindow(1080, 1920);
        var rig = BattleCameraRig.Build();
        host.Step(HostLayer.Frame);
        var rest = rig.MyShaker!.Transform.LocalPosition;

        // No step follows: the first offset has to be there as soon as the call returns.
        rig.Shake(0.1f);

        Assert.Equal(0.1f, rig.ShakerParameters.Force);
        var offset = rig.MyShaker.Transform.LocalPosition - rest;
        Assert.NotEqual(Vector3.Zero, offset);
        // The force bounds the offset on each axis separately, so the diagonal can be longer than
        // 0.1. Depth must stay untouched.
        Assert.InRange(MathF.Abs(offset.X), 0f, 0.1f);
        Assert.InRange(MathF.Abs(offset.Y), 0f, 0.1f);
        Assert.Equal(0f, offset.Z);
    }

    [Fact]
    public void No_shake_moves_the_view_once_the_player_has_turned_shakes_off()
    {
        using var host = HostWithWindow(1080, 1920);
        var rig = BattleCameraRig.Build();
        host.Step();
        var rest = rig.MyShaker!.Transform.LocalPosition;
        // Switched off after the rig is built, so the option has to be read when a shake is asked
        // for, not when the rig is made.
        PlayerOptions.Instance.Comfort.ShakeAndFlash = false;

        rig.Shake(0.1f);
        host.Step();

        Assert.Equal(rest, rig.MyShaker.Transform.LocalPosition);
    }

    private static Transform Point(float x, float y)
    {
        var go = new GameObject("Mid");
        go.Transform.Position = new Vector3(x, y, 0);
        return go.Transform;
    }
}
