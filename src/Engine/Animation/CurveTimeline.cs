namespace Zandrivel.Engine;

/// <summary>Keys of a few numbers each, eased into the next key by the key's curve.</summary>
public abstract class CurveTimeline : Timeline
{
    private readonly int _stride;
    private readonly List<float> _times = new();
    private readonly List<Curve> _curves = new();
    private readonly List<float> _values = new();

    private protected CurveTimeline(int stride) => _stride = stride;

    public int KeyCount => _times.Count;
    public override float LastKeyTime => _times.Count == 0 ? 0f : _times[^1];

    /// <summary>Keys are kept in time order; a key at the time of an existing one replaces it.</summary>
    private protected void AddKey(float time, ReadOnlySpan<float> values, Curve curve)
    {
        CheckTime(time);
        var i = _times.BinarySearch(time);
        if (i >= 0)
        {
            _curves[i] = curve;
            for (var k = 0; k < _stride; k++) _values[i * _stride + k] = values[k];
            return;
        }
        i = ~i;
        _times.Insert(i, time);
        _curves.Insert(i, curve);
        _values.InsertRange(i * _stride, values.ToArray());
    }

    /// <summary>The keyed numbers at <paramref name="time"/>; false when there are no keys.</summary>
    private protected bool Sample(float time, Span<float> result)
    {
        var n = _times.Count;
        if (n == 0) return false;
        var i = _times.BinarySearch(time);
        if (i < 0) i = ~i - 1; // the key at or before the time
        if (i < 0) { Copy(0, result); return true; }
        if (i >= n - 1) { Copy(n - 1, result); return true; }
        var t0 = _times[i];
        var f = _curves[i].Evaluate((time - t0) / (_times[i + 1] - t0));
        for (var k = 0; k < _stride; k++)
        {
            var a = _values[i * _stride + k];
            result[k] = a + (_values[(i + 1) * _stride + k] - a) * f;
        }
        return true;
    }

    private void Copy(int key, Span<float> result)
    {
        for (var k = 0; k < _stride; k++) result[k] = _values[key * _stride + k];
    }
}
