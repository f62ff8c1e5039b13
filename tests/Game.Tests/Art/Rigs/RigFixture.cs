using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Art.Rigs;

using Zandrivel.Game.Art;

/// <summary>The art baked once and every rig registered, for tests that only read them.</summary>
public sealed class RigFixture : IDisposable
{
    private readonly Host _host = new();

    public RigFixture()
    {
        Art = ArtLibrary.Bake(_host);
        Rigs = RigLibrary.RegisterAll(_host.Resources, Art);
    }

    public ArtLibrary Art { get; }
    public IReadOnlyList<SkeletonData> Rigs { get; }
    public ResourceStore Resources => _host.Resources;

    public SkeletonData Rig(string path) => Resources.Load<SkeletonData>(path) ?? throw new InvalidOperationException($"no rig at '{path}'");

    public void Dispose() => _host.Dispose();
}
