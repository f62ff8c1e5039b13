namespace Zandrivel.Engine;

/// <summary>Degrees added to a bone's set-up rotation.</summary>
public sealed class RotateTimeline : CurveTimeline
{
    internal RotateTimeline(BoneData bone) : base(1) => Bone = bone;

    public BoneData Bone { get; }

    public RotateTimeline Key(float time, float degrees, Curve curve = default)
    {
        AddKey(time, [degrees], curve);
        return this;
    }

    internal override void Apply(Skeleton skeleton, float time)
    {
        Span<float> v = stackalloc float[1];
        if (!Sample(time, v)) return;
        skeleton.Bones[Bone.Index].Rotation = Bone.Rotation + v[0];
    }
}

/// <summary>Two numbers keyed for one bone (an x and a y), laid over the bone's set-up pose.</summary>
public abstract class BonePairTimeline<TSelf> : CurveTimeline where TSelf : BonePairTimeline<TSelf>
{
    private protected BonePairTimeline(BoneData bone) : base(2) => Bone = bone;

    public BoneData Bone { get; }

    public TSelf Key(float time, float x, float y, Curve curve = default)
    {
        AddKey(time, [x, y], curve);
        return (TSelf)this;
    }

    internal override void Apply(Skeleton skeleton, float time)
    {
        Span<float> v = stackalloc float[2];
        if (!Sample(time, v)) return;
        Pose(skeleton.Bones[Bone.Index], v[0], v[1]);
    }

    private protected abstract void Pose(Bone bone, float x, float y);
}

/// <summary>An offset added to a bone's set-up position.</summary>
public sealed class TranslateTimeline : BonePairTimeline<TranslateTimeline>
{
    internal TranslateTimeline(BoneData bone) : base(bone) { }

    private protected override void Pose(Bone bone, float x, float y)
    {
        bone.X = Bone.X + x;
        bone.Y = Bone.Y + y;
    }
}

/// <summary>Factors of a bone's set-up scale.</summary>
public sealed class ScaleTimeline : BonePairTimeline<ScaleTimeline>
{
    internal ScaleTimeline(BoneData bone) : base(bone) { }

    private protected override void Pose(Bone bone, float x, float y)
    {
        bone.ScaleX = Bone.ScaleX * x;
        bone.ScaleY = Bone.ScaleY * y;
    }
}
