/*
 * Checks that save dates survive the trip through ticks and binary form, using the host's clock
 * for the current time, and that unusable values give null.
 */
namespace Zandrivel.Game.Tests.Core;

using Zandrivel.Game.Core;

public class SaveDateTimeTests
{
    [Fact]
    public void Binary_form_is_negative_and_decodes_to_the_same_local_time()
    {
        var local = new DateTime(2024, 12, 31, 23, 59, 59, 999, DateTimeKind.Local);

        var binary = SaveDateTime.ToBinary(local);

        Assert.True(binary < 0);
        // The top two bits hold the kind, and 10 means local, which also sets the sign bit. The
        // unsigned cast keeps the shift from copying that sign.
        Assert.Equal(0b10L, (long)((ulong)binary >> 62));
        Assert.Equal(local, SaveDateTime.FromBinary(binary));
    }

    [Fact]
    public void Clock_time_is_stamped_in_both_forms()
    {
        var now = new DateTime(2025, 6, 1, 8, 0, 0);
        using var host = TestHosts.Create(now);

        Assert.Equal(now.Ticks, SaveDateTime.NowTicks());
        Assert.Equal(now, SaveDateTime.FromBinary(SaveDateTime.NowBinary()));
        Assert.Equal(now, SaveDateTime.FromTicks(SaveDateTime.NowTicks()));
    }

    /// <summary>
    /// Zero is a valid tick count for DateTime, yet here it means no date.
    /// </summary>
    [Theory]
    [InlineData(0L)]
    [InlineData(-1L)]
    [InlineData(long.MaxValue)]
    public void Ticks_that_no_date_has_mean_never(long ticks) => Assert.Null(SaveDateTime.FromTicks(ticks));

    [Theory]
    [InlineData(0L)]
    [InlineData(long.MaxValue)]
    public void Binary_values_that_no_date_has_mean_never(long binary) => Assert.Null(SaveDateTime.FromBinary(binary));
}
