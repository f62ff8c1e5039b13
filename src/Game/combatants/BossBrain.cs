using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Combatants;

using Zandrivel.Game.Core;

/// <summary>
/// A boss's mind: once the boss stands in the arena it plays its patterns in turn, resting between them and holding
/// still while each winds up. At half its hit points it turns to its second list: it glows, its body reddens, its
/// marks change colour and it rests less. The marks it laid go with it when it falls.
/// </summary>
public class BossBrain : BaseController, IBossStage
{
    /// <summary>Share of the hit points at which the second phase starts.</summary>
    public const float SECOND_PHASE_SHARE = 0.5f;
    /// <summary>Seconds from the boss's arrival to its first pattern.</summary>
    public const float FIRST_DELAY = 1.5f;
    /// <summary>Seconds the boss pauses, glowing, as the second phase starts.</summary>
    public const float PHASE_BREAK = 1.2f;
    /// <summary>Share of the rest kept between patterns in the second phase.</summary>
    public const float SECOND_REST_SHARE = 0.6f;
    private const float RagePulse = 0.12f;

    public BossPattern[] First = [];
    public BossPattern[] Second = [];
    /// <summary>Seconds between the end of one pattern and the start of the next.</summary>
    public float Rest = 1.5f;
    /// <summary>A blow's damage: this plus <see cref="IncreaseDamage"/> for every level of the boss.</summary>
    public float Damage = 3f;
    public float IncreaseDamage;
    public GameObject? DiscMark;
    public GameObject? StripMark;
    public GameObject? RingMark;
    public Color FirstTint = new(1f, 0.4f, 0.05f, 1f);
    public Color SecondTint = new(1f, 0.1f, 0.4f, 1f);
    /// <summary>The marks' colours when the player asks for colour-safe warnings: yellow, then blue.</summary>
    public Color SafeFirstTint = new(1f, 0.85f, 0.1f, 1f);
    public Color SafeSecondTint = new(0.2f, 0.5f, 1f, 1f);
    /// <summary>The body's colour in the second phase.</summary>
    public Color RageSkin = new(1f, 0.72f, 0.72f, 1f);
    /// <summary>The glow under the body, shown in the second phase.</summary>
    [Optional] public GameObject? Rage;
    /// <summary>The glow's scale, about which it pulses.</summary>
    public float RageSize = 1f;

    private Enemy? _enemy;
    private bool _started;
    private bool _second;
    private int _next;
    private float _busyUntil;
    private readonly List<DangerMark> _marks = new(16);
    private readonly List<(float Due, Action<IBossStage> Step)> _later = new(8);

    public bool IsSecondPhase => _second;
    /// <summary>Told of each pattern as the boss starts it.</summary>
    public event Action<BossPattern>? PatternStarted;
    /// <summary>The boss's marks not yet gone.</summary>
    public IReadOnlyList<DangerMark> Marks => _marks;

    public Vector2 Boss => Transform.Position.ToVector2();
    public float BossRadius => _enemy?.Collider2D is CircleCollider2D c ? c.Radius : 1f;
    public Vector2 Hero => _enemy?.Hero is { } hero ? hero.Transform.Position.ToVector2() : Boss;
    public Rect Arena => _enemy?.Arena ?? new Rect(Boss.X - 6f, Boss.Y - 10f, 12f, 20f);
    public RandomSource Random => Host.Random;

    protected override void Awake()
    {
        base.Awake();
        _enemy = GetComponent<Enemy>();
        Rage?.SetActive(false);
    }

    protected override void Update()
    {
        if (!_enemy.IsLive() || _enemy.IsDead) return;
        var now = Time.Time;
        _marks.RemoveAll(m => !m.IsLive());
        RunLater(now);
        if (!_enemy.JoinMap || _enemy.Collider2D is not { Enabled: true }) return;
        if (!_started)
        {
            _started = true;
            _busyUntil = now + FIRST_DELAY;
        }
        if (!_second && _enemy.CurrentHearth <= _enemy.MaxHearth * SECOND_PHASE_SHARE) EnterSecondPhase(now);
        if (_second && Rage.IsLive()) Pulse(now);
        if (now < _busyUntil) return;
        var list = _second && Second.Length > 0 ? Second : First;
        if (list.Length == 0) return;
        var pattern = list[_next++ % list.Length];
        var lasts = pattern.Play(this);
        _enemy.HoldStill(pattern.WindUp);
        _busyUntil = now + lasts + Rest * (_second ? SECOND_REST_SHARE : 1f);
        PatternStarted?.Invoke(pattern);
    }

    private void EnterSecondPhase(float now)
    {
        _second = true;
        _next = 0;
        _busyUntil = MathF.Max(_busyUntil, now + PHASE_BREAK);
        _enemy!.HoldStill(PHASE_BREAK);
        Rage?.SetActive(true);
        foreach (var skin in GetComponentsInChildren<SkeletonAnimation>()) skin.Color = RageSkin;
    }

    private void Pulse(float now)
    {
        var s = 1f + RagePulse * MathF.Sin(now * 6f);
        Rage!.Transform.LocalScale = new Vector3(s * RageSize, s * RageSize, 1f);
    }

    public void Mark(DangerShape shape, float windUp)
    {
        var template = shape.Kind switch { DangerKind.Disc => DiscMark, DangerKind.Ring => RingMark, _ => StripMark };
        if (!template.IsLive()) return;
        // beside the boss, so they stay where they were laid as it moves
        var mark = GameObject.Instantiate(template, Transform.Parent).GetComponent<DangerMark>();
        if (mark is null) return;
        var level = _enemy?.CharacterLevel ?? 0;
        mark.Begin(shape, windUp, Damage + IncreaseDamage * level, _enemy?.Hero, GameObject, Tint);
        _marks.Add(mark);
    }

    /// <summary>The colour of the marks laid now: the phase's, in its colour-safe form when the player asks for it.</summary>
    private Color Tint => PlayerOptions.Instance.Comfort.ColourSafe
        ? _second ? SafeSecondTint : SafeFirstTint
        : _second ? SecondTint : FirstTint;

    public void Dash(Vector2 to, float after, float seconds)
    {
        _enemy?.HoldStill(after + seconds);
        Later(after, _ => Transform.TweenMove(new Vector3(to, 0f), seconds));
    }

    public void Later(float after, Action<IBossStage> step) => _later.Add((Time.Time + after, step));

    private void RunLater(float now)
    {
        for (var i = 0; i < _later.Count; i++)
        {
            if (_later[i].Due > now) continue;
            var step = _later[i].Step;
            _later.RemoveAt(i--);
            step(this);
        }
    }

    /// <summary>A fallen boss's blows do not land.</summary>
    protected override void OnDestroy()
    {
        foreach (var mark in _marks)
            if (mark.IsLive() && !mark.HasStruck) mark.Cancel();
        _marks.Clear();
        _later.Clear();
        base.OnDestroy();
    }
}
