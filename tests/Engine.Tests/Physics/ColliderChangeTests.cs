/*
 * Changes colliders that the physics world already knows and checks that nothing goes on using the
 * old shape. The cases sit in dictionaries keyed by name, and the theories receive the names and
 * look up the change and what it should lead to. Each of those tests first runs a step so the old
 * shape is in the world, applies the change, and then looks again. Point queries are asked before
 * the next step, trigger events and blocking after it.
 */
using System.Numerics;
using static Zandrivel.Engine.Tests.Physics.PhysicsFixture;

namespace Zandrivel.Engine.Tests.Physics;

/// <summary>
/// Colliders moved, turned, scaled and resized after they joined the world, as a ring of blades is: queries see the new
/// shape at once, contacts and blocking from the next step.
/// </summary>
public class ColliderChangeTests
{
    /// <summary>A hero with a body, a ring under it and a blade on the ring: a trigger 0.25 × 0.7 held out at (0, 1).</summary>
    private sealed record Ring(Transform Hero, Transform Holder, BoxCollider2D Blade, ContactLog Log);

    /// <summary>
    /// The body is on the hero, two levels above the blade, so the blade moves and reports through
    /// it. The blade is held out by its offset and not by its position, so turning or scaling the
    /// holder swings or stretches that offset as well.
    /// </summary>
    private static Ring NewRing()
    {
        var hero = new GameObject("hero");
        hero.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var holder = new GameObject("holder", hero.Transform);
        var blade = Box("blade", Vector2.Zero, new Vector2(0.25f, 0.7f), trigger: true, parent: holder.Transform);
        blade.Offset = new Vector2(0, 1);
        return new Ring(hero.Transform, holder.Transform, blade, blade.AddComponent<ContactLog>());
    }

    /// <summary>
    /// Reached is a point the blade covers only after the change, Left one it covers only before;
    /// null means there is no such point to test. Made longer, the blade spans y from -0.5 to 2.5:
    /// it gains 2.3 and gives up nothing. Scaled by two, it spans 1.3 to 2.7 instead of 0.65 to
    /// 1.35, so it gains 2.5 and loses 0.7.
    /// </summary>
    private static readonly Dictionary<string, (Action<Ring> Change, Vector2? Reached, Vector2? Left)> Changes = new()
    {
        ["blade held further out"] = (r => r.Blade.Offset = new Vector2(0, 3), new(0, 3), new(0, 1)),
        ["blade made longer"] = (r => r.Blade.Size = new Vector2(0.25f, 3), new(0, 2.3f), null),
        ["blade made thinner"] = (r => r.Blade.Size = new Vector2(0.04f, 0.7f), null, new(0.1f, 1)),
        ["ring turned a quarter"] = (r => r.Holder.LocalEulerAngles = new Vector3(0, 0, 90), new(-1, 0), new(0, 1)),
        ["ring scaled up"] = (r => r.Holder.LocalScale = new Vector3(2, 2, 1), new(0, 2.5f), new(0, 0.7f)),
        ["hero moved"] = (r => r.Hero.Position = new Vector3(5, 0, 0), new(5, 1), new(0, 1)),
        ["blade moved on the ring"] = (r => r.Blade.Transform.LocalPosition = new Vector3(2, 0, 0), new(2, 1), new(0, 1)),
    };

    /// <summary>
    /// Taken from the keys, so a new entry in the dictionary becomes a test case by itself.
    /// </summary>
    public static TheoryData<string> ChangeNames => new(Changes.Keys);

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void A_blade_changed_after_it_joined_cuts_where_it_now_is(string change)
    {
        using var host = NewHost();
        var ring = NewRing();
        var (apply, reached, left) = Changes[change];
        if (reached is { } ahead) Circle("ahead", ahead, 0.02f);
        if (left is { } behind) Circle("behind", behind, 0.02f);
        host.PhysicsSteps(1);
        // The exit expected later needs this enter first, and the marker ahead must not be touched
        // yet.
        Assert.Equal(left == null ? [] : ["TriggerEnter:behind"], ring.Log.Events);
        ring.Log.Events.Clear();

        apply(ring);

        // Asked before any further step, so an answer from the old shape would fail here.
        if (reached is { } now) Assert.Contains(ring.Blade, Found(host, now));
        if (left is { } before) Assert.DoesNotContain(ring.Blade, Found(host, before));
        host.PhysicsSteps(1);
        var expected = new List<string>();
        if (reached != null) expected.Add("TriggerEnter:ahead");
        if (left != null) expected.Add("TriggerExit:behind");
        // Sorted on both sides, because the order of an enter and an exit within one step is not
        // what is tested.
        Assert.Equal(expected.Order(), ring.Log.Events.Order());
    }

