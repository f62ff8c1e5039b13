using System.Collections;
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Ui;

using Zandrivel.Game.Core;

/// <summary>
/// Base of every dialog: a panel (<see cref="Group"/>) over a full-screen backdrop (<see cref="BackgroundBlur"/>).
/// Showing puts the dialog on top of its siblings and pops it in on real time, so it also opens while the game is
/// frozen; hiding is immediate.
/// </summary>
public class Popup : BaseController
{
    private const float GroupStartScale = 0.7f;

    public RectTransform? Group;
    public Image? BackgroundBlur;

    protected Color _blurColor;
    protected float _timeOpen = 0.2f;

    private Routine? _showRoutine;

    /// <summary>Whether the dialog stops the pointer and Esc from reaching what lies below it.</summary>
    public virtual bool IsModal => true;

    /// <summary>Whether Esc closes the dialog when it is the topmost modal one.</summary>
    public virtual bool ClosesOnEscape => false;

    /// <summary>Once, the first time the dialog is active: keeps the backdrop colour the template gave it.</summary>
    protected override void Awake()
    {
        if (BackgroundBlur != null) _blurColor = BackgroundBlur.Color;
    }

    /// <summary>Puts the dialog on top, starts it transparent and small, and pops it in after this frame.</summary>
    public virtual void Show()
    {
        Transform.SetAsLastSibling();
        GameObject.SetActive(true);
        if (BackgroundBlur != null) BackgroundBlur.Color = _blurColor.WithAlpha(0f);
        if (Group != null) Group.Transform.LocalScale = new Vector3(GroupStartScale);
        // A second show in the same frame replaces the pending one rather than running the effect twice.
        StopRoutine(_showRoutine);
        _showRoutine = StartRoutine(ShowAfterFrame());
    }

    private IEnumerator ShowAfterFrame()
    {
        yield return Wait.EndOfFrame;
        _showRoutine = null;
        ShowEffect();
        OnLoadComplete();
    }

    public virtual void ShowEffect()
    {
        TweenBlurBkg();
        TweenGroup(0f);
    }

    /// <summary>Fades the backdrop in to its template opacity; <see cref="OnShowComplete"/> follows the fade.</summary>
    public void TweenBlurBkg()
    {
        var backdrop = BackgroundBlur;
        if (backdrop == null) return;
        Host.Tweens.Kill(backdrop);
        backdrop.TweenFade(_blurColor.A, _timeOpen).OnComplete(OnShowComplete);
    }

    /// <summary>Grows the panel from 70 % to full size with a slight overshoot, after <paramref name="delayTime"/> seconds.</summary>
    public virtual void TweenGroup(float delayTime)
    {
        var group = Group;
        if (group == null) return;
        var t = group.Transform;
        Host.Tweens.Kill(t);
        t.LocalScale = new Vector3(GroupStartScale);
        t.TweenScale(1f, _timeOpen)
            .SetEase(Ease.OutBack)
            .SetDelay(delayTime)
            .OnStart(() => group.GameObject.SetActive(true));
    }

    /// <summary>Closes the dialog at once; there is no closing animation.</summary>
    public virtual void Hide() => GameObject.SetActive(false);

    /// <summary>What Esc does to the dialog when <see cref="ClosesOnEscape"/>; the same as its close button.</summary>
    public virtual void OnEscape() => Hide();

    /// <summary>Right after the show effect started, one frame after <see cref="Show"/>.</summary>
    public virtual void OnLoadComplete() { }

    /// <summary>When the backdrop has faded in, about 0.2 s after the show effect started.</summary>
    public virtual void OnShowComplete() { }
}
