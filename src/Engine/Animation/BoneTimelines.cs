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

/// <summary>An offset added to a bone's set-up position.</summary>
public sealed class TranslateTimeline : CurveTimeline
{
    internal TranslateTimeline(BoneData bone) : base(2) => Bone = bone;

    public BoneData Bone { get; }

    public TranslateTimeline Key(float time, float x, float y, Curve curve = default)
    {
        AddKey(time, [x, y], curve);
        return this;
    }

    internal override void Apply(Skeleton skeleton, float time)
    {
        Span<float> v = stackalloc float[2];
        if (!Sample(time, v)) return;
        var bone = skeleton.Bones[Bone.Index];
        bone.X = Bone.X + v[0];
        bone.Y = Bone.Y + v[1];
    }
}

/// <summary>Factors of a bone's set-up scale.</summary>
public sealed class ScaleTimeline : CurveTimeline
{
    internal ScaleTimeline(BoneData bone) : base(2) => Bone = bone;

    public BoneData Bone { get; }

    public ScaleTimeline Key(float time, float x, float y, Curve curve = default)
    {
        AddKey(time, [x, y], curve);
        return this;
    }

    internal override void Apply(Skeleton skeleton, float time)
    {
        Span<float> v = stackalloc float[2];
        if (!Sample(time, v)) return;
        var bone = skeleton.Bones[Bone.Index];
        bone.ScaleX = Bone.ScaleX * v[0];
        bone.ScaleY = Bone.ScaleY * v[1];
    }
}
