using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Combatants;

using Zandrivel.Game.Battle;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;
using Zandrivel.Game.Effects;

/// <summary>
/// A foe of the hero. It walks forward along its own up axis while something else steers it, joins the arena once
/// fully on screen and clear of obstacles, is pushed back, slowed, stunned and poisoned by hits, hurts the hero by
/// touching it, gives up after 3 s outside the arena, and pays gold and may leave a pickup when killed.
/// </summary>
public class Enemy : Character, ITimedDeath
{
    /// <summary>Seconds between the arena join and the collider coming on.</summary>
    public const float JOIN_DELAY = 0.1f;
    /// <summary>Seconds of pop-in for enemies that stand still.</summary>
    public const float POP_IN_TIME = 0.5f;
    /// <summary>Side of the box that must be clear of obstacles for the enemy to join.</summary>
    public const float JOIN_BOX = 0.8f;
    /// <summary>Seconds outside the arena, in total, after which the enemy gives up.</summary>
    public const float TIME_OUTSIDE = 3f;
    /// <summary>A knock-back pushes the enemy away from the hit by this share of their distance.</summary>
    public const float KNOCK_BACK_SHARE = 0.2f;
    public const float KNOCK_BACK_TIME = 0.2f;
    /// <summary>Seconds after a knock-back attempt during which further hits only slow.</summary>
    public const float KNOCK_BACK_COOLDOWN = 2f;
    public const float HIT_SLOW_TIME = 0.3f;
    public const float HIT_SLOW_SCALE = 0.4f;
    public const float PUNCH_SCALE = 1.1f;
    public const float PUNCH_TIME = 0.06f;
    /// <summary>Seconds between poison ticks; each tick takes a fifth of the damage per second.</summary>
    public const float POISON_TICK = 0.2f;
    public const float SHOOT_ANIM_TIME = 0.8f;
    /// <summary>Coins that fly to the counter on a kill: a random whole number in this range (decoration only).</summary>
    public const int MIN_COINS = 1;
    public const int MAX_COINS = 4;
    /// <summary>Seconds after a touch that hurt the hero during which this enemy's touches do not hurt it again.</summary>
    public const float CONTACT_COOLDOWN = 0.75f;

    /// <summary>Only enemies whose stats ask for a bar have one.</summary>
    [Optional] public EnemyHPBar? EnemyHpBar;
    private float _timeForce;
    private float _timeSlow;
    private float _scaleSpeed = 1f;
    public EnemyType EnemyType;
    /// <summary>A stronger, marked one of its kind, placed so by its map.</summary>
    public bool Elite;
    /// <summary>The name the HUD shows over a boss's bar.</summary>
    public string Title = "";
    /// <summary>Colour of the blood this enemy sheds.</summary>
    public Color EnemyColor = new(1, 0, 0, 1);
    public ItemType DropItemType = ItemType.NON;
    private bool _joinMap;
    private float _timeJoinMap;
    protected float _moveAccel;
    protected float _moveSpeed;
    public string NormalAnim = "";
    /// <summary>Played once as a volley starts; empty for none.</summary>
    public string ShootAnim = "";
    private Collider2D? _collider2D;
    private bool _isStun;
    private float _timeStun;
    private bool _isPoison;
    private float _timePoison;
    private float _timePoison2;
    private float _dps;
    private float _slowRate;
    // While the pop-in runs the collider stays off; without this the join step would switch it on and pop in again.
    private bool _poppingIn;
    // An enemy on the edge of the hero's circle slips in and out every few frames; one touch counts per cooldown.
    private float _nextContact;
    // game time until which the enemy stands, as a boss winding up a blow
    private float _holdUntil;

    /// <summary>An enemy that never moves: it is never pushed back.</summary>
    public bool StaticEnemy => CharacterInfo.Speed == 0f && CharacterInfo.Acceleration == 0f;

    /// <summary>While true hits do not push the enemy off its course (a dash along the line it showed).</summary>
    protected virtual bool HoldsCourse => false;

    /// <summary>
    /// Out of reach (under ground): its collider stays off, nothing aims at it and it does not count time outside
    /// the arena. Only the enemy itself hides and comes back.
    /// </summary>
    public bool Hidden { get; private set; }

    /// <summary>Whether a weapon or a player may pick this enemy as its target now.</summary>
    public bool Targetable => !Hidden && !IsDead;

    /// <summary>Standing enemies and bosses appear inside the arena: they grow in from nothing when they join.</summary>
    public bool PopsIn => StaticEnemy || EnemyType == EnemyType.BOSS;

