/*
 * Loads the shipped content whole, then loads damaged or extended copies of it to pin what the
 * loader refuses and in which words. A test that needs a change copies the shipped folder below
 * its own temporary folder, edits the copy and passes that path to GameContent.Load, so the
 * shipped files stay as they are. Dispose removes the temporary folder with everything copied into
 * it.
 */
namespace Zandrivel.Game.Tests.Content;

using Zandrivel.Game.Content.Data;

public sealed class GameContentTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for every test case, so each theory row gets its own folder. It
    /// stays empty until CopyOfShipped runs, which the test for a missing manifest relies on.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("zandrivel-content-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_shipped_content_holds_every_map_in_manifest_order()
    {
        var content = TestContent.Shipped;
        Assert.Equal(50, content.Maps.Maps.Count);
        // The format pads to two digits, so index 7 gives maps/map07.json; comparing sequences
        // checks the order as well as the names.
        Assert.Equal(Enumerable.Range(0, 50).Select(i => $"maps/map{i:00}.json"), content.Maps.Maps.Select(m => m.File));
        Assert.Equal(5, content.Heroes.Count);
        Assert.NotEmpty(content.Maps.RandomEnemies);
    }

    /// <summary>A manifest field replaced by a JSON value, and the start of the message it must give.</summary>
    public static TheoryData<string, string, string> BadManifests => new()
    {
        { "shop", "\"../shop.json\"", "manifest.json: field \"shop\" must name a file inside the content folder, not \"../shop.json\"" },
        { "shop", "\"/etc/passwd\"", "manifest.json: field \"shop\" must name a file inside the content folder" },
        { "shop", "\"nowhere.json\"", "nowhere.json: the file is missing (named by manifest.json, field \"shop\")" },
        { "maps", "[]", "manifest.json: field \"maps\" must be a list of at least 1 texts" },
        { "maps", "[\"maps/map00.json\", \"maps/gone.json\"]", "maps/gone.json: the file is missing (named by manifest.json, field \"maps[1]\")" },
        { "heroes", "null", "manifest.json: field \"heroes\" is missing" },
    };

    [Theory]
    [MemberData(nameof(BadManifests))]
    public void A_bad_manifest_is_refused_naming_its_field(string field, string value, string expected)
    {
        var folder = CopyOfShipped();
        var manifest = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(folder, ContentManifest.FileName)))!.AsObject();
        // The text "null" parses to a null node and is written as a JSON null, which must be
        // reported like an absent field.
        manifest[field] = System.Text.Json.Nodes.JsonNode.Parse(value);
        File.WriteAllText(Path.Combine(folder, ContentManifest.FileName), manifest.ToJsonString());

        var e = Assert.Throws<ContentException>(() => GameContent.Load(folder));
        Assert.StartsWith(expected, e.Message);
    }

    [Fact]
    public void A_folder_without_a_manifest_is_refused_by_name()
    {
        var e = Assert.Throws<ContentException>(() => GameContent.Load(_folder));
        Assert.StartsWith("manifest.json: the file is missing", e.Message);
    }

    [Fact]
    public void Only_the_maps_the_manifest_lists_are_read()
    {
        var folder = CopyOfShipped();
        // Unparsable on purpose: a loader that read whatever lies in the maps folder would throw
        // here instead of returning 50 maps.
        File.WriteAllText(Path.Combine(folder, "maps", "map99.json"), "not even JSON");
        Assert.Equal(50, GameContent.Load(folder).Maps.Maps.Count);
    }

    private string CopyOfShipped()
    {
        var copy = Path.Combine(_folder, "content");
        foreach (var file in Directory.GetFiles(GameContent.DefaultFolder, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(GameContent.DefaultFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // Copying does not overwrite, so a second CopyOfShipped call in the same test would
            // throw.
            File.Copy(file, target);
        }
        return copy;
    }
}
