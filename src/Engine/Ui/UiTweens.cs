/*
 * Each extension method hands the tweens of the element's own host a getter, a setter, an end
 * value and a duration, then sets the element as the tween's target. The static lambdas cannot
 * capture the element, so they receive it as a plain object and cast it back; the cast must match
 * the type the method extends, or it fails only when the tween runs.
 */
using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>Tweens of interface elements; each belongs to the element it changes and dies with it. None allocates a closure.</summary>
public static class UiTweens
{
    /// <summary>
    /// Writes the whole colour, alpha included, so it competes with a TweenFade running on the same
    /// graphic.
    /// </summary>
    public static Tweener<Color> TweenColor(this Graphic g, Color end, float duration) =>
        g.Host.Tweens.On(g, static o => ((Graphic)o).Color, static (o, c) => ((Graphic)o).Color = c, end, duration).SetTarget(g);

    /// <summary>Tweens only the alpha of an image or text, leaving its colour as it is.</summary>
    public static Tweener<float> TweenFade(this Graphic g, float alpha, float duration) =>
        g.Host.Tweens.On(g, static o => ((Graphic)o).Color.A, static (o, a) => ((Graphic)o).Color = ((Graphic)o).Color.WithAlpha(a), alpha, duration).SetTarget(g);

    /// <summary>
    /// Changes Alpha alone. UiTraversal judges pointer blocking by BlocksRaycasts, so fading to 0
    /// does not by itself let the pointer through.
    /// </summary>
    public static Tweener<float> TweenFade(this CanvasGroup group, float alpha, float duration) =>
        group.Host.Tweens.On(group, static o => ((CanvasGroup)o).Alpha, static (o, a) => ((CanvasGroup)o).Alpha = a, alpha, duration).SetTarget(group);

    public static Tweener<float> TweenFillAmount(this Image image, float amount, float duration) =>
        image.Host.Tweens.On(image, static o => ((Image)o).FillAmount, static (o, a) => ((Image)o).FillAmount = a, amount, duration).SetTarget(image);

    public static Tweener<float> TweenValue(this Slider slider, float value, float duration) =>
        slider.Host.Tweens.On(slider, static o => ((Slider)o).Value, static (o, v) => ((Slider)o).Value = v, value, duration).SetTarget(slider);

    public static Tweener<Vector2> TweenSizeDelta(this RectTransform rt, Vector2 size, float duration) =>
        rt.Host.Tweens.On(rt, static o => ((RectTransform)o).SizeDelta, static (o, s) => ((RectTransform)o).SizeDelta = s, size, duration).SetTarget(rt);

    public static Tweener<Vector2> TweenAnchoredPosition(this RectTransform rt, Vector2 position, float duration) =>
        rt.Host.Tweens.On(rt, static o => ((RectTransform)o).AnchoredPosition, static (o, p) => ((RectTransform)o).AnchoredPosition = p, position, duration).SetTarget(rt);
}
