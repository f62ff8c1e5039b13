using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Combatants;

/// <summary>
/// An enemy behind a shield held out along its heading: shots that reach it from within the shield's arc are
/// stopped (the shield jolts; no damage, no poison), shots from the sides and behind and every blade cut as usual.
/// It turns slowly, so the hero can get round it.
/// </summary>
public class ShieldEnemy : Enemy
{
    public const float JOLT_SCALE = 1.25f;
    public const float JOLT_TIME = 0.06f;

    /// <summary>Degrees the shield covers, centred on the heading.</summary>
    public float ShieldArc = 120f;
    /// <summary>The shield's picture, a child ahead of the body that turns with it.</summary>
    public Transform? Shield;

    private int _blockedFrame = -1;
    private Action? _joltBack;

    /// <summary>Shots stopped so far.</summary>
    public int Blocked { get; private set; }

    /// <summary>True when a shot at <paramref name="point"/> would meet the shield.</summary>
    public bool FromFront(Vector2 point)
    {
        var to = point - Transform.Position.ToVector2();
        if (to.LengthSquared() < 1e-8f) return false;
        var heading = EnemyBrood.Direction(Transform.EulerAngles.Z);
        return Vector2.Dot(Vector2.Normalize(to), heading) >= MathF.Cos(ShieldArc * 0.5f * MathF.PI / 180f);
    }

    public override void OnHit(float damage, GameObject? cause)
    {
        if (!IsDead && cause.IsLive() && cause.GetComponent<IProjectile>() != null && FromFront(cause.Transform.Position.ToVector2()))
        {
            Block();
            return;
        }
        base.OnHit(damage, cause);
    }

    /// <summary>A poison bolt stopped by the shield poisons nothing.</summary>
    public override void OnPoison(float duration, float dps, float slowrate)
    {
        if (_blockedFrame == Time.FrameCount) return;
        base.OnPoison(duration, dps, slowrate);
    }

    private void Block()
    {
        Blocked++;
        _blockedFrame = Time.FrameCount;
        if (!Shield.IsLive()) return;
        Shield.TweenScale(JOLT_SCALE, JOLT_TIME).SetRecyclable().OnComplete(_joltBack ??= JoltBack);
    }

    private void JoltBack()
    {
        if (Shield.IsLive()) Shield.TweenScale(1f, JOLT_TIME).SetRecyclable();
    }
}
