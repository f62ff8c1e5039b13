using Zandrivel.Engine;
using Zandrivel.Game;
using Zandrivel.Game.Content;

namespace Zandrivel.Dev.Gallery;

/// <summary>What the gallery's homing bat chases, standing in for the battle's hero.</summary>
public sealed class GalleryQuarry : Behaviour, IHomingTarget
{
}
