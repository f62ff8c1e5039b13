using System.Text.Json.Nodes;

namespace Zandrivel.Game.Tests;

using Zandrivel.Game.Content.Data;

/// <summary>The content shipped with the game, read once for the whole test run, and its files' texts.</summary>
internal static class TestContent
{
    private static readonly Lazy<GameContent> Loaded = new(() => GameContent.Load());

    public static GameContent Shipped => Loaded.Value;

    /// <summary>The shipped text of a content file, named as the manifest names it.</summary>
    public static string Text(string file) => File.ReadAllText(Path.Combine(GameContent.DefaultFolder, file));

    /// <summary>
    /// The shipped file read as a <typeparamref name="T"/> after one field, named by its dotted path, is set to
    /// <paramref name="json"/>.
    /// </summary>
    public static T ReadWith<T>(string file, string path, string json, Func<ContentReader, T> read)
    {
        var root = JsonNode.Parse(Text(file))!.AsObject();
        var parts = path.Split('.');
        var owner = parts[..^1].Aggregate(root, (node, key) => node[key]!.AsObject());
        owner[parts[^1]] = JsonNode.Parse(json);
        return read(ContentReader.Parse(file, root.ToJsonString()));
    }
}
