using System.Globalization;

namespace Zandrivel.Game.Core;

/// <summary>
/// The texts of small whole numbers, made once per program and shared, so a counter or a hit-point number that
/// changes every few frames shows a kept string instead of formatting a new one. Only immutable strings are kept.
/// </summary>
public static class WholeNumberTexts
{
    /// <summary>Numbers from 0 up to, not including, this one are kept.</summary>
    public const int Kept = 10_000;

    private static readonly string?[] Texts = new string?[Kept];

    /// <summary>Makes every kept text now, behind a loading cover, so none is made during play.</summary>
    public static void Fill()
    {
        for (var i = 0; i < Kept; i++) Texts[i] ??= i.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary><paramref name="value"/> written in the invariant culture; a kept string when it is small.</summary>
    public static string Of(int value) =>
        value >= 0 && value < Kept ? Texts[value] ??= value.ToString(CultureInfo.InvariantCulture) : value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A whole <paramref name="value"/> as <see cref="float.ToString(IFormatProvider)"/> writes it; a kept string when
    /// it is small and not negative zero.
    /// </summary>
    public static string Of(float value) =>
        value >= 0 && value < Kept && value == MathF.Floor(value) && !float.IsNegative(value)
            ? Of((int)value)
            : value.ToString(CultureInfo.InvariantCulture);
}
