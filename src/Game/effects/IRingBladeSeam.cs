using Zandrivel.Engine;

namespace Zandrivel.Game;

/// <summary>
/// A blade of the hero's ring, the only thing that collects pickups. A local seam until the blade class is in; the
/// blade answers it with the same name.
/// </summary>
public interface IRingBladeSeam
{
    /// <summary>The blade's picture, which blade pickups copy.</summary>
    SpriteRenderer? SpriteBlade { get; }
}
