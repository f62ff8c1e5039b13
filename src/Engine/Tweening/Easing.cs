/*
 * Turns a tween's progress into its eased value through one switch. Tween.Render calls Evaluate
 * unless a custom curve is set. Out curves are in curves mirrored as 1 - f(1 - t), and in-out
 * curves join two half-size copies at 0.5.
 */
namespace Zandrivel.Engine;

/// <summary>The easing curves: each maps progress 0..1 to 0..1 (the back curves overshoot on the way).</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    /// <summary>
    /// The in-out curve halves InBack's output, so it needs the larger constant to keep a dip of
    /// about 0.1, the same as the plain back curves.
    /// </summary>
    private const float BackOvershootInOut = BackOvershoot * 1.525f;

    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.Default or Ease.OutQuad => t * (2f - t),
        Ease.InQuad => t * t,
        Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1f - Cube(1f - t),
        Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - 4f * Cube(1f - t),
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
        Ease.InOutSine => (1f - MathF.Cos(t * MathF.PI)) / 2f,
        Ease.InBack => InBack(t, BackOvershoot),
        Ease.OutBack => 1f - InBack(1f - t, BackOvershoot),
        Ease.InOutBack => t < 0.5f
            ? InBack(2f * t, BackOvershootInOut) / 2f
            : 1f - InBack(2f - 2f * t, BackOvershootInOut) / 2f,
        Ease.InBounce => 1f - OutBounce(1f - t),
        Ease.OutBounce => OutBounce(t),
        Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
        _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "unknown ease"),
    };

    private static float Cube(float v) => v * v * v;

    /// <summary>
    /// Negative while t is below s / (s + 1), about 0.63 for BackOvershoot, and exactly 1 at t = 1.
    /// </summary>
    private static float InBack(float t, float s) => t * t * ((s + 1f) * t - s);

    /// <summary>Four parabolic hops of falling height, the last one landing at 1.</summary>
    private static float OutBounce(float t)
    {
        // k is w squared, so the hops meet at 1: at t = 2 / w the second gives 0.25 + 0.75 and the
        // third 0.0625 + 0.9375.
        const float k = 7.5625f;
        const float w = 2.75f;
        if (t < 1f / w) return k * t * t;
        if (t < 2f / w) { t -= 1.5f / w; return k * t * t + 0.75f; }
        if (t < 2.5f / w) { t -= 2.25f / w; return k * t * t + 0.9375f; }
        t -= 2.625f / w;
        return k * t * t + 0.984375f;
    }
}
