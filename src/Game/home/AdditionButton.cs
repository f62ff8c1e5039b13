using Zandrivel.Engine;

namespace Zandrivel.Game.Home;

using Zandrivel.Game.Core;

/// <summary>
/// The press feel of a button: it shrinks a little while held (on real time, so it also works while the game is
/// paused) and clicks when pressed.
/// </summary>
public class AdditionButton : BaseController, IPointerDownHandler, IPointerUpHandler
{
    private const float PressedScale = 0.95f;
    private const float PressTime = 0.2f;

    public EFFECT_TYPE EffectType = EFFECT_TYPE.NORMAL;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (EffectType != EFFECT_TYPE.NOEFF) ScaleTo(PressedScale);
        GameController.AudioController?.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_CLICK);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (EffectType != EFFECT_TYPE.NOEFF) ScaleTo(1f);
    }

    // The press and the release replace each other's scale tween; other tweens of the button are left alone.
    private void ScaleTo(float scale)
    {
        Host.Tweens.Kill(this);
        Transform.TweenScale(scale, PressTime).SetId(this);
    }
}
