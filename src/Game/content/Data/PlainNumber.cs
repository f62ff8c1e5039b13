using System.Globalization;

namespace Zandrivel.Game.Content.Data;

/// <summary>Numbers as the hero screens show them: plain decimals to a float's seven digits, without exponent.</summary>
public static class PlainNumber
{
    // Beyond this the decimal conversion overflows; such values only come from broken data.
    private const float DecimalLimit = 7.9e27f;

    public static string Format(float value)
    {
        if (!float.IsFinite(value) || Math.Abs(value) > DecimalLimit)
            return value.ToString(CultureInfo.InvariantCulture);
        // The conversion keeps seven significant digits, so float noise such as 30.000002 reads 30.
        return ((decimal)value).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The nearest whole number, for values that are whole but for float noise (936.0001 reads 936).</summary>
    public static string Whole(float value) => Format(MathF.Round(value, MidpointRounding.AwayFromZero));
}
