/*
 * Compares the normal and point in collision reports with values worked out separately from the
 * two shapes. A log component on each collider stores what it is told during a step; the test
 * reads the logs right after that step, before anything moves again, because the expected values
 * come from the shapes as they are then. One test does this with seeded random scenes that change
 * between steps, the other with a ball led along a block to positions worked out by hand. Both
 * also check that the two sides of a pair are told the same point and opposite normals.
 */
using System.Numerics;
using static Zandrivel.Engine.Tests.Physics.PhysicsFixture;
using static Zandrivel.Engine.Tests.Physics.ShapeReference;

namespace Zandrivel.Engine.Tests.Physics;

/// <summary>The normal and point of every collision report, in the step it was sent, against the shapes as they stand.</summary>
public class ContactGeometryTests
{
    /// <summary>Keeps each collision report of the step: who told whom, with the normal and point as they were then.</summary>
    private sealed class GeometryLog : Behaviour
    {
        /// <summary>
        /// The values are taken out during the callback, so a report holds what was said at that
        /// moment. Enter and stay go into the same list, as both must be right.
        /// </summary>
        public readonly List<(Collider2D Other, Vector2 Normal, Vector2 Point)> Reports = new();

        protected internal override void OnCollisionEnter2D(Collision2D c) => Reports.Add((c.Collider, c.Normal, c.Point));
        protected internal override void OnCollisionStay2D(Collision2D c) => Reports.Add((c.Collider, c.Normal, c.Point));
    }

