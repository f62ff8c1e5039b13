using System.Numerics;
using System.Runtime.InteropServices;

namespace Zandrivel.Engine;

/// <summary>
/// A uniform grid of square cells, hashed into a fixed table, holding items (small whole numbers) by their bounding
/// boxes, each on one of the 32 layers. Every layer has chains of its own in each cell, so a query visits only the
/// cells its box covers and, in them, only the layers it asks for: a crowd on a layer the query skips costs nothing.
/// Items that would cover too many cells are kept aside and offered to every query. The grid is kept up to date one
/// item at a time: an item is refiled only when the cells it covers or its layer change, so a still crowd costs
/// nothing. Storage grows as needed and is then reused: refiling allocates nothing.
/// </summary>
internal sealed class SpatialHash
{
    private const int BucketCount = 4096;
    private const int MaxCellsPerItem = 64;
    private const int NotFiled = -1;
    private const int Large = -2;

    /// <summary>One cell of one item, in a doubly linked chain of its bucket and a singly linked list of its item.</summary>
    private struct Entry
    {
        public int Next, Prev, ItemNext, Item, X, Y, Bucket;
        public uint Layer;
    }

    private struct Box
    {
        public Vector2 Min, Max;
    }

    /// <summary>Where an item is filed: its first entry (or <see cref="NotFiled"/>, <see cref="Large"/>), layer and cells.</summary>
    private struct Filing
    {
        public int First, Layer, LargeIndex, X0, Y0, X1, Y1;
    }

    // chain heads, one table of buckets per layer
    private readonly int[] _heads = new int[LayerMatrix.Count * BucketCount];
    private readonly int[] _layerItems = new int[LayerMatrix.Count];
    private uint _usedLayers;
    private Entry[] _entries = new Entry[256];
    private int _entryCount;
    private int _freeEntry = -1;
    private Filing[] _items = new Filing[64];
    // each item's box as last filed, side by side, so a search can turn away most of a crowded cell without
    // reaching for the items themselves
    private Box[] _boxes = new Box[64];
    private int[] _large = new int[16];
    private int _largeCount;
    private int[] _marks = new int[64];
    private int _stamp;
    private float _inverseCell;

    public SpatialHash(float cellSize)
    {
        CellSize = cellSize;
        Array.Fill(_heads, -1);
        Array.Fill(_items, new Filing { First = NotFiled });
    }

    public float CellSize
    {
        get => 1f / _inverseCell;
        set
        {
            if (!(value > 0) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "a cell must have a positive size");
            _inverseCell = 1f / value;
        }
    }

    /// <summary>Empties the grid.</summary>
    public void Clear()
    {
        Array.Fill(_heads, -1);
        Array.Clear(_layerItems);
        Array.Fill(_items, new Filing { First = NotFiled });
        _usedLayers = 0;
        _entryCount = 0;
        _freeEntry = -1;
        _largeCount = 0;
    }

