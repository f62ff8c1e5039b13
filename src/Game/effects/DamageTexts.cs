namespace Zandrivel.Game.Effects;

using Zandrivel.Game.Core;

/// <summary>
/// The texts of damage numbers, kept for the whole run: each is made the first time it is read and shared by every
/// battle after, so sums growing in a fight find theirs made. Amounts that read the same ("1.2K" for 1200 to 1299
/// tenths) share one text. Safe across the autoplay's worker threads: a text is only ever written whole, and two
/// threads making the same one make equal strings.
/// </summary>
public static class DamageTexts
{
    private const long Thousands = 1000;
    /// <summary>
    /// From a million tenths on texts are made each time: no fight comes near it, and the money form rounds such
    /// amounts through single precision, so neighbours could read differently.
    /// </summary>
    private const long KeptBelow = 1_000_000;
    private const long ThousandStep = 100;

    private static readonly string?[] Texts = new string?[Thousands + (KeptBelow - Thousands) / ThousandStep];

    /// <summary>A damage of <paramref name="tenths"/> tenths: "-" and the short money form.</summary>
    public static string Of(long tenths)
    {
        if (tenths < 0 || tenths >= KeptBelow) return Make(tenths);
        if (tenths < Thousands) return Texts[tenths] ??= Make(tenths);
        // made from the middle of the step, far from the edges where rounding could tip it
        var step = (tenths - Thousands) / ThousandStep;
        return Texts[Thousands + step] ??= Make(Thousands + step * ThousandStep + ThousandStep / 2);
    }

    private static string Make(long tenths) => "-" + FormatUtil.FormatMoney(tenths);
}
