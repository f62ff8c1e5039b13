namespace Zandrivel.Engine;

/// <summary>Keys of one property of one bone or slot, applied to a skeleton at a time of its animation.</summary>
public abstract class Timeline
{
    /// <summary>Time of the last key, in seconds.</summary>
    public abstract float LastKeyTime { get; }

    /// <summary>Poses the property at <paramref name="time"/>; before the first key the first holds, after the last the last.</summary>
    internal abstract void Apply(Skeleton skeleton, float time);

    protected static void CheckTime(float time)
    {
        if (!float.IsFinite(time) || time < 0) throw new ArgumentOutOfRangeException(nameof(time), time, "key times must be zero or more");
    }
}
