using SkiaSharp;

namespace Zandrivel.Game.Art;

/// <summary>
/// One enemy picture and its rig: <paramref name="Name"/> is the name enemies.json gives as an enemy's art and its
/// path under Sprites/Enemies; the canvas is <paramref name="Width"/> × <paramref name="Height"/> pixels, drawn about
/// its centre or about <paramref name="Anchor"/>; the rig idles in <paramref name="Motion"/> and plays
/// <paramref name="OneShot"/> (a shot or a rush) besides, where it has one. A picture of <paramref name="Density"/>
/// below 1 is baked with that share of the pixels in each direction, as large in the world: the bosses, so the
/// atlas keeps room.
/// </summary>
public sealed record EnemyArt(
    string Name, int Width, int Height, Action<SKCanvas> Paint, EnemyRig.Motion Motion, string? OneShot = null, (float X, float Y)? Anchor = null,
    float Density = 1f)
{
    public string SpritePath => SpritePaths.Enemy(Name);

    public string RigPath => RigPaths.ForSprite(SpritePath);

    /// <summary>The enemy's picture, rimmed so that it stands out from every floor.</summary>
    public Picture Picture()
    {
        var (w, h) = ((int)MathF.Ceiling(Width * Density), (int)MathF.Ceiling(Height * Density));
        var (x, y) = Anchor ?? (Width / 2f, Height / 2f);
        return (Art.Picture.Anchored(SpritePath, w, h, x * Density, y * Density, Paint, Density) with { PixelsPerUnit = Style.PixelsPerUnit * Density }).Rimmed(Style.BattleRim * Density);
    }
}