    /// <summary>Gold the battle earns when this enemy is killed.</summary>
    public int GoldDrop => CharacterInfo.GoldDrop + CharacterLevel;

    public bool JoinMap => _joinMap;
    public float MoveSpeed => _moveSpeed;
    public float ScaleSpeed => _scaleSpeed;
    public bool IsStun => _isStun;
    public bool IsPoison => _isPoison;
    public float TimeForce => _timeForce;
    public Collider2D? Collider2D => _collider2D;

    private MapController? BattleMap => PlayController?.CurrentMap;

    /// <summary>The hero of the battle this enemy fights in; none outside a battle.</summary>
    public Player? Hero => PlayController?.Player;

    /// <summary>The arena of this enemy's battle; none outside a battle.</summary>
    public Rect? Arena => PlayController?.ArenaRect;

    public override void OnStun(float duration)
    {
        base.OnStun(duration);
        if (IsDead) return;
        Effects?.StartStun(this, duration);
        _timeStun = duration;
        _isStun = true;
    }

    public override void OnPoison(float duration, float dps, float slowrate)
    {
        base.OnPoison(duration, dps, slowrate);
        if (IsDead) return;
        Effects?.StartPoison(this, duration);
        _timePoison = duration;
        _isPoison = true;
        _dps = dps;
        _slowRate = slowrate;
        _timePoison2 = 0f;
    }

