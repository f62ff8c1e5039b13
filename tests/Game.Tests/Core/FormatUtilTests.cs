/*
 * Pins down the exact texts that FormatUtil makes from amounts of money, scores and durations in
 * seconds. The tables set an input beside its whole text and crowd around the points where the
 * form changes, such as 999 and 1000 or 86399 and 86400, with negative input as a case of its own.
 * The calls need no host, and only the culture test touches outside state, which it puts back.
 */
namespace Zandrivel.Game.Tests.Core;

using Zandrivel.Game.Core;

public class FormatUtilTests
{
    /// <summary>
    /// One decimal is kept and the rest cut: 1550 is 1.55K and gives 1.5K. A decimal of zero is
    /// left out, so 1049 gives 1K. Negative amounts are not shortened, and T is the largest unit,
    /// however many digits stand before it.
    /// </summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(999L, "999")]
    [InlineData(1000L, "1K")]
    [InlineData(1049L, "1K")]
    [InlineData(1550L, "1.5K")]
    [InlineData(999999L, "999.9K")]
    [InlineData(1000000L, "1M")]
    [InlineData(1234567L, "1.2M")]
    [InlineData(999999999L, "1B")]
    [InlineData(2500000000L, "2.5B")]
    [InlineData(1000000000000L, "1T")]
    [InlineData(123456789012345L, "123.4T")]
    [InlineData(long.MaxValue, "9223372T")]
    [InlineData(-20L, "-20")]
    [InlineData(-5000L, "-5000")]
    public void FormatMoney_shortens_and_rounds_down(long money, string expected) =>
        Assert.Equal(expected, FormatUtil.FormatMoney(money));

    /// <summary>
    /// A negative amount becomes 0 here, whereas FormatMoney keeps its sign and digits.
    /// </summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(999L, "999")]
    [InlineData(1000L, "1,000")]
    [InlineData(1234567L, "1,234,567")]
    [InlineData(-5L, "0")]
    [InlineData(long.MaxValue, "9,223,372,036,854,775,807")]
    public void FormatMoneyDetail_groups_digits_by_three(long money, string expected) =>
        Assert.Equal(expected, FormatUtil.FormatMoneyDetail(money));

    [Theory]
    [InlineData(9999L, "9,999")]
    [InlineData(10000L, "10K")]
    [InlineData(-5L, "0")]
    public void FormatHighScore_shortens_only_above_9999(long score, string expected) =>
        Assert.Equal(expected, FormatUtil.FormatHighScore(score));

    /// <summary>
    /// Below an hour the text is minutes and seconds, below a day hours and minutes, and from a day
    /// on days and hours, with the smaller units dropped. The flag gives hh:mm:ss below a day and
    /// changes nothing after it. Negative input is not split into units: -125 stays whole in the
    /// seconds place.
    /// </summary>
    [Theory]
    [InlineData(0L, false, "00:00")]
    [InlineData(45L, false, "00:45")]
    [InlineData(45L, true, "00:00:45")]
    [InlineData(330L, false, "05:30")]
    [InlineData(330L, true, "00:05:30")]
    [InlineData(3600L, false, "01H 00M")]
    [InlineData(7500L, false, "02H 05M")]
    [InlineData(7500L, true, "02:05:00")]
    [InlineData(86399L, false, "23H 59M")]
    [InlineData(86399L, true, "23:59:59")]
    [InlineData(86400L, false, "1D 0H")]
    [InlineData(90061L, false, "1D 1H")]
    [InlineData(90061L, true, "1D 1H")]
    [InlineData(8640000L, false, "100D 0H")]
    [InlineData(-5L, false, "00:-5")]
    [InlineData(-5L, true, "00:00:-5")]
    [InlineData(-125L, false, "00:-125")]
    public void FormatTime_follows_the_size_of_the_duration(long seconds, bool isOnlineRW, string expected) =>
        Assert.Equal(expected, FormatUtil.FormatTime(seconds, isOnlineRW));

    /// <summary>
    /// Hours are never turned into days: 90061 is 25 * 3600 + 61, hence 25:01:01.
    /// </summary>
    [Theory]
    [InlineData(0L, "00:00:00")]
    [InlineData(59L, "00:00:59")]
    [InlineData(3661L, "01:01:01")]
    [InlineData(90061L, "25:01:01")]
    [InlineData(360000L, "100:00:00")]
    [InlineData(-5L, "00:00:-5")]
    public void FormatTimeDetail_counts_hours_past_a_day(long seconds, string expected) =>
        Assert.Equal(expected, FormatUtil.FormatTimeDetail(seconds));

    [Fact]
    public void FormatMoney_uses_the_point_whatever_the_culture()
    {
        // German writes the decimal comma and groups digits with a point, so formatting by the
        // current culture would give 1,5K and 1.000. The finally block restores the culture even
        // when an assertion fails, so that later tests do not run under it.
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.Equal("1.5K", FormatUtil.FormatMoney(1550));
            Assert.Equal("1,000", FormatUtil.FormatMoneyDetail(1000));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = saved;
        }
    }
}
