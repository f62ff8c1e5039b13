/*
 * Checks that the world's record of colliders and bodies stays right when components are switched
 * off, destroyed, moved or given another parent. Each test sets up a scene, makes the change
 * either before the first step or between steps, and then looks at the outcome through positions,
 * point queries, counts or contact logs. Several changes are made before a step has run, so work
 * still waiting for the next step must not bring back something that has since gone.
 */
using System.Numerics;
using static Zandrivel.Engine.Tests.Physics.PhysicsFixture;

namespace Zandrivel.Engine.Tests.Physics;

/// <summary>Which colliders and bodies the world keeps, and with which body each collider moves, as they come and go.</summary>
public class PhysicsWorldTests
{
    /// <summary>
    /// Each action takes the hero's body, the nose and the host. The ones that step first let the
    /// nose join the body before it is lost; the middle one loses it before any step has run.
    /// </summary>
    private static readonly Dictionary<string, Action<Rigidbody2D, BoxCollider2D, Host>> WaysToLoseANose = new()
    {
        ["switched off after it joined"] = (_, nose, host) => { host.PhysicsSteps(1); nose.Enabled = false; },
        ["switched off in the frame it joined"] = (_, nose, _) => nose.Enabled = false,
        ["moved onto another body"] = (_, nose, host) =>
        {
            host.PhysicsSteps(1);
            var other = new GameObject("other");
            other.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
            nose.Transform.SetParent(other.Transform);
        },
    };

    /// <summary>
    /// Only the names go into the theory data; the test looks the action up by name, so an entry
    /// added to the dictionary becomes a case by itself.
    /// </summary>
    public static TheoryData<string> WaysToLoseANoseNames => new(WaysToLoseANose.Keys);

    [Theory]
    [MemberData(nameof(WaysToLoseANoseNames))]
    public void A_collider_that_no_longer_moves_with_a_body_no_longer_stops_it(string how)
    {
        using var host = NewHost();
        // only the nose, held out in front of the body, would meet the wall
        Box("wall", new Vector2(6, 0), new Vector2(1, 1));
        var body = Box("hero", new Vector2(0, 3), Vector2.One).WithBody();
        var nose = Box("nose", new Vector2(2, 0), new Vector2(0.5f, 0.5f), parent: body.Transform);

        WaysToLoseANose[how](body, nose, host);
        // The hero's own box spans y 2.5 to 3.5 and passes above the wall, whose top is at 0.5. A
        // nose still counted with the body would hit the wall's face at 5.5 with its front edge at
        // 2.25 and stop the hero at x 3.25.
        body.MovePosition(new Vector2(8, 3));
        host.PhysicsSteps(1);

        Assert.Equal(8f, body.Position.X, 3);
    }

    [Fact]
    public void A_body_switched_off_is_moved_no_more_and_the_others_keep_their_pace()
    {
        using var host = NewHost();
        var first = Circle("first", Vector2.Zero, 0.5f).WithBody(RigidbodyType2D.Kinematic);
        var second = Circle("second", new Vector2(0, 5), 0.5f).WithBody(RigidbodyType2D.Kinematic);
        var third = Circle("third", new Vector2(0, 10), 0.5f).WithBody(RigidbodyType2D.Kinematic);
        foreach (var b in new[] { first, second, third }) b.Velocity = new Vector2(1, 0);

        // The first body added is the one switched off, so the two behind it show whether its
        // removal makes the world skip a body or move one twice.
        first.Enabled = false;
        host.PhysicsSteps(10);

        Assert.Equal(0f, first.Position.X);
        // Ten steps of 0.02 s at speed 1 make 0.2; a body left out would stand at 0 and one moved
        // twice per step at 0.4.
        Assert.Equal(0.2f, second.Position.X, 4);
        Assert.Equal(0.2f, third.Position.X, 4);
        Assert.Equal(2, host.Physics.BodyCount);
    }

    [Fact]
    public void A_collider_whose_own_body_leaves_moves_with_the_body_above_it()
    {
        using var host = NewHost();
        var ship = new GameObject("ship");
        var shipBody = ship.AddComponent<Rigidbody2D>();
        shipBody.BodyType = RigidbodyType2D.Kinematic;
        var turret = Box("turret", Vector2.Zero, Vector2.One, trigger: true, parent: ship.Transform);
        var turretBody = turret.WithBody(RigidbodyType2D.Kinematic);
        var log = turret.AddComponent<ContactLog>();
        Circle("mine", new Vector2(0.2f, 0), 0.2f);
        host.PhysicsSteps(1);

        host.Destroy(turretBody);
        // Carries out the destroy before the step, so that the step already runs with the ship's
        // body in charge of the turret.
        host.Lifecycle.FlushDestroys();
        host.PhysicsSteps(1);

        Assert.Same(shipBody, turret.AttachedRigidbody);
        // The mine has no body, so the contact lives on only because the turret passes straight to
        // the ship's body. An exit or a second enter here would mean the handover had broken the
        // pair.
        Assert.Equal(["TriggerEnter:mine", "TriggerStay:mine"], log.Events);
    }

