using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Weapons;

using Zandrivel.Game.Battle;
using Zandrivel.Game.Combatants;
using Zandrivel.Game.Core;
using Zandrivel.Game.Effects;

/// <summary>
/// Fires a weapon on its timer: a warning during the last moments (half a second unless set), then at each volley every gun fires the
/// weapon's projectile count, each shot delayed by the gun's index and a little random time. Shots waiting for their
/// delay are kept in a reused list, so firing allocates nothing once warmed up.
/// </summary>
public class CharacterShooting : BaseController
{
    /// <summary>Seconds before a volley during which the warning shows and the owner prepares.</summary>
    public const float WARNING_TIME = 0.5f;
    /// <summary>Largest random delay added to a shot.</summary>
    public const float MAX_RANDOM_DELAY = 0.25f;
    /// <summary>Largest turn off the direct line at which a homing shot leaves.</summary>
    public const int HOMING_SPREAD = 45;

    private readonly struct PendingShot(Transform gun, float due)
    {
        public readonly Transform Gun = gun;
        public readonly float Due = due;
    }

    /// <summary>Replaces the sprite of every projectile fired, when set.</summary>
    [Optional] public Sprite? BulletSprite;
    /// <summary>The projectile template, carrying a bullet, a homing bullet or a bomb.</summary>
    public GameObject? BulletPrefab;
    /// <summary>The weapon this controller fires; set by <see cref="Setup"/>.</summary>
    [Optional] public Weapon? WeaponParent;
    private float _nextFire;
    /// <summary>Called at the start of each volley.</summary>
    public Action? ShootCallBack;
    /// <summary>Seconds from setup to the first volley.</summary>
    public float DelayShooting;
    /// <summary>Shown during the last half second before each volley, when set.</summary>
    [Optional] public GameObject? EffectBeforeShoot;
    /// <summary>The muzzles: where projectiles start and which way they head.</summary>
    public Transform[] Guns = [];
    /// <summary>Seconds before each volley through which the warning shows.</summary>
    public float WarningTime = WARNING_TIME;
    /// <summary>Extra delay per gun index within a volley.</summary>
    public float DelayGun;
    public bool IsRandomDelay = true;

    private readonly List<PendingShot> _pending = new(16);

    /// <summary>Engine time of the next volley.</summary>
    public float NextFire => _nextFire;

    /// <summary>Starts firing <paramref name="weaponParent"/>: the first volley comes after <see cref="DelayShooting"/>.</summary>
    public virtual void Setup(Weapon weaponParent)
    {
        WeaponParent = weaponParent;
        if (EffectBeforeShoot.IsLive()) EffectBeforeShoot.SetActive(false);
        _nextFire = Time.Time + DelayShooting;
    }

    /// <summary>Every frame: the warning, the volley when due, then the shots whose delay is over.</summary>
    protected override void Update()
    {
        var now = Time.Time;
        if (WeaponParent.IsLive() && WeaponParent.Character is { IsShoot: true })
        {
            if (_nextFire - WarningTime <= now)
            {
                if (EffectBeforeShoot.IsLive()) EffectBeforeShoot.SetActive(true);
                OnPrepare();
            }
            if (now >= _nextFire)
            {
                OnStartShoot();
                for (var i = 0; i < Guns.Length; i++) MakeAShot(Guns[i], i);
                _nextFire = now + GetFireRate();
            }
        }
        LaunchDueShots(now);
    }

    /// <summary>A deactivated controller drops the shots it was holding back, as stopped routines would.</summary>
    protected override void OnDisable() => _pending.Clear();

    public virtual void OnPrepare() => WeaponParent?.Character?.OnPrepareShoot();

    public virtual void OnStartShoot()
    {
        WeaponParent?.Character?.OnStartShoot();
        ShootCallBack?.Invoke();
        if (EffectBeforeShoot.IsLive()) EffectBeforeShoot.SetActive(false);
    }

    public virtual void OnShootDone() => WeaponParent?.Character?.OnShootDone();

