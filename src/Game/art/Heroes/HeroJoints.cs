using System.Numerics;

namespace Zandrivel.Game.Art;

/// <summary>
/// Where a hero's parts join, in world units with y up, relative to the body sprite's pivot (between the feet).
/// The head's pivot is its neck, an arm's pivot its shoulder, the weapon's pivot its grip.
/// </summary>
public static class HeroJoints
{
    public static readonly Vector2 Neck = FromPixels(0, -58);
    public static readonly Vector2 LeftShoulder = FromPixels(-19, -54);
    public static readonly Vector2 RightShoulder = FromPixels(19, -54);
    /// <summary>The hand relative to its shoulder, with the arm hanging straight down.</summary>
    public static readonly Vector2 Hand = FromPixels(0, 21);

    internal static Vector2 FromPixels(float x, float y) => new(x / Style.PixelsPerUnit, -y / Style.PixelsPerUnit);
}
