/*
 * Checks the shape a box or circle collider has in the world once position, offset, scale, turn
 * and parent are applied. Bounds and point tests are read straight after the change, with no
 * physics step between, so they must follow the transform by themselves. Several tests put the
 * same question to the physics world as well, so that its queries agree with the collider's own
 * answer. Edge rules, refused sizes, shapes without area and copies from a template are covered
 * too.
 */
using System.Numerics;
using static Zandrivel.Engine.Tests.Physics.PhysicsFixture;

namespace Zandrivel.Engine.Tests.Physics;

public class ColliderShapeTests
{
    /// <summary>
    /// Scale acts on offset and size alike: in the fourth case x is centred on 1 + 1 × 2 = 3 with
    /// width 2, giving 2 to 4. In the last case a scale of -1 mirrors the offset to -1, yet the
    /// minimum stays below the maximum.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector3, Rect> BoxBoundsCases => new()
    {
        // position, size, offset, scale => bounds
        { new(0, 0), new(2, 4), Vector2.Zero, Vector3.One, Rect.MinMax(-1, -2, 1, 2) },
        { new(3, -1), new(1, 1), Vector2.Zero, Vector3.One, Rect.MinMax(2.5f, -1.5f, 3.5f, -0.5f) },
        { new(0, 0), new(1, 1), new(2, 1), Vector3.One, Rect.MinMax(1.5f, 0.5f, 2.5f, 1.5f) },
        { new(1, 1), new(1, 2), new(1, 0), new(2, 3, 1), Rect.MinMax(2, -2, 4, 4) },
        { new(0, 0), new(2, 2), new(1, 0), new(-1, 1, 1), Rect.MinMax(-2, -1, 0, 1) },
    };

    [Theory]
    [MemberData(nameof(BoxBoundsCases))]
    public void Box_bounds_follow_position_offset_and_scale(Vector2 position, Vector2 size, Vector2 offset, Vector3 scale, Rect expected)
    {
        using var host = NewHost();
        var box = Box("b", position, size);
        box.Offset = offset;
        box.Transform.LocalScale = scale;

        AssertRect(expected, box.Bounds);
    }

    [Fact]
    public void A_turned_box_has_the_bounds_of_its_turned_outline_and_offset()
    {
        using var host = NewHost();
        var box = Box("b", Vector2.Zero, new Vector2(2, 0.5f));
        box.Offset = new Vector2(0, 3);
        box.Transform.EulerAngles = new Vector3(0, 0, 90);

        // The offset swings to the left; the long side now stands upright.
        AssertRect(Rect.MinMax(-3.25f, -1, -2.75f, 1), box.Bounds);
        // 0.9 up is inside only because the side of length 2 now stands upright; the other half
        // extent is 0.25.
        Assert.True(box.OverlapPoint(new Vector2(-3, 0.9f)));
        // This is where the offset would put the box if the turn were left out.
        Assert.False(box.OverlapPoint(new Vector2(0, 3)));
    }

    [Fact]
    public void A_child_collider_moves_with_its_parent()
    {
        using var host = NewHost();
        var parent = new GameObject("parent");
        var box = Box("child", new Vector2(1, 0), Vector2.One, parent: parent.Transform);
        Assert.Equal(1, box.Bounds.Center.X, 4);

        parent.Transform.Position = new Vector3(5, 2, 0);

        // The parent moves by (5, 2) and the child's bounds shift from (1, 0) by the same amount,
        // without a step.
        Assert.Equal(new Vector2(6, 2), box.Bounds.Center);
    }

    [Theory]
    [InlineData(-1f, -1f, true)]     // minimum corner is inside
    [InlineData(-1f, 0f, true)]      // minimum x edge
    [InlineData(0f, -1f, true)]      // minimum y edge
    [InlineData(1f, 0f, false)]      // maximum x edge is outside
    [InlineData(0f, 1f, false)]      // maximum y edge is outside
    [InlineData(0.999f, 0.999f, true)]
    [InlineData(-1.001f, 0f, false)]
    public void Box_contains_its_minimum_edges_but_not_its_maximum_edges(float x, float y, bool inside)
    {
        using var host = NewHost();
        var box = Box("b", Vector2.Zero, new Vector2(2, 2));

        // The collider, its bounds and the world query must share one edge rule. With the minimum
        // edge in and the maximum out, a point on the border of two boxes side by side belongs to
        // just one of them.
        Assert.Equal(inside, box.OverlapPoint(new Vector2(x, y)));
        Assert.Equal(inside, box.Bounds.Contains(new Vector2(x, y)));
        Assert.Equal(inside, host.Physics.OverlapPoint(new Vector2(x, y)) == box);
    }

