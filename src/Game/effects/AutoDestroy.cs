using Zandrivel.Engine;

namespace Zandrivel.Game.Effects;

/// <summary>
/// Ends its object <see cref="DestructionTime"/> seconds of game time after each activation: gives it back to its pool
/// when a pool made it, destroys it otherwise.
/// </summary>
public sealed class AutoDestroy : Behaviour
{
    public float DestructionTime = 2f;

    private float _timeLife;
    private bool _done;

    /// <summary>Each activation starts the count again.</summary>
    protected override void OnEnable()
    {
        _timeLife = 0f;
        _done = false;
    }

    protected override void Update()
    {
        if (_done) return;
        _timeLife += Time.DeltaTime;
        if (_timeLife < DestructionTime || !GameObject.IsAlive) return;
        _done = true;
        if (GetComponent<ITimedDeath>() is { } mortal) mortal.OnDead(false);
        else DravoPool.Despawn(GameObject);
    }
}
