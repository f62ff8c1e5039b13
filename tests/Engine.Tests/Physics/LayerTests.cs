/*
 * Checks how object layers decide which colliders may touch and which ones queries see. Most
 * contact tests set pairs in the ignore matrix through IgnoreLayerCollision, build a bullet and
 * another shape that already overlap, step the host and read both logs. The remaining tests cover
 * the matrix itself, a moving body against an ignored wall, and queries filtered by a bit mask.
 * The matrix belongs to the host's physics world, so each test's fresh host starts without the
 * pairs another test ignored.
 */
using System.Numerics;
using static Zandrivel.Engine.Tests.Physics.PhysicsFixture;

namespace Zandrivel.Engine.Tests.Physics;

public class LayerTests
{
    private const int Bullets = 3, Enemies = 5;

    /// <summary>A kinematic trigger on <see cref="Bullets"/> overlapping a static one on <paramref name="otherLayer"/>.</summary>
    private static (ContactLog bullet, ContactLog other) Overlapping(Host host, bool solid, int otherLayer = Enemies)
    {
        var bullet = Circle("bullet", Vector2.Zero, 0.5f, trigger: !solid);
        bullet.GameObject.Layer = Bullets;
        bullet.WithBody(RigidbodyType2D.Kinematic);
        var other = Box("other", new Vector2(0.3f, 0), Vector2.One, trigger: !solid);
        other.GameObject.Layer = otherLayer;
        return (bullet.AddComponent<ContactLog>(), other.AddComponent<ContactLog>());
    }

    /// <summary>
    /// The last case ignores a layer against itself, where both sides share one entry of the
    /// matrix.
    /// </summary>
    [Theory]
    [InlineData(false, Enemies)]
    [InlineData(true, Enemies)]
    [InlineData(false, Bullets)]
    public void Ignored_layers_never_report_enter_stay_or_exit(bool solid, int otherLayer)
    {
        using var host = NewHost();
        host.Physics.IgnoreLayerCollision(Bullets, otherLayer);
        var (bullet, other) = Overlapping(host, solid, otherLayer);

        host.PhysicsSteps(3);
        // Switching one side off would bring out an exit if the world had silently kept a contact
        // for the ignored pair.
        other.GameObject.SetActive(false);
        host.PhysicsSteps(2);

        Assert.Empty(bullet.Events);
        Assert.Empty(other.Events);
        Assert.Equal(0, host.Physics.ContactCount);
    }

    [Fact]
    public void Ignoring_one_pair_of_layers_leaves_the_others_reporting()
    {
        using var host = NewHost();
        // Only bullet against bullet is ignored, while the helper puts the other shape on Enemies
        // by default, so this pair must still report.
        host.Physics.IgnoreLayerCollision(Bullets, Bullets);
        var (bullet, other) = Overlapping(host, solid: false);

        host.PhysicsSteps(1);

        Assert.Equal(["TriggerEnter:other"], bullet.Events);
        Assert.Equal(["TriggerEnter:bullet"], other.Events);
    }

    /// <summary>
    /// The shapes never move, so each event comes from a change to the matrix. Two steps ignored
    /// give nothing, two steps allowed give an enter and a stay, and two steps ignored again give a
    /// single exit.
    /// </summary>
    [Fact]
    public void A_pair_unignored_mid_run_starts_reporting_and_one_ignored_again_ends_with_an_exit()
    {
        using var host = NewHost();
        host.Physics.IgnoreLayerCollision(Bullets, Enemies);
        var (bullet, _) = Overlapping(host, solid: false);
        host.PhysicsSteps(2);

        host.Physics.IgnoreLayerCollision(Bullets, Enemies, false);
        host.PhysicsSteps(2);
        // The layers are passed in the opposite order to the calls above, so the exit also depends
        // on the matrix being symmetric.
        host.Physics.IgnoreLayerCollision(Enemies, Bullets);
        host.PhysicsSteps(2);

        Assert.Equal(["TriggerEnter:other", "TriggerStay:other", "TriggerExit:other"], bullet.Events);
    }

