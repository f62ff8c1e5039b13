using System.Numerics;

namespace Zandrivel.Engine.Tests.Physics;

/// <summary>
/// The grid answers in an order set by the items alone: a grid that got to its state through moves, removals and
/// renumbering answers every query exactly as one filled afresh. Contact reports follow this order, so a battle
/// plays out the same whatever the grid's history.
/// </summary>
public class SpatialHashOrderTests
{
    private const int Layers = 4;

    private readonly record struct Item(int Layer, Vector2 Min, Vector2 Max);

    private static Item RandomItem(Random random)
    {
        var min = new Vector2(random.NextSingle() * 30f - 15f, random.NextSingle() * 30f - 15f);
        var huge = random.Next(40) == 0;
        var size = huge ? new Vector2(40f, 6f) : new Vector2(random.NextSingle() * 2.5f, random.NextSingle() * 2.5f);
        return new Item(random.Next(Layers), min, min + size);
    }

    /// <summary>Every item filed once, by number: the state a full refill leaves.</summary>
    private static SpatialHash Fresh(IReadOnlyList<Item> items, float cell)
    {
        var grid = new SpatialHash(cell);
        for (var i = 0; i < items.Count; i++) grid.Set(i, items[i].Layer, items[i].Min, items[i].Max);
        return grid;
    }

    /// <summary>
    /// The same items reached the long way: filed in a shuffled order, many first somewhere else or on another layer,
    /// some taken out and filed again, and a few numbered differently first and renumbered into place.
    /// </summary>
    private static SpatialHash Worn(IReadOnlyList<Item> items, float cell, Random random)
    {
        var grid = new SpatialHash(cell);
        var order = Enumerable.Range(0, items.Count).OrderBy(_ => random.Next()).ToList();
        var spare = items.Count;
        foreach (var i in order)
        {
            var it = items[i];
            if (random.Next(3) == 0)
            {
                var elsewhere = RandomItem(random);
                grid.Set(i, elsewhere.Layer, elsewhere.Min, elsewhere.Max);
            }
            if (random.Next(5) == 0)
            {
                grid.Remove(i);
                grid.Set(spare, it.Layer, it.Min, it.Max);
                grid.Renumber(spare, i);
                spare++;
                continue;
            }
            grid.Set(i, it.Layer, it.Min, it.Max);
            if (random.Next(6) == 0)
            {
                grid.Remove(i);
                grid.Set(i, it.Layer, it.Min, it.Max);
            }
        }
        return grid;
    }

    [Theory]
    [InlineData(1, 80, 2f)]
    [InlineData(2, 400, 1f)]
    [InlineData(3, 900, 0.5f)]
    public void A_grid_answers_in_the_same_order_whatever_way_it_got_there(int seed, int count, float cell)
    {
        var random = new Random(seed);
        var items = Enumerable.Range(0, count).Select(_ => RandomItem(random)).ToList();
        var fresh = Fresh(items, cell);
        var worn = Worn(items, cell, random);
        List<int> a = new(), b = new();
        for (var q = 0; q < 200; q++)
        {
            var min = new Vector2(random.NextSingle() * 34f - 17f, random.NextSingle() * 34f - 17f);
            // now and then a box wider than the table, which takes every item
            var size = q % 50 == 0 ? new Vector2(200f) : new Vector2(random.NextSingle() * 6f, random.NextSingle() * 6f);
            var skip = q % 3 == 0 ? 0u : (uint)random.Next(1 << Layers);
            a.Clear();
            b.Clear();
            fresh.Query(min, min + size, a, skip);
            worn.Query(min, min + size, b, skip);
            Assert.True(a.Count > 0 || q % 50 != 0, "the wide box found nothing");
            Assert.Equal(a, b);
        }
    }

    [Theory]
    [InlineData(3)]
    // more than a cell's handful, sorted the general way
    [InlineData(20)]
    public void Answers_come_large_items_first_by_number_then_each_cells_from_the_highest_number_down(int n)
    {
        var grid = new SpatialHash(1f);
        // filed in a mixed order: odd numbers up, then even numbers down
        var order = Enumerable.Range(0, n).Where(i => i % 2 == 1).Concat(Enumerable.Range(0, n).Where(i => i % 2 == 0).Reverse());
        foreach (var i in order)
        {
            grid.Set(i, 0, new Vector2(0.2f), new Vector2(0.8f));
            // a square of 40 by 40 cells: kept aside for its size
            grid.Set(2 * n - 1 - i, 0, new Vector2(-20f), new Vector2(20f));
        }
        var large = Enumerable.Range(n, n).ToList();
        var results = new List<int>();

        grid.Query(new Vector2(0.3f), new Vector2(0.6f), results);
        Assert.Equal([.. large, .. Enumerable.Range(0, n).Reverse()], results);

        // a box wider than the table: the large items, then every other item by number
        results.Clear();
        grid.Query(new Vector2(-100f), new Vector2(100f), results);
        Assert.Equal([.. large, .. Enumerable.Range(0, n)], results);
    }
}