    /// <summary>Once, when the enemy first becomes active (its wave spawning): it waits outside with its collider off.</summary>
    protected override void Awake()
    {
        base.Awake();
        _joinMap = false;
        _collider2D = GetComponent<Collider2D>();
        if (_collider2D.IsLive()) _collider2D.Enabled = false;
        _timeJoinMap = 0f;
        if (PopsIn) Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>
    /// While the map is placed, behind the loading cover: what the enemy would otherwise make as it comes in or is
    /// first hit (its skeletons, its callbacks), so its arrival in the fight makes no garbage.
    /// </summary>
    public void PrepareForSpawn()
    {
        // a spare entry for the shot animation, handed back and forth with the normal one, so shooting makes none
        foreach (var skeleton in GetComponentsInChildren<SkeletonAnimation>(includeInactive: true))
        {
            skeleton.Initialize(false);
            if (skeleton.IsValid) skeleton.AnimationState.Reserve(1);
        }
        // a stun and a poison marker ride on the enemy
        Transform.ReserveChildren(Transform.ChildCount + 2);
        _punchBack ??= PunchBack;
        _credit ??= CreditGold;
        _poppedIn ??= PoppedIn;
    }

    /// <summary>Switched on by its wave at the map's level: full hit points, armed, at cruising speed.</summary>
    public virtual void SetupEnemy(int level)
    {
        CharacterLevel = level;
        SetupHearth(level);
        foreach (var weapon in Weapons)
            if (weapon) weapon.SetupWeapon(level);
        ResetSpeed();
    }

    /// <summary>The enemies in the fight, in arrival order; none without a battle.</summary>
    protected IReadOnlyList<Enemy> Fellows => PlayController?.Enemies ?? [];

    /// <summary>True when no obstacle of the battle's map covers <paramref name="point"/>.</summary>
    protected bool IsFree(Vector2 point) => BattleMap is not { } map || map.CheckAvailabePoint(point);

    /// <summary>
    /// Brings <paramref name="newcomer"/>, a foe this enemy made, into the fight: the battle counts it and this enemy's
    /// wave is cleared only once it has fallen too.
    /// </summary>
    public void Enlist(Enemy newcomer)
    {
        ArgumentNullException.ThrowIfNull(newcomer);
        PlayController?.AddEnemy(newcomer);
        GetComponentInParent<EnemyWave>()?.Adopt(newcomer);
    }

    /// <summary>Gives back <paramref name="hp"/> hit points, never above full; nothing for the dead.</summary>
    public void Restore(float hp)
    {
        if (IsDead || hp <= 0f) return;
        CurrentHearth = MathF.Min(MaxHearth, CurrentHearth + hp);
    }

    /// <summary>The enemy stands for the next <paramref name="seconds"/> (or longer, if already told so).</summary>
    public void HoldStill(float seconds) => _holdUntil = MathF.Max(_holdUntil, Time.Time + seconds);

    public void ResetSpeed()
    {
        _moveSpeed = CharacterInfo.Speed;
        _moveAccel = CharacterInfo.Acceleration;
    }

    protected override void Update()
    {
        EndShootAnim();
        if (EnemyHpBar.IsLive()) EnemyHpBar.SetHP(CurrentHearth, MaxHearth);
        if (_isStun)
        {
            _timeStun -= Time.DeltaTime;
            if (_timeStun <= 0f) _isStun = false;
        }
        else if (Time.Time >= _holdUntil) Move();
        TickPoison();
        if (_timeForce > 0f) _timeForce -= Time.DeltaTime;
        if (_timeSlow > 0f) _timeSlow -= Time.DeltaTime;
        else _scaleSpeed = 1f;
        JoinOrLeave();
    }

    private void Move()
    {
        var dt = Time.DeltaTime;
        _moveSpeed += _moveAccel * dt;
        var step = _moveSpeed * _scaleSpeed * dt;
        if (_isPoison) step = step * (100f - _slowRate) / 100f;
        step *= GroundShare(Time.Time);
        Transform.Position += Vector3.Transform(new Vector3(0, step, 0), Transform.Rotation);
    }

    private void TickPoison()
    {
        if (!_isPoison) return;
        _timePoison -= Time.DeltaTime;
        if (_timePoison < 0f) _isPoison = false;
        _timePoison2 += Time.DeltaTime;
        if (_timePoison2 < POISON_TICK) return;
        _timePoison2 = 0f;
        TakeHp(_dps / 5f, null, true);
    }

    /// <summary>Goes out of reach (<paramref name="hidden"/>) or comes back; the collider follows once the enemy has joined.</summary>
    protected void SetHidden(bool hidden)
    {
        Hidden = hidden;
        if (hidden && _collider2D.IsLive()) _collider2D.Enabled = false;
    }

    private void JoinOrLeave()
    {
        if (Hidden) return;
        if (_collider2D.IsLive() && _joinMap && !_collider2D.Enabled)
        {
            if (_poppingIn) return;
            _timeJoinMap += Time.DeltaTime;
            if (_timeJoinMap >= JOIN_DELAY)
            {
                _collider2D.Enabled = true;
                _timeJoinMap = 0f;
                if (PopsIn) PopIn();
            }
        }
        else CountTimeOutside();

        if (!_joinMap && _collider2D && IsInsideCamera()
            && (BattleMap is not { } map || map.CheckAvailabeObject(Transform.Position.ToVector2(), new Vector2(JOIN_BOX, JOIN_BOX)))
            && _timeForce <= 0f)
            _joinMap = true;
    }

    private void PopIn()
    {
        var collider = _collider2D!;
        collider.Enabled = false;
        _poppingIn = true;
        Transform.TweenScale(1f, POP_IN_TIME).SetEase(Ease.OutBack).SetRecyclable().OnComplete(_poppedIn ??= PoppedIn);
    }

    private Action? _poppedIn;

    private void PoppedIn()
    {
        _poppingIn = false;
        if (_collider2D.IsLive()) _collider2D.Enabled = true;
    }

    // asked every frame by every enemy in the arena
    private CachedComponent<RotateFollowTarget> _homing;

    private void CountTimeOutside()
    {
        if (!_joinMap || !_collider2D.IsLive() || !_collider2D.Enabled || _homing.Get(GameObject) != null) return;
        var blocked = BattleMap is { } map && !map.CheckAvailabePoint(Transform.Position.ToVector2());
        if (!blocked && IsInsideCameraDead()) return;
        _timeJoinMap += Time.DeltaTime;
        if (_timeJoinMap > TIME_OUTSIDE) OnDead(false);
    }

    public override void TakeHp(float damage, GameObject? cause, bool textEff)
    {
        base.TakeHp(damage, cause, textEff);
        if (cause.IsLive() && GetComponent<FollowThePath>() == null && !StaticEnemy && !HoldsCourse) KnockBack(cause);
        if (cause.IsLive() && _joinMap && EnemyType != EnemyType.BOSS)
        {
            PunchScale();
            // a bullet's hit on an enemy in the arena always shows its number
            if (cause.GetComponent<IProjectile>() != null) textEff = true;
        }
        Effects?.StartBloodEffect(this, HitPoint(cause), damage, textEff || EnemyType == EnemyType.BOSS, swordEff: cause != null);
    }

    /// <summary>Where a hit lands: the middle of the cause's collider, the cause itself without one, or the enemy.</summary>
    private Vector3 HitPoint(GameObject? cause)
    {
        if (!cause.IsLive()) return Transform.Position;
        if (cause.GetComponent<Collider2D>() is { } collider) return new Vector3(collider.Bounds.Center, 0f);
        return cause.Transform.Position;
    }

    private void KnockBack(GameObject cause)
    {
        var p = Transform.Position.ToVector2();
        var target = p - KNOCK_BACK_SHARE * (cause.Transform.Position.ToVector2() - p);
        var size = _collider2D.IsLive() ? _collider2D.Bounds.Size : Vector2.Zero;
        var free = BattleMap is not { } map || map.CheckAvailabeObject(target, size);
        if (_timeForce <= 0f && free && IsInsideCamera(target))
            Transform.TweenMove(new Vector3(target.X, target.Y, 0), KNOCK_BACK_TIME).SetRecyclable();
        else
        {
            _timeSlow = HIT_SLOW_TIME;
            _scaleSpeed = HIT_SLOW_SCALE;
        }
        _timeForce = KNOCK_BACK_COOLDOWN;
    }

    // made once per enemy: a hit's punch allocates nothing
    private Action? _punchBack;

    private void PunchScale() =>
        Transform.TweenScale(PUNCH_SCALE, PUNCH_TIME).SetRecyclable().OnComplete(_punchBack ??= PunchBack);

    private void PunchBack()
    {
        if (IsAlive) Transform.TweenScale(1f, PUNCH_TIME).SetRecyclable();
    }

    public override void OnDead(bool byHit)
    {
        if (IsDead) return;
        Effects?.ReleaseMarkers(this);
        base.OnDead(byHit);
        PlayController?.KillEnemy(this, byHit);
        if (!byHit) return;
        Effects?.StartDeadEffect(this);
        PayGold();
        DropItem();
        GameController.AudioController?.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_MONSTER_DEAD);
    }

