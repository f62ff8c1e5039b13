using Zandrivel.Engine;

namespace Zandrivel.Game.Home;

/// <summary>Makes an icon pulse once a second for as long as the object lives, to draw the eye to its button.</summary>
public class HighLightButton : Behaviour
{
    private const float Pause = 1f;
    private const float PulseScale = 1.07f;
    private const float PulseTime = 0.35f;

    public Image? ImageIcon;

    /// <summary>Before the first frame in which it runs: starts the pulse.</summary>
    protected override void Start() => Pulse();

    private void Pulse()
    {
        Host.Tweens.Sequence()
            .AppendInterval(Pause)
            .AppendCallback(Grow)
            .SetTarget(this)
            .OnComplete(Pulse);
    }

    private void Grow()
    {
        if (ImageIcon == null) return;
        var icon = ImageIcon.Transform;
        icon.TweenScale(PulseScale, PulseTime).OnComplete(() => icon.TweenScale(1f, PulseTime));
    }
}
