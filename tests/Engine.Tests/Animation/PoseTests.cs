/*
 * Checks how skeleton data, clips and skins turn into bone and slot state, with no host or drawing
 * involved. Many tests go through Posed, which applies one clip at one time; the others build a
 * small skeleton by hand or start from Arm3. Each call to Arm3 returns new data, so a test may
 * alter it freely, but the sprites are shared statics, which is why they can be compared by
 * reference.
 */
namespace Zandrivel.Engine.Tests.Animation;

public class PoseTests
{
    /// <summary>
    /// Applying a clip sets local values; world positions are worked out from them afterwards, so
    /// the update has to come last. The clip name must exist in the data, as the lookup result is
    /// used without a null check.
    /// </summary>
    private static Skeleton Posed(SkeletonData data, string animation, float time)
    {
        var skeleton = new Skeleton(data);
        data.FindAnimation(animation)!.Apply(skeleton, time);
        skeleton.UpdateWorldTransform();
        return skeleton;
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 22.5f)]
    [InlineData(0.5f, 45f)]
    [InlineData(1f, 90f)]
    [InlineData(3f, 90f)] // past the last key the last holds
    public void A_rotation_between_two_keys_is_interpolated(float time, float degrees)
    {
        var arm = Posed(SkeletonFixtures.Arm3(), "swing", time).FindBone("arm")!;
        Assert.Equal(degrees, arm.Rotation, 3);
    }

    [Theory]
    [InlineData(0.25f, 1f + 1f)]   // halfway to the 2-unit offset, on top of the set-up x of 1
    [InlineData(0.5f, 1f + 2f)]
    [InlineData(0.75f, 1f + 1f)]
    public void A_translation_is_an_offset_from_the_set_up_position(float time, float worldX)
    {
        // The clip moves the root, not the arm, so the arm's world x is the root's offset plus its
        // own 1. At 0.75 the root is halfway back from 2 to 0, which gives 1 + 1.
        var arm = Posed(SkeletonFixtures.Arm3(), "walk", time).FindBone("arm")!;
        Assert.Equal(worldX, arm.WorldPosition.X, 3);
    }

    [Fact]
    public void Scale_keys_multiply_the_set_up_scale_and_colour_keys_replace_the_slot_colour()
    {
        var data = SkeletonFixtures.Arm3();
        data.FindBone("hand")!.ScaleX = 2;
        // One second is halfway through the fade, so the scale keys give (2, 1.5) between (1, 1)
        // and (3, 2). On the set-up scale of (2, 1) that makes 4 and 1.5. Green reads 1 and not
        // the slot's own 0.5, because the colour key replaces rather than multiplies.
        var s = Posed(data, "fade", 1f);
        var hand = s.FindBone("hand")!;
        Assert.Equal(2 * 2f, hand.ScaleX, 3);
        Assert.Equal(1.5f, hand.ScaleY, 3);
        Assert.Equal(0.5f, s.FindSlot("arm")!.Color.A, 3);
        Assert.Equal(1f, s.FindSlot("arm")!.Color.G, 3);
    }

    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(0.99f, 10f)]
    [InlineData(1f, 50f)]
    [InlineData(1.5f, 70f)] // the second key eases linearly into the third
    public void A_stepped_key_holds_until_the_next_key(float time, float degrees)
    {
        var data = new SkeletonData("step");
        data.AddBone("b");
        // Just before 1 the first key still gives 10; at 1.5 the value is halfway from 50 to 90,
        // so 70.
        data.AddAnimation("a").Rotate("b").Key(0, 10, Curve.Stepped).Key(1, 50).Key(2, 90);
        Assert.Equal(degrees, Posed(data, "a", time).Bones[0].Rotation, 3);
    }

    [Fact]
    public void Keys_are_kept_in_time_order_and_a_key_at_the_same_time_replaces_the_old_one()
    {
        var data = new SkeletonData("order");
        data.AddBone("b");
        var clip = data.AddAnimation("a");
        // The keys are added out of order, and the second one at time 1 puts 40 in place of 100.
        // Halfway is therefore 20; with the old key it would be 50.
        var t = clip.Rotate("b").Key(1, 100).Key(0, 0).Key(1, 40);
        Assert.Same(t, clip.Rotate("b"));
        Assert.Equal(2, t.KeyCount);
        Assert.Equal(1f, clip.Duration);
        Assert.Equal(20f, Posed(data, "a", 0.5f).Bones[0].Rotation, 3);
    }

    [Fact]
    public void A_child_bone_follows_its_rotated_and_scaled_parent()
    {
        var data = new SkeletonData("tree");
        data.AddBone("root", rotation: 90, scaleX: 2, scaleY: 2);
        data.AddBone("child", "root", x: 1.5f, rotation: 30);
        data.AddBone("tip", "child", x: 1);
        var s = new Skeleton(data);
        s.UpdateWorldTransform();
        var child = s.FindBone("child")!;
        // The parent's x axis points up and is twice as long: 1.5 along it is 3 up.
        Assert.Equal(0f, child.WorldPosition.X, 4);
        Assert.Equal(3f, child.WorldPosition.Y, 4);
        // Rotations add down the chain: the parent's 90 plus the child's own 30.
        Assert.Equal(120f, child.WorldRotation, 3);
        Assert.Equal(2f, child.WorldScaleX, 4);
        // One unit along the child is two units at 120 degrees.
        var tip = s.FindBone("tip")!.WorldPosition;
        // Two units at 120 degrees are 2 × cos 120 = -1 across and 2 × sin 120 = √3 up, added to
        // the child's position of (0, 3).
        Assert.Equal(-1f, tip.X, 4);
        Assert.Equal(3f + MathF.Sqrt(3), tip.Y, 4);
    }

    [Fact]
    public void A_skeleton_with_negative_x_scale_is_mirrored()
    {
        var s = new Skeleton(SkeletonFixtures.Arm3()) { ScaleX = -1, X = 5 };
        s.UpdateWorldTransform();
        // The hand is two units along x in the set-up pose; mirroring makes that -2, and the
        // skeleton's own x of 5 is added unscaled.
        Assert.Equal(5f - 2f, s.FindBone("hand")!.WorldPosition.X, 4);
    }

    [Fact]
    public void The_set_up_pose_restores_bones_slots_and_draw_order()
    {
        var data = SkeletonFixtures.Arm3();
        // At 0.75 the walk has moved the root and swapped the hand for the fist. With the rotation
        // and the reversed order set below, bones, attachments and draw order all differ from the
        // set-up pose before the reset.
        var s = Posed(data, "walk", 0.75f);
        s.FindBone("arm")!.Rotation = 33;
        s.DrawOrder.Reverse();
        Assert.Equal("fist", s.FindSlot("hand")!.AttachmentName);

        s.SetToSetupPose();
        s.UpdateWorldTransform();

        Assert.Equal(0f, s.FindBone("arm")!.Rotation);
        Assert.Equal(0f, s.FindBone("root")!.X);
        Assert.Equal(2f, s.FindBone("hand")!.WorldPosition.X, 4);
        Assert.Equal("hand", s.FindSlot("hand")!.Attachment!.Name);
        Assert.Equal(new Color(1, 0.5f, 0.5f, 1), s.FindSlot("arm")!.Color);
        Assert.Equal(["body", "arm", "hand"], s.DrawOrder.Select(x => x.Data.Name));
    }

    [Fact]
    public void A_skin_is_looked_in_before_the_default_and_slots_keep_their_attachment_names()
    {
        var s = new Skeleton(SkeletonFixtures.Arm3());
        var body = s.FindSlot("body")!;
        Assert.Same(SkeletonFixtures.Body, body.Attachment!.Sprite);
        s.SetSkin("red");
        // The slot object was fetched before the skin changed, so it finds its attachment anew by
        // name in the current skin.
        Assert.Same(SkeletonFixtures.RedBody, body.Attachment!.Sprite);
        Assert.Same(SkeletonFixtures.Arm, s.FindSlot("arm")!.Attachment!.Sprite); // not in the skin: the default's
        s.SetSkin("default");
        Assert.Same(SkeletonFixtures.Body, body.Attachment!.Sprite);
        var e = Assert.Throws<ArgumentException>(() => s.SetSkin("green"));
        Assert.Contains("green", e.Message);
    }

    [Fact]
    public void Building_data_refuses_duplicates_and_unknown_names()
    {
        var data = SkeletonFixtures.Arm3();
        Assert.Throws<ArgumentException>(() => data.AddBone("arm"));
        Assert.Throws<ArgumentException>(() => data.AddBone("elbow", parent: "shoulder"));
        Assert.Throws<ArgumentException>(() => data.AddSlot("belt", "waist"));
        Assert.Throws<ArgumentException>(() => data.AddAnimation("swing"));
        // A skin checks its slot names, and a rotation track its bone name, against the data they
        // belong to, which has no "tail".
        Assert.Throws<ArgumentException>(() => data.DefaultSkin.SetAttachment("tail", new Attachment("tail", SkeletonFixtures.Body)));
        Assert.Throws<ArgumentException>(() => data.AddAnimation("x").Rotate("tail"));
        Assert.Throws<ArgumentOutOfRangeException>(() => data.FindAnimation("swing")!.Rotate("arm").Key(-1, 0));
    }
}