    /// <summary>Coins fly to the counter; the gold is credited when the last one lands, at once without the effects.</summary>
    private void PayGold()
    {
        if (PlayController is not { } battle) return;
        _paidTo = battle;
        _paid = GoldDrop;
        var credit = _credit ??= CreditGold;
        if (battle.IngameEffect is { } effects)
            effects.StartGoldEffect(Transform.Position.ToVector2(), effects.GoldIcon, Host.Random.Range(MIN_COINS, MAX_COINS + 1), credit);
        else credit();
    }

    // the gold of this enemy's death, credited to the battle it died in when its coins land; the callback is made once
    private PlayController? _paidTo;
    private int _paid;
    private Action? _credit;

    private void CreditGold()
    {
        if (_paidTo is not { } battle) return;
        battle.GoldDropInMap += _paid;
        battle.UiGamePlay?.SetGold(battle.GoldDropInMap);
    }

    /// <summary>The pickup this enemy leaves; a random drop is settled here once and for all.</summary>
    private void DropItem()
    {
        if (DropItemType == ItemType.RANDOM) DropItemType = (ItemType)Host.Random.Range(0, 3);
        if (DropItemType != ItemType.NON) Effects?.CreateItem(Transform.Position, DropItemType);
    }

    private IngameEffect? Effects => PlayController?.IngameEffect;

    public override void OnStartShoot()
    {
        base.OnStartShoot();
        PlayShootAnim();
    }

    /// <summary>Plays the one-shot animation, then idle again; nothing when the enemy has none.</summary>
    protected void PlayShootAnim()
    {
        if (ShootAnim.Length == 0) return;
        if (!_look) _look = GetComponentInChildren<SkeletonAnimation>();
        if (!_look) return;
        _look!.AnimationState.SetAnimation(0, ShootAnim, false);
        _normalAnimAt = Time.Time + SHOOT_ANIM_TIME;
    }

    // the skeleton the shots animate, and the game time at which it goes back to its normal animation (NaN: none due);
    // a timer rather than a routine per shot, so shooting makes no garbage
    private SkeletonAnimation? _look;
    private float _normalAnimAt = float.NaN;

    private void EndShootAnim()
    {
        if (!(Time.Time >= _normalAnimAt)) return;
        _normalAnimAt = float.NaN;
        if (_look.IsLive()) _look.AnimationState.SetAnimation(0, NormalAnim, true);
    }

    /// <summary>When a collider tagged as the hero's body enters: the hero loses a hit point (gold carriers never hurt),
    /// at most once per <see cref="CONTACT_COOLDOWN"/>.</summary>
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        base.OnTriggerEnter2D(other);
        if (EnemyType == EnemyType.GOLD || !other.GameObject.CompareTag(Player.BodyTag)) return;
        if (Time.Time < _nextContact) return;
        _nextContact = Time.Time + CONTACT_COOLDOWN;
        other.Transform.Parent?.GameObject.GetComponent<Player>()?.OnHit(1f, GameObject);
    }
}