    [Theory]
    [InlineData(1, 40)]
    [InlineData(2, 70)]
    public void Every_report_has_the_normal_and_point_of_the_shapes_in_that_step(int seed, int count)
    {
        using var host = NewHost();
        // A fixed seed repeats the same scene on each run, so the step and names in a failure
        // message can be found again.
        var random = new Random(seed);
        var colliders = new List<Collider2D>();
        var logs = new Dictionary<Collider2D, GeometryLog>();
        for (var i = 0; i < count; i++)
        {
            var position = new Vector2(random.NextSingle() * 10 - 5, random.NextSingle() * 10 - 5);
            Collider2D c = random.Next(2) == 0
                ? Circle($"c{i}", position, 0.2f + random.NextSingle())
                : Box($"c{i}", position, new Vector2(0.2f + random.NextSingle() * 2, 0.2f + random.NextSingle() * 2));
            c.Transform.LocalEulerAngles = new Vector3(0, 0, random.Next(3) == 0 ? random.Next(360) : 0);
            if (random.Next(3) != 0) c.WithBody(RigidbodyType2D.Kinematic);
            colliders.Add(c);
            logs[c] = c.AddComponent<GeometryLog>();
        }

        var checkedNormals = 0;
        var reports = 0;
        for (var step = 0; step < 8; step++)
        {
            // Without this, reports from earlier steps would be compared with shapes that have
            // moved since.
            foreach (var log in logs.Values) log.Reports.Clear();
            host.PhysicsSteps(1);
            foreach (var c in colliders)
            foreach (var (other, normal, point) in logs[c].Reports)
            {
                reports++;
                var what = $"step {step}, {c.Name} from {other.Name}";
                var (depth, pushOut, runnerUp) = LeastPush(c.Shape, other.Shape);
                // the normal points from the other collider towards the receiver
                if (depth > 0.01f && runnerUp - depth > 0.01f)
                {
                    checkedNormals++;
                    Assert.True(Vector2.Distance(pushOut, normal) < 0.01f, $"{what}: normal {normal}, expected {pushOut}");
                }
                // Shallower contacts are left out, since colliders may be reported as touching
                // across a small gap, where no point lies in both.
                if (depth > 0.01f)
                    Assert.True(Distance(c.Shape, point) < 1e-3f && Distance(other.Shape, point) < 1e-3f, $"{what}: point {point} is not in both");
                // Single throws if the other side got no report of this pair or more than one, so
                // this line also checks that reports come in pairs. The "is var m" part always
                // matches and merely names the result.
                var (mirrorNormal, mirrorPoint) = logs[other].Reports.Single(r => r.Other == c) is var m ? (m.Normal, m.Point) : default;
                Assert.Equal(-normal, mirrorNormal);
                Assert.Equal(point, mirrorPoint);
            }

            // bodies move and turn, so most pairs that stay touching touch elsewhere; now and then a collider gains or
            // loses its body, which can change which side of a pair reports it
            foreach (var c in colliders)
            {
                // All changes come after the checks, so the shapes compared above are those of the
                // step that sent the reports.
                if (c.AttachedRigidbody != null)
                {
                    c.Transform.Position += new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, 0) * 0.6f;
                    c.Transform.LocalEulerAngles += new Vector3(0, 0, random.Next(3) == 0 ? 20 : 0);
                }
                if (random.Next(6) == 0)
                {
                    if (c.GetComponent<Rigidbody2D>() is { } own) host.Destroy(own);
                    else c.WithBody(RigidbodyType2D.Kinematic);
                }
            }
            // Carries out the removals asked for above, so that those bodies are gone before the
            // next step.
            host.Lifecycle.FlushDestroys();
        }
        // Guards against a pass in which nearly every pair was skipped as too shallow or too close
        // to call.
        Assert.True(checkedNormals > count, $"only {checkedNormals} clear-cut normals in {reports} reports");
    }

    /// <summary>Where a ball held against a block by a kinematic body goes, along its top and round its corner.</summary>
    private static readonly (Vector2 Ball, Vector2 Normal, Vector2 Point)[] MovesAlongABlock =
    [
        (new(0f, 1.4f), new(0f, 1f), new(0f, 0.95f)),
        (new(0.7f, 1.4f), new(0f, 1f), new(0.7f, 0.95f)),
        (new(1.18f, 1.24f), new(0.6f, 0.8f), new(0.94f, 0.92f)),
        (new(1.4f, 0.5f), new(1f, 0f), new(0.95f, 0.5f)),
    ];

    [Fact]
    public void A_contact_that_stays_follows_the_shapes_as_they_move()
    {
        using var host = NewHost();
        var block = Box("block", Vector2.Zero, new Vector2(2, 2));
        var blockLog = block.AddComponent<GeometryLog>();
        var ball = Circle("ball", new Vector2(-0.7f, 1.4f), 0.5f);
        var ballLog = ball.AddComponent<GeometryLog>();
        var body = ball.WithBody(RigidbodyType2D.Kinematic);
        // The first contact arrives as an enter; the moves that follow keep the ball touching, so
        // their reports are stays, which must not repeat the old geometry.
        host.PhysicsSteps(1);
        Assert.Single(ballLog.Reports);

        foreach (var (at, expectedNormal, expectedPoint) in MovesAlongABlock)
        {
            ballLog.Reports.Clear();
            blockLog.Reports.Clear();
            body.MovePosition(at);
            host.PhysicsSteps(1);

            var (_, normal, point) = Assert.Single(ballLog.Reports);
            Assert.True(Vector2.Distance(expectedNormal, normal) < 1e-4f, $"ball at {at}: normal {normal}");
            // The point lies midway through the overlap. On top, the ball's lowest point is 0.9
            // and the block's top 1, giving 0.95. At the corner, (1.18, 1.24) is 0.3 from (1, 1)
            // along (0.6, 0.8); the ball's deepest point is (0.88, 0.84), and halfway from there
            // to the corner is (0.94, 0.92).
            Assert.True(Vector2.Distance(expectedPoint, point) < 1e-4f, $"ball at {at}: point {point}");
            var (_, blockNormal, blockPoint) = Assert.Single(blockLog.Reports);
            Assert.Equal(-normal, blockNormal);
            Assert.Equal(point, blockPoint);
        }
    }
}
