namespace Zandrivel.Game.Tests.Art;

using Zandrivel.Game.Art;

/// <summary>Bakes the whole catalogue once for the tests that only read it.</summary>
public sealed class BakedArtFixture
{
    public BakedArt Baked { get; } = ArtBaker.Bake(ArtLibrary.Catalogue());
}
