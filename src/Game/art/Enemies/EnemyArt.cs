using SkiaSharp;

namespace Zandrivel.Game.Art;

/// <summary>
/// One enemy picture and its rig: <paramref name="Name"/> is the name enemies.json gives as an enemy's art and its
/// path under Sprites/Enemies; the canvas is <paramref name="Width"/> × <paramref name="Height"/> pixels, drawn about
/// its centre or about <paramref name="Anchor"/>; the rig idles in <paramref name="Motion"/> and plays
/// <paramref name="OneShot"/> (a shot or a rush) besides, where it has one.
/// </summary>
public sealed record EnemyArt(
    string Name, int Width, int Height, Action<SKCanvas> Paint, EnemyRig.Motion Motion, string? OneShot = null, (float X, float Y)? Anchor = null)
{
    public string SpritePath => SpritePaths.Enemy(Name);

    public string RigPath => RigPaths.ForSprite(SpritePath);

    /// <summary>The enemy's picture, rimmed so that it stands out from every floor.</summary>
    public Picture Picture() => (Anchor is { } at
        ? Art.Picture.Anchored(SpritePath, Width, Height, at.X, at.Y, Paint)
        : Art.Picture.Centred(SpritePath, Width, Height, Paint)).Rimmed();
}
