/*
 * Runs small scenes through the physics step and checks which enter, stay and exit reports each
 * side of a contact receives. Each test makes its own host, builds boxes and circles with the
 * fixture, puts a body on a side that should report, and attaches ContactLog components that
 * gather strings such as "TriggerEnter:runner". PhysicsSteps then advances the world, so the
 * number of steps decides how many stay entries a log holds. The nested behaviours act from inside
 * the callbacks or record the order in which they arrive.
 */
using System.Numerics;
using static Zandrivel.Engine.Tests.Physics.PhysicsFixture;

namespace Zandrivel.Engine.Tests.Physics;

public class ContactTests
{
    /// <summary>
    /// The runner touches the gate's near face at 2.5 once its centre reaches 2.25 and clears the
    /// far face at 3.5 once it reaches 3.75. With steps of 0.02 s and a speed of 5, the 60 steps
    /// carry it 6 units, so the enter, the stays and the exit all fall within the run.
    /// </summary>
    [Fact]
    public void A_trigger_passed_through_reports_enter_once_stays_while_inside_and_exit_once()
    {
        using var host = NewHost();
        var gate = Box("gate", new Vector2(3, 0), new Vector2(1, 4), trigger: true);
        var gateLog = gate.AddComponent<ContactLog>();
        var runner = Circle("runner", Vector2.Zero, 0.25f);
        var runnerLog = runner.AddComponent<ContactLog>();
        runner.WithBody(RigidbodyType2D.Kinematic).Velocity = new Vector2(5, 0);

        host.PhysicsSteps(60);

        Assert.Equal(1, gateLog.Count("TriggerEnter:runner"));
        Assert.Equal(1, gateLog.Count("TriggerExit:runner"));
        Assert.Equal(1, runnerLog.Count("TriggerEnter:gate"));
        Assert.Equal(1, runnerLog.Count("TriggerExit:gate"));
        // Inside for (1 + 0.5) / 5 s = 15 steps, less the entering one.
        Assert.InRange(gateLog.Count("TriggerStay:runner"), 13, 15);
        // The counts alone would accept any order; the first and last entries prove that no stay
        // precedes the enter or follows the exit.
        Assert.Equal("TriggerEnter:runner", gateLog.Events[0]);
        Assert.Equal("TriggerExit:runner", gateLog.Events[^1]);
        Assert.Equal(0, host.Physics.ContactCount);
    }

    /// <summary>
    /// Each name picks a branch of the switch in the test below. A name added here without its own
    /// case falls to the default branch, which destroys just the collider.
    /// </summary>
    public static TheoryData<string> WaysToLeave => new() { "disable collider", "deactivate object", "destroy object", "destroy collider" };

    [Theory]
    [MemberData(nameof(WaysToLeave))]
    public void A_collider_that_leaves_the_world_gives_the_other_side_one_exit(string how)
    {
        using var host = NewHost();
        var pickup = Box("pickup", Vector2.Zero, Vector2.One, trigger: true);
        var pickupLog = pickup.AddComponent<ContactLog>();
        // It spans x from -0.05 to 0.45, inside the pickup's -0.5 to 0.5, so the two overlap from
        // the first step without any movement.
        var blade = Box("blade", new Vector2(0.2f, 0), new Vector2(0.5f, 0.5f), trigger: true);
        blade.WithBody(RigidbodyType2D.Kinematic);
        var bladeLog = blade.AddComponent<ContactLog>();
        host.PhysicsSteps(2);
        Assert.Equal(1, bladeLog.Count("TriggerEnter:pickup"));

        switch (how)
        {
            case "disable collider": pickup.Enabled = false; break;
            case "deactivate object": pickup.GameObject.SetActive(false); break;
            case "destroy object": GameObject.Destroy(pickup.GameObject); break;
            default: GameObject.Destroy(pickup); break;
        }
        // More steps than the exit needs, so that an exit reported again on a later step would
        // raise the count above 1.
        host.PhysicsSteps(3);

        Assert.Equal(1, bladeLog.Count("TriggerExit:pickup"));
        Assert.Equal(0, host.Physics.ContactCount);
        // The side that leaves hears its own exit only if its object is still active: a disabled
        // collider's log gets one, while a deactivated or destroyed object's log gets none.
        // Nothing is asserted here for the destroyed collider's own side.
        if (how == "disable collider") Assert.Equal(1, pickupLog.Count("TriggerExit:blade"));
        if (how is "deactivate object" or "destroy object") Assert.DoesNotContain("TriggerExit:blade", pickupLog.Events);
    }

