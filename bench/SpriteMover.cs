using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Bench;

/// <summary>Moves its transform with the bouncing motion every frame.</summary>
public sealed class SpriteMover : Behaviour
{
    public Vector2 Velocity;
    public Vector2 Half;

    protected override void Update()
    {
        var p = Transform.Position;
        var moved = MovingSprites.Bounce(new Vector2(p.X, p.Y), ref Velocity, Half, Time.DeltaTime);
        Transform.Position = new Vector3(moved, p.Z);
    }
}
