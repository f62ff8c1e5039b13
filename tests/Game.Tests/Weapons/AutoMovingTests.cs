/*
 * Checks how a moving object changes heading when it meets a wall. The first test calls the
 * reflection formula directly with a heading and a wall normal. The others build a kinematic body
 * and a tagged wall, step the physics until they touch, and read the heading afterwards.
 */
using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Weapons;

using Zandrivel.Game.Weapons;

public class AutoMovingTests : IDisposable
{
    private readonly Host _host = TestHosts.Create();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Headings are degrees counter-clockwise from up, so 90 is left and 270 is right. At 45 the
    /// direction is (-0.7, 0.7); a normal of (1, 0) flips x, giving (0.7, 0.7), which is 315. A
    /// square hit on the ceiling turns 0 into 180, and the extra 5 makes 185.
    /// </summary>
    [Theory]
    // heading up-left (45°) into a wall on the left: leaves up-right
    [InlineData(45f, 1f, 0f, 315f)]
    // heading down-right (225°) into a floor below... the wall's normal points up: leaves up-right
    [InlineData(225f, 0f, 1f, 315f)]
    // heading up into a ceiling at a slant
    [InlineData(330f, 0f, -1f, 210f)]
    // head-on: straight back, turned 5° further
    [InlineData(0f, 0f, -1f, 185f)]
    [InlineData(90f, 1f, 0f, 275f)]
    public void A_heading_is_reflected_off_the_wall_and_a_square_hit_turns_five_degrees_more(float heading, float nx, float ny, float expected)
    {
        Assert.Equal(expected, AutoMoving.Bounce(heading, new Vector2(nx, ny)), 2);
    }

    /// <summary>
    /// The velocity points along x whatever the heading, so callers pass 270 to make the two agree.
    /// </summary>
    private AutoMoving Mover(Vector2 at, float heading, float speed)
    {
        var go = new GameObject("Walker");
        go.Transform.Position = new Vector3(at, 0f);
        go.Transform.EulerAngles = new Vector3(0, 0, heading);
        var collider = go.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(0.5f, 0.5f);
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        body.Velocity = new Vector2(speed, 0f);
        var mover = go.AddComponent<AutoMoving>();
        mover.Collider2D = collider;
        return mover;
    }

    private static void Wall(string tag, Vector2 at)
    {
        var wall = new GameObject("Wall") { Tag = tag };
        wall.Transform.Position = new Vector3(at, 0f);
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 10f);
    }

    [Fact]
    public void Touching_a_block_reflects_the_heading_and_the_object_turns_towards_it()
    {
        var mover = Mover(new Vector2(0, 0), 270f, 3f);
        Wall(AutoMoving.BLOCK_TAG, new Vector2(1.5f, 0));
        _host.Step(HostLayer.Frame);
        Assert.Equal(270f, mover.Direction.Z, 2);

        // The gap is 0.75 (wall face at 1, mover edge at 0.25), so at speed 3 they meet after
        // about 0.25 s. A square hit turns 270 into 90, plus 5.
        _host.StepSeconds(0.5f, HostLayer.Frame);

        Assert.Equal(95f, mover.Direction.Z, 2);
        _host.StepSeconds(1f, HostLayer.Frame);
        // The heading changes at the hit but the rotation follows gradually, hence the extra
        // second and the whole-degree tolerance.
        Assert.Equal(95f, mover.Transform.EulerAngles.Z, 0);
    }

    [Fact]
    public void Other_colliders_leave_the_heading_alone()
    {
        var mover = Mover(new Vector2(0, 0), 270f, 3f);
        Wall("Untagged", new Vector2(1.5f, 0));

        _host.StepSeconds(0.5f, HostLayer.Frame);

        Assert.Equal(270f, mover.Direction.Z, 2);
    }
}
