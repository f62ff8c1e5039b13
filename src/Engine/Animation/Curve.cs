namespace Zandrivel.Engine;

public enum CurveKind { Linear, Stepped, Bezier }

/// <summary>
/// How a key eases into the next one. A Bézier curve runs from (0, 0) to (1, 1) through two control points; its x
/// is the fraction of time between the keys, its y the fraction of the change.
/// </summary>
public readonly record struct Curve
{
    private Curve(CurveKind kind, float x1, float y1, float x2, float y2)
    {
        Kind = kind;
        X1 = x1; Y1 = y1; X2 = x2; Y2 = y2;
    }

    public CurveKind Kind { get; }
    public float X1 { get; }
    public float Y1 { get; }
    public float X2 { get; }
    public float Y2 { get; }

    public static Curve Linear => default;
    /// <summary>Holds the key's value until the next key.</summary>
    public static Curve Stepped => new(CurveKind.Stepped, 0, 0, 0, 0);
    public static Curve EaseIn => Bezier(0.42f, 0f, 1f, 1f);
    public static Curve EaseOut => Bezier(0f, 0f, 0.58f, 1f);
    public static Curve EaseInOut => Bezier(0.42f, 0f, 0.58f, 1f);

    /// <summary>A cubic Bézier ease; the control points' x are kept in 0..1 so time never runs backwards.</summary>
    public static Curve Bezier(float x1, float y1, float x2, float y2)
    {
        if (!float.IsFinite(x1) || !float.IsFinite(y1) || !float.IsFinite(x2) || !float.IsFinite(y2))
            throw new ArgumentException("control points must be finite numbers");
        return new Curve(CurveKind.Bezier, Mathf.Clamp01(x1), y1, Mathf.Clamp01(x2), y2);
    }

    /// <summary>The fraction of the change reached at fraction <paramref name="t"/> of the time between two keys.</summary>
    public float Evaluate(float t)
    {
        t = Mathf.Clamp01(t);
        return Kind switch
        {
            CurveKind.Stepped => 0f,
            CurveKind.Bezier => BezierY(SolveForX(t)),
            _ => t,
        };
    }

    private static float Cubic(float a, float b, float s)
    {
        var u = 1 - s;
        return 3 * u * u * s * a + 3 * u * s * s * b + s * s * s;
    }

    private float BezierY(float s) => Cubic(Y1, Y2, s);

    private float SolveForX(float x)
    {
        // Newton's method converges in a few steps on ordinary eases; bisection catches flat stretches.
        var s = x;
        for (var i = 0; i < 8; i++)
        {
            var err = Cubic(X1, X2, s) - x;
            if (MathF.Abs(err) < 1e-6f) return s;
            var u = 1 - s;
            var slope = 3 * u * u * X1 + 6 * u * s * (X2 - X1) + 3 * s * s * (1 - X2);
            if (MathF.Abs(slope) < 1e-6f) break;
            s = Mathf.Clamp01(s - err / slope);
        }
        float lo = 0, hi = 1;
        s = x;
        for (var i = 0; i < 30; i++)
        {
            if (Cubic(X1, X2, s) < x) lo = s; else hi = s;
            s = (lo + hi) * 0.5f;
        }
        return s;
    }
}
