using Zandrivel.Engine;

namespace Zandrivel.Game.Combatants;

/// <summary>
/// Something that hurts by touching: when a collider of the side it targets enters its trigger, it deals its damage.
/// Bullets and blades derive from it.
/// </summary>
public class IDamageable : Behaviour
{
    /// <summary>Damage is dealt only while this is true.</summary>
    public bool Alive = true;
    [SerializeField] private float _damage;
    /// <summary>The side this source hurts.</summary>
    public InGameType InGameTarget;

    /// <summary>Hits <paramref name="inGameObject"/> with this source's damage, naming this object as the cause.</summary>
    public virtual void OnDealDamage(InGameObject inGameObject)
    {
        inGameObject.OnHit(GetDamage(), GameObject);
    }

    public virtual float GetDamage() => _damage;

    public void SetDamage(float damage) => _damage = damage;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!Alive) return;
        var target = other.GameObject.GetComponent<InGameObject>();
        if (target != null && target.InGameType == InGameTarget) OnDealDamage(target);
    }
}
