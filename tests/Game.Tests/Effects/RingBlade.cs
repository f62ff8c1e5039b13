using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Effects;

/// <summary>A blade of the hero's ring: a trigger that collects pickups, with the picture blade pickups copy.</summary>
internal sealed class RingBlade : Behaviour, IRingBladeSeam
{
    public SpriteRenderer? Picture;

    public SpriteRenderer? SpriteBlade => Picture;
}
