namespace Zandrivel.Engine;

/// <summary>
/// Tweens one value of type <typeparamref name="T"/>, read and written either through a getter and a setter, or
/// through accessors handed the object that holds the value (which lets the engine's own tweens run without closures).
/// </summary>
public sealed class Tweener<T> : Tween
{
    private Func<T>? _getter;
    private Action<T>? _setter;
    private object? _holder;
    private Func<object, T>? _read;
    private Action<object, T>? _write;
    private TweenMath<T> _math = null!;
    private Func<T, T, T>? _resolveEnd;
    private T _endArgument = default!;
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
        Aim(end, math, resolveEnd);
    }

    internal Tweener(TweenEngine engine, object holder, Func<object, T> read, Action<object, T> write, T end, float duration,
        TweenMath<T> math, Func<T, T, T>? resolveEnd = null)
        : base(engine, duration, Ease.Default) =>
        Hold(holder, read, write, end, math, resolveEnd);

    /// <summary>A tween the engine took back, set up anew on <paramref name="holder"/>.</summary>
    internal void Reuse(TweenEngine engine, object holder, Func<object, T> read, Action<object, T> write, T end, float duration,
        TweenMath<T> math, Func<T, T, T>? resolveEnd)
    {
        Join(engine, duration, Ease.Default);
        Hold(holder, read, write, end, math, resolveEnd);
    }

    private void Hold(object holder, Func<object, T> read, Action<object, T> write, T end, TweenMath<T> math, Func<T, T, T>? resolveEnd)
    {
        _holder = holder ?? throw new ArgumentNullException(nameof(holder));
        _read = read ?? throw new ArgumentNullException(nameof(read));
        _write = write ?? throw new ArgumentNullException(nameof(write));
        Aim(end, math, resolveEnd);
    }

    private void Aim(T end, TweenMath<T> math, Func<T, T, T>? resolveEnd)
    {
        _math = math ?? throw new ArgumentNullException(nameof(math));
        _resolveEnd = resolveEnd;
        _endArgument = end;
        _hasFrom = false;
        _relative = false;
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
        Write(start);
        return this;
    }

    /// <summary>Reads the end value as a change added to the start value.</summary>
    public Tweener<T> SetRelative(bool relative = true)
    {
        EnsureNotStarted();
        _relative = relative;
        return this;
    }

    internal override void Forget()
    {
        base.Forget();
        _getter = null;
        _setter = null;
        _holder = null;
        _read = null;
        _write = null;
        _resolveEnd = null;
    }

    private protected override void Begin()
    {
        if (!_hasFrom) _start = _holder != null ? _read!(_holder) : _getter!();
        _end = _relative ? _math.Add(_start, _endArgument) : _endArgument;
        if (_resolveEnd != null) _end = _resolveEnd(_start, _end);
    }

    private protected override void Apply(float eased, int loop) =>
        Write(_math.Lerp(_start, _end, LoopType == LoopType.Incremental ? eased + loop : eased));

    private void Write(T value)
    {
        if (_holder != null) _write!(_holder, value);
        else _setter!(value);
    }
}
