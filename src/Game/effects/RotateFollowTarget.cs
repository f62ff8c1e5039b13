using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Effects;

using Zandrivel.Game.Core;

/// <summary>
/// Turns its object's up axis towards the hero a little every frame, with a random wobble of up to
/// <see cref="RandomAngle"/> degrees. Without a hero it looks for one once a second.
/// </summary>
public sealed class RotateFollowTarget : Behaviour
{
    private const float SearchInterval = 1f;

    /// <summary>Fraction of the turn made per second.</summary>
    public float _rotateSpeed = 2f;
    public int RandomAngle;

    private Transform? _target;
    private float _time;

    public Transform? Target => _target;

    protected override void Start() => FindTarget();

    protected override void Update()
    {
        if (!_target.IsLive())
        {
            _time += Time.DeltaTime;
            if (_time < SearchInterval) return;
            _time = 0f;
            FindTarget();
            return;
        }
        var d = (_target.Position - Transform.Position).ToVector2().Normalized();
        var a = Utilss.AngleBetweenVectors(d, Vector2.UnitY);
        var j = Host.Random.Range(-RandomAngle, RandomAngle);
        var goal = EulerMath.FromZ(a + j);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, goal, Mathf.Clamp01(_rotateSpeed * Time.DeltaTime));
    }

    private void FindTarget() => _target = HomingTargets.Find(Host)?.Transform;
}
