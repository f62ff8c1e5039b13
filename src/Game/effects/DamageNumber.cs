using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Effects;

using Zandrivel.Game.Combatants;

/// <summary>
/// One pooled damage number over one enemy. It rises from where it appeared with the default easing, then holds
/// until its time is up and goes back to the pool. Further hits on the same enemy soon after the first add into it
/// (see <see cref="TryAdd"/>), so a flurry reads as one growing total rather than a clump. Runs on game time without
/// tweens, so a reused number allocates nothing.
/// </summary>
public sealed class DamageNumber : Behaviour
{
    /// <summary>Seconds after a number appears during which further hits on its enemy add into it.</summary>
    public const float MergeWindow = 0.3f;
    /// <summary>Seconds a number stays at least after the last hit added into it, so the total can be read.</summary>
    public const float HoldAfterHit = 0.35f;
    /// <summary>A number that took a hit pops to this scale and settles back over <see cref="PopTime"/>.</summary>
    private const float PopScale = 1.3f;
    private const float PopTime = 0.15f;

    private float _startY;
    private float _rise;
    private float _riseTime;
    private float _elapsed;
    private float _end;
    private float _poppedAt = float.NegativeInfinity;
    private bool _showing;

    /// <summary>The enemy whose hits this number adds up; none once it has gone.</summary>
    public Enemy? Target { get; private set; }
    /// <summary>The damage shown, in tenths (what the player reads), summed over the hits it took.</summary>
    public long Tenths { get; private set; }
    /// <summary>How far the number has been pushed up to keep clear of other numbers and hit-point labels.</summary>
    public float Lift { get; private set; }
    public bool IsShowing => _showing;

    /// <summary>
    /// Starts from the current world position: rises by <paramref name="rise"/> over <paramref name="riseTime"/> and
    /// goes then.
    /// </summary>
    public void Show(Enemy target, long tenths, float rise, float riseTime)
    {
        Target = target;
        Tenths = tenths;
        _startY = Transform.LocalPosition.Y;
        _rise = rise;
        _riseTime = riseTime;
        _end = riseTime;
        _elapsed = 0f;
        _poppedAt = float.NegativeInfinity;
        Lift = 0f;
        _showing = true;
        Transform.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Adds a hit of <paramref name="tenths"/> on <paramref name="enemy"/> when this number is that enemy's and still
    /// within its merge window; it then stays long enough to be read. False when the hit needs a number of its own.
    /// </summary>
    public bool TryAdd(Enemy enemy, long tenths)
    {
        if (!_showing || Target != enemy || _elapsed > MergeWindow) return false;
        Tenths += tenths;
        _end = MathF.Max(_end, _elapsed + HoldAfterHit);
        _poppedAt = _elapsed;
        return true;
    }

    /// <summary>Pushes the number up by <paramref name="amount"/> on top of its rise; never down.</summary>
    public void Raise(float amount)
    {
        if (amount <= 0f) return;
        Lift += amount;
        var local = Transform.LocalPosition;
        Transform.LocalPosition = local with { Y = local.Y + amount };
    }

    /// <summary>Brings the number down by <paramref name="amount"/>, pushes and rise together: only to keep it under a ceiling.</summary>
    public void Lower(float amount)
    {
        if (amount <= 0f) return;
        Lift -= amount;
        var local = Transform.LocalPosition;
        Transform.LocalPosition = local with { Y = local.Y - amount };
    }

    protected override void Update()
    {
        if (!_showing) return;
        _elapsed += Time.DeltaTime;
        var risen = _rise * Easing.Evaluate(Ease.Default, MathF.Min(1f, _elapsed / _riseTime));
        var local = Transform.LocalPosition;
        Transform.LocalPosition = local with { Y = _startY + risen + Lift };
        var popped = (_elapsed - _poppedAt) / PopTime;
        Transform.LocalScale = new Vector3(popped < 1f ? PopScale + (1f - PopScale) * popped : 1f);
        if (_elapsed < _end) return;
        End();
        DravoPool.Despawn(GameObject);
    }

    /// <summary>A number put away early does not come back showing its old total.</summary>
    protected override void OnDisable() => End();

    private void End()
    {
        _showing = false;
        Target = null;
    }
}
