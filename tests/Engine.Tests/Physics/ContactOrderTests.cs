using System.Numerics;
using static Zandrivel.Engine.Tests.Physics.PhysicsFixture;

namespace Zandrivel.Engine.Tests.Physics;

/// <summary>
/// Contacts are reported as if each pair were searched for from the collider that reports it, whichever side of two
/// layers really searched: the order decides which blade or bullet hits first, so it must not depend on crowd sizes.
/// </summary>
public class ContactOrderTests
{
    private const int Layers = 5;

    /// <summary>Writes "receiver:other" for every enter and stay report, all objects into one list.</summary>
    private sealed class SharedLog : Behaviour
    {
        public List<string> Lines = null!;

        protected internal override void OnTriggerEnter2D(Collider2D other) => Lines.Add(Name + ":" + other.Name);
        protected internal override void OnTriggerStay2D(Collider2D other) => Lines.Add(Name + ":" + other.Name);
        protected internal override void OnCollisionEnter2D(Collision2D c) => Lines.Add(Name + ":" + c.GameObject.Name);
        protected internal override void OnCollisionStay2D(Collision2D c) => Lines.Add(Name + ":" + c.GameObject.Name);
    }

    /// <summary>
    /// A crowd on layer 1, a handful on layer 2, some on the others, still walls on layer 0; circles and boxes, some
    /// turned, some triggers; most move with kinematic bodies, a few of them not simulated.
    /// </summary>
    private static List<Collider2D> Crowd(Host host, Random random, int count, List<string> lines)
    {
        for (var a = 0; a < Layers; a++)
        for (var b = a; b < Layers; b++)
            host.Physics.IgnoreLayerCollision(a, b, random.Next(3) == 0);
        var colliders = new List<Collider2D>();
        for (var i = 0; i < count; i++)
        {
            var position = new Vector2(random.NextSingle() * 12f - 6f, random.NextSingle() * 12f - 6f);
            var trigger = random.Next(2) == 0;
            Collider2D c = random.Next(2) == 0
                ? Circle($"c{i}", position, 0.05f + random.NextSingle() * 0.6f, trigger)
                : Box($"c{i}", position, new Vector2(0.1f + random.NextSingle() * 1.5f, 0.1f + random.NextSingle() * 1.5f), trigger);
            c.Transform.LocalEulerAngles = new Vector3(0, 0, random.Next(3) == 0 ? random.Next(360) : 0);
            var roll = random.Next(20);
            c.GameObject.Layer = roll < 12 ? 1 : roll < 14 ? 2 : roll < 16 ? 0 : 3 + roll % 2;
            if (c.GameObject.Layer != 0 || random.Next(4) == 0)
                c.WithBody(RigidbodyType2D.Kinematic).Simulated = random.Next(15) != 0;
            var log = c.AddComponent<SharedLog>();
            log.Lines = lines;
            colliders.Add(c);
        }
        return colliders;
    }

    /// <summary>The reports a search from every collider that moves with a simulated body would give, in its order.</summary>
    private static List<string> SearchedFromEachReporter(PhysicsWorld world)
    {
        var order = new List<string>();
        var candidates = new List<int>();
        var skin = new Vector2(PhysicsWorld.ContactSkin);
        for (var i = 0; i < world.ColliderCount; i++)
        {
            var a = world.ColliderAt(i);
            if (a.Body is not { Simulated: true }) continue;
            candidates.Clear();
            world.Grid.Query(a.Shape.Min - skin, a.Shape.Max + skin, candidates, world.IgnoredBy(a));
            foreach (var k in candidates)
            {
                var b = world.ColliderAt(k);
                if (b == a || b.Body == a.Body || (b.Body != null && (!b.Body.Simulated || b.Id < a.Id))) continue;
                var trigger = a.IsTrigger || b.IsTrigger;
                var depth = ShapeOverlap.Depth(a.Shape, b.Shape, out _);
                if (trigger ? depth <= 0 : depth <= -PhysicsWorld.ContactSkin) continue;
                order.Add(a.Name + ":" + b.Name);
                order.Add(b.Name + ":" + a.Name);
            }
        }
        return order;
    }

    [Theory]
    [InlineData(1, 150, 2f)]
    [InlineData(2, 500, 1f)]
    [InlineData(3, 900, 0.6f)]
    public void Contacts_come_in_the_order_of_a_search_from_each_reporting_collider(int seed, int count, float cell)
    {
        using var host = NewHost();
        host.Physics.CellSize = cell;
        var random = new Random(seed);
        var lines = new List<string>();
        var colliders = Crowd(host, random, count, lines);
        var reported = 0;
        for (var step = 0; step < 5; step++)
        {
            lines.Clear();
            host.PhysicsSteps(1);
            Assert.Equal(SearchedFromEachReporter(host.Physics), lines);
            reported += lines.Count;
            foreach (var c in colliders)
            {
                if (c.AttachedRigidbody != null) c.Transform.Position += new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, 0);
                if (random.Next(25) == 0) c.Enabled = !c.Enabled;
            }
        }
        Assert.True(reported > count, $"only {reported} reports: the scene is too sparse to show an order");
    }
}
