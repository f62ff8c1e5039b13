namespace Zandrivel.Engine;

/// <summary>
/// What plays on a skeleton: numbered tracks, each with a current entry and a queue after it. Higher tracks pose
/// over lower ones. Listeners hear of starts, completions, ends and events after the state has moved, so they may
/// set new animations from inside a callback.
/// </summary>
public sealed class AnimationState
{
    // A frame spanning more loops than this only announces the latest ones.
    private const int MaxLoopsPerUpdate = 1000;

    private readonly List<TrackEntry?> _tracks = new();
    private readonly List<(TrackEntry Entry, TrackEventKind Kind, AnimationEvent? Event)> _pending = new();
    // Entries whose end has been announced, handed out again.
    private readonly Stack<TrackEntry> _spare = new();
    private bool _draining;

    public AnimationState(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
    }

    public SkeletonData Data { get; }
    public IReadOnlyList<TrackEntry?> Tracks => _tracks;

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry, AnimationEvent>? Event;

    public TrackEntry? GetCurrent(int track) => track >= 0 && track < _tracks.Count ? _tracks[track] : null;

    /// <summary>
    /// Makes spare entries ahead (behind a loading cover, say) until <paramref name="entries"/> animations can be set
    /// or queued without a new one; an entry whose end is announced becomes spare again.
    /// </summary>
    public void Reserve(int entries)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(entries);
        if (Data.Animations.Count == 0) return;
        _spare.EnsureCapacity(entries);
        while (_spare.Count < entries) _spare.Push(new TrackEntry(0, Data.Animations[0], false, 0f));
    }

    /// <summary>Plays the named animation on the track at once, from its start, ending what played there.</summary>
    public TrackEntry SetAnimation(int track, string animationName, bool loop) => SetAnimation(track, Find(animationName), loop);

    public TrackEntry SetAnimation(int track, AnimationClip animation, bool loop)
    {
        CheckClip(animation);
        var entry = NewEntry(track, animation, loop, 0f);
        Replace(track, entry);
        Drain();
        return entry;
    }

    /// <summary>
    /// Queues the named animation to follow the last one on the track, <paramref name="delay"/> seconds after that
    /// one first completes; on an empty track it starts after <paramref name="delay"/>.
    /// </summary>
    public TrackEntry AddAnimation(int track, string animationName, bool loop, float delay = 0f)
    {
        var animation = Find(animationName);
        if (!float.IsFinite(delay) || delay < 0) throw new ArgumentOutOfRangeException(nameof(delay), delay, "delay must be zero or more");
        var entry = NewEntry(track, animation, loop, delay);
        var last = GetCurrent(track);
        if (last == null)
        {
            entry.TrackTime = -delay;
            Replace(track, entry);
            Drain();
            return entry;
        }
        while (last.Next != null) last = last.Next;
        last.Next = entry;
        return entry;
    }

    public void ClearTrack(int track)
    {
        if (GetCurrent(track) is not { } current) return;
        _tracks[track] = null;
        Queue(current, TrackEventKind.End);
        Drain();
    }

    public void ClearTracks()
    {
        for (var i = 0; i < _tracks.Count; i++)
        {
            if (_tracks[i] is not { } current) continue;
            _tracks[i] = null;
            Queue(current, TrackEventKind.End);
        }
        Drain();
    }

    /// <summary>Moves every track on by <paramref name="delta"/> seconds, hands over to queued entries and announces what happened.</summary>
    public void Update(float delta)
    {
        if (!float.IsFinite(delta) || delta < 0) throw new ArgumentOutOfRangeException(nameof(delta), delta, "time only moves forward");
        for (var i = 0; i < _tracks.Count; i++)
            if (_tracks[i] is { } entry) Advance(i, entry, delta * entry.TimeScale);
        Drain();
    }

    /// <summary>
    /// Poses the skeleton from the set-up pose (keeping its draw order) with every track's animation, lowest track first; answers false, and
    /// leaves the skeleton alone, when nothing plays.
    /// </summary>
    public bool Apply(Skeleton skeleton)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        var posed = false;
        foreach (var entry in _tracks)
        {
            if (entry == null) continue;
            if (!posed) skeleton.ResetPose();
            posed = true;
            entry.Animation.Apply(skeleton, entry.AnimationTime);
        }
        return posed;
    }

    private void Advance(int track, TrackEntry entry, float delta)
    {
        while (true)
        {
            var from = entry.TrackTime;
            var to = from + delta;
            var first = !entry.Updated;
            entry.Updated = true;
            entry.TrackTime = to;
            var next = entry.Next;
            var handOver = next == null ? float.PositiveInfinity : Math.Max(from, entry.Animation.Duration + next.Delay);
            QueueTimes(entry, from, Math.Min(to, handOver), first);
            if (next == null || to < handOver) return;
            entry.Next = null;
            _tracks[track] = next;
            Queue(entry, TrackEventKind.End);
            Queue(next, TrackEventKind.Start);
            delta = to - handOver;
            entry = next;
        }
    }

    /// <summary>Queues the events and completions that fall in (from, to], or [from, to] on an entry's first update.</summary>
    private void QueueTimes(TrackEntry entry, float from, float to, bool includeFrom)
    {
        if (to < 0) return;
        var clip = entry.Animation;
        var d = clip.Duration;
        var events = clip.Events;
        bool In(float t) => (t > from || includeFrom && t == from) && t <= to;

        if (!entry.Loop || d <= 0)
        {
            foreach (var ev in events)
                if (In(ev.Time)) Queue(entry, TrackEventKind.Event, ev);
            if (In(d)) Queue(entry, TrackEventKind.Complete);
            return;
        }
        var k0 = (long)MathF.Floor(Math.Max(from, 0f) / d);
        var k1 = (long)MathF.Floor(to / d);
        k0 = Math.Max(k0, k1 - MaxLoopsPerUpdate);
        for (var k = k0; k <= k1; k++)
        {
            var start = k * d;
            foreach (var ev in events)
                if (In(start + ev.Time)) Queue(entry, TrackEventKind.Event, ev);
            if (In(start + d)) Queue(entry, TrackEventKind.Complete);
        }
    }

    private void Replace(int track, TrackEntry entry)
    {
        if (track < 0) throw new ArgumentOutOfRangeException(nameof(track), track, "track numbers start at 0");
        while (_tracks.Count <= track) _tracks.Add(null);
        if (_tracks[track] is { } old) Queue(old, TrackEventKind.End);
        _tracks[track] = entry;
        Queue(entry, TrackEventKind.Start);
    }

    private void Queue(TrackEntry entry, TrackEventKind kind, AnimationEvent? ev = null) => _pending.Add((entry, kind, ev));

    private void Drain()
    {
        if (_draining) return;
        _draining = true;
        try
        {
            // Callbacks may queue more; they are announced in the same pass.
            for (var i = 0; i < _pending.Count; i++)
            {
                var (entry, kind, ev) = _pending[i];
                entry.Raise(kind, ev);
                switch (kind)
                {
                    case TrackEventKind.Start: Start?.Invoke(entry); break;
                    case TrackEventKind.Complete: Complete?.Invoke(entry); break;
                    case TrackEventKind.End: End?.Invoke(entry); break;
                    case TrackEventKind.Event: Event?.Invoke(entry, ev!); break;
                }
            }
        }
        finally
        {
            foreach (var (entry, kind, _) in _pending)
                if (kind == TrackEventKind.End) _spare.Push(entry);
            _pending.Clear();
            _draining = false;
        }
    }

    private TrackEntry NewEntry(int track, AnimationClip animation, bool loop, float delay)
    {
        if (!_spare.TryPop(out var entry)) return new TrackEntry(track, animation, loop, delay);
        entry.Reset(track, animation, loop, delay);
        return entry;
    }

    private AnimationClip Find(string name) =>
        Data.FindAnimation(name) ?? throw new ArgumentException($"skeleton '{Data.Name}' has no animation '{name}'", nameof(name));

    private void CheckClip(AnimationClip animation)
    {
        ArgumentNullException.ThrowIfNull(animation);
        if (!Data.Animations.Contains(animation)) throw new ArgumentException($"animation '{animation.Name}' belongs to another skeleton", nameof(animation));
    }
}
