using System.Collections;

namespace Zandrivel.Engine;

/// <summary>
/// Something that changes over time: one value (<see cref="Tweener{T}"/>), a shake or a <see cref="Sequence"/>.
/// Set it up fluently right after creating it (see <see cref="TweenSetup"/>); it runs from the next tween update
/// of its host, reads its start values when its delay is over, and is killed once it completes or its target dies.
/// </summary>
public abstract partial class Tween
{
    private TweenEngine? _engine;
    private Component? _targetComponent;
    private GameObject? _targetObject;
    private Ease _ease;
    private Func<float, float>? _customEase;
    private float _delay;
    private int _loops = 1;
    private float _time;
    private int _loop;
    private bool _started;
    private bool _finished;
    private bool _killed;

    internal Action? StartCallback;
    internal Action? UpdateCallback;
    internal Action? StepCompleteCallback;
    internal Action? CompleteCallback;
    internal Action? KillCallback;

    private protected Tween(TweenEngine engine, float duration, Ease ease)
    {
        TargetSlot = new TweenSlot(this);
        IdSlot = new TweenSlot(this);
        Join(engine, duration, ease);
    }

    /// <summary>Where the engine files the tween by its target and by its id, while it is live and not in a sequence.</summary>
    internal TweenSlot TargetSlot { get; }
    internal TweenSlot IdSlot { get; }

    /// <summary>Starts the tween's life afresh on <paramref name="engine"/>: every setting back to its default.</summary>
    private protected void Join(TweenEngine engine, float duration, Ease ease)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (!(duration >= 0f) || float.IsInfinity(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "duration must be zero or more seconds");
        Forget();
        _customEase = null;
        _delay = 0f;
        _loops = 1;
        LoopType = LoopType.Restart;
        _time = 0f;
        _loop = 0;
        _started = _finished = _killed = false;
        IsPaused = false;
        Recyclable = false;
        Parent = null;
        Duration = duration;
        _ease = ease;
        _engine = engine;
        engine.Add(this);
    }

    /// <summary>Lets go of the target, the id and the callbacks, so a tween kept for reuse holds nothing alive.</summary>
    internal virtual void Forget()
    {
        ConfigureTarget(null);
        Id = null;
        StartCallback = UpdateCallback = StepCompleteCallback = CompleteCallback = KillCallback = null;
    }

    internal Sequence? Parent
    {
        get => _parent;
        set
        {
            _parent = value;
            _engine?.Refile(this);
        }
    }
    private Sequence? _parent;

    /// <summary>Taken back by the engine once dead, for a later tween of its kind (see <see cref="TweenSetup.SetRecyclable{T}"/>).</summary>
    internal bool Recyclable { get; private set; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private protected set; }
    /// <summary>Seconds waited before the first loop.</summary>
    public float Delay => _delay;
    /// <summary>Loops to play; -1 plays for ever.</summary>
    public int Loops => _loops;
    public LoopType LoopType { get; private set; }
    public Ease Ease => _ease;
    public object? Id { get; private set; }
    public object? Target { get; private set; }
    /// <summary>
    /// True when it runs on real time, so a time scale of 0 does not stop it: a tween runs on the clock of its target's
    /// object (see <see cref="GameObject.Clock"/>), and on game time without one.
    /// </summary>
    public bool RunsOnRealTime => (_targetObject ?? _targetComponent?.OwnerOrNull)?.RunsOnRealTime ?? false;

    /// <summary>Seconds played, delay included.</summary>
    public float Elapsed => _time;
    /// <summary>Loops played to their end.</summary>
    public int CompletedLoops => _finished ? _loops : _loop;
    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    public float FullDuration => _loops < 0 && Duration > 0f ? float.PositiveInfinity : _delay + Duration * Math.Max(_loops, 1);

    /// <summary>False once killed, by hand, by completing or by its target dying.</summary>
    public bool IsActive => !_killed;
    public bool IsPlaying => !_killed && !IsPaused;
    public bool IsPaused { get; private set; }
    public bool IsComplete => _finished;
    public bool HasStarted => _started;

    public void Pause() => IsPaused = true;
    public void Play() => IsPaused = false;

    /// <summary>Jumps to the end values, runs the completion callbacks, then kills the tween.</summary>
    public void Complete() => Kill(complete: true);

    /// <summary>Stops the tween where it is (or at its end values, with completion callbacks, when <paramref name="complete"/>).</summary>
    public void Kill(bool complete = false)
    {
        if (_killed) return;
        if (complete && !_finished) JumpToEnd();
        if (_killed) return;
        _killed = true;
        _engine?.Refile(this);
        Killed();
        KillCallback?.Invoke();
    }

    /// <summary>Yield this from a routine to wait until the tween is over.</summary>
    public IEnumerator WaitForCompletion()
    {
        while (!_killed) yield return null;
    }

    public override string ToString() => $"tween of {Target ?? Id ?? GetType().Name}";

