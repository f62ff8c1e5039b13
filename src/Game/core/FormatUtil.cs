using System.Globalization;

namespace Zandrivel.Game.Core;

/// <summary>Amounts and durations as the short texts shown on screen. Numbers always use the point as separator.</summary>
public static class FormatUtil
{
    private const long SecondsPerDay = 86400;
    private const long SecondsPerHour = 3600;
    private const long SecondsPerMinute = 60;

    /// <summary>A short amount: 999, 1K, 1.5K, 1.2M, 2.5B; rounded down to one decimal.</summary>
    public static string FormatMoney(long money)
    {
        // The thresholds for T and B test the single-precision value, so 999,999,999 already reads as 1B.
        var x = (float)money;
        string suffix;
        if (x >= 1e12f) { suffix = "T"; x /= 1e12f; }
        else if (x >= 1e9f) { suffix = "B"; x /= 1e9f; }
        else if (money >= 1_000_000) { suffix = "M"; x /= 1e6f; }
        else if (money < 1000) { suffix = ""; }
        else { suffix = "K"; x /= 1000f; }

        x = MathF.Floor(x * 10f) / 10f;
        return x.ToString("G7", CultureInfo.InvariantCulture) + suffix;
    }

    /// <summary>The whole amount with a comma between groups of three digits; negative amounts show 0.</summary>
    public static string FormatMoneyDetail(long money) => Math.Max(money, 0).ToString("#,0", CultureInfo.InvariantCulture);

    /// <summary>Short form above 9999, the whole amount otherwise.</summary>
    public static string FormatHighScore(long score) => score > 9999 ? FormatMoney(score) : FormatMoneyDetail(score);

    /// <summary>
    /// A countdown: "1D 1H" from a day on, "02H 05M" from an hour on, else "05:30" or "00:45". With
    /// <paramref name="isOnlineRW"/> the clock form always has three fields ("02:05:00", "00:05:30", "00:00:45").
    /// </summary>
    public static string FormatTime(long timeSecond, bool isOnlineRW)
    {
        if (timeSecond >= SecondsPerDay)
        {
            var days = timeSecond / SecondsPerDay;
            var hours = timeSecond % SecondsPerDay / SecondsPerHour;
            return string.Create(CultureInfo.InvariantCulture, $"{days}D {hours}H");
        }

        var (h, m, s) = Split(timeSecond);
        if (h == 0 && m == 0) return isOnlineRW ? "00:00:" + Pad(s) : "00:" + Pad(s);
        if (h == 0) return isOnlineRW ? "00:" + Pad(m) + ":" + Pad(s) : Pad(m) + ":" + Pad(s);
        return isOnlineRW ? Pad(h) + ":" + Pad(m) + ":" + Pad(s) : Pad(h) + "H " + Pad(m) + "M";
    }

    /// <summary>Hours, minutes and seconds, "HH:MM:SS"; hours go past 24 instead of counting days.</summary>
    public static string FormatTimeDetail(long timeSecond)
    {
        var (h, m, s) = Split(timeSecond);
        return Pad(h) + ":" + Pad(m) + ":" + Pad(s);
    }

    /// <summary>Hours, minutes and seconds of a duration; a negative duration is all seconds.</summary>
    private static (long Hours, long Minutes, long Seconds) Split(long timeSecond)
    {
        var hours = timeSecond >= SecondsPerHour ? timeSecond / SecondsPerHour : 0;
        var rest = timeSecond - hours * SecondsPerHour;
        var minutes = rest >= SecondsPerMinute ? rest / SecondsPerMinute : 0;
        return (hours, minutes, rest - minutes * SecondsPerMinute);
    }

    /// <summary>At least two characters, with a leading 0; longer numbers stay whole.</summary>
    private static string Pad(long value) => value.ToString(CultureInfo.InvariantCulture).PadLeft(2, '0');
}
