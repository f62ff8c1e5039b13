/*
 * Checks how a transform turns local position, rotation and scale into a world placement, and
 * keeps it right as it or a parent changes. Expected results are worked out by hand, multiplied
 * afresh from the parts, or kept in a plain list beside the scene. Several tests read a world
 * value before the change, so that a result remembered from that reading would show up as stale.
 * Some comparisons are exact to the bit and others allow for rounding, so a change in the order of
 * the arithmetic can fail a test.
 */
using System.Numerics;

namespace Zandrivel.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Compared to two decimals, since passing through a rotation costs precision. The x angles
    /// stay well below 90 degrees, where y and z could no longer be told apart.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 0, 90)]
    [InlineData(0, 0, 270)]
    [InlineData(0, 0, 359)]
    [InlineData(0, 180, 45)]
    [InlineData(30, 60, 10)]
    public void Euler_angles_read_back_in_0_to_360(float x, float y, float z)
    {
        using var host = TestHost.Create();
        var go = new GameObject("g");
        go.Transform.LocalEulerAngles = new Vector3(x, y, z);
        var e = go.Transform.LocalEulerAngles;
        Assert.Equal(x, e.X, 2);
        Assert.Equal(y, e.Y, 2);
        Assert.Equal(z, e.Z, 2);
    }

    [Fact]
    public void Copying_the_local_placement_takes_it_as_held_and_moves_the_children_with_it()
    {
        using var host = TestHost.Create();
        var from = new GameObject("from").Transform;
        from.LocalPosition = new Vector3(1.5f, -2f, 0.25f);
        from.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.7f);
        var held = from.LocalRotation;
        from.LocalScale = new Vector3(2f, 0.5f, 1f);
        var to = new GameObject("to").Transform;
        var child = new GameObject("child", to).Transform;
        child.LocalPosition = Vector3.UnitX;
        // Read before the copy, at (1, 0, 0), so a world position remembered by the child has to
        // be dropped when its parent changes.
        var before = child.Position;

        to.CopyLocalFrom(from);

        Assert.Equal((from.LocalPosition, held, from.LocalScale), (to.LocalPosition, to.LocalRotation, to.LocalScale));
        Assert.Equal(from.LocalToWorldMatrix, to.LocalToWorldMatrix);
        Assert.NotEqual(before, child.Position);
        Assert.Equal(Vector3.Transform(Vector3.UnitX, from.LocalToWorldMatrix), child.Position);
    }

    [Fact]
    public void A_negative_z_angle_reads_back_as_its_positive_twin()
    {
        using var host = TestHost.Create();
        var go = new GameObject("g");
        go.Transform.LocalEulerAngles = new Vector3(0, 0, -90);
        Assert.Equal(270f, go.Transform.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void World_placement_follows_rotated_scaled_parents()
    {
        using var host = TestHost.Create();
        var parent = new GameObject("p");
        parent.Transform.Position = new Vector3(5, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new GameObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // Scale comes first and makes (1, 0, 0) into (2, 0, 0); the quarter turn gives (0, 2, 0);
        // the parent's position adds 5 to x, so (5, 2, 0).
        AssertNear(new Vector3(5, 2, 0), child.Transform.Position);
        Assert.Equal(90f, child.Transform.EulerAngles.Z, 2);
        // A direction takes the turn but not the scale, so its length stays 1 under a parent
        // scaled by 2.
        AssertNear(new Vector3(0, 1, 0), child.Transform.Right);
    }

    [Theory]
    [InlineData("turn the root")]
    [InlineData("move the middle")]
    [InlineData("scale the middle")]
    [InlineData("move the leaf under another parent")]
    [InlineData("make the middle a root")]
    public void World_rotation_and_inverse_placement_read_earlier_follow_any_change_above(string change)
    {
        using var host = TestHost.Create();
        var root = new GameObject("root");
        root.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        var middle = new GameObject("middle", root.Transform);
        middle.Transform.LocalPosition = new Vector3(2, 1, 0);
        middle.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        var leaf = new GameObject("leaf", middle.Transform);
        leaf.Transform.LocalPosition = new Vector3(1, 0, 0);
        leaf.Transform.LocalEulerAngles = new Vector3(0, 0, 10);
        var other = new GameObject("other");
        other.Transform.LocalEulerAngles = new Vector3(0, 0, -60);
        other.Transform.LocalScale = new Vector3(2, 2, 1);
        // These readings come before the change on purpose: anything remembered from them must be
        // given up when an ancestor changes.
        _ = leaf.Transform.Rotation;
        _ = leaf.Transform.WorldToLocalMatrix;

        // Each label must match an InlineData text exactly, as a text with no case changes
        // nothing. The two reparenting cases keep the local values, so only the parents in the
        // chain differ.
        switch (change)
        {
            case "turn the root": root.Transform.LocalEulerAngles = new Vector3(0, 0, 120); break;
            case "move the middle": middle.Transform.LocalPosition = new Vector3(-3, 4, 0); break;
            case "scale the middle": middle.Transform.LocalScale = new Vector3(3, 0.5f, 1); break;
            case "move the leaf under another parent": leaf.Transform.SetParent(other.Transform, worldPositionStays: false); break;
            case "make the middle a root": middle.Transform.SetParent(null, worldPositionStays: false); break;
        }

        // from the root down, in the order a fresh reading multiplies them
        var chain = new List<Transform>();
        for (var t = leaf.Transform; t != null; t = t.Parent) chain.Insert(0, t);
        // The product is grouped as (root * middle) * leaf. The comparison is exact, and another
        // grouping of the same floats may differ in the last bit.
        var expected = chain[0].LocalRotation;
        foreach (var t in chain.Skip(1)) expected *= t.LocalRotation;
        Assert.Equal(expected, leaf.Transform.Rotation);
        Assert.True(Matrix4x4.Invert(leaf.Transform.LocalToWorldMatrix, out var inverse));
        Assert.Equal(inverse, leaf.Transform.WorldToLocalMatrix);
    }

    [Fact]
    public void A_root_placement_matrix_and_position_have_the_bits_of_scale_times_rotation_times_translation()
    {
        using var host = TestHost.Create();
        var t = new GameObject("g").Transform;
        // The fixed seed makes a failure repeatable. Of six equal draws below, one gives 0, one
        // -0, one a whole number from -3 to 3, and three a fraction between -50 and 50.
        var random = new Random(7);
        // zeros of both signs, whole numbers and fractions of either sign, as placements hold them
        float Pick() => random.Next(6) switch
        {
            0 => 0f,
            1 => -0f,
            2 => random.Next(-3, 4),
            _ => (random.NextSingle() * 2 - 1) * 50,
        };
        Quaternion[] turns =
        [
            Quaternion.Identity, new(0, 0, -0f, 1), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI),
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2), Quaternion.CreateFromYawPitchRoll(0.3f, -1.1f, 2.5f),
        ];
        // 0f == -0f is true for floats, so the raw bits are compared to tell the two zeros apart.
        static int Bits(float f) => BitConverter.SingleToInt32Bits(f);
        for (var i = 0; i < 2000; i++)
        {
            t.LocalPosition = new Vector3(Pick(), Pick(), Pick());
            t.LocalScale = new Vector3(Pick(), Pick(), Pick());
            // Half the draws take a turn from the table; the others turn about z by up to 7
            // radians either way, a little over a full circle.
            t.LocalRotation = random.Next(2) == 0 ? turns[random.Next(turns.Length)]
                : Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (random.NextSingle() * 2 - 1) * 7);
            // With row vectors the leftmost factor acts first: scale, then turn, then move. The
            // parts are read back from the transform, so the product uses the values it holds.
            var product = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation)
                * Matrix4x4.CreateTranslation(t.LocalPosition);
            var m = t.LocalToWorldMatrix;
            for (var row = 0; row < 4; row++)
                for (var column = 0; column < 4; column++)
                    Assert.True(Bits(product[row, column]) == Bits(m[row, column]),
                        $"M{row + 1}{column + 1}: {product[row, column]} from the product, {m[row, column]} here, for {t.LocalPosition} {t.LocalRotation} {t.LocalScale}");
            // the world position of a root is read without the matrix, and must still be its bits
            var position = t.Position;
            Assert.True(Bits(position.X) == Bits(product.M41) && Bits(position.Y) == Bits(product.M42) && Bits(position.Z) == Bits(product.M43),
                $"position {position} here, {product.Translation} from the product");
        }
    }

    [Fact]
    public void Setting_the_placement_a_transform_already_has_is_no_change_but_a_negative_zero_is()
    {
        using var host = TestHost.Create();
        var t = new GameObject("g").Transform;
        t.LocalPosition = new Vector3(1, 0, 2);
        t.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
        t.LocalScale = new Vector3(2, 2, 1);
        var version = t.Version;

        t.LocalPosition = new Vector3(1, 0, 2);
        t.LocalRotation = t.LocalRotation;
        t.LocalScale = new Vector3(2, 2, 1);
        Assert.Equal(version, t.Version);

        // -0 equals 0 under ==, so a setter that compared that way would take this for no change
        // and lose the sign.
        t.LocalPosition = new Vector3(1, -0f, 2);
        Assert.NotEqual(version, t.Version);
        Assert.True(float.IsNegative(t.LocalPosition.Y));
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_or_the_local_values()
    {
        using var host = TestHost.Create();
        var a = new GameObject("a");
        a.Transform.Position = new Vector3(3, 4, 0);
        var b = new GameObject("b");
        b.Transform.Position = new Vector3(1, 1, 0);
        b.Transform.LocalScale = new Vector3(2, 2, 1);

        var kept = new GameObject("kept", a.Transform);
        kept.Transform.LocalPosition = new Vector3(1, 0, 0);
        // The world place is (3 + 1, 4). Seen from b, at (1, 1) with scale 2, that is (4 - 1) / 2
        // = 1.5 on both axes, and the local scale becomes 1 / 2 to keep the size.
        kept.Transform.SetParent(b.Transform, worldPositionStays: true);
        AssertNear(new Vector3(4, 4, 0), kept.Transform.Position);
        AssertNear(new Vector3(1.5f, 1.5f, 0), kept.Transform.LocalPosition);
        AssertNear(new Vector3(0.5f, 0.5f, 1), kept.Transform.LocalScale);

        var local = new GameObject("local", a.Transform);
        local.Transform.LocalPosition = new Vector3(1, 0, 0);
        // Here the local (1, 0, 0) is kept and read in b's terms: x = 1 * 2 + 1 = 3 and y = 0 * 2
        // + 1 = 1.
        local.Transform.SetParent(b.Transform, worldPositionStays: false);
        AssertNear(new Vector3(1, 0, 0), local.Transform.LocalPosition);
        AssertNear(new Vector3(3, 1, 0), local.Transform.Position);
        Assert.Equal(new[] { "kept", "local" }, b.Transform.Children.Select(c => c.Name));
        Assert.Equal(0, a.Transform.ChildCount);
    }

    [Fact]
    public void A_parent_carries_the_children_it_keeps_after_others_leave_and_none_once_all_have_left()
    {
        using var host = TestHost.Create();
        var parent = new GameObject("parent").Transform;
        var kept = new GameObject("kept", parent).Transform;
        var leaving = new GameObject("leaving", parent).Transform;
        Assert.Equal(Vector3.Zero, kept.Position);

        leaving.SetParent(null);
        parent.Position = new Vector3(2, 3, 0);
        Assert.Equal(new Vector3(2, 3, 0), kept.Position);
        Assert.Equal(Vector3.Zero, leaving.Position);

        // Without the second argument SetParent holds the world place: kept stays at (2, 3, 0)
        // under a parent at zero, and the old parent's next move no longer reaches it.
        kept.SetParent(leaving);
        parent.Position = new Vector3(5, 5, 0);
        Assert.Equal(new Vector3(2, 3, 0), kept.Position);
        Assert.Equal(0, parent.ChildCount);
    }

    [Fact]
    public void Parenting_into_a_descendant_is_refused()
    {
        using var host = TestHost.Create();
        var a = new GameObject("a");
        var b = new GameObject("b", a.Transform);
        // Putting a under its own child would close a loop, and a walk up through Parent would
        // never end.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    [Fact]
    public void Sibling_order_can_be_changed()
    {
        using var host = TestHost.Create();
        var p = new GameObject("p");
        foreach (var n in new[] { "a", "b", "c" }) new GameObject(n, p.Transform);
        p.Transform.Find("c")!.SetAsFirstSibling();
        // With c in front the order is c, a, b, so a already stands at index 1 and this call must
        // change nothing.
        p.Transform.Find("a")!.SetSiblingIndex(1);
        Assert.Equal(new[] { "c", "a", "b" }, p.Transform.Children.Select(c => c.Name));
        Assert.Equal(2, p.Transform.Find("b")!.GetSiblingIndex());
    }

    [Fact]
    public void Deactivating_a_parent_deactivates_the_tree_and_finds_still_see_inactive_children_when_asked()
    {
        using var host = TestHost.Create();
        var root = new GameObject("root");
        var child = new GameObject("child", root.Transform);
        child.AddComponent<Recorder>();
        var hidden = new GameObject("hidden", root.Transform);
        hidden.AddComponent<Recorder>();
        hidden.SetActive(false);

        Assert.Single(root.GetComponentsInChildren<Recorder>());
        Assert.Equal(2, root.GetComponentsInChildren<Recorder>(includeInactive: true).Count);
        root.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        // The search starts at the object itself, even an inactive one, and finds hidden's own
        // transform, whose parent is root. Starting one level up would give root's, whose parent
        // is null.
        Assert.Same(root.Transform, hidden.GetComponentInParent<Transform>()!.Parent);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Scene_roots_keep_their_order_through_random_removals_reparenting_and_moves(int seed)
    {
        using var host = TestHost.Create();
        var random = new Random(seed);
        // The expected roots, changed by hand alongside the scene. The holder is never destroyed
        // or reparented, so the list is never empty and there is always something to pick.
        var model = new List<GameObject>();
        var holder = new GameObject("holder");
        model.Add(holder);
        for (var step = 0; step < 400; step++)
        {
            var pick = model[random.Next(model.Count)];
            switch (random.Next(4))
            {
                case 0:
                    model.Add(new GameObject($"g{step}"));
                    break;
                case 1 when pick != holder:
                    // DestroyNow takes effect at once; Destroy would wait for the end of a frame,
                    // and this test never steps the host.
                    host.Lifecycle.DestroyNow(pick);
                    model.Remove(pick);
                    break;
                case 2 when pick != holder:
                    pick.Transform.SetParent(holder.Transform);
                    model.Remove(pick);
                    break;
                case 3:
                    // The index counts places after the object is taken out, so it runs from 0 to
                    // Count - 1. In [h, a, b, c], moving a to 2 gives [h, b, a, c].
                    var index = random.Next(model.Count);
                    pick.Transform.SetSiblingIndex(index);
                    model.Remove(pick);
                    model.Insert(index, pick);
                    break;
            }
            // Up to ten changes pile up between checks, so the order must also come out right
            // after several at once.
            if (step % 10 != 0) continue;
            Assert.Equal(model, host.World.Roots);
            for (var i = 0; i < model.Count; i++) Assert.Equal(i, model[i].Transform.GetSiblingIndex());
        }
    }
}
