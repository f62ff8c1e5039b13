using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Weapons;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Core;

/// <summary>A bullet that flies straight for a moment, curves towards its target until it is old, then flies straight.</summary>
public class FollowTargetBullet : Bullet
{
    public const float MIN_TRACKING_DELAY = 0.15f;
    public const float MAX_TRACKING_DELAY = 0.3f;

    /// <summary>The enemy it curves towards, chosen when it is fired.</summary>
    [Optional] public Character? Target;
    private Vector3 _dir;
    /// <summary>Fraction of the turn made per second.</summary>
    public float RotateSpeed = 20f;
    /// <summary>Age after which homing stops.</summary>
    public float TimeFollow = 1.4f;
    private float _timeTracking;
    /// <summary>Goes for a random enemy in the arena rather than the weakest.</summary>
    public bool IsRandomTarget = true;

    public override void SetInfo(Weapon weaponParrent)
    {
        base.SetInfo(weaponParrent);
        _timeTracking = Host.Random.Range(MIN_TRACKING_DELAY, MAX_TRACKING_DELAY);
    }

    protected override void Update()
    {
        base.Update();
        if (IsDestroy || !Target.IsLive() || TimeLife < _timeTracking || TimeLife >= TimeFollow) return;
        _dir = Target.Transform.Position - Transform.Position;
        var angle = Utilss.AngleBetweenVectors(_dir.ToVector2().Normalized(), Vector2.UnitY);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, EulerMath.FromZ(angle), RotateSpeed * Time.DeltaTime);
    }
}
