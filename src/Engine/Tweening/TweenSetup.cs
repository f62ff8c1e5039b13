namespace Zandrivel.Engine;

/// <summary>
/// Fluent settings for any tween; each returns the tween itself with its own type, so calls chain:
/// <c>t.TweenScale(1.2f, 0.3f).SetEase(Ease.OutBack).SetLoops(2, LoopType.Yoyo).OnComplete(Done)</c>.
/// </summary>
public static class TweenSetup
{
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween { tween.ConfigureDelay(seconds); return tween; }

    /// <summary>Plays <paramref name="loops"/> times (-1 for ever), restarting, going back and forth or adding up.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.ConfigureLoops(loops, type);
        return tween;
    }

    public static T SetEase<T>(this T tween, Ease ease) where T : Tween { tween.ConfigureEase(ease); return tween; }

    /// <summary>Uses a curve of your own: progress 0..1 in, eased progress out.</summary>
    public static T SetEase<T>(this T tween, Func<float, float> curve) where T : Tween { tween.ConfigureEase(curve); return tween; }

    /// <summary>Names the tween so it can be killed or asked about with this id.</summary>
    public static T SetId<T>(this T tween, object? id) where T : Tween { tween.ConfigureId(id); return tween; }

    /// <summary>
    /// Gives the tween back to its engine once it is dead (completed, killed or its target gone), to be reused by a
    /// later tween of the same kind, so effects played on every hit allocate nothing. Keep no reference to it past
    /// its end: the object may by then be running someone else's tween.
    /// </summary>
    public static T SetRecyclable<T>(this T tween, bool recyclable = true) where T : Tween
    {
        tween.ConfigureRecyclable(recyclable);
        return tween;
    }

    /// <summary>
    /// The object the tween belongs to; a Component or GameObject target that dies kills the tween, and the tween runs
    /// on its target's clock.
    /// </summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween { tween.ConfigureTarget(target); return tween; }

    /// <summary>Called once, when the delay is over and the start values have been read.</summary>
    public static T OnStart<T>(this T tween, Action callback) where T : Tween { tween.StartCallback += callback; return tween; }

    /// <summary>Called every time the tween shows new values.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween { tween.UpdateCallback += callback; return tween; }

    /// <summary>Called at the end of every loop.</summary>
    public static T OnStepComplete<T>(this T tween, Action callback) where T : Tween { tween.StepCompleteCallback += callback; return tween; }

    /// <summary>Called once the last loop ends, or when the tween is completed by hand.</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween { tween.CompleteCallback += callback; return tween; }

    /// <summary>Called once when the tween dies for any reason: completed, killed, or its target gone.</summary>
    public static T OnKill<T>(this T tween, Action callback) where T : Tween { tween.KillCallback += callback; return tween; }
}
