using Zandrivel.Engine;

namespace Zandrivel.Game.Effects;

/// <summary>
/// Pulses its sprite's (or else its interface image's) alpha to <see cref="FadeTo"/> and back, for ever; a pooled object
/// whose pulse was stopped when it was put away pulses again from its first alpha when it comes back.
/// </summary>
public sealed class FadeObject : Behaviour
{
    /// <summary>Seconds of one way.</summary>
    public float Speed;
    public float FadeTo;

    private Tween? _pulse;
    private float? _startAlpha;
    private bool _started;

    /// <summary>Before the first frame, once the object is set up: the pulse starts.</summary>
    protected override void Start()
    {
        _started = true;
        Pulse();
    }

    /// <summary>Each later activation: the pulse starts again if it was stopped.</summary>
    protected override void OnEnable()
    {
        if (_started) Pulse();
    }

    private void Pulse()
    {
        if (_pulse is { IsActive: true }) return;
        if (GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.Color = sprite.Color.WithAlpha(_startAlpha ??= sprite.Color.A);
            _pulse = sprite.TweenFade(FadeTo, Speed);
        }
        else if (GetComponent<Image>() is { } image)
        {
            image.Color = image.Color.WithAlpha(_startAlpha ??= image.Color.A);
            _pulse = image.TweenFade(FadeTo, Speed);
        }
        _pulse?.SetLoops(-1, LoopType.Yoyo);
    }
}
