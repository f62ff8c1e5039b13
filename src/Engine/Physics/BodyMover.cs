using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>
/// Moves a dynamic body in short hops, pushing it back out of every solid collider it runs into after each hop;
/// colliders on layers its own collider ignores let it through.
/// The push goes along the contact normal only, so the rest of the move carries on: the body slides along walls.
/// A hop is no longer than half the body's narrowest side, so it cannot pass the middle of a wall and come out the
/// far side.
/// </summary>
internal sealed class BodyMover
{
    private const int MaxHops = 256;
    private const int PushPasses = 4;
    private const float MinHop = 0.01f;

    private readonly PhysicsWorld _world;
    private readonly List<int> _candidates = new();

    public BodyMover(PhysicsWorld world) => _world = world;

    /// <summary>
    /// How far the body, with its <paramref name="solids"/> (its colliders that are not triggers), really gets of
    /// <paramref name="displacement"/>; its velocity loses the parts into walls.
    /// </summary>
    public Vector2 Move(Rigidbody2D body, List<Collider2D> solids, Vector2 displacement)
    {
        var reach = float.MaxValue;
        for (var i = 0; i < solids.Count; i++)
        {
            var h = solids[i].Shape.HalfExtents;
            reach = MathF.Min(reach, MathF.Min(h.X, h.Y));
        }
        var hop = MathF.Max(reach, MinHop);
        var hops = (int)Math.Clamp(MathF.Ceiling(displacement.Length() / hop), 1, MaxHops);
        var step = displacement / hops;
        var offset = Vector2.Zero;
        for (var i = 0; i < hops; i++)
        {
            offset += step;
            offset = PushOut(body, solids, offset);
        }
        return offset;
    }

    private Vector2 PushOut(Rigidbody2D body, List<Collider2D> solids, Vector2 offset)
    {
        for (var pass = 0; pass < PushPasses; pass++)
        {
            var pushed = false;
            for (var i = 0; i < solids.Count; i++)
            {
                var shape = solids[i].Shape.Translated(offset);
                _candidates.Clear();
                _world.Grid.Query(shape.Min, shape.Max, _candidates, _world.IgnoredBy(solids[i]));
                for (var c = 0; c < _candidates.Count; c++)
                {
                    var other = _world.ColliderAt(_candidates[c]);
                    if (other.IsTrigger || other.Body == body || (other.Body != null && !other.Body.Simulated)) continue;
                    var depth = ShapeOverlap.Depth(shape, other.Shape, out var normal);
                    if (depth <= 0) continue;
                    var push = normal * depth;
                    offset += push;
                    shape = shape.Translated(push);
                    var into = Vector2.Dot(body.Velocity, normal);
                    if (into < 0) body.Velocity -= normal * into;
                    pushed = true;
                }
            }
            if (!pushed) break;
        }
        return offset;
    }
}
