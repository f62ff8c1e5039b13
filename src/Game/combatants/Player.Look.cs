using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Combatants;

using Zandrivel.Game.Art;

/// <summary>Which animation the hero's look plays: flying in and out, a swing at each volley, running while it moves.</summary>
public partial class Player
{
    /// <summary>Units per second above which the hero is shown running.</summary>
    public float RunSpeed = 1f;

    private bool _flying;
    private Vector2 _lastPosition;

    /// <summary>Once, when a volley of the hero's weapons starts: one swing, then back to standing or running.</summary>
    public override void OnStartShoot()
    {
        base.OnStartShoot();
        if (_flying || IsDead || Look is not { } state) return;
        state.SetAnimation(0, RigAnimations.Attack, false);
        state.AddAnimation(0, RigAnimations.Idle, true);
    }

    private AnimationState? Look => SkeletonAvatar.IsLive() && SkeletonAvatar.IsValid ? SkeletonAvatar.AnimationState : null;

    private void StartLook() => _lastPosition = Transform.Position.ToVector2();

    private void SetFlying(bool flying)
    {
        _flying = flying;
        Show(flying ? RigAnimations.Fly : RigAnimations.Idle);
    }

    /// <summary>Every frame: runs or stands, unless flying, down or in the middle of a swing.</summary>
    private void UpdateLook()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f) return;
        var here = Transform.Position.ToVector2();
        var speed = Vector2.Distance(here, _lastPosition) / dt;
        _lastPosition = here;
        if (_flying || IsDead || Look?.GetCurrent(0) is { Animation.Name: RigAnimations.Attack, IsComplete: false }) return;
        Show(speed > RunSpeed ? RigAnimations.Run : RigAnimations.Idle);
    }

    private void Show(string animation)
    {
        if (Look is not { } state || state.GetCurrent(0)?.Animation.Name == animation) return;
        state.SetAnimation(0, animation, RigAnimations.Loops(animation));
    }
}
