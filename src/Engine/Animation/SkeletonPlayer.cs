namespace Zandrivel.Engine;

/// <summary>
/// A skeleton and the animation state that poses it, as shared by the world and the interface skeletons: built
/// from an asset with a starting skin and animation, moved on by time, posed before drawing.
/// </summary>
public sealed class SkeletonPlayer
{
    public SkeletonPlayer(SkeletonData data, string? skinName = null, string? animationName = null, bool loop = true)
    {
        ArgumentNullException.ThrowIfNull(data);
        Skeleton = new Skeleton(data);
        if (!string.IsNullOrEmpty(skinName)) Skeleton.SetSkin(skinName);
        State = new AnimationState(data);
        if (!string.IsNullOrEmpty(animationName)) State.SetAnimation(0, animationName, loop);
        Pose();
    }

    public Skeleton Skeleton { get; }
    public AnimationState State { get; }
    public SkeletonData Data => Skeleton.Data;
    /// <summary>Name of the animation on track 0, or null when nothing plays.</summary>
    public string? CurrentAnimationName => State.GetCurrent(0)?.Animation.Name;

    /// <summary>A speed for the animations: finite and zero or more.</summary>
    internal static float CheckTimeScale(float value) =>
        float.IsFinite(value) && value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "time scale must be zero or more");

    public void Advance(float delta) => State.Update(delta);

    /// <summary>Applies what plays to the skeleton and updates its bones' world matrices.</summary>
    public void Pose()
    {
        State.Apply(Skeleton);
        Skeleton.UpdateWorldTransform();
    }

    /// <summary>Switches skin, puts the slots back to their set-up look and poses the current animation again.</summary>
    public void SetSkin(string? skinName)
    {
        Skeleton.SetSkin(skinName);
        Skeleton.SetSlotsToSetupPose();
        Pose();
    }

    /// <summary>The whole set-up pose, until what plays poses the skeleton again.</summary>
    public void SetToSetupPose()
    {
        Skeleton.SetToSetupPose();
        Skeleton.UpdateWorldTransform();
    }
}
