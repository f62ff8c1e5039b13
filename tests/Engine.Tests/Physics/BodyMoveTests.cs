/*
 * Checks where a body ends up after fixed physics steps, driven by a requested position, a
 * velocity or gravity. A test creates the host first, places colliders by centre and full size,
 * attaches a body, sets the motion and then runs steps. The expected stops follow from geometry:
 * the near face of the wall less half the body's width. Most comparisons allow a rounding error in
 * the third decimal, because the stop is computed from a sweep.
 */
using System.Numerics;
using static Zandrivel.Engine.Tests.Physics.PhysicsFixture;

namespace Zandrivel.Engine.Tests.Physics;

public class BodyMoveTests
{
    [Fact]
    public void A_body_pushed_into_a_wall_stops_at_its_face()
    {
        // The wall spans x 2.5 to 3.5 and the hero is 0.5 wide on each side, so its centre must
        // stop at 2 although 5 was asked for.
        using var host = NewHost();
        Box("wall", new Vector2(3, 0), new Vector2(1, 10));
        var body = Box("hero", Vector2.Zero, Vector2.One).WithBody();

        body.MovePosition(new Vector2(5, 0));
        host.PhysicsSteps(1);

        Assert.Equal(2f, body.Position.X, 3);
        Assert.Equal(0f, body.Position.Y, 3);
    }

    [Fact]
    public void A_body_pushed_diagonally_into_a_wall_slides_along_it()
    {
        using var host = NewHost();
        Box("wall", new Vector2(3, 0), new Vector2(1, 20));
        var body = Circle("hero", Vector2.Zero, 0.5f).WithBody();

        // The target is taken from the current position each time, so the blocked x part does not
        // pile up. Ten moves of 0.5 give y = 5, which the wall's half height of 10 still covers.
        for (var i = 0; i < 10; i++)
        {
            body.MovePosition(body.Position + new Vector2(1, 0.5f));
            host.PhysicsSteps(1);
        }

        Assert.Equal(2f, body.Position.X, 3);
        Assert.Equal(5f, body.Position.Y, 3);
    }

    [Fact]
    public void A_fast_move_does_not_jump_through_a_thin_wall()
    {
        using var host = NewHost();
        Box("wall", new Vector2(5, 0), new Vector2(0.1f, 4));
        var body = Box("hero", Vector2.Zero, new Vector2(0.5f, 0.5f)).WithBody();

        // One step asks for 20 units past a wall only 0.1 thick, so a check of the end position
        // alone would miss it. The near face is at 4.95 and the hero's half width is 0.25, which
        // gives the limit of 4.7.
        body.MovePosition(new Vector2(20, 0));
        host.PhysicsSteps(1);

        Assert.True(body.Position.X <= 4.7f, $"the body got to {body.Position.X}");
    }

    [Theory]
    [InlineData(RigidbodyType2D.Kinematic, false, 5f)]  // a kinematic body goes through everything
    [InlineData(RigidbodyType2D.Dynamic, true, 5f)]     // triggers never block
    [InlineData(RigidbodyType2D.Dynamic, false, 2f)]
    public void What_stops_a_body(RigidbodyType2D type, bool wallIsTrigger, float expectedX)
    {
        using var host = NewHost();
        Box("wall", new Vector2(3, 0), new Vector2(1, 10), trigger: wallIsTrigger);
        var body = Box("hero", Vector2.Zero, Vector2.One).WithBody(type);

        body.MovePosition(new Vector2(5, 0));
        host.PhysicsSteps(1);

        Assert.Equal(expectedX, body.Position.X, 3);
    }

    [Fact]
    public void A_body_is_not_stopped_by_its_own_child_colliders()
    {
        using var host = NewHost();
        var body = Box("hero", Vector2.Zero, Vector2.One).WithBody();
        // The shield spans x 0.3 to 1.3 and so overlaps the hero from the start. If it counted as
        // an obstacle, the body could not reach 3.
        Box("shield", new Vector2(0.8f, 0), Vector2.One, parent: body.Transform);

        body.MovePosition(new Vector2(3, 0));
        host.PhysicsSteps(1);

        Assert.Equal(3f, body.Position.X, 3);
    }

    [Fact]
    public void Velocity_moves_a_body_each_step_and_loses_the_part_that_runs_into_a_wall()
    {
        using var host = NewHost();
        Box("wall", new Vector2(3, 0), new Vector2(1, 50));
        var body = Circle("hero", Vector2.Zero, 0.5f).WithBody();
        body.Velocity = new Vector2(4, 1);

        // Twenty-five steps of 0.02 s make half a second: y gains 0.5, and x gains 2, which is
        // just where the circle meets the face at 2.5. Only the x part of the velocity is lost
        // there.
        host.PhysicsSteps(25);

        Assert.Equal(2f, body.Position.X, 3);
        Assert.Equal(0.5f, body.Position.Y, 3);
        Assert.Equal(new Vector2(0, 1), body.Velocity);
    }

    [Fact]
    public void Gravity_pulls_only_bodies_with_a_gravity_scale()
    {
        using var host = NewHost();
        var floating = Circle("a", Vector2.Zero, 0.5f).WithBody();
        var falling = Circle("b", new Vector2(10, 0), 0.5f).WithBody();
        falling.GravityScale = 1;

        // Fifty steps are one second. The bound of -4 is loose, so the test proves a real fall
        // without fixing the exact distance.
        host.PhysicsSteps(50);

        Assert.Equal(Vector2.Zero, floating.Position);
        Assert.True(falling.Position.Y < -4, $"fell to {falling.Position.Y}");
    }

    [Fact]
    public void A_body_that_is_not_simulated_neither_moves_nor_blocks()
    {
        using var host = NewHost();
        var idle = Box("idle", new Vector2(3, 0), new Vector2(1, 10)).WithBody(RigidbodyType2D.Kinematic);
        idle.Simulated = false;
        idle.Velocity = new Vector2(1, 0);
        var body = Box("hero", Vector2.Zero, Vector2.One).WithBody();

        body.MovePosition(new Vector2(5, 0));
        host.PhysicsSteps(1);

        Assert.Equal(3f, idle.Position.X);
        Assert.Equal(5f, body.Position.X, 3);
        // The hero now covers x 4.5 to 5.5, so the only collider that could answer at x = 3 is the
        // idle one, and queries must skip it too.
        Assert.Null(host.Physics.OverlapPoint(new Vector2(3, 0)));
    }

    [Fact]
    public void A_move_is_applied_at_the_physics_step_not_at_once()
    {
        using var host = NewHost();
        var body = Box("hero", Vector2.Zero, Vector2.One).WithBody();

        body.MovePosition(new Vector2(1, 2));

        // Reading the position before the step is the point here: the request must be held, not
        // written through.
        Assert.Equal(Vector2.Zero, body.Position);
        host.PhysicsSteps(1);
        Assert.Equal(new Vector2(1, 2), body.Position);
    }
}
