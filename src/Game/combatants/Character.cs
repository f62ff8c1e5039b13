using Zandrivel.Engine;

namespace Zandrivel.Game.Combatants;

using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Weapons;

/// <summary>
/// A combatant with a level, hit points and weapons: the hero and the enemies. Hits take hit points until none are
/// left, and then the character dies once.
/// </summary>
public class Character : InGameObject
{
    /// <summary>The level used for hit points: the wave's level for enemies, the saved hero level for the hero.</summary>
    public int CharacterLevel;
    public CharacterInfo CharacterInfo = new();
    /// <summary>Remaining hit points, never below 0.</summary>
    public float CurrentHearth;
    /// <summary>Hit points at setup.</summary>
    public float MaxHearth;
    public bool IsDead;
    /// <summary>The character's shooting controllers fire only while this is true.</summary>
    public bool IsShoot = true;
    /// <summary>The character's weapons; for the hero their order is the slot order.</summary>
    public List<Weapon> Weapons = new();

    /// <summary>Seconds one hold of the ground lasts; a bog renews it every physics step while the character stays in.</summary>
    public const float WadeHold = 0.1f;

    private float _wadeShare = 1f;
    private float _wadeUntil = float.NegativeInfinity;

    /// <summary>Held back by the ground at game time <paramref name="now"/>: keeps <paramref name="share"/> of its speed for a moment.</summary>
    public void Wade(float share, float now)
    {
        _wadeShare = now < _wadeUntil ? MathF.Min(_wadeShare, share) : share;
        _wadeUntil = now + WadeHold;
    }

    /// <summary>The share of its speed the ground leaves the character at game time <paramref name="now"/>: 1 on firm ground.</summary>
    public float GroundShare(float now) => now < _wadeUntil ? _wadeShare : 1f;

    /// <summary>Hits on a dead character are ignored.</summary>
    public override void OnHit(float damage, GameObject? cause)
    {
        base.OnHit(damage, cause);
        if (!IsDead) TakeHp(damage, cause, false);
    }

    /// <summary>
    /// Takes <paramref name="damage"/> off the hit points and dies when none are left. <paramref name="textEff"/>
    /// asks for a damage number where the character shows them.
    /// </summary>
    public virtual void TakeHp(float damage, GameObject? cause, bool textEff)
    {
        CurrentHearth -= damage;
        if (CurrentHearth <= 0)
        {
            CurrentHearth = 0;
            OnDead(true);
        }
    }

    /// <summary>
    /// Marks the character dead and destroys its object at the end of the frame; a second call does nothing.
    /// <paramref name="byHit"/> is false when it is removed for another reason than running out of hit points.
    /// </summary>
    public virtual void OnDead(bool byHit)
    {
        if (IsDead) return;
        IsDead = true;
        GameObject.Destroy(GameObject);
    }

    /// <summary>Every frame during the last half second before a volley.</summary>
    public virtual void OnPrepareShoot() { }

    public virtual void OnShootDone() { }

    /// <summary>Once, when a volley starts.</summary>
    public virtual void OnStartShoot() { }

    /// <summary>Sets full hit points for <paramref name="level"/> and brings the character back to life.</summary>
    protected void SetupHearth(int level)
    {
        MaxHearth = CurrentHearth = CharacterInfo.HpAtLevel(level);
        IsDead = false;
    }
}
