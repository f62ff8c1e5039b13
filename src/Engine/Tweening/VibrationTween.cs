using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>Wobbles a vector around its start value and settles back on it at the end.</summary>
internal sealed class VibrationTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3 _amount;
    private readonly int _vibrato;
    private readonly VibrationKind _kind;
    private readonly uint _seed;
    private Vector3 _start;

    public VibrationTween(TweenEngine engine, Func<Vector3> getter, Action<Vector3> setter, Vector3 amount,
        float duration, int vibrato, VibrationKind kind, uint seed)
        : base(engine, duration, Ease.Linear)
    {
        if (vibrato < 1) throw new ArgumentOutOfRangeException(nameof(vibrato), vibrato, "vibrato must be 1 or more");
        _getter = getter;
        _setter = setter;
        _amount = amount;
        _vibrato = vibrato;
        _kind = kind;
        _seed = seed;
    }

    private protected override void Begin() => _start = _getter();

    private protected override void Apply(float eased, int loop)
    {
        var decay = 1f - Math.Clamp(eased, 0f, 1f);
        _setter(_start + Offset(eased) * decay);
    }

    private Vector3 Offset(float t)
    {
        if (_kind == VibrationKind.Punch) return _amount * MathF.Sin(t * _vibrato * 2f * MathF.PI);
        var s = t * _vibrato;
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
        var h = _seed ^ ((uint)k * 0x9E3779B1u) ^ ((uint)(axis + 1) * 0x85EBCA77u);
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        return h / (float)uint.MaxValue * 2f - 1f;
    }
}
