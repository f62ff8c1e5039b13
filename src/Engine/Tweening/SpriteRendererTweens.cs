namespace Zandrivel.Engine;

/// <summary>Tweens of a sprite renderer's tint; each belongs to the renderer and dies with it.</summary>
public static class SpriteRendererTweens
{
    public static Tweener<Color> TweenColor(this SpriteRenderer r, Color end, float duration) =>
        r.Host.Tweens.On(r, static o => ((SpriteRenderer)o).Color, static (o, c) => ((SpriteRenderer)o).Color = c, end, duration).SetTarget(r);

    /// <summary>Tweens only the alpha, leaving the colour as it is.</summary>
    public static Tweener<float> TweenFade(this SpriteRenderer r, float alpha, float duration) =>
        r.Host.Tweens.On(r, static o => ((SpriteRenderer)o).Color.A, static (o, a) => ((SpriteRenderer)o).Color = ((SpriteRenderer)o).Color.WithAlpha(a),
            alpha, duration).SetTarget(r);
}
