using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Effects;

/// <summary>Keeps its object upright in the world, whatever its parents turn.</summary>
public sealed class LockRotate : Behaviour
{
    protected override void LateUpdate() => Transform.Rotation = Quaternion.Identity;
}
