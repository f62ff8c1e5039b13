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

    /// <summary>The enemies' rigs, one for each enemy sprite.</summary>
    public static class Enemies
    {
        public static readonly string Slime = ForSprite(SpritePaths.Enemies.Slime);
        public static readonly string Mushroom = ForSprite(SpritePaths.Enemies.Mushroom);
        public static readonly string Bat = ForSprite(SpritePaths.Enemies.Bat);
        public static readonly string Ghost = ForSprite(SpritePaths.Enemies.Ghost);
        public static readonly string Rusher = ForSprite(SpritePaths.Enemies.Rusher);
        public static readonly string Shooter = ForSprite(SpritePaths.Enemies.Shooter);
        public static readonly string Turret = ForSprite(SpritePaths.Enemies.Turret);
        public static readonly string GoldCarrier = ForSprite(SpritePaths.Enemies.GoldCarrier);
        public static readonly string Hand = ForSprite(SpritePaths.Enemies.Hand);
        public static readonly string BossGolem = ForSprite(SpritePaths.Enemies.BossGolem);
        public static readonly string BossDragon = ForSprite(SpritePaths.Enemies.BossDragon);
        public static readonly string BossLich = ForSprite(SpritePaths.Enemies.BossLich);
    }
}
