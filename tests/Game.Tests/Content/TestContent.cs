using Zandrivel.Game.Content;

namespace Zandrivel.Game.Tests;

/// <summary>The content shipped with the game, read once for the whole test run, and its files' texts.</summary>
internal static class TestContent
{
    private static readonly Lazy<GameContent> Loaded = new(() => GameContent.Load());

    public static GameContent Shipped => Loaded.Value;

    /// <summary>The shipped text of a content file, named as the manifest names it.</summary>
    public static string Text(string file) => File.ReadAllText(Path.Combine(GameContent.DefaultFolder, file));
}
