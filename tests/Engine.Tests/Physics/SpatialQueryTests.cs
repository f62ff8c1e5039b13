/*
 * Checks the physics world's overlap queries and its contact count against a plain search that
 * measures shapes directly, one collider at a time. Random scenes come from fixed seeds, and a
 * query's answer and the search's answer are both reduced to sorted names before they are
 * compared. The smaller tests use hand-placed colliders to pin down order, tags, layers, triggers,
 * edge cases and refused arguments. Each test opens its host before making colliders, because the
 * collider helpers take no host and yet the host's physics finds what they make.
 */
using System.Numerics;
using static Zandrivel.Engine.Tests.Physics.PhysicsFixture;

namespace Zandrivel.Engine.Tests.Physics;

/// <summary>The grid must find exactly what testing every collider would find.</summary>
public class SpatialQueryTests
{
    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(2, 2f)]
    [InlineData(3, 0.1f)]  // tiny cells: big colliders are kept aside
    public void Queries_match_a_search_of_every_collider(int seed, float cellSize)
    {
        using var host = NewHost();
        // The cell size is set while the world is still empty, so the 300 colliders all join under
        // the size being tested.
        host.Physics.CellSize = cellSize;
        var rng = new Random(seed);
        var all = RandomColliders(rng, 300);

        for (var q = 0; q < 200; q++)
        {
            // The draws come from one seeded sequence, so adding, removing or reordering one
            // changes every later query of the run.
            var p = RandomPoint(rng);
            var r = (float)rng.NextDouble() * 3;
            var size = new Vector2((float)rng.NextDouble() * 4, (float)rng.NextDouble() * 4);
            var angle = (float)rng.NextDouble() * 360;

            // The expected side asks each collider itself and never goes through the world.
            Assert.Equal(Expected(all, c => c.OverlapPoint(p)), Found((l) => host.Physics.OverlapPointAll(p, l)));
            Assert.Equal(Expected(all, c => Overlaps(c, Shape2D.Circle(p, r))), Found(l => host.Physics.OverlapCircleAll(p, r, l)));
            // The shape takes half sizes and a direction, while the query takes full sizes and
            // degrees. An angle of 90 becomes the direction (0, 1), give or take rounding.
            var box = Shape2D.Box(p, size / 2, new Vector2(MathF.Cos(angle * MathF.PI / 180), MathF.Sin(angle * MathF.PI / 180)));
            Assert.Equal(Expected(all, c => Overlaps(c, box)), Found(l => host.Physics.OverlapBoxAll(p, size, l, angle)));
        }
    }

    [Fact]
    public void Queries_see_moves_made_since_the_last_step_and_filter_by_tag()
    {
        using var host = NewHost();
        var rock = Box("rock", Vector2.Zero, Vector2.One);
        rock.Tag = "Block";
        var bush = Box("bush", new Vector2(10, 0), Vector2.One);
        host.PhysicsSteps(1);

        // No step follows the move, so the queries below must pick up the new position themselves.
        rock.Transform.Position = new Vector3(10, 0, 0);

        Assert.Null(host.Physics.OverlapPoint(Vector2.Zero));
        Assert.Same(rock, host.Physics.OverlapPoint(new Vector2(10, 0), "Block"));
        // The bush was never given a tag, so it answers to the default one. Both boxes now sit at
        // (10, 0), and only the tag decides which is returned.
        Assert.Same(bush, host.Physics.OverlapPoint(new Vector2(10, 0), "Untagged"));
        var list = new List<Collider2D>();
        Assert.Equal(2, host.Physics.OverlapBoxAll(new Vector2(10, 0), new Vector2(0.2f, 0.2f), list));
    }

    [Fact]
    public void Triggers_can_be_left_out_of_queries()
    {
        using var host = NewHost();
        var trigger = Circle("aura", Vector2.Zero, 1, trigger: true);

        Assert.Same(trigger, host.Physics.OverlapCircle(Vector2.Zero, 0.1f));
        // The setting belongs to the world and acts on the next query; the collider itself is left
        // as it was.
        host.Physics.QueriesHitTriggers = false;
        Assert.Null(host.Physics.OverlapCircle(Vector2.Zero, 0.1f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]  // on four layers, some pairs of them ignored
    public void Contacts_of_many_moving_bodies_match_a_test_of_every_pair(bool layered)
    {
        using var host = NewHost();
        var rng = new Random(11);
        // These get no body, and pairs among them are not counted in the expected contacts.
        var statics = RandomColliders(rng, 100);
        var movers = new List<Collider2D>();
        for (var i = 0; i < 150; i++)
        {
            Collider2D c = rng.Next(2) == 0
                ? Circle("m" + i, RandomPoint(rng), 0.2f + (float)rng.NextDouble() * 0.5f, trigger: true)
                : Box("m" + i, RandomPoint(rng), new Vector2(0.3f, 0.6f), trigger: true);
            var body = c.WithBody(RigidbodyType2D.Kinematic);
            // Each axis gets a speed from -5 to 5, so pairs meet and part over the 20 steps.
            body.Velocity = new Vector2((float)rng.NextDouble() * 10 - 5, (float)rng.NextDouble() * 10 - 5);
            movers.Add(c);
        }
        if (layered)
        {
            var layers = new Random(5);
            foreach (var c in statics.Concat(movers)) c.GameObject.Layer = layers.Next(4);
            // Layers run from 0 to 3. With these three pairs ignored, pairs such as 0 and 0 or 2
            // and 3 still count, so both outcomes occur in one scene.
            host.Physics.IgnoreLayerCollision(1, 1);
            host.Physics.IgnoreLayerCollision(1, 2);
            host.Physics.IgnoreLayerCollision(0, 3);
        }
        // Reads the world's own setting, so the same counting loop serves the layered and the
        // plain case.
        bool Meet(Collider2D a, Collider2D b) => !host.Physics.GetIgnoreLayerCollision(a.GameObject.Layer, b.GameObject.Layer);

        for (var frame = 0; frame < 20; frame++)
        {
            host.PhysicsSteps(1);
            var expected = 0;
            for (var i = 0; i < movers.Count; i++)
            {
                // Starting at i + 1 counts a pair of movers once and never pairs a mover with
                // itself. That is 150 × 149 / 2 = 11175 pairs, plus 150 × 100 with the statics,
                // for each frame.
                for (var j = i + 1; j < movers.Count; j++)
                    if (Meet(movers[i], movers[j]) && Overlaps(movers[i], movers[j].Shape)) expected++;
                foreach (var s in statics)
                    if (Meet(movers[i], s) && Overlaps(movers[i], s.Shape)) expected++;
            }
            Assert.Equal(expected, host.Physics.ContactCount);
        }
    }

    /// <summary>Each query both ways: the single answer and the list; the single one must be the list's first.</summary>
    private static readonly Dictionary<string, (Func<PhysicsWorld, Collider2D?> One, Func<PhysicsWorld, List<Collider2D>, int> All)> Queries = new()
    {
        // a 2 × 2 box at the origin and a circle of radius 1 at (3, 0) are there, in that order
        ["point on the box's minimum corner"] = (w => w.OverlapPoint(new(-1, -1)), (w, l) => w.OverlapPointAll(new(-1, -1), l)),
        ["circle centred outside, reaching both"] = (w => w.OverlapCircle(new(1.5f, 0), 0.6f), (w, l) => w.OverlapCircleAll(new(1.5f, 0), 0.6f, l)),
        ["circle of no size inside the box"] = (w => w.OverlapCircle(new(0.5f, 0.5f), 0), (w, l) => w.OverlapCircleAll(new(0.5f, 0.5f), 0, l)),
        ["box centred outside, reaching both"] = (w => w.OverlapBox(new(1.5f, 0), new(1.2f, 0.5f)), (w, l) => w.OverlapBoxAll(new(1.5f, 0), new(1.2f, 0.5f), l)),
        ["turned box reaching the circle only"] = (w => w.OverlapBox(new(3, 0.95f), new(0.2f, 2), 90), (w, l) => w.OverlapBoxAll(new(3, 0.95f), new(0.2f, 2), l, 90)),
        ["box of no width across the box"] = (w => w.OverlapBox(new(0.5f, 0), new(0, 4)), (w, l) => w.OverlapBoxAll(new(0.5f, 0), new(0, 4), l)),
        ["box of no height across the circle"] = (w => w.OverlapBox(new(3, 0), new(4, 0)), (w, l) => w.OverlapBoxAll(new(3, 0), new(4, 0), l)),
        ["box just touching the box's side"] = (w => w.OverlapBox(new(-1.5f, 0), new(1, 1)), (w, l) => w.OverlapBoxAll(new(-1.5f, 0), new(1, 1), l)),
    };

    /// <summary>
    /// Keys must match those of the queries, since the test looks up both by the same name; a
    /// missing one throws. Names stand in the order the list must have. The last box spans x from
    /// -2 to -1 and only touches the side at -1, so it finds nothing, though a point on the corner
    /// does count.
    /// </summary>
    private static readonly Dictionary<string, string[]> QueryAnswers = new()
    {
        ["point on the box's minimum corner"] = ["box"],
        ["circle centred outside, reaching both"] = ["box", "circle"],
        ["circle of no size inside the box"] = ["box"],
        ["box centred outside, reaching both"] = ["box", "circle"],
        ["turned box reaching the circle only"] = ["circle"],
        ["box of no width across the box"] = ["box"],
        ["box of no height across the circle"] = ["circle"],
        ["box just touching the box's side"] = [],
    };

    /// <summary>
    /// Only the name travels as test data; the test fetches the two delegates with it.
    /// </summary>
    public static TheoryData<string> QueryNames => new(Queries.Keys);

    [Theory]
    [MemberData(nameof(QueryNames))]
    public void A_single_answer_is_the_first_of_the_list(string query)
    {
        using var host = NewHost();
        // The box is made before the circle, which is why it comes first when a query finds both.
        Box("box", Vector2.Zero, new Vector2(2, 2));
        Circle("circle", new Vector2(3, 0), 1);
        var (one, all) = Queries[query];
        // The list starts with a stale null entry. The query has to clear it, or reading the names
        // below would throw.
        var list = new List<Collider2D> { null! };

        var count = all(host.Physics, list);

        Assert.Equal(QueryAnswers[query], list.Select(c => c.Name));
        Assert.Equal(list.Count, count);
        // When nothing is found both sides are null, so the empty case is covered by the same
        // line.
        Assert.Equal(list.FirstOrDefault()?.Name, one(host.Physics)?.Name);
    }

    [Fact]
    public void Lists_come_oldest_first_whatever_the_grid_holds()
    {
        using var host = NewHost();
        var first = Box("first", Vector2.Zero, Vector2.One);
        var second = Circle("second", Vector2.Zero, 1);
        var third = Box("third", Vector2.Zero, new Vector2(3, 3));
        // switched off and on, the first joins again as the newest
        first.Enabled = false;
        first.Enabled = true;
        var found = new List<Collider2D>();

        host.Physics.OverlapPointAll(Vector2.Zero, found);

        Assert.Equal([second, third, first], found);
        // The single answer follows the same order, so it is the second collider and no longer the
        // first.
        Assert.Same(second, host.Physics.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void Queries_into_a_missing_list_or_with_a_bad_size_are_refused_with_the_argument_named()
    {
        using var host = NewHost();
        var world = host.Physics;

        // The parameter names are part of what is tested, so renaming one in the world breaks
        // these lines.
        Assert.Equal("results", Assert.Throws<ArgumentNullException>(() => world.OverlapPointAll(Vector2.Zero, null!)).ParamName);
        Assert.Equal("results", Assert.Throws<ArgumentNullException>(() => world.OverlapCircleAll(Vector2.Zero, 1, null!)).ParamName);
        Assert.Equal("results", Assert.Throws<ArgumentNullException>(() => world.OverlapBoxAll(Vector2.Zero, Vector2.One, null!)).ParamName);
        // NaN is tried on each axis because it is neither below nor above zero, so a plain "less
        // than zero" check would let it pass. Zero is left out, being a valid size in the queries
        // above.
        foreach (var size in new Vector2[] { new(-1, 1), new(1, -1), new(float.NaN, 1), new(1, float.NaN) })
            Assert.Equal("size", Assert.Throws<ArgumentOutOfRangeException>(() => world.OverlapBox(Vector2.Zero, size)).ParamName);
        Assert.Equal("radius", Assert.Throws<ArgumentOutOfRangeException>(() => world.OverlapCircle(Vector2.Zero, float.NaN)).ParamName);
    }

    [Fact]
    public void A_mask_of_a_layer_named_twice_still_takes_it()
    {
        using var host = NewHost();
        var rock = Box("rock", Vector2.Zero, Vector2.One);
        rock.GameObject.Layer = 4;

        Assert.Same(rock, host.Physics.OverlapPoint(Vector2.Zero, layerMask: PhysicsWorld.MaskOf(4, 4)));
        // Bits must be combined, not added: 6, 4, 6 gives 16 | 64 = 80, where a sum would give
        // 144.
        Assert.Equal(1 << 4 | 1 << 6, PhysicsWorld.MaskOf(6, 4, 6));
    }

    /// <summary>
    /// Makes about one circle for every two boxes, and about a quarter of them all are triggers.
    /// The index in each name keeps names unique, which the comparison by name relies on.
    /// </summary>
    private static List<Collider2D> RandomColliders(Random rng, int count)
    {
        var list = new List<Collider2D>();
        for (var i = 0; i < count; i++)
        {
            Collider2D c;
            if (rng.Next(3) == 0) c = Circle("c" + i, RandomPoint(rng), (float)rng.NextDouble() * 1.5f);
            else
            {
                // A box whose index divides by 25 may be up to 30 wide instead of 3, so some span
                // many cells.
                var size = new Vector2((float)rng.NextDouble() * (i % 25 == 0 ? 30 : 3), (float)rng.NextDouble() * 3);
                c = Box("b" + i, RandomPoint(rng), size);
                // About a quarter of the boxes are turned; the others stay aligned with the axes.
                c.Transform.EulerAngles = new Vector3(0, 0, rng.Next(4) == 0 ? (float)rng.NextDouble() * 360 : 0);
            }
            c.IsTrigger = rng.Next(4) == 0;
            list.Add(c);
        }
        return list;
    }

    private static Vector2 RandomPoint(Random rng) => new((float)rng.NextDouble() * 40 - 20, (float)rng.NextDouble() * 40 - 20);

    /// <summary>
    /// Depth must be above zero, so shapes that merely touch do not overlap.
    /// </summary>
    private static bool Overlaps(Collider2D c, in Shape2D shape) => ShapeOverlap.Depth(shape, c.Shape, out _) > 0;

    /// <summary>
    /// Ordinal order is the same under any culture. Duplicates are kept, so a collider reported
    /// twice by a query fails the comparison.
    /// </summary>
    private static List<string> Expected(List<Collider2D> all, Func<Collider2D, bool> hit) =>
        all.Where(hit).Select(c => c.Name).OrderBy(n => n, StringComparer.Ordinal).ToList();

    /// <summary>
    /// The count a query returns is dropped here; only the list it filled is used.
    /// </summary>
    private static List<string> Found(Action<List<Collider2D>> query)
    {
        var list = new List<Collider2D>();
        query(list);
        return list.Select(c => c.Name).OrderBy(n => n, StringComparer.Ordinal).ToList();
    }
}
