namespace Zandrivel.Engine;

/// <summary>Shorthands that make tweens on the current host's <see cref="TweenEngine"/>.</summary>
public abstract partial class Tween
{
    private static TweenEngine Current => Host.Current.Tweens;

    /// <inheritdoc cref="TweenEngine.To{T}(Func{T}, Action{T}, T, float)"/>
    public static Tweener<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration) =>
        Current.To(getter, setter, end, duration);

    /// <inheritdoc cref="TweenEngine.Counter"/>
    public static Tweener<int> Counter(int from, int to, float duration, Action<int> onStep) =>
        Current.Counter(from, to, duration, onStep);

    public static Sequence Sequence() => Current.Sequence();

    /// <inheritdoc cref="TweenEngine.DelayedCall"/>
    public static Sequence DelayedCall(float seconds, Action callback) => Current.DelayedCall(seconds, callback);
}