    /// <summary>
    /// Each change is followed by exactly one step, since a second step in the same state would add
    /// a stay and break the exact list. The second enter shows that the exit cleared the pair and
    /// left it free to start afresh.
    /// </summary>
    [Fact]
    public void A_collider_switched_back_on_enters_again()
    {
        using var host = NewHost();
        var pickup = Box("pickup", Vector2.Zero, Vector2.One, trigger: true);
        var blade = Box("blade", Vector2.Zero, new Vector2(0.5f, 0.5f), trigger: true);
        blade.WithBody(RigidbodyType2D.Kinematic);
        var log = blade.AddComponent<ContactLog>();
        host.PhysicsSteps(1);

        pickup.Enabled = false;
        host.PhysicsSteps(1);
        pickup.Enabled = true;
        host.PhysicsSteps(1);

        Assert.Equal(["TriggerEnter:pickup", "TriggerExit:pickup", "TriggerEnter:pickup"], log.Events);
    }

    /// <summary>
    /// The collider goes off in the middle of the dispatch that reports the contact. The log on the
    /// same object must still get the enter, then one exit and no stay, so the reporting has to
    /// cope with a collider changing under it.
    /// </summary>
    [Fact]
    public void A_handler_may_switch_its_own_trigger_off_while_being_told_about_it()
    {
        using var host = NewHost();
        var pickup = Box("pickup", Vector2.Zero, Vector2.One, trigger: true);
        pickup.AddComponent<SwitchOffOnEnter>();
        var log = pickup.AddComponent<ContactLog>();
        Box("blade", Vector2.Zero, new Vector2(0.5f, 0.5f), trigger: true).WithBody(RigidbodyType2D.Kinematic);

        host.PhysicsSteps(3);

        Assert.False(pickup.Enabled);
        Assert.Equal(["TriggerEnter:blade", "TriggerExit:blade"], log.Events);
    }

    /// <summary>
    /// The boxes share the same place and one is a trigger, so the missing body is the only thing
    /// that keeps the logs empty.
    /// </summary>
    [Fact]
    public void Two_colliders_without_a_body_never_report()
    {
        using var host = NewHost();
        var a = Box("a", Vector2.Zero, Vector2.One, trigger: true).AddComponent<ContactLog>();
        var b = Box("b", Vector2.Zero, Vector2.One).AddComponent<ContactLog>();

        host.PhysicsSteps(3);

        Assert.Empty(a.Events);
        Assert.Empty(b.Events);
    }

    [Fact]
    public void Colliders_of_one_body_never_touch_each_other()
    {
        using var host = NewHost();
        var hero = Box("hero", Vector2.Zero, Vector2.One);
        hero.WithBody();
        var log = hero.AddComponent<ContactLog>();
        // The child has no body of its own, so it belongs to the hero's. Both boxes cover the same
        // square and would report at once if they were treated as separate bodies.
        Box("bodyTrigger", Vector2.Zero, Vector2.One, trigger: true, parent: hero.Transform);

        host.PhysicsSteps(3);

        Assert.Empty(log.Events);
    }

    /// <summary>
    /// The block's near face lies 2 from the origin and the hero's radius is 0.5, so the hero halts
    /// with its centre at 1.5. The first step takes it to 1, the second makes contact, and the
    /// remaining steps only push.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(0f, -1f)]
    public void Collision_normals_point_towards_the_receiver(float dx, float dy)
    {
        using var host = NewHost();
        var dir = new Vector2(dx, dy);
        var block = Box("block", dir * 3, new Vector2(2, 2));
        block.Tag = "Block";
        var blockLog = block.AddComponent<ContactLog>();
        var hero = Circle("hero", Vector2.Zero, 0.5f);
        var heroLog = hero.AddComponent<ContactLog>();
        var body = hero.WithBody();

        for (var i = 0; i < 5; i++)
        {
            // The target is set anew from the current position before each step, which keeps the
            // hero pressing on the block after it has been stopped.
            body.MovePosition(body.Position + dir);
            host.PhysicsSteps(1);
        }

        Assert.Equal(1, heroLog.Count("CollisionEnter:block"));
        Assert.True(heroLog.Count("CollisionStay:block") >= 2, "keeps touching while it pushes");
        // The two logs get opposite normals for the same contact: the hero's points from the block
        // back to the hero, and the block's points away from the hero.
        AssertNear(-dir, heroLog.LastNormal);
        AssertNear(dir, blockLog.LastNormal);
        AssertNear(dir * 2, heroLog.LastPoint);
        Assert.Equal("Block", host.Physics.OverlapPoint(dir * 2.5f, "Block")?.Tag);
    }