    /// <summary>Schedules the gun's share of a volley: each projectile after the gun's delay and its own random one.</summary>
    public virtual void MakeAShot(Transform gun, int indexGun)
    {
        var n = GetBulletAmount();
        for (var k = 0; k < n; k++)
        {
            var r = IsRandomDelay ? Host.Random.Range(0f, MAX_RANDOM_DELAY) : 0f;
            _MakeAShot(gun, DelayGun * indexGun + r);
        }
    }

    /// <summary>The longest delay after a volley's start at which one of its <paramref name="shots"/> shots a gun leaves.</summary>
    public virtual float LastShotDelay(int shots) =>
        DelayGun * Math.Max(0, Guns.Length - 1) + (IsRandomDelay ? MAX_RANDOM_DELAY : 0f);

    /// <summary>One projectile from <paramref name="gun"/> after <paramref name="timeDelay"/> seconds of game time.</summary>
    public virtual void _MakeAShot(Transform gun, float timeDelay) => _pending.Add(new PendingShot(gun, Time.Time + timeDelay));

    /// <summary>Never called; kept for authored hooks.</summary>
    public virtual void ActiveShoot() { }

    /// <summary>The moment a delayed shot leaves: a bullet from the gun; a homing one is aimed at its target or dropped.</summary>
    protected virtual void LaunchShot(Transform gun)
    {
        if (!BulletPrefab || !gun) return;
        var bullet = CreateBullet(BulletPrefab!, gun.Position, gun.EulerAngles);
        if (bullet is null) return;
        if (bullet is FollowTargetBullet homing)
        {
            var target = FindWeakEnemy(homing.IsRandomTarget);
            if (target is null)
            {
                homing.Destruction();
                return;
            }
            homing.Target = target;
            var d = (target.Transform.Position - homing.Transform.Position).ToVector2().Normalized();
            var a = Utilss.AngleBetweenVectors(d, Vector2.UnitY);
            var k = Host.Random.Range(-HOMING_SPREAD, HOMING_SPREAD);
            homing.Transform.EulerAngles = new Vector3(0f, 0f, a + k);
        }
        GameController.AudioController?.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_FIRING);
    }

    /// <summary>A pooled projectile under the battle, placed and armed with this weapon; none without a weapon.</summary>
    public Bullet? CreateBullet(GameObject bulletPrefab, Vector3 pos, Vector3 rot)
    {
        if (!WeaponParent.IsLive()) return null;
        var instance = DravoPool.Spawn(bulletPrefab, PlayController?.Transform);
        instance.Transform.Position = pos;
        instance.Transform.EulerAngles = rot;
        var bullet = instance.GetComponent<Bullet>();
        if (bullet is null) return null;
        if (BulletSprite is not null && bullet.SpriteRenderer.IsLive()) bullet.SpriteRenderer.Sprite = BulletSprite;
        bullet.SetInfo(WeaponParent);
        return bullet;
    }

    /// <summary><paramref name="point"/> moved inside the battle's arena; as it is without a battle.</summary>
    protected Vector2 IntoArena(Vector2 point) => PlayController?.ArenaRect is { } arena
        ? new Vector2(Math.Clamp(point.X, arena.X, arena.X + arena.Width), Math.Clamp(point.Y, arena.Y, arena.Y + arena.Height))
        : point;

    /// <summary>A random enemy inside the arena, or the weakest one; none when no enemy qualifies.</summary>
    public Character? FindWeakEnemy(bool isRandom) => PlayController?.FindWeakEnemy(isRandom);

    public float GetFireRate() => WeaponParent?.GetFireRate() ?? 0f;

    public int GetBulletAmount() => WeaponParent?.GetBulletAmount() ?? 0;

    private void LaunchDueShots(float now)
    {
        if (_pending.Count == 0) return;
        var kept = 0;
        for (var i = 0; i < _pending.Count; i++)
        {
            var shot = _pending[i];
            if (shot.Due <= now) LaunchShot(shot.Gun);
            else _pending[kept++] = shot;
        }
        _pending.RemoveRange(kept, _pending.Count - kept);
    }
}
