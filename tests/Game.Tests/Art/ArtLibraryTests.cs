/*
 * Checks that the paths game code can name and the pictures in the catalogue are the same set.
 * NamedPaths builds the first side by reflection and from enums; one test loads each path from a
 * host after baking, and another looks for catalogue entries that no path reaches. A last test
 * bounds the texture count and checks the log line.
 */
using System.Reflection;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Art;

using Zandrivel.Game.Art;

public class ArtLibraryTests
{
    /// <summary>Every path game code can name: the constants and each enum-built family.</summary>
    public static IEnumerable<string> NamedPaths()
    {
        // IsLiteral keeps constants only. Names ending in "Folder" are left out because they are
        // not expected to load as sprites.
        var constants = typeof(SpritePaths).GetNestedTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(f => f.IsLiteral && f.FieldType == typeof(string) && !f.Name.EndsWith("Folder", StringComparison.Ordinal))
            .Select(f => (string)f.GetRawConstantValue()!);
        var heroes = HeroLooks.All.Select(l => l.Name).SelectMany(h => Enum.GetValues<HeroPart>().Select(p => SpritePaths.Hero(h, p)));
        // Each theme gives one path per arena piece plus one standing wall.
        var arenas = Enum.GetValues<ArenaTheme>().SelectMany(t => Enum.GetValues<ArenaPiece>().Select(p => SpritePaths.Arena(t, p)).Append(SpritePaths.StandingWall(t)));
        var buttons = Enum.GetValues<ButtonColor>().Select(SpritePaths.Button);
        var tabs = Enum.GetValues<TabIcon>().Select(SpritePaths.Tab);
        var explosion = Enumerable.Range(0, SpritePaths.Effects.ExplosionFrames).Select(SpritePaths.Explosion);
        var enemies = EnemyPainter.Arts.Select(a => a.SpritePath);
        // The chain is lazy, so each enumeration runs the queries again; a new family of paths
        // must be joined here to be tested.
        return constants.Concat(heroes).Concat(enemies).Concat(arenas).Concat(buttons).Concat(tabs).Concat(explosion);
    }

    [Fact]
    public void Every_named_path_loads_a_sprite_inside_its_atlas()
    {
        using var host = new Host();
        ArtLibrary.Bake(host);

        // Missing paths are gathered first so that a failure lists them together, and the loop
        // below can then rely on a sprite being there.
        var missing = NamedPaths().Where(p => host.Resources.Load<Sprite>(p) == null).ToList();
        Assert.Empty(missing);
        foreach (var path in NamedPaths())
        {
            var sprite = host.Resources.Load<Sprite>(path)!;
            Assert.Equal(path, sprite.Name);
            Assert.True(sprite.Rect.XMax <= sprite.Texture.Width && sprite.Rect.YMax <= sprite.Texture.Height, path);
        }
    }

    [Fact]
    public void Every_catalogued_picture_has_a_name_the_game_can_use()
    {
        // The reverse direction: a picture added to the catalogue without a constant or enum value
        // fails here.
        var named = NamedPaths().ToHashSet();
        var unnamed = ArtLibrary.Catalogue().Select(p => p.Path).Where(p => !named.Contains(p)).ToList();
        Assert.Empty(unnamed);
    }

    [Fact]
    public void Baking_uploads_few_textures_and_logs_its_cost()
    {
        var sink = new MemoryLogSink();
        // The sink must be in the host before baking, as the log line is written during Bake.
        using var host = new Host(new HostOptions { LogSink = sink });

        var library = ArtLibrary.Bake(host);

        Assert.InRange(library.Textures.Count, 1, 2);
        Assert.Equal(ArtLibrary.Catalogue().Count, library.Sprites.Count);
        Assert.True(library.BakeTime > TimeSpan.Zero);
        Assert.Contains(sink.Lines, e => e.Message.StartsWith("Art baked:", StringComparison.Ordinal));
    }
}
