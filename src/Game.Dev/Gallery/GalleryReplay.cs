using Zandrivel.Engine;

namespace Zandrivel.Dev.Gallery;

/// <summary>Plays a one-shot animation of a skeleton graphic over and over, with a rest after each time it ends.</summary>
public sealed class GalleryReplay : Behaviour
{
    public SkeletonGraphic? Target;
    public string Animation = "";
    public float Rest = 0.6f;
    private float _rested;

    /// <summary>Every frame: once the animation has ended and rested, starts it again from the beginning.</summary>
    protected override void Update()
    {
        if (Target == null || !Target.IsValid) return;
        var entry = Target.AnimationState.GetCurrent(0);
        if (entry == null || !entry.IsComplete) return;
        _rested += Time.DeltaTime;
        if (_rested < Rest) return;
        _rested = 0;
        Target.AnimationState.SetAnimation(0, Animation, false);
    }
}
