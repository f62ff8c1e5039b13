using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>Tweens of interface elements; each belongs to the element it changes and dies with it.</summary>
public static class UiTweens
{
    public static Tweener<Color> TweenColor(this Graphic g, Color end, float duration) =>
        g.Host.Tweens.To(() => g.Color, c => g.Color = c, end, duration).SetTarget(g);

    /// <summary>Tweens only the alpha of an image or text, leaving its colour as it is.</summary>
    public static Tweener<float> TweenFade(this Graphic g, float alpha, float duration) =>
        g.Host.Tweens.To(() => g.Color.A, a => g.Color = g.Color.WithAlpha(a), alpha, duration).SetTarget(g);

    public static Tweener<float> TweenFade(this CanvasGroup group, float alpha, float duration) =>
        group.Host.Tweens.To(() => group.Alpha, a => group.Alpha = a, alpha, duration).SetTarget(group);

    public static Tweener<float> TweenFillAmount(this Image image, float amount, float duration) =>
        image.Host.Tweens.To(() => image.FillAmount, a => image.FillAmount = a, amount, duration).SetTarget(image);

    public static Tweener<float> TweenValue(this Slider slider, float value, float duration) =>
        slider.Host.Tweens.To(() => slider.Value, v => slider.Value = v, value, duration).SetTarget(slider);

    public static Tweener<Vector2> TweenSizeDelta(this RectTransform rt, Vector2 size, float duration) =>
        rt.Host.Tweens.To(() => rt.SizeDelta, s => rt.SizeDelta = s, size, duration).SetTarget(rt);

    public static Tweener<Vector2> TweenAnchoredPosition(this RectTransform rt, Vector2 position, float duration) =>
        rt.Host.Tweens.To(() => rt.AnchoredPosition, p => rt.AnchoredPosition = p, position, duration).SetTarget(rt);
}
