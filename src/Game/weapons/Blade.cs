using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Weapons;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Core;

/// <summary>
/// One blade of a ring: it cuts the enemies its trigger touches with its weapon's current damage; a Warrior blade
/// also rolls each cut for a stun and a bonus hit.
/// </summary>
public class Blade : IDamageable
{
    /// <summary>Seconds the sprite takes to reach a new radius.</summary>
    public const float OFFSET_TIME = 0.25f;

    private int _weaponRank;
    /// <summary>The weapon on the blade's parent object; found among its parents when left empty.</summary>
    [Optional] public Weapon? WeaponParent;
    /// <summary>The visible blade, shifted from the ring's centre by the radius.</summary>
    public SpriteRenderer? SpriteBlade;
    public SpriteRenderer? Shadow;

    /// <summary>The entry of the Warrior's tables this blade reads: the hero's rank, set by its weapon.</summary>
    public int WeaponRank { get => _weaponRank; set => _weaponRank = value; }

    /// <summary>Once, the first time the object is active: finds the weapon it belongs to.</summary>
    protected override void Awake()
    {
        base.Awake();
        if (!WeaponParent) WeaponParent = Transform.Parent?.GetComponentInParent<Weapon>();
    }

    public override float GetDamage() => WeaponParent.IsLive() ? WeaponParent.GetDamage() : 0f;

    public override void OnDealDamage(InGameObject inGameObject)
    {
        if (WeaponParent is WarriorWeapon warrior)
        {
            var roll = Host.Random.Range(0, 100);
            if (SkillValue.At(warrior.Chance, _weaponRank) >= roll)
            {
                var d = GetDamage();
                inGameObject.OnStun(SkillValue.At(warrior.Duration, _weaponRank));
                inGameObject.OnHit(d * (SkillValue.At(warrior.DamageBuff, _weaponRank) / 100f + 1f), GameObject);
            }
        }
        GameController.AudioController?.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_BLADE);
        base.OnDealDamage(inGameObject);
    }

    /// <summary>Moves the sprite out to <paramref name="offset"/> from the ring's centre; the collider goes there at once.</summary>
    public void SetBladeOffset(float offset)
    {
        if (SpriteBlade.IsLive())
        {
            Host.Tweens.Kill(SpriteBlade.Transform);
            SpriteBlade.Transform.TweenLocalMoveY(offset, OFFSET_TIME).SetRecyclable();
        }
        if (GetComponent<BoxCollider2D>() is { } box) box.Offset = new Vector2(0f, offset);
    }

    private Action? _pulseBack;
    private float _pulseTime;

    /// <summary>Makes the callback of its pulse ahead, for a blade made behind the loading cover.</summary>
    internal void PreparePulse() => _pulseBack ??= PulseBack;

    /// <summary>The picture swells to <paramref name="scale"/> and shrinks back, each way over <paramref name="time"/> seconds.</summary>
    public void Pulse(float scale, float time)
    {
        if (!SpriteBlade.IsLive()) return;
        _pulseTime = time;
        SpriteBlade.Transform.TweenScale(scale, time).SetRecyclable().OnComplete(_pulseBack ??= PulseBack);
    }

    private void PulseBack()
    {
        if (SpriteBlade.IsLive()) SpriteBlade.Transform.TweenScale(1f, _pulseTime).SetRecyclable();
    }
}
