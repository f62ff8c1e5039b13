using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Autoplay;

using Zandrivel.Game.Battle;
using Zandrivel.Game.Combatants;
using Zandrivel.Game.Core;

/// <summary>
/// Plays the hero like a person would, through the mouse of a <see cref="ManualInputBackend"/>: it presses on the
/// arena once the battle plays and then drags, steering away from enemies and enemy shots near the hero and off
/// ground about to hurt, drifting between random spots of the lower arena (none on a hazard) when nothing is close,
/// or chasing the weakest enemy when it hunts. It goes round the map's obstacles and hazards, and a hunter that has
/// hurt nothing for a while leaves its prey alone for some seconds and chases another, as a person stuck against a
/// wall would. It acts on the pointer for the next frame.
/// </summary>
public sealed class AutoPlayer : BaseController
{
    public PlayerMoving? Moving;
    /// <summary>Threats closer than this to the hero push it away.</summary>
    public float DodgeRadius = 2.5f;
    /// <summary>How far ahead of the hero the drag aims, in world units.</summary>
    public float Stride = 1.5f;
    /// <summary>Seconds between new wandering spots.</summary>
    public float WanderInterval = 1.5f;
    /// <summary>Heads for the weakest enemy in the arena instead of wandering, as a close fighter plays.</summary>
    public bool Hunt;
    /// <summary>Seconds without hurting any enemy after which a hunter gives up on its prey for a while.</summary>
    public float StallSeconds = 3f;
    /// <summary>Seconds a given-up prey is left alone.</summary>
    public float LeaveSeconds = 8f;
    /// <summary>How far the hero's body reaches from its middle, for walking round obstacles.</summary>
    public float Girth = 0.45f;
    /// <summary>How far beyond its body the hero keeps from ground about to hurt.</summary>
    public float HazardRoom = 0.4f;

    // the hero's own colliders and its blades are near it too
    private const int SpotTries = 8;

    private readonly List<Collider2D> _near = new(64);
    private readonly List<Rect> _blocks = new(16);
    private readonly Dictionary<Enemy, float> _leftAlone = new();
    private Vector2 _spot;
    private float _wanderTime;
    private float _enemyHp;
    private int _kills;
    private float _sinceHurt;
    private Enemy? _prey;

    /// <summary>Where the driver last asked the hero to go.</summary>
    public Vector2 Aim { get; private set; }

    /// <summary>A driver hunting through <paramref name="battle"/>, as the balance runs play, moving <paramref name="pointer"/>.</summary>
    public static AutoPlayer Hunting(PlayController battle, ManualInputBackend? pointer = null)
    {
        ArgumentNullException.ThrowIfNull(battle);
        var driver = new GameObject(nameof(AutoPlayer)).AddComponent<AutoPlayer>();
        driver.Pointer = pointer;
        driver.Moving = battle.PlayerMoving;
        // the blades reach about 1.2 units out: the driver closes in on its prey and shies away only inside that
        driver.Hunt = true;
        driver.DodgeRadius = 1f;
        return driver;
    }

    /// <summary>The pointer the driver moves; none: the host's own, which must then be a manual one.</summary>
    [Optional] public ManualInputBackend? Pointer;

    private ManualInputBackend Mouse => Pointer ?? Host.Input.Backend as ManualInputBackend
        ?? throw new InvalidOperationException("the driver needs the manual input backend");

    /// <summary>Every frame: sets the pointer that the next frame's input will read.</summary>
    protected override void Update()
    {
        var mouse = Mouse;
        var moving = Moving;
        var hero = moving.IsLive() ? moving.Player : null;
        if (!hero.IsLive() || hero.IsDead || (PlayController is { } battle && battle.GameStatus != GameStatus.PLAY))
        {
            mouse.IsMouseDown = false;
            return;
        }
        var camera = Host.Cameras.Main;
        if (camera == null) return;
        var here = hero.Transform.Position.ToVector2();
        var rect = moving!.Borders.Rect;
        Aim = Clamp(here + Steer(here, rect) * Stride, rect);
        if (!mouse.IsMouseDown || !moving.IsDrag)
        {
            // Press on the arena; the hero answers to the pointer from where it stands.
            mouse.MousePosition = ToWindow(camera, camera.Transform.Position.ToVector2());
            mouse.IsMouseDown = true;
            return;
        }
        var pointer = Aim - moving.Offset + camera.Transform.Position.ToVector2();
        mouse.MousePosition = ToWindow(camera, pointer);
    }