    /// <summary>
    /// Files <paramref name="item"/> on <paramref name="layer"/> (0..31) in every cell its box meets, in place of
    /// where it was filed before; nothing is touched when its cells and layer are those it already has.
    /// </summary>
    public void Set(int item, int layer, Vector2 min, Vector2 max)
    {
        if (item >= _items.Length) GrowItems(item + 1);
        _boxes[item] = new Box { Min = min, Max = max };
        CellRange(min, max, out var x0, out var y0, out var x1, out var y1);
        ref var f = ref _items[item];
        if (f.First != NotFiled && f.Layer == layer && f.X0 == x0 && f.Y0 == y0 && f.X1 == x1 && f.Y1 == y1) return;
        Remove(item);
        f.Layer = layer;
        f.X0 = x0;
        f.Y0 = y0;
        f.X1 = x1;
        f.Y1 = y1;
        var bit = LayerMatrix.Bit(layer);
        if (_layerItems[layer]++ == 0) _usedLayers |= bit;
        if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) > MaxCellsPerItem)
        {
            if (_largeCount == _large.Length) Array.Resize(ref _large, _largeCount * 2);
            f.First = Large;
            f.LargeIndex = _largeCount;
            _large[_largeCount++] = item;
            return;
        }
        var table = layer * BucketCount;
        var first = -1;
        for (var y = y0; y <= y1; y++)
        for (var x = x0; x <= x1; x++)
        {
            var e = NewEntry();
            var h = table + Bucket(x, y);
            ref var entry = ref _entries[e];
            entry.Item = item;
            entry.X = x;
            entry.Y = y;
            entry.Layer = bit;
            entry.Bucket = h;
            entry.Prev = -1;
            entry.Next = _heads[h];
            if (entry.Next >= 0) _entries[entry.Next].Prev = e;
            _heads[h] = e;
            entry.ItemNext = first;
            first = e;
        }
        _items[item].First = first;
    }

    /// <summary>Takes <paramref name="item"/> out of the grid, if it is filed.</summary>
    public void Remove(int item)
    {
        if (item >= _items.Length) return;
        ref var f = ref _items[item];
        if (f.First == NotFiled) return;
        if (--_layerItems[f.Layer] == 0) _usedLayers &= ~LayerMatrix.Bit(f.Layer);
        if (f.First == Large)
        {
            var moved = _large[--_largeCount];
            _large[f.LargeIndex] = moved;
            _items[moved].LargeIndex = f.LargeIndex;
        }
        else
        {
            for (var e = f.First; e >= 0;)
            {
                ref var entry = ref _entries[e];
                if (entry.Prev >= 0) _entries[entry.Prev].Next = entry.Next;
                else _heads[entry.Bucket] = entry.Next;
                if (entry.Next >= 0) _entries[entry.Next].Prev = entry.Prev;
                var next = entry.ItemNext;
                entry.Item = -1;
                entry.Next = _freeEntry;
                _freeEntry = e;
                e = next;
            }
        }
        f.First = NotFiled;
    }

    /// <summary>The item numbered <paramref name="from"/> is numbered <paramref name="to"/> from now on; nothing may be filed as <paramref name="to"/>.</summary>
    public void Renumber(int from, int to)
    {
        if (from >= _items.Length || from == to) return;
        if (to >= _items.Length) GrowItems(to + 1);
        ref var f = ref _items[from];
        if (f.First == Large) _large[f.LargeIndex] = to;
        else
            for (var e = f.First; e >= 0; e = _entries[e].ItemNext)
                _entries[e].Item = to;
        _items[to] = f;
        _boxes[to] = _boxes[from];
        f.First = NotFiled;
    }

    /// <summary>
    /// Whether the box from <paramref name="min"/> to <paramref name="max"/> overlaps <paramref name="item"/>'s box as
    /// last filed, grown by <paramref name="grow"/> on every side; edges that only touch do not overlap.
    /// </summary>
    public bool Overlaps(int item, Vector2 min, Vector2 max, Vector2 grow)
    {
        ref readonly var box = ref _boxes[item];
        var itemMin = box.Min - grow;
        var itemMax = box.Max + grow;
        return max.X > itemMin.X && min.X < itemMax.X && max.Y > itemMin.Y && min.Y < itemMax.Y;
    }

    /// <summary>
    /// Adds to <paramref name="results"/> each item whose cells meet the box, once, unless its layer bit is in
    /// <paramref name="skipLayers"/>; the caller tests the shapes. The order depends only on the items' numbers,
    /// layers and cells, never on the order they were filed in, so contacts come out the same however the grid got
    /// to its state: items kept aside first, by number; then layer by layer, the cells of the box row by row, and in
    /// each cell the items first met there from the highest number down. (A box wider than the table takes the items
    /// kept aside, then every other item by number.)
    /// </summary>
    public void Query(Vector2 min, Vector2 max, List<int> results, uint skipLayers = 0)
    {
        var stamp = ++_stamp;
        if (_marks.Length < _items.Length) _marks = new int[_items.Length];
        if (stamp == int.MaxValue) { Array.Clear(_marks); _stamp = stamp = 1; }
        var run = results.Count;
        for (var i = 0; i < _largeCount; i++)
        {
            var item = _large[i];
            if ((LayerMatrix.Bit(_items[item].Layer) & skipLayers) == 0) Offer(item, stamp, results);
        }
        SortRun(results, run, descending: false);
        var wanted = _usedLayers & ~skipLayers;
        if (wanted == 0) return;
        CellRange(min, max, out var x0, out var y0, out var x1, out var y1);
        if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) > BucketCount)
        {
            // A box wider than the table: every entry is a candidate.
            run = results.Count;
            for (var e = 0; e < _entryCount; e++)
            {
                ref readonly var entry = ref _entries[e];
                if (entry.Item >= 0 && (entry.Layer & skipLayers) == 0) Offer(entry.Item, stamp, results);
            }
            SortRun(results, run, descending: false);
            return;
        }
        for (; wanted != 0; wanted &= wanted - 1)
        {
            var table = BitOperations.TrailingZeroCount(wanted) * BucketCount;
            for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                run = results.Count;
                for (var e = _heads[table + Bucket(x, y)]; e >= 0;)
                {
                    ref readonly var entry = ref _entries[e];
                    if (entry.X == x && entry.Y == y) Offer(entry.Item, stamp, results);
                    e = entry.Next;
                }
                SortRun(results, run, descending: true);
            }
        }
    }

    private void Offer(int item, int stamp, List<int> results)
    {
        if (_marks[item] == stamp) return;
        _marks[item] = stamp;
        results.Add(item);
    }

    /// <summary>The layer <paramref name="item"/> is filed on, or -1 when it is not filed.</summary>
    public int LayerOf(int item) => item < _items.Length && _items[item].First != NotFiled ? _items[item].Layer : -1;

    /// <summary>How many items are filed on <paramref name="layer"/>.</summary>
    public int CountOn(int layer) => _layerItems[layer];

    /// <summary>
    /// Whether a query of the box offers <paramref name="item"/> (layers aside), and if so where it comes among the
    /// answers: they are in the order of the place's group, then cell, then number.
    /// </summary>
    public bool TryPlace(int item, Vector2 min, Vector2 max, out (int Group, int Cell, int Number) place)
    {
        ref readonly var f = ref _items[item];
        place = default;
        if (f.First == NotFiled) return false;
        if (f.First == Large)
        {
            place = (0, 0, item);
            return true;
        }
        CellRange(min, max, out var x0, out var y0, out var x1, out var y1);
        var width = x1 - x0 + 1;
        if ((long)width * (y1 - y0 + 1) > BucketCount)
        {
            place = (1, 0, item);
            return true;
        }
        if (f.X1 < x0 || f.X0 > x1 || f.Y1 < y0 || f.Y0 > y1) return false;
        var y = Math.Max(y0, f.Y0);
        var x = Math.Max(x0, f.X0);
        place = (1 + f.Layer, (y - y0) * width + (x - x0), -item);
        return true;
    }

    /// <summary>Puts the items added to <paramref name="results"/> from <paramref name="start"/> on in order of number.</summary>
    private static void SortRun(List<int> results, int start, bool descending)
    {
        if (results.Count - start < 2) return;
        var run = CollectionsMarshal.AsSpan(results)[start..];
        if (run.Length > ShortRun)
        {
            run.Sort();
            if (descending) run.Reverse();
            return;
        }
        // a cell's run is mostly a handful of items: sorted in place, in the direction asked, without the general sort's set-up
        for (var i = 1; i < run.Length; i++)
        {
            var item = run[i];
            var j = i - 1;
            for (; j >= 0 && (descending ? run[j] < item : run[j] > item); j--) run[j + 1] = run[j];
            run[j + 1] = item;
        }
    }

    private const int ShortRun = 16;

    private int NewEntry()
    {
        if (_freeEntry >= 0)
        {
            var e = _freeEntry;
            _freeEntry = _entries[e].Next;
            return e;
        }
        if (_entryCount == _entries.Length) Array.Resize(ref _entries, _entries.Length * 2);
        return _entryCount++;
    }

    private void GrowItems(int count)
    {
        var old = _items.Length;
        Array.Resize(ref _items, Math.Max(count, old * 2));
        Array.Resize(ref _boxes, _items.Length);
        Array.Fill(_items, new Filing { First = NotFiled }, old, _items.Length - old);
    }

    private void CellRange(Vector2 min, Vector2 max, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = Cell(min.X);
        y0 = Cell(min.Y);
        x1 = Math.Max(x0, Cell(max.X));
        y1 = Math.Max(y0, Cell(max.Y));
    }

    private int Cell(float v)
    {
        var c = MathF.Floor(v * _inverseCell);
        return c < -1e9f ? -1_000_000_000 : c > 1e9f ? 1_000_000_000 : (int)c;
    }

    private static int Bucket(int x, int y) => (int)(((uint)x * 73856093u ^ (uint)y * 19349663u) & (BucketCount - 1));
}