    /// <summary>
    /// Gathers all hits, since the small marker circle covers the same point and a query for one
    /// collider might return that instead of the blade.
    /// </summary>
    private static List<Collider2D> Found(Host host, Vector2 point)
    {
        var found = new List<Collider2D>();
        host.Physics.OverlapPointAll(point, found);
        return found;
    }

    [Fact]
    public void A_turning_ring_cuts_an_enemy_once_a_turn()
    {
        using var host = NewHost();
        var ring = NewRing();
        Circle("enemy", new Vector2(0, -1), 0.1f);

        // 48 steps of 15° reach 705°, which takes the blade past the enemy a second time and clear
        // of it, so the second exit is counted too.
        for (var step = 0; step < 48; step++)
        {
            ring.Holder.LocalEulerAngles = new Vector3(0, 0, step * 15f);
            host.PhysicsSteps(1);
        }

        // two turns: the blade comes round to the enemy at 180° and again at 540°
        Assert.Equal(2, ring.Log.Count("TriggerEnter:enemy"));
        Assert.Equal(2, ring.Log.Count("TriggerExit:enemy"));
    }

    [Fact]
    public void A_circle_grown_after_it_joined_is_met_at_its_new_edge()
    {
        using var host = NewHost();
        var aura = Circle("aura", Vector2.Zero, 0.5f, trigger: true);
        aura.WithBody(RigidbodyType2D.Kinematic);
        var log = aura.AddComponent<ContactLog>();
        Circle("enemy", new Vector2(1.5f, 0), 0.1f);
        host.PhysicsSteps(1);
        Assert.Empty(log.Events);

        // The enemy's near edge is at 1.5 - 0.1 = 1.4. A radius of 1.45 reaches it and 1.35 does
        // not, so one growth and one shrink give one enter and one exit.
        aura.Radius = 1.45f;
        Assert.Same(aura, host.Physics.OverlapPoint(new Vector2(1.44f, 0)));
        host.PhysicsSteps(1);
        aura.Radius = 1.35f;
        host.PhysicsSteps(1);

        Assert.Equal(["TriggerEnter:enemy", "TriggerExit:enemy"], log.Events);
    }

    /// <summary>
    /// StopsAt is the wall's near face less the hero's half width: 3 wide, the face is at 1.5 and
    /// the hero stops at 1. A flat wall at the hero's height still blocks; shifted down by 2 it
    /// lies below the hero's underside at -0.5 and lets it through to 5.
    /// </summary>
    private static readonly Dictionary<string, (Action<BoxCollider2D> Change, float StopsAt)> WallChanges = new()
    {
        // the hero, 1 wide, walks right from 0 to 5 into a wall 1 wide at x = 3
        ["left alone"] = (_ => { }, 2f),
        ["made wider"] = (w => w.Size = new Vector2(3, 10), 1f),
        ["moved nearer"] = (w => w.Transform.Position = new Vector3(2, 0, 0), 1f),
        ["held nearer by its offset"] = (w => w.Offset = new Vector2(-0.5f, 0), 1.5f),
        ["moved out of the way"] = (w => w.Transform.Position = new Vector3(3, 20, 0), 5f),
        ["made flat"] = (w => w.Size = new Vector2(1, 0.1f), 2f),
        ["shrunk away below the path"] = (w => { w.Size = new Vector2(1, 0.1f); w.Offset = new Vector2(0, -2); }, 5f),
    };

    public static TheoryData<string> WallChangeNames => new(WallChanges.Keys);

    [Theory]
    [MemberData(nameof(WallChangeNames))]
    public void A_wall_changed_after_it_joined_blocks_where_it_now_is(string change)
    {
        using var host = NewHost();
        var wall = Box("wall", new Vector2(3, 0), new Vector2(1, 10));
        var body = Box("hero", Vector2.Zero, Vector2.One).WithBody();
        // Puts the wall into the world with its first shape; without this step the change would
        // only be part of the setup.
        host.PhysicsSteps(1);

        WallChanges[change].Change(wall);
        body.MovePosition(new Vector2(5, 0));
        host.PhysicsSteps(1);

        Assert.Equal(WallChanges[change].StopsAt, body.Position.X, 3);
    }
}