    [Fact]
    public void A_collider_moved_to_an_ignored_layer_gets_its_exit()
    {
        using var host = NewHost();
        // Layer 9 is ignored in advance, so changing the object's layer is the only event that can
        // end the contact.
        host.Physics.IgnoreLayerCollision(Bullets, 9);
        var (bullet, other) = Overlapping(host, solid: false);
        host.PhysicsSteps(1);

        other.GameObject.Layer = 9;
        host.PhysicsSteps(2);

        Assert.Equal(["TriggerEnter:other", "TriggerExit:other"], bullet.Events);
        Assert.Equal(["TriggerEnter:bullet", "TriggerExit:bullet"], other.Events);
    }

    [Fact]
    public void The_matrix_is_symmetric_and_rejects_layers_outside_0_to_31()
    {
        using var host = NewHost();
        var physics = host.Physics;

        // Set in one order and read in the other below. The pairs (4, 4) and (0, 31) share a layer
        // with it and must stay untouched.
        physics.IgnoreLayerCollision(4, 31);

        Assert.True(physics.GetIgnoreLayerCollision(31, 4));
        Assert.False(physics.GetIgnoreLayerCollision(4, 4));
        Assert.False(physics.GetIgnoreLayerCollision(0, 31));
        Assert.Throws<ArgumentOutOfRangeException>(() => physics.IgnoreLayerCollision(32, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => physics.GetIgnoreLayerCollision(0, -1));
        Assert.Throws<ArgumentOutOfRangeException>(() => PhysicsWorld.MaskOf(1, 32));
    }

    [Fact]
    public void A_dynamic_body_passes_through_a_wall_on_an_ignored_layer_and_stops_at_one_that_is_not()
    {
        using var host = NewHost();
        // Without gravity the ball keeps to y 0, so both walls stand straight in its path.
        host.Physics.Gravity = Vector2.Zero;
        host.Physics.IgnoreLayerCollision(Bullets, Enemies);
        var ghostWall = Box("ghost wall", new Vector2(2, 0), new Vector2(0.5f, 4));
        ghostWall.GameObject.Layer = Enemies;
        Box("wall", new Vector2(5, 0), new Vector2(0.5f, 4));
        var ball = Circle("ball", Vector2.Zero, 0.25f);
        ball.GameObject.Layer = Bullets;
        // At 5 units per second, 60 steps of 0.02 s would carry it 6 units. It has to cross the
        // ghost wall around x 2 and be held at 4.5: the wall's centre at 5, less the wall's half
        // width and the ball's radius.
        ball.WithBody().Velocity = new Vector2(5, 0);

        host.PhysicsSteps(60);

        Assert.Equal(5 - 0.25f - 0.25f, ball.Transform.Position.X, 2);
    }

    /// <summary>
    /// Each row pairs a mask with the names it should let through, listed in the order the test
    /// creates the shapes. A mask of 0 selects no layer and must find nothing.
    /// </summary>
    public static TheoryData<int, string[]> MaskedQueries => new()
    {
        { PhysicsWorld.AllLayers, ["ground", "bullet", "enemy"] },
        { PhysicsWorld.MaskOf(Enemies), ["enemy"] },
        { PhysicsWorld.MaskOf(0, Bullets), ["ground", "bullet"] },
        { 0, [] },
    };

    [Theory]
    [MemberData(nameof(MaskedQueries))]
    public void Queries_see_only_the_layers_of_their_mask(int mask, string[] expected)
    {
        using var host = NewHost();
        Box("ground", Vector2.Zero, new Vector2(4, 4));
        Circle("bullet", Vector2.Zero, 1, trigger: true).GameObject.Layer = Bullets;
        Circle("enemy", Vector2.Zero, 1).GameObject.Layer = Enemies;
        // One list serves all three queries. Each has to replace the earlier contents, or the
        // second comparison would see the names twice.
        var list = new List<Collider2D>();
        var physics = host.Physics;

        physics.OverlapPointAll(Vector2.Zero, list, layerMask: mask);
        Assert.Equal(expected, list.Select(c => c.Name));
        physics.OverlapCircleAll(new Vector2(0.5f, 0), 0.1f, list, layerMask: mask);
        Assert.Equal(expected, list.Select(c => c.Name));
        physics.OverlapBoxAll(Vector2.Zero, Vector2.One, list, layerMask: mask);
        Assert.Equal(expected, list.Select(c => c.Name));
        // The single-result queries must return the first shape of the expected order. For the
        // empty row both sides are null.
        Assert.Equal(expected.FirstOrDefault(), physics.OverlapPoint(Vector2.Zero, layerMask: mask)?.Name);
        Assert.Equal(expected.FirstOrDefault(), physics.OverlapCircle(Vector2.Zero, 0.1f, layerMask: mask)?.Name);
        Assert.Equal(expected.FirstOrDefault(), physics.OverlapBox(Vector2.Zero, Vector2.One, layerMask: mask)?.Name);
    }

    /// <summary>
    /// A matrix that flipped its entry on each call would undo the first call with the second. The
    /// pair (3, 3) also catches a flip applied once for each order of the two layers, which would
    /// cancel itself within one call.
    /// </summary>
    [Fact]
    public void Ignoring_a_pair_twice_still_ignores_it_and_each_bad_layer_is_named()
    {
        using var host = NewHost();
        var physics = host.Physics;

        physics.IgnoreLayerCollision(2, 7);
        physics.IgnoreLayerCollision(7, 2);
        physics.IgnoreLayerCollision(3, 3);
        physics.IgnoreLayerCollision(3, 3);

        Assert.True(physics.GetIgnoreLayerCollision(2, 7));
        Assert.True(physics.GetIgnoreLayerCollision(7, 2));
        Assert.True(physics.GetIgnoreLayerCollision(3, 3));
        Assert.Equal("a", Assert.Throws<ArgumentOutOfRangeException>(() => physics.IgnoreLayerCollision(32, 0)).ParamName);
        Assert.Equal("b", Assert.Throws<ArgumentOutOfRangeException>(() => physics.IgnoreLayerCollision(0, 40)).ParamName);
        Assert.Equal("a", Assert.Throws<ArgumentOutOfRangeException>(() => physics.GetIgnoreLayerCollision(-1, 0)).ParamName);
        Assert.Equal("b", Assert.Throws<ArgumentOutOfRangeException>(() => physics.GetIgnoreLayerCollision(0, 32)).ParamName);
    }

    /// <summary>
    /// A plain C# shift uses only the low five bits of its count, so 32 would land on bit 0 but -1
    /// on bit 31 and 1000 on bit 8. The three values together tell a real fallback to layer 0 from
    /// such wrapping.
    /// </summary>
    [Theory]
    [InlineData(32)]
    [InlineData(-1)]
    [InlineData(1000)]
    public void An_object_on_a_layer_outside_0_to_31_counts_as_layer_0(int layer)
    {
        using var host = NewHost();
        // Layer 0 is ignored against Bullets, so the overlapping pair stays silent only if the odd
        // layer is treated as 0.
        host.Physics.IgnoreLayerCollision(0, Bullets);
        var (bullet, other) = Overlapping(host, solid: false, otherLayer: layer);
        var wall = Box("wall", new Vector2(0, 5), Vector2.One);
        wall.GameObject.Layer = layer;

        host.PhysicsSteps(2);

        Assert.Empty(bullet.Events);
        Assert.Empty(other.Events);
        Assert.Same(wall, host.Physics.OverlapPoint(new Vector2(0, 5), layerMask: PhysicsWorld.MaskOf(0)));
    }
}
