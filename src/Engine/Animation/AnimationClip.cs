/*
 * Collects the timelines and events of one animation and poses a skeleton from them. Rotate,
 * Translate, Scale, Color and Attachment look up a bone or slot by name and return its timeline,
 * creating it on first request, so asking again gives the same object. Apply only runs the
 * timelines: it neither resets the pose nor raises events. AnimationState does both, reading
 * Events and Duration to time its announcements.
 */
namespace Zandrivel.Engine;

/// <summary>A named animation of a skeleton: timelines of its bones and slots, and named events.</summary>
public sealed class AnimationClip
{
    private readonly SkeletonData _data;
    private readonly List<Timeline> _timelines = new();
    private readonly List<AnimationEvent> _events = new();
    /// <summary>
    /// Keyed by timeline type and bone or slot index; the type keeps bone 2's rotation apart from
    /// its scale, and from slot 2's colour.
    /// </summary>
    private readonly Dictionary<(Type, int), Timeline> _byTarget = new();
    private float _duration;

    internal AnimationClip(SkeletonData data, string name, float duration)
    {
        _data = data;
        Name = name;
        Duration = duration;
    }

    public string Name { get; }
    public IReadOnlyList<Timeline> Timelines => _timelines;
    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Length in seconds: the length it was given, or its last key or event if that comes later.</summary>
    public float Duration
    {
        get
        {
            // Worked out on each read, so later timelines and events count: a given length of 1
            // with a last key at 1.5 and an event at 2 yields 2.
            var d = _duration;
            foreach (var t in _timelines) d = Math.Max(d, t.LastKeyTime);
            return _events.Count > 0 ? Math.Max(d, _events[^1].Time) : d;
        }
        set
        {
            // NaN would pass the comparison with zero, hence the finite check.
            if (!float.IsFinite(value) || value < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "duration must be zero or more");
            _duration = value;
        }
    }

    public RotateTimeline Rotate(string boneName) => BoneTimeline(boneName, static b => new RotateTimeline(b));
    public TranslateTimeline Translate(string boneName) => BoneTimeline(boneName, static b => new TranslateTimeline(b));
    public ScaleTimeline Scale(string boneName) => BoneTimeline(boneName, static b => new ScaleTimeline(b));
    public ColorTimeline Color(string slotName) => SlotTimeline(slotName, static s => new ColorTimeline(s));
    public AttachmentTimeline Attachment(string slotName) => SlotTimeline(slotName, static s => new AttachmentTimeline(s));

    public AnimationClip AddEvent(string name, float time)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!float.IsFinite(time) || time < 0) throw new ArgumentOutOfRangeException(nameof(time), time, "event times must be zero or more");
        // Keeps the list sorted, which Duration relies on when it reads only the last event. Equal
        // times stay in the order added, and with no earlier event the index is -1, so the new one
        // goes first.
        var i = _events.FindLastIndex(e => e.Time <= time);
        _events.Insert(i + 1, new AnimationEvent(name, time));
        return this;
    }

    /// <summary>Poses the skeleton at <paramref name="time"/> seconds into the animation.</summary>
    public void Apply(Skeleton skeleton, float time)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        if (skeleton.Data != _data) throw new ArgumentException($"animation '{Name}' belongs to another skeleton", nameof(skeleton));
        // Timelines run in the order they were first requested.
        foreach (var t in _timelines) t.Apply(skeleton, time);
    }

    private T BoneTimeline<T>(string boneName, Func<BoneData, T> make) where T : Timeline
    {
        var bone = _data.FindBone(boneName) ?? throw new ArgumentException($"skeleton '{_data.Name}' has no bone '{boneName}'", nameof(boneName));
        return Timeline((typeof(T), bone.Index), () => make(bone));
    }

    private T SlotTimeline<T>(string slotName, Func<SlotData, T> make) where T : Timeline
    {
        var slot = _data.FindSlot(slotName) ?? throw new ArgumentException($"skeleton '{_data.Name}' has no slot '{slotName}'", nameof(slotName));
        return Timeline((typeof(T), slot.Index), () => make(slot));
    }

    private T Timeline<T>((Type, int) key, Func<T> make) where T : Timeline
    {
        // The cast holds because the key contains typeof(T).
        if (_byTarget.TryGetValue(key, out var existing)) return (T)existing;
        var t = make();
        _byTarget[key] = t;
        _timelines.Add(t);
        return t;
    }

    public override string ToString() => Name;
}
