using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Combatants;

using Zandrivel.Game.Battle;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;
using Zandrivel.Game.Effects;

/// <summary>
/// The hero in battle: set up from the saved levels of the chosen hero, it flies in, takes hits only while the
/// battle plays and no shield is up, wears timed auras and shields, goes down for show or for good, can be
/// revived under a shield, and flies out through the victory gate.
/// </summary>
public partial class Player : Character, IHomingTarget
{
    public const float TIME_AURA = 5f;
    public const float TIME_IMMORTAL = 6f;
    public const string BlockTag = "Block";
    public const string BodyTag = "PlayerBody";

    private const float FlyTime = 0.5f;
    private const float BladesInTime = 0.3f;
    private const float MainInTime = 0.5f;
    private const float BladesOutTime = 0.25f;
    private const float MainOutTime = 0.5f;
    private const float DeadWeaponTime = 0.5f;
    /// <summary>A gate farther than this above or below the middle is lined up with sideways first.</summary>
    private const float GateRowLimit = 2f;
    private const int AuraBaseBlades = 6;
    private const float AuraStepPerTwoBlades = 0.15f;

    public SkeletonAnimation? SkeletonAvatar;
    private float _timeAura;
    private bool _isAura;
    private float _timeImmortal;
    private bool _isImmortal;
    public GameObject? AuraEffect;
    public GameObject? DeadEffect;
    public GameObject? Shield;
    public Rigidbody2D? Body;
    private PlayerMoving? _moving;

    public bool IsAura => _isAura;
    public bool IsImmortal => _isImmortal;
    public float TimeImmortal => _timeImmortal;

    /// <summary>The object that carries the look and the trail, and that the movement flips left and right.</summary>
    public Transform? AvatarHolder => SkeletonAvatar.IsLive() ? SkeletonAvatar.Transform.Parent : null;

    private PlayerTrail? Trail => AvatarHolder?.GetComponent<PlayerTrail>();

    /// <summary>The collider that meets the map's blocks.</summary>
    private Collider2D? OwnCollider => GetComponent<Collider2D>();

    /// <summary>Once, the first time the object is active: takes its weapons and sets up the saved current hero.</summary>
    protected override void Awake()
    {
        TakeWeapons();
        var info = Preference.Instance.DataGame.PlayerInfo;
        SetupPlayer(info.ListCharacter[info.CurrentCharacter]);
        StartLook();
    }

    public void SetupPlayer(CharacterData characterData)
    {
        ArgumentNullException.ThrowIfNull(characterData);
        CharacterLevel = characterData.CharacterLevel;
        IsDead = false;
        CurrentHearth = MaxHearth = CharacterInfo.HpAtLevel(CharacterLevel);
        SetupWeapons(characterData);
    }

    /// <summary>Every frame: runs the aura down, then the shield, then picks the look's animation.</summary>
    protected override void Update()
    {
        base.Update();
        if (_isAura)
        {
            _timeAura -= Time.DeltaTime;
            if (_timeAura <= 0f)
            {
                _isAura = false;
                AuraEffect?.SetActive(false);
                ResetWeaponSpeed(1f);
            }
        }
        if (_isImmortal)
        {
            _timeImmortal -= Time.DeltaTime;
            if (_timeImmortal <= 0f)
            {
                _isImmortal = false;
                Shield?.SetActive(false);
            }
        }
        UpdateLook();
    }

    /// <summary>The fly-in from the map's start point to the middle of the arena.</summary>
    public void StartGame(Vector3 beginpos)
    {
        PlaySound(DATA_RESOURCES.AUDIO.EFFECT_FLY_ENTER);
        Transform.Position = beginpos;
        SetTrail(true);
        SetFlying(true);
        Transform.TweenMove(Vector3.Zero, FlyTime).OnComplete(() =>
        {
            SetFlying(false);
            ScaleWeapon(0, Vector3.One, BladesInTime);
            ScaleWeapon(1, Vector3.One, MainInTime);
            SetTrail(false);
        });
        SetWeaponScale(0, Vector3.Zero);
        SetWeaponScale(1, Vector3.Zero);
    }

    /// <summary>Told of every hit that counts, after it is taken, with its damage and what dealt it.</summary>
    public event Action<float, GameObject?>? Hurt;

    public override void TakeHp(float damage, GameObject? cause, bool textEff)
    {
        if (!CanBeHurt) return;
        base.TakeHp(damage, cause, textEff);
        Hurt?.Invoke(damage, cause);
    }

    /// <summary>Hits count only while the battle plays, the shield is down and the map is not one of the two practice maps.</summary>
    private bool CanBeHurt => PlayController is { GameStatus: GameStatus.PLAY } battle && !_isImmortal
        && battle.CurrentMap?.MapLevel is not (0 or 1);

