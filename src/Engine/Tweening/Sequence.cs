/*
 * Plays child tweens and callbacks from a single time value. The building methods add entries and
 * stretch Duration until the sequence starts; then Begin sorts the entries once, and each Apply
 * turns eased progress into timeline time and walks them, forwards or backwards. Show moves a
 * child with Goto, which does not kill it on finishing, so later loops can replay it from the
 * start values it first read. Killing the sequence kills its children.
 */
namespace Zandrivel.Engine;

/// <summary>
/// Tweens and callbacks placed on one timeline. Build it before it starts: <see cref="Append"/> puts a tween after
/// everything so far, <see cref="Join"/> runs one alongside the last appended, <see cref="Insert"/> at a given time.
/// Tweens inside start (and read their start values) when the timeline reaches them.
/// </summary>
public sealed class Sequence : Tween
{
    private sealed class Entry(float start, Tween? tween, Action? callback)
    {
        public float Start = start;
        public readonly Tween? Tween = tween;
        public readonly Action? Callback = callback;
        /// <summary>
        /// Set once the callback has run in the current loop; Apply clears it when the loop
        /// changes.
        /// </summary>
        public bool Fired;
    }

    private readonly List<Entry> _entries = new();
    /// <summary>
    /// Moved by placing a tween, not by intervals or callbacks, so a Join after AppendInterval
    /// still starts with the tween before the gap.
    /// </summary>
    private float _lastAppendStart;
    private float _shownTime;
    private int _shownLoop;

    /// <summary>
    /// Duration grows from 0 as entries are placed. Linear easing makes timeline time equal played
    /// time; another ease warps the whole timeline.
    /// </summary>
    internal Sequence(TweenEngine engine) : base(engine, 0f, Ease.Linear) { }

    public Sequence Append(Tween tween) => Place(Duration, tween);

    /// <summary>Starts the tween together with the last appended (or inserted) one.</summary>
    public Sequence Join(Tween tween) => Place(_lastAppendStart, tween);

    public Sequence Insert(float atSeconds, Tween tween)
    {
        CheckTime(atSeconds, nameof(atSeconds));
        return Place(atSeconds, tween);
    }

    public Sequence AppendInterval(float seconds)
    {
        CheckTime(seconds, nameof(seconds));
        EnsureNotStarted();
        Duration += seconds;
        return this;
    }

    /// <summary>Pushes everything placed so far later by <paramref name="seconds"/>.</summary>
    public Sequence PrependInterval(float seconds)
    {
        CheckTime(seconds, nameof(seconds));
        EnsureNotStarted();
        foreach (var e in _entries) e.Start += seconds;
        _lastAppendStart += seconds;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        CheckTime(atSeconds, nameof(atSeconds));
        EnsureNotStarted();
        _entries.Add(new Entry(atSeconds, null, callback));
        // A callback placed beyond the end lengthens the sequence, so a later Append starts after
        // it.
        Duration = Math.Max(Duration, atSeconds);
        return this;
    }

    private Sequence Place(float start, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureNotStarted();
        if (tween == this) throw new ArgumentException("a sequence cannot contain itself", nameof(tween));
        if (tween.Parent != null) throw new ArgumentException($"{tween} is already in a sequence", nameof(tween));
        if (tween.HasStarted || !tween.IsActive) throw new ArgumentException($"{tween} has already run", nameof(tween));
        if (float.IsPositiveInfinity(tween.FullDuration))
            throw new ArgumentException($"{tween} loops for ever and cannot be placed in a sequence", nameof(tween));

        // With a parent set, the child's delay and loops can no longer be edited, which keeps the
        // length counted below true. A child at 2 s with a 0.5 s delay and two 1 s loops ends at
        // 4.5 s.
        tween.Parent = this;
        _entries.Add(new Entry(start, tween, null));
        _lastAppendStart = start;
        Duration = Math.Max(Duration, start + tween.FullDuration);
        return this;
    }

    private protected override void Killed()
    {
        foreach (var e in _entries) e.Tween?.Kill();
    }

    private static void CheckTime(float seconds, string name)
    {
        // The negated comparison also rejects NaN.
        if (!(seconds >= 0f) || float.IsInfinity(seconds))
            throw new ArgumentOutOfRangeException(name, seconds, "time must be zero or more seconds");
    }

    private protected override void Begin()
    {
        // stable insertion sort by start time, so equal starts keep the order they were added in
        for (var i = 1; i < _entries.Count; i++)
        {
            var e = _entries[i];
            var j = i - 1;
            while (j >= 0 && _entries[j].Start > e.Start) { _entries[j + 1] = _entries[j]; j--; }
            _entries[j + 1] = e;
        }
        _shownTime = 0f;
        _shownLoop = 0;
    }

    private protected override void Apply(float eased, int loop)
    {
        var time = eased * Duration;
        if (loop != _shownLoop)
        {
            // Lets callbacks run again in the new loop. Yoyo skips the rewind because its odd
            // loops already play the timeline back.
            foreach (var e in _entries) e.Fired = false;
            if (LoopType != LoopType.Yoyo) RewindAll();
            _shownLoop = loop;
        }

        // Equal times count as forward, so entries at 0 are reached by a first call at time 0.
        var forward = time >= _shownTime;
        _shownTime = time;
        if (forward)
        {
            for (var i = 0; i < _entries.Count; i++)
            {
                var e = _entries[i];
                if (e.Tween != null) Show(e.Tween, time - e.Start);
                else if (!e.Fired && time >= e.Start)
                {
                    // Set before the call, so a callback that completes the sequence does not run
                    // itself again.
                    e.Fired = true;
                    e.Callback!();
                }
                // A callback may have killed the sequence, and its children with it.
                if (!IsActive) return;
            }
        }
        else
        {
            // Latest first, so where children share a property the earliest writes last. Callbacks
            // are not run on the way back.
            for (var i = _entries.Count - 1; i >= 0; i--)
            {
                if (_entries[i].Tween is { HasStarted: true } t) Show(t, time - _entries[i].Start);
                if (!IsActive) return;
            }
        }
    }

    /// <summary>Back to the start of the timeline, latest tweens first so the earliest start values win.</summary>
    private void RewindAll()
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
            if (_entries[i].Tween is { HasStarted: true } t) Show(t, 0f);
        _shownTime = 0f;
    }

    private static void Show(Tween tween, float localTime)
    {
        if (!tween.IsActive) return;
        if (tween.HasDeadTarget) { tween.Kill(); return; }
        if (localTime < 0f)
        {
            // An unstarted child is left alone, so it reads its start values only when reached; a
            // started one is held at its beginning.
            if (!tween.HasStarted) return;
            localTime = 0f;
        }
        // A child passed over in one long frame still lands on its end values.
        localTime = Math.Min(localTime, tween.FullDuration);
        // Keeps a finished child from writing its end values every frame over a later tween of the
        // same property.
        if (tween.HasStarted && localTime == tween.Elapsed) return;
        tween.Goto(localTime);
    }
}
