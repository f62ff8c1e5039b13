using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>
/// A uniform grid of square cells, hashed into a fixed table, holding items (small whole numbers) by their bounding
/// boxes, each on one of the 32 layers. Every layer has chains of its own in each cell, so a query visits only the
/// cells its box covers and, in them, only the layers it asks for: a crowd on a layer the query skips costs nothing.
/// Items that would cover too many cells are kept aside and offered to every query. Storage grows as needed and is
/// then reused: clearing and refilling it allocates nothing.
/// </summary>
internal sealed class SpatialHash
{
    private const int BucketCount = 4096;
    private const int MaxCellsPerItem = 64;

    // chain heads, one table of buckets per layer
    private readonly int[] _heads = new int[LayerMatrix.Count * BucketCount];
    private int[] _touched = new int[256];
    private int _touchedCount;
    private uint _usedLayers;
    private int[] _entryNext = new int[256];
    private int[] _entryItem = new int[256];
    private int[] _entryX = new int[256];
    private int[] _entryY = new int[256];
    private uint[] _entryLayer = new uint[256];
    private int _entryCount;
    private readonly List<(int Item, uint Layer)> _large = new();
    private int[] _marks = new int[64];
    private int _stamp;
    private float _inverseCell;

    public SpatialHash(float cellSize)
    {
        CellSize = cellSize;
        Array.Fill(_heads, -1);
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

    /// <summary>Empties the grid, ready for items numbered below <paramref name="itemCount"/>.</summary>
    public void Clear(int itemCount)
    {
        for (var i = 0; i < _touchedCount; i++) _heads[_touched[i]] = -1;
        _touchedCount = 0;
        _usedLayers = 0;
        _entryCount = 0;
        _large.Clear();
        if (_marks.Length < itemCount) _marks = new int[Math.Max(itemCount, _marks.Length * 2)];
    }

    /// <summary>Adds <paramref name="item"/> on <paramref name="layer"/> (0..31) to every cell its box meets.</summary>
    public void Insert(int item, int layer, Vector2 min, Vector2 max)
    {
        var bit = LayerMatrix.Bit(layer);
        _usedLayers |= bit;
        CellRange(min, max, out var x0, out var y0, out var x1, out var y1);
        if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) > MaxCellsPerItem)
        {
            _large.Add((item, bit));
            return;
        }
        var table = layer * BucketCount;
        for (var y = y0; y <= y1; y++)
        for (var x = x0; x <= x1; x++)
        {
            if (_entryCount == _entryNext.Length) Grow();
            var e = _entryCount++;
            var h = table + Bucket(x, y);
            _entryItem[e] = item;
            _entryX[e] = x;
            _entryY[e] = y;
            _entryLayer[e] = bit;
            if (_heads[h] < 0)
            {
                if (_touchedCount == _touched.Length) Array.Resize(ref _touched, _touchedCount * 2);
                _touched[_touchedCount++] = h;
            }
            _entryNext[e] = _heads[h];
            _heads[h] = e;
        }
    }

    /// <summary>
    /// Adds to <paramref name="results"/> each item whose cells meet the box, once, unless its layer bit is in
    /// <paramref name="skipLayers"/>; the caller tests the shapes.
    /// </summary>
    public void Query(Vector2 min, Vector2 max, List<int> results, uint skipLayers = 0)
    {
        var stamp = ++_stamp;
        if (stamp == int.MaxValue) { Array.Clear(_marks); _stamp = stamp = 1; }
        for (var i = 0; i < _large.Count; i++)
            if ((_large[i].Layer & skipLayers) == 0) Offer(_large[i].Item, stamp, results);
        var wanted = _usedLayers & ~skipLayers;
        if (wanted == 0) return;
        CellRange(min, max, out var x0, out var y0, out var x1, out var y1);
        if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) > BucketCount)
        {
            // A box wider than the table: every entry is a candidate.
            for (var e = 0; e < _entryCount; e++)
                if ((_entryLayer[e] & skipLayers) == 0) Offer(_entryItem[e], stamp, results);
            return;
        }
        for (; wanted != 0; wanted &= wanted - 1)
        {
            var table = BitOperations.TrailingZeroCount(wanted) * BucketCount;
            for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                for (var e = _heads[table + Bucket(x, y)]; e >= 0; e = _entryNext[e])
                    if (_entryX[e] == x && _entryY[e] == y) Offer(_entryItem[e], stamp, results);
            }
        }
    }
    private void Offer(int item, int stamp, List<int> results)
    {
        if (_marks[item] == stamp) return;
        _marks[item] = stamp;
        results.Add(item);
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

    private void Grow()
    {
        var n = _entryNext.Length * 2;
        Array.Resize(ref _entryNext, n);
        Array.Resize(ref _entryItem, n);
        Array.Resize(ref _entryX, n);
        Array.Resize(ref _entryY, n);
        Array.Resize(ref _entryLayer, n);
    }
}
