using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

/// <summary>What the gallery's homing bat chases, standing in for the battle's hero.</summary>
public sealed class GalleryQuarry : Behaviour, IHomingTarget
{
}
