using Zandrivel.Engine;

namespace Zandrivel.Game.Ui;

/// <summary>The boss warning banner: fades in and out on game time, its text blinking for as long as it lives.</summary>
public class BossIncoming : Behaviour
{
    public const float FADE_TIME = 0.3f;
    private const float BlinkTime = 0.3f;

    public Text? TextIncoming;
    public CanvasGroup? CanvasGroup;
    public Color ColorTextIncoming = Color.White;

    /// <summary>The first time the banner is active: the text starts blinking for good.</summary>
    protected override void Start() =>
        TextIncoming?.TweenColor(ColorTextIncoming, BlinkTime).SetLoops(-1, LoopType.Yoyo);

    /// <summary>While the battle opens: the banner's callback and its blinking tween are made now, so showing it in the fight makes neither.</summary>
    public void Prepare()
    {
        _ = GameObject.Deactivation;
        Host.Tweens.Reserve<Color>(1);
    }

    public void Show()
    {
        GameObject.SetActive(true);
        if (CanvasGroup is not { } group) return;
        Host.Tweens.Kill(group);
        group.Alpha = 0f;
        group.TweenFade(1f, FADE_TIME);
    }

    public void Hide()
    {
        if (CanvasGroup is not { } group)
        {
            GameObject.SetActive(false);
            return;
        }
        Host.Tweens.Kill(group);
        group.TweenFade(0f, FADE_TIME).OnComplete(GameObject.Deactivation);
    }
}
