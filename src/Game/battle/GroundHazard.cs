using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Battle;

using Zandrivel.Game.Core;

/// <summary>
/// A patch of dangerous ground of a map, a rectangle of <see cref="Size"/> centred on its object. It has no collider:
/// it is not an obstacle, and it looks for the hero and the enemies standing on it itself.
/// </summary>
public abstract class GroundHazard : BaseController
{
    public Vector2 Size = Vector2.One;

    /// <summary>The ground it covers, in world units.</summary>
    public Rect Area
    {
        get
        {
            var centre = Transform.Position.ToVector2();
            return new Rect(centre.X - Size.X / 2, centre.Y - Size.Y / 2, Size.X, Size.Y);
        }
    }

    /// <summary>True while standing on it is about to hurt, or hurts: what a player steps off.</summary>
    public abstract bool Threatens { get; }

    public bool Covers(Vector2 point) => Area.Contains(point);
}
