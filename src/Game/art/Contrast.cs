using Zandrivel.Engine;

namespace Zandrivel.Game.Art;

/// <summary>
/// Relative luminance and contrast ratio as WCAG 2.1 defines them: a ratio from 1 (the same) to 21 (black on white);
/// 3 is the least for shapes that must be seen, 4.5 for ordinary text.
/// </summary>
public static class Contrast
{
    public const float ShapeMinimum = 3f;
    public const float TextMinimum = 4.5f;

    /// <summary>The luminance of a colour of channels 0-1, from 0 (black) to 1 (white).</summary>
    public static float Luminance(float r, float g, float b) => 0.2126f * Linear(r) + 0.7152f * Linear(g) + 0.0722f * Linear(b);

    public static float Luminance(Color c) => Luminance(c.R, c.G, c.B);

    public static float Ratio(float luminanceA, float luminanceB) =>
        (MathF.Max(luminanceA, luminanceB) + 0.05f) / (MathF.Min(luminanceA, luminanceB) + 0.05f);

    public static float Ratio(Color a, Color b) => Ratio(Luminance(a), Luminance(b));

    private static float Linear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
