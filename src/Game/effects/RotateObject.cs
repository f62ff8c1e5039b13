using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Effects;

/// <summary>Spins about its own z axis at <see cref="Speed"/>; the weapon rings change the speed as they play.</summary>
public sealed class RotateObject : Behaviour
{
    /// <summary>Degrees per second; 0 holds it still.</summary>
    public float Speed;

    protected override void Update() => Transform.Rotate(new Vector3(0f, 0f, Speed * Time.DeltaTime));
}
