using Zandrivel.Engine;

namespace Zandrivel.Game.Art;

/// <summary>Every skeleton of the game, built from the baked sprites and registered under its <see cref="RigPaths"/> path.</summary>
public static class RigLibrary
{
    /// <summary>The hero looks first, in their order, then the enemies.</summary>
    public static IReadOnlyList<SkeletonData> Build(ArtLibrary art)
    {
        ArgumentNullException.ThrowIfNull(art);
        Sprite SpriteOf(string path) =>
            art.Sprites.TryGetValue(path, out var s) ? s : throw new InvalidOperationException($"no baked sprite '{path}' to rig");
        return
        [
            .. HeroLooks.All.Select(h => HeroRig.Build(h, SpriteOf)),
            .. EnemyPainter.Arts.Select(a => EnemyRig.Build(a, SpriteOf)),
        ];
    }

    /// <summary>Builds every rig and registers each under its name, which is its path.</summary>
    public static IReadOnlyList<SkeletonData> RegisterAll(ResourceStore store, ArtLibrary art)
    {
        ArgumentNullException.ThrowIfNull(store);
        var rigs = Build(art);
        foreach (var rig in rigs) store.Register(rig.Name, rig);
        return rigs;
    }
}
