namespace Zandrivel.Game.Art;

/// <summary>
/// Resource paths of every skeleton asset. Scheme: Rigs/{Group}/{Name}, matching the sprite it is built from
/// (Sprites/Enemies/Boss/Golem is rigged as Rigs/Enemies/Boss/Golem).
/// </summary>
public static class RigPaths
{
    public const string Root = "Rigs";

    /// <summary>The rig of the hero look named <paramref name="art"/>.</summary>
    public static string Hero(string art) => $"{Root}/Heroes/{art}";

    /// <summary>The rig of an enemy, from the path of the enemy's sprite.</summary>
    public static string ForSprite(string spritePath)
    {
        ArgumentNullException.ThrowIfNull(spritePath);
        const string prefix = SpritePaths.Root + "/";
        if (!spritePath.StartsWith(prefix, StringComparison.Ordinal))
            throw new ArgumentException($"'{spritePath}' is not a sprite path", nameof(spritePath));
        return Root + "/" + spritePath[prefix.Length..];
    }

}
