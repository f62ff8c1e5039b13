/*
 * Builds the hosts, colliders and bodies used by the physics tests and records the contacts they
 * cause. A test makes a host, places colliders with Box or Circle, optionally chains WithBody and
 * adds a ContactLog, then advances time with PhysicsSteps. The builders take no host, and the
 * tests create theirs before calling them. ContactLog turns each callback into a line of text, so
 * tests can compare whole sequences.
 */
using System.Numerics;

namespace Zandrivel.Engine.Tests.Physics;

/// <summary>Small builders for scenes with colliders and bodies.</summary>
internal static class PhysicsFixture
{
    /// <summary>
    /// Exceptions thrown in hooks are set to surface, so a failing callback fails the test, and the
    /// fixed seed keeps runs repeatable.
    /// </summary>
    public static Host NewHost() => new(new HostOptions { ThrowHookExceptions = true, Seed = 7 });

    public static BoxCollider2D Box(string name, Vector2 position, Vector2 size, bool trigger = false, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = new Vector3(position, 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public static CircleCollider2D Circle(string name, Vector2 position, float radius, bool trigger = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(position, 0);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.IsTrigger = trigger;
        return circle;
    }

    public static Rigidbody2D WithBody(this Collider2D collider, RigidbodyType2D type = RigidbodyType2D.Dynamic)
    {
        var body = collider.AddComponent<Rigidbody2D>();
        body.BodyType = type;
        return body;
    }

    /// <summary>Runs exactly <paramref name="steps"/> physics steps, one per frame.</summary>
    public static void PhysicsSteps(this Host host, int steps)
    {
        // Each frame advances by exactly one fixed step, so a test can count enter, stay and exit
        // events by step.
        for (var i = 0; i < steps; i++) host.Step(GameTime.FixedStep);
    }
}

/// <summary>Writes every contact report its object receives, as "Enter:other" and so on.</summary>
internal sealed class ContactLog : Behaviour
{
    public readonly List<string> Events = new();
    public readonly List<Collision2D> Collisions = new();
    public Vector2 LastNormal;
    public Vector2 LastPoint;

    protected internal override void OnTriggerEnter2D(Collider2D other) => Events.Add("TriggerEnter:" + other.Name);
    protected internal override void OnTriggerStay2D(Collider2D other) => Events.Add("TriggerStay:" + other.Name);
    protected internal override void OnTriggerExit2D(Collider2D other) => Events.Add("TriggerExit:" + other.Name);
    protected internal override void OnCollisionEnter2D(Collision2D c) => Note("CollisionEnter:", c);
    protected internal override void OnCollisionStay2D(Collision2D c) => Note("CollisionStay:", c);
    /// <summary>
    /// An exit bypasses Note, so LastNormal and LastPoint keep the values of the latest enter or
    /// stay.
    /// </summary>
    protected internal override void OnCollisionExit2D(Collision2D c) => Events.Add("CollisionExit:" + c.GameObject.Name);

    private void Note(string what, Collision2D c)
    {
        Events.Add(what + c.GameObject.Name);
        LastNormal = c.Normal;
        LastPoint = c.Point;
    }

    /// <summary>
    /// Matches the whole text: "TriggerEnter:wall" does not count "TriggerEnter:wall2".
    /// </summary>
    public int Count(string e) => Events.Count(x => x == e);
}
