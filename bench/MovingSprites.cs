/*
 * Moves a set of points that reflect off the edges of a centred box. The constructor draws
 * positions and velocities from a seeded generator, so equal count, box and seed give equal
 * starts; Step then advances them all through Bounce.
 */
using System.Numerics;

namespace Zandrivel.Bench;

/// <summary>Positions that bounce inside a box, the same motion for the scene graph and the raw drawing.</summary>
public sealed class MovingSprites
{
    private readonly Vector2[] _velocity;

    public MovingSprites(int count, Vector2 half, int seed)
    {
        var random = new Random(seed);
        Half = half;
        Positions = new Vector2[count];
        _velocity = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            Positions[i] = new Vector2((random.NextSingle() * 2 - 1) * half.X, (random.NextSingle() * 2 - 1) * half.Y);
            _velocity[i] = new Vector2(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1) * 2f;
        }
    }

    public Vector2 Half { get; }
    public Vector2[] Positions { get; }

    public void Step(float dt)
    {
        for (var i = 0; i < Positions.Length; i++) Positions[i] = Bounce(Positions[i], ref _velocity[i], Half, dt);
    }

    /// <summary>
    /// Clamping to the edge as the velocity flips stops a point from flipping again next step: with
    /// half 5, 4.9 at speed 3 for 0.1 s overshoots to 5.2, becomes 5 at speed -3.
    /// </summary>
    public static Vector2 Bounce(Vector2 p, ref Vector2 v, Vector2 half, float dt)
    {
        p += v * dt;
        if (MathF.Abs(p.X) > half.X) { v.X = -v.X; p.X = Math.Clamp(p.X, -half.X, half.X); }
        if (MathF.Abs(p.Y) > half.Y) { v.Y = -v.Y; p.Y = Math.Clamp(p.Y, -half.Y, half.Y); }
        return p;
    }
}
