namespace Zandrivel.Engine;

/// <summary>Tweens one value of type <typeparamref name="T"/> through a getter and a setter.</summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly TweenMath<T> _math;
    private readonly Func<T, T, T>? _resolveEnd;
    private readonly T _endArgument;
    private bool _hasFrom;
    private bool _relative;
    private T _start = default!;
    private T _end = default!;

    internal Tweener(TweenEngine engine, Func<T> getter, Action<T> setter, T end, float duration, TweenMath<T> math,
        Func<T, T, T>? resolveEnd = null)
        : base(engine, duration, Ease.Default)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _math = math ?? throw new ArgumentNullException(nameof(math));
        _resolveEnd = resolveEnd;
        _endArgument = end;
    }

    /// <summary>The value the tween started from (valid once it has started).</summary>
    public T StartValue => _start;
    /// <summary>The value the tween heads for (valid once it has started).</summary>
    public T EndValue => _end;

    /// <summary>Sets the value now and tweens from it instead of from the current value.</summary>
    public Tweener<T> From(T start)
    {
        EnsureNotStarted();
        _hasFrom = true;
        _start = start;
        _setter(start);
        return this;
    }

    /// <summary>Reads the end value as a change added to the start value.</summary>
    public Tweener<T> SetRelative(bool relative = true)
    {
        EnsureNotStarted();
        _relative = relative;
        return this;
    }

    private protected override void Begin()
    {
        if (!_hasFrom) _start = _getter();
        _end = _relative ? _math.Add(_start, _endArgument) : _endArgument;
        if (_resolveEnd != null) _end = _resolveEnd(_start, _end);
    }

    private protected override void Apply(float eased, int loop) =>
        _setter(_math.Lerp(_start, _end, LoopType == LoopType.Incremental ? eased + loop : eased));
}
