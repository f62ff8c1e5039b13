/*
 * Start builds the stars once, and from then on tweens alone drive them. Each star gets an endless
 * spin and a twinkle; Twinkle calls itself again when its fade completes, so every round picks a
 * new place, size and duration.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Effects;

using Zandrivel.Game.Core;

/// <summary>A few stars that spin for ever and twinkle at random points of the element's rectangle.</summary>
public sealed class SparkleEffect : BaseController
{
    private const float SpinSeconds = 8f;
    private const float TwinkleAlpha = 0.6f;
    private const float MinTwinkleSeconds = 0.5f;
    private const float MaxTwinkleSeconds = 1.5f;
    private const float MinSizeSparkle = 0.2f;

    public Sprite? SpriteSparkle;
    public int NumSparkle = 3;
    /// <summary>The rectangle the stars appear in: the element's own, taken at start.</summary>
    public RectTransform? RectTransform;
    public float MaxSizeSparkle = 0.7f;

    private readonly List<Image> _sparkles = new();

    /// <summary>The stars made at start.</summary>
    public IReadOnlyList<Image> Sparkles => _sparkles;

    protected override void Start()
    {
        // Set before the loop, because CreateStar parents to it and Twinkle measures it.
        RectTransform = Zandrivel.Engine.RectTransform.Of(GameObject);
        for (var i = 0; i < NumSparkle; i++)
        {
            var star = CreateStar();
            _sparkles.Add(star);
            star.Transform.TweenRotate(new Vector3(0f, 0f, 360f), SpinSeconds, RotateMode.Beyond360).SetLoops(-1, LoopType.Restart);
            Twinkle(star);
        }
    }

    private Image CreateStar()
    {
        var image = CreateImage(SpriteSparkle, RectTransform!.Transform);
        image.RaycastTarget = false;
        // The yoyo tweens return to this zero alpha and scale, so a star is unseen when it jumps.
        image.Color = Color.White with { A = 0f };
        image.Transform.LocalScale = Vector3.Zero;
        return image;
    }

    private void Twinkle(Image star)
    {
        // Ends the chain once the star or the rectangle is gone.
        if (!star || !RectTransform.IsLive()) return;
        var random = Host.Random;
        var size = RectTransform.Size;
        star.RectTransform.AnchoredPosition = new Vector2(
            random.Range(-size.X / 2f, size.X / 2f),
            random.Range(-size.Y / 2f, size.Y / 2f));
        var d = random.Range(MinTwinkleSeconds, MaxTwinkleSeconds);
        var s = random.Range(MinSizeSparkle, MaxSizeSparkle);
        // Both tweens share d and run out and back: d = 0.5 gives a one-second twinkle, with scale
        // and alpha at zero together before the next round.
        star.Transform.TweenScale(s, d).SetLoops(2, LoopType.Yoyo);
        star.TweenFade(TwinkleAlpha, d).SetLoops(2, LoopType.Yoyo).OnComplete(() => Twinkle(star));
    }
}
