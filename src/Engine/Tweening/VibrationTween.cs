/*
 * Wobbles a Vector3 by writing a start value plus an offset that shrinks as progress grows. The
 * constructor and Reuse both pass through Hold, Begin then reads the start, and Apply writes from
 * it. Offsets depend only on progress and the stored settings, so nothing accumulates between
 * updates and an equal seed repeats the same shake.
 */
using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>Wobbles a vector around its start value and settles back on it at the end.</summary>
internal sealed class VibrationTween : Tween
{
    private object? _holder;
    private Func<object, Vector3>? _read;
    private Action<object, Vector3>? _write;
    private Vector3 _amount;
    private int _vibrato;
    private VibrationKind _kind;
    private uint _seed;
    private Vector3 _start;

    public VibrationTween(TweenEngine engine, object holder, Func<object, Vector3> read, Action<object, Vector3> write,
        Vector3 amount, float duration, int vibrato, VibrationKind kind, uint seed)
        : base(engine, duration, Ease.Linear) =>
        Hold(holder, read, write, amount, vibrato, kind, seed);

    /// <summary>A tween the engine took back, set up anew on <paramref name="holder"/>.</summary>
    public void Reuse(TweenEngine engine, object holder, Func<object, Vector3> read, Action<object, Vector3> write,
        Vector3 amount, float duration, int vibrato, VibrationKind kind, uint seed)
    {
        Join(engine, duration, Ease.Linear);
        Hold(holder, read, write, amount, vibrato, kind, seed);
    }

    private void Hold(object holder, Func<object, Vector3> read, Action<object, Vector3> write, Vector3 amount, int vibrato,
        VibrationKind kind, uint seed)
    {
        if (vibrato < 1) throw new ArgumentOutOfRangeException(nameof(vibrato), vibrato, "vibrato must be 1 or more");
        _holder = holder;
        _read = read;
        _write = write;
        _amount = amount;
        _vibrato = vibrato;
        _kind = kind;
        _seed = seed;
    }

    internal override void Forget()
    {
        base.Forget();
        _holder = null;
        _read = null;
        _write = null;
    }

    private protected override void Begin() => _start = _read!(_holder!);

    /// <summary>
    /// The loop number plays no part, so incremental loops do not shift the wobble.
    /// </summary>
    private protected override void Apply(float eased, int loop)
    {
        // Clamping keeps an overshooting ease from enlarging or flipping the offset: eased 1.2
        // gives decay 0, which writes exactly the start.
        var decay = 1f - Math.Clamp(eased, 0f, 1f);
        _write!(_holder!, _start + Offset(eased) * decay);
    }

    private Vector3 Offset(float t)
    {
        // Makes one full sine swing per vibrato; with vibrato 2, t 0.125 is the first peak.
        if (_kind == VibrationKind.Punch) return _amount * MathF.Sin(t * _vibrato * 2f * MathF.PI);
        var s = t * _vibrato;
        // With vibrato 4, t 0.3 gives s 1.2, so the offset lies 20% of the way from corner 1 to
        // corner 2.
        var k = (int)MathF.Floor(s);
        return Vector3.Lerp(ShakePoint(k), ShakePoint(k + 1), s - k);
    }

    /// <summary>A fixed random offset for corner <paramref name="k"/>; the first and last corners are the start.</summary>
    private Vector3 ShakePoint(int k)
    {
        if (k <= 0 || k >= _vibrato) return Vector3.Zero;
        return _amount * new Vector3(Noise(k, 0), Noise(k, 1), Noise(k, 2));
    }

    /// <summary>A hash of (seed, k, axis) spread over [-1, 1].</summary>
    private float Noise(int k, int axis)
    {
        // Being repeatable matters: neighbouring segments recompute their shared corner and must
        // get the same point, or the shake would jump.
        var h = _seed ^ ((uint)k * 0x9E3779B1u) ^ ((uint)(axis + 1) * 0x85EBCA77u);
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        return h / (float)uint.MaxValue * 2f - 1f;
    }
}
