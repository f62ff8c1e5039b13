/*
 * Poses a slot's colour and shown attachment from keys. Key calls fill a timeline, then Apply
 * writes the value for a given time to the skeleton's slot at the SlotData's index. Colours are
 * sampled by the base class, while attachment names switch in steps.
 */
namespace Zandrivel.Engine;

/// <summary>A slot's colour, replacing its set-up colour.</summary>
public sealed class ColorTimeline : CurveTimeline
{
    internal ColorTimeline(SlotData slot) : base(4) => Slot = slot;

    public SlotData Slot { get; }

    public ColorTimeline Key(float time, Color color, Curve curve = default)
    {
        AddKey(time, [color.R, color.G, color.B, color.A], curve);
        return this;
    }

    internal override void Apply(Skeleton skeleton, float time)
    {
        Span<float> v = stackalloc float[4];
        if (!Sample(time, v)) return;
        skeleton.Slots[Slot.Index].Color = new Color(v[0], v[1], v[2], v[3]);
    }
}

/// <summary>Which attachment a slot shows, switched at each key; null shows nothing.</summary>
public sealed class AttachmentTimeline : Timeline
{
    private readonly List<float> _times = new();
    private readonly List<string?> _names = new();

    internal AttachmentTimeline(SlotData slot) => Slot = slot;

    public SlotData Slot { get; }
    public int KeyCount => _times.Count;
    public override float LastKeyTime => _times.Count == 0 ? 0f : _times[^1];

    public AttachmentTimeline Key(float time, string? attachmentName)
    {
        CheckTime(time);
        // A miss gives the complement of the insertion index, which keeps both lists sorted and
        // paired; an equal time overwrites its name.
        var i = _times.BinarySearch(time);
        if (i >= 0) { _names[i] = attachmentName; return this; }
        _times.Insert(~i, time);
        _names.Insert(~i, attachmentName);
        return this;
    }

    internal override void Apply(Skeleton skeleton, float time)
    {
        if (_times.Count == 0) return;
        var i = _times.BinarySearch(time);
        // Steps back to the last key before the time: with keys at 0.5 and 1, 0.7 gives ~1 and so
        // key 0, while 0.2 gives ~0, clamped to key 0.
        if (i < 0) i = Math.Max(0, ~i - 1);
        skeleton.Slots[Slot.Index].SetAttachment(_names[i]);
    }
}
