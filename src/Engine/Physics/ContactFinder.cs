using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>
/// The contact search of a step. Of two layers that meet, only the one with fewer colliders searches the grid for the
/// other, so a cloud of bullets that meets only the hero costs one search around the hero rather than one per bullet.
/// Each pair is still reported by the collider the rules name (the one with a body, or of two bodies the older one)
/// and in the order a search from that collider would give, so the side that searched changes nothing.
/// </summary>
internal sealed class ContactFinder
{
    // Searches reach twice the skin around a collider: solid boxes turned against each other may count as touching
    // with their bounding boxes up to the skin times the square root of two apart, and the side that searches must
    // find every pair the reporting side would.
    private const float Reach = 2f * PhysicsWorld.ContactSkin;

    private readonly PhysicsWorld _world;
    private readonly uint[] _searched = new uint[LayerMatrix.Count];
    private readonly List<int> _candidates = new();
    private Found[] _found = new Found[64];
    private int _foundCount;

    public ContactFinder(PhysicsWorld world) => _world = world;

    /// <summary>A pair touching in this step, with its place among the reports.</summary>
    private struct Found : IComparable<Found>
    {
        public int Reporter, Group, Cell, Number;
        public Collider2D A, B;
        public bool Trigger;
        public Vector2 Normal, Point;

        public readonly int CompareTo(Found other)
        {
            if (Reporter != other.Reporter) return Reporter.CompareTo(other.Reporter);
            if (Group != other.Group) return Group.CompareTo(other.Group);
            if (Cell != other.Cell) return Cell.CompareTo(other.Cell);
            return Number.CompareTo(other.Number);
        }
    }

    /// <summary>
    /// Finds every touching pair and tells <paramref name="contacts"/>, in order of the reporting collider; the grid
    /// must be up to date.
    /// </summary>
    public void Find(ContactTracker contacts, int colliderCount)
    {
        var grid = _world.Grid;
        ChooseSearches(grid);
        _foundCount = 0;
        for (var i = 0; i < colliderCount; i++)
        {
            var layer = grid.LayerOf(i);
            if (layer < 0) continue;
            var searched = _searched[layer];
            if (searched == 0) continue;
            var a = _world.ColliderAt(i);
            // a body that is not simulated touches nothing; a collider without one reports no pair on its own layer
            if (a.Body is { Simulated: false }) continue;
            if (a.Body == null) searched &= ~LayerMatrix.Bit(layer);
            if (searched == 0) continue;
            ref readonly var sa = ref a.Shape;
            var reach = new Vector2(Reach);
            _candidates.Clear();
            grid.Query(sa.Min - reach, sa.Max + reach, _candidates, ~searched);
            for (var k = 0; k < _candidates.Count; k++)
            {
                var other = _candidates[k];
                // most of a crowded cell is out of reach; the grid's boxes are the shapes', as it was just brought up to date
                if (other == i || !grid.Overlaps(other, sa.Min, sa.Max, reach)) continue;
                var b = _world.ColliderAt(other);
                if (b.Body == a.Body) continue;
                if (Reports(a, b)) Test(grid, a, b, other);
                else if (grid.LayerOf(other) != layer && Reports(b, a)) Test(grid, b, a, i);
            }
        }

        var found = _found.AsSpan(0, _foundCount);
        found.Sort();
        foreach (ref readonly var f in found) contacts.Touch(f.A, f.B, f.Trigger, f.Normal, f.Point);
        found.Clear();
    }

    /// <summary>Of each two layers that meet, the one with fewer colliders searches; a layer meeting itself searches itself.</summary>
    private void ChooseSearches(SpatialHash grid)
    {
        for (var layer = 0; layer < LayerMatrix.Count; layer++)
        {
            var searched = 0u;
            var count = grid.CountOn(layer);
            if (count > 0)
                for (var meets = ~_world.IgnoredByLayer(layer); meets != 0; meets &= meets - 1)
                {
                    var other = BitOperations.TrailingZeroCount(meets);
                    var otherCount = grid.CountOn(other);
                    if (otherCount == 0) continue;
                    if (other == layer || count < otherCount || (count == otherCount && layer < other)) searched |= LayerMatrix.Bit(other);
                }
            _searched[layer] = searched;
        }
    }

    /// <summary>Whether the pair is reported from <paramref name="a"/>: it moves with a simulated body, and the other has none or a younger one.</summary>
    private static bool Reports(Collider2D a, Collider2D b) =>
        a.Body is { Simulated: true } && (b.Body == null || (b.Body.Simulated && b.Id > a.Id));

    /// <summary>Notes the pair when a search from <paramref name="a"/> offers <paramref name="b"/> and their shapes touch.</summary>
    private void Test(SpatialHash grid, Collider2D a, Collider2D b, int bIndex)
    {
        ref readonly var sa = ref a.Shape;
        var skin = new Vector2(PhysicsWorld.ContactSkin);
        if (!grid.TryPlace(bIndex, sa.Min - skin, sa.Max + skin, out var place)) return;
        var trigger = a.IsTrigger || b.IsTrigger;
        ref readonly var sb = ref b.Shape;
        var depth = ShapeOverlap.Depth(sa, sb, out var normal);
        if (trigger ? depth <= 0 : depth <= -PhysicsWorld.ContactSkin) return;
        if (_foundCount == _found.Length) Array.Resize(ref _found, _foundCount * 2);
        _found[_foundCount++] = new Found
        {
            Reporter = a.WorldIndex, Group = place.Group, Cell = place.Cell, Number = place.Number,
            A = a, B = b, Trigger = trigger, Normal = normal, Point = ShapeOverlap.ContactPoint(sa, sb, normal, depth),
        };
    }
}
