using System.Collections;
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Battle;

/// <summary>
/// Shakes its object by random offsets of its local position, and pulls it back towards where it started every frame.
/// Shakes may overlap; their offsets add up. A shake runs on game time: while time stands still it waits, as the
/// pull back does.
/// </summary>
public sealed class MyShaker : Behaviour
{
    /// <summary>The settings of one shake.</summary>
    [Serializable]
    public sealed class Parameters
    {
        /// <summary>Largest offset of the first frame, in world units per axis.</summary>
        public float Force = 1f;
        /// <summary>Seconds of game time the shake lasts.</summary>
        public float Duration = 0.5f;
        /// <summary>Factor applied to the force after every offset.</summary>
        public float Damper = 0.98f;
    }

    /// <summary>How fast the object settles back, as a fraction of the gap per second.</summary>
    public float ReturnToNormalSpeed = 8f;

    private Vector3 _startPosition;

    /// <summary>The local position the shaker settles back to.</summary>
    public Vector3 RestPosition => _startPosition;

    protected override void Start() => _startPosition = Transform.LocalPosition;

    protected override void Update() =>
        Transform.LocalPosition = Vector3.Lerp(Transform.LocalPosition, _startPosition, Mathf.Clamp01(Time.DeltaTime * ReturnToNormalSpeed));

    public Routine Shake(Parameters parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        return Shake(parameters.Force, parameters.Duration, parameters.Damper);
    }

    public Routine Shake(float force, float duration, float damper) => StartRoutine(_shake(force, duration, damper));

    private IEnumerator _shake(float force, float duration, float damper)
    {
        var time = 0f;
        var f = force;
        while (time <= duration)
        {
            if (Time.DeltaTime <= 0f)
            {
                yield return null;
                continue;
            }
            var random = Host.Random;
            Transform.LocalPosition += new Vector3(random.Range(-f, f), random.Range(-f, f), 0f);
            f *= damper;
            time += Time.DeltaTime;
            yield return null;
        }
    }
}