    /// <summary>
    /// The wall's face at 2.5 stops the first box, half a unit wide from its centre, at x 2. The
    /// second moves at y 10, far above the wall's top at 2, so a stop found for the first must not
    /// carry over to it.
    /// </summary>
    [Fact]
    public void Bodies_moved_in_one_step_are_each_stopped_only_by_what_they_meet()
    {
        using var host = NewHost();
        Box("wall", new Vector2(3, 0), new Vector2(1, 4));
        var blocked = Box("blocked", Vector2.Zero, Vector2.One).WithBody();
        var free = Box("free", new Vector2(0, 10), Vector2.One).WithBody();

        blocked.MovePosition(new Vector2(5, 0));
        free.MovePosition(new Vector2(5, 10));
        host.PhysicsSteps(1);

        Assert.Equal(2f, blocked.Position.X, 3);
        Assert.Equal(5f, free.Position.X, 3);
    }

    [Theory]
    [InlineData(0)]  // the first one added
    [InlineData(1)]
    [InlineData(2)]  // the last one added
    public void One_of_an_object_s_colliders_switched_off_and_on_moves_with_it_as_before(int which)
    {
        using var host = NewHost();
        var go = new GameObject("crate");
        // ToArray matters: the query is lazy, and each further pass over it would add three more
        // colliders to the object.
        var boxes = Enumerable.Range(0, 3).Select(i =>
        {
            var b = go.AddComponent<BoxCollider2D>();
            b.Offset = new Vector2(i * 2, 0);
            return b;
        }).ToArray();

        boxes[which].Enabled = false;
        go.Transform.Position = new Vector3(10, 0, 0);
        // Asked before any step has run, so switching a collider off must hide it from queries at
        // once, even after its object has moved.
        Assert.Null(host.Physics.OverlapPoint(new Vector2(10 + which * 2, 0)));
        boxes[which].Enabled = true;
        go.Transform.Position = new Vector3(20, 0, 0);
        host.PhysicsSteps(1);

        for (var i = 0; i < 3; i++)
        {
            // The boxes sit at offsets 0, 2 and 4, so they must be found at 20, 22 and 24 and no
            // longer at 10, 12 and 14. Asking for the very instance shows that none has taken
            // another's place.
            Assert.Same(boxes[i], host.Physics.OverlapPoint(new Vector2(20 + i * 2, 0)));
            Assert.Null(host.Physics.OverlapPoint(new Vector2(10 + i * 2, 0)));
        }
        Assert.Equal(3, host.Physics.ColliderCount);
    }

    [Fact]
    public void A_collider_moved_and_switched_off_before_the_step_is_gone_from_the_grid()
    {
        using var host = NewHost();
        var rock = Box("rock", Vector2.Zero, Vector2.One);
        var bush = Box("bush", new Vector2(-5, 0), Vector2.One);
        var other = Box("other", new Vector2(5, 0), Vector2.One);
        host.PhysicsSteps(1);

        // The move and the resize each leave the grid out of date just before the collider goes
        // off. The next step must not put either one back, at its old place or its new one.
        rock.Transform.Position = new Vector3(2, 0, 0);
        rock.Enabled = false;
        bush.Size = new Vector2(3, 3);
        bush.Enabled = false;
        host.PhysicsSteps(1);

        Assert.Null(host.Physics.OverlapPoint(Vector2.Zero));
        Assert.Null(host.Physics.OverlapPoint(new Vector2(2, 0)));
        Assert.Null(host.Physics.OverlapPoint(new Vector2(-5, 0)));
        Assert.Same(other, host.Physics.OverlapPoint(new Vector2(5, 0)));
    }

    [Fact]
    public void A_pair_whose_reporting_side_changes_stays_one_contact()
    {
        using var host = NewHost();
        var a = Box("a", Vector2.Zero, Vector2.One);
        var aBody = a.WithBody(RigidbodyType2D.Kinematic);
        var aLog = a.AddComponent<ContactLog>();
        var b = Box("b", new Vector2(0.8f, 0), Vector2.One);
        var bLog = b.AddComponent<ContactLog>();
        host.PhysicsSteps(1);

        // the body goes from a to b: b reports the pair from now on
        host.Destroy(aBody);
        // The new body is added before the old one's destroy is carried out, so no step ever sees
        // the pair without a body.
        b.WithBody(RigidbodyType2D.Kinematic);
        host.Lifecycle.FlushDestroys();
        host.PhysicsSteps(2);

        Assert.Equal(["CollisionEnter:b", "CollisionStay:b", "CollisionStay:b"], aLog.Events);
        Assert.Equal(["CollisionEnter:a", "CollisionStay:a", "CollisionStay:a"], bLog.Events);
        // The normals still point towards each receiver, a to the left and b to the right,
        // although the other side now reports the pair.
        Assert.Equal(new Vector2(-1, 0), aLog.LastNormal);
        Assert.Equal(new Vector2(1, 0), bLog.LastNormal);
    }
}
