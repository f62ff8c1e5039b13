namespace Zandrivel.Engine;

/// <summary>
/// One animation playing, or queued, on a track of an <see cref="AnimationState"/>. Once its end has been announced
/// the state hands it out again for a later animation, so a handle is not to be kept past its <see cref="End"/>.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, AnimationClip animation, bool loop, float delay) => Reset(trackIndex, animation, loop, delay);

    /// <summary>Makes the entry as a new one for <paramref name="animation"/>, with no listeners.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(Animation))]
    internal void Reset(int trackIndex, AnimationClip animation, bool loop, float delay)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        Delay = delay;
        TimeScale = 1f;
        TrackTime = 0f;
        Next = null;
        Updated = false;
        Start = null;
        Complete = null;
        End = null;
        Event = null;
    }

    public int TrackIndex { get; private set; }
    public AnimationClip Animation { get; private set; }
    public bool Loop { get; set; }
    /// <summary>Speed of this entry on top of the state's time.</summary>
    public float TimeScale { get; set; }
    /// <summary>Seconds this entry has played; negative while it waits out its delay.</summary>
    public float TrackTime { get; set; }
    /// <summary>For a queued entry, seconds after the previous one's first completion at which it takes over.</summary>
    public float Delay { get; private set; }
    /// <summary>The entry that takes over from this one, queued by <see cref="AnimationState.AddAnimation(int, string, bool, float)"/>.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>Time within the animation: wrapped when looping, held at the end when not.</summary>
    public float AnimationTime
    {
        get
        {
            var d = Animation.Duration;
            var t = Math.Max(0f, TrackTime);
            if (!Loop) return Math.Min(t, d);
            return d > 0 ? t % d : 0f;
        }
    }

    /// <summary>True once a one-shot entry has reached its end, or a looping one its first loop.</summary>
    public bool IsComplete => TrackTime >= Animation.Duration;

    /// <summary>When the entry becomes the current one of its track.</summary>
    public event Action<TrackEntry>? Start;
    /// <summary>Each time the animation reaches its end: once without looping, at every loop with it.</summary>
    public event Action<TrackEntry>? Complete;
    /// <summary>When the entry is replaced or its track cleared.</summary>
    public event Action<TrackEntry>? End;
    /// <summary>When the animation plays past one of its events.</summary>
    public event Action<TrackEntry, AnimationEvent>? Event;

    internal bool Updated { get; set; }

    internal void Raise(TrackEventKind kind, AnimationEvent? ev)
    {
        switch (kind)
        {
            case TrackEventKind.Start: Start?.Invoke(this); break;
            case TrackEventKind.Complete: Complete?.Invoke(this); break;
            case TrackEventKind.End: End?.Invoke(this); break;
            case TrackEventKind.Event: Event?.Invoke(this, ev!); break;
        }
    }

    public override string ToString() => Animation.Name;
}

internal enum TrackEventKind { Start, Complete, End, Event }
