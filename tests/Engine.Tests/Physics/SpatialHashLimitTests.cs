using System.Numerics;

namespace Zandrivel.Engine.Tests.Physics;

/// <summary>
/// The grid's answers against the cells each item covers, worked out plainly; and the grid at its limits: items so
/// large they are kept aside, query boxes wider than the table, coordinates far out, numbers past the table's end.
/// </summary>
public class SpatialHashLimitTests
{
    private const int Layers = 4;

    private readonly record struct Item(int Layer, Vector2 Min, Vector2 Max);

    /// <summary>The items a query of the box offers, by the cells of side <paramref name="cell"/> they cover.</summary>
    private static SortedSet<int> Meeting(Dictionary<int, Item> items, float cell, Vector2 min, Vector2 max, uint skip)
    {
        int C(float v) => (int)MathF.Floor(v / cell);
        var found = new SortedSet<int>();
        foreach (var (number, it) in items)
        {
            if ((skip & (1u << it.Layer)) != 0) continue;
            var large = (long)(C(it.Max.X) - C(it.Min.X) + 1) * (C(it.Max.Y) - C(it.Min.Y) + 1) > 64;
            var wide = (long)(C(max.X) - C(min.X) + 1) * (C(max.Y) - C(min.Y) + 1) > 4096;
            var meets = C(it.Max.X) >= C(min.X) && C(it.Min.X) <= C(max.X) && C(it.Max.Y) >= C(min.Y) && C(it.Min.Y) <= C(max.Y);
            if (large || wide || meets) found.Add(number);
        }
        return found;
    }

    private static Item RandomItem(Random random)
    {
        var min = new Vector2(random.NextSingle() * 200 - 100, random.NextSingle() * 200 - 100);
        var roll = random.Next(30);
        // now and then a long one that covers more than 64 cells, or one just under
        var size = roll == 0 ? new Vector2(80, 2) : roll == 1 ? new Vector2(7.5f, 7.5f) : new Vector2(random.NextSingle() * 3, random.NextSingle() * 3);
        return new Item(random.Next(Layers), min, min + size);
    }

    [Theory]
    [InlineData(1, 300, 1f)]
    [InlineData(2, 1500, 1f)]  // crowded enough that cells far apart share buckets of the table
    [InlineData(3, 600, 0.5f)]
    public void A_query_offers_each_item_whose_cells_meet_its_box_once(int seed, int count, float cell)
    {
        var random = new Random(seed);
        var grid = new SpatialHash(cell);
        var items = new Dictionary<int, Item>();
        for (var i = 0; i < count; i++)
        {
            items[i] = RandomItem(random);
            grid.Set(i, items[i].Layer, items[i].Min, items[i].Max);
        }
        var results = new List<int>();
        for (var q = 0; q < 300; q++)
        {
            // the grid changes between queries: items move, change layer, leave, and the last one takes a leaver's number
            for (var k = 0; k < 5; k++)
            {
                var n = random.Next(count);
                switch (random.Next(4))
                {
                    case 0:
                        items[n] = RandomItem(random);
                        grid.Set(n, items[n].Layer, items[n].Min, items[n].Max);
                        break;
                    case 1 when items.Remove(n):
                        grid.Remove(n);
                        break;
                    case 2 when !items.ContainsKey(n) && items.Remove(count - 1, out var last):
                        grid.Renumber(count - 1, n);
                        items[n] = last;
                        break;
                }
            }
            var min = new Vector2(random.NextSingle() * 220 - 110, random.NextSingle() * 220 - 110);
            var size = q % 40 == 0 ? new Vector2(150, 100) : new Vector2(random.NextSingle() * 8, random.NextSingle() * 8);
            var skip = q % 3 == 0 ? 0u : (uint)random.Next(1 << Layers);
            results.Clear();
            results.Add(-5);  // answers are added after what the list holds
            grid.Query(min, min + size, results, skip);

            Assert.Equal(-5, results[0]);
            var offered = results.Skip(1).ToList();
            Assert.Equal(offered.Count, offered.Distinct().Count());
            Assert.Equal(Meeting(items, cell, min, min + size, skip), new SortedSet<int>(offered));
        }
    }

