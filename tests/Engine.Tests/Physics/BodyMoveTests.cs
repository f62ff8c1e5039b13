/*
 * Pins down how a body travels: by a move to a point, by velocity and by gravity, and what walls,
 * slopes, triggers and its own children do to that travel. Each test builds a fresh host, places
 * boxes and circles through the fixture, gives some a body, runs whole physics steps and then
 * reads position or velocity. Moves are only requests until a step runs, so every expectation
 * after a move depends on the PhysicsSteps call before it. A step lasts 0.02 s, from which the
 * expected distances follow.
 */
using System.Numerics;
using static Zandrivel.Engine.Tests.Physics.PhysicsFixture;

namespace Zandrivel.Engine.Tests.Physics;

public class BodyMoveTests
{
    [Fact]
    public void A_body_pushed_into_a_wall_stops_at_its_face()
    {
        using var host = NewHost();
        Box("wall", new Vector2(3, 0), new Vector2(1, 10));
        var body = Box("hero", Vector2.Zero, Vector2.One).WithBody();

        body.MovePosition(new Vector2(5, 0));
        host.PhysicsSteps(1);

        // The wall's near face is at 3 - 0.5 = 2.5 and the hero's half width is 0.5, so its centre
        // stops at 2.
        Assert.Equal(2f, body.Position.X, 3);
        Assert.Equal(0f, body.Position.Y, 3);
    }