    /// <summary>Runs once when the tween is killed, before its kill callback.</summary>
    private protected virtual void Killed() { }

    /// <summary>Reads the start values; called once, when the delay is over.</summary>
    private protected abstract void Begin();

    /// <summary>Shows the values at eased progress <paramref name="eased"/> of loop <paramref name="loop"/>.</summary>
    private protected abstract void Apply(float eased, int loop);

    internal bool HasDeadTarget =>
        _targetComponent != null ? !_targetComponent.IsAlive : _targetObject != null && !_targetObject.IsAlive;

    /// <summary>True for the tween's own target or id, or for the object that owns its target component.</summary>
    internal bool Matches(object targetOrId) =>
        ReferenceEquals(Target, targetOrId)
        || (Id != null && Id.Equals(targetOrId))
        || (_targetComponent != null && ReferenceEquals(_targetComponent.OwnerOrNull, targetOrId));

    /// <summary>Marks the tween dead without running its callbacks (after one of them threw).</summary>
    internal void Abandon()
    {
        _killed = true;
        _engine?.Refile(this);
    }

    internal void Advance(float delta)
    {
        Goto(_time + delta);
        if (_finished) Kill();
    }

    /// <summary>Shows the state <paramref name="time"/> seconds in (delay included), running the callbacks it passes.</summary>
    internal void Goto(float time)
    {
        _time = time;
        if (time < _delay)
        {
            if (_started) { _loop = 0; _finished = false; Render(0, 0f); }
            return;
        }
        if (!EnsureStarted()) return;

        var full = FullDuration;
        var finished = time >= full;
        int loop;
        float progress;
        if (finished || Duration <= 0f)
        {
            finished = true;
            loop = Math.Max(_loops, 1) - 1;
            progress = 1f;
        }
        else
        {
            var position = time - _delay;
            loop = (int)(position / Duration);
            progress = (position - loop * Duration) / Duration;
            if (_loops > 0 && loop >= _loops) { loop = _loops - 1; progress = 1f; }
        }

        if (loop > _loop)
        {
            Render(_loop, 1f);
            var crossed = loop - _loop;
            _loop = loop;
            for (var i = 0; i < crossed; i++)
            {
                StepCompleteCallback?.Invoke();
                if (_killed) return;
            }
        }
        else _loop = loop;

        Render(loop, progress);
        UpdateCallback?.Invoke();
        if (_killed) return;

        if (!finished) { _finished = false; return; }
        if (_finished) return;
        _finished = true;
        StepCompleteCallback?.Invoke();
        if (_killed) return;
        CompleteCallback?.Invoke();
    }

    private void JumpToEnd()
    {
        if (!float.IsPositiveInfinity(FullDuration)) { Goto(FullDuration); return; }
        // endless: stop at the end values of the current loop, played forwards
        if (!EnsureStarted()) return;
        var loop = LoopType == LoopType.Yoyo && (_loop & 1) == 1 ? _loop + 1 : _loop;
        Render(loop, 1f);
        _finished = true;
        CompleteCallback?.Invoke();
    }

    private bool EnsureStarted()
    {
        if (_started) return true;
        _started = true;
        Begin();
        StartCallback?.Invoke();
        return !_killed;
    }

    private void Render(int loop, float progress)
    {
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) progress = 1f - progress;
        Apply(_customEase?.Invoke(progress) ?? Easing.Evaluate(_ease, progress), loop);
    }

    private protected void EnsureNotStarted()
    {
        if (_started) throw new InvalidOperationException($"{this} has already started");
    }

    private void EnsureTimingEditable()
    {
        EnsureNotStarted();
        if (Parent != null) throw new InvalidOperationException($"{this} is in a sequence; set its timing before adding it");
    }

    internal void ConfigureDelay(float seconds)
    {
        if (!(seconds >= 0f) || float.IsInfinity(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "delay must be zero or more seconds");
        EnsureTimingEditable();
        _delay = seconds;
    }

    internal void ConfigureLoops(int loops, LoopType type)
    {
        if (loops < -1) throw new ArgumentOutOfRangeException(nameof(loops), loops, "loops must be -1 (endless) or more");
        EnsureTimingEditable();
        _loops = loops == 0 ? 1 : loops;
        LoopType = type;
    }

    internal void ConfigureEase(Ease ease) { _ease = ease; _customEase = null; }
    internal void ConfigureEase(Func<float, float> curve) => _customEase = curve ?? throw new ArgumentNullException(nameof(curve));
    internal void ConfigureId(object? id)
    {
        Id = id;
        _engine?.Refile(this);
    }
    internal void ConfigureRecyclable(bool recyclable) => Recyclable = recyclable;

    internal void ConfigureTarget(object? target)
    {
        Target = target;
        _targetComponent = target as Component;
        _targetObject = target as GameObject;
        _engine?.Refile(this);
    }
}