    /// <summary>A direction of length up to 1: away from the threats near <paramref name="here"/>, else towards the wandering spot.</summary>
    private Vector2 Steer(Vector2 here, Rect rect)
    {
        var away = Vector2.Zero;
        _near.Clear();
        Host.Physics.OverlapCircleAll(here, DodgeRadius, _near);
        foreach (var collider in _near)
        {
            if (!IsThreat(collider.GameObject)) continue;
            var from = here - collider.Transform.Position.ToVector2();
            var distance = from.Length();
            var push = distance < 1e-4f ? Vector2.UnitY : from / distance;
            away += push * (1f - distance / DodgeRadius);
        }
        _near.Clear();
        if (PlayController?.CurrentMap is { } map)
            foreach (var hazard in map.Hazards)
                if (hazard && hazard.Threatens) away += OffHazard(here, hazard.Area);
        if (away.LengthSquared() > 1e-6f) return away.Length() > 1f ? Vector2.Normalize(away) : away;
        if (Hunt && PlayController is { } battle && Prey(battle) is { } prey)
        {
            var chase = Route(battle, here, prey.Transform.Position.ToVector2(), rect) - here;
            return chase.Length() > 1f ? Vector2.Normalize(chase) : chase;
        }

        _wanderTime -= Time.DeltaTime;
        if (_wanderTime <= 0f || Vector2.Distance(here, _spot) < 0.2f)
        {
            _wanderTime = WanderInterval;
            var random = Host.Random;
            // a spot on dangerous or slow ground is drawn again, a few times at most
            for (var tries = 0; tries < SpotTries; tries++)
            {
                _spot = new Vector2(random.Range(rect.X, rect.X + rect.Width), random.Range(rect.Y, rect.Y + rect.Height * 0.5f));
                if (!OnHazard(_spot)) break;
            }
        }
        var to = (PlayController is { } wandering ? Route(wandering, here, _spot, rect) : _spot) - here;
        return to.Length() > 1f ? Vector2.Normalize(to) : to;
    }

    /// <summary>
    /// The weakest enemy in view and within reach (not under ground) that is not being left alone. A prey chased for <see cref="StallSeconds"/> while no
    /// enemy lost a hit point is left alone for <see cref="LeaveSeconds"/>.
    /// </summary>
    private Enemy? Prey(PlayController battle)
    {
        var now = Time.Time;
        var hp = 0f;
        foreach (var enemy in battle.Enemies) hp += enemy.CurrentHearth;
        // an arrival adds hit points, so only a fall or a kill counts as a hurt
        var hurt = hp < _enemyHp - 1e-3f || battle.NumEnemyKill > _kills;
        (_enemyHp, _kills) = (hp, battle.NumEnemyKill);
        _sinceHurt = hurt ? 0f : _sinceHurt + Time.DeltaTime;
        if (_sinceHurt > StallSeconds && _prey is { } stuck)
        {
            _leftAlone[stuck] = now + LeaveSeconds;
            _sinceHurt = 0f;
        }

        Enemy? best = null;
        foreach (var enemy in battle.Enemies)
        {
            if (!enemy || !enemy.Targetable || !enemy.IsInsideCamera()) continue;
            if (_leftAlone.TryGetValue(enemy, out var until) && until > now) continue;
            if (best == null || enemy.CurrentHearth < best.CurrentHearth) best = enemy;
        }
        return _prey = best;
    }

    private bool OnHazard(Vector2 point)
    {
        if (PlayController?.CurrentMap is not { } map) return false;
        foreach (var hazard in map.Hazards)
            if (hazard && hazard.Covers(point)) return true;
        return false;
    }

    /// <summary>
    /// A full push out of <paramref name="area"/> by its nearest side when the hero's body is on it or within
    /// <see cref="HazardRoom"/> of it; nothing farther away.
    /// </summary>
    private Vector2 OffHazard(Vector2 here, Rect area)
    {
        var room = Girth + HazardRoom;
        if (here.X < area.XMin - room || here.X > area.XMax + room || here.Y < area.YMin - room || here.Y > area.YMax + room) return Vector2.Zero;
        ReadOnlySpan<(float Gap, Vector2 Way)> sides =
        [
            (here.X - area.XMin, -Vector2.UnitX), (area.XMax - here.X, Vector2.UnitX),
            (here.Y - area.YMin, -Vector2.UnitY), (area.YMax - here.Y, Vector2.UnitY),
        ];
        var best = sides[0];
        foreach (var side in sides)
            if (side.Gap < best.Gap) best = side;
        return best.Way;
    }

    /// <summary>Where to head for on the way to <paramref name="goal"/>: round the map's obstacles and hazards, within the arena.</summary>
    private Vector2 Route(PlayController battle, Vector2 here, Vector2 goal, Rect rect)
    {
        _blocks.Clear();
        if (battle.CurrentMap is { } map)
        {
            foreach (var block in map.Blocks)
                if (block && block.Enabled && block.GameObject.ActiveInHierarchy) _blocks.Add(block.Bounds);
            foreach (var hazard in map.Hazards)
                if (hazard) _blocks.Add(hazard.Area);
        }
        return Detour.Next(here, goal, _blocks, Girth, rect);
    }

    private static bool IsThreat(GameObject thing) =>
        thing.GetComponentInParent<InGameObject>() is { InGameType: InGameType.ENEMY, IsAlive: true }
        || thing.GetComponentInParent<IDamageable>() is { InGameTarget: InGameType.PLAYER, Alive: true };

    private static Vector2 Clamp(Vector2 v, Rect rect) =>
        new(Math.Clamp(v.X, rect.X, rect.X + rect.Width), Math.Clamp(v.Y, rect.Y, rect.Y + rect.Height));

    private Vector2 ToWindow(Camera camera, Vector2 world)
    {
        var screen = camera.WorldToScreenPoint(new Vector3(world, 0f));
        return Host.Display.ScreenToWindow(new Vector2(screen.X, screen.Y));
    }
}
