using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Battle;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Core;
using Zandrivel.Game.Effects;

/// <summary>
/// Points at the enemies the player cannot see: while no live enemy is inside the arena, an arrow at the arena's
/// edge points at each one outside it, on the line from the arena's middle towards it. Enemies whose arrows would
/// overlap share one; the nearest enemies get theirs first, as many as there are arrows. The arrows pulse so they
/// catch the eye.
/// </summary>
public sealed class EdgeArrows : BaseController
{
    /// <summary>How far inside the arena's edge an arrow stands.</summary>
    public const float EDGE_INSET = 0.45f;
    public const float PULSE_SPEED = 6f;
    public const float PULSE_SIZE = 0.12f;
    /// <summary>Arrows closer than this would overlap: the farther enemy shares the nearer one's.</summary>
    public const float SHARE_DISTANCE = 1.4f;
    /// <summary>Enemies looked at for each arrow, nearest first, so that a crowd sharing one leaves arrows for others.</summary>
    private const int CandidatesPerArrow = 4;

    /// <summary>The arrows, pointing up when not turned, switched off while unused.</summary>
    public SpriteRenderer[] Arrows = [];
    private Enemy[] _outside = [];
    private Vector2[] _spots = [];
    private float[] _angles = [];
    private float _pulse;

    /// <summary>The arrows in use this frame.</summary>
    public int Shown { get; private set; }

    protected override void Start()
    {
        _outside = new Enemy[Arrows.Length * CandidatesPerArrow];
        _spots = new Vector2[Arrows.Length];
        _angles = new float[Arrows.Length];
        foreach (var arrow in Arrows) arrow.GameObject.SetActive(false);
    }

    protected override void LateUpdate()
    {
        var count = 0;
        if (PlayController is { GameStatus: GameStatus.PLAY, ArenaRect: { } arena } battle && !AnyInside(battle.Enemies))
            count = PlaceArrows(arena, GatherOutside(battle.Enemies, arena.Center));
        _pulse += Time.DeltaTime * PULSE_SPEED;
        var scale = 1f + PULSE_SIZE * MathF.Sin(_pulse);
        for (var i = 0; i < Arrows.Length; i++)
        {
            var arrow = Arrows[i];
            var used = i < count;
            if (arrow.GameObject.ActiveSelf != used) arrow.GameObject.SetActive(used);
            if (!used) continue;
            arrow.Transform.Position = new Vector3(_spots[i], 0f);
            arrow.Transform.Rotation = EulerMath.FromZ(_angles[i]);
            arrow.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
        Shown = count;
    }

    // one spot for each gathered enemy, in order, unless an arrow already stands close to it
    private int PlaceArrows(Rect arena, int candidates)
    {
        var count = 0;
        for (var i = 0; i < candidates && count < _spots.Length; i++)
        {
            var (at, angle) = Place(arena, _outside[i].Transform.Position.ToVector2());
            var shared = false;
            for (var k = 0; k < count && !shared; k++) shared = Vector2.Distance(_spots[k], at) < SHARE_DISTANCE;
            if (shared) continue;
            (_spots[count], _angles[count]) = (at, angle);
            count++;
        }
        return count;
    }

    /// <summary>
    /// Where the arrow for a target at <paramref name="target"/> stands, inset from the edge of
    /// <paramref name="arena"/> on the line from its middle, and the z angle that turns its tip to the target.
    /// </summary>
    public static (Vector2 At, float Angle) Place(Rect arena, Vector2 target)
    {
        var centre = arena.Center;
        var half = new Vector2(MathF.Max(arena.Width / 2 - EDGE_INSET, 0f), MathF.Max(arena.Height / 2 - EDGE_INSET, 0f));
        var d = target - centre;
        if (d.LengthSquared() < 1e-6f) return (centre, 0f);
        var reach = MathF.Min(
            MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.MaxValue,
            MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.MaxValue);
        return (centre + d * MathF.Min(reach, 1f), Utilss.AngleBetweenVectors(d, Vector2.UnitY));
    }

    private static bool AnyInside(IReadOnlyList<Enemy> enemies)
    {
        foreach (var enemy in enemies)
            if (enemy && !enemy.IsDead && enemy.IsInsideCamera()) return true;
        return false;
    }

    // the live enemies of the fight (all outside, as none is inside), the nearest to the middle first
    private int GatherOutside(IReadOnlyList<Enemy> enemies, Vector2 centre)
    {
        var count = 0;
        var room = _outside.Length;
        foreach (var enemy in enemies)
        {
            if (!enemy || enemy.IsDead || !enemy.GameObject.ActiveInHierarchy) continue;
            var distance = enemy.Distance(centre);
            if (room == 0 || (count == room && distance >= _outside[room - 1].Distance(centre))) continue;
            var slot = count < room ? count++ : room - 1;
            for (; slot > 0 && _outside[slot - 1].Distance(centre) > distance; slot--) _outside[slot] = _outside[slot - 1];
            _outside[slot] = enemy;
        }
        return count;
    }
}