    [Fact]
    public void A_body_pushed_diagonally_into_a_wall_slides_along_it()
    {
        using var host = NewHost();
        Box("wall", new Vector2(3, 0), new Vector2(1, 20));
        var body = Circle("hero", Vector2.Zero, 0.5f).WithBody();

        for (var i = 0; i < 10; i++)
        {
            // Each target starts from where the body really is, so the x lost to the wall does not
            // pile up; y gains 0.5 in each of ten steps, 5 in all.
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

        body.MovePosition(new Vector2(20, 0));
        host.PhysicsSteps(1);

        // The near face is at 4.95 and the hero's half width 0.25, so 4.7 is the furthest the
        // centre may get; a body that jumped the wall would stand at 20.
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
        // The shield covers x from 0.3 to 1.3 and so overlaps the hero, whose right edge is at
        // 0.5, from the start. If it counted as an obstacle the hero could not reach 3.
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

        host.PhysicsSteps(25);

        // 25 steps are half a second: y travels 0.5, and x travels 4 × 0.5 = 2, just where the
        // ball of radius 0.5 meets the face at 2.5. Only the x part of the velocity is lost.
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

        host.PhysicsSteps(50);

        Assert.Equal(Vector2.Zero, floating.Position);
        // In 50 steps the fall is about 5, so -4 leaves room; the exact drop is checked in
        // A_falling_body_gains_speed_steadily.
        Assert.True(falling.Position.Y < -4, $"fell to {falling.Position.Y}");
    }

    [Fact]
    public void A_body_that_is_not_simulated_neither_moves_nor_blocks()
    {
        using var host = NewHost();
        var idle = Box("idle", new Vector2(3, 0), new Vector2(1, 10)).WithBody(RigidbodyType2D.Kinematic);
        idle.Simulated = false;
        // Without the switch above, this velocity would carry the idle body to 3.02 in one step,
        // which the exact comparison with 3 would catch.
        idle.Velocity = new Vector2(1, 0);
        var body = Box("hero", Vector2.Zero, Vector2.One).WithBody();

        body.MovePosition(new Vector2(5, 0));
        host.PhysicsSteps(1);

        Assert.Equal(3f, idle.Position.X);
        Assert.Equal(5f, body.Position.X, 3);
        // The hero has gone on to 5 and covers 4.5 to 5.5, so the only collider that could answer
        // at x = 3 is the idle one, and queries must skip it too.
        Assert.Null(host.Physics.OverlapPoint(new Vector2(3, 0)));
    }

    [Fact]
    public void A_move_is_applied_at_the_physics_step_not_at_once()
    {
        using var host = NewHost();
        var body = Box("hero", Vector2.Zero, Vector2.One).WithBody();

        body.MovePosition(new Vector2(1, 2));

        // The position must still read as the old one between the request and the step.
        Assert.Equal(Vector2.Zero, body.Position);
        host.PhysicsSteps(1);
        Assert.Equal(new Vector2(1, 2), body.Position);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(0f, -1f)]
    public void A_body_wider_than_a_cell_stops_at_a_wall_on_any_side(float dx, float dy)
    {
        using var host = NewHost();
        var dir = new Vector2(dx, dy);
        // a wall 1 thick across the way, its near face 4.5 from the start
        Box("wall", dir * 5, new Vector2(dx != 0 ? 1 : 40, dy != 0 ? 1 : 40));
        var body = Box("hero", Vector2.Zero, new Vector2(3, 3)).WithBody();

        // The target lies beyond the wall. With its face at 4.5 and the hero's half width 1.5, the
        // centre must stop 3 from the start, whichever way it goes.
        body.MovePosition(dir * 8);
        host.PhysicsSteps(1);

        Assert.True(Vector2.Distance(dir * 3, body.Position) < 1e-3f, $"stopped at {body.Position}");
    }

    [Fact]
    public void Hops_are_short_enough_for_the_narrowest_of_a_body_s_colliders()
    {
        using var host = NewHost();
        // a thin wall low down that only the body's small front collider meets; its big collider passes above
        Box("wall", new Vector2(10, 0), new Vector2(0.1f, 1));
        var body = Box("hero", new Vector2(0, 5), new Vector2(4, 4)).WithBody();
        // The nose stands at y = 0 in the world although its parent is at y = 5, so it meets the
        // wall, whose top is at 0.5, while the hero's underside is at 3. Hops sized by the 4 wide
        // hero could carry this 0.1 wide collider past the wall.
        Box("nose", new Vector2(3, 0), new Vector2(0.1f, 0.8f), parent: body.Transform);

        body.MovePosition(new Vector2(20, 5));
        host.PhysicsSteps(1);

        // The nose's front starts at 3.05 and the wall's face is at 9.95, so the whole body
        // travels 6.9.
        Assert.Equal(6.9f, body.Position.X, 3);
    }

    [Fact]
    public void A_body_pushed_up_a_slope_under_a_ceiling_is_pushed_out_of_both_in_turn()
    {
        using var host = NewHost();
        var ceiling = Box("ceiling", new Vector2(0, 1.5f), new Vector2(20, 1));
        var slope = Box("slope", new Vector2(3, -1), new Vector2(3, 3));
        // Turned by 45° the box has its left corner near (0.88, -1) and its top near (3, 1.12),
        // above the ceiling's underside at 1. The way therefore narrows to nothing, and the ball,
        // 1 across, must jam in the wedge.
        slope.Transform.EulerAngles = new Vector3(0, 0, 45);
        var hero = Circle("hero", new Vector2(0, 0.45f), 0.5f);
        var body = hero.WithBody();

        body.MovePosition(new Vector2(4, 0.45f));
        host.PhysicsSteps(1);

        // out of the slope into the ceiling, out of that back into the slope: four rounds of pushes leave a few
        // hundredths in a wedge this sharp, one round a third of the ball
        Assert.True(ShapeOverlap.Depth(hero.Shape, ceiling.Shape, out _) < 0.05f, $"into the ceiling at {body.Position}");
        Assert.True(ShapeOverlap.Depth(hero.Shape, slope.Shape, out _) < 0.05f, $"into the slope at {body.Position}");
        // A ball touching both would have its centre near x = 1.67; this looser bound rules out a
        // body that passes the depth checks by hardly moving.
        Assert.True(body.Position.X > 0.5f, $"got no further than {body.Position}");
    }

    [Fact]
    public void A_body_squeezed_between_walls_stays_between_them()
    {
        using var host = NewHost();
        Box("left", new Vector2(-0.9f, 0), new Vector2(1, 10));
        Box("right", new Vector2(0.9f, 0), new Vector2(1, 10));
        var body = Box("hero", new Vector2(0, -8), Vector2.One).WithBody();

        // The gap runs from -0.4 to 0.4, narrower than the hero, so no place in it is free of
        // overlap. The hero starts below the walls, which end at y = -5, and the range asks only
        // that its centre is not thrown out to either side.
        body.MovePosition(new Vector2(0.2f, 0));
        host.PhysicsSteps(1);

        Assert.InRange(body.Position.X, -0.4f, 0.4f);
    }

    [Fact]
    public void Velocity_loses_both_parts_that_run_into_a_corner()
    {
        using var host = NewHost();
        Box("wall", new Vector2(3, 0), new Vector2(1, 20));
        Box("ceiling", new Vector2(0, 3), new Vector2(20, 1));
        var body = Circle("hero", Vector2.Zero, 0.5f).WithBody();
        body.Velocity = new Vector2(4, 3);

        host.PhysicsSteps(40);

        // Free travel in 40 steps would be 3.2 by 2.4; both faces are at 2.5, so the ball of
        // radius 0.5 ends at 2 on each axis.
        Assert.Equal(new Vector2(2, 2), body.Position);
        Assert.Equal(Vector2.Zero, body.Velocity);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void A_falling_body_gains_speed_steadily(float gravityScale)
    {
        using var host = NewHost();
        var body = Circle("ball", Vector2.Zero, 0.5f).WithBody();
        body.GravityScale = gravityScale;

        host.PhysicsSteps(50);

        // after n steps of dt the speed is n g dt and the drop g dt² n (n + 1) / 2
        Assert.Equal(-9.81f * 50 * 0.02f * gravityScale, body.Velocity.Y, 3);
        // 1275 is 50 × 51 / 2. It holds only if a step adds gravity to the velocity before moving
        // the body; the other order would give 50 × 49 / 2 = 1225.
        Assert.Equal(-9.81f * 0.0004f * 1275 * gravityScale, body.Position.Y, 3);
    }

    [Fact]
    public void After_a_move_to_a_point_the_body_travels_by_its_velocity_again()
    {
        using var host = NewHost();
        var body = Box("hero", Vector2.Zero, Vector2.One).WithBody(RigidbodyType2D.Kinematic);
        body.Velocity = new Vector2(1, 0);

        body.MovePosition(new Vector2(5, 5));
        host.PhysicsSteps(1);
        // The exact match shows that the velocity adds nothing in the step that carries out the
        // move; the ten steps after it add 10 × 0.02 × 1 = 0.2.
        Assert.Equal(new Vector2(5, 5), body.Position);
        host.PhysicsSteps(10);

        Assert.Equal(5.2f, body.Position.X, 4);
    }

    [Fact]
    public void A_move_asked_of_a_body_that_is_then_switched_off_is_dropped()
    {
        using var host = NewHost();
        var body = Box("hero", Vector2.Zero, Vector2.One).WithBody(RigidbodyType2D.Kinematic);

        body.MovePosition(new Vector2(5, 5));
        body.Enabled = false;
        // A step has to pass while the body is off: the pending move must be gone by the time it
        // is switched on again, not merely delayed.
        host.PhysicsSteps(1);
        body.Enabled = true;
        host.PhysicsSteps(1);

        Assert.Equal(Vector2.Zero, body.Position);
    }
}
