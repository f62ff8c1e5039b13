/*
 * Checks the tween shorthands on transforms and sprite renderers: moves, scales, rotations,
 * punches, shakes, fades and tints. Each test makes its own host first, then creates objects,
 * starts tweens and steps time by hand before comparing the result. Motion between start and end
 * is sampled through OnUpdate, since stepping alone shows just the last state. Final values are
 * read a little after the tween's duration, so that the last frame has landed.
 */
using System.Numerics;

namespace Zandrivel.Engine.Tests.Tweening;

public class TransformTweensTests
{
    private const float Frame = 0.1f;

    private static void Run(Host host, float seconds) => host.StepSeconds(seconds, Frame);

    /// <summary>
    /// Compares by distance, so the tolerance covers the three axes together, and puts both vectors
    /// in the failure message.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void World_moves_land_in_world_space_and_local_moves_in_the_parent()
    {
        using var host = TestHost.Create();
        var parent = new GameObject("parent");
        // The offset of 10 separates the two spaces. The world move ends at x 0, which is -10
        // inside the parent, while the local move ends at local x 0, which is 10 in the world.
        parent.Transform.Position = new Vector3(10, 0, 0);
        var world = new GameObject("world", parent.Transform);
        var local = new GameObject("local", parent.Transform);

        world.Transform.TweenMove(new Vector3(0, 2, 0), 0.5f);
        local.Transform.TweenLocalMove(new Vector3(0, 2, 0), 0.5f);
        Run(host, 0.6f);

        AssertClose(new Vector3(0, 2, 0), world.Transform.Position);
        AssertClose(new Vector3(-10, 2, 0), world.Transform.LocalPosition);
        AssertClose(new Vector3(10, 2, 0), local.Transform.Position);
    }

    [Fact]
    public void Single_axis_moves_leave_the_other_axes_alone()
    {
        using var host = TestHost.Create();
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        var c = new GameObject("c").Transform;
        a.Position = new Vector3(1, 2, 3);
        b.LocalPosition = new Vector3(1, 2, 3);
        c.LocalScale = new Vector3(1, 2, 3);
        a.TweenMoveX(5f, 0.5f);
        b.TweenLocalMoveY(-4f, 0.5f);
        c.TweenLocalScaleX(-1f, 0.5f);
        Run(host, 0.3f);
        // Written in the middle of the tweens. An axis tween that stored the whole vector at its
        // start and wrote it back would undo the 7 here and the 9 below; the final values show
        // that just the tweened axis is written.
        a.Position = a.Position with { Y = 7 };
        c.LocalScale = c.LocalScale with { Z = 9 };
        Run(host, 0.3f);

        Assert.Equal(new Vector3(5, 7, 3), a.Position);
        Assert.Equal(new Vector3(1, -4, 3), b.LocalPosition);
        Assert.Equal(new Vector3(-1, 2, 9), c.LocalScale);
    }

    [Fact]
    public void Scale_tweens_reach_their_size_and_back_out_overshoots()
    {
        using var host = TestHost.Create();
        var t = new GameObject("pop").Transform;
        t.LocalScale = Vector3.Zero;
        var peak = 0f;
        // The peak has to be caught during the run, because the tween still ends exactly on 1. A
        // value above 1.05 can only come from the ease passing its target.
        t.TweenScale(1f, 1f).SetEase(Ease.OutBack).OnUpdate(() => peak = MathF.Max(peak, t.LocalScale.X));
        Run(host, 1.1f);
        Assert.Equal(Vector3.One, t.LocalScale);
        Assert.True(peak > 1.05f, $"peak {peak}");
    }

    /// <summary>
    /// Shortest takes the smaller turn: 10 to 350 is -20 degrees, so at 0.3 the angle is 10 - 6 =
    /// 4, and 0 to 360 is no turn at all. Beyond360 uses the plain difference: 0 to 720 at 0.4
    /// gives 288, and 350 to 10 is -340, so halfway it stands at 350 - 170 = 180.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, RotateMode.Shortest, 0.5f, 0f)]
    [InlineData(10f, 350f, RotateMode.Shortest, 0.3f, 4f)]
    [InlineData(0f, 360f, RotateMode.Shortest, 0.5f, 0f)]
    [InlineData(0f, 360f, RotateMode.Beyond360, 0.2f, 72f)]
    [InlineData(0f, 360f, RotateMode.Beyond360, 0.7f, 252f)]
    [InlineData(0f, 720f, RotateMode.Beyond360, 0.4f, 288f)]
    [InlineData(350f, 10f, RotateMode.Beyond360, 0.5f, 180f)]
    public void Rotations_turn_the_short_way_or_by_the_whole_difference(float from, float to, RotateMode mode, float at, float expectedZ)
    {
        using var host = TestHost.Create();
        var t = new GameObject("wheel").Transform;
        t.EulerAngles = new Vector3(0, 0, from);
        t.TweenRotate(to, 1f, mode).SetEase(Ease.Linear);
        Run(host, at);
        // Compares through the angle difference, because a rotation read back as Euler angles may
        // give 0 or 360 for the same pose.
        Assert.Equal(0f, Mathf.DeltaAngle(expectedZ, t.EulerAngles.Z), 1);
    }