    [Fact]
    public void An_item_too_large_for_the_cells_is_offered_everywhere_on_its_layer_until_it_shrinks_or_leaves()
    {
        var grid = new SpatialHash(1f);
        grid.Set(0, 2, new Vector2(-50, -50), new Vector2(50, 50));
        grid.Set(1, 1, new Vector2(10, 10), new Vector2(11, 11));
        grid.Set(3, 1, new Vector2(-60, 0), new Vector2(60, 1));
        var results = new List<int>();

        grid.Query(new Vector2(-3, -3), new Vector2(-2, -2), results);
        Assert.Equal([0, 3], results);
        grid.Remove(3);
        results.Clear();
        grid.Query(new Vector2(-3, -3), new Vector2(-2, -2), results);
        Assert.Equal([0], results);
        Assert.Equal(2, grid.LayerOf(0));
        Assert.True(grid.TryPlace(0, new Vector2(-3, -3), new Vector2(-2, -2), out var place));
        Assert.Equal((0, 0, 0), place);

        results.Clear();
        grid.Query(new Vector2(-3, -3), new Vector2(-2, -2), results, skipLayers: 1u << 2);
        Assert.Empty(results);

        // renumbered, it is offered under its new number only
        grid.Renumber(0, 7);
        results.Clear();
        grid.Query(new Vector2(10, 10), new Vector2(10.5f, 10.5f), results);
        Assert.Equal([7, 1], results);
        Assert.Equal(-1, grid.LayerOf(0));

        // shrunk to one cell, it is met only there
        grid.Set(7, 2, new Vector2(-3, -3), new Vector2(-2.5f, -2.5f));
        results.Clear();
        grid.Query(new Vector2(10, 10), new Vector2(10.5f, 10.5f), results);
        Assert.Equal([1], results);
        results.Clear();
        grid.Query(new Vector2(-3, -3), new Vector2(-2, -2), results);
        Assert.Equal([7], results);

        // and grown again, then taken out
        grid.Set(7, 2, new Vector2(-50, -50), new Vector2(50, 50));
        grid.Remove(7);
        results.Clear();
        grid.Query(new Vector2(-3, -3), new Vector2(12, 12), results);
        Assert.Equal([1], results);
        Assert.Equal(0, grid.CountOn(2));
    }

    [Fact]
    public void A_box_wider_than_the_table_offers_every_item_in_number_order()
    {
        var grid = new SpatialHash(1f);
        grid.Set(0, 0, new Vector2(5, 5), new Vector2(6, 6));
        grid.Set(3, 1, new Vector2(-40, 30), new Vector2(-39, 31));
        grid.Set(2, 0, new Vector2(-80, -80), new Vector2(80, -79));  // kept aside
        grid.Set(1, 3, new Vector2(70, 70), new Vector2(72, 72));
        grid.Set(4, 0, new Vector2(1, 1), new Vector2(2, 2));
        grid.Remove(4);
        var results = new List<int>();

        grid.Query(new Vector2(-100, -100), new Vector2(100, 100), results);
        Assert.Equal([2, 0, 1, 3], results);

        results.Clear();
        grid.Query(new Vector2(-100, -100), new Vector2(100, 100), results, skipLayers: 1u << 1);
        Assert.Equal([2, 0, 1], results);

        // every cell of such a box counts, so each filed item has a place in its answers
        Assert.True(grid.TryPlace(3, new Vector2(-100, -100), new Vector2(100, 100), out var place));
        Assert.Equal((1, 0, 3), place);
        Assert.False(grid.TryPlace(4, new Vector2(-100, -100), new Vector2(100, 100), out _));
    }

    [Theory]
    [InlineData(64, 64, false)]  // as many cells as the table has buckets: searched cell by cell
    [InlineData(65, 64, true)]   // one column more: every item is offered
    [InlineData(64, 65, true)]
    public void A_box_is_wider_than_the_table_past_4096_cells(int columns, int rows, bool wide)
    {
        var grid = new SpatialHash(1f);
        grid.Set(0, 0, new Vector2(500.5f, 500.5f), new Vector2(500.6f, 500.6f));
        grid.Set(1, 0, new Vector2(0.5f, 0.5f), new Vector2(0.6f, 0.6f));
        var results = new List<int>();
        var max = new Vector2(columns - 0.5f, rows - 0.5f);

        grid.Query(Vector2.Zero, max, results);

        Assert.Equal(wide ? [0, 1] : [1], results);
        Assert.Equal(wide, grid.TryPlace(0, Vector2.Zero, max, out _));
    }

    [Fact]
    public void An_item_is_placed_only_in_a_box_its_cells_meet()
    {
        var grid = new SpatialHash(1f);
        grid.Set(0, 2, new Vector2(4.5f, 4.5f), new Vector2(5.5f, 5.5f));
        var (min, max) = (new Vector2(3, 3), new Vector2(7, 7));

        Assert.True(grid.TryPlace(0, min, max, out var place));
        // cells 4 and 5 of a box starting at cell 3, which is 5 cells wide: the first met is the second of the second row
        Assert.Equal((3, 1 * 5 + 1, 0), place);
        foreach (var d in new Vector2[] { new(-4, 0), new(4, 0), new(0, -4), new(0, 4) })
            Assert.False(grid.TryPlace(0, min + d, max + d, out _), $"box moved by {d}");
    }

