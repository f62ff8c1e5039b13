using System.Diagnostics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Art;

/// <summary>
/// The game's baked art: every picture painted at start-up, packed into atlas textures and registered as a
/// <see cref="Sprite"/> under its <see cref="SpritePaths"/> path.
/// </summary>
public sealed class ArtLibrary
{
    private ArtLibrary(IReadOnlyList<Texture> textures, IReadOnlyDictionary<string, Sprite> sprites, TimeSpan bakeTime)
    {
        Textures = textures;
        Sprites = sprites;
        BakeTime = bakeTime;
    }

    public IReadOnlyList<Texture> Textures { get; }
    public IReadOnlyDictionary<string, Sprite> Sprites { get; }
    /// <summary>Painting (or waiting for the painting ahead), packing and uploading, measured once.</summary>
    public TimeSpan BakeTime { get; }

    /// <summary>Every picture the game has, from all painters.</summary>
    public static IReadOnlyList<Picture> Catalogue() =>
    [
        .. HeroPainter.Pictures(),
        .. EnemyPainter.Pictures(),
        .. EffectPainter.Pictures(),
        .. ThreatPainter.Pictures(),
        .. PickupPainter.Pictures(),
        .. IconPainter.Pictures(),
        .. ArenaPainter.Pictures(),
        .. HazardPainter.Pictures(),
        .. InterfacePainter.Pictures(),
    ];

    /// <summary>Paints and packs every picture on another thread, so it can go on while the window opens.</summary>
    public static Task<BakedArt> PaintAhead() => Task.Run(() => ArtBaker.Bake(Catalogue()));

    /// <summary>
    /// The pictures painted once for the whole process, for hosts that come and go (a balance run's battles, tests):
    /// the painting is the same every time and only read, and painting it for every host made each one churn the
    /// large pages and the painting threads, which with several hosts at once kept the process's memory growing.
    /// </summary>
    private static readonly Lazy<BakedArt> PaintedOnce = new(() => ArtBaker.Bake(Catalogue()), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Uploads the pages and registers the sprites, from <paramref name="painted"/> when it is under way and else from the pictures painted once for the process.</summary>
    public static ArtLibrary Bake(Host host, Task<BakedArt>? painted = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        var watch = Stopwatch.StartNew();
        var baked = painted?.GetAwaiter().GetResult() ?? PaintedOnce.Value;
        // the first page carries the glyphs and the white square too, so text and fills batch with most sprites
        var textures = baked.Pages.Select((p, i) => i == 0
            ? host.Backend.CreatePage(p.Width, p.Height, p.Rgba, $"Atlas{i}")
            : host.Backend.CreateTexture(p.Width, p.Height, p.Rgba, $"Atlas{i}")).ToList();
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var (picture, slot) in baked.Pictures)
        {
            var sprite = new Sprite(textures[slot.Page], new Rect(slot.X, slot.Y, slot.Width, slot.Height),
                picture.Pivot, picture.PixelsPerUnit, picture.Border, picture.Path);
            sprites.Add(picture.Path, sprite);
            host.Resources.Register(picture.Path, sprite);
        }
        watch.Stop();
        host.Log.Info($"Art baked: {sprites.Count} sprites on {textures.Count} atlas pages in {watch.Elapsed.TotalMilliseconds:F0} ms");
        return new ArtLibrary(textures, sprites, watch.Elapsed);
    }
}