    [Theory]
    [InlineData(0.7f, 0f, 1f, true)]
    [InlineData(0.7f, 0.7f, 1f, true)]
    [InlineData(0.75f, 0.75f, 1f, false)]
    [InlineData(1.5f, 0f, 2f, true)]   // the radius grows with the object's larger scale
    public void Circle_contains_points_within_its_scaled_radius(float x, float y, float scale, bool inside)
    {
        using var host = NewHost();
        var circle = Circle("c", Vector2.Zero, 1);
        // Only x is scaled, yet the circle stays a circle: with scale 2 its radius is 2 and (1.5,
        // 0) is inside. At scale 1, (0.7, 0.7) is 0.99 from the centre and (0.75, 0.75) is 1.06.
        circle.Transform.LocalScale = new Vector3(scale, 1, 1);

        Assert.Equal(inside, circle.OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void Negative_sizes_are_refused_with_the_argument_named()
    {
        using var host = NewHost();
        var box = Box("b", Vector2.Zero, Vector2.One);
        var circle = Circle("c", Vector2.Zero, 1);

        // "value" is the name C# gives the argument of a property setter; the query method has a
        // named parameter instead.
        Assert.Equal("value", Assert.Throws<ArgumentOutOfRangeException>(() => box.Size = new Vector2(-1, 1)).ParamName);
        Assert.Equal("value", Assert.Throws<ArgumentOutOfRangeException>(() => circle.Radius = -0.1f).ParamName);
        Assert.Equal("radius", Assert.Throws<ArgumentOutOfRangeException>(() => host.Physics.OverlapCircle(Vector2.Zero, -1)).ParamName);
    }

    [Fact]
    public void Shapes_of_no_size_are_allowed_and_stay_where_their_object_is()
    {
        using var host = NewHost();
        var line = Box("line", new Vector2(2, 3), new Vector2(0, 4));
        var ledge = Box("ledge", new Vector2(0, -4), new Vector2(4, 0));
        var dot = Circle("dot", new Vector2(-1, 0), 0);
        var flat = Box("flat", new Vector2(5, 0), new Vector2(2, 2));
        // A scale of 0 in x flattens the box to an upright line at x = 5 that keeps its height of
        // 2.
        flat.Transform.LocalScale = new Vector3(0, 1, 1);
        var squashed = Box("squashed", new Vector2(8, 0), new Vector2(2, 2));
        squashed.Transform.LocalScale = new Vector3(0, 0, 1);

        AssertRect(Rect.MinMax(2, 1, 2, 5), line.Bounds);
        AssertRect(Rect.MinMax(-2, -4, 2, -4), ledge.Bounds);
        AssertRect(Rect.MinMax(-1, 0, -1, 0), dot.Bounds);
        AssertRect(Rect.MinMax(5, -1, 5, 1), flat.Bounds);
        AssertRect(Rect.MinMax(8, 0, 8, 0), squashed.Bounds);
        // A shape without area must still be found by an area query that it crosses, here as a
        // line through the middle of the box.
        Assert.Same(line, host.Physics.OverlapBox(new Vector2(2, 3), new Vector2(1, 1)));
        Assert.Same(flat, host.Physics.OverlapBox(new Vector2(5, 0), new Vector2(1, 1)));
    }

    [Fact]
    public void Copies_keep_size_offset_and_trigger_flag()
    {
        using var host = NewHost();
        var template = GameObject.CreateTemplate("t");
        var box = template.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(3, 1);
        box.Offset = new Vector2(0, 2);
        box.IsTrigger = true;

        var copy = GameObject.Instantiate(template).GetComponent<BoxCollider2D>()!;

        Assert.Equal(new Vector2(3, 1), copy.Size);
        Assert.Equal(new Vector2(0, 2), copy.Offset);
        Assert.True(copy.IsTrigger);
        // The copy's box spans x from -1.5 to 1.5 and y from 1.5 to 2.5. The point is outside a
        // box of width 1 or one without the offset, so the copied values must have reached the
        // world, and the answer must be the copy and not the template.
        Assert.Same(copy, host.Physics.OverlapPoint(new Vector2(1.4f, 2)));
    }

    /// <summary>
    /// Compares edge by edge to three decimals, as turning and scaling leave rounding errors.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.XMin, actual.XMin, 3);
        Assert.Equal(expected.YMin, actual.YMin, 3);
        Assert.Equal(expected.XMax, actual.XMax, 3);
        Assert.Equal(expected.YMax, actual.YMax, 3);
    }
}