    public static TheoryData<float, float> FarApartInLine => new()
    {
        // where the second item is: a whole table's height or width of cells away, in the same column or row
        { 0.5f, 4096.5f },
        { 4096.5f, 0.5f },
        { 0.5f, -8191.5f },
    };

    [Theory]
    [MemberData(nameof(FarApartInLine))]
    public void Items_far_apart_in_one_column_or_row_are_told_apart(float x, float y)
    {
        var grid = new SpatialHash(1f);
        grid.Set(0, 0, new Vector2(0.4f, 0.4f), new Vector2(0.6f, 0.6f));
        grid.Set(1, 0, new Vector2(x - 0.1f, y - 0.1f), new Vector2(x + 0.1f, y + 0.1f));
        var results = new List<int>();

        grid.Query(new Vector2(0.5f), new Vector2(0.5f), results);
        Assert.Equal([0], results);
        results.Clear();
        grid.Query(new Vector2(x, y), new Vector2(x, y), results);
        Assert.Equal([1], results);
    }

    [Fact]
    public void Every_layer_keeps_its_own_items_in_every_cell()
    {
        var grid = new SpatialHash(1f);
        var results = new List<int>();
        for (var layer = 0; layer < LayerMatrix.Count; layer++)
        for (var i = 0; i < 64; i++)
            grid.Set(layer * 64 + i, layer, new Vector2(i * 37.5f, layer * 11.5f), new Vector2(i * 37.5f + 0.2f, layer * 11.5f + 0.2f));

        for (var item = 0; item < LayerMatrix.Count * 64; item++)
        {
            var (layer, i) = (item / 64, item % 64);
            var at = new Vector2(i * 37.5f + 0.1f, layer * 11.5f + 0.1f);
            results.Clear();
            grid.Query(at, at, results, skipLayers: ~(1u << layer));
            Assert.Equal([item], results);
            results.Clear();
            grid.Query(at, at, results, skipLayers: 1u << layer);
            Assert.Empty(results);
        }
    }

    public static TheoryData<float, float> FarOut => new()
    {
        // where, cell size
        { 1e6f, 1f },
        { 3e9f, 2f },     // past the last cell the grid numbers: every cell out there is one
        { -3e9f, 2f },
        { 1e15f, 0.5f },
        { 3e38f, 1f },
    };

    [Theory]
    [MemberData(nameof(FarOut))]
    public void Far_out_items_are_still_found_there_and_nowhere_else(float at, float cell)
    {
        var grid = new SpatialHash(cell);
        var far = new Vector2(at, at);
        var step = MathF.Max(1, MathF.Abs(at) * 1e-6f);
        grid.Set(0, 0, far, far + new Vector2(step));
        grid.Set(1, 0, Vector2.Zero, Vector2.One);
        grid.Set(2, 0, -far, -far + new Vector2(step));
        var results = new List<int>();

        grid.Query(far, far, results);
        Assert.Equal([0], results);
        results.Clear();
        grid.Query(new Vector2(0.5f), new Vector2(0.5f), results);
        Assert.Equal([1], results);
        results.Clear();
        grid.Query(-far, -far, results);
        Assert.Equal([2], results);
        // a box from one far corner to the other meets them all
        results.Clear();
        grid.Query(Vector2.Min(far, -far), Vector2.Max(far, -far), results);
        Assert.Equal([0, 1, 2], results.Order());
    }

    [Fact]
    public void Numbers_past_the_end_of_the_table_are_neither_filed_nor_in_the_way()
    {
        var grid = new SpatialHash(1f);
        grid.Set(0, 0, Vector2.Zero, Vector2.One);

        foreach (var past in new[] { 64, 5000 })
        {
            Assert.Equal(-1, grid.LayerOf(past));
            grid.Remove(past);
            grid.Renumber(past, 1);
        }
        grid.Renumber(0, 64);
        Assert.Equal(0, grid.LayerOf(64));
        grid.Renumber(64, 900);
        var results = new List<int>();
        grid.Query(Vector2.Zero, Vector2.One, results);

        Assert.Equal([900], results);
        Assert.Equal(0, grid.LayerOf(900));
        Assert.Equal(-1, grid.LayerOf(0));
        Assert.Equal(-1, grid.LayerOf(1));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_cell_needs_a_positive_finite_size(float size)
    {
        var grid = new SpatialHash(2f);

        Assert.Equal("value", Assert.Throws<ArgumentOutOfRangeException>(() => grid.CellSize = size).ParamName);
        Assert.Equal(2f, grid.CellSize);
        grid.CellSize = 0.25f;
        Assert.Equal(0.25f, grid.CellSize);
    }
}
