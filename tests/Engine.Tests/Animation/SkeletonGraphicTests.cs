/*
 * Draws SkeletonGraphic through a real canvas and checks what reaches the backend. Make puts the
 * three-bone arm of SkeletonFixtures on a UI element, and Frame steps the host once and picks the
 * skeleton's quads out of those drawn, by texture name. The tests build on these two to cover
 * placement and tint, the clock the animation follows, copying, and changing data or skin.
 */
using System.Numerics;
using Zandrivel.Engine.Tests.Ui;

namespace Zandrivel.Engine.Tests.Animation;

public class SkeletonGraphicTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private SkeletonGraphic Make(string? animation = null)
    {
        // With every half and a zero offset the pivot falls on the canvas centre, (360, 640), from
        // which the expected corners are counted.
        var half = new Vector2(0.5f);
        var rt = _ui.Element("hero", half, half, half, Vector2.Zero, new Vector2(300, 300));
        var g = rt.GameObject.AddComponent<SkeletonGraphic>();
        g.SkeletonData = SkeletonFixtures.Arm3();
        g.AnimationName = animation;
        g.Initialize(false);
        return g;
    }

    /// <summary>
    /// The step runs at the call, but the filter runs when the result is enumerated.
    /// </summary>
    private IEnumerable<DrawnItem> Frame()
    {
        _ui.Host.Step(0.1f);
        return _ui.Backend.DrawnQuads.Where(q => q.Texture!.Name is "body" or "arm" or "hand" or "fist" or "red-body");
    }

    [Fact]
    public void The_skeleton_is_drawn_at_the_element_pivot_in_canvas_units_and_tinted_by_the_graphic()
    {
        var g = Make();
        g.Color = new Color(1, 1, 1, 0.5f);
        var quads = Frame().ToList();
        Assert.Equal(["body", "arm", "hand"], quads.Select(q => q.Texture!.Name));
        // The 720 × 1280 design fills the window: the hand bone, two units right of the centre, is 200 pixels right.
        var hand = quads[2].Corners;
        // The hand's centre is at (560, 640) and its sprite is 100 wide, so the corners lie 50
        // either side; y grows downwards here.
        Assert.Equal(new Vector2(510, 690), hand.P0);
        Assert.Equal(new Vector2(610, 590), hand.P2);
        // The arm slot's own (1, 0.5, 0.5, 1) times the graphic's half alpha.
        Assert.Equal(new Color(1, 0.5f, 0.5f, 0.5f), quads[1].Corners.Color);
    }

    [Theory]
    [InlineData(ObjectClock.Inherit, 0f)]
    [InlineData(ObjectClock.GameTime, 0f)]
    [InlineData(ObjectClock.RealTime, 45f)]
    public void With_the_game_frozen_only_a_skeleton_on_real_time_moves(ObjectClock clock, float degrees)
    {
        var g = Make("swing");
        g.GameObject.Clock = clock;
        _ui.Host.Time.TimeScale = 0;
        for (var i = 0; i < 5; i++) _ui.Host.Step(0.1f);
        // Five steps of 0.1 s are half of the one-second swing to 90 degrees, hence 45 on real
        // time.
        Assert.Equal(degrees, g.Skeleton.FindBone("arm")!.Rotation, 2);
    }

    [Fact]
    public void A_copy_takes_the_settings_and_plays_on_a_skeleton_of_its_own()
    {
        var a = Make("swing");
        a.TimeScale = 0.5f;
        var b = _ui.Host.Instantiate(a, a.Transform.Parent);
        b.AnimationState.SetAnimation(0, "walk", loop: true);

        Assert.NotSame(a.Skeleton, b.Skeleton);
        Assert.Same(a.SkeletonData, b.SkeletonData);
        // Playing "walk" through the state leaves the copied AnimationName setting at "swing".
        Assert.Equal((0.5f, "swing"), (b.TimeScale, b.AnimationName));
        Assert.Equal(("swing", "walk"), (a.CurrentAnimationName, b.CurrentAnimationName));
    }

    [Fact]
    public void New_data_shows_after_clearing_and_initialising_and_a_skin_swaps_the_body()
    {
        var g = Make("walk");
        g.SetSkin("red");
        Assert.Equal(["red-body", "arm", "hand"], Frame().Select(q => q.Texture!.Name));

        var other = new SkeletonData("blob");
        other.AddBone("root");
        other.AddSlot("blob", "root", "blob");
        other.DefaultSkin.SetAttachment("blob", new Attachment("blob", SkeletonFixtures.Arm));
        g.SkeletonData = other;
        g.Initialize(false);
        Assert.Equal("arm3", g.Skeleton.Data.Name); // kept until cleared
        g.Clear();
        // The new data has no "walk" animation, so the name is dropped before initialising again.
        g.AnimationName = null;
        g.Initialize(false);
        // The blob slot shows the Arm sprite, whose texture name passes Frame's filter.
        Assert.Equal(["arm"], Frame().Select(q => q.Texture!.Name));
    }
}