    public override void OnDead(bool byHit)
    {
        if (IsDead) return;
        IsDead = true;
        PlayController?.OnGameOver(false);
        PlaySound(DATA_RESOURCES.AUDIO.EFFECT_PLAYER_HIT);
        GameController.AudioController?.PlayDeadVibrate();
    }

    public void GetAura()
    {
        PlaySound(DATA_RESOURCES.AUDIO.EFFECT_AURA);
        _isAura = true;
        _timeAura = TIME_AURA;
        AuraEffect?.SetActive(true);
        ResetWeaponSpeed(4f);
        if (AuraEffect.IsLive()) AuraEffect.Transform.LocalScale = new Vector3(AuraScale(BladeCount));
        PlayController?.UiGamePlay?.SetAura(TIME_AURA);
    }

    /// <summary>The aura's size for a ring of <paramref name="blades"/>: 1 at six, 0.15 more for every two more.</summary>
    public static float AuraScale(int blades) => 1f + (blades - AuraBaseBlades) / 2f * AuraStepPerTwoBlades;

    /// <summary>Raises the shield for <paramref name="time"/> seconds, replacing whatever was left of it.</summary>
    public void GetShield(float time)
    {
        _isImmortal = true;
        _timeImmortal = time;
        Shield?.SetActive(true);
        PlayController?.UiGamePlay?.SetShield(time);
    }

    /// <summary>Down while the second chance is offered: the weapons stop and the blades scatter.</summary>
    public void OnFakeDead()
    {
        StopWeapons();
    }

    /// <summary>Down for good: the hero vanishes into its death effect.</summary>
    public void OnRealyDead()
    {
        SetCollider(false);
        IsDead = true;
        AvatarHolder?.GameObject.SetActive(false);
        if (DeadEffect)
        {
            var effect = GameObject.Instantiate(DeadEffect!, Transform);
            effect.Transform.LocalPosition = Vector3.Zero;
        }
        StopWeapons();
        ScaleWeapon(1, Vector3.Zero, DeadWeaponTime);
    }

    /// <summary>Back on its feet under a shield, still at no hit points.</summary>
    public void Revive()
    {
        IsDead = false;
        GetShield(TIME_IMMORTAL);
        ResumeWeapons();
    }

    /// <summary>The fly-out: in line with the gate first, then through it.</summary>
    public void OnVictory(Vector3 gate)
    {
        SetCollider(false);
        _timeAura = 0f;
        _timeImmortal = 0f;
        var start = Transform.Position;
        var waypoint = ExitWaypoint(start, gate);
        if (!ScaleWeapon(0, Vector3.Zero, BladesOutTime, () => FlyOut(waypoint, gate))) FlyOut(waypoint, gate);
        ScaleWeapon(1, Vector3.Zero, MainOutTime);
        SetTrail(true);
        SetFlying(true);
    }

    /// <summary>Where the exit turns: level with a gate at the top or bottom, or in the gate's row at a side.</summary>
    public static Vector3 ExitWaypoint(Vector3 position, Vector3 gate) =>
        MathF.Abs(gate.Y) > GateRowLimit ? position with { X = gate.X } : position with { Y = gate.Y };

    private void FlyOut(Vector3 waypoint, Vector3 gate)
    {
        PlaySound(DATA_RESOURCES.AUDIO.EFFECT_FLY_EXIT);
        Transform.TweenMove(waypoint, FlyTime).OnComplete(() =>
        {
            PlaySound(DATA_RESOURCES.AUDIO.EFFECT_FLY_EXIT);
            Transform.TweenMove(gate, FlyTime);
        });
    }

    /// <summary>Every physics step the body touches a block while the pointer is held: the drag starts again from here.</summary>
    protected override void OnCollisionEnter2D(Collision2D collision) => OnBlockContact(collision);

    protected override void OnCollisionStay2D(Collision2D collision) => OnBlockContact(collision);

    private void OnBlockContact(Collision2D collision)
    {
        if (collision.GameObject.Tag != BlockTag || !Host.Input.PointerHeld) return;
        // the battle knows its controls; a search of the whole world is the fallback of a hero outside one
        if (!_moving) _moving = PlayController?.PlayerMoving;
        if (!_moving) _moving = Host.FindObjectOfType<PlayerMoving>();
        _moving?.CaculOffset();
    }

    private void SetCollider(bool on)
    {
        if (OwnCollider is { } own) own.Enabled = on;
    }

    private void SetTrail(bool on)
    {
        if (Trail is { } trail) trail.Emitting = on;
    }

    private static void PlaySound(string path) => GameController.AudioController?.PlayOneShot(path);
}
