using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Combatants;

using Zandrivel.Game.Battle;
using Zandrivel.Game.Core;

/// <summary>
/// Anything that can be hit in a battle: it belongs to one side, takes hits, stuns and poison, and can tell whether
/// it stands inside the visible arena.
/// </summary>
public class InGameObject : BaseController
{
    /// <summary>Grown on every side of the arena for <see cref="IsInsideCameraDead"/>, in world units.</summary>
    private const float DeadMargin = 1f;

    public InGameType InGameType;

    /// <summary>A hit of <paramref name="damage"/> dealt by <paramref name="cause"/> (none for poison ticks).</summary>
    public virtual void OnHit(float damage, GameObject? cause) { }

    public virtual void OnStun(float duration) { }

    public virtual void OnPoison(float duration, float dps, float slowrate) { }

    /// <summary>True when the object is active and its position lies in the arena.</summary>
    public bool IsInsideCamera() => GameObject.ActiveInHierarchy && IsInsideCamera(Position2D);

    /// <summary>True when the object is active and its position lies in the arena grown by one unit on every side.</summary>
    public bool IsInsideCameraDead()
    {
        if (!GameObject.ActiveInHierarchy || ArenaRect() is not { } arena) return false;
        var grown = new Rect(arena.X - DeadMargin, arena.Y - DeadMargin,
            arena.Width + 2 * DeadMargin, arena.Height + 2 * DeadMargin);
        return grown.Contains(Position2D);
    }

    /// <summary>True when <paramref name="pos"/> lies in the arena, whatever the object's activity.</summary>
    public bool IsInsideCamera(Vector2 pos) => ArenaRect() is { } arena && arena.Contains(pos);

    /// <summary>Distance in the plane from the object's position to <paramref name="position"/>.</summary>
    public float Distance(Vector2 position) => Vector2.Distance(Position2D, position);

    private Vector2 Position2D
    {
        get
        {
            var position = Transform.Position;
            return new Vector2(position.X, position.Y);
        }
    }

    /// <summary>The arena of the current battle, or none when there is no battle to ask.</summary>
    protected Rect? ArenaRect() => PlayController?.ArenaRect;

    /// <summary><paramref name="point"/> moved inside the arena, <paramref name="margin"/> in from its edges; as it is without a battle.</summary>
    protected Vector2 IntoArena(Vector2 point, float margin = 0f) => ArenaRect() is { } arena
        ? new Vector2(Math.Clamp(point.X, arena.X + margin, arena.X + arena.Width - margin), Math.Clamp(point.Y, arena.Y + margin, arena.Y + arena.Height - margin))
        : point;
}
