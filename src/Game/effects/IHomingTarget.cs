using Zandrivel.Engine;

namespace Zandrivel.Game.Effects;

/// <summary>What homing enemies steer towards: the battle's hero. At most one lives in a scene.</summary>
public interface IHomingTarget
{
    Transform Transform { get; }
}
