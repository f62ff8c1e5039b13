using System.Numerics;
using static Zandrivel.Engine.Tests.Physics.PhysicsFixture;

namespace Zandrivel.Engine.Tests.Physics;

/// <summary>The grid's answers against a test of every pair, on random scenes.</summary>
public class SpatialHashTests
{
    private const int Layers = 5;

    private sealed record Scene(Host Host, List<Collider2D> Colliders, Dictionary<Collider2D, ContactLog> Logs, List<Transform> Carriers);

    /// <summary>
    /// Circles and boxes, some turned, some triggers, on random layers, many moving with kinematic bodies; a few huge
    /// ones that the grid keeps aside; some ride on carriers, moved through their parent, the first carrier with a body
    /// of its own. Layers ignore each other at random, a layer sometimes itself.
    /// </summary>
    private static Scene Random(Host host, Random random, int count)
    {
        for (var a = 0; a < Layers; a++)
        for (var b = a; b < Layers; b++)
            host.Physics.IgnoreLayerCollision(a, b, random.Next(3) == 0);
        var colliders = new List<Collider2D>();
        var logs = new Dictionary<Collider2D, ContactLog>();
        var carriers = Enumerable.Range(0, 3).Select(i => new GameObject($"carrier{i}").Transform).ToList();
        carriers[0].GameObject.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        for (var i = 0; i < count; i++)
        {
            var position = new Vector2(random.NextSingle() * 24f - 12f, random.NextSingle() * 24f - 12f);
            var trigger = random.Next(2) == 0;
            var huge = random.Next(60) == 0;
            Collider2D c = random.Next(2) == 0
                ? Circle($"c{i}", position, huge ? 20f : 0.05f + random.NextSingle() * 0.8f, trigger)
                : Box($"c{i}", position, huge ? new Vector2(30f, 3f) : new Vector2(0.1f + random.NextSingle() * 2f, 0.1f + random.NextSingle() * 2f), trigger);
            c.Transform.LocalEulerAngles = new Vector3(0, 0, random.Next(4) == 0 ? random.Next(360) : 0);
            c.GameObject.Layer = random.Next(Layers);
            if (random.Next(3) != 0) c.WithBody(RigidbodyType2D.Kinematic);
            if (random.Next(8) == 0) c.Transform.SetParent(carriers[random.Next(carriers.Count)]);
            colliders.Add(c);
            logs[c] = c.AddComponent<ContactLog>();
        }
        return new Scene(host, colliders, logs, carriers);
    }

    /// <summary>The body a collider moves with: the first one on its object or up its parents, if that one is on.</summary>
    private static Rigidbody2D? BodyOf(Collider2D c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Rigidbody2D>() is { } body) return body.IsActiveAndEnabled ? body : null;
        return null;
    }

    /// <summary>Whom each collider should be touching now, by the contact rules, checking every pair.</summary>
    private static Dictionary<Collider2D, SortedSet<string>> EveryPair(Scene scene)
    {
        var expected = scene.Colliders.ToDictionary(c => c, _ => new SortedSet<string>());
        var physics = scene.Host.Physics;
        foreach (var a in scene.Colliders)
        foreach (var b in scene.Colliders)
        {
            if (a == b || !a.Enabled || !b.Enabled) continue;
            var bodyA = BodyOf(a);
            var bodyB = BodyOf(b);
            if ((bodyA == null && bodyB == null) || bodyA == bodyB) continue;
            if (physics.GetIgnoreLayerCollision(a.GameObject.Layer, b.GameObject.Layer)) continue;
            var depth = ShapeOverlap.Depth(a.Shape, b.Shape, out _);
            var trigger = a.IsTrigger || b.IsTrigger;
            if (trigger ? depth > 0 : depth > -PhysicsWorld.ContactSkin) expected[a].Add(b.Name);
        }
        return expected;
    }

    private static SortedSet<string> Touching(ContactLog log) =>
        new(log.Events.Where(e => e.Contains("Enter:") || e.Contains("Stay:")).Select(e => e[(e.IndexOf(':') + 1)..]));

    [Theory]
    [InlineData(1, 60)]
    [InlineData(2, 250)]
    [InlineData(3, 600)]
    public void Contacts_found_through_the_grid_are_those_of_every_pair_step_after_step(int seed, int count)
    {
        using var host = NewHost();
        var random = new Random(seed);
        var scene = Random(host, random, count);
        for (var step = 0; step < 6; step++)
        {
            foreach (var log in scene.Logs.Values) log.Events.Clear();
            host.PhysicsSteps(1);
            var expected = EveryPair(scene);
            foreach (var c in scene.Colliders) Assert.True(expected[c].SetEquals(Touching(scene.Logs[c])), $"step {step}, {c.Name}");
            Assert.Equal(expected.Values.Sum(s => s.Count) / 2, host.Physics.ContactCount);

            // bodies move, layers change, some colliders go off or come back, some gain, lose or switch off a body, some
            // change carriers; once the cells change size
            if (step == 3) host.Physics.CellSize = 0.7f;
            if (random.Next(2) == 0) scene.Carriers[0].GameObject.GetComponent<Rigidbody2D>()!.Enabled ^= true;
            foreach (var carrier in scene.Carriers) carrier.Position += new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, 0) * 3f;
            foreach (var c in scene.Colliders)
            {
                if (BodyOf(c) != null) c.Transform.Position += new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, 0) * 2f;
                if (random.Next(12) == 0)
                {
                    if (c.GetComponent<Rigidbody2D>() is { } own) host.Destroy(own);
                    else c.WithBody(RigidbodyType2D.Kinematic);
                }
                if (random.Next(12) == 0 && c.GetComponent<Rigidbody2D>() is { } body) body.Enabled = !body.Enabled;
                if (random.Next(12) == 0) c.Transform.SetParent(random.Next(2) == 0 ? null : scene.Carriers[random.Next(scene.Carriers.Count)]);
                if (random.Next(10) == 0) c.GameObject.Layer = random.Next(Layers);
                if (random.Next(15) == 0) c.Enabled = !c.Enabled;
            }
            // the bodies asked to go leave now, as at the end of a frame
            host.Lifecycle.FlushDestroys();
        }
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void Overlap_queries_through_the_grid_find_what_a_check_of_every_collider_finds(int seed)
    {
        using var host = NewHost();
        var random = new Random(seed);
        var scene = Random(host, random, 300);
        host.PhysicsSteps(1);
        var found = new List<Collider2D>();
        for (var q = 0; q < 100; q++)
        {
            var center = new Vector2(random.NextSingle() * 24f - 12f, random.NextSingle() * 24f - 12f);
            var radius = random.NextSingle() * 3f;
            var mask = random.Next(4) == 0 ? PhysicsWorld.AllLayers : random.Next(1 << Layers);
            host.Physics.OverlapCircleAll(center, radius, found, layerMask: mask);
            var query = Shape2D.Circle(center, radius);
            var expected = scene.Colliders
                .Where(c => c.Enabled && (mask & (1 << c.GameObject.Layer)) != 0 && ShapeOverlap.Depth(query, c.Shape, out _) > 0)
                .Select(c => c.Name).Order();
            Assert.Equal(expected, found.Select(c => c.Name).Order());
        }
    }
}
