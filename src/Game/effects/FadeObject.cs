using Zandrivel.Engine;

namespace Zandrivel.Game;

/// <summary>Pulses its sprite's (or else its interface image's) alpha to <see cref="FadeTo"/> and back, for ever.</summary>
public sealed class FadeObject : Behaviour
{
    /// <summary>Seconds of one way.</summary>
    public float Speed;
    public float FadeTo;

    protected override void Start()
    {
        Tween? pulse = null;
        if (GetComponent<SpriteRenderer>() is { } sprite) pulse = sprite.TweenFade(FadeTo, Speed);
        else if (GetComponent<Image>() is { } image) pulse = image.TweenFade(FadeTo, Speed);
        pulse?.SetLoops(-1, LoopType.Yoyo);
    }
}
