using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Effects;

/// <summary>
/// One pooled blood drop: flies to its target with the default easing, shrinks to nothing over
/// <see cref="ShrinkTime"/> and goes back to the pool. Runs on game time and keeps no tween, so a reused drop costs
/// no allocation.
/// </summary>
public sealed class BloodDrop : Behaviour
{
    public const float ShrinkTime = 0.1f;

    private Vector3 _from;
    private Vector3 _to;
    private Vector3 _fullScale;
    private float _flightTime;
    private float _elapsed;
    private bool _flying;
    private Action? _gone;

    /// <summary>True from <see cref="Fly"/> until the drop is back in the pool.</summary>
    public bool IsFlying => _flying;

    /// <summary>
    /// Starts the flight from the current world position to <paramref name="target"/>; <paramref name="gone"/> is called
    /// once, when the drop goes back to the pool or is put away before.
    /// </summary>
    public void Fly(Vector3 target, float time, Action? gone = null)
    {
        _gone = gone;
        _from = Transform.Position;
        _to = target;
        _fullScale = Transform.LocalScale;
        _flightTime = time;
        _elapsed = 0f;
        _flying = true;
    }

    protected override void Update()
    {
        if (!_flying) return;
        _elapsed += Time.DeltaTime;
        if (_elapsed < _flightTime)
        {
            Transform.Position = Vector3.Lerp(_from, _to, Easing.Evaluate(Ease.Default, _elapsed / _flightTime));
            return;
        }
        Transform.Position = _to;
        var shrunk = (_elapsed - _flightTime) / ShrinkTime;
        if (shrunk < 1f)
        {
            Transform.LocalScale = _fullScale * (1f - Easing.Evaluate(Ease.Default, shrunk));
            return;
        }
        Transform.LocalScale = Vector3.Zero;
        End();
        DravoPool.Despawn(GameObject);
    }

    /// <summary>A drop put away mid-flight does not resume when it is spawned again.</summary>
    protected override void OnDisable() => End();

    private void End()
    {
        if (!_flying) return;
        _flying = false;
        var gone = _gone;
        _gone = null;
        gone?.Invoke();
    }
}
