using Zandrivel.Engine;

namespace Zandrivel.Dev.Gallery;

using Zandrivel.Game.Effects;

/// <summary>What the gallery's homing bat chases, standing in for the battle's hero.</summary>
public sealed class GalleryQuarry : Behaviour, IHomingTarget
{
}