    [Fact]
    public void A_body_resting_against_a_wall_keeps_its_contact_and_exits_when_it_leaves()
    {
        using var host = NewHost();
        Box("wall", new Vector2(2, 0), new Vector2(2, 2));
        var hero = Box("hero", Vector2.Zero, Vector2.One);
        var log = hero.AddComponent<ContactLog>();
        var body = hero.WithBody();

        // The wall's left face is at 1 and the hero's half width is 0.5, so it stops at x 0.5,
        // short of the requested 1. There is no further move during the five steps: the contact
        // has to last while the body rests.
        body.MovePosition(new Vector2(1, 0));
        host.PhysicsSteps(5);
        // Read before the body leaves. Five steps give one enter and four stays.
        var staysWhileResting = log.Count("CollisionStay:wall");
        body.MovePosition(new Vector2(-2, 0));
        host.PhysicsSteps(2);

        Assert.Equal(1, log.Count("CollisionEnter:wall"));
        Assert.Equal(4, staysWhileResting);
        Assert.Equal(1, log.Count("CollisionExit:wall"));
    }

    [Theory]
    [InlineData(true, 0f, false)]      // triggers meet only when they overlap
    [InlineData(true, -0.01f, true)]
    [InlineData(false, 0f, true)]      // solids count as touching up to the skin apart
    [InlineData(false, 0.004f, true)]
    [InlineData(false, 0.006f, false)]
    public void Colliders_side_by_side_touch_by_their_kind(bool trigger, float gap, bool touch)
    {
        using var host = NewHost();
        var left = Box("left", Vector2.Zero, Vector2.One, trigger);
        left.WithBody(RigidbodyType2D.Kinematic);
        var log = left.AddComponent<ContactLog>();
        // Both boxes are 1 wide, so centres 1 + gap apart leave exactly that gap between the
        // facing sides; a negative gap is an overlap. The solid cases place the skin between 0.004
        // and 0.006.
        Box("right", new Vector2(1 + gap, 0), Vector2.One, trigger);

        host.PhysicsSteps(1);

        Assert.Equal(touch ? 1 : 0, log.Events.Count);
    }

    /// <summary>A body a hair's breadth from a wall, across a line between two cells of the grid, on each side of it.</summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(0f, -1f)]
    [InlineData(0f, 1f)]
    public void A_body_a_hair_from_a_wall_across_a_cell_line_keeps_its_contact(float dx, float dy)
    {
        using var host = NewHost();
        var dir = new Vector2(dx, dy);
        // the hero's side on the cell line at 2 from its centre (cells are 2 wide), the wall 0.003 beyond
        var hero = Box("hero", dir * -1, new Vector2(2, 2));
        hero.WithBody(RigidbodyType2D.Kinematic);
        var log = hero.AddComponent<ContactLog>();
        // The hero's front face lies at 0 along dir and the wall's near face at 0.503 - 0.5 =
        // 0.003, close enough for solids to touch. The wall lies wholly in the next cell, so a
        // search limited to the cells the hero covers would miss it.
        Box("wall", dir * 0.503f, Vector2.One);

        host.PhysicsSteps(1);

        Assert.Equal(["CollisionEnter:wall"], log.Events);
    }

    /// <summary>
    /// The runner starts clear of the gate, ending at 0.25 where the gate begins at 0.5, and is
    /// moved onto it from its own FixedUpdate. One step must therefore run the hooks, apply the
    /// move and only then report the enter.
    /// </summary>
    [Fact]
    public void Contact_reports_come_after_the_physics_step_hooks()
    {
        using var host = NewHost();
        var order = new List<string>();
        var gate = Box("gate", new Vector2(1, 0), Vector2.One, trigger: true);
        // The list has to be assigned before the first step, because both callbacks of the probe
        // add to it without a null check.
        gate.AddComponent<OrderProbe>().Order = order;
        var runner = Box("runner", Vector2.Zero, new Vector2(0.5f, 0.5f));
        runner.AddComponent<MoveInFixedUpdate>().Body = runner.WithBody(RigidbodyType2D.Kinematic);

        host.PhysicsSteps(1);

        Assert.Equal(["FixedUpdate", "TriggerEnter"], order);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        // The limit is on the distance between the two points, not on each axis. A NaN in the
        // result fails too, since the comparison is then false.
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }

    private sealed class SwitchOffOnEnter : Behaviour
    {
        /// <summary>
        /// Needs a collider on the same object; the lookup result is used without a null check.
        /// </summary>
        protected internal override void OnTriggerEnter2D(Collider2D other) => GetComponent<Collider2D>()!.Enabled = false;
    }

    private sealed class OrderProbe : Behaviour
    {
        public List<string> Order = null!;
        protected internal override void FixedUpdate() => Order.Add("FixedUpdate");
        protected internal override void OnTriggerEnter2D(Collider2D other) => Order.Add("TriggerEnter");
    }

    private sealed class MoveInFixedUpdate : Behaviour
    {
        public Rigidbody2D Body = null!;
        protected internal override void FixedUpdate() => Body.MovePosition(new Vector2(1, 0));
    }
}
