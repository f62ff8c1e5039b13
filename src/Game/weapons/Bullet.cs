using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Weapons;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Core;
using Zandrivel.Game.Effects;

/// <summary>
/// A projectile flying along its own up axis, speeding up or slowing within limits, that hurts the first objects of
/// its target side it touches and ends on contact or at the end of its lifetime. Bullets come from the pool, so
/// <see cref="SetInfo"/> resets everything a shot changes.
/// </summary>
public class Bullet : IDamageable, IProjectile
{
    public SpriteRenderer? SpriteRenderer;
    /// <summary>The weapon that fired it, set when it is fired.</summary>
    [Optional] public Weapon? WeaponParrent;
    /// <summary>Placed where the bullet ends; only exploding bullets have one.</summary>
    [Optional] public GameObject? BulletExplo;
    /// <summary>Lifetime in seconds.</summary>
    public float TimeAlive = 3f;
    /// <summary>Age in seconds.</summary>
    public float TimeLife;
    public bool IsDestroy;
    /// <summary>Current speed in units per second.</summary>
    public float BulletSpeed;
    private float _bulletAccel;
    private float _bulletMaxSpeed;
    private float _bulletMinSpeed;

    /// <summary>Arms the bullet for a new shot of <paramref name="weaponParrent"/>; the damage is fixed now.</summary>
    public virtual void SetInfo(Weapon weaponParrent)
    {
        WeaponParrent = weaponParrent;
        SetDamage(weaponParrent.GetDamage());
        var info = weaponParrent.WeaponInfo;
        BulletSpeed = info.BulletSpeed;
        _bulletAccel = info.AccelBulletSpeed;
        _bulletMaxSpeed = info.MaxBulletSpeed;
        _bulletMinSpeed = info.MinBulletSpeed;
        TimeLife = 0f;
        IsDestroy = false;
        InGameTarget = weaponParrent.InGameTarget;
        // The side a shot hurts decides what it meets, whichever template it was made from.
        GameObject.Layer = InGameTarget == InGameType.PLAYER ? GameLayers.EnemyBullet : GameLayers.PlayerBullet;
    }

    /// <summary>Every frame while active: speed, age, then the move.</summary>
    protected override void Update()
    {
        var dt = Time.DeltaTime;
        BulletSpeed = NextSpeed(BulletSpeed, _bulletAccel, dt, _bulletMinSpeed, _bulletMaxSpeed);
        TimeLife += dt;
        if (TimeLife > TimeAlive)
        {
            PlaceExplosion();
            Destruction();
            return;
        }
        Transform.Translate(new Vector3(0f, BulletSpeed * dt, 0f));
    }

    /// <summary>The speed after <paramref name="dt"/> seconds of acceleration, held between the two limits.</summary>
    public static float NextSpeed(float speed, float accel, float dt, float min, float max) =>
        MathF.Min(MathF.Max(speed + accel * dt, min), max);

    public override void OnDealDamage(InGameObject inGameObject)
    {
        base.OnDealDamage(inGameObject);
        PlaceExplosion();
        Destruction();
        if (WeaponParrent is MageWeapon mage)
            inGameObject.OnPoison(mage.GetDuration(), mage.GetDamagePerSecond(), mage.GetSlowRate());
    }

    /// <summary>
    /// Ends the bullet once per shot, giving it back to the pool; a bullet carrying a trail is destroyed instead, since
    /// a recycled one would drag its trail across the screen to where it is fired next.
    /// </summary>
    public virtual void Destruction()
    {
        if (IsDestroy) return;
        IsDestroy = true;
        if (GetComponentInChildren<PlayerTrail>(includeInactive: true) != null) GameObject.Destroy(GameObject);
        else DravoPool.Despawn(GameObject);
    }

    private void PlaceExplosion()
    {
        if (!BulletExplo || IsDestroy) return;
        var effect = GameObject.Instantiate(BulletExplo!, Transform.Parent);
        effect.Transform.Position = Transform.Position;
        effect.Transform.Rotation = Quaternion.Identity;
    }
}
