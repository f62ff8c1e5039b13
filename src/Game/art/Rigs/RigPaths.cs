namespace Zandrivel.Game.Art;

/// <summary>
/// Resource paths of every skeleton asset. Scheme: Rigs/{Group}/{Name}, matching the sprite it is built from
/// (Sprites/Enemies/Boss/Golem is rigged as Rigs/Enemies/Boss/Golem).
/// </summary>
public static class RigPaths
{
    public const string Root = "Rigs";

    public static string Hero(HeroArt hero) => $"{Root}/Heroes/{hero}";

    /// <summary>The rig of an enemy, from the path of the enemy's sprite.</summary>
    public static string ForSprite(string spritePath)
    {
        ArgumentNullException.ThrowIfNull(spritePath);
        const string prefix = SpritePaths.Root + "/";
        if (!spritePath.StartsWith(prefix, StringComparison.Ordinal))
            throw new ArgumentException($"'{spritePath}' is not a sprite path", nameof(spritePath));
        return Root + "/" + spritePath[prefix.Length..];
    }

    public static class Enemies
    {
        public const string Slime = Root + "/Enemies/Walker/Slime";
        public const string Mushroom = Root + "/Enemies/Walker/Mushroom";
        public const string Bat = Root + "/Enemies/Flyer/Bat";
        public const string Ghost = Root + "/Enemies/Flyer/Ghost";
        public const string Rusher = Root + "/Enemies/Rusher";
        public const string Shooter = Root + "/Enemies/Shooter";
        public const string Turret = Root + "/Enemies/Turret";
        public const string GoldCarrier = Root + "/Enemies/GoldCarrier";
        public const string Hand = Root + "/Enemies/Hand";
        public const string BossGolem = Root + "/Enemies/Boss/Golem";
        public const string BossDragon = Root + "/Enemies/Boss/Dragon";
        public const string BossLich = Root + "/Enemies/Boss/Lich";
    }
}
