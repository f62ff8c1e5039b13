/*
 * Compares contacts served from pairs reserved ahead with contacts whose pairs are made on demand.
 * Run plays one fixed scene either way and returns the bytes or objects counted during the contact
 * steps along with what the movers were told. The reports must match, and the reserved run must
 * count zero. Further tests cover the reuse of a pair by a different contact and the refusal of a
 * negative reserve.
 */
using System.Numerics;
using static Zandrivel.Engine.Tests.Physics.PhysicsFixture;

namespace Zandrivel.Engine.Tests.Physics;

/// <summary>Contact pairs made ready ahead serve later contacts as new ones would, and allocate nothing then.</summary>
public class ContactReserveTests
{
    private const int Pairs = 6;

    /// <summary>Counts contact reports without allocating, and keeps the last solid contact's report.</summary>
    private sealed class ContactTally : Behaviour
    {
        /// <summary>
        /// The tally keeps plain fields instead of a list or strings, because its handlers run
        /// inside the measured steps and must add nothing to the count.
        /// </summary>
        public int Enters, Stays, Exits;
        public Collider2D? Other;
        public Vector2 Normal, Point;

        protected internal override void OnCollisionEnter2D(Collision2D c) { Enters++; Keep(c); }
        protected internal override void OnCollisionStay2D(Collision2D c) { Stays++; Keep(c); }
        protected internal override void OnCollisionExit2D(Collision2D c) => Exits++;
        protected internal override void OnTriggerEnter2D(Collider2D other) { Enters++; Other = other; }
        protected internal override void OnTriggerStay2D(Collider2D other) { Stays++; Other = other; }
        protected internal override void OnTriggerExit2D(Collider2D other) => Exits++;

        /// <summary>
        /// Only solid contacts pass through here, so for triggers Normal and Point keep their
        /// default values.
        /// </summary>
        private void Keep(Collision2D c) => (Other, Normal, Point) = (c.Collider, c.Normal, c.Point);
    }

    /// <summary>Walls and triggers in a row, a moving circle beside each, far enough off not to touch.</summary>
    private sealed record Scene(CircleCollider2D[] Movers, ContactTally[] Tallies)
    {
        public static Scene Build()
        {
            var movers = new CircleCollider2D[Pairs];
            var tallies = new ContactTally[Pairs];
            for (var i = 0; i < Pairs; i++)
            {
                // Odd walls are triggers and even ones solid, so both kinds of report are covered.
                // The spacing of 4 keeps a mover away from its neighbours' walls.
                Box($"wall {i}", new Vector2(i * 4f, 0f), new Vector2(1f, 1f), trigger: i % 2 == 1);
                movers[i] = Circle($"mover {i}", new Vector2(i * 4f, 2f), 0.4f);
                movers[i].WithBody(RigidbodyType2D.Kinematic);
                tallies[i] = movers[i].AddComponent<ContactTally>();
            }
            return new Scene(movers, tallies);
        }

        /// <summary>Puts every circle onto its wall's top edge, or back off.</summary>
        public void Touch(bool touching)
        {
            // A wall's top edge is at 0.5 and the radius is 0.4. At y = 0.85 the circle reaches
            // down to 0.45 and overlaps by 0.05; at y = 2 it is 1.1 clear.
            for (var i = 0; i < Pairs; i++) Movers[i].Transform.Position = new Vector3(i * 4f, touching ? 0.85f : 2f, 0f);
        }

        /// <summary>
        /// The other collider is given by name, since two runs have different objects and could not
        /// be compared by reference.
        /// </summary>
        public (int Enters, int Stays, int Exits, string? Other, Vector2 Normal, Vector2 Point)[] Reports() =>
            Tallies.Select(t => (t.Enters, t.Stays, t.Exits, t.Other?.Name, t.Normal, t.Point)).ToArray();
    }

    private static (long Allocated, (int Enters, int Stays, int Exits, string? Other, Vector2 Normal, Vector2 Point)[] Reports) Run(bool reserve)
    {
        using var host = NewHost();
        var scene = Scene.Build();
        // Steps without contacts run first, so that first-time work of the scene is not counted
        // later.
        host.PhysicsSteps(3);
        if (reserve) host.Physics.ReserveContacts(Pairs);
        scene.Touch(true);
        // Three touching steps give one enter and two stays. The moves are made outside the
        // measured call, and the steps after it bring the exit.
        var allocated = AllocationCount.Of(() => host.PhysicsSteps(3));
        scene.Touch(false);
        host.PhysicsSteps(2);
        return (allocated, scene.Reports());
    }

    [Fact]
    public void Reserved_pairs_serve_beginning_contacts_without_allocating_and_report_as_new_ones()
    {
        var plain = Run(reserve: false);
        var reserved = Run(reserve: true);

        // Without this check a zero for the reserved run would prove nothing, as the counter might
        // not see new pairs.
        Assert.True(plain.Allocated > 0, "new pairs are made when none is ready");
        // Each call builds a new host and scene, so pairs used up by one run cannot affect the
        // next.
        Assert.Equal(0, AllocationCount.Fewest(() => Run(reserve: true).Allocated));
        Assert.Equal(plain.Reports, reserved.Reports);
        Assert.All(reserved.Reports, r => Assert.Equal((1, 2, 1), (r.Enters, r.Stays, r.Exits)));
        Assert.Equal(Enumerable.Range(0, Pairs).Select(i => $"wall {i}"), reserved.Reports.Select(r => r.Other));
    }

    [Fact]
    public void Pairs_given_back_after_one_contact_report_the_next_as_new()
    {
        using var host = NewHost();
        host.Physics.ReserveContacts(1);
        var wall = Box("wall", Vector2.Zero, Vector2.One);
        var first = Circle("first", new Vector2(0f, 0.85f), 0.4f);
        first.WithBody(RigidbodyType2D.Kinematic);
        var firstTally = first.AddComponent<ContactTally>();
        host.PhysicsSteps(2);
        Assert.Equal((1, 1), (firstTally.Enters, firstTally.Stays));
        first.GameObject.SetActive(false);
        host.PhysicsSteps(1);

        // the same pair object comes back for a contact from the other side
        var second = Circle("second", new Vector2(-0.85f, 0f), 0.4f);
        // The circle reaches x = -0.45 and overlaps the wall's left face at -0.5, so the normal
        // must be (-1, 0). The first contact was on the top edge, so a normal left over from it
        // would show.
        second.WithBody(RigidbodyType2D.Kinematic);
        var secondTally = second.AddComponent<ContactTally>();
        host.PhysicsSteps(1);

        // A pair that kept its earlier state would report a stay here instead of an enter.
        Assert.Equal((1, 0, 0), (secondTally.Enters, secondTally.Stays, secondTally.Exits));
        Assert.Same(wall, secondTally.Other);
        Assert.Equal(-1f, secondTally.Normal.X, 3);
        Assert.Equal(0f, secondTally.Normal.Y, 3);
        Assert.Equal(1, host.Physics.ContactCount);
    }

    [Fact]
    public void A_negative_reserve_is_refused()
    {
        using var host = NewHost();
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Physics.ReserveContacts(-1));
    }
}
