/*
 * Runs the skeleton component inside a host and checks both the pose it reaches and the quads it
 * draws. xUnit creates the class anew for each test, so each has its own host, recording backend
 * and camera. A test usually builds a skeleton with Make, lets time pass with Frames, and then
 * reads bones or the names of the drawn textures.
 */
using System.Numerics;

namespace Zandrivel.Engine.Tests.Animation;

public class SkeletonAnimationTests : IDisposable
{
    private readonly HeadlessRenderBackend _backend = new() { Records = true };
    private readonly Host _host;

    public SkeletonAnimationTests()
    {
        _host = new Host(new HostOptions { ThrowHookExceptions = true, Render = _backend });
        new GameObject("camera").AddComponent<Camera>();
    }

    public void Dispose() => _host.Dispose();

    private IEnumerable<string> Textures => _backend.DrawnQuads.Select(q => q.Texture!.Name);

    /// <summary>
    /// The component is filled in on a template and then copied, so data, clip, loop flag and skin
    /// are all in place before the live copy first runs. The copy is returned, not the template.
    /// </summary>
    private static SkeletonAnimation Make(SkeletonData data, string? animation = null, bool loop = true, string? skin = null)
    {
        var template = GameObject.CreateTemplate("hero");
        var s = template.AddComponent<SkeletonAnimation>();
        s.SkeletonData = data;
        s.AnimationName = animation;
        s.Loop = loop;
        s.InitialSkinName = skin;
        return GameObject.Instantiate(template).GetComponent<SkeletonAnimation>()!;
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++) _host.Step(0.1f);
    }

    [Fact]
    public void The_starting_animation_plays_on_game_time_at_the_skeleton_speed()
    {
        var s = Make(SkeletonFixtures.Arm3(), "swing", loop: false);
        s.TimeScale = 0.5f;
        // Five steps of 0.1 s at half speed are 0.25 s of the clip, a quarter of the swing to 90
        // degrees.
        Frames(5);
        Assert.Equal("swing", s.CurrentAnimationName);
        Assert.Equal(22.5f, s.Skeleton.FindBone("arm")!.Rotation, 2);

        // The game's time scale acts on top of the component's own, so zero here stops the clip
        // although the component still runs at 0.5.
        _host.Time.TimeScale = 0;
        Frames(3);
        Assert.Equal(22.5f, s.Skeleton.FindBone("arm")!.Rotation, 2);
    }

    [Fact]
    public void A_one_shot_set_on_track_zero_completes_once_and_holds_its_last_pose()
    {
        var s = Make(SkeletonFixtures.Arm3(), "walk");
        var completions = 0;
        // This takes the place of the looping walk that Make started. The 25 steps last 2.5 s
        // against a clip of 1 s, long enough for a loop to complete twice, so a count of one shows
        // that it does not repeat.
        s.AnimationState.SetAnimation(0, "swing", loop: false).Complete += _ => completions++;
        Frames(25);
        Assert.Equal(1, completions);
        Assert.Equal(90f, s.Skeleton.FindBone("arm")!.Rotation, 2);
    }

    [Fact]
    public void Slots_are_drawn_back_to_front_in_draw_order()
    {
        var s = Make(SkeletonFixtures.Arm3(), "walk");
        Frames(1);
        Assert.Equal(["body", "arm", "hand"], Textures);

        s.Skeleton.DrawOrder.Reverse();
        Frames(1);
        Assert.Equal(["hand", "arm", "body"], Textures); // playing does not undo it

        s.SetToSetupPose();
        Frames(1);
        Assert.Equal(["body", "arm", "hand"], Textures);
    }

    [Fact]
    public void Switching_skin_changes_the_attachments_drawn()
    {
        var s = Make(SkeletonFixtures.Arm3(), "walk", skin: "red");
        Frames(1);
        Assert.Equal(["red-body", "arm", "hand"], Textures);

        s.SetSkin("blue");
        Frames(1);
        Assert.Equal(["blue-body", "arm", "hand"], Textures);

        // With the two earlier steps this makes 0.7 s, past the attachment key at 0.5. The fist
        // comes from the default skin, since "blue" only holds a body.
        Frames(5); // past halfway the walk clenches the hand
        Assert.Equal(["blue-body", "arm", "fist"], Textures);
    }

    [Fact]
    public void The_tint_multiplies_every_slot_colour_and_survives_a_rebuild()
    {
        var s = Make(SkeletonFixtures.Arm3());
        s.Color = new Color(0, 0, 0, 0.24f);
        Frames(1);
        // Index 1 is the arm, second in draw order. Black times its slot colour stays black, and
        // its alpha of 1 leaves 0.24 as it is.
        var arm = _backend.DrawnQuads[1].Corners.Color;
        Assert.Equal(new Color(0, 0, 0, 0.24f), arm);

        s.Color = new Color(0.5f, 1, 1, 1);
        s.Initialize(overwrite: true);
        Frames(1);
        // The tint halves red, while the slot halves green and blue, so all three end at 0.5.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), _backend.DrawnQuads[1].Corners.Color); // the arm slot is (1, 0.5, 0.5)
        Assert.Equal(new Color(0.5f, 1, 1, 1), _backend.DrawnQuads[0].Corners.Color);
    }

    [Fact]
    public void An_attachment_lands_where_a_sprite_at_its_bone_would()
    {
        var s = Make(SkeletonFixtures.Arm3());
        s.Transform.Position = new Vector3(0.5f, -1, 0);
        var sprite = new GameObject("reference").AddComponent<SpriteRenderer>();
        sprite.Sprite = SkeletonFixtures.Hand;
        sprite.Transform.Position = new Vector3(2.5f, -1, 0); // the hand bone sits two units right of the root
        Frames(1);
        var quads = _backend.DrawnQuads.Where(q => q.Texture!.Name == "hand").Select(q => q.Corners).ToList();
        Assert.Equal(2, quads.Count); // the skeleton's, then the sprite's
        AssertClose(quads[1], quads[0]);
    }

    [Fact]
    public void Flipping_mirrors_the_skeleton_about_its_object()
    {
        var s = Make(SkeletonFixtures.Arm3());
        Frames(1);
        var right = _backend.DrawnQuads[2].Corners;
        s.FlipX = true;
        Frames(1);
        var left = _backend.DrawnQuads[2].Corners;
        var mid = _host.Renderers.Context.ToWindow(Vector2.Zero).X; // the skeleton's object sits at the origin
        // P0 and P2 are opposite corners, so their mean is the centre of the quad. A centre at mid
        // + d before the flip must be at mid - d after it.
        Assert.Equal(mid - ((right.P0.X + right.P2.X) / 2 - mid), (left.P0.X + left.P2.X) / 2, 2);
        Assert.True(s.Skeleton.FindBone("hand")!.WorldPosition.X < 0);
    }

    [Fact]
    public void Initialising_again_with_new_data_rebuilds_only_when_overwriting()
    {
        var s = Make(SkeletonFixtures.Arm3(), "swing");
        var first = s.Skeleton;
        var other = new SkeletonData("blob");
        other.AddBone("root");
        other.AddSlot("blob", "root", "blob");
        other.DefaultSkin.SetAttachment("blob", new Attachment("blob", SkeletonFixtures.Body));
        s.SkeletonData = other;
        // The new data has no clips, so the starting name is cleared before the rebuild.
        s.AnimationName = null;

        s.Initialize(overwrite: false);
        // A skeleton already exists, so without overwriting the new data is left unused.
        Assert.Same(first, s.Skeleton);

        s.Initialize(overwrite: true);
        Assert.Same(other, s.Skeleton.Data);
        Assert.Null(s.CurrentAnimationName);
        Frames(1);
        // The slot and attachment are called "blob", but the name seen here is that of the
        // sprite's texture.
        Assert.Equal(["body"], Textures);
    }

    [Fact]
    public void Set_up_pose_puts_the_skeleton_back_until_the_animation_poses_it_again()
    {
        var s = Make(SkeletonFixtures.Arm3(), "swing", loop: false);
        Frames(5);
        s.SetToSetupPose();
        Assert.Equal(0f, s.Skeleton.FindBone("arm")!.Rotation);
        Assert.Equal(2f, s.Skeleton.FindBone("hand")!.WorldPosition.X, 4);
        Frames(1);
        // The reset changes the pose but not the clip's time: six steps in all are 0.6 s, and 0.6
        // × 90 is 54.
        Assert.Equal(54f, s.Skeleton.FindBone("arm")!.Rotation, 2);
    }

    [Fact]
    public void Copies_play_on_their_own_skeletons()
    {
        var a = Make(SkeletonFixtures.Arm3(), "swing", loop: false);
        var b = _host.Instantiate(a);
        Frames(2);
        // Only the data is shared between the two. Skeleton and tracks belong to each copy, so a
        // new clip on b leaves a on its swing.
        b.AnimationState.SetAnimation(0, "walk", loop: true);
        Frames(1);
        Assert.NotSame(a.Skeleton, b.Skeleton);
        Assert.Same(a.SkeletonData, b.SkeletonData);
        Assert.Equal("swing", a.CurrentAnimationName);
        Assert.Equal("walk", b.CurrentAnimationName);
    }

    [Fact]
    public void Without_data_nothing_is_drawn_and_using_the_skeleton_says_why()
    {
        var s = new GameObject("empty").AddComponent<SkeletonAnimation>();
        Frames(1);
        Assert.Empty(_backend.DrawnQuads);
        Assert.False(s.IsValid);
        // A step without data passes quietly, but asking for the animation state throws, and the
        // message carries the object's name so that it can be found in the scene.
        var e = Assert.Throws<InvalidOperationException>(() => s.AnimationState);
        Assert.Contains("empty", e.Message);
    }

    /// <summary>
    /// Corners are compared in order, so a quad that covers the same area but is turned or mirrored
    /// fails. Positions are compared to two decimals because the two quads are reached by different
    /// sums; texture coordinates must match exactly.
    /// </summary>
    private static void AssertClose(Quad expected, Quad actual)
    {
        foreach (var (p, q) in new[] { (expected.P0, actual.P0), (expected.P1, actual.P1), (expected.P2, actual.P2), (expected.P3, actual.P3) })
        {
            Assert.Equal(p.X, q.X, 2);
            Assert.Equal(p.Y, q.Y, 2);
        }
        Assert.Equal(expected.Uv0, actual.Uv0);
        Assert.Equal(expected.Uv2, actual.Uv2);
    }
}
