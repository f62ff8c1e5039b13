using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>
/// The arithmetic a <see cref="Tweener{T}"/> needs. Built in for float, int (rounded), Vector2, Vector3 and Color;
/// pass your own to <see cref="TweenEngine.To{T}(Func{T}, Action{T}, T, float, TweenMath{T})"/> for other types.
/// </summary>
public abstract class TweenMath<T>
{
    private static readonly TweenMath<T>? BuiltIn = BuiltInTweenMath.For(typeof(T)) as TweenMath<T>;

    /// <summary>The built-in arithmetic for <typeparamref name="T"/>.</summary>
    public static TweenMath<T> Default =>
        BuiltIn ?? throw new NotSupportedException($"no built-in tween arithmetic for {typeof(T).Name}; pass a TweenMath<{typeof(T).Name}>");

    /// <summary>The value at <paramref name="t"/> of the way from <paramref name="from"/> to <paramref name="to"/>; t may leave 0..1.</summary>
    public abstract T Lerp(T from, T to, float t);

    public abstract T Add(T a, T b);
}

internal static class BuiltInTweenMath
{
    public static object? For(Type type) =>
        type == typeof(float) ? new FloatMath()
        : type == typeof(int) ? new IntMath()
        : type == typeof(Vector2) ? new Vector2Math()
        : type == typeof(Vector3) ? new Vector3Math()
        : type == typeof(Color) ? new ColorMath()
        : null;

    private sealed class FloatMath : TweenMath<float>
    {
        public override float Lerp(float from, float to, float t) => from + (to - from) * t;
        public override float Add(float a, float b) => a + b;
    }

    private sealed class IntMath : TweenMath<int>
    {
        public override int Lerp(int from, int to, float t) =>
            (int)Math.Round(from + ((double)to - from) * t, MidpointRounding.AwayFromZero);
        public override int Add(int a, int b) => a + b;
    }

    private sealed class Vector2Math : TweenMath<Vector2>
    {
        public override Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;
        public override Vector2 Add(Vector2 a, Vector2 b) => a + b;
    }

    private sealed class Vector3Math : TweenMath<Vector3>
    {
        public override Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;
        public override Vector3 Add(Vector3 a, Vector3 b) => a + b;
    }

    private sealed class ColorMath : TweenMath<Color>
    {
        public override Color Lerp(Color from, Color to, float t) => Color.LerpUnclamped(from, to, t);
        public override Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    }
}
