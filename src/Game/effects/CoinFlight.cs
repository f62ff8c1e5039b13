using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Effects;

/// <summary>
/// One pooled coin's flight into the gold counter, on game time and without tweens, so a reused coin allocates
/// nothing: it grows in as it scatters from where it appeared, waits, flies to the counter's centre, takes the
/// counter's scale, then calls back and goes back to the pool. Every stage eases as a tween does by default.
/// </summary>
public sealed class CoinFlight : Behaviour
{
    public const float GrowTime = 0.1f;
    public const float PauseTime = 0.2f;
    public const float SettleTime = 0.1f;

    private Vector3 _start;
    private Vector3 _scattered;
    private float _grownScale;
    private float _endScale;
    private float _scatterTime;
    private float _homeTime;
    private float _elapsed;
    private bool _flying;

    public bool IsFlying => _flying;
    /// <summary>Still where it scattered to, before it heads for the counter.</summary>
    public bool IsWaiting => _flying && _elapsed < _scatterTime + PauseTime;

    /// <summary>Called once the coin has settled, just before it goes back; cleared by each <see cref="Fly"/>.</summary>
    public Action? Landed { get; set; }

    /// <summary>
    /// Starts from the current local position and a scale of nothing: grows to <paramref name="grownScale"/> while it
    /// moves by <paramref name="scatter"/> over <paramref name="scatterTime"/>, flies home over
    /// <paramref name="homeTime"/> after a pause, then settles at <paramref name="endScale"/>.
    /// </summary>
    public void Fly(Vector3 scatter, float grownScale, float scatterTime, float homeTime, float endScale)
    {
        _start = Transform.LocalPosition;
        _scattered = _start + scatter;
        _grownScale = grownScale;
        _endScale = endScale;
        _scatterTime = scatterTime;
        _homeTime = homeTime;
        Landed = null;
        _elapsed = 0f;
        _flying = true;
        Transform.LocalScale = Vector3.Zero;
    }

    protected override void Update()
    {
        if (!_flying) return;
        _elapsed += Time.DeltaTime;
        var t = _elapsed;
        var home = _scatterTime + PauseTime;
        var settle = home + _homeTime;
        Transform.LocalPosition = t < _scatterTime ? Vector3.Lerp(_start, _scattered, Eased(t / _scatterTime))
            : t < home ? _scattered
            : Vector3.Lerp(_scattered, Vector3.Zero, Eased(Math.Min(1f, (t - home) / _homeTime)));
        var scale = t < settle
            ? _grownScale * Eased(Math.Min(1f, t / GrowTime))
            : _grownScale + (_endScale - _grownScale) * Eased(Math.Min(1f, (t - settle) / SettleTime));
        Transform.LocalScale = new Vector3(scale);
        if (t < settle + SettleTime) return;
        _flying = false;
        var landed = Landed;
        Landed = null;
        landed?.Invoke();
        DravoPool.Despawn(GameObject);
    }

    /// <summary>A coin put away mid-flight does not resume when it is spawned again.</summary>
    protected override void OnDisable() => _flying = false;

    private static float Eased(float progress) => Easing.Evaluate(Ease.Default, progress);
}
