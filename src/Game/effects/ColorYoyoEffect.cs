using Zandrivel.Engine;

namespace Zandrivel.Game.Effects;

/// <summary>Pulses its sprite's (or else its interface image's) colour to <see cref="ToColor"/> and back, for ever.</summary>
public sealed class ColorYoyoEffect : Behaviour
{
    /// <summary>Seconds of one way.</summary>
    public float Speed;
    public Color ToColor = Color.White;

    protected override void Start()
    {
        Tween? pulse = null;
        if (GetComponent<SpriteRenderer>() is { } sprite) pulse = sprite.TweenColor(ToColor, Speed);
        else if (GetComponent<Image>() is { } image) pulse = image.TweenColor(ToColor, Speed);
        pulse?.SetLoops(-1, LoopType.Yoyo);
    }
}