    [Fact]
    public void A_full_turn_passes_every_quarter_and_ends_where_it_began()
    {
        using var host = TestHost.Create();
        var t = new GameObject("spinner").Transform;
        var quarters = new HashSet<int>();
        // Rounds the angle to the nearest quarter, and the remainder folds a nearly full turn back
        // to 0: 324 / 90 + 0.5 is 4.1, cut to 4, then 0. Steps of 36 degrees are fine enough to
        // hit all four quarters.
        t.TweenLocalRotate(new Vector3(0, 0, 360), 1f, RotateMode.Beyond360).SetRelative().SetEase(Ease.Linear)
            .OnUpdate(() => quarters.Add((int)(t.LocalEulerAngles.Z / 90f + 0.5f) % 4));
        Run(host, 1.1f);
        Assert.Equal([0, 1, 2, 3], quarters.Order());
        Assert.Equal(0f, Mathf.DeltaAngle(0f, t.LocalEulerAngles.Z), 2);
    }

    [Fact]
    public void A_punch_swings_towards_the_punch_and_settles_back()
    {
        using var host = TestHost.Create();
        var t = new GameObject("hit").Transform;
        t.LocalPosition = new Vector3(1, 1, 0);
        var furthest = 0f;
        var backwards = 0f;
        // Both extremes are measured from the starting height of 1. The swing has to reach at
        // least half the punch of 2 without passing it, and also cross to the other side by more
        // than 0.2.
        t.TweenPunchPosition(new Vector3(0, 2, 0), 1f, vibrato: 2).OnUpdate(() =>
        {
            furthest = MathF.Max(furthest, t.LocalPosition.Y - 1f);
            backwards = MathF.Min(backwards, t.LocalPosition.Y - 1f);
        });
        Run(host, 1.1f);
        Assert.InRange(furthest, 1f, 2f);
        Assert.True(backwards < -0.2f, $"swung back by {backwards}");
        AssertClose(new Vector3(1, 1, 0), t.LocalPosition);
        // Exact on purpose: the punch has no x part, so x must not pick up even a rounding error.
        Assert.Equal(1f, t.LocalPosition.X);
    }

    [Fact]
    public void A_shake_stays_inside_its_strength_moves_and_ends_where_it_began()
    {
        using var host = TestHost.Create();
        var t = new GameObject("camera").Transform;
        t.LocalPosition = new Vector3(0, 0, -10);
        var moved = 0f;
        t.TweenShakePosition(1f, strength: 0.5f, vibrato: 8).OnUpdate(() =>
        {
            var offset = t.LocalPosition - new Vector3(0, 0, -10);
            // The strength limits each axis by itself, not the length of the offset, which could
            // reach about 0.71 with both axes at 0.5. The z axis stays still, so a camera keeps
            // its depth.
            Assert.InRange(MathF.Abs(offset.X), 0f, 0.5f);
            Assert.InRange(MathF.Abs(offset.Y), 0f, 0.5f);
            Assert.Equal(0f, offset.Z);
            moved = MathF.Max(moved, offset.Length());
        });
        // Uses frames of a sixtieth of a second instead of 0.1, which gives the limits above
        // roughly sixty samples to check instead of about ten.
        host.StepSeconds(1.05f, 1f / 60f);
        Assert.True(moved > 0.1f, $"moved only {moved}");
        AssertClose(new Vector3(0, 0, -10), t.LocalPosition);
    }

    [Fact]
    public void A_scale_shake_and_punch_end_on_the_start_scale()
    {
        using var host = TestHost.Create();
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        // Neither object has its scale set, so both effects start from the default scale of one
        // and must return to it after 0.5 seconds.
        a.TweenShakeScale(0.5f, new Vector3(0.3f));
        b.TweenPunchScale(new Vector3(0.5f), 0.5f);
        Run(host, 0.6f);
        AssertClose(Vector3.One, a.LocalScale);
        AssertClose(Vector3.One, b.LocalScale);
    }

    [Fact]
    public void Sprite_fades_keep_the_colour_and_colour_tweens_change_it()
    {
        using var host = TestHost.Create();
        var faded = new GameObject("ghost").AddComponent<SpriteRenderer>();
        var tinted = new GameObject("flash").AddComponent<SpriteRenderer>();
        faded.Color = new Color(1f, 0.5f, 0.25f, 1f);
        // A fade changes alpha alone: halfway from 1 to 0 is 0.5, with the other channels as set
        // above. The tint starts from white, so halfway to red its green and blue are 0.5.
        faded.TweenFade(0f, 1f).SetEase(Ease.Linear);
        tinted.TweenColor(Color.Red, 1f).SetEase(Ease.Linear);

        Run(host, 0.5f);
        // Compared as bytes, so tiny float differences in the channels don't matter.
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0.5f).ToBytes(), faded.Color.ToBytes());
        Assert.Equal(new Color(1f, 0.5f, 0.5f, 1f).ToBytes(), tinted.Color.ToBytes());
        Assert.True(host.Tweens.IsTweening(faded));
    }
}
