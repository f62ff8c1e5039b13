using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>
/// Runs every tween of the host, each on its target's clock: game time (stopped at time scale 0) or real time. Tweens made during an
/// update, in callbacks too, join at the next one; killed tweens leave at the end of the update that sees them.
/// </summary>
public sealed class TweenEngine
{
    private readonly Host _host;
    private readonly List<Tween> _running = new();
    private readonly List<Tween> _joining = new();
    // dead recyclable tweens by kind, each kept up to a bound
    private readonly Dictionary<Type, Stack<Tween>> _free = new();
    private const int FreePerKind = 1024;
    // live top-level tweens by their target (a component's under its object) and by their id, so a kill or a
    // question about one target costs the same however many tweens run
    private readonly TweenIndex _byTarget = new(ReferenceEqualityComparer.Instance);
    private readonly TweenIndex _byId = new(EqualityComparer<object>.Default);
    // the tweens a kill found, one stretch per kill in progress (a killed tween's callbacks may kill others)
    private readonly List<Tween> _found = new();

    internal TweenEngine(Host host) => _host = host;

    /// <summary>Live tweens, sequences counting as one.</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var t in _running) if (IsLiveTopLevel(t)) n++;
            foreach (var t in _joining) if (IsLiveTopLevel(t)) n++;
            return n;
        }
    }

    /// <summary>Tweens <paramref name="setter"/> from the getter's value (read when the delay ends) to <paramref name="end"/>.</summary>
    public Tweener<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration) =>
        new(this, getter, setter, end, duration, TweenMath<T>.Default);

    public Tweener<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration, TweenMath<T> math) =>
        new(this, getter, setter, end, duration, math);

    /// <summary>Counts from <paramref name="from"/> to <paramref name="to"/>, calling <paramref name="onStep"/> with
    /// the start number, then every time the shown number changes.</summary>
    public Tweener<int> Counter(int from, int to, float duration, Action<int> onStep)
    {
        ArgumentNullException.ThrowIfNull(onStep);
        int? shown = null;
        void Show(int v)
        {
            if (shown == v) return;
            shown = v;
            onStep(v);
        }
        var counter = To(() => from, Show, to, duration);
        counter.StartCallback += () => Show(from);
        return counter;
    }

    public Sequence Sequence() => new(this);

    /// <summary>Calls <paramref name="callback"/> after <paramref name="seconds"/>; kill it like any tween.</summary>
    public Sequence DelayedCall(float seconds, Action callback) => Sequence().AppendInterval(seconds).AppendCallback(callback);

    /// <summary>Kills the tweens whose target or id is <paramref name="targetOrId"/> (a GameObject also matches the tweens
    /// of its components); with <paramref name="complete"/> they jump to their end values first. Answers how many.</summary>
    public int Kill(object targetOrId, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        var from = Find(targetOrId);
        try
        {
            // the tweens found before any callback ran: tweens started by the callbacks of those being completed survive
            var killed = 0;
            for (int i = from, end = _found.Count; i < end; i++)
            {
                var t = _found[i];
                if (!IsLiveTopLevel(t) || !t.Matches(targetOrId)) continue;
                t.Kill(complete);
                killed++;
            }
            return killed;
        }
        finally { _found.RemoveRange(from, _found.Count - from); }
    }

    public int KillAll(bool complete = false)
    {
        // snapshot the counts: tweens started by the callbacks of those being completed survive
        var killed = KillIn(_running, _running.Count, complete);
        return killed + KillIn(_joining, _joining.Count, complete);
    }

    /// <summary>True while a live tween has this target or id.</summary>
    public bool IsTweening(object targetOrId)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        var from = Find(targetOrId);
        var found = false;
        for (var i = from; i < _found.Count && !found; i++) found = IsLiveTopLevel(_found[i]) && _found[i].Matches(targetOrId);
        _found.RemoveRange(from, _found.Count - from);
        return found;
    }

    /// <summary>Adds the tweens that may match <paramref name="targetOrId"/> to the end of the found list; answers where they start.</summary>
    private int Find(object targetOrId)
    {
        var from = _found.Count;
        _byTarget.Collect(TargetKey(targetOrId)!, _found);
        _byId.Collect(targetOrId, _found);
        return from;
    }

    /// <summary>Files the tween by its target and id while it is live and not in a sequence, and takes it out otherwise.</summary>
    internal void Refile(Tween tween)
    {
        var filed = IsLiveTopLevel(tween);
        _byTarget.File(tween.TargetSlot, filed ? TargetKey(tween.Target) : null);
        _byId.File(tween.IdSlot, filed ? tween.Id : null);
    }

    private static object? TargetKey(object? target) => target is Component c ? (object?)c.OwnerOrNull ?? c : target;

    internal void Add(Tween tween) => _joining.Add(tween);

    /// <summary>
    /// Tweens a value of <paramref name="holder"/> through accessors that take it, so a caller passing static lambdas
    /// allocates nothing; a recycled tween of the kind is reused when there is one.
    /// </summary>
    public Tweener<T> On<T>(object holder, Func<object, T> read, Action<object, T> write, T end, float duration,
        Func<T, T, T>? resolveEnd = null)
    {
        var math = TweenMath<T>.Default;
        if (Reusable<Tweener<T>>() is not { } tween) return new Tweener<T>(this, holder, read, write, end, duration, math, resolveEnd);
        tween.Reuse(this, holder, read, write, end, duration, math, resolveEnd);
        return tween;
    }

    internal VibrationTween Vibration(object holder, Func<object, Vector3> read, Action<object, Vector3> write, Vector3 amount,
        float duration, int vibrato, VibrationKind kind, uint seed)
    {
        if (Reusable<VibrationTween>() is not { } tween) return new VibrationTween(this, holder, read, write, amount, duration, vibrato, kind, seed);
        tween.Reuse(this, holder, read, write, amount, duration, vibrato, kind, seed);
        return tween;
    }

    /// <summary>
    /// Makes spare tweens of values of <typeparamref name="T"/> until <paramref name="count"/> wait for reuse after the
    /// next update, room for as many running at once and for the most of the kind ever kept waiting, so a burst of
    /// recyclable tweens later, in play, allocates none. For a loading screen.
    /// </summary>
    public void Reserve<T>(int count)
    {
        _running.EnsureCapacity(count);
        _joining.EnsureCapacity(count);
        _byTarget.EnsureCapacity(count);
        _byId.EnsureCapacity(count);
        _found.EnsureCapacity(count);
        if (!_free.TryGetValue(typeof(Tweener<T>), out var free)) _free[typeof(Tweener<T>)] = free = new Stack<Tween>(FreePerKind);
        else free.EnsureCapacity(FreePerKind);
        var spare = free.Count;
        for (var i = spare; i < Math.Min(count, FreePerKind); i++)
            new Tweener<T>(this, this, static _ => default!, static (_, _) => { }, default!, 0f, TweenMath<T>.Default).SetRecyclable().Kill();
    }

    private TTween? Reusable<TTween>() where TTween : Tween =>
        _free.TryGetValue(typeof(TTween), out var free) && free.TryPop(out var tween) ? (TTween)tween : null;

    /// <summary>Keeps a dead tween that asked to be recycled, emptied of what it held.</summary>
    private void TakeBack(Tween tween)
    {
        if (!tween.Recyclable || tween.Parent != null) return;
        var kind = tween.GetType();
        if (!_free.TryGetValue(kind, out var free)) _free[kind] = free = new Stack<Tween>();
        if (free.Count >= FreePerKind) return;
        tween.Forget();
        free.Push(tween);
    }

    internal void Update(float scaledDelta, float unscaledDelta)
    {
        foreach (var t in _joining)
        {
            if (IsLiveTopLevel(t)) _running.Add(t);
            else if (!t.IsActive) TakeBack(t);
        }
        _joining.Clear();
        try
        {
            var n = _running.Count;
            for (var i = 0; i < n; i++)
            {
                var t = _running[i];
                if (!IsLiveTopLevel(t)) continue;
                if (t.HasDeadTarget) { t.Kill(); continue; }
                if (t.IsPaused) continue;
                try { t.Advance(t.RunsOnRealTime ? unscaledDelta : scaledDelta); }
                catch (Exception e)
                {
                    t.Abandon();
                    _host.ReportException(t, e);
                }
            }
        }
        finally
        {
            var kept = 0;
            for (var i = 0; i < _running.Count; i++)
            {
                var t = _running[i];
                if (IsLiveTopLevel(t)) _running[kept++] = t;
                else if (!t.IsActive) TakeBack(t);
            }
            _running.RemoveRange(kept, _running.Count - kept);
        }
    }

    private static int KillIn(List<Tween> list, int count, bool complete)
    {
        var killed = 0;
        for (var i = 0; i < count; i++)
        {
            var t = list[i];
            if (!IsLiveTopLevel(t)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    private static bool IsLiveTopLevel(Tween t) => t.IsActive && t.Parent == null;
}
